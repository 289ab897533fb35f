/*
 * Fills each slot under the root with a copy of the key template, set up from what the preset
 * holds for the action in the slot's name. SetupDisplay can be called with a preset, or Update
 * calls it when InputService reports changed mappings. The copies stay in m_KeyWidgetMap and are
 * set up anew each time.
 */
using Input;
using Tobrel.Input;

namespace UI;

/// <summary>A chart of a preset's controls. Each child of its root is named for what it shows: "guard", "horizontal_negative".</summary>
public sealed class KeyDemoWidget : UiComponent
{
    /// <summary>Shows the active preset by itself, and again when that changes.</summary>
    public bool autoSetupOnStart;

    internal UiTransform m_ControlDemoRoot = null!;
    internal ControlDisplay? m_KeyTemplate;
    internal Rgba m_InputClueColor = Rgba.White;
    internal ControlMethod m_OverrideControlMethod;

    readonly Dictionary<string, ControlDisplay> m_KeyWidgetMap = [];
    int m_LastControlRevCheck;

    public void SetupDisplay(InputPreset? preset)
    {
        if (m_KeyTemplate == null || preset == null)
        {
            return;
        }

        foreach (var child in m_ControlDemoRoot.Children.Reverse().Where(_IsSlot))
        {
            // What follows the last underscore picks one part of a composite:
            // "horizontal_negative" is cut at 10 into "horizontal" and "negative", while "guard"
            // has no cut and passes null.
            int cut = child.Name.LastIndexOf('_');
            string actionName = cut < 0 ? child.Name : child.Name[..cut];
            if (!Helper.TryParseEnum(actionName, out ActionCode code) || code == ActionCode.None)
            {
                Log.Warning($"Cannot ParseEnum ActionCode from {actionName} ({child.GetDebugPath()})");
            }
            else if (preset.TryGetValue(code, out var action))
            {
                var display = _GetDisplay(child);
                display.SetupAsControl(action, m_OverrideControlMethod, 0, cut < 0 ? null : child.Name[(cut + 1)..]);
                // Comes after SetupAsControl, which may only just have made the keys.
                display.SetMonitoringClueColor(m_InputClueColor);
            }
            else
            {
                // An action missing from the preset blanks its slot, so that no key of the former
                // preset remains.
                _GetDisplay(child).SetupAsBlank();
            }
        }
    }

    protected override void Update()
    {
        if (autoSetupOnStart && InputService.CheckForMappingUpdate(ref m_LastControlRevCheck))
        {
            // Any override but Gamepad, None included, reads the Pc slot.
            bool gamepad = m_OverrideControlMethod == ControlMethod.Gamepad;
            SetupDisplay(InputService.GetCurrentPreset(gamepad ? InputService.MappingSlot.Gamepad : InputService.MappingSlot.Pc));
        }
    }

    static bool _IsSlot(Transform child)
    {
        return child.SceneObject.ActiveSelf && !child.Name.Contains(' ') && child.Get<Label>() == null && child.Get<KeyWidget>() == null;
    }

    ControlDisplay _GetDisplay(Transform slot)
    {
        // Displays are stored by slot name, so the names must differ; two alike would share the
        // first one's display.
        if (!m_KeyWidgetMap.TryGetValue(slot.Name, out var display))
        {
            slot.Get<Image>()?.Enabled = false;
            display = m_KeyWidgetMap[slot.Name] = m_KeyTemplate!.Copy(slot);
            display.SceneObject.SetActive(true);
        }
        return display;
    }
}
