using UI;
using static InterDayScene;

namespace Pellimor.Playtest;

// Which skills and blessings each kind of player buys.
sealed partial class WeekendPlayer
{
    static readonly string[] s_GoodBlessings = ["longWeekend", "clearMind", "goldenHands", "longCandle", "stillWater", "wiseOwl"];
    static readonly string[] s_SellingSkills = ["longPole", "haggle", "charm", "sprint", "quickHands", "garlandCraft", "focus", "planner"];
    static readonly string[] s_StudySkills = ["focus", "planner", "gigTime", "quickLearner", "calmMind", "longPole", "haggle"];

    static string? TutorialActivity => TutorialLevel switch
    {
        TutorialStep.Playground => PlaygroundActivityId,
        TutorialStep.SelfStudy => SelfStudyActivityId,
        TutorialStep.MakeGarland => MakeGarlandActivityId,
        _ => null,
    };

    static int WeeksLeft => LastWeek - GameController.WeekNumber;

    bool WantsBlessing => hands.Persona is not (Persona.Careless or Persona.Novice)
        && IsUnlocked(SpiritHouseActivityId)
        && WeeksLeft > 0
        && GameController.ActiveBlessings.Count < (hands.Persona == Persona.Expert ? 2 : 1)
        && GameController.Money > 4 * LuckBlessingDialog.OfferingCost;

    /// <summary>The tutorial's frame is on the skills button, or the button shows that a skill is ready to buy.</summary>
    static bool SkillsPointedAt => Scenes.Find<InterDayScene>() is { } screen && MinigamePlayer.ButtonOf(screen, "SkillButton") is var button
        && (screen.m_TutorialHighlighter is { SceneObject.ActiveSelf: true } frame
                && Vec3.Distance(frame.TransformPoint(new Vec3(frame.Rect.Center, 0f)), button.GetGlobalPosition()) < 4f
            || button.Transform.Find("SkillReady")?.SceneObject.Get<CanvasGroup>() is { Alpha: > 0f });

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

        // A newcomer only thinks of skills when the screen points at them.
        if (hands.Persona == Persona.Novice && !SkillsPointedAt)
        {
            return null;
        }

        string[] favourites = hands.Persona is Persona.Careless or Persona.Novice ? [] : plan == Plan.Study ? s_StudySkills : s_SellingSkills;
        var wanted = GameDatabase.AllSkills
            .Where(skill => skill.IsUnlockedNow && Level(skill.id) < skill.MaxLevel)
            .MinBy(skill => Cost(skill) * (!favourites.Contains(skill.id) ? 3f : skill.id == "planner" ? 0.2f : 1f));
        return wanted != null && Cost(wanted) <= GameController.Exp ? wanted.id : null;
    }
}
