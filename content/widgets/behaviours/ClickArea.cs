using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>Something to click that is no part of the selection, such as the arrows of an option line.</summary>
public sealed class ClickArea : Component, IPointerDownHandler, IPointerClickHandler
{
    internal ComponentCall m_Call = null!;
    internal UiAudio.Event m_Sound;

    /// <summary>Taken, so that a button around the area is not pressed too.</summary>
    public void OnPointerDown(PointerEvent eventData) => eventData.Use();

    public void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.Button == PointerButton.Left && CanvasGroup.AllowInteraction(Transform))
        {
            if (m_Sound != UiAudio.Event.None)
            {
                UiAudio.Play(m_Sound);
            }

            m_Call.Invoke();
        }
    }
}
