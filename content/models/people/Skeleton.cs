using Actor;

namespace Pellimor.Content;

/// <summary>Everybody's skeleton: a child 1.6 tall, facing +z with the arms hanging. Grown-ups are scaled from it.</summary>
public sealed class Skeleton
{
    /// <summary>The name of the renderer that has the face, whose blend shapes the clips move.</summary>
    public const string FaceNode = "figure";

    public static readonly Vec3 Shoulder = new(0.2f, 0.835f, 0);
    public static readonly Vec3 Elbow = new(0.2f, 0.655f, 0);
    public static readonly Vec3 Hand = new(0.2f, 0.47f, 0);
    public static readonly Vec3 Hip = new(0.105f, 0.46f, 0);
    public static readonly Vec3 Knee = new(0.105f, 0.26f, 0);
    public static readonly Vec3 PoleRest = new(-0.25f, 0.93f, -0.07f);

    static readonly Vec3 s_Mirror = new(-1, 1, 1);

    // In the order of the enum.
    static readonly (Bone? Parent, Vec3 At)[] s_Joints =
    [
        (null, Vec3.Zero), (Bone.Root, new(0, 0.48f, 0)), (Bone.Hips, new(0, 0.54f, 0)), (Bone.Spine, new(0, 0.96f, 0)),
        (Bone.Spine, PoleRest),
        (Bone.Spine, Shoulder * s_Mirror), (Bone.ArmL, Elbow * s_Mirror), (Bone.ForearmL, Hand * s_Mirror),
        (Bone.Hips, Hip * s_Mirror), (Bone.LegL, Knee * s_Mirror),
        (Bone.Spine, Shoulder), (Bone.ArmR, Elbow), (Bone.ForearmR, Hand),
        (Bone.Hips, Hip), (Bone.LegR, Knee),
    ];

    readonly SceneObject m_Model;
    readonly Transform[] m_Bones = new Transform[s_Joints.Length];

    /// <summary>Adds the bones to a model, with the animator that moves them.</summary>
    public Skeleton(SceneObject model, AnimatorGraph graph)
    {
        m_Model = model;
        foreach (var (index, (parent, at)) in s_Joints.Index())
        {
            var (node, origin) = parent is { } bone ? (this[bone].SceneObject, s_Joints[(int)bone].At) : (model, Vec3.Zero);
            m_Bones[index] = node.Child(((Bone)index).ToString(), at - origin).Transform;
        }

        model.Add<ActorAnimationEvent>();
        Animator = model.Add(new Animator { Graph = graph });
    }

    public Animator Animator { get; }

    public Transform this[Bone bone] => m_Bones[(int)bone];

    /// <summary>Draws a figure on these bones, which must still be at rest.</summary>
    public SkinnedRenderer Skin(SceneObject node, Figure figure, params Material[] materials) => node.Add(new SkinnedRenderer
    {
        Mesh = figure.Builder.BuildSkinned(node.Name, m_Model.Transform, m_Bones),
        Bones = [.. m_Bones],
        RootBone = this[Bone.Root],
        SharedMaterials = materials,
    });
}
