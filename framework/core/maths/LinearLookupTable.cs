/*
 * Evaluates a curve through its own key-sorted copy of the given pairs, leaving the interpolation
 * to Helper.LookupValueFromTable. An empty table or a non-finite input returns the input
 * unchanged.
 */
namespace Tobrel;

/// <summary>A piecewise-linear curve, extended beyond its ends unless they are clamped.</summary>
public sealed class LinearLookupTable
{
    readonly List<KeyValuePair<float, float>> table = [];

    public LinearLookupTable(IEnumerable<KeyValuePair<float, float>>? source = null)
    {
        SetSourceData(source);
    }

    public bool leftSideClamp { get; set; }
    public bool rightSideClamp { get; set; }

    public void SetSourceData(IEnumerable<KeyValuePair<float, float>>? source)
    {
        table.Clear();
        table.AddRange(source?.OrderBy(pair => pair.Key).AsEnumerable() ?? []);
    }

    public float Evaluate(float input)
    {
        if (!float.IsFinite(input) || table.Count == 0)
        {
            return input;
        }

        // The input's side picks the flag; between the end keys the flag makes no difference, as
        // the ratio is already within 0 to 1.
        return Helper.LookupValueFromTable(table, input, unclamped: input <= table[0].Key ? !leftSideClamp : !rightSideClamp);
    }
}
