/*
 * Runs the weekend screen from its opening to the jump into the next week. OnCreate collects the
 * activity buttons, hides them and wires the dialogs; Start opens the screen, and OnOpen clears
 * the lock, hooks up the input and story handlers and then calls OnPreProcessDay. Button presses
 * arrive in OnAction, which opens the skill or goal dialog or hands "next" to GoToNextDay. That
 * refuses while turns are left and otherwise leads to _GoToNextWeek, which advances the week and
 * loads PrePlayScene through a transition. LockOperation is static and outlives the scene, so each
 * opening has to reset it.
 */
using Avatar;
using Input;
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;
using Tobrel.VN;
using UI;

/// <summary>The weekend screen: the week's story and report, then activities, skills and goals until the player moves on.</summary>
public sealed partial class InterDayScene : DialogBase
{
    /// <summary>The last week with a selling day, which an endless profile repeats.</summary>
    public const int LastWeek = 14;

    const int FirstOutfitWeek = 3;

    /// <summary>
    /// Set in OnCreate and cleared in OnDestroy, so the static music methods pass null when no
    /// weekend scene exists.
    /// </summary>
    static InterDayScene? s_Instance;

    internal Transform m_ActionButtonRoot = null!;
    internal SkillDialog m_SkillDialog = null!;
    internal GoalDialog m_GoalDialog = null!;
    internal ProfitReportDialog m_ProfitReportDialog = null!;
    internal LuckBlessingDialog m_BlessingDialog = null!;
    internal AvatarCustomizePanel m_AvatarConfigDialog = null!;
    internal SystemMenu m_PauseDialog = null!;
    internal OptionDialog m_OptionDialog = null!;
    internal Label m_WeekNumberText = null!;
    internal SceneObject m_RelaxModeText = null!;
    internal MessageBoxPopupBase m_VnSkipConfirmPopup = null!;
    internal MessageBoxPopupBase m_GenericPopup = null!;
    internal MessageBoxPopupBase m_EndGameContinuePopup = null!;
    internal SceneObject m_NewOutfitNotification = null!;

    List<InterDayActionButton> m_ActionButtons = [];
    /// <summary>
    /// Stays null when no group is found under the button root, hence the null-conditional call
    /// where it is used.
    /// </summary>
    SelectableV2Group? m_ButtonGroup;

    /// <summary>While set, by a story event or on the way out, the screen ignores its buttons.</summary>
    public static bool LockOperation { get; set; }

    /// <summary>Writes the caption of a week, or with -1 of the current one.</summary>
    public static void PrintWeekText(Label text, int week, bool withStyle)
    {
        string number = (week == -1 ? GameController.WeekNumber : week).ToString();
        text.Text = LocalizationService.TransformStringFormattable(
            ":$Common/WeekNumber$:Week {0}", withStyle ? number.DecorateStyle("weekNumber") : number);
    }

    public static void PlayWeekendBgm() => GameHelper.PlayBgm("Weekend", s_Instance);

    public static void PlayChillBgm() => GameHelper.PlayBgm("Chill", s_Instance);

    /// <summary>Switches the language, for a scene that is started on its own during development.</summary>
    public static void ApplyEditorDebugLanguage(string? code)
    {
        if (!string.IsNullOrEmpty(code))
        {
            // The option is stored first because ApplyDisplayLanguage takes no language of its
            // own.
            PlayerData.SetGameOptionString(PlayerData.OptionKey.opt_DisplayLanguage, code);
            GameInit.ApplyDisplayLanguage();
        }
    }

    public void OpenSystemMenu()
    {
        // Starting a minigame turns this flag off, so the menu key does nothing until the game has
        // finished.
        if (SystemMenu.AllowPauseMenu)
        {
            m_PauseDialog.Open();
        }
    }

    public override void OnAction(string action)
    {
        bool runHandler = false;
        // A refused action stops here and does not reach the base class either, while an accepted
        // one is passed on even after a case below has handled it.
        if (LockOperation || !IsTutorialLevelVsActionAllowed(action, ref runHandler))
        {
            return;
        }

        switch (action)
        {
            case "skill":
                m_SkillDialog.Open();
                break;
            case "goal":
                m_GoalDialog.Open();
                break;
            case "next":
                GoToNextDay();
                break;
        }
        base.OnAction(action);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        s_Instance = this;
        m_ButtonGroup = m_ActionButtonRoot.SceneObject.GetInChildren<SelectableV2Group>(true);
        m_ActionButtons = m_ActionButtonRoot.SceneObject.GetAllInChildren<InterDayActionButton>(true);
        foreach (var button in m_ActionButtons)
        {
            button.SetButtonTarget(this);
            // Hidden until _UpdateAvailableActivities shows the ones that the profile has
            // unlocked.
            button.SceneObject.SetActive(false);
        }

        m_NewOutfitNotification.SetActive(false);
        m_SkillDialog.onClose += _OnSkillDialogClosed;
        // The close event carries no activity, so each lambda supplies the id that its dialog
        // stands for.
        m_BlessingDialog.onClose += () => _OnActivityDialogClosed(SpiritHouseActivityId);
        m_AvatarConfigDialog.onClose += () => _OnActivityDialogClosed(ClothRoomActivityId);
        m_PauseDialog.onOpenOption = () => m_OptionDialog.Open();
        // The caption is put together in code, so a change of language has to write it again.
        LocalizationService.RegisterOnLanguageChanged(() => PrintWeekText(m_WeekNumberText, -1, true), this);
        // The event belongs to the type, not to this scene: without the removal in OnDestroy it
        // would keep calling a destroyed screen.
        WInput.onGamepadDisconnected += _InterruptMinigame;
    }

    // Not on creation: the story player and the dialogs, which come later in the scene, have to exist first.
    protected override void Start()
    {
        base.Start();
        Open(force: true);
    }

    protected override void OnDestroy()
    {
        WInput.onGamepadDisconnected -= _InterruptMinigame;
        s_Instance = null;
        base.OnDestroy();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Only losing the focus matters; when it returns, the pause menu stays for the player to
        // close.
        if (!hasFocus)
        {
            _InterruptMinigame();
        }
    }

    protected override void OnOpen()
    {
        if (GameController.WeekNumber == 0)
        {
            Log.Error("Entered InterdayScene with day 0");
        }

        // The day's end, and a story that was left through the menu, leave these behind.
        LockOperation = false;
        SystemMenu.AllowPauseMenu = true;

        PrintWeekText(m_WeekNumberText, -1, true);
        m_RelaxModeText.SetActive(GameController.IsRelaxMode);
        InputService.RegisterChain(InputService.Priority.HudInput, OnInput);
        MsgBoxSystem.SetOverrideInstance(m_GenericPopup);
        // Removed again in OnClose; otherwise a second opening would handle each story event
        // twice.
        VNSystem.onVnEvent += _OnVnEvent;
        VNSystem.SetExternalCallHandler(_OnStoryCall, this);
        // Comes last, so that it finds the lock cleared and the popup and story handlers in place.
        OnPreProcessDay();
    }

    protected override void OnClose()
    {
        InputService.UnregisterChain(OnInput);
        VNSystem.onVnEvent -= _OnVnEvent;
    }

    /// <summary>
    /// Starts the next week. A positive weekOverride replaces the number that BeginNewDay leaves,
    /// and 0 keeps it: an endless profile in week 14 passes 14 and so plays week 14 again.
    /// </summary>
    static void _GoToNextWeek(int weekOverride)
    {
        // The transition only blocks input from the next frame, and a click and a key in this one would skip a week.
        LockOperation = true;
        // Read before BeginNewDay and the override can change it, because the animation shows both
        // the old and the new week.
        int from = GameController.WeekNumber;
        GameController.BeginNewDay();
        if (weekOverride > 0)
        {
            GameController.WeekNumber = weekOverride;
        }

        AudioManager.Play2D("DayChangeJingle");
        AudioManager.SharedBgmChannel?.FadeTo(0f, 1f);
        GlobalCanvas.PlayWeekChangeAnimation(from, GameController.WeekNumber, static () => Scenes.Load(Game.SceneName.PrePlayScene));
        AchievementManager.NotifyEvent(UnlockEvent.ReachWeekNumber, GameController.WeekNumber);
    }

    static void _NotifyWealth()
    {
        AchievementManager.NotifyEvent(UnlockEvent.ReachMoney, GameController.Money);
        AchievementManager.NotifyEvent(UnlockEvent.ReachInt, GameController.Intelligence);
    }

    void OnInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        if (input.GetInput(ActionCode.systemMenu, CheckType.Pressed))
        {
            OpenSystemMenu();
            // The key counts as used even when the menu was not allowed to open, so handlers
            // further down the chain don't react to it.
            sc.EndInputChain();
        }
    }

    void GoToNextDay()
    {
        // Checked before the week, so unused turns hold the player back in the last week too.
        if (GameController.InterDayTurnLeft > 0)
        {
            // The refusal hands the selection back to where it was, and a second press there would only be refused again.
            m_ActionButtons.Find(static button => button.SceneObject.ActiveInHierarchy)?.Select();
            MsgBoxSystem.AddMessage(
                ":$Screen/InterDay.ThereIsActionLeft$:There is action left, use all action points before continue.", MessageKind.NoAction);
        }
        else if (GameController.WeekNumber < LastWeek || !PlayerData.ProfileKey.IsEndlessMode.Bool)
        {
            _GoToNextWeek(0);
        }
        else
        {
            // Answering no changes nothing: the lock is still off and the weekend goes on.
            m_EndGameContinuePopup.OpenWithYesNo(static yes =>
            {
                if (yes)
                {
                    _GoToNextWeek(LastWeek);
                }
            });
        }
    }

    void _UpdateAvailableActivities()
    {
        // Tests for week 3 or later rather than exactly 3, so a profile that gets here in week 5
        // is unlocked as well. It has to precede the loop, which reads the flag.
        if (GameController.WeekNumber >= FirstOutfitWeek)
        {
            PlayerData.ProfileKey.SetInterdayCommandUnlocked(ClothRoomActivityId, true);
        }

        foreach (var button in m_ActionButtons)
        {
            button.SceneObject.SetActive(PlayerData.ProfileKey.IsInterdayCommandUnlocked(button.action));
        }

        // The loop may have changed which buttons are visible, so the links between them need
        // rebuilding.
        m_ButtonGroup?.SetNavLinkDirty();
    }

    /// <summary>
    /// Looks at the skills owned now, not at those just bought, so it can run after any closing and
    /// sets the same tasks again.
    /// </summary>
    void _OnSkillDialogClosed()
    {
        if (_HasSkill(SkillDialog.BegSkillId))
        {
            TaskSystem.SetTask(BegTaskId, true);
        }

        if (_HasSkill(SkillDialog.GarlandCraftSkillId))
        {
            TaskSystem.SetTask(GarlandCraftTaskId, true);
        }

        // Saving comes after the tasks are set, and is skipped when the player only looked.
        if (m_SkillDialog.IsSkillChangedByPlayer)
        {
            PlayerData.SaveIfRequired(true);
        }
    }

    // The scene's unloading closes its dialogs too, which ends no activity.
    void _OnActivityDialogClosed(string action)
    {
        if (IsShowing && SceneObject.ActiveInHierarchy)
        {
            OnAfterActivity(action);
        }
    }

    void _InterruptMinigame()
    {
        // Opens the pause dialog directly, because OpenSystemMenu would refuse: AllowPauseMenu is
        // off during a game. Outside a game a lost gamepad or focus does nothing.
        if (MinigameController.IsPlaying)
        {
            m_PauseDialog.Open();
        }
    }
}
