/*
 * Answers whether an action is held, pressed or released and how far its axis is pushed. Queries
 * end in GetTriggeringInput, which checks the masks and then searches the active presets in order;
 * GetInputRepeat adds a timer owned by the caller. Before SetActiveInputMappings is called there
 * are no presets, and queries find no input. Masks stay until ResetAllMasks, so whoever drives the
 * frame has to call it each time.
 */
using Tobrel.Input;

namespace Input;

/// <summary>This frame's input as the chain's callbacks see it: the game's actions, asked of each active preset in turn.</summary>
public sealed class GameControlInput
{
    /// <summary>
    /// Holds codes as they are asked for, before aliases are resolved: masking interact does not
    /// hide a useItem that is an alias of it.
    /// </summary>
    readonly HashSet<ActionCode> m_MaskedAction = [];
    InputPreset[] m_AllMappings = [];

    /// <summary>
    /// The order is the priority, as the first preset that passes wins. The list is copied, so
    /// later changes to the caller's collection have no effect, but the presets themselves are
    /// shared.
    /// </summary>
    public void SetActiveInputMappings(IEnumerable<InputPreset> mappings) => m_AllMappings = [.. mappings];

    /// <summary>Hides an action for the rest of the frame.</summary>
    public void MaskInput(ActionCode action) => m_MaskedAction.Add(action);

    public void ResetAllMasks() => m_MaskedAction.Clear();

    public float GetInputAsAxis(ActionCode action) => GetTriggeringInput(action, CheckType.On, direction: 0)?.axisValue ?? 0;

    /// <summary>The first action that passes the check. The direction's sign picks a half of an axis; 0 takes both.</summary>
    public ActionProcessor? GetTriggeringInput(ActionCode action, CheckType check, int direction = 1)
    {
        if (m_MaskedAction.Contains(action))
        {
            return null;
        }

        foreach (var preset in m_AllMappings)
        {
            // A preset whose action fails the check does not end the search. Zero counts as
            // positive, so a value of 0 passes with direction 1; -0.6 passes with -1 or 0, but not
            // with 1.
            if (preset.TryGetValue(action, out var found) && _Passes(found, check)
                && (direction == 0 || (direction < 0) == (found.axisValue < 0)))
            {
                return found;
            }
        }
        return null;
    }

    public bool GetInput(ActionCode action, CheckType check, int direction = 1) => GetTriggeringInput(action, check, direction) != null;

    /// <summary>True on the first held frame and then at every interval. The caller keeps the timer.</summary>
    public bool GetInputRepeat(ActionCode action, ref float timer, int direction, float repeatTime)
    {
        if (m_MaskedAction.Contains(action))
        {
            // The timer is left as it was while the action is masked.
            return false;
        }

        // Unscaled time keeps the repeat going when the game's time is slowed or stopped.
        Helper.StepCountdownTimer(ref timer, Time.UnscaledDelta);
        bool held = GetInput(action, CheckType.On, direction);
        if (held && timer > 0)
        {
            return false;
        }
        // With repeatTime 0.3 and a timer at 0, the first held frame returns true and sets 0.3;
        // the next ones return false until it runs out. Release sets 0, so a new press answers at
        // once.
        timer = held ? repeatTime : 0;
        return held;
    }

    public float GetHorizontalAxis() => GetInputAsAxis(ActionCode.horizontal);

    public float GetVerticalAxis() => GetInputAsAxis(ActionCode.vertical);

    public bool GetAttackInput(CheckType check) => GetInput(ActionCode.attack, check);

    public bool GetRangedAttackInput(CheckType check) => GetInput(ActionCode.ranged, check);

    public bool GetInteractInput() => GetInput(ActionCode.interact, CheckType.Pressed);

    public bool GetOpenUserMenuInput() => GetInput(ActionCode.tabMenu, CheckType.Pressed);

    public bool GetOpenChatInput() => GetInput(ActionCode.openChat, CheckType.Pressed);

    public bool GetUiCancelInput(CheckType check) => GetInput(ActionCode.uiCancel, check);

    public bool GetUiAcceptInput(CheckType check) => GetInput(ActionCode.uiAccept, check);

    public bool GetCommunicationMenuInput() => GetInput(ActionCode.communicationMenu, CheckType.Pressed);

    public bool GetItemSplitKey() => GetInput(ActionCode.itemSplitModifier, CheckType.On);

    public bool GetItemQuickMoveKey() => GetInput(ActionCode.itemQuickMoveModifier, CheckType.On);

    public bool GetInfoStyleToggle() => GetInput(ActionCode.infoStyleToggle, CheckType.Pressed);

    /// <summary>
    /// The menu key closes a dialog too, so code that also opens the menu on it should mask tabMenu
    /// after using it here.
    /// </summary>
    public bool GetUiDialogCloseInput() => GetUiCancelInput(CheckType.Pressed) || GetOpenUserMenuInput();

    /// <summary>
    /// On holds for as long as the control does, the others mark a change. A value other than On
    /// and Pressed is read as released.
    /// </summary>
    static bool _Passes(ActionProcessor action, CheckType check) => check switch
    {
        CheckType.On => action.state,
        CheckType.Pressed => action.isPressed,
        _ => action.isReleased,
    };
}
