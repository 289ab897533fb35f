/*
 * Shows the options and carries the player's changes into the game. OnOpen reads the current
 * settings into the lines, _OnControlChoiceChanged reacts while the player edits, and OnClose has
 * every line store its choice before _ApplyAll puts them into effect. Saving to disk comes last
 * and only after a change. Rebinding runs in a dialog of its own, which reports back through
 * _OnRebindClosed.
 */
using Input;
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;
using static PlayerData.OptionKey;

namespace UI;

/// <summary>The options. Sound, language and UI scale change at once; everything is written and applied on closing.</summary>
public sealed partial class OptionDialog : DialogBase
{
    internal Transform m_OptionLineRoot = null!;
    internal KeyDemoWidget m_DemoKeyForKeyboard = null!;
    internal KeyDemoWidget m_DemoKeyForGamepad = null!;
    internal KeyRebindDialog m_RebindDialogPc = null!;
    internal SelectableButton m_RebindButtonPc = null!;
    internal SelectableButton? m_RebindButtonGamepad;

    List<GameOptionLineWidget> m_OptionLines = [];
    /// <summary>
    /// Decides only whether OnClose saves; the lines are stored and applied either way. It is
    /// cleared at each opening and also set when the rebind dialog closes.
    /// </summary>
    bool m_SettingChanged;
    bool m_SuppressApply;

    static InputPreset? PcPreset => InputService.GetControlPreset(InputService.MappingSlot.Pc, InputService.PresetNames.PC_Custom);

    public override void OnAction(string action)
    {
        switch (action)
        {
            // Closing is enough, since OnClose does the storing, applying and saving.
            case "save":
                Close();
                break;
            case "applyResolution":
                _ApplyResolution();
                break;
            case "customkey":
                m_RebindDialogPc.SetContent(PcPreset, ControlMethod.Keyboard, null);
                m_RebindDialogPc.Open();
                // Removed before it is added, so that pressing the button twice still leaves one
                // handler; removing an absent handler does nothing.
                m_RebindDialogPc.onClose -= _OnRebindClosed;
                m_RebindDialogPc.onClose += _OnRebindClosed;
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_OptionLines = m_OptionLineRoot.GetAllInChildren<GameOptionLineWidget>();
        onNewObjectSelected += _UpdateControlDemo;
        foreach (var line in m_OptionLines)
        {
            line.onChoiceChangedFromUser += _OnControlChoiceChanged;
            // Such a line is only reported. It stays in the list and is read and applied like the
            // others.
            if (line.targetOptionKey == Unknown)
            {
                Log.Warning($"{line.GetDebugPath()} does not set targetOptionKey when using in OptionDialog");
            }
        }
    }

    protected override void OnDestroy()
    {
        onNewObjectSelected -= _UpdateControlDemo;
        m_OptionLines.ForEach(line => line.onChoiceChangedFromUser -= _OnControlChoiceChanged);
        base.OnDestroy();
    }

    protected override void OnOpen()
    {
        _ReadFromPlayerData();
        // Comes after the reading, because the gamepad demo looks up the current choices of two
        // lines.
        _UpdateControlDemo(m_OptionLines.FirstOrDefault());
        InputService.RegisterChain(InputService.Priority.OptionMenu, _OnInputBlocking);
    }

    protected override void OnClose()
    {
        // It is still open when the game is quit from there, and its keys are stored only as it closes.
        m_RebindDialogPc.Close();
        // Each line stores its choice before _ApplyAll, so that the options are applied with the
        // values now on screen.
        m_OptionLines.ForEach(line => line.ApplyToCurrentSetting());
        _ApplyAll();
        InputService.UnregisterChain(_OnInputBlocking);

        // Never the profile: written in the middle of a selling day, it would resume at a weekend that has not been earned.
        if (m_SettingChanged)
        {
            PlayerData.SaveGlobalData();
            PlayerData.SaveMachineSpecifcKeys();
        }
    }

    /// <summary>
    /// Gives the first line with this key, or null when the dialog has none, so callers must allow
    /// for null.
    /// </summary>
    GameOptionLineWidget? _GetLine(PlayerData.OptionKey key) => m_OptionLines.Find(line => line.targetOptionKey == key);

    void _OnInputBlocking(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        // Ends the chain while the dialog shows, so that handlers further down do not react to the
        // same input. When it is not showing, input passes on.
        if (IsShowing)
        {
            sc.EndInputChain();
        }
    }

    /// <summary>
    /// A null argument, as when no line has opt_ControlPreset, still marks the settings as changed;
    /// the demo then follows the current selection and the switch matches nothing.
    /// </summary>
    void _OnControlChoiceChanged(OptionLineWidget? changed)
    {
        if (m_SuppressApply)
        {
            return;
        }

        m_SettingChanged = true;
        _UpdateControlDemo(changed ?? currentSelected);
        var line = changed as GameOptionLineWidget;
        // Options without a case here wait until the dialog closes.
        switch (line?.targetOptionKey)
        {
            case opt_AudioBgmLevel or opt_AudioSeLevel:
                line.ApplyToCurrentSetting();
                GameInit.ApplyAudioSettings();
                break;
            case opt_DisplayLanguage:
                GameInit.ApplyDisplayLanguage();
                m_OptionLines.ForEach(other => other.RefreshChoiceDisplay());
                break;
            case msk_UiScaling:
                line.ApplyToCurrentSetting();
                break;
        }
    }

    void _UpdateControlDemo(SelectableV2? widget)
    {
        // The null tests matter for the gamepad button, which may be missing: without them, null
        // would equal null and the gamepad demo would show with nothing selected.
        bool keyboard = widget != null && widget == m_RebindButtonPc;
        bool gamepad = (widget != null && widget == m_RebindButtonGamepad)
            || widget is GameOptionLineWidget { targetOptionKey: opt_GamepadUiControl or opt_GamepadSpriteOverride };
        m_DemoKeyForKeyboard.SceneObject.SetActive(keyboard);
        m_DemoKeyForGamepad.SceneObject.SetActive(gamepad);
        if (keyboard)
        {
            m_DemoKeyForKeyboard.SetupDisplay(PcPreset);
        }
        if (gamepad)
        {
            _ShowGamepadDemo();
        }
    }

    void _ShowGamepadDemo()
    {
        // Set before the demo is built, so that its pictures follow the layout chosen in the line,
        // even if that choice is not stored yet.
        WInput.OverrideGamepadLayout = Helper.ParseEnum(_GetLine(opt_GamepadSpriteOverride)?.currentChoiceCode, GamepadLayout.Auto);
        m_DemoKeyForGamepad.SetupDisplay(
            InputService.GetControlPreset(InputService.MappingSlot.Gamepad, InputService.PresetNames.Gamepad_Custom));

        // The demo mixes two mappings: the custom gamepad preset as a base, and over it the UI
        // preset now chosen in its line, for the key groups and the cancel prompt.
        var uiPreset = InputService.GetControlPreset(InputService.MappingSlot.GamepadUi, _GetLine(opt_GamepadUiControl)?.currentChoiceCode);
        m_DemoKeyForGamepad.GetAllInChildren<KeyWidgetGroup>().ForEach(group => group.SetCustomMapping(uiPreset));

        // Groups have no picture for cancel, so that one is a prompt of its own.
        m_DemoKeyForGamepad.GetAllInChildren<KeyWidget>().Find(key => key.m_KeyAction == ActionCode.uiCancel)?.SetCustomMapping(uiPreset);
    }

    void _OnRebindClosed()
    {
        // Serves one closing only; "customkey" subscribes it again.
        m_RebindDialogPc.onClose -= _OnRebindClosed;
        _OnControlChoiceChanged(_GetLine(opt_ControlPreset));
        // Locked entries are left out, so only the actions that the player could edit are saved.
        ActionCode[] editable = [.. m_RebindDialogPc.AllEditingEntries.Where(entry => !entry.isLocked).Select(entry => entry.targetAction)];
        InputService.SaveCustomControlToProfile(InputService.MappingSlot.Pc, editable);
    }

    void _ApplyAll()
    {
        _ApplyResolution();
        GameInit.ApplyOptions();
    }

    /// <summary>
    /// Size and window mode are applied together. If either line is missing, nothing is applied and
    /// the result is false; both callers ignore the result.
    /// </summary>
    bool _ApplyResolution()
    {
        return _GetLine(msk_GfxResolution) is { } size && _GetLine(msk_GfxWindowMode) is { } mode
            && ResolutionHelper.ApplyResolutionSettings(mode.currentChoiceCode, size.currentChoiceCode);
    }
}
