/*
 * Adds bindings to the action, names them for prompts, and moves them to and from the saved key
 * data. Bindings are addressed by their index in one flat list, in which a composite's head is
 * followed by its parts. Prompts count root bindings instead, and _GetBindingIndexOfNthRootControl
 * turns such a count into an index. Both that search and the check on loaded bindings rest on the
 * groups that _GroupOf reads from a path. Names are cached until a path changes or SetActive is
 * called.
 */
namespace Tobrel.Input;

// Adding, naming, saving and loading an action's bindings.
public sealed partial class ActionProcessor
{
    /// <summary>
    /// Keys of the bindings added so far, which make a repeated add do nothing. AddAxisByPath and
    /// AddVector2D do not consult it, and rebinding leaves the keys as they were.
    /// </summary>
    readonly HashSet<string> m_AddedSyntax = [];
    readonly Dictionary<int, BindingName> m_BindingNameCache = [];

    public int bindingCount => m_InputAction.Bindings.Count;

    public void AddBinding(string path, string? processor = null)
    {
        if (m_AddedSyntax.Add(path))
        {
            AddAxisByPath(path, processor);
        }
    }

    public void AddBinding(InputControl control) => AddBinding(control.Path);

    public void AddAxis(string positive, string negative)
    {
        if (m_AddedSyntax.Add(Composites.Axis + positive + negative))
        {
            // The positive path alone decides the group of the whole composite, so both ends
            // should belong to the same kind of device.
            m_InputAction.AddComposite(Composites.Axis, _GroupOf(positive), ("Positive", positive), ("Negative", negative));
        }
    }

    public void AddAxis(InputControl positive, InputControl negative) => AddAxis(positive.Path, negative.Path);

    /// <summary>Adds a button that counts only while the modifier is held. An action keeps one per modifier.</summary>
    public void AddCombinationBinding(string modifierPath, string triggerPath)
    {
        if (m_AddedSyntax.Add(Composites.ButtonWithOneModifier + modifierPath))
        {
            m_InputAction.AddComposite(
                Composites.ButtonWithOneModifier, _GroupOf(modifierPath), ("Button", triggerPath), ("Modifier", modifierPath));
        }
    }

    public void AddAxisByPath(string axisPath, string? processor = null)
    {
        m_InputAction.Add(new InputBinding { Path = axisPath, Group = _GroupOf(axisPath), Processors = processor });
    }

    public void AddVector2D(string up, string down, string left, string right)
    {
        m_InputAction.AddComposite(Composites.Vector2D, _GroupOf(up), ("Up", up), ("Down", down), ("Left", left), ("Right", right));
    }

    public void AddVector2D(InputControl up, InputControl down, InputControl left, InputControl right)
    {
        AddVector2D(up.Path, down.Path, left.Path, right.Path);
    }

    /// <summary>The names of the nth binding for a control method, a composite counting as one.</summary>
    public BindingName? GetBindingNameInfo(ControlMethod method, int nthControl = 0)
    {
        // Gamepad is 2, so its second binding (nthControl 1) gets key 201. Keys stay distinct
        // while nthControl is from 0 to 99.
        int key = (int)method * 100 + nthControl;
        if (!m_BindingNameCache.TryGetValue(key, out var name)
            && _GetBindingIndexOfNthRootControl(nthControl, method) is >= 0 and var index)
        {
            name = new BindingName(this, index, searchUpForComposite: true);
            m_BindingNameCache.Add(key, name);
        }
        // Null when there is no such binding. A miss is not cached, so the next call searches
        // again.
        return name;
    }

    /// <summary>The same, but of the named part when the binding is a composite.</summary>
    public BindingName? GetBindingNameInfo(ControlMethod method, int rootNthIndex, string? compositeChildEntry)
    {
        var name = GetBindingNameInfo(method, rootNthIndex);
        bool wantsPart = name is { isComposite: true } && !string.IsNullOrEmpty(compositeChildEntry);
        // A plain binding is returned whole even when a part was asked for, but a composite
        // without a part of that name gives null.
        return wantsPart ? name!.GetCompositeChildWithName(compositeChildEntry) : name;
    }

    public InputBinding GetRootBindingAtIndex(int nthControl, ControlMethod method)
    {
        return GetBindingAtIndex(_GetBindingIndexOfNthRootControl(nthControl, method));
    }

    public InputBinding GetBindingAtIndex(int bindingIndex)
    {
        // Callers rely on the default for an index out of range: the search above may pass -1, and
        // loops over a composite's parts stop at it because it is not a part.
        return bindingIndex >= 0 && bindingIndex < bindingCount ? m_InputAction.Bindings[bindingIndex] : default;
    }

    /// <summary>Points a binding at another control, keeping its group and processors.</summary>
    public void ChangeBindingPath(int bindingIndex, string path)
    {
        m_InputAction.Replace(bindingIndex, m_InputAction.Bindings[bindingIndex] with { Path = path });
        // Cached names are snapshots and would go on showing the old control.
        m_BindingNameCache.Clear();
    }

    public void SaveConfigToData(CustomKeyData ckd)
    {
        // Numbering comes before filtering, so the saved index fits the full list: a composite at
        // 0 with two parts is saved as 1 and 2. A head is left out because its path names the
        // composite type and not a control.
        foreach (var (index, binding) in m_InputAction.Bindings.Index().Where(entry => !entry.Item.IsComposite))
        {
            ckd.bindings.Add(new CustomKeyData.BindingInfo { action = actionName, bindingIndex = index, path = binding.EffectivePath });
        }
    }

    /// <summary>A saved binding counts only when it names one control of the kind of device that the binding is for.</summary>
    public void LoadConfigFromData(CustomKeyData ckd)
    {
        // Entries are matched by index, so the action needs the same bindings in the same order as
        // when they were saved, and they must be added before this runs.
        foreach (var saved in ckd.bindings ?? [])
        {
            // An index out of range fails on its null Path. A mouse button may replace a key,
            // since both are in the PC group, but a gamepad button may not. A rejected entry is
            // skipped and the binding keeps its present path.
            if (saved.action == actionName && GetBindingAtIndex(saved.bindingIndex) is { Path: { } path, IsComposite: false }
                && saved.path != null && ControlPath.Describe(saved.path)?.Path == saved.path && _GroupOf(saved.path) == _GroupOf(path))
            {
                ChangeBindingPath(saved.bindingIndex, saved.path);
            }
        }
    }

    static string? _GroupOf(string path)
    {
        return Names("Keyboard") || Names("Mouse") ? DefaultGroups.PC : Names("Gamepad") ? DefaultGroups.Gamepad : null;

        // At least one character must come before the device name, as in "<Keyboard>/space", where
        // it is found at 1. A path that starts with the bare name gets no group.
        bool Names(string device) => path.IndexOf(device, StringComparison.Ordinal) > 0;
    }

    int _GetBindingIndexOfNthRootControl(int n, ControlMethod method)
    {
        // Keyboard and Mouse share the PC group. For None the group is not compared at all.
        string group = method == ControlMethod.Gamepad ? DefaultGroups.Gamepad : DefaultGroups.PC;
        for (int i = 0; i < bindingCount; i++)
        {
            // It is a composite's parts that carry the group.
            var binding = GetBindingAtIndex(i);
            var carrier = binding.IsComposite ? GetBindingAtIndex(i + 1) : binding;
            // The countdown comes last in the condition, so only roots that match use it up. With
            // n = 1 the first match lowers it to 0 and the second is returned.
            if (!binding.IsPart && (method == ControlMethod.None || carrier.Group == group) && n-- == 0)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The binding groups.</summary>
    public static class DefaultGroups
    {
        public const string PC = "pc";
        public const string Gamepad = "gamepad";
    }
}
