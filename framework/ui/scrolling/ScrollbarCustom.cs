/*
 * Drops pointer presses and releases while m_DisablePageJump is set, so the base class never
 * reacts to them, and passes both on otherwise.
 */
namespace Tobrel.UI;

/// <summary>A scroll bar that moves only when dragged.</summary>
public class ScrollbarCustom : Scrollbar
{
    internal bool m_DisablePageJump = true;

    public override void OnPointerDown(PointerEvent eventData)
    {
        if (!m_DisablePageJump)
        {
            base.OnPointerDown(eventData);
        }
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        if (!m_DisablePageJump)
        {
            base.OnPointerUp(eventData);
        }
    }
}
