/*
 * Shows one action's binding and passes clicks on to the dialog. The dialog calls Setup on all
 * rows first and CheckDupe afterwards, since the check reads the names that Setup stored. On a
 * click, the row hands over both its displayed and its written binding, and the dialog calls back
 * into OnModifyRebindOperation to narrow the accepted keys.
 */
using Input;
using Tobrel.Input;
using Tobrel.UI;

namespace UI;

/// <summary>One row of the rebinding dialog: an action, the key that it has now, and whether another row has the same.</summary>
public sealed class KeyRebindEntry : UiComponent
{
    public ActionCode targetAction;
    /// <summary>
    /// Passed to both lookups in Setup, so the shown and the written binding come from the same
    /// index.
    /// </summary>
    public int rootNthIndex;

    /// <summary>The part of a composite that is shown; empty for the whole binding.</summary>
    public string? displayCompositeChildEntry;

    /// <summary>The part of a composite that is rewritten.</summary>
    public string? writeCompositeChildEntry;

    /// <summary>
    /// A locked row still shows its key, but a click only plays the warning sound.
    /// </summary>
    public bool isLocked;
    public bool onlyAllowGamePadMainButtonAndDpad;
    public bool withoutCancelButton;
    /// <summary>
    /// Replaces the caption made from the action's name when not empty; both are translated.
    /// </summary>
    public string? customNameCaption;

    internal Label m_CaptionPart = null!;
    internal Image m_LockIcon = null!;
    internal Image m_WarningIcon = null!;
    internal SelectableButton m_Binding1 = null!;
    internal ControlDisplay m_KeyWidget = null!;

    KeyRebindDialog? m_Parent;
    ControlMethod m_TargetControlMethod;
    ActionProcessor? m_CurrentActionProcessor;
    BindingName? m_DisplayBindingName;
    BindingName? m_WritingBindingName;

    public string ActionCaption => m_CaptionPart.Text;

    public void Setup(KeyRebindDialog dialog, InputPreset? preset, ControlMethod method)
    {
        m_Parent = dialog;
        m_TargetControlMethod = method;
        var action = m_CurrentActionProcessor = preset?.Get(targetAction);
        // Shown and written bindings are looked up apart, since a row may display one part of a
        // composite and rewrite another.
        m_DisplayBindingName = action?.GetBindingNameInfo(m_TargetControlMethod, rootNthIndex, displayCompositeChildEntry);
        m_WritingBindingName = action?.GetBindingNameInfo(m_TargetControlMethod, rootNthIndex, writeCompositeChildEntry);
        // No preset, or a preset without this action, leaves a row that does not react to clicks.
        if (action == null)
        {
            m_CaptionPart.Text = "???";
        }
        else
        {
            string? caption = string.IsNullOrEmpty(customNameCaption) ? Helper.HumanizeString(action.actionName) : customNameCaption;
            m_CaptionPart.Text = LocalizationService.TransformString(caption) ?? "";
            m_KeyWidget.SetupAsControl(m_DisplayBindingName);
        }

        m_Binding1.TargetGraphics?.Enabled = !isLocked;
        m_LockIcon.SceneObject.SetActive(isLocked);
    }

    public void CheckDupe(IEnumerable<KeyRebindEntry> entries)
    {
        // Compares readable names, not paths, so two controls with the same name count as shared.
        // A row without a binding is neither marked nor matched.
        string? key = m_DisplayBindingName?.readableName;
        bool shared = key != null && entries.Any(other => other != this && other.m_DisplayBindingName?.readableName == key);
        m_WarningIcon.SceneObject.SetActive(shared);
    }

    /// <summary>Limits what the player may choose for this entry.</summary>
    public void OnModifyRebindOperation(ControlMethod method, Rebinding operation)
    {
        if (method == ControlMethod.Gamepad)
        {
            operation.Require("<Gamepad>/<Button>", "<Gamepad>/<Dpad>/<Button>");
            // These count as buttons and would pass the requirement above, so they are ruled out
            // by name.
            operation.Exclude("<Gamepad>/leftShoulder", "<Gamepad>/rightShoulder", "<Gamepad>/select", "<Gamepad>/start");
            if (onlyAllowGamePadMainButtonAndDpad)
            {
                // Leaves the main buttons and the directional pad by also removing triggers and
                // stick presses.
                operation.Exclude("<Gamepad>/leftTrigger", "<Gamepad>/rightTrigger");
                operation.Exclude("<Gamepad>/leftStickPress", "<Gamepad>/rightStickPress");
            }
        }
        else if (method == ControlMethod.Keyboard)
        {
            operation.Require("<Keyboard>/<Key>", "<Mouse>/<Button>");
        }

        if (withoutCancelButton)
        {
            // Overrides the path the dialog has just set, so no control cancels through the
            // operation itself. The dialog's own cancel input can still end the wait.
            operation.CancelPath = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Binding1.onButtonClick += _OnChosen;
    }

    void _OnChosen(SelectableButton button)
    {
        // Tested before the lock, so a row that was never set up or has no binding stays silent
        // even when locked.
        if (m_Parent == null || m_CurrentActionProcessor == null || m_DisplayBindingName == null)
        {
            return;
        }

        if (isLocked)
        {
            UiAudio.Play(UiAudio.Event.Warning);
        }
        else
        {
            m_Parent.NotifyBindingRequest(this, m_WritingBindingName, m_DisplayBindingName);
        }
    }
}
