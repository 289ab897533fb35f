/*
 * Decides whether a culler's volume meets the view bounds. The volume is a local offset plus a box
 * size or a sphere radius, and _Touches measures it in world space against the bounds that the job
 * update hands in. It can be set by hand, copied from a collider, or left at zero, in which case
 * the first test sizes it from the renderers. CalculateCameraBound is a static helper that turns a
 * camera's frustum into bounds of the same kind.
 */
namespace Tobrel;

// The volume that is tested, and the bounds that it is tested against.
public partial class RenderProximity
{
    const int CameraBoundSteps = 8;

    internal CheckType m_CheckType;

    /// <summary>A size or radius left at 0 is taken from the object's renderers.</summary>
    internal Vec3 m_BoxSize;
    internal float m_SphereRadius;
    internal Vec3 m_LocalOffset;

    bool m_AutoSized;

    /// <summary>The box around what a camera sees up to a depth.</summary>
    public static void CalculateCameraBound(Camera camera, float zDepth, float startQuantizeAtDepth, out Bounds bounds)
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        camera.GetFrustumCorners(zDepth, corners);
        var eye = camera.Transform.Position;
        float start = MathF.Max(camera.NearClip, startQuantizeAtDepth);
        var (min, max) = (new Vec3(float.PositiveInfinity), new Vec3(float.NegativeInfinity));
        foreach (var corner in corners)
        {
            for (int step = 0; step <= CameraBoundSteps; step++)
            {
                // Distances run along the ray to the corner: with start 2 and zDepth 10, step 4
                // lands 6 from the eye. The last step takes the corner itself.
                float distance = float.Lerp(start, zDepth, (float)step / CameraBoundSteps);
                var point = eye + (step == CameraBoundSteps ? corner : Vec3.Normalize(corner) * distance);
                (min, max) = (Vec3.Min(min, point), Vec3.Max(max, point));
            }
        }

        var size = (max - min) with { Y = MathF.Max(max.Y - min.Y, zDepth) };
        // An infinite or NaN value makes the sum non-finite and gives default bounds, whose zero
        // extents the visibility test reads as everything visible.
        bounds = float.IsFinite(Vec3.Sum(min + max + size)) ? new Bounds((min + max) / 2, size) : default;
    }

    public void SetLocalOffset(Vec3 v) => m_LocalOffset = v;

    public void SetLocalSize(CheckType checkType, Vec3 size)
    {
        m_CheckType = checkType;
        if (checkType == CheckType.AABB)
        {
            m_BoxSize = size;
        }
        else
        {
            // A sphere ignores Y: a size of (1, 3, 2) gives radius 2.
            m_SphereRadius = MathF.Max(size.X, size.Z);
        }
    }

    public void SetFromCollider(Collider? collider)
    {
        switch (collider)
        {
            case BoxCollider box:
                SetLocalSize(CheckType.AABB, box.Size);
                break;
            case SphereCollider sphere:
                SetLocalSize(CheckType.Sphere, new Vec3(sphere.Radius));
                break;
            case CapsuleCollider capsule:
                SetLocalSize(CheckType.Sphere, new Vec3(capsule.Radius));
                break;
            default:
                if (collider != null)
                {
                    Log.Error("Unsupported collider type passed to RenderProx.SetFromCollider " + collider.GetType().Name);
                }

                // Null lands here too, without the log. Returning before the offset is copied
                // leaves the old one in place.
                SetLocalSize(CheckType.Sphere, Vec3.One);
                return;
        }

        m_LocalOffset = collider.Center;
    }

    bool _Touches(Bounds view)
    {
        if (!m_AutoSized && (m_CheckType == CheckType.AABB ? m_BoxSize == Vec3.Zero : m_SphereRadius == 0))
        {
            // Set before sizing, so an object with nothing to measure is tried just once.
            m_AutoSized = true;
            _AutoSize();
        }

        // Per axis, the gap is how far the volume's centre lies outside the view box, or 0 within
        // it: centre 7 against a view of centre 0 and extent 5 gives 2, which a world width of 4
        // just reaches.
        var gap = Vec3.Max(Vec3.Abs(Transform.TransformPoint(m_LocalOffset) - view.Center) - view.Extents, Vec3.Zero);
        if (m_CheckType == CheckType.AABB)
        {
            return Vec3.LessThanOrEqualAll(gap, Vec3.Abs(Transform.TransformVector(m_BoxSize)) / 2);
        }

        var scale = Transform.WorldScale;
        float radius = m_SphereRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return gap.LengthSquared() <= radius * radius;
    }

    void _AutoSize()
    {
        var boxes = m_Renderers.Where(renderer => renderer.IsAlive()).Select(renderer => renderer.Bounds).ToList();
        foreach (var node in controlSceneObjectActiveness ? ControlledNodes : [])
        {
            boxes.AddRange(node.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds));
            boxes.AddRange(node.GetAllInChildren<Collider>().Select(collider => collider.Bounds));
        }

        if (boxes.Count == 0)
        {
            return;
        }

        var min = boxes.Select(box => box.Min).Aggregate(Vec3.Min);
        var max = boxes.Select(box => box.Max).Aggregate(Vec3.Max);
        var extents = Vec3.Abs(Transform.InverseTransformVector((max - min) / 2));
        m_LocalOffset = Transform.InverseTransformPoint((min + max) / 2);
        // A box size is a full width while a radius is half of one, hence the doubling for AABB
        // only.
        SetLocalSize(m_CheckType, m_CheckType == CheckType.AABB ? 2 * extents : extents);
    }
}
