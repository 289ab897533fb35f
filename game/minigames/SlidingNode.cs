/// <summary>A picture that slides to a place among its siblings, a little faster when it is far away.</summary>
public abstract class SlidingNode : Component
{
    internal float m_MoveSpeed = 1000;
    internal float m_MoveSpeedRatio = 0.3f;

    bool m_HasMoveCommand;
    Vec3 m_TargetMoveLocal;

    public bool IsMoving => m_HasMoveCommand;

    public void MoveTo(Vec3 localPos)
    {
        m_HasMoveCommand = true;
        m_TargetMoveLocal = localPos;
    }

    /// <summary>
    /// Y and Z come from the current position, so calling this during a move also ends any travel
    /// on those axes.
    /// </summary>
    public void MoveToX(float x) => MoveTo(Transform.LocalPosition with { X = x });

    protected void StopMoving() => m_HasMoveCommand = false;

    protected override void Update()
    {
        if (!m_HasMoveCommand)
            return;

        var position = Transform.LocalPosition;
        // With the defaults, a node 500 units away moves at 1000 + 500 × 0.3 = 1150 units per
        // second, easing to 1000 near the target.
        float speed = m_MoveSpeed + Vec3.Distance(position, m_TargetMoveLocal) * m_MoveSpeedRatio;
        position = Vec3.MoveTowards(position, m_TargetMoveLocal, speed * Time.Delta);
        Transform.LocalPosition = position;
        // MoveTowards never overshoots, so the last step lands on the target and clears the flag.
        m_HasMoveCommand = Vec3.DistanceSquared(position, m_TargetMoveLocal) >= 1e-10f;
    }
}
