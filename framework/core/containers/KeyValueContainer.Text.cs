/*
 * Text comes in as one compact string, which the base class unpacks, or as separate lines, which
 * _InsertSourceLine splits. Both routes hand each pair to OnParseValue, which a derived class
 * supplies. _TakePair sorts a pair into a deletion, a number or a string and passes it on through
 * the OnFound hooks, so storing ends in Set or SetString with their read-only checks. Going out,
 * numbers are listed before strings.
 */
namespace Tobrel.Collections;

// Filling a bag from compact text or from "key, value" lines, and writing it back.
public abstract partial class KeyValueContainer<T>
{
    const string DeleteKeyword = "_";

    public static void FromCompactString<TBag>(string? compactString, out TBag output)
        where TBag : KeyValueContainer<T>, new()
    {
        // A null or empty text leaves this new bag empty.
        output = new TBag();
        if (!string.IsNullOrEmpty(compactString))
        {
            output.SetFromCompactString(compactString);
        }
    }

    /// <summary>Makes a bag from lines of the form "key, value".</summary>
    public static void FromString<TBag>(string?[]? textArray, out TBag output)
        where TBag : KeyValueContainer<T>, new()
    {
        output = new TBag();
        foreach (string? line in textArray ?? [])
        {
            output._InsertSourceLine(line);
        }
    }

    public override void SetFromCompactString(string? compactString)
    {
        // The base method starts with Clear, which does not look at readOnly, so the check has to
        // come first or a read-only bag would lose its content.
        if (_CheckReadOnlyOnWriting())
        {
            base.SetFromCompactString(compactString);
        }
    }

    public void TransferValueToStringKeys()
    {
        // Walks a copy, because the loop removes entries from the map itself. A string already
        // stored under the same key is overwritten.
        foreach (var (key, value) in valueContainer.ToArray())
        {
            RemoveValueKey(key);
            SetString(key, PrintInvariantValue(value));
        }
    }

    protected virtual void OnFoundValue(string? keyName, T value) => Set(keyName, value);

    /// <summary>
    /// Strips one pair of enclosing quotes. Quoted text such as "_" does not equal DeleteKeyword in
    /// _TakePair, so it arrives here and is stored as a plain _. A single quote character alone
    /// does not match the pattern and is kept.
    /// </summary>
    protected virtual void OnFoundString(string? keyName, string value) =>
        SetString(keyName, value is ['"', .. var inner, '"'] ? inner : value);

    protected override void OnSerializeCompactString(List<KeyValuePair<string?, string>> pairs)
    {
        // A key that holds both a number and a string yields two pairs, the number first.
        foreach (var (key, value) in valueContainer)
        {
            pairs.Add(new(key, PrintInvariantValue(value)));
        }

        foreach (var (key, value) in stringContainer)
        {
            pairs.Add(new(key, value));
        }
    }

    /// <summary>Takes one parsed pair; <paramref name="number"/> is the text's value when it reads as a number.</summary>
    private protected void _TakePair(string? key, string text, T? number)
    {
        // Tested before the number, and clears the key from both maps, since the text does not say
        // which of them holds it.
        if (text == DeleteKeyword)
        {
            RemoveValueKey(key);
            RemoveStringKey(key);
        }
        else if (number.HasValue)
        {
            OnFoundValue(key, number.Value);
        }
        else
        {
            OnFoundString(key, text);
        }
    }

    void _InsertSourceLine(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            return;
        }

        // Splits at the first comma only, so "title, a, b" gives key "title" and value "a, b". A
        // line without a comma yields one part and falls through to the warning.
        if (line.Split(',', 2, StringSplitOptions.TrimEntries) is [var key, var value])
        {
            OnParseValue(key, value);
        }
        else
        {
            Log.Warning($"Line content: '{line}' is malformed for KeyValueContainer, ignore.");
        }
    }
}
