/*
 * Runs the weekend's opening in a fixed order. OnPreProcessDay plays the week's story section if
 * there is one, and _Report follows it, or starts at once without one. The story may itself charge
 * the expense or the stress through its calls; the two m_Ran flags tell _Report to skip what has
 * been done. A profile key for the week, written at the report's end, keeps later openings from
 * repeating it.
 */
using System.Collections;
using Avatar;
using Tobrel.VN;
using UI;

// What happens once a week, when the screen first opens: the weekend's story, then the report.
public sealed partial class InterDayScene
{
    const int WeeklyStress = 10;
    const string OutfitPack = "pellimor";

    bool m_RanWeeklyExpense;
    bool m_RanWeeklyStress;
    /// <summary>
    /// Zero or negative. ShowProfitReport sets it and ShowStressLoss applies it, so they must run
    /// in that order.
    /// </summary>
    int m_ExpLossDueToStress;

    /// <summary>True once this week's report has run to its end.</summary>
    internal static bool IsReportDone => PlayerData.GetProfileKeyInt(WeekendStateKey) == 1;

    static string WeekendStateKey => $"Weekend{GameController.WeekNumber}State";

    /// <summary>
    /// Only the caption is translated here; the detail must come ready to show. The sound is queued
    /// ahead of its message, so that it waits its turn too.
    /// </summary>
    static void _QueueWithSound(string sound, string caption, string detail, MessageKind kind)
    {
        MsgBoxSystem.AddCallback(() => AudioManager.Play2D(sound));
        MsgBoxSystem.AddMessage(LocalizationService.TransformString(caption) + detail, kind);
    }

    /// <param name="note">A line under the change.</param>
    static void _AddStress(int amount, string sound, string caption, string note = "")
    {
        // Passed by reference, so the message prints the amount that AddStress leaves in it, which
        // may differ from the one asked for.
        GameController.AddStress(ref amount);
        _QueueWithSound(sound, caption, " " + GameHelper.PrintStatChange(Game.Currency.Stress, amount) + note, MessageKind.Stress);
    }

    static bool _BeginsWithMusic(string section) =>
        VNSystem.GetSection(section)?.scriptData.GetInstructions() is [{ cmd: VNSystem.Commands.BGM }, ..];

    /// <summary>
    /// Without the test for week 1, a part whose UnlockWeek is 0 would count as new in week 0. A
    /// missing pack gives false.
    /// </summary>
    static bool _IsNewOutfitWeek() =>
        GameController.WeekNumber >= 1
        && PackDatabase.FindModelPack(OutfitPack)?.db.GetAllSlotsForSubModel("") is { } slots
        && slots.SelectMany(slot => slot.AllChoices).Any(part => part.UnlockWeek == GameController.WeekNumber);

    void OnPreProcessDay()
    {
        PlayWeekendBgm();
        _UpdateAvailableActivities();
        PlayerData.SaveIfRequired(true);
        if (IsReportDone)
        {
            return;
        }

        // Cleared before the story starts, since its calls may set them.
        m_RanWeeklyExpense = false;
        m_RanWeeklyStress = false;
        string section = $"W{GameController.WeekNumber}Weekend";
        if (VNSystem.HasSection(section))
        {
            _StartEvent(EventSequence.PlayWeekendVnEvent(section, !_BeginsWithMusic(section)), () => _OnAfterWeekendStory(section));
        }
        else
        {
            StartRoutine(_Report());
        }
    }

    void _OnAfterWeekendStory(string section)
    {
        // Only these two sections begin a lesson; after another one TutorialLevel stays as it was.
        if (section == "W1Weekend")
        {
            TaskSystem.AddTask(PlaygroundTaskId);
            TutorialLevel = TutorialStep.Playground;
        }
        else if (section == "W2Weekend")
        {
            TutorialLevel = TutorialStep.MakeGarland;
            TaskSystem.AddTask(MakeGarlandTaskId);
        }

        StartRoutine(_Report());
    }

    IEnumerator _Report()
    {
        if (!m_RanWeeklyExpense)
        {
            ShowWeeklyExpense();
        }

        yield return MsgBoxSystem.WaitAllMessages;
        // Comes after the expense, which must be entered in ProfitReport before the dialog opens,
        // and before the weekly stress, which would otherwise count in this week's penalty.
        ShowProfitReport();
        yield return Wait.While(() => m_ProfitReportDialog.IsShowing);
        ShowStressLoss();
        yield return MsgBoxSystem.WaitAllMessages;
        if (!m_RanWeeklyStress)
        {
            ShowWeeklyStress();
        }

        yield return MsgBoxSystem.WaitAllMessages;
        GameController.StepBlessingLifetime();
        yield return MsgBoxSystem.WaitAllMessages;
        // The event is started without being awaited; the three waits below hold the report until
        // it is over.
        if (GameController.WeekNumber is 9 or 12)
        {
            _StartEvent(EventSequence.PlayWeekendVnEvent("WxTreatEvent", true));
        }

        yield return Wait.While(static () => LockOperation);
        yield return VNSystem.WaitUntilSectionEnded;
        yield return MsgBoxSystem.WaitAllMessages;

        // Set before the save at the end, so that both the finished report and its changes are
        // stored together.
        PlayerData.SetProfileKeyInt(WeekendStateKey, 1);
        m_ButtonGroup?.Select();
        _NotifyWealth();
        _AnnounceOutfits();
        PlayerData.SaveIfRequired(true);
    }

    /// <summary>What the weekend of that week charges for living.</summary>
    public static int LivingExpense(int week) => 10 * week + 30;

    void ShowWeeklyExpense()
    {
        m_RanWeeklyExpense = true;
        // In week 3 this is -(10 * 3 + 30) = -60.
        int amount = -LivingExpense(GameController.WeekNumber);
        GameController.AddMoney(amount);
        ProfitReport.Add("expense", amount, 0);
        _QueueWithSound(
            "CashRegister",
            ":$Screen/InterDay.WeeklyExpense$:Weekly living expense",
            " " + GameHelper.PrintStatChange(Game.Currency.Money, amount),
            MessageKind.Expense);
    }

    void ShowProfitReport()
    {
        AudioManager.Play2D("CashRegister");
        m_ProfitReportDialog.OpenSession();
        // Entries made from here on belong to the next report.
        ProfitReport.Clear();
        int total = (int)m_ProfitReportDialog.TotalExp;
        // If the penalty turns 200 into 170, the loss is -30. The cap at 0 keeps a result above
        // the total from becoming a bonus.
        m_ExpLossDueToStress = Math.Min(0, RewardProcessor.RunStressPenaltyOnReward(total) - total);
    }

    void ShowStressLoss()
    {
        if (m_ExpLossDueToStress < 0)
        {
            GameController.AddExp(m_ExpLossDueToStress);
            _QueueWithSound(
                "NegativeCrowd",
                ":$Screen/Minigame.StressPenalty$:Stressed!",
                "\n" + GameHelper.PrintResource(Game.Currency.Exp, m_ExpLossDueToStress),
                MessageKind.Stress);
        }
    }

    // The cards' stress is added once the weekly stress has been read, so that the counter steps with the messages.
    void ShowWeeklyStress()
    {
        m_RanWeeklyStress = true;
        _AddStress(WeeklyStress, "UiButtonPress", ":$Screen/InterDay.WeeklyStress$:Weekly stress");
        int foulStress = GameController.PendingFoulStress;
        if (foulStress > 0)
        {
            // Emptied at once while the callback keeps its own copy, so the same cards cannot be
            // charged again before the message's turn comes.
            GameController.PendingFoulStress = 0;
            MsgBoxSystem.AddCallback(() => _AddStress(
                foulStress, "NegativeCrowd", ":$Screen/InterDay.ViolateTrafficRule$:Cards for blocking traffic!", "\n" + CardsCarriedNote()));
        }
    }

    /// <summary>What the cards of the week leave for the next, which after a red card is not simply one fewer.</summary>
    public static string CardsCarriedNote() => GameController.FoulsNextWeek == 0
        ? LocalizationService.TransformString(":$Screen/InterDay.NoCardsCarried$:You start next week with no cards.")
        : LocalizationService.TransformStringFormattable(
            ":$Screen/InterDay.CardsCarried$:You start next week with {0} card: {1} more and the day ends.",
            GameController.FoulsNextWeek, GameController.FoulsLeftNextWeek);

    void _AnnounceOutfits()
    {
        bool isNew = _IsNewOutfitWeek();
        // Also hides a mark left from an earlier week. _OpenOutfitRoom later reads this state to
        // decide whether to point out the new items.
        m_NewOutfitNotification.SetActive(isNew);
        if (isNew)
        {
            MsgBoxSystem.AddMessage(":$Screen/InterDay.NewOutfit$:New outfit is available.", MessageKind.NewOutfit);
        }
    }
}
