using System.Collections;
using UI;

// Yellow and red cards for standing in the way of the traffic.
public sealed partial class GameController
{
    public const float FoulCooldown = 5;
    const int RedCardFoulCount = 3;
    const int YellowCardStress = 3;
    const int RedCardStress = 5;
    const float FoulZoomSec = 0.3f;
    const float FoulPollSec = 0.1f;

    /// <summary>The day's third card was red, and ended it.</summary>
    public static bool IsRedCard => FoulCount >= RedCardFoulCount;

    /// <summary>A card is being shown, or its lesson read: the world stands still behind it.</summary>
    public static bool IsShowingCard => Instance is { m_ShowingCard: true };

    bool m_ShowingCard;

    /// <summary>Seconds until the next foul can be given.</summary>
    internal static float s_FoulCooldown;

    /// <summary>Called by a car that finds the player in its way.</summary>
    public static void TriggerTrafficFoul(Transform? car)
    {
        if (Instance is { } day && !Pause && s_FoulCooldown <= 0 && TimeOfDayRemain > 0)
        {
            s_FoulCooldown = FoulCooldown;
            day.StartRoutine(day._DoFoulRoutine());
        }
    }

    /// <summary>Spares the player for some seconds, or for the usual time when given 0 or less.</summary>
    public static void GiveTrafficFoulCooldown(float sec = -1) => s_FoulCooldown = sec > 0 ? sec : FoulCooldown;

    /// <summary>Every week forgives one foul, and a red card is first brought down to two (or none, when relaxed).</summary>
    static void _ForgiveFouls() => FoulCount = FoulsNextWeek;

    /// <summary>The cards that the next selling day will start with.</summary>
    public static int FoulsNextWeek => Math.Max((IsRedCard ? (IsRelaxMode ? 0 : RedCardFoulCount - 1) : FoulCount) - 1, 0);

    /// <summary>How many more cards the next selling day can take before the red one.</summary>
    public static int FoulsLeftNextWeek => RedCardFoulCount - FoulsNextWeek;

    static IEnumerator _PollWhile(Func<bool> condition)
    {
        while (condition())
        {
            yield return Wait.RealSeconds(FoulPollSec);
        }
    }

    void _FreezeForFoul(bool on)
    {
        SystemMenu.HoldGame(this, on);
        Game.mainCamera?.SetBaseZoom(on ? 15 : 25, FoulZoomSec, false);
    }

    // Game time stands still throughout, so every wait is in real time.
    IEnumerator _DoFoulRoutine()
    {
        m_ShowingCard = true;
        FoulCardIntro.ShowYellowPopup();
        yield return Wait.RealSeconds(0.1f);

        AudioManager.Play2D("FoulWhistle");
        _FreezeForFoul(true);
        bool explain = PlayerData.ProfileKey.ShowFoulTutorial.StepToNumber(1);
        yield return Wait.RealSeconds(0.5f);
        yield return _PollWhile(() => FoulCardIntro.AnimationRunning);

        FoulCount++;
        PendingFoulStress += YellowCardStress;
        if (explain)
        {
            bool read = false;
            PlayScene.ShowFoulCardTutorial(() => read = true);
            Log.Info("Show foul tutorial");
            yield return _PollWhile(() => !read);
        }
        else if (FoulCount >= RedCardFoulCount)
        {
            PendingFoulStress += RedCardStress;
            FoulCardIntro.ShowRedPopup();
            AudioManager.Play2D("FoulWhistleRed");
            yield return _PollWhile(() => FoulCardIntro.AnimationRunning);
            ForceEndDay();
        }

        _FreezeForFoul(false);
        m_ShowingCard = false;
    }
}
