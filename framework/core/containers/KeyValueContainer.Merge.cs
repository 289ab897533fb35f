/*
 * Merges whole bags, handling numbers and strings in their separate dictionaries. Copying,
 * combining, overriding and inheriting each finish by calling OnContainerOperation, once both
 * dictionaries are updated, with the kind of operation and the other bag. SetFromLerp builds on
 * CopyFrom and then blends numbers in place, while ExportOverrideFromBase goes the other way and
 * extracts a layer of differences.
 */
namespace Tobrel.Collections;

// Operations on a whole bag: copying, combining, layering and blending.
public abstract partial class KeyValueContainer<T>
{
    public static TBag FromCopy<TBag>(TBag source)
        where TBag : KeyValueContainer<T>, new()
    {
        var copy = new TBag();
        copy.CopyFrom(source);
        return copy;
    }

    public void CopyFrom(KeyValueContainer<T>? copy)
    {
        if (copy == null)
        {
            // A null source is logged and this bag keeps what it has.
            Log.Error("CopyFrom passed with null arg");
        }
        else if (_CheckReadOnlyOnWriting())
        {
            SetValueDict(copy.valueContainer);
            SetStringDict(copy.stringContainer);
            OnContainerOperation(ContainerOperation.Copy, copy);
        }
    }

    /// <summary>
    /// Builds a new dictionary, so the bag and the caller do not share one; null keeps the current
    /// one.
    /// </summary>
    public void SetValueDict(IDictionary<string, T>? map) => valueContainer = map == null ? valueContainer : new(map);

    public void SetStringDict(IDictionary<string, string>? map) => stringContainer = map == null ? stringContainer : new(map);

    public Dictionary<string, T> ExportValueDict() => new(valueContainer);

    public Dictionary<string, string> ExportStringDict() => new(stringContainer);

    /// <summary>Adds the other bag's numbers to this one's, and merges its strings as asked.</summary>
    public void CombineWith(KeyValueContainer<T>? r, StringOperation stringop = StringOperation.Overwrite)
    {
        if (r == null || !_CheckReadOnlyOnWriting())
        {
            return;
        }

        foreach (var (key, value) in r.valueContainer)
        {
            Add(key, value);
        }

        foreach (var (key, value) in r.stringContainer)
        {
            // WriteIfEmpty fills a string that is missing or empty here. With an operation other
            // than these two, this bag's strings stay as they are.
            if (stringop == StringOperation.Overwrite || (stringop == StringOperation.WriteIfEmpty && string.IsNullOrEmpty(GetString(key))))
            {
                SetString(key, value);
            }
        }

        OnContainerOperation(ContainerOperation.Combine, r);
    }

    /// <summary>
    /// The other bag wins shared keys: {a=1} overridden with {a=2, b=3} becomes {a=2, b=3}, where
    /// InheritFrom would give {a=1, b=3}.
    /// </summary>
    public void OverrideWith(KeyValueContainer<T> overrider)
    {
        OverrideCollection(valueContainer, overrider.valueContainer);
        OverrideCollection(stringContainer, overrider.stringContainer);
        OnContainerOperation(ContainerOperation.Override, overrider);
    }

    /// <summary>Takes the keys that this bag lacks from another.</summary>
    public void InheritFrom(KeyValueContainer<T> baseObj)
    {
        InheritCollection(valueContainer, baseObj.valueContainer);
        InheritCollection(stringContainer, baseObj.stringContainer);
        OnContainerOperation(ContainerOperation.Inherit, baseObj);
    }

    /// <summary>Becomes a copy of <paramref name="min"/> with the numbers that both bags hold blended.</summary>
    public void SetFromLerp(KeyValueContainer<T>? min, KeyValueContainer<T> max, float ratio, bool clamped = true)
    {
        if (!_CheckReadOnlyOnWriting())
        {
            return;
        }

        // Taken before CopyFrom, which replaces this bag's dictionary. If max is this same bag,
        // its old numbers are still here to blend toward.
        var targets = max.valueContainer;
        CopyFrom(min);
        foreach (var (key, to) in targets)
        {
            // Keys found only in max are skipped. For floats, {hp=10, atk=5} toward {hp=20, def=3}
            // at 0.5 gives {hp=15, atk=5}.
            if (TryGet(key, out T from))
            {
                valueContainer[key] = LerpValue(from, to, ratio, clamped);
            }
        }
    }

    public void TransformEachValue(Func<string, T, T> transformFunction)
    {
        // The keys are copied first because Set writes to the dictionary during the loop.
        foreach (string key in valueContainer.Keys.ToArray())
        {
            Set(key, transformFunction(key, Get(key)));
        }
    }

    /// <summary>Writes into <paramref name="output"/> what this bag holds differently from a base.</summary>
    public void ExportOverrideFromBase(KeyValueContainer<T> baseValue, KeyValueContainer<T> output)
    {
        foreach (var (key, value) in valueContainer)
        {
            // A base of {hp=10, mp=5} against {hp=12, mp=5} here writes only hp=12. Keys that only
            // the base holds are not reported, and what output already held is not cleared.
            if (!baseValue.TryGet(key, out T other) || !other.Equals(value))
            {
                output.Set(key, value);
            }
        }

        foreach (var (key, value) in stringContainer)
        {
            // This comparison is linguistic, not ordinal: an accented letter and its decomposed
            // form count as equal and are not written.
            if (!string.Equals(baseValue.GetString(key), value, StringComparison.InvariantCulture))
            {
                output.SetString(key, value);
            }
        }
    }

    protected static void InheritCollection<TValue>(Dictionary<string, TValue> start, Dictionary<string, TValue>? baseObj)
    {
        start.InheritFrom(baseObj);
    }

    protected static void OverrideCollection<TValue>(Dictionary<string, TValue> start, Dictionary<string, TValue>? overrider)
    {
        if (overrider == null)
        {
            Log.Error("BugCheck: OverrideCollection found null dict, this is not supported!");
        }

        // After a null has been logged, this call treats it as empty and leaves start unchanged.
        start.OverrideWith(overrider);
    }
}
