/// <summary>One flower of a garland: it slides up the string, then swings like a pendulum.</summary>
public sealed class GarlandDrawerNode : Component
{
    const float TravelDistance = 700;
    const float RockSpeed = 45;

    internal Image m_Image = null!;
    internal float m_NormalY;
    internal float m_NormalRotZ;
    internal float m_RotZAccel = 200;
    internal float m_SwingDrag = 0.1f;
    internal float m_TravelSpeed = 2000;

    float m_RotZ;
    float m_RotZSpd;
    float m_CurrentY;

    public Transform target => m_Image.Transform;

    public bool IsTravelDone => m_CurrentY == 0;

    public void Travel()
    {
        m_CurrentY = -TravelDistance;
        _ApplyHeight();
    }

    public void Rock()
    {
        m_RotZSpd = RockSpeed;
        _ApplyAngle();
    }

    public void Stop()
    {
        m_RotZSpd = 0;
        m_RotZ = 0;
        m_CurrentY = 0;
        _ApplyAngle();

        // A flower that went back to the pool in flight must not come out of it still hanging low.
        _ApplyHeight();
    }

    protected override void OnEnable() => Stop();

    protected override void Update()
    {
        if (IsTravelDone)
            return;

        m_CurrentY = Maths.MoveTowards(m_CurrentY, 0, m_TravelSpeed * Time.Delta);
        _ApplyHeight();
        if (IsTravelDone)
            Rock();
    }

    protected override void PhysicsUpdate()
    {
        if (m_RotZ == 0 && m_RotZSpd == 0)
            return;

        const float Dt = Time.PhysicsStep;
        m_RotZSpd += Dt * MathF.Sin(-m_RotZ * Maths.DegToRad) * m_RotZAccel;
        m_RotZSpd = Maths.MoveTowards(m_RotZSpd, 0, MathF.Abs(Dt * m_SwingDrag * m_RotZSpd));
        m_RotZ += Dt * m_RotZSpd;
        _ApplyAngle();
    }

    void _ApplyHeight() => target.LocalPosition = target.LocalPosition with { Y = m_NormalY + m_CurrentY };

    void _ApplyAngle() => target.LocalEuler = target.LocalEuler with { Z = m_NormalRotZ + m_RotZ };
}
