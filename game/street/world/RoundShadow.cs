/*
 * Keeps a blob sprite on the floor under an actor. LateUpdate follows his X and Z, while the
 * height and size come from ProbeFloor, which casts a ray a few times after his height changes. A
 * pooled job, _UpdateProximity, decides whether the actor is near enough to bother, and LateUpdate
 * rests when he is not. Setup must run before that job's first turn, since a shadow without a
 * living actor destroys itself.
 */
using Actor;
using Tobrel.Effect;

/// <summary>The round blob under an actor, which shrinks with his height above the floor.</summary>
public sealed class RoundShadow : Component
{
    public const float HeightUnit = 6f;
    public const float MaxCastLength = 40f;

    const string JobPool = "RoundShadow";
    const float JobRoundSec = 0.2f;
    const int ProbesAfterHeightChange = 4;
    const float ProbeInterval = 0.1f;
    const float SmallestShownScale = 0.5f;

    static Transform? s_ShadowHostNode;

    internal SpriteRenderer m_Render = null!;
    internal Vec3 m_AttachOffset;

    /// <summary>The body radius for which the sprite is drawn.</summary>
    internal float m_StandardActorRadius = 1f;

    ActorBase? m_Parent;
    RenderProximity? m_ParentRenderProx;
    bool m_RenderProxTried;
    float m_ColliderSize;
    float m_PreviousYPos;
    Vec3 m_LastSetPos;
    float m_UpdateRoundTimer;
    int m_UpdateRoundLeft;
    bool m_NearCamera;
    bool m_NearFloor = true;

    public void Setup(ActorBase actor)
    {
        // The host is shared by the shadows and made anew once it has been destroyed.
        if (!s_ShadowHostNode.IsAlive())
        {
            s_ShadowHostNode = Helper.GetOrCreateRootSceneObject("RoundShadow", actor.SceneObject.Scene).Transform;
        }

        m_Parent = actor;
        Name = "shadow " + actor.Name;
        Transform.SetParent(s_ShadowHostNode, true);
        // Kept at 0.1 or more because the next line divides by it. A body radius of 2 over a
        // standard of 1 gives size 2.
        m_StandardActorRadius = MathF.Max(m_StandardActorRadius, 0.1f);
        m_ColliderSize = MathF.Max(0.1f, actor.ActorBodyRadius / m_StandardActorRadius);
        Transform.LocalScale = Vec3.One;
        Place(actor.Transform.Position);
    }

    protected override void OnEnable() => InterlaceJobManager.SubmitJob(JobPool, JobRoundSec, _UpdateProximity);

    protected override void OnDisable() => InterlaceJobManager.RemoveJob(JobPool, _UpdateProximity);

    protected override void LateUpdate()
    {
        if (!m_NearCamera || m_Parent == null)
        {
            return;
        }

        var actor = m_Parent.Transform.Position;
        // Compared with the height at the last trigger, not the last frame, so a slow climb still
        // adds up to a new set of probes.
        if (MathF.Abs(actor.Y - m_PreviousYPos) >= 0.01f)
        {
            m_PreviousYPos = actor.Y;
            m_UpdateRoundTimer = 0f;
            m_UpdateRoundLeft = ProbesAfterHeightChange;
        }

        // Y stays at the last floor height found, so a jumping actor leaves his shadow on the
        // ground.
        Place(actor with { Y = m_LastSetPos.Y });
        if (m_UpdateRoundLeft > 0 && Helper.StepCountdownTimer(ref m_UpdateRoundTimer, Time.Delta, true))
        {
            m_UpdateRoundTimer = ProbeInterval;
            m_UpdateRoundLeft--;
            ProbeFloor(actor);
        }
    }

    void Place(Vec3 position)
    {
        m_LastSetPos = position;
        Transform.Position = position + m_AttachOffset;
    }

    void ProbeFloor(Vec3 actor)
    {
        var scale = 0f;
        // The ray starts a little above the feet, so that a floor level with them is still hit.
        if (Physics.Raycast(actor + Vec3.Up * 0.2f, Vec3.Down, out var floor, m_ColliderSize * HeightUnit, Game.Layer.Floor.mask))
        {
            // At size 1 and a height of 1.5 the scale is 1 - 1.5 / 6 = 0.75. At height 3 it is
            // 0.5, which no longer shows.
            scale = m_ColliderSize - MathF.Max(0f, actor.Y - floor.Point.Y) / HeightUnit;
            Transform.LocalScale = new Vec3(scale);
            // Takes effect at the next Place, in the following LateUpdate.
            m_LastSetPos.Y = floor.Point.Y;
        }

        // A ray that misses leaves the scale at 0, which hides the sprite.
        m_Render.Enabled = m_NearFloor = scale > SmallestShownScale;
    }

    void _UpdateProximity()
    {
        if (!m_Parent.IsAlive())
        {
            m_NearCamera = false;
            // The shadow hangs under the host node, not the actor, so it does not go when he does
            // and must remove itself.
            SceneObject.Destroy();
            return;
        }

        // An actor without a RenderProximity counts as visible while he is active.
        m_NearCamera = m_Parent.SceneObject.ActiveInHierarchy
            && (!m_Parent.TryGetComponentOnce(ref m_ParentRenderProx, ref m_RenderProxTried) || m_ParentRenderProx!.IsVisible);
        m_Render.Enabled = m_NearCamera && m_NearFloor;
    }
}
