/// <summary>Lets a node drift around its rest position, one smooth leg after another.</summary>
public sealed class MovementRandomization : Component
{
    internal Transform? m_TargetNode;
    internal bool m_UseDrifting;

    /// <summary>The range of a leg's length in seconds.</summary>
    internal Vec2 m_DriftPhase;
    internal Vec3 m_DriftMin;
    internal Vec3 m_DriftMax;

    Helper.SimpleRandomGenerator srng = null!;
    Timeline m_DriftTimer = new() { lookupFunction = Timeline.Function.SmoothStep };
    Vec3 m_OriginalLocalPos;
    Vec3 m_DriftSource;
    Vec3 m_DriftTarget;

    Transform Node => m_TargetNode ?? Transform;

    protected override void Start()
    {
        m_OriginalLocalPos = Node.LocalPosition;
        // The seed is the rounded world X of this component, not of the target node. Two at 2.9
        // and 3.1 both get seed 3 and, with equal settings, drift alike.
        srng = new Helper.SimpleRandomGenerator(Maths.RoundToInt(Transform.Position.X));
    }

    protected override void Update()
    {
        if (!m_UseDrifting)
        {
            return;
        }

        if (m_DriftTimer.Update(Time.Delta))
        {
            Node.LocalPosition = Vec3.LerpClamped(m_DriftSource, m_DriftTarget, m_DriftTimer.Progress);
            return;
        }

        m_DriftTimer.Start(srng.Range(m_DriftPhase.X, m_DriftPhase.Y));
        // The leg starts where the node now stands, so it does not jump. Its end is measured from
        // the rest position, so drift does not add up: rest 5 with offsets -1 to 1 stays within 4
        // to 6.
        m_DriftSource = Node.LocalPosition;
        m_DriftTarget = m_OriginalLocalPos + srng.VectorRange(m_DriftMin, m_DriftMax);
    }
}
