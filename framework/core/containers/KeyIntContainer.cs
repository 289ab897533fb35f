namespace Tobrel.Collections;

/// <summary>The bag with whole numbers; a text such as "1.5" is kept as a string.</summary>
public class KeyIntContainer : KeyValueContainer<int>
{
    protected override int CombineValue(string key, int v1, int v2) => v1 + v2;

    protected override int LerpValue(int v1, int v2, float ratio, bool clamp)
    {
        return (int)MathF.Floor(Helper.RemapValueRange(0, 1, ratio, v1, v2, !clamp));
    }

    protected override string PrintInvariantValue(int v) => Helper.PrintInvariantNumber(v);

    protected override void OnParseValue(string? key, string v) => _TakePair(key, v, Helper.TryParseInt(v, out int n) ? n : null);
}
