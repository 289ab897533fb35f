using UI;

/// <summary>Pays the rewards of one activity or story choice, with the bonuses and the stress penalty, and writes their report.</summary>
public sealed class RewardProcessor
{
    /// <summary>Where the flying icons start; the middle of the screen when unset.</summary>
    public Transform? transform;

    string? m_RewardReport;
    int m_StressExpLoss;
    int m_StressIntLoss;

    /// <summary>Raises a gain of intelligence or experience by the character's bonuses.</summary>
    public static void RunStatBonus(ref int reward, Game.Currency c)
    {
        if (reward <= 0 || c is not (Game.Currency.Intelligence or Game.Currency.Exp))
            return;

        if (c == Game.Currency.Exp)
            reward += Maths.RoundToInt(GameController.ExpBousFromIntelligence * reward);
        float bonus = GameController.Stat.Get(c == Game.Currency.Exp ? "bonusExp" : "bonusInt");
        reward = Maths.RoundToInt(GameHelper.ConvertRelativeToMultiplier(bonus) * reward);
    }

    /// <summary>What stress leaves of a gain. It rounds against the player.</summary>
    public static int RunStressPenaltyOnReward(int reward) =>
        reward <= 0 ? reward : reward + Math.Min(0, Maths.FloorToInt(GameController.StressPenaltyToReward * reward));

    public void Clear()
    {
        m_RewardReport = null;
        m_StressExpLoss = 0;
        m_StressIntLoss = 0;
    }

    public void Add(Game.Currency c, int amount)
    {
        if (amount == 0)
            return;

        m_RewardReport ??= LocalizationService.TransformString(":$Screen/Minigame.RewardObtained$:Reward obtained").DecorateStyle("h2");
        m_RewardReport += "\n";
        switch (c)
        {
            case Game.Currency.Intelligence:
                GameController.Intelligence += _ReportLearning(c, amount, ref m_StressIntLoss);
                break;
            case Game.Currency.Exp:
                GameController.AddExp(_ReportLearning(c, amount, ref m_StressExpLoss));
                break;
            case Game.Currency.Money:
                GameHelper.ChangeResourceDueToDifficulty(c, ref amount);
                m_RewardReport += GameHelper.PrintStatChange(c, amount);
                _SendIcons(c, amount);
                GameController.AddMoney(amount);
                break;
            case Game.Currency.Stress:
                GameController.AddStress(ref amount);
                m_RewardReport += GameHelper.PrintStatChange(c, amount);
                break;
        }
    }

    /// <summary>Null until the first reward.</summary>
    public string? GetReportText()
    {
        if (string.IsNullOrEmpty(m_RewardReport) || m_StressExpLoss + m_StressIntLoss >= 0)
            return m_RewardReport;

        string text = m_RewardReport + "\n" + LocalizationService.TransformString(":$Screen/Minigame.StressPenalty$:Stressed!").DecorateStyle("hred");
        if (m_StressExpLoss < 0)
            text += "\n" + GameHelper.PrintResource(Game.Currency.Exp, m_StressExpLoss);
        if (m_StressIntLoss < 0)
            text += "\n" + GameHelper.PrintResource(Game.Currency.Intelligence, m_StressIntLoss);
        return text;
    }

    /// <summary>Reports the full gain, so that the player sees what stress costs, and returns what is left of it.</summary>
    int _ReportLearning(Game.Currency c, int amount, ref int stressLoss)
    {
        GameHelper.ChangeResourceDueToDifficulty(c, ref amount);
        RunStatBonus(ref amount, c);
        int paid = RunStressPenaltyOnReward(amount);
        stressLoss += paid - amount;
        _SendIcons(c, paid);
        m_RewardReport += GameHelper.PrintStatChange(c, amount);
        return paid;
    }

    void _SendIcons(Game.Currency c, int amount)
    {
        var from = transform.IsAlive() ? FlyingItemIconCanvas.ScreenToCanvasPoint(transform.Position) : Vec2.Zero;
        FlyingItemIconCanvas.SendResource(c, amount, from, Vec2.Zero);
    }
}
