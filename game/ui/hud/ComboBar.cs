namespace UI;

/// <summary>The running combo: its count, its multiplier and the time left to keep it.</summary>
public sealed class ComboBar : Component
{
    static Singleton<ComboBar> s_Instance;

    internal UiTransform m_RootNode = null!;
    internal Label m_ComboCount = null!;
    internal Label m_ComboEffect = null!;
    internal Image m_ComboBar = null!;

    int m_LastCount;
    float m_LastEffect;

    /// <param name="timerRatio">At 0 or below the bar is hidden.</param>
    public static void Send(int count, float timerRatio, float effect) => s_Instance.current?._Show(count, timerRatio, effect);

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);
        Send(0, 0, 0);
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    void _Show(int count, float timerRatio, float effect)
    {
        m_RootNode.SceneObject.SetActive(timerRatio > 0);
        if (timerRatio > 0)
            m_ComboBar.FillAmount = timerRatio;

        // Seven digits hide the last-place error of a sum such as 1 + 0.7.
        if (effect != m_LastEffect)
            m_ComboEffect.Text = $"{Game.TextSprite.Exp}x{effect:G7}";
        if (count != m_LastCount)
            m_ComboCount.Text = $"{count}";
        (m_LastCount, m_LastEffect) = (count, effect);
    }
}
