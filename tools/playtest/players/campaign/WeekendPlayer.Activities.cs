using UI;
using static InterDayScene;

namespace Pellimor.Playtest;

// What each kind of player spends a weekend's actions on. Nobody has a favourite: activities are judged by what they have paid so far.
sealed partial class WeekendPlayer
{
    const int StudyGoal = 10000;

    // A player's rules of thumb.
    const float SavingsPerWeek = 400f;
    const float StudyPerWeek = 700f;
    const float StressPerRest = 30f;
    const float CoinsPerExp = 0.3f;
    const float LeastCoinsPerAction = 150f;

    static readonly string[] s_Jobs = ["foodStall", "storeSort", "recycle", MakeGarlandActivityId];

    static float ExpectedSavings => GameController.Money + SavingsPerWeek * WeeksLeft;

    static float CoinsPerAction =>
        s_Jobs.Select(job => Pay(job, "moneyPer1000")).Append(Pay(SelfStudyActivityId, "intPer1000")).Append(LeastCoinsPerAction).Max();

    (float Money, float Intelligence) Goal => plan == Plan.Study ? (GameController.School2MoneyTarget, StudyGoal)
        : hands.Persona == Persona.Expert || GameController.IsRelaxMode
            ? (GameController.School2MoneyTarget, GameController.School2IntTarget)
            : (GameController.School1MoneyTarget, GameController.School1IntTarget);

    /// <summary>The street brings money every week, so a job is only worth it when even that will not keep up with the studies.</summary>
    bool NeedsMoney => plan == Plan.Study
        ? ExpectedSavings < Goal.Money && GameController.Intelligence + StudyPerWeek * WeeksLeft >= StudyGoal
        : ExpectedSavings / Goal.Money < GameController.Intelligence / Goal.Intelligence;

    static float Effect(string activity, string key) => GameController.GetActionStat(activity).Get(key);

    static IEnumerable<int> Scores(string activity) => PlayerData.ProfileKey.GetActivityHighScore(activity).Where(score => score > 0);

    /// <summary>At the mean of the best three scores. With fewer, the player expects to get better.</summary>
    static float Pay(string activity, string rate) =>
        Effect(activity, rate) * (float)Scores(activity).DefaultIfEmpty().Average() / 1000f * (Scores(activity).Count() < 3 ? 1.25f : 1f);

    /// <summary>The action itself, and its share of the rest that its stress will call for.</summary>
    static float ActionsTaken(string activity) => 1f + (WeeksLeft > 0 ? Effect(activity, "stress") / StressPerRest : 0f);

    static int Fee(string activity) => activity switch
    {
        NetCafePlayActivityId or NetCafeStudyActivityId => NetCafePrePopup.CalculateNetCafeCost(),
        TutorStudyActivityId => TutorPrePopup.CalculateTutorCost(),
        _ => 0,
    };

    static bool IsOpen(string activity) => Math.Max(GameController.Money, 0) >= Fee(activity) && IsOpenAtAnyPrice(activity);

    static bool IsOpenAtAnyPrice(string activity) => activity switch
    {
        NetCafePlayActivityId => IsUnlocked(NetCafeActivityId),
        NetCafeStudyActivityId => IsUnlocked(NetCafeActivityId) && NetCafePrePopup.IsStudyActionUnlocked,
        TutorStudyActivityId => IsUnlocked(TutorActivityId),
        _ => IsUnlocked(activity),
    };

    static string BestRest()
    {
        float restsSaved = Effect(NetCafePlayActivityId, "stress") / Effect(PlaygroundActivityId, "stress") - 1f;
        bool isWorthIt = IsOpen(NetCafePlayActivityId) && restsSaved * CoinsPerAction > Fee(NetCafePlayActivityId);
        return isWorthIt ? NetCafePlayActivityId : PlaygroundActivityId;
    }

    /// <summary>The counters show that stress takes a share of every reward.</summary>
    static bool ShowsStressPenalty => Scenes.FindAll<StressPenaltyDisplay>().Exists(display => display.m_RootNode.ActiveInHierarchy);

    string NextActivity()
    {
        // A newcomer goes by the counters and the goals: a rest once stress shows its cost, else whatever kind of activity the lagging
        // figure asks for.
        if (hands.Persona == Persona.Novice)
        {
            string[] kind = NeedsMoney ? s_Jobs : [SelfStudyActivityId, NetCafeStudyActivityId, TutorStudyActivityId];
            string[] open = [.. kind.Where(IsOpen)];
            return ShowsStressPenalty ? PlaygroundActivityId : open.Length > 0 ? hands.AnyOf(open) : SelfStudyActivityId;
        }

        if (hands.Persona == Persona.Careless && plan != Plan.Study)
        {
            string[] anything = [.. s_Jobs.Where(IsOpen), SelfStudyActivityId, PlaygroundActivityId];
            return GameController.Stress > 75 ? BestRest() : anything[m_Random.Next(anything.Length)];
        }

        // On the last weekend only stress that spoils that day's study matters.
        bool needsRest = WeeksLeft > 0 ? GameController.Stress > 52
            : GameController.Stress > 65 && !NeedsMoney && GameController.InterDayTurnLeft > 1;
        string[] choices = NeedsMoney ? s_Jobs : [SelfStudyActivityId, NetCafeStudyActivityId, TutorStudyActivityId];
        return needsRest ? BestRest() : choices.Where(IsOpen).MaxBy(Worth)!;
    }

    /// <summary>Coins for each action that it takes, counting the work that would earn back a fee which cannot be spared.</summary>
    float Worth(string activity)
    {
        // What has never been tried is worth a try.
        if (activity != TutorStudyActivityId && !Scores(activity).Any())
        {
            return float.MaxValue;
        }

        float intelligence = Pay(activity, "intPer1000") + Effect(activity, "int")
            + Effect(activity, "intPercent") * GameController.Intelligence;
        float coins = Pay(activity, "moneyPer1000") + intelligence * Goal.Money / Goal.Intelligence
            + (WeeksLeft > 1 ? CoinsPerExp * Pay(activity, "expPer1000") : 0f);
        float owed = Math.Clamp(Goal.Money + Fee(activity) - ExpectedSavings, 0f, Fee(activity));
        return coins / (ActionsTaken(activity) + owed / CoinsPerAction);
    }
}
