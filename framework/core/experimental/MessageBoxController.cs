/*
 * Types queued rich texts into a label, piece by piece. PushText queues a text; Update, driven by
 * m_State, takes one when idle, then alternates between typing a piece and waiting out the delay
 * until nothing remains. The closing tag of a paired tag goes into the label together with its
 * opening tag, and m_CurrentTagStack remembers it until the typing reaches it. OnCreate makes the
 * queue, so PushText throws before it has run.
 */
namespace Tobrel.Experimental;

/// <summary>A message box that types its queued texts out, keeping their tags balanced while it does.</summary>
public sealed class MessageBoxController : Component
{
    public enum State
    {
        None,
        Typing,
        TypingDelay,
        EventDelay,
        WaitUser,
    }

    const int QueueLimit = 100;

    /// <summary>
    /// Prefixes without the closing bracket, so that tags carrying a value after an equals sign
    /// match too.
    /// </summary>
    static readonly string[] s_PairedTags = ["<b", "<i", "<size", "<color"];

    public Label m_TextPart = null!;
    public Image m_BgPart = null!;
    public Image? m_PortraitLeft;
    public Image? m_PortraitRight;

    readonly Stack<string> m_CurrentTagStack = [];
    Queue<string>? m_NextText;
    State m_State;
    float m_TextTypingDelaySec;
    float m_DelayCounter;
    string m_CurrentRemainingText = "";
    string m_CurrentTypingText = "";
    /// <summary>
    /// Index in m_CurrentTypingText where the next piece goes: behind what is typed, ahead of
    /// closing tags inserted early.
    /// </summary>
    int m_CurrentWriterPosition;

    public void PushText(string richText)
    {
        if (m_NextText == null)
        {
            throw new InvalidOperationException("MessageBoxController is being used in uninitialized state");
        }

        if (m_NextText.Count > QueueLimit)
        {
            throw new InvalidOperationException("Unexpectedly large message pushed");
        }

        m_NextText.Enqueue(richText);
    }

    public void SetTextTypingDelay(float delayPerCharSec) => m_TextTypingDelaySec = Math.Clamp(delayPerCharSec, 0, 1);

    /// <summary>
    /// The state alone is not enough, as it is also None between two queued texts.
    /// </summary>
    public bool IsFinished() => m_State == State.None && m_NextText is not { Count: > 0 };

    protected override void OnCreate()
    {
        m_NextText = [];
        m_BgPart.Enabled = false;
    }

    protected override void Update()
    {
        switch (m_State)
        {
            // The dequeue comes before the emptiness test, so an empty text is dropped and the
            // state stays None for the next Update.
            case State.None when m_NextText!.TryDequeue(out string? text) && !string.IsNullOrEmpty(text):
                _Begin(text);
                break;
            case State.Typing:
                _TypeOneStep();
                break;
            case State.TypingDelay when Helper.StepCountdownTimer(ref m_DelayCounter, Time.Delta, checkNegative: true):
                m_State = State.Typing;
                break;
        }
    }

    void _Begin(string text)
    {
        m_CurrentRemainingText = text;
        m_TextPart.Text = m_CurrentTypingText = "";
        m_CurrentWriterPosition = 0;
        m_CurrentTagStack.Clear();
        m_BgPart.Enabled = true;
        m_State = State.Typing;
    }

    void _TypeOneStep()
    {
        if (m_CurrentRemainingText.Length == 0)
        {
            m_State = State.None;
            return;
        }

        // A tag is typed whole, anything else one character at a time.
        int tagEnd = m_CurrentRemainingText[0] == '<' ? m_CurrentRemainingText.IndexOf('>') : -1;
        string piece = m_CurrentRemainingText[..(tagEnd >= 2 ? tagEnd + 1 : 1)];
        // The closing tag is already in the label, so the writer only steps over it. For a bold
        // "Hi" the opening tag leaves the position at 3, the letters go in at 3 and 4, and the
        // closing tag moves it from 5 to 9.
        if (m_CurrentTagStack.TryPeek(out string? closing) && closing == piece)
        {
            m_CurrentTagStack.Pop();
        }
        else
        {
            m_CurrentTypingText = m_CurrentTypingText.Insert(m_CurrentWriterPosition, piece + _OpenTag(piece));
        }

        m_CurrentWriterPosition += piece.Length;
        m_CurrentRemainingText = m_CurrentRemainingText[piece.Length..];
        m_TextPart.Text = m_CurrentTypingText;
        m_DelayCounter = m_TextTypingDelaySec;
        m_State = State.TypingDelay;
    }

    /// <summary>Remembers and returns the closing tag that a piece calls for, if any.</summary>
    string _OpenTag(string piece)
    {
        if (!s_PairedTags.Any(piece.StartsWithFast))
        {
            return "";
        }

        // The name ends at the first equals sign or bracket, so a size=20 tag pushes the plain
        // closing tag of size.
        m_CurrentTagStack.Push($"</{piece[1..piece.IndexOfAny(['=', '>'])]}>");
        return m_CurrentTagStack.Peek();
    }
}
