using UI;
using static InterDayScene;

namespace Pellimor.Playtest;

// What each kind of player makes of a weekend.
sealed partial class WeekendPlayer
{
    static readonly string[] s_Jobs = ["foodStall", "storeSort", "recycle", MakeGarlandActivityId];
    static readonly string[] s_GoodBlessings = ["longWeekend", "clearMind", "goldenHands", "longCandle", "stillWater", "wiseOwl"];
    static readonly string[] s_SellingSkills = ["longPole", "haggle", "charm", "sprint", "quickHands", "garlandCraft", "focus", "planner"];
    static readonly string[] s_StudySkills = ["focus", "planner", "gigTime", "quickLearner", "calmMind", "longPole"];

    static string? TutorialActivity => TutorialLevel switch
    {
        TutorialStep.Playground => PlaygroundActivityId,
        TutorialStep.SelfStudy => SelfStudyActivityId,
        TutorialStep.MakeGarland => MakeGarlandActivityId,
        _ => null,
    };

    static int WeeksLeft => LastWeek - GameController.WeekNumber;

    bool WantsBlessing => hands.Persona != Persona.Careless
        && IsUnlocked(SpiritHouseActivityId)
        && WeeksLeft > 0
        && GameController.ActiveBlessings.Count < 2
        && GameController.Money > 4 * LuckBlessingDialog.OfferingCost;

    bool AimsForTheBest => plan == Plan.Study || hands.Persona == Persona.Expert;

    static bool IsUnlocked(string activity) => PlayerData.ProfileKey.IsInterdayCommandUnlocked(activity);

    static int Level(string skill) => PlayerData.ProfileKey.GetSkillLevel(skill);

    static int Cost(SkillData skill) => skill.GetNextLevelCost(Level(skill.id));

    /// <summary>The skill to buy now. The careless buy the cheapest; the others save up for their favourites.</summary>
    string? NextSkill()
    {
        string lesson = TutorialLevel == TutorialStep.BuyBeg ? SkillDialog.BegSkillId : SkillDialog.GarlandCraftSkillId;
        if (Level(lesson) == 0)
        {
            return lesson;
        }

        string[] favourites = hands.Persona == Persona.Careless ? [] : plan == Plan.Study ? s_StudySkills : s_SellingSkills;
        var wanted = GameDatabase.AllSkills
            .Where(skill => skill.IsUnlockedNow && Level(skill.id) < skill.MaxLevel)
            .MinBy(skill => Cost(skill) * (!favourites.Contains(skill.id) ? 3f : skill.id == "planner" ? 0.2f : 1f));
        return wanted != null && Cost(wanted) <= GameController.Exp ? wanted.id : null;
    }

    string NextActivity()
    {
        bool isCareless = hands.Persona == Persona.Careless && plan != Plan.Study;

        // On the last weekend only stress that spoils today's study matters.
        int bearableStress = isCareless ? 75 : WeeksLeft == 0 ? 65 : 52;
        if (GameController.Stress > bearableStress)
        {
            return CanPayNetCafe ? NetCafePlayActivityId : PlaygroundActivityId;
        }

        if (isCareless)
        {
            string[] anything = [.. s_Jobs.Where(IsUnlocked), SelfStudyActivityId, PlaygroundActivityId];
            return anything[m_Random.Next(anything.Length)];
        }

        // The street brings money every week, so a job is only worth it when money lags far behind.
        var (money, intelligence) = AimsForTheBest ? (5000f, 7000f) : (3000f, 3000f);
        float moneyShare = GameController.Money / money + 0.08f * WeeksLeft;
        return plan != Plan.Study && moneyShare < GameController.Intelligence / intelligence
            ? s_Jobs.First(IsUnlocked)
            : BestStudy(spareMoney: (moneyShare - 1f) * money);
    }

    static bool CanPayNetCafe => IsUnlocked(NetCafeActivityId) && GameController.Money >= 3 * NetCafePrePopup.CalculateNetCafeCost();

    /// <summary>The study that brought the most intelligence at the player's best score, among those that can be paid for.</summary>
    string BestStudy(float spareMoney)
    {
        List<string> choices = [SelfStudyActivityId];
        if (CanPayNetCafe && NetCafePrePopup.IsStudyActionUnlocked && spareMoney > 0)
        {
            choices.Add(NetCafeStudyActivityId);
        }

        int fee = TutorPrePopup.CalculateTutorCost();
        if (IsUnlocked(TutorActivityId) && GameController.Money >= fee && (spareMoney >= fee || plan == Plan.Study))
        {
            choices.Add(TutorStudyActivityId);
        }

        return choices.MaxBy(ExpectedIntelligence)!;
    }

    static float ExpectedIntelligence(string activity)
    {
        var effect = GameController.GetActionStat(activity);
        if (activity == TutorStudyActivityId)
        {
            return effect.Get("int") + effect.Get("intPercent") * GameController.Intelligence;
        }

        // What has never been tried is worth a try.
        int best = PlayerData.ProfileKey.GetActivityHighScore(activity)[0];
        return best == 0 ? float.MaxValue : effect.Get("intPer1000") * best / 1000f;
    }
}
