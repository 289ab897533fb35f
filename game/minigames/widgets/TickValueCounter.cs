/// <summary>An integer that counts up to a target, fast while it is far away, with a ticking sound.</summary>
public sealed class TickValueCounter
{
    public int basePerSec = 10;

    /// <summary>The share of the remaining distance that is added to the speed.</summary>
    public float ratioPerSec = 0.5f;
    public string? tickSound;
    public bool tickSoundUsePitch;

    /// <summary>0 or less is silent.</summary>
    public float tickSoundFrequency = 1;

    int m_OriginalStartPoint;
    int m_StartPoint;
    int m_TargetPoint;
    float m_FrameLeftOver;
    bool m_Done = true;
    float m_DelayingTick;

    public int OutputValueInt => m_StartPoint;

    public int TargetValue => m_TargetPoint;

    public int RemainingValue => m_TargetPoint - m_StartPoint;

    public float FloatingPoint => m_FrameLeftOver;

    public bool IsFinished => m_Done;

    public float Progress => Helper.RemapValueRange(m_OriginalStartPoint, m_TargetPoint, m_StartPoint, 0, 1);

    public void Start(int from, int to)
    {
        m_OriginalStartPoint = from;
        m_StartPoint = from;
        m_TargetPoint = to;
        m_Done = false;
    }

    public void Stop() => m_Done = true;

    public void Update(float time)
    {
        if (m_Done)
            return;

        // With the defaults and 100 to go the speed is 0.5 * 100 + 10 = 60 per second, and it
        // sinks towards 10 near the target.
        float gain = (ratioPerSec * RemainingValue + basePerSec) * time;
        m_FrameLeftOver += gain;
        // Fractions are carried over from frame to frame, or a slow count at a high frame rate
        // would never move.
        if (m_FrameLeftOver > 1)
        {
            int step = Math.Max(0, Math.Min((int)m_FrameLeftOver, RemainingValue));
            m_StartPoint += step;
            m_FrameLeftOver -= step;
        }

        // A target below the start is not counted down to: the step above is 0, and this jumps to
        // the target in the first update.
        m_StartPoint = Math.Min(m_StartPoint, m_TargetPoint);
        if (tickSoundFrequency > 0 && Helper.StepCountdownTimer(ref m_DelayingTick, time, checkNegative: true))
            _Tick(gain, basePerSec * time);
        // Only Update finishes the count, so even a start equal to its target is unfinished until
        // the next call.
        m_Done = m_StartPoint == m_TargetPoint;
    }

    void _Tick(float gain, float baseGain)
    {
        var command = AudioManager.CreateCommand(tickSound);
        command.SetFlag(AudioManager.PlayOption.Force2D, true);
        if (tickSoundUsePitch)
            command.pitch = 1 + Progress;
        AudioManager.PlayCommand(command);
        // The pause is 0.3 s at the base speed and 0.05 s at three times that, both divided by the
        // frequency. With the default speeds, the short pause belongs to 40 still to go.
        m_DelayingTick = Helper.RemapValueRange(baseGain, baseGain * 3, gain, 0.3f / tickSoundFrequency, 0.05f / tickSoundFrequency);
    }
}
