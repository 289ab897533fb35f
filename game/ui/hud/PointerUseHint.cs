using Actor;
using Tobrel.Input;

namespace UI;

/// <summary>
/// A note beside the mouse pointer while it rests on a station or a wish that a click would not use: a click uses what the vendor
/// faces, and a mouse player looks at the pointer, not at the prompt over the vendor. It says to face it when turning would do, and
/// otherwise to walk up to it, to a car's bands for a driver. A pointer left alone says nothing.
/// </summary>
public sealed class PointerUseHint : Component
{
    /// <summary>From the pointer's tip to the note's top left corner, in the canvas's units: below and right of the arrow.</summary>
    static readonly Vec2 s_FromPointer = new(22f, -26f);

    /// <summary>How long after the mouse last moved it still counts as the one in use.</summary>
    const float InUseSec = 3f;

    const string FaceIt = ":$Screen/Play.FaceToUse$:Face it to use it";
    const string WalkUp = ":$Screen/Play.WalkUpToUse$:Walk up to it to use it";
    const string WalkToBand = ":$Screen/Play.WalkToBand$:Walk to its yellow band to serve";

    internal UiTransform m_Note = null!;
    internal Label m_Line = null!;
    internal PlayScene m_Scene = null!;

    Vec2 m_LastPointer;
    float m_SinceMoved = InUseSec;
    string? m_Said;

    protected override void LateUpdate()
    {
        var pointer = Devices.Mouse.Position;
        m_SinceMoved = pointer == m_LastPointer ? m_SinceMoved + Time.UnscaledDelta : 0f;
        m_LastPointer = pointer;

        var vendor = Game.player;
        var pointed = m_SinceMoved < InUseSec && WInput.currentControlMethod != ControlMethod.Gamepad && !m_Scene.HasAnyDialogOpen
            && vendor != null ? vendor.PointedPastWhatHeFaces() : null;
        m_Note.SceneObject.SetActive(pointed != null);
        if (pointed == null)
        {
            m_Said = null;
        }
        else if (m_Note.Parent is UiTransform canvas)
        {
            Say(vendor!.CanReachByTurning(pointed) ? FaceIt : pointed.type == Interactable.Type.Customer ? WalkToBand : WalkUp);
            Vec2 anchor = (m_Note.AnchorMin - canvas.Pivot) * canvas.Size;
            m_Note.AnchoredPosition = canvas.ScreenToLocal(pointer) - anchor + s_FromPointer;
        }
    }

    /// <summary>Writes the line when it changes; a note that was hidden is written afresh, as the language may have changed.</summary>
    void Say(string line)
    {
        if (!ReferenceEquals(line, m_Said))
        {
            m_Said = line;
            m_Line.Text = LocalizationService.TransformStringFormattable(line);
        }
    }
}
