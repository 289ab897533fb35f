/*
 * Sends a trial reward of 100 through the stat bonuses and prints the change as a signed
 * multiplier difference: 130 back gives 0.3, and an unchanged 100 gives null.
 */
using Database;

namespace UI;

/// <summary>How much the character's stats add to rewards in one currency.</summary>
public sealed class ExtraExpBonusDisplay : BonusDisplay
{
    internal Game.Currency m_TargetCurrency = Game.Currency.Exp;

    protected override string? PrintBonus()
    {
        int reward = 100;
        RewardProcessor.RunStatBonus(ref reward, m_TargetCurrency);
        if (reward == 100)
            return null;
        StatPrintRule.PrintValueWithConversion(
            (reward - 100) / 100f, out string text, null, StatPrintRule.ConversionType.MultiplierDiff,
            StatPrintRule.Option.IncludePlusSign);
        return text;
    }
}
