/// <summary>A candle that burns down with the game's time.</summary>
public sealed class MinigameTimer : Component
{
    const int FullCandleSec = 120;

    internal Image m_Candle = null!;
    internal int m_CandleLeastLength = 25;
    internal int m_CandleFullLength = 250;
    internal Label m_TimeValue = null!;
    internal Image m_Flame = null!;
    internal Sprite[] m_FlameFrames = [];

    /// <summary>
    /// -1 matches no real reading, so the first SetTime after a reset draws even at 0.
    /// </summary>
    int m_LastSec = -1;
    int m_MaxSec = FullCandleSec;
    float m_FlameTimer;

    public void Reset()
    {
        m_FlameTimer = 0.5f;
        m_LastSec = -1;
        m_MaxSec = FullCandleSec;
    }

    public void SetTime(float t)
    {
        // Cuts off the fraction: at 0.9 s the text already reads 0 and the flame is out.
        int seconds = (int)t;
        if (seconds == m_LastSec)
            return;

        // A time above 120 s becomes the new full length, so the candle starts whole at 150 s and
        // shrinks from there. At 60 of 120 s it is 137.5 high, midway between 25 and 250.
        m_MaxSec = Math.Max(m_MaxSec, seconds);
        m_LastSec = seconds;
        m_TimeValue.Text = seconds.ToString();
        m_Candle.UiTransform.SetHeight(Helper.RemapValueRange(0, m_MaxSec, seconds, m_CandleLeastLength, m_CandleFullLength));
        m_Flame.Enabled = seconds > 0;
    }

    protected override void Update()
    {
        if (!Helper.StepCountdownTimer(ref m_FlameTimer, Time.Delta, checkNegative: true))
            return;

        m_FlameTimer = FixedRandomTable.GetRange(0.1f, 0.5f);
        if (m_FlameFrames.Length > 0)
            m_Flame.Sprite = m_FlameFrames[FixedRandomTable.GetRange(0, m_FlameFrames.Length)];
    }
}
