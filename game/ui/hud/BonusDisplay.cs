namespace UI;

/// <summary>A label that looks at a bonus once a second, and shows only while there is one.</summary>
public abstract class BonusDisplay : Component
{
    public const float UpdateInterval = 1;

    internal SceneObject m_RootNode = null!;
    internal Label m_PercentText = null!;

    float m_UpdateTimer = 0.1f;

    /// <summary>Null when the bonus is too small to show.</summary>
    protected abstract string? PrintBonus();

    protected override void Update()
    {
        if (!Helper.StepCountdownTimer(ref m_UpdateTimer, Helper.UnscaledDeltaTimeWithClamp))
            return;
        m_UpdateTimer = UpdateInterval;
        string? text = PrintBonus();
        if (text != null)
            m_PercentText.Text = text;
        m_RootNode.SetActive(text != null);
    }
}
