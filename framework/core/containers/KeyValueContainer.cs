/*
 * Keeps numbers and strings in separate dictionaries, so one key can hold a value in each.
 * Single-key writes end in Set, SetString or RemoveValueKey, which ask _CheckReadOnlyOnWriting,
 * change one map and then call OnContainerChanged. Add and RemoveStringKey are built on these and
 * inherit that order. A derived class supplies how two numbers combine and how a number is
 * printed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel.Collections;

/// <summary>A string-keyed bag with two independent maps, one of numbers and one of strings.</summary>
public abstract partial class KeyValueContainer<T> : KeyValueContainerBase
    where T : struct, IEquatable<T>
{
    /// <summary>
    /// Both maps use the default comparer, so keys are case-sensitive: "Hp" and "hp" are two
    /// entries.
    /// </summary>
    Dictionary<string, T> valueContainer = [];
    Dictionary<string, string> stringContainer = [];

    /// <summary>Once set, writes are refused with a warning.</summary>
    public bool readOnly;

    /// <summary>
    /// This and StringDictionary return the live map, not a copy. A change made through it passes
    /// neither the readOnly check nor OnContainerChanged.
    /// </summary>
    public Dictionary<string, T> ValueDictionary => valueContainer;
    public Dictionary<string, string> StringDictionary => stringContainer;
    public int ValueCount => valueContainer.Count;
    public int StringValueCount => stringContainer.Count;
    public bool IsEmpty => ValueCount == 0 && StringValueCount == 0;
    public Dictionary<string, T>.KeyCollection AllValueKeys => valueContainer.Keys;
    public Dictionary<string, string>.KeyCollection AllStringKeys => stringContainer.Keys;

    public override void Clear()
    {
        valueContainer.Clear();
        stringContainer.Clear();
    }

    public void Set(string? keyName, T value)
    {
        // A dictionary throws on a null key, so null is caught here and only logged. An empty key
        // is accepted, whereas SetString ignores it.
        if (keyName == null)
        {
            Log.Warning("Attempt to set null key in " + GetType().FullName);
        }
        else if (_CheckReadOnlyOnWriting(keyName))
        {
            valueContainer[keyName] = value;
            OnContainerChanged();
        }
    }

    public void Add(string? keyName, T value)
    {
        if (keyName == null)
        {
            Log.Warning("Attempt to add null key in " + GetType().FullName);
        }
        else if (_CheckReadOnlyOnWriting(keyName))
        {
            // The new number goes in as v1 and the stored one as v2; a missing key counts as
            // default(T). With 5 stored, adding 3 calls CombineValue(key, 3, 5), and with nothing
            // stored CombineValue(key, 3, 0). The check above keeps CombineValue from running on a
            // read-only bag.
            Set(keyName, CombineValue(keyName, value, Get(keyName)));
        }
    }

    /// <summary>Stores a string; null removes it.</summary>
    public void SetString(string? key, string? value)
    {
        // The read-only check runs first, so a read-only bag warns even for a null or empty key.
        // On a writable bag such a key is ignored silently.
        if (!_CheckReadOnlyOnWriting(key) || string.IsNullOrEmpty(key))
        {
            return;
        }

        if (value == null)
        {
            stringContainer.Remove(key);
        }
        else
        {
            stringContainer[key] = value;
        }

        // Also reached when null was given for a key that was not there, so a call does not prove
        // that the content differs.
        OnContainerChanged();
    }

    /// <summary>
    /// A null key is ignored without a warning. Removing an absent key still calls
    /// OnContainerChanged.
    /// </summary>
    public void RemoveValueKey(string? keyName)
    {
        if (keyName != null && _CheckReadOnlyOnWriting(keyName))
        {
            valueContainer.Remove(keyName);
            OnContainerChanged();
        }
    }

    public void RemoveStringKey(string? keyName) => SetString(keyName, null);

    public void RemoveAllKeys(IEnumerable<string> keys)
    {
        // Each non-empty key triggers OnContainerChanged twice, once per map, or two warnings when
        // the bag is read-only.
        foreach (string key in keys)
        {
            RemoveValueKey(key);
            RemoveStringKey(key);
        }
    }

    /// <summary>
    /// A null key throws here, as it does in Get, TryGetString and GetString; only the Contains
    /// methods accept null.
    /// </summary>
    public bool TryGet(string keyName, out T value) => valueContainer.TryGetValue(keyName, out value);

    /// <summary>
    /// The default stands in for a missing key only: Get("hp", 10) returns 0 when 0 is stored.
    /// </summary>
    public T Get(string keyName, T defaultValue = default) => TryGet(keyName, out T value) ? value : defaultValue;

    public bool TryGetString(string keyName, [NotNullWhen(true)] out string? value) => stringContainer.TryGetValue(keyName, out value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string keyName, string? defaultValue = null) => TryGetString(keyName, out var value) ? value : defaultValue;

    public bool ContainsValueKey(string? key) => key != null && valueContainer.ContainsKey(key);

    public bool ContainsStringKey(string? key) => key != null && stringContainer.ContainsKey(key);

    /// <summary>True only when the key holds both a number and a string.</summary>
    public bool ContainsKey(string? key) => ContainsValueKey(key) && ContainsStringKey(key);

    /// <summary>The strings under name0, name1 ... up to and including <paramref name="maxIndex"/>, skipping gaps.</summary>
    public string[] GetStringArray(string varName, int maxIndex)
    {
        // With maxIndex 2 the keys tried are name0, name1 and name2. If name1 is missing the
        // result has two elements, so a position in the array does not tell the index in the key.
        // A negative maxIndex gives an empty array.
        var found = new List<string>();
        for (int i = 0; i <= maxIndex; i++)
        {
            if (TryGetString(varName + i, out var value))
            {
                found.Add(value);
            }
        }

        return [.. found];
    }

    /// <summary>
    /// In Add, v1 is the incoming number and v2 the stored one, which matters if the operation is
    /// not symmetric.
    /// </summary>
    protected abstract T CombineValue(string key, T v1, T v2);

    protected abstract T LerpValue(T v1, T v2, float ratio, bool clamp);

    /// <summary>
    /// The result is written into compact text and stored by TransferValueToStringKeys, so changing
    /// its format changes saved data.
    /// </summary>
    protected abstract string PrintInvariantValue(T v);

    /// <summary>Called after each write of a single key.</summary>
    protected virtual void OnContainerChanged()
    {
    }

    /// <summary>Called after each whole-bag operation.</summary>
    protected virtual void OnContainerOperation(ContainerOperation op, KeyValueContainer<T> other) => OnContainerChanged();

    /// <summary>True when the write may go ahead.</summary>
    private protected bool _CheckReadOnlyOnWriting(string? keyName = null)
    {
        // Without a key name the warning speaks of the whole bag, as for SetFromCompactString.
        if (readOnly)
        {
            Log.Warning($"Attempt to write to readOnly collection {GetType().FullName}{(keyName == null ? "" : " key " + keyName)}.");
        }

        return !readOnly;
    }
}
