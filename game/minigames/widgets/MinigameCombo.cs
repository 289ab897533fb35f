/// <summary>The combo count and its score multiplier; hidden while there is no combo.</summary>
public sealed class MinigameCombo : Component
{
    internal Label m_ComboValue = null!;
    internal Label m_ComboEffect = null!;
    internal CanvasGroup m_CanvasGroup = null!;
    internal Animator m_Animator = null!;

    public void SetNumber(int combo)
    {
        m_CanvasGroup.Alpha = combo > 0 ? 1 : 0;
        if (combo <= 0)
            return;

        m_ComboValue.Text = combo.ToString();
        m_Animator.SetTrigger("Update");
    }

    public void SetMultiplier(float scoreMult) =>
        m_ComboEffect.Text = $"{LocalizationService.TransformString(":$Common/Score$:Score")} x{scoreMult:F1}";
}
