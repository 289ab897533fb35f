namespace Tobrel.Engine;

/// <summary>Something a routine can yield to wait for. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes after the frame's layout, before it is drawn.</summary>
    public static readonly Wait EndOfFrame = new Condition(static () => false);

    /// <summary>Asked when the wait is yielded, and then once a frame.</summary>
    public abstract bool KeepWaiting { get; }

    /// <summary>Waits at least one frame, in scaled time.</summary>
    public static Wait Seconds(float seconds) => new Timer(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new Timer(seconds, scaled: false);

    /// <summary>Costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(() => !condition());

    public static Wait While(Func<bool> condition) => new Condition(condition);

    internal virtual void Begin() { }

    sealed class Condition(Func<bool> keepWaiting) : Wait
    {
        public override bool KeepWaiting => keepWaiting();
    }

    sealed class Timer(float seconds, bool scaled) : Wait
    {
        double m_End;
        int m_FirstFrame;

        public override bool KeepWaiting => Time.Frame == m_FirstFrame || Now < m_End;

        double Now => scaled ? Time.PreciseNow : Time.PreciseUnscaledNow;

        internal override void Begin() => (m_End, m_FirstFrame) = (Now + seconds, Time.Frame);
    }
}
