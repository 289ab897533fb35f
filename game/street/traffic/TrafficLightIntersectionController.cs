/// <summary>Times the lights of a junction so that exactly one at a time lets its cars go.</summary>
public sealed class TrafficLightIntersectionController : Component
{
    /// <summary>In the order in which they turn green.</summary>
    internal TrafficLight[] m_Lights = [];

    public float CycleTime { get; private set; }

    /// <summary>Gives every light that green time, when it is above 0, and works out the red times.</summary>
    public void SetGreenLightTime(float time)
    {
        CycleTime = 0f;
        foreach (var light in m_Lights)
        {
            light.greenTime = time > 0f ? time : light.greenTime;
            CycleTime += light.greenTime;
        }

        foreach (var light in m_Lights)
        {
            light.redTime = CycleTime - light.greenTime;
        }
    }

    public void SetLightTimerSpeed(float mult)
    {
        foreach (var light in m_Lights)
        {
            light.SetTimerSpeed(mult);
        }
    }

    protected override void OnCreate()
    {
        SetGreenLightTime(0f);
        ResetInitialLightState();
    }

    void ResetInitialLightState()
    {
        var wait = 0f;
        foreach (var light in m_Lights)
        {
            light.SetState(light == m_Lights[0] ? TrafficLight.LightState.Green : TrafficLight.LightState.Red, wait);
            wait += light.greenTime;
        }
    }
}
