/// <summary>A hanging point of the pole: a small pendulum that swings as the pole moves.</summary>
public sealed class PipeHangingItemPhysics : Component
{
    public float lerpSpeed = 2f;
    public float dampingPower = 1f;
    public float powerConservePerFixedUpdate = 0.97f;
    public float swayingPower = 0.1f;

    /// <summary>The angular speeds about the local x and z axes.</summary>
    public Vec3 m_Speed;

    bool m_LastPosWrite;
    Vec3 m_LastPos;

    protected override void PhysicsUpdate()
    {
        var dt = Time.PhysicsStep;
        var position = Transform.Position;
        var toLocal = Quat.Conjugate(Transform.Rotation);
        if (m_LastPosWrite)
        {
            m_Speed.Z += Vec3.Transform(position - m_LastPos, toLocal).X * swayingPower;
        }

        m_LastPos = position;
        m_LastPosWrite = true;

        var worldUp = Vec3.Transform(Vec3.UnitY, toLocal);
        var tilt = MathF.Atan2(-worldUp.X, worldUp.Y);
        m_Speed.Z += dt * float.RadiansToDegrees(tilt) * MathF.Abs(MathF.Sin(tilt));

        Transform.Rotate(new Vec3(lerpSpeed * dt * m_Speed.X, 0f, lerpSpeed * dt * m_Speed.Z));
        m_Speed = (m_Speed - m_Speed * (dt * dampingPower)) * powerConservePerFixedUpdate;
    }
}
