/*
 * Finds the rule for a stat key and prints the stat's name and value by it. PrintStat and
 * PrintStatChange both go through _Print, which takes the name from PrintStatName, applies the
 * rule's multiplier and leaves the number to PrintValueWithConversion. The only state is the
 * resolver from SetRuleResolver; until it is set no key has a rule, so names print as raw keys and
 * values take the Integer conversion.
 */
using UI;

namespace Database;

/// <summary>Turns a stat into a localized name and a formatted, coloured value.</summary>
public sealed partial class StatPrintRule
{
    GameRuleDatabase.Content? m_RuleResolver;

    /// <summary>Green above 0, red below, white at 0.</summary>
    public static string DecorateValueChange(string valueText, float goodBadNeutral)
    {
        Rgba colour = goodBadNeutral > 0 ? ColorSettings.green : goodBadNeutral < 0 ? ColorSettings.red : ColorSettings.white;
        return valueText.DecorateColor(colour);
    }

    public void SetRuleResolver(GameRuleDatabase.Content? content) => m_RuleResolver = content;

    /// <summary>
    /// Follows one copyFrom, so the rule returned may have another id than the key asked for.
    /// </summary>
    public ActorStatRule? GetStartRule(string id) => _GetEntryForStat(id, allowRedirect: true);

    /// <summary>
    /// An empty key counts as hidden, while a key without a rule is visible.
    /// </summary>
    public bool IsStatHidden(string? id) => string.IsNullOrEmpty(id) || GetStartRule(id) is { hidden: true };

    public void PrintStat(string key, float value, out string keyText, out string valueText, Option options = Option.None)
    {
        _Print(GetStartRule(key), key, value, out keyText, out valueText, options);
    }

    public string PrintStatName(string stat, bool autoColor = true, ActorStatRule? rule = null)
    {
        // Stays the raw key when there is no rule, because the call below is then skipped.
        string name = stat;

        // A rule that does not match as a wildcard still gives its plain name.
        (rule ?? GetStartRule(stat))?.IsWildcardMatch(stat, out name);
        return autoColor ? name.DecorateColor(ColorSettings.stat) : name;
    }

    /// <summary>Prints a value before and after a change, the second coloured by whether it is better.</summary>
    public void PrintStatChange(
        string key, float value1, float value2, out string keyText, out string valueText1, out string valueText2,
        Option options = Option.None)
    {
        var rule = GetStartRule(key);
        // How many steps per unit the conversion tells apart: 10 for one decimal, 100 for two
        // decimals or whole percents. 0 turns the test below off.
        int steps = rule?.conversion switch
        {
            ConversionType.FloatF1 => 10,
            ConversionType.FloatF2 or ConversionType.MultiplierPercent or ConversionType.MultiplierDiff => 100,
            _ => 0,
        };

        // Two different values must not print alike.
        if (steps > 0 && value1 != value2 && (int)(value1 * steps) == (int)(value2 * steps))
        {
            // For a percent stat, 0.051 and 0.054 both cut down to 5, so both are printed with
            // AutoPrecision.
            options |= Option.AutoPrecision;
        }

        _Print(rule, key, value1, out keyText, out valueText1, options);
        _Print(rule, key, value2, out _, out valueText2, options);
        // The colour follows the difference: 5 to 8 is +3 and green, or red where lower is better.
        // No change is white.
        valueText2 = DecorateStatValueChange(key, value2 - value1, valueText2);
    }

    public string DecorateStatValueChange(string key, float valueDiff, string valueText)
    {
        return DecorateValueChange(valueText, GetStartRule(key) is { lowerIsBetter: true } ? -valueDiff : valueDiff);
    }

    ActorStatRule? _GetEntryForStat(string id, bool allowRedirect)
    {
        // No resolver and no matching rule look the same to callers: null, which means default
        // printing.
        if (m_RuleResolver == null || !m_RuleResolver.TryGetStatRule(id, out var rule))
        {
            return null;
        }

        if (string.IsNullOrEmpty(rule.copyFrom))
        {
            return rule;
        }

        if (allowRedirect)
        {
            // Only one step is allowed, which also ends a circle: if A copies B and B copies A,
            // asking for A logs the error below and returns B.
            return _GetEntryForStat(rule.copyFrom, allowRedirect: false);
        }

        Log.Error($"StatPrintRule found more than 1 redirection, second one is {id} to {rule.copyFrom}");
        return rule;
    }

    void _Print(ActorStatRule? rule, string key, float value, out string keyText, out string valueText, Option options)
    {
        keyText = rule == null ? key.DecorateColor(ColorSettings.stat) : PrintStatName(key, autoColor: true, rule);
        // 0 is what a rule without a multiplier holds, and applying it would wipe out the value.
        if (rule is { multiplier: not 0 })
        {
            value *= rule.multiplier;
        }

        PrintValueWithConversion(value, out valueText, rule, rule?.conversion ?? ConversionType.Integer, options);
        if (options.HasFlag(Option.DecorateValueColor))
        {
            // Judged by the value after the multiplier, so a negative multiplier swaps the
            // colours.
            valueText = DecorateStatValueChange(key, value, valueText);
        }
    }
}
