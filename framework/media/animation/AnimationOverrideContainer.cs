using Tobrel.Collections;

namespace Tobrel;

/// <summary>Overrides by state name, each written as a value and, after a comma, an optional speed.</summary>
public sealed class AnimationOverrideContainer : KeyFloatContainer
{
    public static string MakeSpeedParamName(string stateName) => "spd" + stateName;

    public float GetSpeedOverride(string stateName) => Get(MakeSpeedParamName(stateName), 1);

    protected override void OnParseValue(string? key, string value)
    {
        if (key != null && value.Split(',', 2) is [var first, var speed])
        {
            base.OnParseValue(MakeSpeedParamName(key), speed);
            value = first;
        }

        base.OnParseValue(key, value);
    }
}
