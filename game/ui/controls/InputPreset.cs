/*
 * Keeps input actions by code, resolves aliases on lookup, and stores their bindings as YAML.
 * DefaultBindings fills a preset through AddAction and AddAlias, and GameControlInput reads it
 * through TryGetValue. A shallow copy shares its ActionProcessor objects with the source, so a
 * rebinding or SetActive through one preset shows in the other. LoadFromString goes over the
 * actions already present, so they must be added before it is called.
 */
using System.Diagnostics.CodeAnalysis;
using Tobrel.Input;

namespace Input;

/// <summary>A named set of actions with their bindings, in which one action code may stand for another.</summary>
public sealed class InputPreset
{
    const int SavedVersion = 1;

    public string name = "";
    public readonly OrderedDictionary<ActionCode, ActionProcessor> actions = [];

    /// <summary>
    /// Followed for a single step: an alias whose target is itself an alias does not reach the
    /// final action.
    /// </summary>
    readonly Dictionary<ActionCode, ActionCode> m_AliasTable = [];

    public InputPreset()
    {
    }

    /// <summary>A copy that shares the other's actions.</summary>
    public InputPreset(InputPreset other)
    {
        name = other.name;
        CopyFrom(other, deepClone: false);
    }

    public IReadOnlyCollection<ActionCode> Keys => actions.Keys;
    public IReadOnlyCollection<ActionProcessor> AllActions => actions.Values;

    /// <summary>The code's action, made when the preset has none yet.</summary>
    public ActionProcessor AddAction(ActionCode code)
    {
        return actions.TryGetValue(code, out var action) ? action : actions[code] = new ActionProcessor(code.ToString());
    }

    public ActionProcessor ReplaceAction(ActionCode code)
    {
        // The new action has no bindings and moves to the end of the order. Presets that share the
        // old one keep it.
        actions.Remove(code);
        return AddAction(code);
    }

    public void AddAlias(ActionCode alias, ActionCode target) => m_AliasTable[alias] = target;

    public bool TryMapAlias(ActionCode code, out ActionCode target) => m_AliasTable.TryGetValue(code, out target);

    public bool TryGetValue(ActionCode code, [NotNullWhen(true)] out ActionProcessor? action)
    {
        // The alias wins over an action stored under the same code. Asking for uiBack with an
        // alias to uiCancel returns uiCancel's action.
        return actions.TryGetValue(TryMapAlias(code, out var target) ? target : code, out action);
    }

    public ActionProcessor? Get(ActionCode code) => TryGetValue(code, out var action) ? action : null;

    public BindingName? FindActionProcessorAndBinding(ActionCode action, ControlMethod method, int nthControl = 0)
    {
        return Get(action)?.GetBindingNameInfo(method, nthControl);
    }

    public void SetActive(bool active)
    {
        foreach (var action in actions.Values)
        {
            action.SetActive(active);
        }
    }

    /// <summary>Takes the other's actions: as its own copies when deep, or else shared.</summary>
    public void CopyFrom(InputPreset other, bool deepClone)
    {
        // Done before the clearing, or the dropped actions would stay active with no way to reach
        // them from here. The other must be a different preset, since clearing would empty it as
        // well.
        SetActive(false);
        actions.Clear();
        m_AliasTable.Clear();
        foreach (var (alias, target) in other.m_AliasTable)
        {
            AddAlias(alias, target);
        }
        foreach (var (code, action) in other.actions)
        {
            // A deep copy resolves aliases, so an action whose code is also an alias gets the
            // target's bindings, or its own if the target is missing. A shared copy keeps the
            // stored action.
            actions[code] = deepClone ? _Clone(other.Get(code) ?? action) : action;
        }
    }

    /// <summary>The bindings of the given actions, or of all, as YAML.</summary>
    public string SaveToString(IReadOnlyCollection<ActionCode>? actionSet = null)
    {
        var record = new CustomKeyData { version = SavedVersion };
        // A null set saves every action and an empty one saves none. Codes are compared as stored,
        // so listing an alias does not save its target.
        foreach (var (_, action) in actions.Where(entry => actionSet?.Contains(entry.Key) ?? true))
        {
            action.SaveConfigToData(record);
        }
        return GameHelper.YamlFormatter.Serialize(record);
    }

    public void LoadFromString(string? text)
    {
        if (string.IsNullOrEmpty(text) || GameHelper.YamlFormatter.Deserialize<CustomKeyData>(text) is not { } record)
        {
            /// <summary>
            /// Empty text, or text that yields no record, leaves the present bindings in place.
            /// </summary>
            return;
        }

        foreach (var action in actions.Values)
        {
            action.LoadConfigFromData(record);
        }
    }

    public override string ToString() => $"{base.ToString()} ({name})";

    /// <summary>
    /// Bindings are added to a new action in the source's order, which keeps the indexes that saved
    /// bindings go by. Whether the source was active is not carried over.
    /// </summary>
    static ActionProcessor _Clone(ActionProcessor source)
    {
        var copy = new ActionProcessor(source.actionName);
        foreach (var binding in source.InternalInputAction.Bindings)
        {
            copy.InternalInputAction.Add(binding);
        }
        return copy;
    }
}
