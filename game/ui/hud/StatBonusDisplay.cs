/*
 * Looks up one stat by name and prints it signed, negated first if m_InverseValue is set; a value
 * within 0.1 of zero gives null instead of text.
 */
using Database;

namespace UI;

/// <summary>The value of one of the character's stats.</summary>
public sealed class StatBonusDisplay : BonusDisplay
{
    internal string m_TargetStat = "";
    internal bool m_InverseValue;

    protected override string? PrintBonus()
    {
        float value = GameController.Stat.Get(m_TargetStat);
        if (MathF.Abs(value) < 0.1f)
            return null;
        GameRuleDatabase.PrintStat(
            m_TargetStat, m_InverseValue ? -value : value, out _, out string text, StatPrintRule.Option.IncludePlusSign);
        return text;
    }
}
