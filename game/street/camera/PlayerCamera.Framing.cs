using Actor;

// Zoomed in while the vendor plays, the camera keeps a box (the light's head) in the picture, as far as the street's distance had it
// there, and keeps the vendor in it too: it shifts the picture, and where no shift holds both, it comes in less close.
public sealed partial class PlayerCamera
{
    /// <summary>Steps of the search for the nearest distance from which the picture holds both.</summary>
    const int FramingSteps = 12;

    /// <summary>How fast the framing comes in and goes as the vendor gains or loses control, in shares a second.</summary>
    const float FramingBlendPerSec = 2f;

    /// <summary>
    /// Past the edge of the picture, at the street's distance, a box may stand this many times further out again once zoomed in: one
    /// that the picture barely showed need not be kept, and one far outside asks nothing.
    /// </summary>
    const float FramingLetGo = 12f;

    /// <summary>What stays in the picture while the camera is closer in than <see cref="m_CenterOffsetDistance"/>; empty: nothing.</summary>
    internal Bounds m_KeepInView;

    /// <summary>How far inside the picture's edges the box and the actor are kept, as a share of half the picture.</summary>
    internal float m_KeepInViewMargin = 0.06f;

    /// <summary>How high the box may reach, from -1 at the picture's foot to 1 at its top: below the HUD's top row.</summary>
    internal float m_KeepInViewHighest = 0.75f;

    /// <summary>How low the followed actor's feet may come, from -1 at the picture's foot to 1 at its top: clear of the bottom row of the HUD.</summary>
    internal float m_ActorLowest = -0.5f;

    readonly Framing m_View = new();
    float m_Framing;

    /// <summary>
    /// The distance from which to look, and the shift of the target across the picture, for a target that is <paramref name="anchor"/>
    /// plus <paramref name="offset"/> scaled down with the distance as <see cref="CenterOffsetScale"/> does.
    /// </summary>
    (float Distance, Vec3 Shift) Frame(Vec3 anchor, Vec3 offset, float distance, float dt)
    {
        var wanted = m_KeepInView.Size != Vec3.Zero && m_CenterOffsetDistance > 0f && TargetActor.IsAlive() && !PlayerActor.LockInput;
        m_Framing = Maths.MoveTowards(m_Framing, wanted ? 1f : 0f, dt * FramingBlendPerSec);
        if (m_Framing <= 0f || distance >= m_CenterOffsetDistance || !TargetActor.IsAlive())
        {
            return (distance, Vec3.Zero);
        }

        var zoomed = distance;
        m_View.Look(this, anchor, offset);
        if (!m_View.Holds(distance, out var shift))
        {
            // The street's own distance always holds both, as they stand there as far out as they may.
            var (near, far) = (distance, m_CenterOffsetDistance);
            for (var i = 0; i < FramingSteps; i++)
            {
                var middle = (near + far) / 2f;
                (near, far) = m_View.Holds(middle, out _) ? (near, middle) : (middle, far);
            }

            distance = far;
            m_View.Holds(distance, out shift);
        }

        return (Maths.Lerp(zoomed, distance, m_Framing), shift * m_Framing);
    }

    /// <summary>The box and the actor as the camera's present turn sees them, from a target that the distance decides.</summary>
    sealed class Framing
    {
        readonly Vec3[] m_Corners = new Vec3[8];
        readonly Vec3[] m_Actor = new Vec3[2];
        PlayerCamera m_Camera = null!;
        Vec3 m_Anchor;
        Vec3 m_Offset;
        Vec2 m_Slope;

        /// <summary>How far out the box and the actor may stand on the picture, on each side: min x, min y, max x, max y.</summary>
        Vec4 m_BoxRoom;
        Vec4 m_ActorRoom;

        public void Look(PlayerCamera camera, Vec3 anchor, Vec3 offset)
        {
            (m_Camera, m_Anchor, m_Offset) = (camera, anchor, offset);
            m_Slope = camera.m_CameraComponent.HalfSizeAt(1f);
            var box = camera.m_KeepInView;
            for (var i = 0; i < m_Corners.Length; i++)
            {
                m_Corners[i] = box.Center + box.Extents * new Vec3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1);
            }

            var feet = camera.TargetActor!.Transform.Position;
            (m_Actor[0], m_Actor[1]) = (feet, 2f * camera.TargetActor.CenterPosition - feet);

            var edge = 1f - camera.m_KeepInViewMargin;
            var street = camera.m_CenterOffsetDistance;
            var seen = Extent(m_Corners, street);
            m_BoxRoom = new Vec4(-LetGo(-seen.X, edge, edge), -LetGo(-seen.Y, edge, edge), LetGo(seen.Z, edge, edge),
                LetGo(seen.W, MathF.Min(edge, camera.m_KeepInViewHighest), edge));
            seen = Extent(m_Actor, street);
            m_ActorRoom = new Vec4(MathF.Min(seen.X, -edge), MathF.Min(seen.Y, camera.m_ActorLowest), MathF.Max(seen.Z, edge),
                MathF.Max(seen.W, edge));
        }

        /// <summary>Whether some shift of the target holds the box and the actor in their room from that distance, and the least one.</summary>
        public bool Holds(float distance, out Vec3 shift)
        {
            var target = Target(distance);
            var (across, up) = (new Vec2(float.MinValue, float.MaxValue), new Vec2(float.MinValue, float.MaxValue));
            foreach (var corner in m_Corners)
            {
                Narrow(corner, m_BoxRoom, target, distance, ref across, ref up);
            }

            foreach (var point in m_Actor)
            {
                Narrow(point, m_ActorRoom, target, distance, ref across, ref up);
            }

            var transform = m_Camera.Transform;
            shift = transform.Right * Maths.Clamp(0f, across.X, across.Y) + transform.Up * Maths.Clamp(0f, up.X, up.Y);
            return across.X <= across.Y && up.X <= up.Y;
        }

        /// <summary>
        /// Narrows the shifts along the picture's x and y that keep the point in its room: a shift s along x moves the point from p
        /// across the picture to (p - s) / (depth · slope).
        /// </summary>
        void Narrow(Vec3 point, Vec4 room, Vec3 target, float distance, ref Vec2 across, ref Vec2 up)
        {
            var seen = InView(point, target, distance);
            var (wide, high) = (seen.Z * m_Slope.X, seen.Z * m_Slope.Y);
            across = new Vec2(MathF.Max(across.X, seen.X - room.Z * wide), MathF.Min(across.Y, seen.X - room.X * wide));
            up = new Vec2(MathF.Max(up.X, seen.Y - room.W * high), MathF.Min(up.Y, seen.Y - room.Y * high));
        }

        Vec3 Target(float distance) => m_Anchor + m_Offset * m_Camera.CenterOffsetScale(distance);

        /// <summary>The point across and up the picture from its middle, and its depth, with the camera that far back from the target.</summary>
        Vec3 InView(Vec3 point, Vec3 target, float distance)
        {
            var transform = m_Camera.Transform;
            var from = point - target;
            return new Vec3(Vec3.Dot(from, transform.Right), Vec3.Dot(from, transform.Up), Vec3.Dot(from, transform.Forward) + distance);
        }

        /// <summary>Where the points stand on the picture from that distance, with no shift: min x, min y, max x, max y, -1 to 1.</summary>
        Vec4 Extent(Vec3[] points, float distance)
        {
            var target = Target(distance);
            var extent = new Vec4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            foreach (var point in points)
            {
                var seen = InView(point, target, distance);
                var shown = new Vec2(seen.X / (seen.Z * m_Slope.X), seen.Y / (seen.Z * m_Slope.Y));
                extent = new Vec4(MathF.Min(extent.X, shown.X), MathF.Min(extent.Y, shown.Y), MathF.Max(extent.Z, shown.X),
                    MathF.Max(extent.W, shown.Y));
            }

            return extent;
        }

        /// <summary>
        /// How far out the box may stand, which stood that far out at the street's distance: up to the limit, or as far as it stood there
        /// while still in the picture, and further once it was leaving the picture.
        /// </summary>
        static float LetGo(float outmost, float limit, float edge) =>
            outmost <= limit ? limit : outmost <= edge ? outmost : outmost + FramingLetGo * (outmost - edge);
    }
}
