/*
 * Supplies the float rules for the shared bag: combining adds, and blending maps a ratio from 0 to
 * 1 onto the two values.
 */
namespace Tobrel.Collections;

/// <summary>The bag with float numbers: stats, effects and rule values.</summary>
public class KeyFloatContainer : KeyValueContainer<float>
{
    protected override float CombineValue(string key, float v1, float v2) => v1 + v2;

    protected override float LerpValue(float v1, float v2, float ratio, bool clamp) => Helper.RemapValueRange(0, 1, ratio, v1, v2, !clamp);

    protected override string PrintInvariantValue(float v) => Helper.PrintInvariantNumber(v);

    /// <summary>
    /// Null tells _TakePair that the text is not a number.
    /// </summary>
    protected override void OnParseValue(string? key, string v) => _TakePair(key, v, Helper.TryParseFloat(v, out float n) ? n : null);
}
