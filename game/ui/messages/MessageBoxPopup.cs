using Input;
using Tobrel.Input;
using Tobrel.UI;

namespace UI;

/// <summary>The game's message box: nothing below it gets input, and cancel answers no.</summary>
public class MessageBoxPopup : MessageBoxPopupBase
{
    /// <summary>0 is the usual priority of a popup.</summary>
    internal int m_PopupInputPriority;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_PopupInputPriority == 0)
        {
            m_PopupInputPriority = InputService.Priority.PopupInput;
        }

        InputService.RegisterChain(m_PopupInputPriority, OnPopupInput);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputService.UnregisterChain(OnPopupInput);
    }

    protected virtual void OnPopupInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        // The box stays enabled while its closing animation plays; by then it has been answered.
        if (IsShowing && m_NoButton != null && input.GetUiCancelInput(CheckType.Pressed))
        {
            Action(NoAction);
        }

        sc.EndInputChain();
    }
}
