/*
 * Drives a selling day from its clock to the weekend scene. Each Update first applies a changed
 * stat and steps the closing states, then, unless Pause is set, counts the time down and lets the
 * remaining seconds start the rush, the last-minute notice, the closing and the sun's course. The
 * remaining time lives in the saved GameState, while the rush, notice and closing flags belong to
 * this controller, so a scene entered late in the day works them out again from the clock.
 */
using Actor;
using Tobrel.Audio;
using UI;

/// <summary>Runs the selling day: its clock, the evening rush, the sun and the day's end.</summary>
public sealed partial class GameController : Component
{
    const float DayEndBannerSec = 4f;
    const float EveningSunYaw = -130f;

    /// <summary>From this many seconds before the day's end, goods bought without a cooler box to keep them must be sold today.</summary>
    public const float LastMinuteSec = 60f;

    static Singleton<GameController> s_Instance;

    internal TrafficController m_TrafficControl = null!;
    internal TrafficLightIntersectionController m_TrafficLightControl = null!;
    internal Collider m_PlayArea = null!;
    internal Vec2 m_BegWorkRange = new(3f, 7f);
    internal float m_EveningRushTimeSec = 120f;
    internal float m_EveningBuyChanceMultiplier = 1.3f;
    internal float m_EveningCarRateMultiplier = 1.5f;
    internal float m_EveningCarSpeedMultiplier = 1.65f;
    internal float m_EveningLightTimerSpeed = 1.15f;
    internal AudioSource? m_AmbientSource;
    internal SunLight? m_DirectionalLight;
    internal Rgba m_LightColorLerp = new(1f, 0.94509804f, 0.8f, 1f);
    internal Curve m_LightColorProgress = null!;
    internal Vec2 m_LightRotationXLerp = new(120f, 40f);
    internal Vec2 m_LightIntensityLerp = new(1.5f, 2f);
    internal float m_LightLerpTimeOffset = 30f;
    internal SceneObject m_CraftingDesk1 = null!;
    internal MeatballShop m_MeatballShop = null!;
    internal GeneralStore m_GeneralStore = null!;

    bool m_IsEveningRush;
    bool m_LastMinuteBegun;
    /// <summary>
    /// Scales customerBuyChance in RollCustomerBuyChance; at 1.3 a chance of 0.8 becomes 1.04, a
    /// certain sale.
    /// </summary>
    float m_BuyChanceMultiplier = 1f;
    DayEnd m_ChangeSceneState;
    float m_ChangeSceneTimer;
    bool m_EnvironmentLerpRunOnce;
    Quat m_EnvironmentLightRotSrc;
    Quat m_EnvironmentLightRotDst;

    /// <summary>
    /// Steps of the closing, taken in _UpdateEndOfDay. The two Await states have no case there: a
    /// callback leads out of AwaitStorage, and AwaitAnimation lasts until the scene is replaced.
    /// </summary>
    enum DayEnd
    {
        Running = 0,
        Banner = 1,
        KeepGoods = 2,
        AwaitStorage = 3,
        Leave = 10,
        AwaitAnimation = 11,
    }

    public static GameController? Instance => s_Instance.current;

    /// <summary>Stops the clock, the rush check, the foul cooldown and the sun. It outlives the scene.</summary>
    public static bool Pause { get; set; }

    public static PlayerActor? Player { get; private set; }

    public static TrafficController? TrafficCon => Instance?.m_TrafficControl;

    public static bool IsEveningRush => Instance is { m_IsEveningRush: true };

    public static bool IsInPlayArea(Vec3 world) => Instance is { } day && day.m_PlayArea.Bounds.Contains(world);

    public static void OnPause() => Instance?.m_AmbientSource?.Pause();

    public static void OnUnPause() => Instance?.m_AmbientSource?.Resume();

    /// <summary>
    /// Fills the street with thin traffic that has no wishes yet. A negative time stands for a whole cycle of the lights.
    /// </summary>
    public static void FastForwardTraffic(float sec)
    {
        if (Instance is not { } day)
        {
            return;
        }

        Customer.TutorialSuppressItemRequest = true;
        day.m_TrafficControl.SetCarRateMultiplier(0.3f);
        // Zero or more is taken as given; with a 60-second cycle, a negative time runs 66 seconds.
        day.m_TrafficControl.FastForward(sec < 0f ? day.m_TrafficLightControl.CycleTime + 6f : sec);
        day.m_TrafficControl.SetCarRateMultiplier(1f);
        Customer.TutorialSuppressItemRequest = false;
    }

    public void NotifyAddActor(ActorBase actor) => Player = actor as PlayerActor ?? Player;

    public void NotifyRemoveActor(ActorBase actor) => Player = actor == Player ? null : Player;

    public void ForceEndDay()
    {
        // Set by hand so that the next Update, finding no time left, goes to the day's end without
        // announcing a rush.
        m_IsEveningRush = true;
        TimeOfDayRemain = 0f;
    }

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);

        // A new scene knows nothing of the stat, even when the stat itself has not changed.
        NeedStatApply = true;
    }

    protected override void Update()
    {
        if (NeedStatApply)
        {
            ApplyStat();
        }

        // Comes ahead of the Pause check, because FreezeStreet sets Pause and the later closing
        // states must still be reached.
        _UpdateEndOfDay();
        if (Pause)
        {
            return;
        }

        var rate = TimeStepRateFromDifficulty;
        // The Max keeps the evening from slowing the lights: by default normal gives 1.15 and
        // relaxed 1.15 * 0.85 = 0.9775.
        m_TrafficLightControl.SetLightTimerSpeed(m_IsEveningRush ? MathF.Max(m_EveningLightTimerSpeed, 1f) * rate : rate);
        var remaining = TimeOfDayRemain;
        // At the relaxed rate of 0.85 the 240 seconds last about 282; the foul cooldown below
        // ignores that rate.
        Helper.StepCountdownTimer(ref remaining, Time.Delta * rate, false);
        TimeOfDayRemain = remaining;
        Helper.StepCountdownTimer(ref s_FoulCooldown, Time.Delta, false);

        if (!m_IsEveningRush && remaining < m_EveningRushTimeSec)
        {
            _StartEveningRush();
        }

        // Zero is left out, so a day that ForceEndDay cuts short earlier than this skips the
        // notice.
        if (!m_LastMinuteBegun && remaining is > 0f and <= LastMinuteSec)
        {
            m_LastMinuteBegun = true;
            PlayScene.ShowLastMinute();
        }

        // The time stays used up from here on, so the state check is what keeps this to one run.
        if (remaining <= 0f && m_ChangeSceneState == DayEnd.Running)
        {
            m_ChangeSceneState = DayEnd.Banner;
            m_ChangeSceneTimer = DayEndBannerSec;
            PlayScene.ShowDayEnd();
            SystemMenu.AllowPauseMenu = false;
        }

        if (m_DirectionalLight != null)
        {
            MoveSun(m_DirectionalLight);
        }
    }

    protected override void OnDestroy()
    {
        // A scene that ends in the middle of a foul must not leave time standing still.
        SystemMenu.HoldGame(this, false);

        // The vendor may be destroyed after this, with nobody left to tell.
        if (s_Instance.OnDestroy(this))
        {
            Player = null;
        }
    }

    void _StartEveningRush()
    {
        m_IsEveningRush = true;
        PlayScene.ShowEveningRush();
        m_BuyChanceMultiplier = m_EveningBuyChanceMultiplier;
        m_TrafficControl.SetCarRateMultiplier(m_EveningCarRateMultiplier);
        // Static, so it outlives this scene; BeginNewDay puts it back to 1.
        CarDrive.GlobalMaxSpeedMultiplier = m_EveningCarSpeedMultiplier;
    }

    void MoveSun(SunLight sun)
    {
        if (!m_EnvironmentLerpRunOnce)
        {
            // The start is taken once, as the rotation is overwritten below; reading it each frame
            // would blend from the sun's last position.
            m_EnvironmentLerpRunOnce = true;
            m_EnvironmentLightRotSrc = sun.Transform.LocalRotation;
            m_EnvironmentLightRotDst = Quat.FromEuler(m_LightRotationXLerp.Y, EveningSunYaw, 0f);
        }

        // 240 seconds left gives 0 and 30 gives 1, so 135 gives 0.5, halfway along the sun's
        // course.
        var t = Helper.RemapValueRange(TimerPerDay, m_LightLerpTimeOffset, TimeOfDayRemain, 0f, 1f);
        sun.Color = Rgba.Lerp(Rgba.White, m_LightColorLerp, Math.Clamp(m_LightColorProgress.Evaluate(t), 0f, 1f));
        sun.Transform.LocalRotation = Quat.Slerp(m_EnvironmentLightRotSrc, m_EnvironmentLightRotDst, t);
        sun.Intensity = V3.LerpFromVector2(m_LightIntensityLerp, t);
    }

    void _UpdateEndOfDay()
    {
        switch (m_ChangeSceneState)
        {
            // The cooldown is tested first, so the banner's 4 seconds do not run down until a
            // foul's cooldown is over.
            case DayEnd.Banner when s_FoulCooldown <= 0f && Helper.StepCountdownTimer(ref m_ChangeSceneTimer, Time.Delta, true):
                FreezeStreet();
                m_ChangeSceneState = BoxStorage.WeightLimit > 0 && Inventory.CurrentWeight > 0 ? DayEnd.KeepGoods : DayEnd.Leave;
                break;
            case DayEnd.KeepGoods:
                // Set before the call, so that a callback run at once is not overwritten by the
                // wait.
                m_ChangeSceneState = DayEnd.AwaitStorage;
                PlayScene.OpenCoolerStoageForDayEnd(() => m_ChangeSceneState = DayEnd.Leave);
                break;
            case DayEnd.Leave:
                m_ChangeSceneState = DayEnd.AwaitAnimation;
                GlobalCanvas.PlayWeekendChangeAnimation(static () =>
                {
                    BeginInterDay();
                    Scenes.Load(Game.SceneName.InterDayScene);
                });
                break;
        }
    }

    /// <summary>
    /// Pause, TrafficLight.Pause, CarDrive.Pause and PlayerActor.LockInput are static and stay set
    /// after the scene is gone, until some code clears them.
    /// </summary>
    void FreezeStreet()
    {
        SystemMenu.AllowPauseMenu = false;
        Pause = true;
        m_TrafficControl.Pause = true;
        TrafficLight.Pause = true;
        CarDrive.Pause = true;
        PlayerActor.LockInput = true;
        AudioManager.SharedBgmChannel?.FadeTo(0f, 1f, 0, true);
    }
}
