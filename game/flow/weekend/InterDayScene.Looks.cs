using Database;
using UI;

// What the buttons of the screen would do if pressed now, so that one which would only refuse can look it beforehand.
public sealed partial class InterDayScene
{
    /// <summary>Held back by the tutorial, or, for the next week, by the actions still left.</summary>
    public static bool IsLocked(string action) =>
        IsHeldByTutorial(action) || (action == "next" && GameController.InterDayTurnLeft > 0);

    /// <summary>An activity that takes an action when none is left; the net café and the tutor only lead to such activities.</summary>
    public static bool IsSpent(string action) =>
        GameController.InterDayTurnLeft <= 0
        && (action is NetCafeActivityId or TutorActivityId || GameDatabase.GetActionData(action) is { WillSkipPreDialog: false });

    /// <summary>
    /// Why an activity or the skills would refuse now, in a few words for its card; nothing while it would not. With no action left
    /// that is all there is to say, whatever the lesson waits for.
    /// </summary>
    public static string? RefusalReason(string action)
    {
        if (IsSpent(action))
        {
            return LocalizationService.TransformString(NoActionLeftText);
        }

        return TutorialReason(action);
    }

    /// <summary>
    /// What a card says of its activity while the database's words would promise what it will not do this time: the Playground's first
    /// visit only meets Oat and Prim, and takes no stress off.
    /// </summary>
    public static string? DescriptionNow(string action) => action == PlaygroundActivityId && IsFirstPlaygroundAhead && !IsSpent(action)
        ? LocalizationService.TransformStringFormattable(
            ":$Screen/InterDay.FirstPlaygroundHelp$:Meet Oat and Prim, who play here. This first visit takes no stress off; each one after it takes {0} off.",
            RestPerVisit(PlaygroundActivityId))
        : null;

    /// <summary>What the lesson that holds the action back waits for, in a few words; nothing while no lesson holds it.</summary>
    public static string? TutorialReason(string action) => !IsHeldByTutorial(action) ? null : TutorialLevel switch
    {
        TutorialStep.Playground => _ActivityFirst(PlaygroundActivityId),
        TutorialStep.SelfStudy => _ActivityFirst(SelfStudyActivityId),
        TutorialStep.MakeGarland => _ActivityFirst(MakeGarlandActivityId),
        TutorialStep.BuyBeg => _SkillFirst(SkillDialog.BegSkillId),
        TutorialStep.BuyGarlandCraft => _SkillFirst(SkillDialog.GarlandCraftSkillId),
        _ => null,
    };

    static string _ActivityFirst(string activity) => LocalizationService.TransformStringFormattable(
        ":$Screen/InterDay.ActivityFirst$:{0} first", GameDatabase.GetActionData(activity)?.LocalizedName ?? activity);

    static string _SkillFirst(string skill) => LocalizationService.TransformStringFormattable(
        ":$Screen/InterDay.SkillFirst$:Learn {0} first", GameDatabase.GetSkillData(skill)?.LocalizedName ?? skill);
}
