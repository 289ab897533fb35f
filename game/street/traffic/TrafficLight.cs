using System.Globalization;

/// <summary>A light that cycles green, yellow and red, counts its seconds down and blocks its stop lines.</summary>
public sealed class TrafficLight : Component
{
    public enum LightState
    {
        Red = 0,
        Yellow = 1,
        Green = 2,
    }

    public const float YellowTime = 3f;

    /// <summary>The last of the yellow already stops the cars.</summary>
    const float BlockingYellowTime = 1.5f;

    public static bool Pause;

    static readonly List<TrafficLight> s_AllInstances = [];

    public float redTime = 80f;

    /// <summary>The green and the yellow together.</summary>
    public float greenTime = 40f;

    internal List<Waypoint> m_BlockPoints = [];
    internal SceneObject[] m_Red = [];
    internal SceneObject[] m_Yellow = [];
    internal SceneObject[] m_Green = [];
    internal WorldLabel? m_LedText;

    /// <summary>Renewed whenever what the light shows changes.</summary>
    public ValueVersionControl version;

    LightState m_State = LightState.Green;
    float m_Timer;
    float m_TimerSpeed = 1f;
    int m_LastTimeSec = -1;
    LightState m_LastShownState;

    public LightState Light => m_State;

    public WorldLabel? LedTextNode => m_LedText;

    public float RemainingTimer => m_Timer;

    /// <summary>How long the stop lines stay blocked from now: 0 while cars may pass.</summary>
    public float SecondsUntilOpen => m_State switch
    {
        LightState.Red => m_Timer,
        LightState.Yellow when m_Timer < BlockingYellowTime => m_Timer + redTime,
        _ => 0f,
    };

    /// <summary>The light that blocks this stop line, if any does.</summary>
    public static TrafficLight? Blocking(Waypoint line)
    {
        // A loop rather than a predicate, which would allocate on every car's every frame.
        foreach (var light in s_AllInstances)
        {
            if (light.m_BlockPoints.Contains(line))
                return light;
        }

        return null;
    }

    /// <summary>Steps every light, whether paused or not and whatever its speed.</summary>
    public static void ManualStepTimer(float s)
    {
        foreach (var light in s_AllInstances)
        {
            light.StepTimer(s);
            light.UpdateBlockState();
        }
    }

    /// <summary>Starts a phase with that much time left, or with all of it when the offset is not above 0.</summary>
    public void SetState(LightState ls, float useTimeOffset)
    {
        m_State = ls;
        m_Timer = useTimeOffset > 0f ? useTimeOffset : ls switch
        {
            LightState.Green => greenTime - YellowTime,
            LightState.Yellow => YellowTime,
            _ => redTime,
        };
    }

    public void SetTimerSpeed(float mult) => m_TimerSpeed = mult;

    /// <summary>Links the lamps named "red", "yellow" and "green" and the first label below the light.</summary>
    public void AutoDetect()
    {
        SceneObject[] Lamps(string name) =>
        [
            .. GetAllInChildren<Transform>(true)
                .Where(node => node.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                .Select(node => node.SceneObject),
        ];

        m_Red = Lamps("red");
        m_Yellow = Lamps("yellow");
        m_Green = Lamps("green");
        m_LedText = GetInChildren<WorldLabel>(true);
    }

    protected override void OnCreate() => s_AllInstances.Add(this);

    protected override void Update()
    {
        StepTimer(Pause ? 0f : Time.Delta * m_TimerSpeed);
        UpdateBlockState();
    }

    protected override void OnDestroy() => s_AllInstances.Remove(this);

    static void Switch(SceneObject[] lamps, bool on)
    {
        foreach (var lamp in lamps)
        {
            lamp.SetActive(on);
        }
    }

    void StepTimer(float t)
    {
        m_Timer -= t;
        if (m_Timer <= 0f)
        {
            SetState(_EvalNewColor(), 0f);
        }

        SetCurrentGraphics(m_Timer, m_State);
    }

    LightState _EvalNewColor() => m_Timer > 0f ? m_State : m_State switch
    {
        LightState.Green => LightState.Yellow,
        LightState.Yellow => LightState.Red,
        _ => LightState.Green,
    };

    void UpdateBlockState()
    {
        var blocked = m_State == LightState.Red || (m_State == LightState.Yellow && m_Timer < BlockingYellowTime);
        foreach (var waypoint in m_BlockPoints)
        {
            waypoint.IsBlock = blocked;
        }
    }

    void SetCurrentGraphics(float time, LightState light)
    {
        var seconds = Math.Max(0, (int)MathF.Ceiling(time));
        if (seconds == m_LastTimeSec && light == m_LastShownState)
        {
            return;
        }

        version.UpdateValue();
        m_LastTimeSec = seconds;
        m_LastShownState = light;
        m_LedText?.Text = seconds.ToString(CultureInfo.InvariantCulture);
        m_LedText?.Color = light switch
        {
            LightState.Red => HtmlColors.Red,
            LightState.Yellow => HtmlColors.Yellow,
            LightState.Green => HtmlColors.Green,
            _ => Rgba.White,
        };
        Switch(m_Red, light == LightState.Red);
        Switch(m_Yellow, light == LightState.Yellow);
        Switch(m_Green, light == LightState.Green);
    }
}
