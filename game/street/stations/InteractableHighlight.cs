/// <summary>The spinning marker over whatever the vendor has selected.</summary>
public sealed class InteractableHighlight : Component
{
    const float DegreesPerSecond = 360f;

    static Singleton<InteractableHighlight> s_Instance;

    internal SceneObject m_ModelNode = null!;
    internal Vec3 m_FloatOffset = new(0f, 2f, 0f);

    Transform? m_Target;

    /// <summary>Follows a node from now on; null hides the marker.</summary>
    public static void SetAt(Transform? t)
    {
        if (s_Instance.current is not { } marker)
        {
            return;
        }

        marker.m_Target = t;
        marker.m_ModelNode.SetActive(t != null);
        marker.Follow(0f);
    }

    /// <summary>Where the marker floats, while it is shown.</summary>
    public static Vec3? ShownAt => s_Instance.current is { m_ModelNode.ActiveInHierarchy: true } marker ? marker.Transform.Position : null;

    protected override void OnCreate() => s_Instance.OnAwake(this);

    protected override void Update() => Follow(Time.Delta);

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    void Follow(float time)
    {
        if (m_Target.IsAlive())
        {
            m_ModelNode.Transform.Rotate(new Vec3(0f, DegreesPerSecond * time, 0f));
            Transform.Position = m_Target.Position + m_FloatOffset;
        }
    }
}
