namespace Tobrel;

/// <summary>Lets several causes each scale one value.</summary>
public sealed class FloatMultiplierCollection
{
    readonly List<string> names = [];
    readonly List<float> values = [];

    public int Count => names.Count;

    /// <summary>True when something changed. A new factor of exactly 1 is not stored.</summary>
    public bool Set(string name, float v)
    {
        int index = names.IndexOf(name);
        if (v == (index < 0 ? 1 : values[index]))
        {
            return false;
        }

        if (index < 0)
        {
            names.Add(name);
            values.Add(v);
        }
        else
        {
            values[index] = v;
        }

        return true;
    }

    public float Product()
    {
        float product = 1;
        for (int i = values.Count - 1; i >= 0; i--)
        {
            product *= values[i];
        }

        return product;
    }

    public float Sum() => values.Sum();

    public (string name, float value) GetAt(int index) => (names[index], values[index]);

    public string Dump() => Count == 0 ? "None" : string.Concat(names.Zip(values, (name, value) => $"{name}={value}, "));
}
