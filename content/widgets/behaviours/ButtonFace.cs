/*
 * Pointer events and the button's clicks only record state here; LateUpdate turns it into padding,
 * colours and caption opacity each frame, so a changed face colour or usability shows without a
 * call.
 */
using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>Sinks a button's face onto its lip while it is pressed, and pales a button that cannot be used.</summary>
public sealed class ButtonFace : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float Lip = 8f;

    const float Travel = 6f;
    const float TapSeconds = 0.09f;

    internal LayoutGroup m_Body = null!;
    internal Box m_Lip = null!;
    internal Box m_Face = null!;
    internal SelectableButton? m_Button;

    bool m_Held;
    float m_TapTimer;

    bool IsUsable => m_Button == null || (m_Button.m_Interactable && !m_Button.LooksLocked);

    public void OnPointerDown(PointerEvent eventData) => m_Held = eventData.Button == PointerButton.Left;

    public void OnPointerUp(PointerEvent eventData) => m_Held = false;

    /// <summary>
    /// The button must be set before this runs, or clicks start no timer and only a held pointer
    /// sinks the face.
    /// </summary>
    protected override void OnCreate() => m_Button?.onButtonClick += _ => m_TapTimer = TapSeconds;

    protected override void OnDisable() => (m_Held, m_TapTimer) = (false, 0f);

    protected override void LateUpdate()
    {
        m_TapTimer -= Time.UnscaledDelta;
        float sunk = IsUsable && (m_Held || m_TapTimer > 0f) ? Travel : 0f;
        // Top and bottom add up to Lip: 0 and 8 at rest, 6 and 2 while sunk.
        m_Body.Padding = new Edges(0f, sunk, 0f, Lip - sunk);
        m_Lip.Color = Palette.Shaded(m_Face.Color);
        m_Lip.LineColor = m_Face.LineColor = IsUsable ? Palette.Ink : Palette.Faded;
        m_Button?.TextCaption?.Alpha = IsUsable ? 1f : 0.55f;
    }
}
