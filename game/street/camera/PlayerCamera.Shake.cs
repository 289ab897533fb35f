// Shakes, which weaken with their distance from the point that the camera watches.
public sealed partial class PlayerCamera
{
    /// <summary>
    /// Holds 1 only until the first run of _UpdateParamStack, which sets it to 0.2.
    /// </summary>
    internal float m_ShakeMultiplier = 1f;
    internal float m_ShakeDissipation = 1f;
    internal float m_ShakePhaseSpeed = 1f;

    readonly List<ShakeInfo> m_PendingShake = [];
    /// <summary>
    /// The strongest shake of the moment; sources do not add up.
    /// </summary>
    float m_ShakeMagnitude;
    float m_ShakeSinLookup;

    public static void Shake(ShakeInfo info) => Instance?.StartShake(info);

    public void StartShake(ShakeInfo info)
    {
        if (info.magnitude <= 0f)
        {
            return;
        }

        info.Validate();
        // With a length the shake is queued and applied again in each update until it expires;
        // without one it is applied once and then only fades.
        if (info.lengthSec > 0f)
        {
            m_PendingShake.Add(info with { timer = info.lengthSec });
        }
        else
        {
            ApplyShake(info);
        }
    }

    void ApplyShake(in ShakeInfo info)
    {
        var distance = MathHelper.DistanceFromLineSegment(m_FollowerPosition, info.point1, info.point2);
        // Full strength up to the inner radius, falling to none at the outer. Without radii,
        // magnitude 0.5 gives 3 and 7.
        var inner = info.inner > 0f ? info.inner : info.magnitude * 6f;
        var outer = info.outer > 0f ? info.outer : info.magnitude * 8f + inner;
        m_ShakeMagnitude = MathF.Max(m_ShakeMagnitude, info.magnitude * Helper.RemapValueRange(inner, outer, distance, 1f, 0f));
    }

    void UpdateShake(float dt)
    {
        for (var i = m_PendingShake.Count - 1; i >= 0; i--)
        {
            var info = m_PendingShake[i];
            info.Update(dt);
            if (info.IsExpired)
            {
                m_PendingShake.RemoveAt(i);
            }
            else
            {
                // The entry is a struct, so the aged copy must be written back or its timer would
                // never run down.
                m_PendingShake[i] = info;
                ApplyShake(info);
            }
        }

        // The phase runs faster for stronger shakes and returns to 0 at rest, so that the next
        // shake starts from the same point.
        m_ShakeSinLookup = m_ShakeMagnitude > 0f
            ? m_ShakeSinLookup + Helper.RemapValueRange(0.25f, 1f, m_ShakeMagnitude, 25f, 50f) * dt : 0f;
        // Fades after the sources were applied, so a live source lifts it again in the next
        // update. At magnitude 1 and dissipation 1 it loses 1.1 a second.
        m_ShakeMagnitude = Maths.MoveTowards(m_ShakeMagnitude, 0f, (m_ShakeMagnitude * 0.1f + m_ShakeDissipation) * dt);
    }

    Vec3 ShakeDisplacement()
    {
        var phase = m_ShakeSinLookup * m_ShakePhaseSpeed;
        var sway = Transform.Rotation * new Vec3(MathF.Sin(phase + 70f), 0f, MathF.Sin(phase + 290f)) * 0.2f;
        // The vertical part replaces whatever the camera's rotation put into Y, and is five times
        // as large as the sideways sway.
        return sway with { Y = MathF.Sin(phase) } * (m_ShakeMagnitude * m_ShakeMultiplier);
    }

    /// <summary>A source of shaking along a line. Without a length it is one kick; without radii they follow from the magnitude.</summary>
    public struct ShakeInfo
    {
        public Vec3 point1;
        public Vec3 point2;
        public float magnitude;
        public float inner;
        public float outer;
        public float lengthSec;
        public Func<bool>? aliveFunction;
        public Transform? positionTrack;
        public float timer;

        /// <summary>
        /// Without an alive function only the timer decides, since a missing result is not equal to
        /// false.
        /// </summary>
        public readonly bool IsExpired => timer <= 0f || aliveFunction?.Invoke() == false;

        public void SetPosition(Vec3 p) => SetPositionSweep(p, p);

        public void SetPositionSweep(Vec3 p1, Vec3 p2) => (point1, point2) = (p1, p2);

        public void SetMagnitude(float m) => magnitude = m;

        public void SetRadius(float radius)
        {
            // A radius of 4 gives 6 and 13. Zero or less leaves both radii unset, and ApplyShake
            // derives them from the magnitude.
            inner = radius > 0f ? radius + 2f : radius;
            outer = radius > 0f ? inner * 2f + 1f : 0f;
        }

        public void Validate()
        {
            // A zero second point counts as not given, and the line shrinks to the first point.
            if (point2 == Vec3.Zero)
            {
                point2 = point1;
            }
        }

        public void Update(float dt)
        {
            timer -= dt;
            // A tracked source becomes a single point; once the tracked transform is gone, the
            // last position stays.
            if (positionTrack.IsAlive())
            {
                SetPosition(positionTrack.Position);
            }
        }
    }
}
