using Tobrel.VN;

namespace UI;

/// <summary>
/// Tells a player who is sinking, once the week's report is done, what helps: a rest, or the junction. It waits while a story line
/// is up, whose box and name tag cover the foot of the side bar where the advice stands.
/// </summary>
public sealed class WeekendAdvice : Component
{
    /// <summary>Money beyond next weekend's living expense that a few garlands and a day at the junction want.</summary>
    public const int MoneyCushion = 60;

    internal SceneObject m_Root = null!;
    internal Label m_Text = null!;

    string? m_Shown = "";

    /// <summary>What to tell the player now, the most pressing first, or null while all is well.</summary>
    public static string? Advice()
    {
        float penalty = MathHelper.RoundF(GameController.StressPenaltyToReward * 100, 1);
        if (penalty <= -1)
        {
            // While a lesson holds the Playground back, pointing at it alone would send the player to a refusal; the advice names
            // what the lesson waits for, in the words of the Playground's card. The first weekend's visit is the story's, and rests
            // nobody.
            // Once the weekend's actions are spent, whatever it names would only be refused; the advice is for the next one.
            string share = $"{-penalty:G}%";
            int rest = InterDayScene.RestPerVisit(InterDayScene.PlaygroundActivityId);
            return GameController.InterDayTurnLeft <= 0
                ? LocalizationService.TransformStringFormattable(
                    ":$Screen/InterDay.StressAdviceNextWeekend$:Stress takes {0} off the EXP and intelligence you gain. No actions are left this weekend: next weekend, go to the Playground before you study.",
                    share)
                : InterDayScene.TutorialReason(InterDayScene.PlaygroundActivityId) is { } first
                ? LocalizationService.TransformStringFormattable(
                    ":$Screen/InterDay.StressAdviceHeld$:Stress takes {0} off the EXP and intelligence you gain. {1}: then the Playground takes it away.",
                    share, first)
                : InterDayScene.IsFirstPlaygroundAhead
                ? LocalizationService.TransformStringFormattable(
                    ":$Screen/InterDay.StressAdviceFirstVisit$:Stress takes {0} off the EXP and intelligence you gain. The Playground takes {1} of it away, from the second visit on.",
                    share, rest)
                : LocalizationService.TransformStringFormattable(
                    ":$Screen/InterDay.StressAdvice$:Stress takes {0} off the EXP and intelligence you gain. Each visit to the Playground takes {1} of it away.",
                    share, rest);
        }

        int expense = InterDayScene.LivingExpense(GameController.WeekNumber + 1);
        return GameController.Money >= expense + MoneyCushion ? null : LocalizationService.TransformStringFormattable(
            ":$Screen/InterDay.MoneyAdvice$:Money is low: next weekend's living costs {0}. The junction pays best, with a few garlands in hand.",
            GameHelper.PrintResource(Game.Currency.Money, expense));
    }

    protected override void Update()
    {
        string? advice = InterDayScene.IsReportDone && !VNSystem.IsVnShowing ? Advice() : null;
        if (advice == m_Shown)
        {
            return;
        }

        m_Shown = advice;
        m_Text.Text = advice ?? "";
        m_Root.SetActive(advice != null);
    }
}
