namespace Tobrel;

/// <summary>A progress from 0 to 1 over a time, eased and mapped onto a range of values. Its owner steps it.</summary>
public struct Timeline
{
    public enum Function
    {
        Linear,
        SmoothStep,
    }

    [Flags]
    public enum State
    {
        Running = 1,
    }

    public Function lookupFunction;

    /// <summary>When set, replaces <see cref="lookupFunction"/>.</summary>
    public Curve? lookupCurve;

    float m_CurrentRaw;
    float m_TargetTimeSec;
    float m_TargetValue;
    float m_SourceValue;
    State m_State;

    public readonly bool IsRunning => (m_State & State.Running) != 0;

    /// <summary>True also for a timeline that never started.</summary>
    public readonly bool IsDone => m_CurrentRaw >= 1 || !IsRunning;
    public readonly float RawProgress => m_CurrentRaw;

    public readonly float Progress => lookupCurve?.Evaluate(m_CurrentRaw)
        ?? (lookupFunction == Function.SmoothStep ? m_CurrentRaw * m_CurrentRaw * (3 - 2 * m_CurrentRaw) : m_CurrentRaw);

    /// <summary>Rises when the value rises and falls when it falls.</summary>
    public readonly float DirectionalProgress => m_TargetValue >= m_SourceValue ? Progress : 1 - Progress;
    public readonly float CurrentValue => m_SourceValue + ValueRange * Math.Clamp(Progress, 0, 1);
    public readonly float RemainingValue => MathF.Abs(CurrentValue - m_TargetValue);
    public readonly float ValueRange => m_TargetValue - m_SourceValue;

    /// <summary>Starts part of the way along, at the value <paramref name="current"/>.</summary>
    public void Start(float from, float to, float sec, float current)
    {
        m_SourceValue = from;
        m_TargetValue = to;
        m_TargetTimeSec = sec;
        m_CurrentRaw = Helper.RemapValueRange(from, to, current, 0, 1);
        m_State |= State.Running;
    }

    public void Start(float from, float to, float sec) => Start(from, to, sec, from);

    /// <summary>Runs at one unit a second.</summary>
    public void Start(float from, float to) => Start(from, to, MathF.Abs(to - from));

    public void Start(float sec) => Start(0, sec);

    /// <summary>Heads for a new value from the one shown now.</summary>
    public void RunTo(float to, float sec) => Start(CurrentValue, to, sec);

    public void Stop() => m_State &= ~State.Running;

    /// <summary>True when the timeline was running, also on the step that finishes it.</summary>
    public bool Update(float dt)
    {
        if (!IsRunning)
        {
            return false;
        }

        float step = m_TargetTimeSec > 0 ? dt / m_TargetTimeSec : 1;
        m_CurrentRaw = 1 - m_CurrentRaw <= step ? 1 : Math.Clamp(m_CurrentRaw + step, 0, 1);
        if (m_CurrentRaw >= 1)
        {
            Stop();
        }

        return true;
    }

    public bool UpdateFromSetValue(float v) => UpdateFromSetProgress(Helper.RemapValue01(m_SourceValue, m_TargetValue, v));

    public bool UpdateFromSetProgress(float p)
    {
        m_CurrentRaw = Math.Clamp(p, 0, 1);
        return Update(0);
    }
}
