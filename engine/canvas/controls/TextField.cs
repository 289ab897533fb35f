/*
 * Turns key presses into edits of one string while it has the focus, and mirrors that string into
 * a label. Activate takes the focus and remembers the text; in later frames Update hands the
 * keyboard to Edit, which changes the text through Replace and MoveCaret and ends the editing on
 * Enter or Escape. Deactivate, which also runs on disabling, gives up the focus without raising
 * Submitted or Cancelled. Caret positions are char indices into the text, moved by whole text
 * elements.
 */
using System.Globalization;

namespace Tobrel.Engine;

/// <summary>One line of text that the player types. Enter submits it; Escape puts the old text back.</summary>
public sealed class TextField : UiControl, IPointerClickHandler
{
    const float BlinkSeconds = 1f;

    [Copied] string m_Text = "";

    string m_TextBeforeEditing = "";
    int m_Caret;
    long m_ActivatedFrame;
    float m_Blink;

    public event Action<string>? ValueChanged;

    public event Action<string>? Submitted;

    public event Action<string>? Cancelled;

    public Label Label { get; set; } = null!;

    /// <summary>A thin child of the label, anchored at its left edge.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Off while the key that opened the field must not reach it.</summary>
    public bool TakesKeys { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>Whether the last editing ended with Escape.</summary>
    public bool WasCancelled { get; private set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => m_Text;
        set
        {
            string previous = m_Text;
            SetTextSilently(value);
            // Compared after the limit is applied: with a limit of 3 and "abc" in place, assigning
            // "abcd" raises nothing.
            if (m_Text != previous)
            {
                ValueChanged?.Invoke(m_Text);
            }
        }
    }

    public int CaretPosition
    {
        // Clamped on reading, because m_Caret may lie past the end once the text is replaced or
        // cut.
        get => Math.Min(m_Caret, m_Text.Length);
        set => m_Caret = Math.Max(value, 0);
    }

    public void SetTextSilently(string? text)
    {
        text ??= "";
        m_Text = CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;
        Label?.Text = m_Text;
    }

    /// <summary>Starts editing, with the caret at the end.</summary>
    public void Activate()
    {
        if (IsFocused || !Interactable || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Pointer.Selected = SceneObject;
        IsFocused = Devices.Keyboard.WantsText = true;
        WasCancelled = false;
        m_TextBeforeEditing = m_Text;
        m_Caret = m_Text.Length;
        m_ActivatedFrame = Time.Frame;
    }

    public void Deactivate()
    {
        // Without this check, disabling an idle field would turn WantsText off while another field
        // is being edited.
        if (IsFocused)
        {
            IsFocused = Devices.Keyboard.WantsText = false;
            Caret?.Enabled = false;
        }
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (Accepts(eventData))
        {
            Activate();
        }
    }

    protected override void OnEnable()
    {
        Label.ReadsTags = false;
        // Text assigned before the label was set reaches it here.
        Label.Text = m_Text;
        Caret?.Enabled = false;
    }

    protected override void OnDisable() => Deactivate();

    protected override void Update()
    {
        // The frame of activation is skipped, so a key pressed in that frame does not also edit
        // the text.
        if (IsFocused && TakesKeys && Time.Frame != m_ActivatedFrame)
        {
            Edit(Devices.Keyboard);
        }

        if (IsFocused && Caret != null)
        {
            m_Blink = (m_Blink + Time.UnscaledDelta) % BlinkSeconds;
            Caret.Enabled = m_Blink < BlinkSeconds * 0.6f;
            Caret.UiTransform.AnchoredPosition = new Vec2(Label.Margin.Left + Label.Arranged.XOf(CaretPosition), 0f);
        }
    }

    void Edit(Keyboard keys)
    {
        int caret = CaretPosition;
        if (keys.TypedText.Length > 0)
        {
            Replace(caret, caret, keys.TypedText);
        }
        else if (keys[Key.Backspace].WasPressedOrRepeated)
        {
            Replace(Before(caret), caret, "");
        }
        else if (keys[Key.Delete].WasPressedOrRepeated)
        {
            Replace(caret, After(caret), "");
        }
        else if (keys[Key.LeftArrow].WasPressedOrRepeated || keys[Key.Home].WasPressed)
        {
            MoveCaret(keys[Key.Home].WasPressed ? 0 : Before(caret));
        }
        else if (keys[Key.RightArrow].WasPressedOrRepeated || keys[Key.End].WasPressed)
        {
            MoveCaret(keys[Key.End].WasPressed ? m_Text.Length : After(caret));
        }

        // Tested apart from the chain above, so that characters typed in the same frame are part
        // of what is submitted.
        if (keys[Key.Enter].WasPressed || keys[Key.NumpadEnter].WasPressed)
        {
            // Focus goes before the event, so a handler can call Activate again and keep it.
            Deactivate();
            Submitted?.Invoke(m_Text);
        }
        else if (keys[Key.Escape].WasPressed)
        {
            WasCancelled = true;
            Text = m_TextBeforeEditing;
            Deactivate();
            Cancelled?.Invoke(m_Text);
        }
    }

    void Replace(int start, int end, string typed)
    {
        string text = m_Text[..start] + typed + m_Text[end..];
        // Past the limit, an insertion before the end is refused, since the cut would eat the
        // tail; at the end the surplus is dropped. With a limit of 5 and "abcd", typing "xy" at
        // the end gives "abcdx", but at 2 changes nothing.
        if (CharacterLimit <= 0 || text.Length <= CharacterLimit || end == m_Text.Length)
        {
            // Moved first, so that a ValueChanged handler sees the new caret and may move it
            // again.
            MoveCaret(start + typed.Length);
            Text = text;
        }
    }

    void MoveCaret(int position)
    {
        m_Caret = position;
        m_Blink = 0f;
    }

    /// <summary>
    /// For an "e", a combining accent and an "x", elements start at 0 and 2, so 3 leads to 2, and 2
    /// to 0. At 0 nothing matches and the default, 0, stays.
    /// </summary>
    int Before(int position) => StringInfo.ParseCombiningCharacters(m_Text).LastOrDefault(start => start < position);

    int After(int position) => position + StringInfo.GetNextTextElementLength(m_Text, position);
}
