using UI;

namespace Pellimor.Content;

/// <summary>Everything a scene needs to start activities: the controller, the six stages and the dialogs before and after them.</summary>
public static class Minigames
{
    /// <summary>Above the story's, since a story section can start an activity, and below the pause menu's.</summary>
    internal const int SelectionPriority = 50;

    /// <summary>The activities that have a minigame, in the order of the free-play menu.</summary>
    public static readonly string[] Activities = ["makeGarland", "recycle", "foodStall", "storeSort", "selfStudy", "netCafeStudy"];

    /// <param name="activityButtons">Holds the scene's activity buttons, whose "Icon" pictures the high-score report borrows.</param>
    public static MinigameController Build(Transform? activityButtons = null)
    {
        UiTransform canvas = Ui.Canvas("Minigames", CanvasOrder.Minigames);
        MinigameController controller = canvas.With<MinigameController>();
        controller.m_MakeGarlandMinigame = GarlandStage.Build(canvas);
        controller.m_RecycleMinigame = RecycleStage.Build(canvas);
        controller.m_MeatballStallMinigame = MeatballStage.Build(canvas);
        controller.m_StoreMinigame = StoreStage.Build(canvas);
        controller.m_SelfStudyMinigame = ArithmeticStage.Build(canvas);
        controller.m_NetCafeStudyMinigame = PuzzleStage.Build(canvas);
        ScorePopups(canvas);
        controller.m_PreMinigameDialog = ActivityDialogs.Start(canvas);
        controller.m_HighscoreReportDialog = ActivityDialogs.HighScore(canvas, activityButtons ?? canvas);
        controller.m_ActivityExpAddDialog = ActivityDialogs.Experience(canvas);
        return controller;
    }

    static void ScorePopups(UiTransform canvas)
    {
        UiTransform layer = canvas.Layer("ScorePopups");
        Label label = layer.Text(size: 42f).Outlined(Palette.Gold).OneLine().Named("Points").Hidden();
        label.With<FloatingUp>();
        label.Animated(new AnimatorGraph(new Clip("Jump")
            .Scale("", (0f, 0.4f), (0.18f, 1f, Ease.Back))
            .Alpha("", (0.6f, 1f), (0.95f, 0f))));
        layer.With(new MinigameScorePopupCanvas { m_Template = label });
    }
}
