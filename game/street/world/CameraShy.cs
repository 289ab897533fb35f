/// <summary>
/// Hides a small thing, such as a pigeon, while it is in the near part of the main camera's view, where it would blot out the
/// vendor or half the road: nearer than a share of the play camera's distance from what it follows, and never farther out than that
/// at the least.
/// </summary>
public sealed class CameraShy : Component
{
    /// <summary>Nearer than this, in metres, the thing is never drawn.</summary>
    internal float m_Distance = 6f;

    /// <summary>Nearer than this share of the play camera's distance from what it follows, the thing is not drawn.</summary>
    internal float m_ShareOfCameraDistance = 0.6f;

    Renderer[] m_Renderers = [];
    bool m_Hidden;

    protected override void Start() => m_Renderers = [.. GetAllInChildren<Renderer>(includeInactive: true)];

    protected override void LateUpdate()
    {
        var distance = MathF.Max(m_Distance, m_ShareOfCameraDistance * (PlayerCamera.Instance?.CameraDistance ?? 0f));
        bool near = Camera.Main is { } camera && Vec3.DistanceSquared(camera.Transform.Position, Transform.Position) < distance * distance;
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
