namespace Tobrel;

/// <summary>Remembers a value that is polled every frame and says when it changes.</summary>
public struct ValueChangeMonitor<T>(bool callOnFirstRun)
{
    const int AlwaysReport = 0;
    const int FirstComparison = 1;
    const int Running = 2;

    int m_RunOnce = callOnFirstRun ? AlwaysReport : FirstComparison;
    T m_Value = default!;

    public readonly T CurrentValue => m_Value;
    public readonly bool IsFirstRun => m_RunOnce < Running;

    /// <summary>A note for the owner, kept until the next value is set. It does not affect what is reported.</summary>
    public bool IsFlaggedForChange { get; private set; }

    public bool TrySetNewValue(T value)
    {
        bool changed = m_RunOnce == AlwaysReport || !EqualityComparer<T>.Default.Equals(value, m_Value);
        m_RunOnce = Math.Min(m_RunOnce + 1, Running);
        m_Value = value;
        IsFlaggedForChange = false;
        return changed;
    }

    /// <summary>The next value is reported as a change, whatever it is.</summary>
    public void ForceChange() => m_RunOnce = AlwaysReport;

    public void FlagForChange() => IsFlaggedForChange = true;
}
