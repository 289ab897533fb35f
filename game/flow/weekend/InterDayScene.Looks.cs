using Database;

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
}
