namespace UI;

/// <summary>How much the character's stats add to rewards in one currency.</summary>
public sealed class ExtraExpBonusDisplay : BonusDisplay
{
    internal Game.Currency m_TargetCurrency = Game.Currency.Exp;

    protected override string? PrintBonus()
    {
        float bonus = (RewardProcessor.RunStatBonus(m_TargetCurrency, 100) - 100) / 100f;
        return MathF.Abs(bonus) < 0.01f
            ? null
            : StatPrintRule.PrintValueWithConversion(bonus, StatPrintRule.Conversion.MultiplierDiff, StatPrintRule.Option.IncludePlusSign);
    }
}
