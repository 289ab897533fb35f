/*
 * Runs a selling day from scene creation to teardown. OnCreate registers the instance that the
 * static entry points reach through Current, and Start clears leftover state before StartWeek
 * picks the week's story or goes straight to the prepare phase. The prepare phase holds the street
 * until the start area calls _ReleasePreparePhase. Update starts the music once, as soon as
 * m_AllowBgm permits. Pause flags live in static members outside the scene, so OnDestroy has to
 * put them back.
 */
using Actor;
using Tobrel.Audio;
using UI;

/// <summary>The selling-day scene: sets the week up, runs its tutorial and the prepare phase, and starts the music.</summary>
public sealed partial class PlayScene : Component
{
    const float PrepareZoom = 20f;
    const float PrepareFastForwardSec = 5f;
    const int LastStoryWeek = 14;

    /// <summary>Set by the title screen for a new run, so that week 1 plays the opening.</summary>
    public static bool PlayIntro;

    static Singleton<PlayScene> s_Instance;

    internal Animator m_OpenIntroAnimator = null!;
    internal SellPhaseStartArea m_StartArea = null!;
    internal Component m_PreparePhaseText = null!;

    bool m_AllowBgm = true;
    /// <summary>
    /// Latches on the first play, so clearing m_AllowBgm later neither stops the track here nor
    /// lets it start twice.
    /// </summary>
    bool m_BgmPlayed;

    public static bool IsInPreparePhase { get; private set; }

    /// <summary>
    /// Reads false outside the scene, where a write is dropped.
    /// </summary>
    public static bool AllowBgm
    {
        get => Current is { m_AllowBgm: true };
        set => Current?.m_AllowBgm = value;
    }

    internal static PlayScene? Current => s_Instance.current;

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);
        Hook();

        // Later weeks are begun by the weekend. The first must be too before the HUD starts and reads its number.
        if (GameController.WeekNumber == 0)
        {
            GameController.BeginNewDay();
        }
    }

    protected override void Start() => _OnPreProcessDay();

    protected override void Update()
    {
        GameHelper.EditorSpeedUpIfTabKey();
        if (m_AllowBgm && !m_BgmPlayed)
        {
            m_BgmPlayed = true;
            AudioManager.SharedBgmChannel?.Play(PlaysSecondTrack() ? "Garland Jazz2" : "Garland Jazz1", GameController.IsRelaxMode);
        }
    }

    /// <summary>
    /// Kept for PausePressed in the next frame: the Escape that closes a dialog leaves nothing
    /// open, and only this flag shows that the press is already spent.
    /// </summary>
    protected override void LateUpdate() =>
        m_StationOpenLastFrame = HasAnyDialogOpen || GameController.Player is { IsInItemSelectionMode: true };

    protected override void OnDestroy()
    {
        // The input chains and events would otherwise go on calling into a destroyed scene.
        Unhook();
        s_Instance.OnDestroy(this);

        // The title and the credits show the same street, which must not inherit a frozen or a racing one.
        IsInPreparePhase = false;
        TrafficLight.Pause = false;
        CarDrive.Pause = false;
        CarDrive.GlobalMaxSpeedMultiplier = 1f;
    }

    /// <summary>
    /// Odd weeks from 3 on take the second track: week 3 does, weeks 1, 2 and 4 do not. Week 14
    /// tosses a coin in endless mode and otherwise counts as even.
    /// </summary>
    static bool PlaysSecondTrack()
    {
        var week = GameController.WeekNumber;
        return week == LastStoryWeek && PlayerData.ProfileKey.IsEndlessMode.Bool
            ? Game.rng.Roll(0.5f)
            : week > 2 && week % 2 == 1;
    }

    static void _GuaranteeSkill(string skill, int level)
    {
        // A skill already at level 1 or above is left as it is, so this can run every week.
        if (PlayerData.ProfileKey.GetSkillLevel(skill) <= 0)
        {
            PlayerData.ProfileKey.SetSkillLevel(skill, level);
            Game.player?.UpdateStat();
        }
    }

    static void HoldStreet(bool hold)
    {
        GameController.Pause = hold;
        GameController.TrafficCon?.Pause = hold;
    }

    void _OnPreProcessDay()
    {
        SystemMenu.AllowPauseMenu = true;
        ShowPreparePhase(false);
        m_StartArea.standCallback = _ReleasePreparePhase;
        CarDrive.Pause = false;
        PlayerActor.LockInput = false;

        // A tutorial that was left half-way never cleared these.
        CoolerDialog.TutorialAllowDebtPurchase = false;
        PlayerActor.TutorialAlwaysReturnDeadFlower = false;
        Customer.TutorialSuppressItemRequest = false;

        // The grants add up, so week 5 checks both skills.
        var week = GameController.WeekNumber;
        if (week >= 2)
        {
            _GuaranteeSkill("beg", 1);
        }

        if (week >= 3)
        {
            _GuaranteeSkill("garlandCraft", 1);
        }

        StartWeek(week);
    }

    void StartWeek(int week)
    {
        if (week <= 3)
        {
            // A third in week 1 and a quarter in weeks 2 and 3; from week 4 on the rate is not
            // touched here.
            GameController.GuaranteeCustomerBuyRate = week == 1 ? 1f / 3f : 0.25f;
        }

        if (week == 1)
        {
            GameController.TrafficCon?.SetCarRateMultiplier(1.5f);
        }

        // Weeks 3, 7, 9 and 11 hand _StartPreparePhase to their sequence as a callback, while
        // weeks 1 and 2 pass none. A week without a story enters the phase directly.
        var story = week switch
        {
            1 => EventSequence.W1Intro(m_OpenIntroAnimator),
            2 => EventSequence.W2Intro(),
            3 => EventSequence.W3GarlandCraftTutorial(_StartPreparePhase),
            7 => EventSequence.W7MeatballTutorial(_StartPreparePhase),
            9 => EventSequence.W9MeatballAddSausage(_StartPreparePhase),
            11 => EventSequence.W11GeneralStoreTutorial(_StartPreparePhase),
            _ => null,
        };
        if (story != null)
        {
            StartRoutine(story);
        }
        else
        {
            _StartPreparePhase();
        }
    }

    void _StartPreparePhase()
    {
        ShowPreparePhase(true);
        m_AllowBgm = false;
        HoldStreet(true);
        TrafficLight.Pause = true;
        Game.mainCamera?.SetBaseZoom(PrepareZoom, -1f, false);
    }

    /// <summary>
    /// Called by the start area once the vendor has stood long enough. It must undo all that
    /// _StartPreparePhase holds, or the day would begin with part of the street still frozen.
    /// </summary>
    void _ReleasePreparePhase()
    {
        ShowPreparePhase(false);
        m_AllowBgm = true;
        HoldStreet(false);
        GameController.FastForwardTraffic(PrepareFastForwardSec);
        TrafficLight.Pause = false;
        CarDrive.Pause = false;
        Game.mainCamera?.SetBaseZoom(PlayerActor.CameraNormalZoomRange, -1f, false);
    }

    void ShowPreparePhase(bool on)
    {
        // EmptyHandsNote also reads this flag, to keep quiet during the phase.
        IsInPreparePhase = on;
        m_PreparePhaseText.SceneObject.SetActive(on);
        m_StartArea.SceneObject.SetActive(on);
    }
}
