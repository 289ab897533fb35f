namespace Tobrel;

/// <summary>Moves its node to a position, or onto another node, over a time.</summary>
public sealed partial class NodeMover : Component
{
    internal Curve? m_ProgressCurve;

    readonly Engine m_Engine = new();
    bool m_InitOnce;

    public bool IsFinished => m_Engine.IsFinished;

    public void RunToNewPositionLerp(Vec3 target, float time)
    {
        Init();
        m_Engine.RunToNewPositionLerp(target, time);
    }

    public void RunToNewTransformLerp(Transform? target, float time)
    {
        Init();
        m_Engine.RunToNewTransformLerp(target, time);
    }

    public void SetProgressCallback(Action<float>? f) => m_Engine.progressCallback = f;

    protected override void OnCreate() => Init();

    protected override void Update() => m_Engine.Update(Time.Delta);

    void Init()
    {
        if (!m_InitOnce)
        {
            m_InitOnce = true;
            m_Engine.randomCenterPoint = Transform.Position;
            m_Engine.moveCurve = m_ProgressCurve;
            m_Engine.controlTransform = Transform;
        }
    }
}
