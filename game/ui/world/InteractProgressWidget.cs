namespace UI;

/// <summary>How far the work on an interactable, or the pause after it, has come.</summary>
public sealed class InteractProgressWidget : Component
{
    const float InstantSec = 0.1f;

    internal UiTransform m_DrawRoot = null!;
    internal Image m_BarFg = null!;

    Interactable? m_Target;

    public void SetTarget(Interactable? interactable) => m_Target = interactable;

    protected override void Update()
    {
        if (!m_Target.IsAlive())
            return;
        bool shown = m_Target.HasFreezeTimer || (m_Target.interactTime > InstantSec && m_Target.InteractProgress > 0);
        m_DrawRoot.SceneObject.SetActive(shown);
        if (shown)
            m_BarFg.FillAmount = m_Target.HasFreezeTimer ? m_Target.InteractFreezeProgress : m_Target.InteractProgress;
    }
}
