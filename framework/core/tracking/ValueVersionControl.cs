namespace Tobrel;

/// <summary>A stamp that an owner renews on every change, so that views redraw only when theirs differs.</summary>
public record struct ValueVersionControl
{
    /// <summary>What a reader holds before it has seen any stamp.</summary>
    public static readonly ValueVersionControl UninitializedValue = new() { m_Version = uint.MaxValue };

    static uint s_NextRunningGlobal = 1;

    uint m_Version;

    public readonly uint Number => m_Version;

    public void UpdateValue()
    {
        m_Version = s_NextRunningGlobal;
        Helper.IncrementRunningId(ref s_NextRunningGlobal);
    }

    public void SetValue(uint n) => m_Version = n;

    public void ResetValue() => m_Version = 0;

    /// <summary>True when the reader's stamp differs from this one, which it then takes.</summary>
    public readonly bool CheckForChange(ref uint writeTo, bool write = true)
    {
        bool changed = writeTo != m_Version;
        if (write)
        {
            writeTo = m_Version;
        }

        return changed;
    }

    public readonly bool CheckForChange(ref ValueVersionControl writeTo) => CheckForChange(ref writeTo.m_Version);

    /// <summary>The same from the reader's side.</summary>
    public bool CheckForChangeFrom(uint source, bool write = true) =>
        new ValueVersionControl { m_Version = source }.CheckForChange(ref m_Version, write);

    public override readonly string ToString() => Helper.PrintInvariantNumber(m_Version);
}
