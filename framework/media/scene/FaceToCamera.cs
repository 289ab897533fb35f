namespace Tobrel;

/// <summary>Keeps its object turned towards the main camera.</summary>
public sealed class FaceToCamera : Component
{
    Transform? m_Camera;

    protected override void LateUpdate()
    {
        m_Camera = m_Camera.IsAlive() ? m_Camera : Camera.Main?.Transform;
        if (m_Camera != null)
        {
            Transform.LookAt(m_Camera.Position);
        }
    }
}
