using Tobrel.Collections;
using UI;

// The run's numbers and the turn of the weeks. These work in every scene, with or without a day controller.
public sealed partial class GameController
{
    public const int LuckUnlockWeekNumber = 6;
    public const int NetCafeUnlockWeekNumber = 6;
    public const int MeatballShopUnlockWeek = 7;
    public const int MeatballShopSausageUnlockWeek = 9;
    public const int TutorUnlockWeek = 10;
    public const int GeneralStoreUnlockWeek = 11;
    public const int School1MoneyTarget = 3000;
    public const int School1IntTarget = 3000;
    public const int School2MoneyTarget = 5000;
    public const int School2IntTarget = 7000;
    public const float RelaxTimerSpeed = 0.85f;
    public const float NormalTimerSpeed = 1;
    const float TimerPerDay = 240;

    /// <summary>The part of a point that the stress defence has saved up.</summary>
    static float s_StressDefSave;

    public static int Money { get => gs.Money; set => gs.Money = value; }
    public static int Exp { get => gs.Exp; set => gs.Exp = value; }
    public static int Intelligence { get => gs.Intelligence; set => gs.Intelligence = value; }
    public static int Stress { get => gs.Stress; set => gs.Stress = value; }
    public static int WeekNumber { get => gs.WeekNumber; set => gs.WeekNumber = value; }
    public static int FoulCount { get => gs.FoulCount; set => gs.FoulCount = value; }
    public static int PendingFoulStress { get => gs.PendingFoulStress; set => gs.PendingFoulStress = value; }
    public static float TimeOfDayRemain { get => gs.TimeOfDayRemain; set => gs.TimeOfDayRemain = value; }
    public static float InterDayTurnLeft { get => gs.InterDayTurnLeft; set => gs.InterDayTurnLeft = value; }

    public static List<BlessingInstance> ActiveBlessings => gs.ActiveBlessings;
    public static bool IsRelaxMode => gs.Difficulty == 1;
    public static float TimeStepRateFromDifficulty => IsRelaxMode ? RelaxTimerSpeed : NormalTimerSpeed;

    /// <summary>The relative bonus to experience: 1 at 10,000 intelligence.</summary>
    public static float ExpBousFromIntelligence => Math.Clamp(Intelligence * 0.0001f, 0, 1);

    /// <summary>The relative change to rewards: from 0 at 50 stress to -0.9 at 100.</summary>
    public static float StressPenaltyToReward => Helper.RemapValueRange(50, 100, Stress, 0, -0.9f);

    static GameState gs => PlayerData.CurrentData.gs;

    /// <summary>Money may fall below 0.</summary>
    public static void AddMoney(int amount) => Money += amount;

    public static bool HasEnoughMoneyFor(int amount) => Money >= Math.Abs(amount);

    public static int AddExp(int amount)
    {
        Exp += amount;
        return amount;
    }

    public static void AddStress(int amount) => AddStress(ref amount);

    /// <summary>Changes the stress. The stress defence may lower a gain, though not below 1; the amount is updated to match.</summary>
    public static void AddStress(ref int amount)
    {
        float defence = Stat.Get("stressDef");
        if (defence > 0 && amount > 0)
        {
            s_StressDefSave += defence * amount;
            int cut = s_StressDefSave > 1 ? Math.Min((int)s_StressDefSave, amount - 1) : 0;
            amount -= cut;
            s_StressDefSave -= cut;
        }

        Stress = Math.Max(Stress + amount, 0);
    }

    /// <summary>Starts a selling week.</summary>
    public static void BeginNewDay()
    {
        WeekNumber++;
        TimeOfDayRemain = TimerPerDay;
        _ForgiveFouls();
        UpdateStat();
        Inventory.Clear();
        GuaranteeCustomerBuyRate = IsRelaxMode ? 0.25f : 0.2f;
        s_AccumulatedCustomerFailRoll = 0;
        CarDrive.GlobalMaxSpeedMultiplier = 1;
    }

    /// <summary>Starts the weekend.</summary>
    public static void BeginInterDay() => InterDayTurnLeft = (int)Stat.Get("interdayActionPoint");

    /// <summary>Ages the blessings by a week, and announces and drops those that run out.</summary>
    public static void StepBlessingLifetime()
    {
        foreach (var blessing in Enumerable.Reverse(ActiveBlessings))
        {
            blessing.weekLeft--;
            if (blessing is { IsExpired: true, Data: { } row })
            {
                MsgBoxSystem.AddMessage(LocalizationService.TransformStringFormattable(
                    ":$Screen/Blessing.ExpiredPopup$:Blessing expired:\n{0}", row.PrintBlessingInfo()), MessageKind.Blessing);
            }
        }

        if (ActiveBlessings.RemoveAll(blessing => blessing.IsExpired) > 0)
        {
            UpdateStat();
        }
    }

    /// <summary>What a weekend activity pays and costs at the player's rank in it.</summary>
    public static KeyFloatContainer GetActionStat(string actionId)
    {
        var level = GameDatabase.GetActionData(actionId)?.GetLevelDataForExpPoint(PlayerData.ProfileKey.GetActivityExp(actionId));
        return level?.Effects ?? new KeyFloatContainer();
    }
}
