namespace Tobrel.Collections;

/// <summary>Anything that can be filled from compact text and written back as it.</summary>
public abstract class KeyValueContainerBase
{
    /// <summary>How strings merge when two bags are combined.</summary>
    public enum StringOperation
    {
        DontAdd,
        Overwrite,
        WriteIfEmpty,
    }

    /// <summary>The whole-bag operations that a derived bag is told about.</summary>
    public enum ContainerOperation
    {
        Copy,
        Combine,
        Override,
        Inherit,
    }

    public abstract void Clear();

    protected abstract void OnParseValue(string? key, string v);

    protected abstract void OnSerializeCompactString(List<KeyValuePair<string?, string>> pairs);

    public virtual void SetFromCompactString(string? compactString)
    {
        Clear();
        foreach (var (key, value) in CompactString.UnpackString(compactString ?? ""))
        {
            OnParseValue(key, value);
        }
    }

    public virtual string ToCompactString()
    {
        var pairs = new List<KeyValuePair<string?, string>>();
        OnSerializeCompactString(pairs);
        return CompactString.ToCompactString(pairs);
    }

    public void SetParse(string? key, string valueOrText) => OnParseValue(key, valueOrText);
}
