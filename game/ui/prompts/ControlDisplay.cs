/*
 * Draws a binding as a row of key pictures and text, which SetupAsControl builds in order through
 * _AddKey and _AddText. Each set-up begins with SetupAsBlank, which hides the widgets of the last
 * one and sets both usage counts to zero. The two lists thus serve as pools, from which
 * PromptNodes.Use is asked for index 0 onwards again.
 */
using Tobrel.Input;

namespace UI;

/// <summary>The pictures of one binding: a key, the two ends of an axis, or a modifier plus a button.</summary>
public sealed class ControlDisplay : UiComponent
{
    public const string WildcardIcon = "wildcard";

    internal Transform m_ContainerNode = null!;
    internal KeyWidget m_KeyWidgetTemplate = null!;
    internal Label m_TextNodeTemplate = null!;
    internal SceneObject? m_PlaceHolderNode;

    readonly List<KeyWidget> m_KeyWidgetList = [];
    readonly List<Label> m_TextWidgetList = [];
    int m_KeyWidgetUsageCount;
    int m_TextUsageCount;
    int m_DisplayBindingIndexAsWildcard;

    public BindingName? EffectiveBindingName { get; private set; }

    public void SetupAsControl(ActionProcessor action, ControlMethod method, int rootNthIndex, string? compositePart)
    {
        SetupAsControl(action.GetBindingNameInfo(method, rootNthIndex, compositePart));
    }

    public void SetupAsControl(BindingName? binding)
    {
        // Has to come before EffectiveBindingName is set, since it clears that too. A null binding
        // leaves the display blank, with a warning.
        SetupAsBlank();
        EffectiveBindingName = binding;
        if (binding == null)
        {
            Log.Warning($"Control display get null bindingname {this.GetDebugPath()}");
        }
        else if (!binding.isComposite)
        {
            _AddKey(binding);
        }
        else if (binding.IsCompositeHeadName(Composites.Axis))
        {
            _AddKey(binding.GetCompositeChildWithName("negative"));
            _AddKey(binding.GetCompositeChildWithName("positive"));
        }
        else if (binding.IsCompositeHeadName(Composites.ButtonWithOneModifier))
        {
            _AddKey(binding.GetCompositeChildWithName("modifier"));
            _AddText("+");
            _AddKey(binding.GetCompositeChildWithName("button"));
        }
        else
        {
            // Any other composite is written out by name, without key pictures.
            _AddText(binding.readableName);
        }
    }

    public void SetupAsBlank()
    {
        EffectiveBindingName = null;
        m_KeyWidgetUsageCount = 0;
        m_TextUsageCount = 0;
        m_KeyWidgetList.ForEach(key => key.SceneObject.SetActive(false));
        m_TextWidgetList.ForEach(text => text.SceneObject.SetActive(false));
    }

    /// <summary>From the next set-up on, the binding with this index is drawn as a question mark.</summary>
    public void SetWildcardIndex(int bindingIndex) => m_DisplayBindingIndexAsWildcard = bindingIndex;

    /// <summary>Makes the keys light up in a colour while they are held.</summary>
    public void SetMonitoringClueColor(Rgba color)
    {
        // Reaches the keys made so far, hidden ones included, but none that a later set-up adds,
        // so call it after SetupAsControl.
        foreach (var key in m_KeyWidgetList)
        {
            key.playInputClue = true;
            key.inputClueColor = color;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_PlaceHolderNode?.SetActive(false);
    }

    void _AddKey(BindingName? binding)
    {
        var key = PromptNodes.Use(m_KeyWidgetList, m_KeyWidgetUsageCount++, m_KeyWidgetTemplate, m_ContainerNode, "node");
        // Keys and texts come from separate lists, so moving each to the end keeps the row in the
        // order of the calls: when an axis has left keys 0 and 1 behind, a "+" still lands between
        // modifier and button.
        key.Transform.SetAsLastSibling();
        // Set before the picture is chosen, because KeyWidget fits its height only when the
        // picture's size changes.
        key.AutoFitSizeFromChild = true;
        // 0, the default, means no wildcard, so only indices from 1 up can match. A composite's
        // parts are compared by their own indices, so one key of a pair can be the wildcard alone.
        if (m_DisplayBindingIndexAsWildcard > 0 && binding?.bindingIndex == m_DisplayBindingIndexAsWildcard)
        {
            key.SetupAsIcon(WildcardIcon);
        }
        else
        {
            key.SetupByActionProcessor(binding);
        }
    }

    void _AddText(string text)
    {
        var label = PromptNodes.Use(m_TextWidgetList, m_TextUsageCount++, m_TextNodeTemplate, m_ContainerNode, "txt");
        label.Transform.SetAsLastSibling();
        label.Text = text;
    }
}
