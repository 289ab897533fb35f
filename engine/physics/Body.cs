namespace Tobrel.Engine;

/// <summary>
/// Moves its object in the physics step. A dynamic body falls and slides along what it meets, but never rotates; a kinematic one goes
/// where it is told. Between steps the transform shows a blend of the last two, so that motion is smooth at any frame rate.
/// </summary>
public sealed class Body : Component
{
    Vec3 m_Position;
    Vec3 m_PreviousPosition;
    Vec3 m_ShownPosition;
    Vec3? m_Target;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>How fast it may be pushed out of something that it did not walk into itself.</summary>
    public float MaxDepenetrationSpeed { get; set; } = 10f;

    public Vec3 Velocity { get; set; }

    /// <summary>Where the last step left it. Setting the transform's position moves it there at once.</summary>
    public Vec3 Position
    {
        get
        {
            FollowTransform();
            return m_Position;
        }
    }

    /// <summary>Moves it there at the next step.</summary>
    public void MoveTo(Vec3 position)
    {
        FollowTransform();
        m_Target = position;
    }

    /// <summary>The nearest point of the box around its colliders.</summary>
    public Vec3 ClosestPointOnBounds(Vec3 point) => Physics.BoundsOf(this).ClosestPoint(point);

    internal void Advance(float seconds)
    {
        m_PreviousPosition = Position;
        if (!IsKinematic && UseGravity)
        {
            Velocity += Physics.Gravity * seconds;
        }

        Show(m_Position = m_Target ?? (IsKinematic ? m_Position : m_Position + Velocity * seconds));
        m_Target = null;
    }

    /// <summary>Backs out of a solid and gives up the part of the velocity that led into it.</summary>
    internal void PushOut(Vec3 normal, float depth, float seconds)
    {
        var approach = MathF.Max(0f, -Vec3.Dot(Velocity, normal));
        Velocity += normal * approach;
        Show(m_Position += normal * MathF.Min(depth, (approach + MaxDepenetrationSpeed) * seconds));
    }

    internal void ShowBlend(float fraction)
    {
        FollowTransform();
        Show(fraction >= 1f ? m_Position : m_PreviousPosition + (m_Position - m_PreviousPosition) * fraction);
    }

    protected override void OnEnable()
    {
        Physics.Add(this);
        RebindColliders();
    }

    protected override void OnDisable()
    {
        Physics.Remove(this);
        RebindColliders();
    }

    void RebindColliders()
    {
        foreach (var collider in GetAllInChildren<Collider>())
        {
            collider.FindBody();
        }
    }

    void FollowTransform()
    {
        if (Transform.Position != m_ShownPosition)
        {
            m_Position = m_PreviousPosition = m_ShownPosition = Transform.Position;
            m_Target = null;
        }
    }

    void Show(Vec3 position)
    {
        if (position != m_ShownPosition)
        {
            Transform.Position = position;
            m_ShownPosition = Transform.Position;
        }
    }
}
