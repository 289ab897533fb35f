/*
 * Holds one control per physical key, plus derived controls that compute their value from those
 * keys when read. Text travels apart from key presses: Type queues an event, Apply appends it to
 * TypedText, and BeginFrame empties that again. Other events go on to the base class.
 */
using System.Text.RegularExpressions;

namespace Tobrel.Engine;

/// <summary>The keyboard: its keys, and the text that they type.</summary>
public sealed partial class Keyboard : InputDevice
{
    readonly InputControl[] m_Keys;

    internal Keyboard() : base("Keyboard", "Keyboard", "Keyboard")
    {
        // GetValues returns the members in order of value, so with None removed a key's index is
        // its value minus one. The indexer relies on this.
        m_Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None).Select(AddKey)];
        Shift = AddEitherSide("Shift", Key.LeftShift, Key.RightShift);
        Ctrl = AddEitherSide("Ctrl", Key.LeftCtrl, Key.RightCtrl);
        Alt = AddEitherSide("Alt", Key.LeftAlt, Key.RightAlt);
        AnyKey = new InputControl(this, null, "anyKey", "Any Key", ControlKind.Button, ReadAnyKey);
    }

    public InputControl Shift { get; }
    public InputControl Ctrl { get; }
    public InputControl Alt { get; }
    public InputControl AnyKey { get; }

    /// <summary>The text typed in this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Set while a text field is being edited, so that the window turns on the system's text input.</summary>
    public bool WantsText { get; set; }

    /// <summary>
    /// Key.None would give index -1 and throw.
    /// </summary>
    public InputControl this[Key key] => m_Keys[(int)key - 1];

    /// <summary>Queues typed text.</summary>
    public void Type(string text) => Devices.Queue(new InputEvent(this, InputEventKind.Text, Text: text));

    internal override void BeginFrame()
    {
        base.BeginFrame();
        TypedText = "";
    }

    internal override void Apply(in InputEvent next)
    {
        if (next.Kind == InputEventKind.Text)
        {
            // Appends, because several text events may arrive in one frame.
            TypedText += next.Text;
        }
        else
        {
            base.Apply(next);
        }
    }

    InputControl AddKey(Key key)
    {
        // LeftShift becomes the name "leftShift" with the label "Left Shift", and Numpad1 is
        // labelled "Numpad 1". F10 stays whole, as no lower-case letter comes before its digits.
        string name = key.ToString().Replace("Digit", "");
        string displayName = WordStart().Replace(name, " ");
        return new InputControl(this, null, char.ToLowerInvariant(name[0]) + name[1..], displayName, ControlKind.Key);
    }

    InputControl AddEitherSide(string name, Key left, Key right)
    {
        // The larger value wins, so letting go of one side while the other is held keeps the
        // control down.
        return new InputControl(this, null, name.ToLowerInvariant(), name, ControlKind.Key,
            () => MathF.Max(this[left].Value, this[right].Value));
    }

    float ReadAnyKey() => Array.Exists(m_Keys, static key => key.IsPressed) ? 1 : 0;

    /// <summary>
    /// Matches a position and no characters, so the replacement inserts a space without losing a
    /// letter.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordStart();
}
