namespace Tobrel.Input;

/// <summary>Repeats a held key: at once, after a pause, then steadily, and faster when it is held long.</summary>
public sealed class HoldRepeater
{
    public float enterRepeatModeDelay = 0.3f;
    public float repeatInterval = 0.07f;

    /// <summary>Seconds of steady repeating before it speeds up; 0 for never.</summary>
    public float enterFastModeDelay = 0.7f;

    public float repeatIntervalFast = 0.02f;

    float m_RepeatTimer;
    float m_RepeatEnterFastModeTimer;
    bool m_RepeatFastMode;
    bool m_IsTrigger;
    bool m_WillFireFirstTrigger;

    /// <summary>Repeats since the start, the first trigger not counted.</summary>
    public int triggerCount { get; private set; }

    public int currentKey { get; private set; }
    public bool IsRunning { get; private set; }

    public void Start(int key)
    {
        triggerCount = 0;
        currentKey = key;
        IsRunning = true;
        m_RepeatFastMode = false;
        m_WillFireFirstTrigger = true;
        m_RepeatTimer = enterRepeatModeDelay;
        m_RepeatEnterFastModeTimer = enterFastModeDelay > 0 ? enterRepeatModeDelay + enterFastModeDelay : 0;
    }

    public void Stop()
    {
        IsRunning = false;
        m_IsTrigger = false;
        m_WillFireFirstTrigger = false;
        currentKey = 0;
    }

    public bool Update(float dt)
    {
        if (!IsRunning)
        {
            return false;
        }

        bool due = Helper.StepCountdownTimer(ref m_RepeatTimer, dt);
        if (due)
        {
            triggerCount++;
            m_RepeatTimer = m_RepeatFastMode ? repeatIntervalFast : repeatInterval;
        }
        m_RepeatFastMode |= Helper.StepCountdownTimer(ref m_RepeatEnterFastModeTimer, dt);

        m_IsTrigger = due || m_WillFireFirstTrigger;
        m_WillFireFirstTrigger = false;
        return m_IsTrigger;
    }

    public bool IsTriggered(int key) => m_IsTrigger && key == currentKey;

    public bool IsTriggered(PointerButton button) => IsTriggered((int)button);
}
