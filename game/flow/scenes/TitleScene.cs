/*
 * Runs a menu of three button groups, of which _ShowPage shows one. Button presses arrive in
 * OnAction; choices that load another scene go through _Leave, and those that begin a run or a
 * replay first through _StartGame, which resets the play data. OnOpen loads the player data while
 * the profile is still a temporary one, sets the extras from the highest ending, and uses a
 * leftover replay number to pick the first page before clearing it.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

/// <summary>The title menu over the live street: start, options, and the extras that an ending unlocks.</summary>
public sealed class TitleScene : DialogBase
{
    /// <summary>
    /// Handed to FastForward in OnOpen, so that the traffic is already under way when the menu
    /// appears.
    /// </summary>
    const float TrafficHeadStartSec = 10f;
    const int CheatPresses = 55;

    internal ProfileDialog m_ProfileDialog = null!;
    internal OptionDialog m_OptionDialog = null!;
    internal Animator m_SceneAnimator = null!;
    internal TrafficController m_TrafficController = null!;
    internal string m_WishlistUrl = "";
    internal SelectableV2Group m_MainButtonGroup = null!;
    internal SelectableV2Group m_ExtraPageButtonGroup = null!;
    internal SelectableV2Group m_EndingsPageButtonGroup = null!;
    internal SelectableButton m_ExtraButton = null!;
    internal SelectableButton m_EndingReplay1 = null!;
    internal SelectableButton m_EndingReplay2 = null!;
    internal SelectableButton m_EndingReplay3 = null!;

    /// <summary>
    /// Belongs to the scene object, so the count starts from 0 with each new title scene.
    /// </summary>
    int m_CheatCount;
    Page m_CurrentPage;

    /// <summary>The pages of the menu, each reached from the one before.</summary>
    public enum Page
    {
        Main,
        Extra,
        Endings,
    }

    /// <summary>
    /// The lambda runs in the screen change's callback, after _StartGame has called ResetPlayData,
    /// so it tests the week that the reset left. Week 0 is a new game, which is saved first and
    /// then started with the intro and without the pause menu.
    /// </summary>
    public void OnProfileSelected() => _StartGame(static () =>
    {
        // Nothing is saved during a selling day, so a saved game always resumes at the weekend.
        if (GameController.WeekNumber != 0)
        {
            Scenes.Load(Game.SceneName.InterDayScene);
            return;
        }

        PlayerData.SaveIfRequired(true);
        PlayScene.PlayIntro = true;
        SystemMenu.AllowPauseMenu = false;
        Scenes.Load(Game.SceneName.PlayScene);
    });

    public override void OnAction(string action)
    {
        switch (action)
        {
            case "start":
                m_ProfileDialog.Open();
                break;
            case "option":
                m_OptionDialog.Open();
                break;
            case "extra":
                _ShowPage(Page.Extra);
                break;
            case "endings":
                _ShowPage(Page.Endings);
                break;
            case "back":
                _GoBack();
                break;
            case "end1" or "end2" or "end3":
                // The last character gives the number: for "end2", '2' - '0' is 2. It is set
                // before leaving because PrePlayScene reads it in its Start.
                PrePlayScene.UseExtraModeEndingReplay = action[^1] - '0';
                _StartGame(static () => Scenes.Load(Game.SceneName.PrePlayScene));
                break;
            case "minigames":
                _Leave(static () => Scenes.Load(Game.SceneName.MinigameFreePlayScene));
                break;
            case "comment":
                _Leave(static () => Scenes.Load(Game.SceneName.CommentScene));
                break;
            case "wishlist":
                Helper.OpenURL(m_WishlistUrl);
                break;
            case "exit":
                Helper.QuitApplication();
                break;
            case "cheat":
                _CountCheatPress();
                break;
        }
        // The base gets every action, including those handled above.
        base.OnAction(action);
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        // On the main page Cancel goes to the base, as there is no earlier page to return to.
        if (m_CurrentPage != Page.Main && sc.Is(Walker.Control.Cancel))
        {
            _GoBack();
            sc.Consume();
        }
        else
        {
            base.OnUIControl(sc);
        }
    }

    protected override void Start()
    {
        base.Start();
        Open(force: true);
    }

    protected override void OnOpen()
    {
        CarDrive.Pause = false;
        TrafficLight.Pause = false;
        m_SceneAnimator.Play("Open");
        m_TrafficController.FastForward(TrafficHeadStartSec);
        AudioManager.SharedBgmChannel?.Stop();
        // Assigned rather than added, so that opening again does not start the game twice.
        m_ProfileDialog.onProfileSelected = OnProfileSelected;
        if (PlayerData.IsTempProfile)
        {
            _LoadPlayerData();
        }

        // Read after the loading above. A value of 2 shows the extras and enables replays 1 and 2,
        // but not 3.
        int bestEnding = PlayerData.GlobalKey.HighestEnding.Int;
        m_ExtraButton.SceneObject.SetActive(bestEnding > 0);
        m_EndingReplay1.interactable = bestEnding > 0;
        m_EndingReplay2.interactable = bestEnding > 1;
        m_EndingReplay3.interactable = bestEnding > 2;

        // A player back from a replay lands on the list of endings. The number is cleared only
        // after this test, and has to be, or PrePlayScene would take the next normal game for a
        // replay.
        _ShowPage(PrePlayScene.UseExtraModeEndingReplay > 0 ? Page.Endings : Page.Main);
        PrePlayScene.UseExtraModeEndingReplay = 0;
        m_MainButtonGroup.SetNavLinkDirty();
    }

    protected override void OnClose()
    {
    }

    static void _LoadPlayerData()
    {
        Log.Info($"Save game path: {SaveLoadHelper.GetSaveRoot()}");
        var entry = PlayerData.GetSaveFileEntryOnDisk(PlayerData.LastUsedSaveFileSlotIndex);
        if (entry.exists)
        {
            Log.Info($"PlayerData load result = {PlayerData.ApplyDataBlock(entry.GetDataBlock())}");
        }
        else
        {
            // With no save file there is no data block to apply, so the temporary mark is taken
            // off here.
            PlayerData.SetTempProfile(false);
            Log.Info("PlayerData first time created");
        }
    }

    static void _Leave(Action load)
    {
        // Held until load has been called, to cover the time that the screen change takes.
        Lock(true);
        GlobalCanvas.PlayIntroSceneChange(() =>
        {
            load();
            Lock(false);
        });
    }

    void _StartGame(Action load)
    {
        GameController.ResetPlayData();
        m_SceneAnimator.Play("StartGame");
        _Leave(load);
    }

    void _ShowPage(Page page)
    {
        m_CurrentPage = page;
        // In the order of Page, whose value is the index; a new page needs the same place in both.
        SelectableV2Group[] groups = [m_MainButtonGroup, m_ExtraPageButtonGroup, m_EndingsPageButtonGroup];
        var shown = groups[(int)page];
        shown.SceneObject.SetActive(true);
        shown.Select();
        foreach (var other in groups.Where(group => group != shown))
        {
            other.SceneObject.SetActive(false);
        }
    }

    void _GoBack()
    {
        if (m_CurrentPage != Page.Main)
        {
            // Steps down the enum: Endings goes to Extra, and Extra to Main.
            _ShowPage(m_CurrentPage - 1);
        }
    }

    void _CountCheatPress()
    {
        // The equality lets this happen on press 55 alone, and only while no ending is recorded.
        // Ending 1 then counts as reached, which brings up the extras when the title next opens.
        if (++m_CheatCount == CheatPresses && PlayerData.GlobalKey.HighestEnding.Int == 0)
        {
            PlayerData.GlobalKey.HighestEnding.Int = 1;
            PlayerData.SaveIfRequired(true);
            OnAction("exit");
        }
    }
}
