using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>The base of every dialog and screen: it opens, takes the selection, runs named actions and closes.</summary>
public abstract partial class DialogBase : SelectableV2Group
{
    protected internal CloseAction m_OnUiCloseSignal = CloseAction.Close;

    CanvasGroup? m_CanvasGroup;

    /// <summary>Reports that a dialog opened or closed.</summary>
    public delegate void DialogOpenCloseCallback(DialogBase dialog, bool open);

    public static event DialogOpenCloseCallback? onAnyDialogOpenClose;

    public event Action? onOpen;
    public event Action? onClose;

    /// <summary>What Cancel does to an open dialog.</summary>
    public enum CloseAction
    {
        Close,
        Reject,
        Ignore,
    }

    public bool IsShowing { get; private set; }

    /// <summary>Keeps the object active after closing.</summary>
    protected internal bool DoNotInactiveOnClose { get; set; }

    /// <summary>Opens the dialog; forced, also when it is open already.</summary>
    public void Open(bool force = false)
    {
        if (IsShowing && SceneObject.ActiveSelf && !force)
        {
            return;
        }

        m_ExtensionWaitingTask.Clear();
        SceneObject.SetActive(true);
        MarkShown();
        _SetUsable(true);
        m_ExtensionList ??= [.. SceneObject.GetAllInChildren<DialogExtensionBase>()];

        IsShowing = true;
        OnOpen();
        if (!IsShowing)
        {
            return;
        }

        _FireExtensionEvent(DialogEvent.Open);
        onOpen?.Invoke();
        onAnyDialogOpenClose?.Invoke(this, true);
        if (!IsActiveSelectedUnderThisGroup())
        {
            Select();
        }
    }

    public void Close() => Close(false);

    /// <summary>Closes the dialog; forced, it cannot refuse and does not wait for its closing animation.</summary>
    public void Close(bool force)
    {
        if (SceneObject.ActiveSelf || IsShowing)
        {
            if (!force && !OnWillClose())
            {
                return;
            }

            if (IsShowing)
            {
                IsShowing = false;
                _FireExtensionEvent(DialogEvent.Close);
                OnClose();
                onClose?.Invoke();
                onAnyDialogOpenClose?.Invoke(this, false);

                // A listener opened it again, as for the next message of a queue: putting it away would lose that one.
                if (IsShowing && !force)
                {
                    return;
                }
            }

            _SetUsable(false);
            _FinishCloseWhenReady();
        }

        if (force)
        {
            _StopWaitingTasks();
            _DoCloseAction();
        }
    }

    public void SetOpen(bool open)
    {
        if (open)
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Runs a named action. This is what buttons are bound to.</summary>
    public void Action(string action)
    {
        _FireExtensionEvent(DialogEvent.Action, action);
        OnAction(action);
    }

    public virtual void OnAction(string action)
    {
        if (action == "close")
        {
            Close();
        }
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (!IsShowing || !sc.Is(Walker.Control.Cancel) || m_OnUiCloseSignal == CloseAction.Ignore)
        {
            base.OnUIControl(sc);
        }
        else if (m_OnUiCloseSignal == CloseAction.Reject)
        {
            sc.Reject();
        }
        else
        {
            Close();
            sc.Consume();
        }
    }

    protected abstract void OnOpen();

    protected abstract void OnClose();

    /// <summary>Returning false keeps the dialog open.</summary>
    protected virtual bool OnWillClose() => true;

    /// <summary>Runs every frame while the dialog is open.</summary>
    protected virtual void OnDialogUpdate()
    {
    }

    protected override void Update()
    {
        if (IsShowing)
        {
            OnDialogUpdate();
        }
        else if (m_ExtensionWaitingTask.Count > 0)
        {
            _FinishCloseWhenReady();
        }
    }

    protected override void OnDisable()
    {
        Close(force: true);
        base.OnDisable();
    }

    void _SetUsable(bool usable)
    {
        m_CanvasGroup ??= SceneObject.Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();
        m_CanvasGroup.Interactable = usable;
        m_CanvasGroup.BlocksPointer = usable;
    }

    void _FinishCloseWhenReady()
    {
        m_ExtensionWaitingTask.RemoveAll(static task => task.IsFinished);
        if (m_ExtensionWaitingTask.Count == 0)
        {
            _DoCloseAction();
        }
    }

    void _DoCloseAction()
    {
        if (!DoNotInactiveOnClose)
        {
            SceneObject.SetActive(false);
        }
    }
}
