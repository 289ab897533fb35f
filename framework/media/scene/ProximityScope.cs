namespace Tobrel;

/// <summary>Marks a subtree as belonging to one scope, so that nested scopes do not claim each other's parts.</summary>
public class ProximityScope : Component
{
    bool m_MarkedForUpdate;

    /// <summary>Asks for <see cref="ForceUpdate"/> after this frame's updates.</summary>
    public void MarkForUpdate() => m_MarkedForUpdate = true;

    public virtual void ForceUpdate()
    {
    }

    protected virtual bool OnWillIncludeNode(Component component) =>
        component.SceneObject.GetInParent<ProximityScope>(includeInactive: true) == this;

    protected override void LateUpdate()
    {
        if (m_MarkedForUpdate)
        {
            m_MarkedForUpdate = false;
            ForceUpdate();
        }
    }
}
