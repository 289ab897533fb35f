/*
 * Runs the free-play menu on a temporary default profile. Creation points the activity buttons at
 * OnInterDayAction and opens the screen; OnOpen then installs the profile, resets the play data
 * and sets up message box and music. A button press goes through OnInterDayAction to
 * MinigameController, which reports back to _OnMinigameResult. OnClose sets LockOperation for
 * good, so later presses do nothing, and then leads to the title scene.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

/// <summary>The free-play menu: every minigame on a throw-away profile, of which only the high scores are kept.</summary>
public sealed class MinigameFreePlayScene : DialogBase
{
    internal UiTransform m_ActionButtonRoot = null!;
    internal MessageBoxPopupBase m_GenericPopup = null!;
    internal SelectableButton m_BackButton = null!;

    List<InterDayActionButton> m_ActionButtons = [];

    /// <summary>Set once the screen is on its way out.</summary>
    public bool LockOperation { get; private set; }

    public void OnInterDayAction(string action)
    {
        if (LockOperation)
            return;

        Log.Info("OnInterDayAction " + action);
        // An id without a database row gives null, fails this pattern and goes on to the turn
        // check.
        if (GameDatabase.GetActionData(action) is { WillSkipPreDialog: true })
            return;

        if (GameController.InterDayTurnLeft <= 0)
            MsgBoxSystem.AddMessage(":$Screen/InterDay.NoActionLeft$:No action left!", MessageKind.NoAction);
        else
            MinigameController.OpenMinigame(action, _OnMinigameResult, MinigameController.Options.FreePlay);
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (sc.Is(Walker.Control.Cancel, false))
        {
            // Cancel only moves the selection to the back button; consuming the event keeps the
            // base class from acting on it too.
            sc.Consume();
            m_BackButton.Select();
            return;
        }

        base.OnUIControl(sc);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ActionButtons = m_ActionButtonRoot.GetAllInChildren<InterDayActionButton>(includeInactive: true);
        foreach (var button in m_ActionButtons)
            button.SetButtonTarget(this);
        Open(true);
    }

    protected override void OnOpen()
    {
        // This must come first: the skill level below is written into the current profile, which
        // would otherwise be the one loaded before.
        _ApplyTempProfile();
        PlayerData.ProfileKey.SetSkillLevel("gigTime", 3);
        GameController.ResetPlayData();
        MsgBoxSystem.SetOverrideInstance(m_GenericPopup);
        InterDayScene.PlayWeekendBgm();
    }

    protected override void OnClose()
    {
        LockOperation = true;

        // The scene's unloading closes the screen too; then the profile and the next scene have been chosen by someone else.
        if (!SceneObject.ActiveInHierarchy)
            return;

        // A second fresh profile drops whatever free play changed before the title scene loads.
        _ApplyTempProfile();
        GlobalCanvas.PlayIntroSceneChange(static () => Scenes.Load(Game.SceneName.TitleScene));
    }

    public override void OnAction(string action)
    {
        if (LockOperation)
            return;

        if (action == "back")
            Close(true);
        else
            base.OnAction(action);
    }

    static void _ApplyTempProfile()
    {
        PlayerData.CreateDefaultProfile();
        PlayerData.SetTempProfile(true);
    }

    static void _OnMinigameResult(MinigameController.Result result)
    {
        if (result != MinigameController.Result.Finish)
            return;

        SystemMenu.AllowPauseMenu = true;
        InterDayScene.PlayWeekendBgm();
        PlayerData.SaveGlobalData();
    }
}
