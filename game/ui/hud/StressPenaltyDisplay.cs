/*
 * Recomputes only when the stress changes, and shows the node only for a rounded loss of at least
 * one percent: a penalty of -0.054 reads -5.4%, while -0.004 hides it.
 */
namespace UI;

/// <summary>How much of every reward the vendor's stress takes away.</summary>
public sealed class StressPenaltyDisplay : Component
{
    internal SceneObject m_RootNode = null!;
    internal Label m_PercentText = null!;

    int m_LastValue = -1;

    protected override void Update()
    {
        if (GameController.Stress == m_LastValue)
            return;
        m_LastValue = GameController.Stress;
        float percent = MathHelper.RoundF(GameController.StressPenaltyToReward * 100, 1);
        if (percent <= -1)
            m_PercentText.Text = $"{percent:G}%";
        m_RootNode.SetActive(percent <= -1);
    }
}
