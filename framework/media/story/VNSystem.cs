using Tobrel.Scripting;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Tobrel.VN;

/// <summary>The story player: a dialog that runs a section of the story text as a script, with pictures, typing text and choices.</summary>
public sealed partial class VNSystem : DialogBase
{
    const float SecondsPerCharacter = 1 / 120f;
    const int AllCharacters = 9999;
    const int LongestSpeakerName = 20;

    /// <summary>
    /// How long, in real seconds, a press does nothing after a line has finished typing by itself: a press meant to finish it may
    /// land just after it has, and would otherwise turn the page on a line that nobody has read.
    /// </summary>
    public const float SettleSec = 0.35f;

    /// <summary>Everything visible; active exactly while the dialog is open.</summary>
    internal SceneObject m_Root = null!;
    internal Image m_BlockerLayer = null!;
    internal Label m_TextOut = null!;

    /// <summary>Optional: shows who speaks in a line that begins with a name and a colon.</summary>
    internal SceneObject? m_NamePlate;
    internal Label? m_NameOut;
    internal Image m_BackgroundImage = null!;
    internal Image m_CharacterSprite = null!;
    internal Image m_DisplayImage = null!;
    internal Image m_NextPageIcon = null!;

    /// <summary>Holds the selection while text runs, so that decide and cancel reach the dialog.</summary>
    internal SelectableRect m_Focus = null!;

    /// <summary>Has the state "Hidden", the bool "ShowActor" and the triggers "ImageIn" and "Shake".</summary>
    internal Animator m_Animator = null!;
    internal SelectableV2Group m_ChoiceRoot = null!;
    internal SelectableButton m_ChoiceTemplate = null!;

    readonly Stack<ScriptState> m_StateStack = [];
    readonly VnEventArg m_CachedArg = new();
    ScriptEngine m_ScriptEngine = null!;
    ScriptInstance? m_ScriptInstance;
    VNData.Section? m_CurrentSection;
    Action? m_OnSectionEndedCallback;
    Rgba m_OriginalBlockerColor;
    bool m_ForceEnd;
    bool m_HasteText;
    float m_TypingTextTimer;
    double m_TypedByItselfAt = double.NegativeInfinity;

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (sc.Is(Walker.Control.Decide, false))
        {
            sc.Consume();
            _Confirm();
        }
        else if (sc.Is(Walker.Control.Cancel, allowsRepeat: true))
        {
            sc.Consume();
            _Raise(VnEvent.RequestEsc);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (s_Instance.current is { } other)
        {
            Log.Warning($"There should be only one VNSystem, ({other.GetDebugPath()}) and ({this.GetDebugPath()})");
        }

        s_Instance.OnAwake(this);
        m_ChoiceRoot.refusesEarlyConfirm = true;
        m_ScriptEngine = ScriptEngine.CreateDefault().AddLibrary(_RegisterCommands);
        DoNotInactiveOnClose = true;
        m_OriginalBlockerColor = m_BlockerLayer.Color;
    }

    protected override void OnDestroy()
    {
        // A scene may be left in the middle of a line; nobody in the next one must wait for it.
        if (s_Instance.OnDestroy(this))
        {
            IsSectionEnded = true;
            CurrentCommand = CommandType.None;
            CurrentCommandState = CommandState.Done;
        }

        base.OnDestroy();
    }

    protected override void OnOpen()
    {
        m_Root.SetActive(true);
        _SetLine("");
        m_NextPageIcon.SceneObject.SetActive(false);
        m_BackgroundImage.SceneObject.SetActive(false);
        m_DisplayImage.SceneObject.SetActive(false);
        m_CharacterSprite.Enabled = false;
        m_BlockerLayer.Color = m_OriginalBlockerColor;
        m_Animator.Play("Hidden");
        m_Focus.Select();
    }

    protected override void OnClose() => m_Root.SetActive(false);

    protected override void OnDialogUpdate()
    {
        var running = m_ScriptInstance;
        running?.Run(Time.Delta);
        if (CurrentCommand == CommandType.TypingText && CurrentCommandState == CommandState.Working)
        {
            _TypeText(Time.Delta);
        }
        else if (CurrentCommandState == CommandState.WaitInput && m_ForceEnd)
        {
            CurrentCommandState = CommandState.Done;
        }

        if (running == m_ScriptInstance && running is { IsFinishedOrError: true } && CurrentCommandState == CommandState.Done)
        {
            if (m_StateStack.TryPop(out var caller))
            {
                (m_CurrentSection, m_ScriptInstance) = caller;
            }
            else
            {
                _EndStory();
            }
        }
    }

    void _StartSection(string id, Action? onSectionEnded)
    {
        if (!_StartSectionInner(id, false))
        {
            // Whoever waits for a section that does not exist goes on at once, unless another is still being told.
            if (m_ScriptInstance == null)
            {
                onSectionEnded?.Invoke();
            }

            return;
        }

        m_ForceEnd = false;
        IsSectionEnded = false;
        m_OnSectionEndedCallback = onSectionEnded;
        if (m_CurrentChoices.Count > 0)
        {
            _CloseChoices();
        }

        Open();
    }

    bool _StartSectionInner(string id, bool push)
    {
        if (GetSection(id) is not { } section)
        {
            Log.Warning($"Failed to VN StartSection '{id}'");
            return false;
        }

        if (push && m_ScriptInstance != null)
        {
            m_StateStack.Push(new ScriptState(m_CurrentSection!, m_ScriptInstance));
        }
        else
        {
            m_StateStack.Clear();
        }

        m_CurrentSection = section;
        m_ScriptInstance = m_ScriptEngine.CreateScript(section.scriptData, Transform);
        return true;
    }

    void _EndStory()
    {
        // Taken first: the callback, or a subscriber, may start the next section with a callback of its own.
        var callback = m_OnSectionEndedCallback;
        m_OnSectionEndedCallback = null;
        IsSectionEnded = true;
        m_ScriptInstance = null;
        Close();
        _StopAmbient();
        _Raise(VnEvent.SectionEnded);
        callback?.Invoke();
    }

    void _SetLine(string text)
    {
        if (m_NamePlate != null && m_NameOut != null)
        {
            int colon = text.AsSpan(0, Math.Min(text.Length, LongestSpeakerName)).IndexOfAny(':', '：');
            bool spoken = colon > 0 && (text[colon] == '：' || text.AsSpan(colon).StartsWith(": "));
            m_NamePlate.SetActive(spoken);
            m_NameOut.Text = spoken ? text[..colon] : "";
            text = spoken ? text[(colon + 1)..].TrimStart() : text;
        }

        m_TextOut.Text = text;
    }

    void _TypeText(float dt)
    {
        m_TypingTextTimer += dt;
        int before = m_TextOut.VisibleCount;
        while (m_TypingTextTimer > SecondsPerCharacter || m_HasteText || m_ForceEnd)
        {
            if (++m_TextOut.VisibleCount >= m_TextOut.CharacterCount)
            {
                m_TextOut.VisibleCount = AllCharacters;
                m_TypedByItselfAt = m_HasteText || m_ForceEnd ? double.NegativeInfinity : Time.PreciseUnscaledNow;
                CurrentCommandState = CommandState.WaitInput;
                m_NextPageIcon.SceneObject.SetActive(true);
                _Raise(VnEvent.TextTyped);
                _Raise(VnEvent.TextTypedFinised);
                return;
            }

            m_TypingTextTimer -= SecondsPerCharacter;
        }

        if (m_TextOut.VisibleCount > before)
        {
            _Raise(VnEvent.TextTyped);
        }
    }

    void _Confirm()
    {
        if (CurrentCommandState == CommandState.WaitInput && Time.PreciseUnscaledNow - m_TypedByItselfAt < SettleSec)
        {
            return;
        }

        _Raise(VnEvent.ConfirmInput);
        if (CurrentCommandState == CommandState.WaitInput)
        {
            // What comes next may take a while, such as a message over the line: the line no longer waits for a press.
            CurrentCommandState = CommandState.Done;
            m_NextPageIcon.SceneObject.SetActive(false);
        }
        else if (CurrentCommand == CommandType.TypingText && CurrentCommandState == CommandState.Working)
        {
            m_HasteText = true;
        }
    }

    void _Raise(VnEvent ev, VnEventArg? arg = null)
    {
        arg ??= m_CachedArg;
        arg.inst = m_ScriptInstance;
        arg.SectionName = m_CurrentSection?.id;
        onVnEvent?.Invoke(ev, arg);
    }
}
