/// <summary>A bird that pecks and preens on its perch, and now and then flies to another.</summary>
public sealed partial class BirdActor : Component
{
    /// <summary>Velocities are kept in tenths of a unit a second.</summary>
    const float VelocityScale = 0.1f;
    /// <summary>
    /// An idle action must start more than this long before take-off. With 2 seconds or less left
    /// on the idle timer, the action timer is not even stepped.
    /// </summary>
    const float SettleBeforeFlightSec = 2f;

    static readonly string[] s_IdleActions = ["ruffle", "preen", "peck"];

    public Animator anim = null!;
    public bool paused;
    public float distanceToTarget;

    internal BirdController m_Controller = null!;

    Vec3 m_CurrentVelocity;
    /// <summary>
    /// The perch this bird has taken out of the controller's pool: the one it sits on, or in flight
    /// the one it is heading for.
    /// </summary>
    Transform? m_NextPosition;
    float m_IdleTimer = 3f;
    float m_ActionTimer = 1f;
    Routine? m_FlyRoutine;

    /// <summary>
    /// For level unit vectors this is the sine of the turn, not degrees: 0.5 in size for 30
    /// degrees, and the sign tells the side.
    /// </summary>
    public static float FindBankingAngle(Vec3 forward, Vec3 dirToTarget) => Vec3.Dot(Vec3.Cross(forward, dirToTarget), Vec3.Up);

    /// <summary>
    /// The node must already be out of the pool, as Update later frees it and would otherwise add
    /// it twice.
    /// </summary>
    public void SetCurrentPosition(Transform node)
    {
        m_NextPosition = node;
        Transform.Position = node.Position;
        Transform.Rotation = node.Rotation;
    }

    /// <summary>Called by the hop's clip.</summary>
    public void ResetHopInt() => anim.SetInt("hop", 0);

    protected override void Update()
    {
        if (m_FlyRoutine != null)
        {
            return;
        }

        if (Helper.StepCountdownTimer(ref m_IdleTimer, Time.Delta, false))
        {
            m_IdleTimer = FixedRandomTable.GetRange(7, 15);
            // Freed before the draw, so the pool holds at least this perch, and the bird may draw
            // the same one again.
            m_Controller.FreePosition(m_NextPosition);
            m_NextPosition = m_Controller.AllocatePosition();
            m_FlyRoutine = m_NextPosition == null ? null : StartRoutine(FlyToTarget(m_NextPosition.Position));
        }
        else if (m_IdleTimer > SettleBeforeFlightSec && Helper.StepCountdownTimer(ref m_ActionTimer, Time.Delta, true))
        {
            m_ActionTimer = FixedRandomTable.GetRange(1, 3);
            // The draw may equal the array's length, 3, which names no action and leaves the bird
            // still for that turn.
            var action = FixedRandomTable.GetRange(0, s_IdleActions.Length + 1);
            if (action < s_IdleActions.Length)
            {
                anim.SetTrigger(s_IdleActions[action]);
            }
        }
    }

    protected override void PhysicsUpdate()
    {
        if (m_CurrentVelocity != Vec3.Zero)
        {
            Transform.Position += m_CurrentVelocity * (Time.PhysicsStep * VelocityScale);
        }
    }
}
