/*
 * Finds each call in the text with a pattern and turns it into a function, keeping the order of
 * the text. Arguments are parsed once, here, and captured by the function.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tobrel.Engine;

/// <summary>Turns a binding's processor text into the steps that it describes.</summary>
internal static partial class InputProcessors
{
    public static Func<float, float>[] Parse(string? text)
    {
        return [.. Call().Matches(text ?? "").Select(Create)];
    }

    static Func<float, float> Create(Match call)
    {
        switch (call.Groups["name"].Value)
        {
            case "AxisDeadzone":
                float min = Argument(call, "min", 0.125f);
                float max = Argument(call, "max", 0.925f);
                // With min=0.2 and max=0.7, -0.45 becomes -0.5, 0.1 becomes 0 and 0.9 becomes 1.
                // The division needs max to be above min.
                return value => MathF.Sign(value) * Math.Clamp((MathF.Abs(value) - min) / (max - min), 0, 1);
            case "Scale":
                float factor = Argument(call, "factor", 1);
                return value => value * factor;
            default:
                Log.Warning($"Unknown input processor {call.Value}");
                return value => value;
        }
    }

    static float Argument(Match call, string name, float fallback)
    {
        // A missing argument leaves the group without text, which does not parse, so the fallback
        // is used.
        var argument = Regex.Match(call.Value, $@"\b{name}\s*=([^,)]+)");
        return float.TryParse(argument.Groups[1].Value, CultureInfo.InvariantCulture, out float value) ? value : fallback;
    }

    /// <summary>
    /// The brackets are optional: a bare "AxisDeadzone" runs on its defaults.
    /// </summary>
    [GeneratedRegex(@"(?<name>\w+)(\([^)]*\))?")]
    private static partial Regex Call();
}
