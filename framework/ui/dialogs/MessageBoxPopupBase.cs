namespace Tobrel.UI;

/// <summary>A message box with an OK or Yes button and a No button. It wires both itself, and answers once per opening.</summary>
public abstract class MessageBoxPopupBase : DialogBase, EditorValidation.ICheckItem
{
    public const string YesAction = "ok";
    public const string NoAction = "no";

    protected internal SelectableButton? m_OkYesButton;
    protected internal SelectableButton? m_NoButton;
    protected internal Label? m_EditableCaption;

    Action? m_PopupResult;
    Action<bool>? m_PopupYesNoResult;
    bool m_DialogResult;
    bool m_TriggeringCallback;

    /// <summary>Which buttons a box offers.</summary>
    public enum PopupType
    {
        Ok,
        YesNo,
        Custom,
    }

    public void OpenWithCallback(Action? onPopupResult)
    {
        m_PopupResult = onPopupResult;
        Open(force: true);
    }

    public void OpenWithYesNo(Action<bool>? yesNoResult)
    {
        m_PopupYesNoResult = yesNoResult;
        Open(force: true);
    }

    public void SetCaption(string? s) => m_EditableCaption?.Text = LocalizationService.TransformString(s ?? "");

    public override void OnAction(string action)
    {
        base.OnAction(action);
        if (action == YesAction)
        {
            UiAudio.Play(UiAudio.Event.Decide);
            m_DialogResult = true;
            Close();
        }
        else if (action == NoAction)
        {
            UiAudio.Play(UiAudio.Event.Cancel);
            _TriggerCallbacks(false);

            // If the callback has asked the next question, closing now would answer that one too.
            if (m_PopupYesNoResult == null && m_PopupResult == null)
            {
                Close();
            }
        }
    }

    public virtual void EditorFaultCheck(EditorValidation.Context c)
    {
        if (interactable && m_OkYesButton == null)
        {
            Log.Error($"{this.GetDebugPath()} does not have Yes button assigned, it could be unusable.");
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        refusesEarlyConfirm = true;
        m_OkYesButton?.onClick.AddListener(() => Action(YesAction));
        m_NoButton?.onClick.AddListener(() => Action(NoAction));
    }

    protected override void OnOpen() => m_DialogResult = false;

    protected override void OnClose() => _TriggerCallbacks(m_DialogResult);

    void _TriggerCallbacks(bool answer)
    {
        if (m_TriggeringCallback)
        {
            return;
        }

        // Taken out first, so that a callback can open the box again with a new one.
        var (yesNo, plain) = (m_PopupYesNoResult, m_PopupResult);
        m_PopupYesNoResult = null;
        m_PopupResult = null;
        m_TriggeringCallback = true;
        try
        {
            yesNo?.Invoke(answer);
            plain?.Invoke();
        }
        finally
        {
            m_TriggeringCallback = false;
        }
    }
}
