/*
 * Carries an activity from its button to its end. OnInterDayAction asks the tutorial first, then
 * sends the id either straight to DefaultInterDayActionHandler or to MinigameController, whose
 * answers come back through _OnMinigameResult. Visits that only play stickers run in the
 * _SpendTime coroutine, which locks the interface, applies the effects, takes one action and adds
 * experience. Finished minigames and these visits both end in OnAfterActivity, which starts a
 * lesson's next story or saves.
 */
using System.Collections;
using Database;
using Tobrel.UI.SV2;
using UI;

// What the activity buttons do: hand over to a minigame, or run an activity that needs none.
public sealed partial class InterDayScene
{
    /// <summary>
    /// These ids are also keys: the action data, the stored experience and the unlocked commands
    /// are looked up by them, so a changed value would no longer find its entries.
    /// </summary>
    public const string PlaygroundActivityId = "play";
    public const string SelfStudyActivityId = "selfStudy";
    public const string MakeGarlandActivityId = "makeGarland";
    public const string NetCafeActivityId = "netCafe";
    public const string NetCafePlayActivityId = "netCafePlay";
    public const string NetCafeStudyActivityId = "netCafeStudy";
    public const string TutorActivityId = "tutor";

    const string NoActionLeftText = ":$Screen/InterDay.NoActionLeft$:No action left!";
    public const string TutorStudyActivityId = "tutorStudy";
    public const string SpiritHouseActivityId = "spiritHouse";
    public const string ClothRoomActivityId = "clothRoom";

    const int StaticActivityExp = 1000;

    internal StaticActivitySticker m_PlaygroundPopup = null!;
    internal NetCafePrePopup m_NetCafePrePopup = null!;
    internal StaticActivitySticker m_NetCafePlayPopup = null!;
    internal TutorPrePopup m_TutorPrePopup = null!;
    internal StaticActivitySticker m_TutorPopup = null!;

    /// <summary>The entry point of every activity button.</summary>
    public void OnInterDayAction(string action)
    {
        // False during any tutorial step until IsTutorialLevelVsActionAllowed sets it. An action
        // that is allowed while this stays false has nothing more to run here: the first
        // Playground visit, for one, has already started its story instead. LockOperation is
        // tested first, so a press on a locked screen gets no refusal message.
        bool runHandler = TutorialLevel == TutorialStep.None;
        if (LockOperation || !IsTutorialLevelVsActionAllowed(action, ref runHandler))
        {
            return;
        }

        Log.Info($"OnInterDayAction {action}");
        if (!runHandler)
        {
            return;
        }

        // An activity with this flag gets past here even with no action left. An id without action
        // data fails the pattern and goes on to the check of actions.
        if (GameDatabase.GetActionData(action) is { WillSkipPreDialog: true })
        {
            DefaultInterDayActionHandler(action);
        }
        else if (GameController.InterDayTurnLeft <= 0)
        {
            MsgBoxSystem.AddMessage(NoActionLeftText, MessageKind.NoAction);
        }
        else
        {
            // No action is taken yet; _OnMinigameResult takes it when the game reports its start.
            MinigameController.OpenMinigame(action, _OnMinigameResult, MinigameController.Options.None, OnMinigameRewardCallback);
        }
    }

    /// <summary>Runs an activity that is no minigame.</summary>
    public void DefaultInterDayActionHandler(string? action)
    {
        // An id without a case, null included, does nothing.
        switch (action)
        {
            case PlaygroundActivityId:
                StartRoutine(_SpendTime(action, m_PlaygroundPopup));
                break;
            case NetCafePlayActivityId:
                StartRoutine(_SpendTime(action, m_NetCafePlayPopup));
                break;
            case TutorStudyActivityId:
                StartRoutine(_SpendTime(action, m_TutorPopup));
                break;
            case NetCafeActivityId:
                m_NetCafePrePopup.OpenSession(this);
                break;
            case TutorActivityId:
                m_TutorPrePopup.OpenSession(this);
                break;
            case SpiritHouseActivityId:
                GameHelper.PlayBgm("Event2", this);
                m_BlessingDialog.Open();
                break;
            case ClothRoomActivityId:
                _OpenOutfitRoom();
                break;
        }
    }

    /// <summary>The common end of every activity.</summary>
    public void OnAfterActivity(string? action)
    {
        // Undoes what _SpendTime switched off, so each path out of that coroutine has to come
        // through here or the pause menu stays shut.
        SystemMenu.AllowPauseMenu = true;
        // Step and activity must both match: selfStudy at step SelfStudy gives W1Ending, while
        // selfStudy at another step gives null and leads to the ordinary save below.
        var lesson = (TutorialLevel, action) switch
        {
            (TutorialStep.SelfStudy, SelfStudyActivityId) => EventSequence.W1Ending(),
            (TutorialStep.MakeGarland, MakeGarlandActivityId) => EventSequence.W2WeekendSkill(),
            _ => null,
        };
        if (lesson != null)
        {
            _StartEvent(lesson);
        }

        if (action is NetCafePlayActivityId or NetCafeStudyActivityId)
        {
            NetCafePrePopup.NotifyNetCafeUsed();
        }
        else if (action == TutorStudyActivityId)
        {
            TutorPrePopup.NotifyTutorUsed();
        }

        PlayWeekendBgm();
        _NotifyWealth();
        // Only arms the move. _LeadToNextWeek makes it in a later frame, once a card is selected
        // again, and then only if no action is left.
        m_LeadToNextWeek = true;

        // A lesson saves at its own end.
        if (lesson == null)
        {
            PlayerData.SaveIfRequired(true);
        }
    }

    static void OnMinigameRewardCallback(MinigameBase game, RewardProcessor? rewards)
    {
        if (MinigameController.CurrentMinigameId == NetCafeStudyActivityId)
        {
            // A game that earned nothing has no rewards to list the fee with, but it is paid all the same.
            (rewards ?? new RewardProcessor()).Add(Game.Currency.Money, -NetCafePrePopup.CalculateNetCafeCost());
        }
    }

    /// <summary>
    /// The caller takes nothing but the report text from the result, so the changes themselves have
    /// to come from the Add calls here.
    /// </summary>
    static RewardProcessor _PayStaticActivity(string action)
    {
        var effect = GameController.GetActionStat(action);
        var rewards = new RewardProcessor { transform = MsgBoxSystem.CurrentTransform };
        if (action == TutorStudyActivityId)
        {
            // The share is worked out from Intelligence before this gain is added. With int 5,
            // intPercent 0.1 and Intelligence 37, it is 3.7 rounded down to 3, and the lesson
            // gives 8.
            int share = (int)MathF.Floor(effect.Get("intPercent") * GameController.Intelligence);
            rewards.Add(Game.Currency.Intelligence, (int)effect.Get("int") + share);
        }

        // Negative for a resting activity. The cast drops the fraction just as RestPerVisit does,
        // so the note and the payment agree.
        rewards.Add(Game.Currency.Stress, (int)effect.Get("stress"));
        rewards.Add(Game.Currency.Money, action switch
        {
            NetCafePlayActivityId => -NetCafePrePopup.CalculateNetCafeCost(),
            TutorStudyActivityId => -TutorPrePopup.CalculateTutorCost(),
            _ => 0,
        });
        return rewards;
    }

    /// <summary>
    /// How much a visit of a resting activity takes off at its rank, so that stress left at 30 reads as the rule rather than as a
    /// rest cut short; an empty line for an activity that adds stress.
    /// </summary>
    public static string RestNote(string action, int stressBefore)
    {
        // Call it after the payment and before the experience is added: GameController.Stress must
        // hold the new value and the rank must be the one paid for. From 34 down to 30 at 10 a
        // visit, it reads "Stress 34 → 30" and still names 10.
        int perVisit = RestPerVisit(action);
        return perVisit <= 0 ? "" : "\n" + LocalizationService.TransformStringFormattable(
            ":$Screen/InterDay.RestNote$:Stress {0} → {1}. Each visit takes {2} off, a little more at each new rank.",
            stressBefore, GameController.Stress, perVisit);
    }

    /// <summary>What one visit of an activity takes off stress at the activity's present rank; 0 or less for one that adds it.</summary>
    public static int RestPerVisit(string action) => -(int)GameController.GetActionStat(action).Get("stress");

    /// <summary>
    /// Not an iterator itself, so the experience is stored as soon as it is called, before the
    /// returned dialog routine takes its first step. The action must have data in the database.
    /// </summary>
    static IEnumerator DoAddExpForStaticActivity(string action)
    {
        int before = PlayerData.ProfileKey.GetActivityExp(action);
        PlayerData.ProfileKey.SetActivityExp(action, before + StaticActivityExp);
        return MinigameBase.DoOpenActivityExpAddDialog(GameDatabase.GetActionData(action)!, before, before + StaticActivityExp);
    }

    void _OnMinigameResult(MinigameController.Result result)
    {
        switch (result)
        {
            case MinigameController.Result.Start or MinigameController.Result.StartQuickPlay:
                GameController.InterDayTurnLeft--;
                break;
            case MinigameController.Result.Finish:
                OnAfterActivity(MinigameController.CurrentMinigameId);
                break;
            // Takes no action here, because _SpendTime takes its own; doing both would cost two
            // for one visit.
            case MinigameController.Result.StartNotMinigame:
                DefaultInterDayActionHandler(MinigameController.CurrentMinigameId);
                break;
        }
    }

    IEnumerator _SpendTime(string action, StaticActivitySticker stickers)
    {
        // The menu would stop the stickers' clock while the locked interface could not close it again.
        SystemMenu.AllowPauseMenu = false;
        // Locked only while the stickers run; the messages and the experience dialog that follow
        // need the player's input.
        SelectableV2.Lock(true);
        stickers.Open(null);
        yield return Wait.While(() => stickers.IsRunning);
        SelectableV2.Lock(false);

        int stressBefore = GameController.Stress;
        var rewards = _PayStaticActivity(action);
        GameController.InterDayTurnLeft--;
        MsgBoxSystem.AddMessage(rewards.GetReportText() + RestNote(action, stressBefore), MessageKind.Reward);
        yield return MsgBoxSystem.WaitAllMessages;
        yield return DoAddExpForStaticActivity(action);

        // The introduction plays while the net café's stat is above 0 but its command is still
        // locked. OnAfterActivity is then handed over as the story's follow-up, so the save comes
        // after whatever the story changed; either branch leads to it once.
        if (action == PlaygroundActivityId
            && GameController.Stat.Get("unlock.netCafe") > 0
            && !PlayerData.ProfileKey.IsInterdayCommandUnlocked(NetCafeActivityId))
        {
            _StartEvent(EventSequence.PlayWeekendVnEvent("WxNetCafeIntro", true), () => OnAfterActivity(action));
        }
        else
        {
            OnAfterActivity(action);
        }
    }

    void _OpenOutfitRoom()
    {
        m_AvatarConfigDialog.Open();
        // The mark's visibility is the only record that new outfits are waiting, so it is read
        // before it is hidden below.
        if (m_NewOutfitNotification.ActiveSelf)
        {
            m_AvatarConfigDialog.SetNewItemNotification(GameController.WeekNumber);
        }

        m_NewOutfitNotification.SetActive(false);
    }
}
