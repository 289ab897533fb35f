/// <summary>Hides a small thing, such as a pigeon, while it is so near the main camera that it would blot out the view.</summary>
public sealed class CameraShy : Component
{
    /// <summary>Nearer than this, in metres, the thing is not drawn.</summary>
    internal float m_Distance = 6f;

    Renderer[] m_Renderers = [];
    bool m_Hidden;

    protected override void Start() => m_Renderers = [.. GetAllInChildren<Renderer>(includeInactive: true)];

    protected override void LateUpdate()
    {
        bool near = Camera.Main is { } camera && Vec3.DistanceSquared(camera.Transform.Position, Transform.Position) < m_Distance * m_Distance;
        if (near == m_Hidden)
        {
            return;
        }

        m_Hidden = near;
        foreach (Renderer renderer in m_Renderers)
        {
            renderer.Enabled = !near;
        }
    }
}
