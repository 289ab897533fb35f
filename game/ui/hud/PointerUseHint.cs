using Actor;
using Tobrel.Input;

namespace UI;

/// <summary>
/// A note beside the mouse pointer while it rests on a station or a wish that a click would not use: a click uses what the vendor
/// faces, and a mouse player looks at the pointer, not at the prompt over the vendor. A pointer left alone says nothing.
/// </summary>
public sealed class PointerUseHint : Component
{
    /// <summary>From the pointer's tip to the note's top left corner, in the canvas's units: below and right of the arrow.</summary>
    static readonly Vec2 s_FromPointer = new(22f, -26f);

    /// <summary>How long after the mouse last moved it still counts as the one in use.</summary>
    const float InUseSec = 3f;

    internal UiTransform m_Note = null!;
    internal PlayScene m_Scene = null!;

    Vec2 m_LastPointer;
    float m_SinceMoved = InUseSec;

    protected override void LateUpdate()
    {
        var pointer = Devices.Mouse.Position;
        m_SinceMoved = pointer == m_LastPointer ? m_SinceMoved + Time.UnscaledDelta : 0f;
        m_LastPointer = pointer;

        bool show = m_SinceMoved < InUseSec && WInput.currentControlMethod != ControlMethod.Gamepad && !m_Scene.HasAnyDialogOpen
            && Game.player is { } vendor && vendor.PointsPastWhatHeFaces();
        m_Note.SceneObject.SetActive(show);
        if (show && m_Note.Parent is UiTransform canvas)
        {
            Vec2 anchor = (m_Note.AnchorMin - canvas.Pivot) * canvas.Size;
            m_Note.AnchoredPosition = canvas.ScreenToLocal(pointer) - anchor + s_FromPointer;
        }
    }
}
