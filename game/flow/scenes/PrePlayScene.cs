/*
 * Chooses in Start between three ways on: _Ending in the exam week or for a replay, _School when
 * the week has a story section, or else PlayScene at once. _Ending plays the exam, the letter and
 * the ending's story in turn, records the result of a real run, and hands the number to
 * CreditScene. The title sets UseExtraModeEndingReplay beforehand, and it must not change
 * meanwhile, for IsReplay is read more than once.
 */
using System.Collections;
using Tobrel.VN;
using UI;

/// <summary>Between a weekend and a selling day: the week at school, or in the last week the exam and the ending.</summary>
public sealed class PrePlayScene : VnBasedScene
{
    public const int ExamWeek = 15;

    const int BestEnding = 3;
    const int GeniusIntelligence = 10_000;

    /// <summary>The ending that the title asked to replay, or 0.</summary>
    public static int UseExtraModeEndingReplay;

    internal SceneObject m_ResourceContainer = null!;
    internal EndingLetterDialog m_EndingLetterDialog = null!;

    /// <summary>The ending that the run's money and intelligence earn.</summary>
    internal static int EarnedEnding => (GameController.Money, GameController.Intelligence) switch
    {
        ( >= 5000, >= 7000) => 3,
        ( >= 3000, >= 3000) => 2,
        _ => 1,
    };

    static bool IsReplay => UseExtraModeEndingReplay > 0;

    protected override void Start()
    {
        // Hooks up the story events and the message popup, which the routines below rely on.
        base.Start();
        string section = $"W{GameController.WeekNumber}School";
        if (GameController.WeekNumber == ExamWeek || IsReplay)
        {
            StartRoutine(_Ending());
        }
        else if (VNSystem.HasSection(section))
        {
            StartRoutine(_School(section));
        }
        else
        {
            Scenes.Load(Game.SceneName.PlayScene);
        }
    }

    static IEnumerator _School(string section)
    {
        yield return Wait.Seconds(1.5f);
        yield return EventSequence.PlayWeekendVnEvent(section, false);
        AudioManager.SharedBgmChannel?.FadeTo(0f, 1f);
        AudioManager.Play2D("SchoolBell");
        GlobalCanvas.PlayIntroSceneChange(static () => Scenes.Load(Game.SceneName.PlayScene));
    }

    static void _UnlockReplays(int ending)
    {
        // The record only goes up: after ending 3, reaching ending 2 changes and announces
        // nothing.
        if (PlayerData.GlobalKey.HighestEnding.Int >= ending)
        {
            return;
        }

        PlayerData.GlobalKey.HighestEnding.Int = ending;
        PlayerData.SaveGlobalData();
        MsgBoxSystem.AddMessage(
            ":$Screen/Ending.ReplayEnding$:You can now replay endings and minigames under the 'Extra' menu.", MessageKind.Replay);
        // The lower endings open along with a higher one, because the title compares this single
        // number with each of them.
        if (ending == 3)
        {
            MsgBoxSystem.AddMessage(":$Screen/Ending.ReplayEnding3$:Ending #1 #2 is also unlocked for replay.", MessageKind.Replay);
        }
        else if (ending == 2)
        {
            MsgBoxSystem.AddMessage(":$Screen/Ending.ReplayEnding2$:Ending #1 is also unlocked for replay.", MessageKind.Replay);
        }
    }

    static void _RecordEnding(int ending)
    {
        _UnlockReplays(ending);
        // The save at the end is written with the run in its last week and no turns left.
        GameController.WeekNumber = InterDayScene.LastWeek;
        GameController.InterDayTurnLeft = 0;
        if (ending == BestEnding && !PlayerData.ProfileKey.IsEndlessMode.Bool)
        {
            PlayerData.ProfileKey.IsEndlessMode.Bool = true;
            MsgBoxSystem.AddMessage(
                ":$Screen/Ending.EndlessMode$:Upon completing ending #3. This save data will become endless mode.", MessageKind.Replay);
        }

        // Before the save, for none follows it.
        AchievementManager.NotifyEvent(UnlockEvent.ReachEnding, ending, GameController.IsRelaxMode ? "relax" : "normal");
        // Ending 3 itself asks for 7000 intelligence, so this takes 3000 more, and a relax mode
        // run does not count.
        if (!GameController.IsRelaxMode && ending == BestEnding && GameController.Intelligence >= GeniusIntelligence)
        {
            AchievementManager.NotifyEvent(UnlockEvent.ReachEnding3Int10k, 1);
        }

        PlayerData.SaveIfRequired(true);
    }

    IEnumerator _Ending()
    {
        m_ResourceContainer.SetActive(false);
        yield return EventSequence.PlayWeekendVnEvent("W15Exam", false);
        AudioManager.SharedBgmChannel?.FadeTo(0f, 1f);

        // Both limits must be met: money 5000 with intelligence 6999 earns ending 2, and with 2999
        // ending 1. The local keeps the letter, story, record and credits on the same number.
        int ending = IsReplay ? UseExtraModeEndingReplay : EarnedEnding;
        m_EndingLetterDialog.OpenSession(ending);
        yield return Wait.While(() => m_EndingLetterDialog.IsShowing);

        // Set by the screen change's callback, so that the story section starts only after it.
        bool covered = false;
        GlobalCanvas.PlayIntroSceneChange(() => covered = true);
        yield return Wait.Until(() => covered);
        VNSystem.StartSection($"W15Ending{ending}");
        yield return VNSystem.WaitUntilSectionEnded;

        // A replay passes over the whole record, with its unlocks, achievements and save.
        if (!IsReplay)
        {
            _RecordEnding(ending);
        }

        // _RecordEnding may have queued several messages, which have to be read before the scene
        // changes.
        yield return MsgBoxSystem.WaitAllMessages;
        CreditScene.UsingEnding = ending;
        GlobalCanvas.PlayIntroSceneChange(static () => Scenes.Load(Game.SceneName.CreditScene));
    }
}
