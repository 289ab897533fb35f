/*
 * Prices a lesson and forwards the tutor's one activity through the base class, which refuses it
 * when the money is short.
 */
namespace UI;

/// <summary>The tutor's door. The fee rises with every lesson and every week.</summary>
public sealed class TutorPrePopup : StaticActionPrePopup
{
    const int OpeningWeek = 10;

    /// <summary>
    /// Lessons and weeks weigh the same: 2 lessons and 1 week make 220 + 30 × 3 = 310.
    /// </summary>
    public static int CalculateTutorCost() =>
        220 + 30 * (PlayerData.ProfileKey.TutorUseCount.Int + LuckBlessingDialog.GetWeekNumberSinceUnlocked(OpeningWeek));

    public static void NotifyTutorUsed() => PlayerData.ProfileKey.TutorUseCount.IntAdd(1);

    public override int GetUsageCost() => CalculateTutorCost();

    public override void OnAction(string action)
    {
        if (action == InterDayScene.TutorStudyActivityId)
        {
            TrySendActionToParent(action);
        }
        else
        {
            base.OnAction(action);
        }
    }
}
