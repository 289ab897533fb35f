/*
 * Prices a net café visit and turns the two buttons into activity requests. The base class fixes
 * the price when the door opens and checks the money before it passes a request to the weekend
 * screen. NotifyNetCafeUsed raises the count behind the price, which shows at the next opening.
 */
using Database;
using Tobrel.UI;

namespace UI;

/// <summary>The net café's door: play, or study once that is unlocked. The price rises with every visit and every week.</summary>
public sealed class NetCafePrePopup : StaticActionPrePopup
{
    const int OpeningWeek = 6;

    internal SelectableButton m_PlayButtonText = null!;
    internal SelectableButton m_StudyButtonText = null!;

    public static bool IsStudyActionUnlocked => GameController.Stat.Get("unlock.netCafeStudy") > 0;

    /// <summary>
    /// After 3 visits, and with 2 weeks counted since the opening week, it comes to 50 + 45 + 20 =
    /// 115.
    /// </summary>
    public static int CalculateNetCafeCost() =>
        50 + 15 * PlayerData.ProfileKey.NetCafeUseCount.Int + 10 * LuckBlessingDialog.GetWeekNumberSinceUnlocked(OpeningWeek);

    public static void NotifyNetCafeUsed()
    {
        PlayerData.ProfileKey.NetCafeUseCount.IntAdd(1);
        AchievementManager.NotifyEvent(UnlockEvent.DoNetCafeTimes, 1);
    }

    public override int GetUsageCost() => CalculateNetCafeCost();

    public override void OnAction(string action)
    {
        switch (action)
        {
            case "play":
                TrySendActionToParent(InterDayScene.NetCafePlayActivityId);
                break;
            // Must stand before the plain "study" case, which catches what this guard rejects and
            // only plays a warning.
            case "study" when IsStudyActionUnlocked:
                TrySendActionToParent(InterDayScene.NetCafeStudyActivityId);
                break;
            case "study":
                UiAudio.Play(UiAudio.Event.Warning);
                break;
            default:
                base.OnAction(action);
                break;
        }
    }

    protected override void OnOpen()
    {
        m_StudyButtonText.SetCaption(
            IsStudyActionUnlocked ? GameDatabase.GetActionData(InterDayScene.NetCafeStudyActivityId)?.LocalizedName : "???");
        // Without a name in the database the button keeps the caption it already has.
        if (GameDatabase.GetActionData(InterDayScene.NetCafePlayActivityId)?.LocalizedName is { Length: > 0 } name)
        {
            m_PlayButtonText.SetCaption(name);
        }
    }
}
