using System.Globalization;
using Input;
using Tobrel.Input;

namespace UI;

/// <summary>The picture of the key or button for an action, with a caption. It follows the device in use and can light up.</summary>
public sealed partial class KeyWidget : UiComponent
{
    const string Positive = "positive";
    const string Negative = "negative";

    /// <summary>How strongly a picture shows whose press would be turned down, as a locked button shows.</summary>
    const float RefusedAlpha = 0.45f;

    public bool playInputClue;
    public Rgba inputClueColor = Rgba.White;
    internal Label? m_Caption;

    /// <summary>Where a prompt says why its press would be turned down, or what it would lead to, and what pales for a refusal.</summary>
    internal Label? m_RefusalText;
    internal CanvasGroup? m_PictureGroup;
    internal Rgba m_RefusalColor = Rgba.White;
    internal Rgba m_WarningColor = Rgba.White;

    /// <summary>Sets the widget up from the fields below, and again whenever the device or the bindings change.</summary>
    internal bool m_AutoSetup;

    internal ActionCode m_KeyAction;

    /// <summary>The icon to show when there is no action.</summary>
    internal string? m_DirectKeyName;

    internal string? m_ActionCaption;
    internal ControlMethod m_OverrideInputMethod;
    internal bool m_StripEndpoint;

    readonly List<MonitorEntry> m_MonitoringAction = [];
    KeyWidgetData.Data? m_TrackingRef;
    string? m_LastCaption;
    ActionCode m_LastAction;
    InputPreset? m_CustomMapping;
    bool m_AutoSetupDone;
    ControlMethod m_AutoSetupLastControlMethod;
    GamepadLayout m_AutoSetupLastGamepadLayout;
    int m_AutoSetupLastRevision;
    bool willUpdateKeyUpOnce = true;

    /// <summary>Whether the clue has lit up yet.</summary>
    public bool IsPressedOnce { get; set; }

    ControlMethod Method => m_OverrideInputMethod != ControlMethod.None ? m_OverrideInputMethod : WInput.currentControlMethod;

    public static string? Translate(string? caption)
    {
        if (string.IsNullOrEmpty(caption) || LocalizationService.HasEmbeddedTranslationKey(caption))
        {
            return LocalizationService.TransformString(caption);
        }
        return LocalizationService.Translate(MakeTranslationKeyCaption(CultureInfo.CurrentCulture.TextInfo.ToTitleCase(caption)), caption);
    }

    public static string MakeTranslationKeyCaption(string caption) => "KeyWidgetCaption." + caption.Replace(" ", "").Replace("/", "");

    /// <summary>Shows an action. Without a caption, or with "-", the action's name stands in.</summary>
    public void SetupAsAction(
        ActionCode action, string? caption, ControlMethod method = ControlMethod.None,
        bool useEndpoint = true, string? compositePart = null)
    {
        _Setup(action, Translate(caption is null or "-" ? action.ToString() : caption), method, null, useEndpoint, compositePart);
    }

    /// <summary>Shows an entry, and follows it as it changes.</summary>
    public void Setup(KeyWidgetData.Data? data)
    {
        SetupAsAction(data?.key ?? ActionCode.None, data?.captionText);
        m_TrackingRef = data;
        m_LastCaption = data?.captionText;
    }

    /// <summary>
    /// Pales the picture and writes beside it why a press would be turned down. Without a refusal a warning is written there in its
    /// own colour and the picture stays whole, since the press still works; with neither the prompt is a plain one.
    /// </summary>
    public void ShowRefusal(string? reason, string? warning = null)
    {
        var note = reason ?? warning;
        m_PictureGroup?.Alpha = reason == null ? 1f : RefusedAlpha;
        m_RefusalText?.SceneObject.SetActive(note != null);
        m_RefusalText?.Text = LocalizationService.TransformString(note) ?? "";
        m_RefusalText?.Color = reason == null ? m_WarningColor : m_RefusalColor;
    }

    public void SetupAsIcon(string iconName, ActionCode action = ActionCode.None, bool useEndpoint = true)
    {
        _Setup(action, null, ControlMethod.None, iconName, useEndpoint, null);
    }

    public void SetupAsAxis(ActionCode axis, int direction, string? caption, ControlMethod method = ControlMethod.None)
    {
        _Setup(axis, caption, method, null, true, direction > 0 ? Positive : Negative);
    }

    public void SetupByActionProcessor(BindingName? bindingName, bool useEndpoint = true)
    {
        m_MonitoringAction.Clear();
        _Monitor(bindingName);
        _ShowIcon(bindingName?.GetIconName(useEndpoint));
    }

    /// <summary>Looks bindings up in this preset instead of the active ones.</summary>
    public void SetCustomMapping(InputPreset? preset)
    {
        m_CustomMapping = preset;
        m_AutoSetupDone = false;
    }

    /// <summary>Lights up for another binding as well.</summary>
    public void AddActionMonitor(ActionCode action, ControlMethod method, int nthControl = 0)
    {
        _Monitor(_FindBinding(action, method, nthControl));
    }

    protected override void Update()
    {
        _UpdateAutoSetup();
        if (m_TrackingRef != null && (m_TrackingRef.captionText != m_LastCaption || m_TrackingRef.key != m_LastAction))
        {
            Setup(m_TrackingRef);
        }
        _FollowPictureSize();
        _UpdateInputClue();
    }

    static (ActionCode Action, string? Part) _SplitDirection(ActionCode action) => action switch
    {
        ActionCode._up or ActionCode._uiMoveUp => (ActionCode.vertical, Positive),
        ActionCode._down or ActionCode._uiMoveDown => (ActionCode.vertical, Negative),
        ActionCode._left or ActionCode._uiMoveLeft => (ActionCode.horizontal, Negative),
        ActionCode._right or ActionCode._uiMoveRight => (ActionCode.horizontal, Positive),
        _ => (action, null),
    };

    void _UpdateAutoSetup()
    {
        if (!m_AutoSetup)
        {
            return;
        }

        bool deviceChanged = Method != m_AutoSetupLastControlMethod
            || (Method == ControlMethod.Gamepad && WInput.currentGamepadLayout != m_AutoSetupLastGamepadLayout);
        if (InputService.CheckForMappingUpdate(ref m_AutoSetupLastRevision) || deviceChanged)
        {
            m_AutoSetupDone = false;
        }
        if (m_AutoSetupDone || (m_CustomMapping == null && !InputService.HasAnyMapping))
        {
            return;
        }

        m_AutoSetupDone = true;
        m_AutoSetupLastControlMethod = Method;
        m_AutoSetupLastGamepadLayout = WInput.currentGamepadLayout;
        if (m_KeyAction != ActionCode.None)
        {
            var (action, part) = _SplitDirection(m_KeyAction);
            SetupAsAction(action, m_ActionCaption, Method, !m_StripEndpoint, part);
        }
        else if (!string.IsNullOrEmpty(m_DirectKeyName))
        {
            _Setup(ActionCode.None, Translate(m_ActionCaption), Method, m_DirectKeyName, true, null);
        }
    }

    void _Setup(ActionCode action, string? caption, ControlMethod method, string? forcedIcon, bool useEndpoint, string? compositePart)
    {
        if (caption != null)
        {
            m_Caption?.Text = caption;
            m_LastCaption = caption;
        }
        m_LastAction = action;
        m_TrackingRef = null;
        m_MonitoringAction.Clear();

        var binding = _FindBinding(action, method, 0);
        if (binding is { isComposite: true } && !string.IsNullOrEmpty(compositePart))
        {
            binding = binding.GetCompositeChildWithName(compositePart);
        }
        _Monitor(binding);
        _ShowIcon(forcedIcon ?? binding?.GetIconName(useEndpoint));
    }

    BindingName? _FindBinding(ActionCode action, ControlMethod method, int nthControl)
    {
        method = method == ControlMethod.None ? Method : method;
        var presets = m_CustomMapping == null ? InputService.AllActiveInputMappings : [m_CustomMapping];
        var binding = presets.Select(preset => preset.FindActionProcessorAndBinding(action, method, nthControl))
            .FirstOrDefault(found => found != null);
        if (binding == null && action != ActionCode.None && method != ControlMethod.None)
        {
            Log.Warning($"Cannot resolve binding info for ActionCode:{action} ControlMethod:{method}");
        }
        return binding;
    }

    void _Monitor(BindingName? binding)
    {
        // A composite's head names no control, so it lights up for the whole action.
        if (binding != null)
        {
            m_MonitoringAction.Add(new MonitorEntry(binding.parentAp, binding.isComposite ? -1 : binding.bindingIndex));
        }
    }

    void _UpdateInputClue()
    {
        if (!playInputClue || !m_ClonedKeyBg.IsAlive())
        {
            return;
        }

        if (m_MonitoringAction.Exists(static entry => entry.IsOn))
        {
            m_ClonedKeyBg.Color = inputClueColor;
            IsPressedOnce = true;
            willUpdateKeyUpOnce = true;
        }
        else if (willUpdateKeyUpOnce)
        {
            m_ClonedKeyBg.Color = Rgba.White;
            willUpdateKeyUpOnce = false;
        }
    }

    /// <summary>A binding that lights the picture up; the index -1 stands for any binding of the action.</summary>
    readonly record struct MonitorEntry(ActionProcessor ap, int bindingIndex)
    {
        public bool IsOn => ap.state && (bindingIndex == -1
            || (ap.lastControl != null && ControlPath.Matches(ap.GetBindingAtIndex(bindingIndex).EffectivePath, ap.lastControl)));
    }
}
