namespace Pellimor.Content;

/// <summary>Leaps up from wherever it is put and slows to a drift.</summary>
public sealed class FloatingUp : Component
{
    const float StartSpeed = 460f;
    const float DriftSpeed = 140f;
    const float Braking = 7f;

    float m_Speed;

    protected override void OnEnable() => m_Speed = StartSpeed;

    protected override void Update()
    {
        Transform.LocalPosition += Vec3.Up * (m_Speed * Time.UnscaledDelta);
        m_Speed = Maths.Lerp(m_Speed, DriftSpeed, Braking * Time.UnscaledDelta);
    }
}
