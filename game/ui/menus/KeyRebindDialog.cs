/*
 * Runs the rebinding of an input preset, one key at a time. SetContent must come before opening,
 * because OnOpen fills the rows from its values. A clicked row calls NotifyBindingRequest, which
 * switches the action off, starts the listening operation and opens the prompt. The operation
 * answers through _OnGotRebind, which stores the path, ends the rebind and refreshes the rows.
 * Meanwhile, and for a few frames after, _OnRebindingInput keeps input from later handlers in the
 * chain.
 */
using Input;
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>Lets the player give a preset's actions new keys. They work at once; the options dialog saves them.</summary>
public sealed class KeyRebindDialog : DialogBase
{
    const float SettleSeconds = 0.05f;
    const int SwallowedFrames = 3;

    internal UiTransform m_KeyBindRoot = null!;
    internal MessageBoxPopup m_RebindPrompt = null!;
    internal RebindPromptPopupExtension m_RebindPromptExt = null!;

    InputPreset? m_CurrentPreset;
    ControlMethod m_TargetControlMethod;
    OptionLineWidget? m_PresetSelectorOption;
    List<KeyRebindEntry> m_ActionEntries = [];
    /// <summary>
    /// Not null exactly while a key is awaited; the action and index fields are set along with it
    /// and only matter then.
    /// </summary>
    KeyRebindEntry? m_CurrentRebindingEntry;
    Rebinding? m_CurrentRebindingOperation;
    ActionProcessor? m_CurrentRebindingAction;
    int m_CurrentRebindingIndex;
    int m_RebindingEscDelay;

    public IReadOnlyList<KeyRebindEntry> AllEditingEntries => m_ActionEntries;

    public void SetContent(InputPreset? preset, ControlMethod method, OptionLineWidget? presetSelector)
    {
        m_CurrentPreset = preset;
        m_TargetControlMethod = method;
        m_PresetSelectorOption = presetSelector;
    }

    /// <summary>Waits for the new key of an entry.</summary>
    public void NotifyBindingRequest(KeyRebindEntry entry, BindingName? writing, BindingName? display)
    {
        // Ignores a second request while one is running, a row without a binding to write, and an
        // action the preset lacks.
        if (m_CurrentRebindingEntry != null || writing == null || m_CurrentPreset?.Get(entry.targetAction) is not { } action)
        {
            return;
        }

        // Switched off, so that the key being pressed does not also trigger it.
        action.SetActive(false);
        m_CurrentRebindingAction = action;
        m_CurrentRebindingIndex = writing.bindingIndex;
        m_CurrentRebindingEntry = entry;
        // Hidden without a time limit; _EndRebinding shows it again.
        SelectableHighlighter.HideFor(float.MaxValue);

        var operation = (m_CurrentRebindingOperation ??= new Rebinding()).Reset().WithoutReservedKeys();
        operation.SettleTime = SettleSeconds;
        operation.CancelPath = m_TargetControlMethod switch
        {
            ControlMethod.Keyboard => "<Keyboard>/escape",
            ControlMethod.Gamepad => "<Gamepad>/start",
            _ => null,
        };
        // Comes after CancelPath is set, because the entry may clear it.
        entry.OnModifyRebindOperation(m_TargetControlMethod, operation);
        operation.OnCancelled = () => _OnGotRebind(null);
        operation.OnChosen = _OnGotRebind;
        operation.Start();

        m_RebindPromptExt.SetTargetActionName(entry.ActionCaption);
        m_RebindPromptExt.SetPartialRebindInfo(writing, display);
        m_RebindPrompt.Open();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive rows are included, so they are set up and count in the duplicate check as well.
        m_ActionEntries = m_KeyBindRoot.GetAllInChildren<KeyRebindEntry>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InputService.RegisterChain(InputService.Priority.RebindAssignInput, _OnRebindingInput);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputService.UnregisterChain(_OnRebindingInput);
    }

    protected override void OnOpen() => _ApplyDisplay();

    public override void OnAction(string action)
    {
        if (action == "defaults")
        {
            _OnResetToPreset(true, null);
        }

        base.OnAction(action);
    }

    protected override void OnClose()
    {
        // Disposed here and created again by the next request; between requests it is reset and
        // reused.
        m_CurrentRebindingOperation?.Dispose();
        m_CurrentRebindingOperation = null;

        // Closed in the middle of a rebind, the action would stay switched off for good.
        if (m_CurrentRebindingEntry != null)
        {
            _EndRebinding();
        }
    }

    void _ApplyDisplay()
    {
        m_ActionEntries.ForEach(entry => entry.Setup(this, m_CurrentPreset, m_TargetControlMethod));
        // A second pass, because each row is compared with the binding names that Setup gives to
        // all the others.
        m_ActionEntries.ForEach(entry => entry.CheckDupe(m_ActionEntries));
    }

    /// <summary>
    /// A null path means cancelled, which leaves the binding as it was.
    /// </summary>
    void _OnGotRebind(string? path)
    {
        if (path != null)
        {
            // Changed while the action is still off; _EndRebinding switches it on again.
            m_CurrentRebindingAction!.ChangeBindingPath(m_CurrentRebindingIndex, path);
        }
        UiAudio.Play(path != null ? UiAudio.Event.Decide : UiAudio.Event.Cancel);
        _EndRebinding();
        // The key just pressed may still be down, and this keeps it from acting on the dialog for
        // the next frames.
        m_RebindingEscDelay = SwallowedFrames;
        _ApplyDisplay();
    }

    void _EndRebinding()
    {
        m_RebindPrompt.Close();
        SelectableHighlighter.Show();
        m_CurrentRebindingEntry = null;
        m_CurrentRebindingAction!.SetActive(true);
    }

    // The named preset is copied through its saved text, which leaves the edited one's actions in place and running.
    void _OnResetToPreset(bool accept, string? presetCode)
    {
        if (accept)
        {
            // Only a gamepad uses a preset code, and null falls back to the selector's current
            // choice. Other methods copy from CbKeyMapping.
            var source = m_TargetControlMethod == ControlMethod.Gamepad
                ? InputService.GetControlPreset(InputService.MappingSlot.Gamepad, presetCode ?? m_PresetSelectorOption?.currentChoiceCode)
                : InputService.CbKeyMapping;
            m_CurrentPreset?.LoadFromString(source?.SaveToString());
            _ApplyDisplay();
        }
    }

    void _OnRebindingInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        if (m_CurrentRebindingEntry == null && m_RebindingEscDelay <= 0)
        {
            return;
        }

        // A gamepad's cancel counts while a key is awaited, or a player with only a gamepad at hand could never get out.
        bool mayCancel = WInput.currentControlMethod == ControlMethod.Keyboard || m_TargetControlMethod == ControlMethod.Keyboard;
        if (mayCancel && input.GetUiCancelInput(CheckType.Pressed))
        {
            m_CurrentRebindingOperation?.Cancel();
        }
        Helper.StepCountdownFrame(ref m_RebindingEscDelay);
        // Reached only while a key is awaited or the countdown runs; at other times the early
        // return lets input through.
        sc.EndInputChain();
    }
}
