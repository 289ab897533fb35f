/*
 * Keeps one preset per slot and feeds the active ones to the game's input view, m_Dci.
 * ApplyControlPreset only records a preset; _RebuildActiveMappings, run when a call flushes, makes
 * the flat list, hands it on and raises the revision that CheckForMappingUpdate compares. The
 * static members go through the singleton and do nothing or give an empty answer while no service
 * exists. The overrides connect m_Dci to the UI navigation of the base class: they supply axes,
 * accept, cancel and custom signals, and play the sounds.
 */
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Input;

/// <summary>The game's input hub: it holds a control preset in each slot and says which actions steer the UI.</summary>
public sealed partial class InputService : WInput
{
    static Singleton<InputService> s_Instance;
    /// <summary>
    /// Starts at 1, so a caller whose own counter starts at 0 is told of an update on its first
    /// question.
    /// </summary>
    static int s_InternalRevision = 1;

    readonly OrderedDictionary<MappingSlot, InputPreset?> m_ActiveMappingDict = [];
    /// <summary>
    /// The non-null presets of m_ActiveMappingDict, in the order in which the slots were first
    /// filled. Only _RebuildActiveMappings changes it, so it lags behind the dictionary until a
    /// flush.
    /// </summary>
    readonly List<InputPreset> m_ActiveMappings = [];
    readonly GameControlInput m_Dci = new();
    SelectableV2? m_LastSelectable;

    /// <summary>The presets that are active together. Confirm and cancel have their own, since gamepad conventions differ.</summary>
    public enum MappingSlot
    {
        Pc,
        Gamepad,
        GamepadUi,
    }

    public static GameControlInput? currentControl => Instance?.m_Dci;
    public static bool HasAnyMapping => Instance?.m_ActiveMappingDict.Count > 0;
    public static IReadOnlyList<InputPreset> AllActiveInputMappings => Instance?.m_ActiveMappings ?? [];
    public static bool IsPcControlUsingMouse { get; set; }

    protected override int uiNavPriority => Priority.UINavigation;

    static InputService? Instance => s_Instance.current;

    public static InputPreset? GetCurrentPreset(MappingSlot slot) => Instance?.m_ActiveMappingDict.GetValueOrDefault(slot);

    /// <summary>True when the active presets were rebuilt since the caller last asked.</summary>
    public static bool CheckForMappingUpdate(ref int revision)
    {
        if (Instance == null || revision == s_InternalRevision)
        {
            return false;
        }
        revision = s_InternalRevision;
        return true;
    }

    /// <summary>Puts a preset into a slot. It takes effect at the next call that flushes.</summary>
    public static void ApplyControlPreset(MappingSlot slot, InputPreset? preset, bool flush)
    {
        if (Instance == null)
        {
            return;
        }

        // A null preset keeps its key, so the rebuild still visits the slot and passes null to
        // SetActionGroup for it.
        Instance.m_ActiveMappingDict[slot] = preset;
        if (flush)
        {
            Instance._RebuildActiveMappings();
        }
        Log.Info($"ApplyControlPreset {slot} to '{preset?.name}'");
    }

    public static void ApplyControlPresetCode(MappingSlot slot, string? presetCode, bool flush)
    {
        ApplyControlPreset(slot, GetControlPreset(slot, presetCode), flush);
    }

    public static void DriveInput(ActionCode action, DriveType type)
    {
        // The first active preset that knows an alias decides. The break keeps a later preset from
        // mapping the result a second time.
        foreach (var preset in AllActiveInputMappings)
        {
            if (preset.TryMapAlias(action, out var target))
            {
                action = target;
                break;
            }
        }
        DriveInput(action.ToString(), type);
    }

    public static void DriveAxis(ActionCode axis, float value) => DriveAxis(axis.ToString(), value);

    public static ActionProcessor? FindAction(ActionCode action) => Instance?.FindAction(action.ToString());

    protected override void OnCreate()
    {
        base.OnCreate();
        // The singleton must be set before the preset is applied, because ApplyControlPreset
        // returns at once while Instance is null.
        s_Instance.OnAwake(this);
        _InitKeyBinding();
        ApplyControlPresetCode(MappingSlot.Pc, PresetNames.PC_Cb, flush: true);
    }

    protected override void OnDestroy()
    {
        s_Instance.OnDestroy(this);
        base.OnDestroy();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            ResetInputState();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        m_Dci.ResetAllMasks();

        var selected = SelectableV2.currentSelected;
        // Both the old and the new selection must be alive, so a first selection, or one that
        // follows a lost selection, makes no sound.
        if (selected != m_LastSelectable && selected.IsAlive() && m_LastSelectable.IsAlive())
        {
            UiAudio.Play(UiAudio.Event.CursorMove);
        }
        m_LastSelectable = selected;
    }

    protected override void AcquireCurrentUiControlState(UiNavControlState ctrl)
    {
        ctrl.horizontal = m_Dci.GetHorizontalAxis();
        ctrl.vertical = m_Dci.GetVerticalAxis();
        // The d-pad is added to the axis and not clamped here: 0.5 from the axis and 1 from the
        // d-pad give 1.5.
        if (currentControlMethod == ControlMethod.Gamepad)
        {
            ctrl.horizontal += m_Dci.GetInputAsAxis(ActionCode.dpadHorizontal);
            ctrl.vertical += m_Dci.GetInputAsAxis(ActionCode.dpadVertical);
        }
        ctrl.accept = m_Dci.GetUiAcceptInput(CheckType.On);
        ctrl.cancel = m_Dci.GetUiCancelInput(CheckType.On);
    }

    protected override void OnAcquiringSourceUiSignal(ref SourceSignal ss)
    {
        // useItem wins when both are held. If it is not held, tabMenu is only a candidate, and the
        // test below decides whether it is on. A signal that is already present is left as it is.
        var custom = m_Dci.GetInput(ActionCode.useItem, CheckType.On) ? ActionCode.useItem : ActionCode.tabMenu;
        if (ss.IsEmpty && m_Dci.GetInput(custom, CheckType.On))
        {
            ss = new SourceSignal { signal = Walker.Control.Custom, userCode = (int)custom };
        }
    }

    protected override bool OnBeforeUiNavigation(SourceSignalOutput sso) => true;

    protected override void OnAfterUiNavigation(SourceSignalOutput sso, ref Walker.WalkResult result)
    {
        // The sound depends on the walk result, so a cancel that nothing consumed stays silent.
        if (sso.ss.signal == Walker.Control.Cancel && result == Walker.WalkResult.Consumed)
        {
            UiAudio.Play(UiAudio.Event.Cancel);
        }
    }

    void _RebuildActiveMappings()
    {
        m_ActiveMappings.Clear();
        foreach (var (slot, preset) in m_ActiveMappingDict)
        {
            if (preset != null)
            {
                m_ActiveMappings.Add(preset);
            }
            SetActionGroup(slot.ToString(), preset?.AllActions);
        }

        // Raised on each rebuild, even if the same presets come out, because their bindings may
        // have changed in place.
        s_InternalRevision++;
        m_Dci.SetActiveInputMappings(m_ActiveMappings);
        // Judged by the first control bound to attack, and false if the preset or the binding is
        // missing. Each rebuild overwrites a value set from elsewhere.
        IsPcControlUsingMouse = GetCurrentPreset(MappingSlot.Pc)?.Get(ActionCode.attack)?.FirstControl?.Device is Mouse;
    }
}
