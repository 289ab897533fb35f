/*
 * Carries out the story script's CALL commands, for which VnBasedScene registers HandleCall.
 * HandleChoicePreSelect can refuse a choice, HandleChoice keeps the one made, and it takes effect
 * only when the script calls CommitChoice. Reward messages and minigames hold the script with
 * Yield until their condition is true. The kept choice, the music and the finished flag are
 * static, so there is room for one choice and one minigame at a time.
 */
using Tobrel.Scripting;
using Tobrel.VN;
using UI;
using static Game.Currency;

/// <summary>What the story's CALL command can do in every scene: pay rewards, play a minigame and add tasks.</summary>
public static class CommonVnCallHandler
{
    /// <summary>
    /// Both prices serve the check before the choice and, negated, the Money reward after it, so
    /// the price asked is the price paid.
    /// </summary>
    public const int TreatEventSteakCost = 99;
    public const int TreatEventBuffetCost = 299;

    const string TreatChoiceId = "WxTreatEvent";

    static readonly VNSystem.VnEventArg s_LastChoiceData = new();
    static string? s_LastBgm;
    static bool s_MinigameFinished;

    public static void HandleCall(ScriptInstance inst, ScriptCommand command)
    {
        // Argument 1 names the operation, and argument 2, where one is needed, is its amount or
        // id.
        switch (command.GetArgStringRequired(1))
        {
            case "AddMoney":
                _Give(inst, Money, command.GetArgIntRequired(2));
                break;
            case "AddStress":
                _Give(inst, Stress, command.GetArgIntRequired(2));
                break;
            case "CommitChoice":
                _CommitChoice(inst);
                break;
            case "Minigame":
                _PlayMinigame(inst, command.GetArgStringRequired(2));
                break;
            case "AddTask":
                TaskSystem.AddTask(command.GetArgStringRequired(2));
                break;
            default:
                Log.Warning($"CommonVnCallHandler unknown CALL command {command.fullCmd}");
                break;
        }
    }

    /// <summary>Keeps the choice for a later "CommitChoice".</summary>
    public static void HandleChoice(VNSystem.VnEventArg arg) => s_LastChoiceData.CopyFrom(arg);

    /// <summary>Refuses a treat that the player cannot pay for.</summary>
    public static void HandleChoicePreSelect(VNSystem.VnEventArg arg)
    {
        // With 150 in hand, option 0 at 299 is refused and option 1 at 99 is allowed. Option 2
        // costs no money and is not checked.
        if (arg.ChoiceId == TreatChoiceId
            && arg.ChoiceIndex is 0 or 1
            && !GameController.HasEnoughMoneyFor(arg.ChoiceIndex == 0 ? TreatEventBuffetCost : TreatEventSteakCost))
        {
            arg.ChoicePreSelectResult = false;
            MsgBoxSystem.AddMessage(":$Screen/Blessing.NoMoney$:Not enough money.");
        }
    }

    public static void OnMinigameCallback(MinigameController.Result result)
    {
        // Every result after which no game runs lets the story go on.
        if (result is MinigameController.Result.Start or MinigameController.Result.StartQuickPlay)
        {
            return;
        }

        // Releases the script that _PlayMinigame put on hold.
        s_MinigameFinished = true;
        // Starts the earlier track only if a different one is playing by now, so that an unbroken
        // track does not begin again. With no track remembered, the music is left as it is.
        if (!string.IsNullOrEmpty(s_LastBgm) && AudioManager.SharedBgmChannel is { } music && music.PlayingBgmId != s_LastBgm)
        {
            music.Play(s_LastBgm);
        }
    }

    /// <summary>Shows the rewards, if there are any, and holds the script until they have been read.</summary>
    public static void CallRewardPopup(ScriptInstance inst, RewardProcessor rewards)
    {
        string? report = rewards.GetReportText();
        if (!string.IsNullOrEmpty(report))
        {
            MsgBoxSystem.AddMessage(report, MessageKind.Reward);
            YieldForMessages(inst);
        }
    }

    internal static void YieldForMessages(ScriptInstance inst) => inst.Yield(static _ => MsgBoxSystem.IsDone);

    /// <summary>
    /// Options count from 0, and negative amounts take away. A null id or a pair that is not
    /// listed, such as option 1 of W10StudyGroup, gives an empty array.
    /// </summary>
    internal static (Game.Currency currency, int amount)[] GetChoiceRewards(string? choiceId, int index) => (choiceId, index) switch
    {
        ("W3Study", 0) => [_Study(0.04f, 35), (Stress, 10)],
        ("W3Study", 1) => [_Study(0.02f, 25), (Stress, 5)],
        ("W3Study", 2) => [(Stress, -10), (Intelligence, -30)],
        ("W4BohCopy", 0) => [(Stress, -8)],
        ("W4BohCopy", 1) => [(Money, 50)],
        ("W4Luck", 0) => [(Money, -30), (Exp, 70)],
        ("W4Luck", 1) => [(Stress, -10)],
        ("W5Malee", 0) => [(Exp, 100)],
        ("W5Malee", 1) => [(Stress, -10)],
        ("W7School", 0) => [(Exp, 160), (Stress, 4)],
        ("W7School", 1) => [(Stress, -10)],
        ("W8Weekend", 0) => [(Stress, -20)],
        ("W8Weekend", 1) => [(Stress, 4)],
        ("W9Study", 0) => [_Study(0.05f, 40), (Stress, 5)],
        ("W9Study", 1) => [_Study(0.03f, 25), (Stress, 2)],
        ("W9Study", 2) => [(Stress, -13), (Intelligence, -50)],
        ("W10StudyGroup", 0) => [_Study(0.06f, 60), (Stress, 4)],
        (TreatChoiceId, 0) => [(Stress, -20), (Money, -TreatEventBuffetCost)],
        (TreatChoiceId, 1) => [(Stress, -10), (Money, -TreatEventSteakCost)],
        (TreatChoiceId, 2) => [(Stress, -3)],
        _ => [],
    };

    /// <summary>
    /// The 0 goes with both ids, so only the first option of either choice costs a turn.
    /// </summary>
    internal static bool TakesActionPoint(string? choiceId, int index) => (choiceId, index) is ("W8Weekend" or "W10StudyGroup", 0);

    /// <summary>
    /// A share of the present intelligence, rounded down, plus a flat part: at intelligence 1010,
    /// _Study(0.04f, 35) gives 40 + 35 = 75. The amount is worked out when the choice is committed,
    /// not when it is made.
    /// </summary>
    static (Game.Currency, int) _Study(float share, int flat) =>
        (Intelligence, (int)MathF.Floor(share * GameController.Intelligence) + flat);

    static RewardProcessor _NewRewards() => new() { transform = MsgBoxSystem.CurrentTransform };

    static void _Give(ScriptInstance inst, Game.Currency currency, int amount)
    {
        var rewards = _NewRewards();
        rewards.Add(currency, amount);
        // Add has run by now, so skipping leaves out only the popup and its wait.
        if (!VNSystem.IsSkipping)
        {
            CallRewardPopup(inst, rewards);
        }
    }

    static void _CommitChoice(ScriptInstance inst)
    {
        // The choice kept by HandleChoice, which stays in place after the commit.
        var (id, index) = (s_LastChoiceData.ChoiceId, s_LastChoiceData.ChoiceIndex);
        if (TakesActionPoint(id, index))
        {
            GameController.InterDayTurnLeft--;
        }

        var rewards = _NewRewards();
        foreach (var (currency, amount) in GetChoiceRewards(id, index))
        {
            rewards.Add(currency, amount);
        }

        CallRewardPopup(inst, rewards);
    }

    static void _PlayMinigame(ScriptInstance inst, string activityId)
    {
        // Noted before the game opens, since the music may be different when it ends.
        s_LastBgm = AudioManager.SharedBgmChannel?.PlayingBgmId;
        // Has to come before both calls below: a true left from the last game would let the script
        // run on at once, and a reset after OpenMinigame could wipe out a result already reported.
        s_MinigameFinished = false;
        inst.Yield(static _ => s_MinigameFinished);
        MinigameController.OpenMinigame(activityId, OnMinigameCallback, MinigameController.Options.NoCancel, null);
    }
}
