/*
 * Moves a node around its resting place by random offsets that are scaled down as a timer runs
 * out. Shake only sets the timer and leaves a request; Update notes the resting position on the
 * first frame and does the moving.
 */
namespace Tobrel.UI;

/// <summary>Shakes a node less and less, then puts it back.</summary>
public class ShakingGraphics : Component
{
    const int Idle = 0;
    const int Requested = 1;
    const int Shaking = 2;

    public Transform? targetGraphics;
    public Vec3 magnitude;
    public float time;

    readonly Helper.SimpleRandomGenerator m_Rng = new(555);

    int m_ShakeState;
    float m_Timer;
    Vec3 m_OriginalLocalPos;

    public void Shake()
    {
        m_Timer = time;
        // During a shake only the timer is refilled: the node is displaced then, and its position
        // must not be taken as the resting place.
        if (m_ShakeState == Idle)
        {
            m_ShakeState = Requested;
        }
    }

    protected override void Update()
    {
        if (targetGraphics == null || m_Timer <= 0f || time <= 0f)
        {
            return;
        }

        if (m_ShakeState == Requested)
        {
            m_ShakeState = Shaking;
            m_OriginalLocalPos = targetGraphics.LocalPosition;
        }

        // With time at 0.5 and 0.2 left, the offset is scaled by 0.4.
        Vec3 offset = new Vec3(m_Rng.GetNextFloat(), m_Rng.GetNextFloat(), 0f) * magnitude * (m_Timer / time);
        if (Helper.StepCountdownTimer(ref m_Timer, Helper.UnscaledDeltaTimeWithClamp))
        {
            m_ShakeState = Idle;
            offset = Vec3.Zero;
        }

        targetGraphics.LocalPosition = m_OriginalLocalPos + offset;
    }
}
