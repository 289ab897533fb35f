/// <summary>One piece of junk: it moves up the queue and at last spins into its bin.</summary>
public sealed class JunkNode : SlidingNode
{
    public RecycleMinigame.JunkType junkType;
    public int leastDifficulty;

    /// <summary>The height of the throw over its course; 0 at both ends.</summary>
    internal Curve m_ParabolicCurve = Curve.Constant(0);
    internal float m_JumpHeight = 300;
    internal float m_EjectTime = 0.65f;

    Timeline m_EjectTimeline;
    Vec3 m_SourceEjectWorldPos;
    Vec3 m_TargetEjectWorldPos;
    float m_EjectRotation;

    public void PlayEject(Vec3 targetWorldPos)
    {
        m_EjectTimeline.Start(m_EjectTime);
        StopMoving();
        m_SourceEjectWorldPos = Transform.Position;
        m_TargetEjectWorldPos = targetWorldPos;
        m_EjectRotation = FixedRandomTable.GetRange(45, 200) * -5;
    }

    protected override void Update()
    {
        base.Update();
        if (!m_EjectTimeline.Update(Time.Delta))
            return;

        // World units are screen pixels, so the height follows the canvas's scale to look the same in any window.
        float progress = m_EjectTimeline.Progress;
        float height = m_ParabolicCurve.Evaluate(progress) * m_JumpHeight * Transform.WorldScale.Y;
        Transform.Position = Vec3.LerpClamped(m_SourceEjectWorldPos, m_TargetEjectWorldPos, progress) + Vec3.Up * height;
        Transform.Rotate(new Vec3(0, 0, Time.Delta * m_EjectRotation));
        if (m_EjectTimeline.IsDone)
            Helper.DestroyObject(SceneObject);
    }
}
