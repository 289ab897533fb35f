using System.Collections;
using Minigame;

namespace UI;

/// <summary>The one way to start an activity: shows its start dialog, then runs its minigame or a quick play.</summary>
public sealed class MinigameController : Component
{
    static Singleton<MinigameController> s_Instance;
    static OnRewardCallback? s_RewardCallback;

    internal MakeGarlandMinigame m_MakeGarlandMinigame = null!;
    internal RecycleMinigame m_RecycleMinigame = null!;
    internal SelfStudyMinigame m_SelfStudyMinigame = null!;
    internal MeatballStallMinigame m_MeatballStallMinigame = null!;
    internal SelfStudyMinigame m_NetCafeStudyMinigame = null!;
    internal StoreMinigame m_StoreMinigame = null!;
    internal PreMinigameDialog m_PreMinigameDialog = null!;
    internal HighScoreReportDialog m_HighscoreReportDialog = null!;
    internal ActivityExpAddDialog m_ActivityExpAddDialog = null!;

    OnMinigameCallback? m_Callback;
    Options m_Options;

    public delegate void OnMinigameCallback(Result result);

    /// <summary>Runs between the commit and the reward report, so that it can add to the rewards.</summary>
    public delegate void OnRewardCallback(MinigameBase game, RewardProcessor? rewardBox);

    [Flags]
    public enum Options
    {
        None = 0,
        NoCancel = 1,

        /// <summary>No rewards, and the high scores go to the global data.</summary>
        FreePlay = 2,
    }

    public enum Result
    {
        Start,
        Cancel,

        /// <summary>The game or the quick play is over. A game that was closed early has paid nothing.</summary>
        Finish,
        StartNotMinigame,
        StartQuickPlay,
    }

    /// <summary>The activity of the last request.</summary>
    public static string CurrentMinigameId { get; private set; } = "";

    public static bool IsPlaying { get; private set; }

    public static void OpenMinigame(
        string game, OnMinigameCallback? callback, Options op = Options.None, OnRewardCallback? rewardCallback = null)
    {
        var controller = s_Instance.current ?? throw new InvalidOperationException("The scene has no MinigameController.");
        CurrentMinigameId = game;
        s_RewardCallback = rewardCallback;
        controller._OpenMinigame(game, callback, op);
    }

    public static MinigameBase? GetMinigameOfActivity(string game) => s_Instance.current is not { } controller ? null : game switch
    {
        "selfStudy" => controller.m_SelfStudyMinigame,
        "makeGarland" => controller.m_MakeGarlandMinigame,
        "recycle" => controller.m_RecycleMinigame,
        "foodStall" => controller.m_MeatballStallMinigame,
        "netCafeStudy" => controller.m_NetCafeStudyMinigame,
        "storeSort" => controller.m_StoreMinigame,
        _ => null,
    };

    /// <summary>A weighted mean of the profile's best three scores; 0 until there are three.</summary>
    public static int GetQuickPlayScore(string game)
    {
        int[] best = PlayerData.ProfileKey.GetActivityHighScore(game, false);
        return best.Min() < 1 ? 0 : Maths.FloorToInt(0.5f * best[0] + 0.3f * best[1] + 0.2f * best[2]);
    }

    public static HighScoreReportDialog? GetHighscoreReportDialog() => s_Instance.current?.m_HighscoreReportDialog;

    public static ActivityExpAddDialog? GetActivityExpAddDialog() => s_Instance.current?.m_ActivityExpAddDialog;

    public static void NotifyAfterCommitScore(MinigameBase g, RewardProcessor? rewardBox) => s_RewardCallback?.Invoke(g, rewardBox);

    protected override void OnEnable() => s_Instance.OnAwake(this);

    protected override void OnDisable()
    {
        s_Instance.OnDestroy(this);

        // Leaving the scene kills a finish routine halfway, and the next scene would never see an icon fly.
        FlyingItemIconCanvas.PauseSend = false;
        m_Callback = null;
    }

    void _OpenMinigame(string game, OnMinigameCallback? callback, Options op)
    {
        m_Options = op;
        m_Callback = callback;
        m_PreMinigameDialog.OpenSession(game, _OnPreMinigameResult, op);
    }

    void _OnPreMinigameResult(string activityId, PreMinigameDialog.Result result)
    {
        var game = GetMinigameOfActivity(activityId);
        if (result == PreMinigameDialog.Result.Cancel)
        {
            m_Callback?.Invoke(Result.Cancel);
        }
        else if (game == null)
        {
            m_Callback?.Invoke(Result.StartNotMinigame);
        }
        else if (result == PreMinigameDialog.Result.QuickPlay)
        {
            m_Callback?.Invoke(Result.StartQuickPlay);
            StartRoutine(_DoQuickPlay(game, activityId, m_PreMinigameDialog.PendingQuickPlayPoint));
        }
        else
        {
            _StartGame(game, activityId);
        }
    }

    void _StartGame(MinigameBase game, string activityId)
    {
        m_Callback?.Invoke(Result.Start);
        SystemMenu.AllowPauseMenu = false;
        game.SetActionInfo(activityId, m_Options);
        game.NewGame();
        game.SetFinishedCallback(_AfterActivity);
        game.Open(false);
        AudioManager.SharedBgmChannel?.Stop();
        IsPlaying = true;
    }

    IEnumerator _DoQuickPlay(MinigameBase game, string activityId, int points)
    {
        game.SetActionInfo(activityId, m_Options);
        game.NewGame();
        yield return game.DoFinishGameQuickPlay(points);
        _AfterActivity();
    }

    void _AfterActivity()
    {
        IsPlaying = false;
        m_Callback?.Invoke(Result.Finish);
        SystemMenu.AllowPauseMenu = true;
    }
}
