/// <summary>A row of dots, one for each action point left this weekend.</summary>
public sealed class InterDayActionLeft : Component
{
    internal Transform m_DotContainer = null!;
    internal Transform m_DotTemplate = null!;
    internal SceneObject? m_NoneLeft;

    readonly List<Transform> m_Dots = [];
    /// <summary>
    /// Starts at a value that differs from zero turns, so the first Update draws the row even when
    /// none are left.
    /// </summary>
    float m_Last = -1;

    protected override void OnCreate() => Helper.HideTemplateIfInternal(m_DotTemplate, this);

    protected override void Update()
    {
        if (GameController.InterDayTurnLeft == m_Last)
            return;

        m_Last = GameController.InterDayTurnLeft;
        // The cast drops fractions: 2.5 turns show two dots, and 0.5 shows none together with the
        // none-left object.
        Helper.AdjustUiTemplateInstances(m_Dots, m_DotTemplate, m_DotContainer, "Dot", (int)m_Last);
        m_NoneLeft?.SetActive(m_Last < 1);
    }
}
