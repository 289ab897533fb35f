namespace Tobrel.Engine;

// A walk that runs straight into a solid just short of its end would stop dead against it: a step across takes it round the corner.
public static partial class Physics
{
    /// <summary>
    /// A move that keeps less than this share of its speed against what it touches is held back, as by a face that turns it by less
    /// than 30 degrees.
    /// </summary>
    const float HeldBack = 0.5f;

    /// <summary>From a place past a corner, a walk that makes this share of its way goes on, the corner turning it aside.</summary>
    const float GoesOn = 0.25f;

    /// <summary>A face that leans further than this from upright is ground, which holds nothing back.</summary>
    const float Upright = 0.7f;

    /// <summary>The steps in which a shift across is tried, up to the reach, and those in which the walk on from it is tried.</summary>
    const int ShiftSteps = 8;
    const int WalkSteps = 4;

    /// <summary>The most faces that one place is measured against, and how often each takes its part of the move.</summary>
    const int MaxFaces = 8;
    const int FacePasses = 4;

    /// <summary>
    /// Which way along what holds it back a level move's collider should step when what it already touches holds the move back, and a
    /// shift of at most <paramref name="reach"/> to one side would let it walk on as far: towards the nearer such corner, so long as
    /// nothing stands in the way of the shift itself. Zero when the move is free, slides at a slant, or runs into a face longer than
    /// that. The step runs along the face, not square to the move, so that a walk at a slant onto a face's last stretch slips round
    /// its corner as a walk straight at it does.
    /// </summary>
    public static Vec3 CornerSlip(Collider own, Vec3 direction, float reach)
    {
        var flat = direction with { Y = 0f };
        if (flat == Vec3.Zero || reach <= 0f || own.IsTrigger || !own.IsActiveAndEnabled)
        {
            return Vec3.Zero;
        }

        // Only what holds it back already counts: a walk towards a face that it has not reached goes on as it is.
        var way = Vec3.Normalize(flat);
        if (ShareLeft(own, way, out var holding) >= HeldBack)
        {
            return Vec3.Zero;
        }

        var across = holding.LengthSquared() > 1e-6f ? Vec3.Normalize(new Vec3(-holding.Z, 0f, holding.X)) : new Vec3(way.Z, 0f, -way.X);
        var (rightOpen, leftOpen) = (true, true);
        for (var step = 1; step <= ShiftSteps && (rightOpen || leftOpen); step++)
        {
            var shift = reach * step / ShiftSteps;
            if (rightOpen && Slips(own, across * shift, way, reach, ref rightOpen))
            {
                return across;
            }

            if (leftOpen && Slips(own, -across * shift, way, reach, ref leftOpen))
            {
                return -across;
            }
        }

        return Vec3.Zero;
    }

    /// <summary>Whether the walk goes on from there; a shift that leads into something closes that side.</summary>
    static bool Slips(Collider own, Vec3 shift, Vec3 way, float length, ref bool open)
    {
        open = !PushedAcross(own.Shape.Moved(shift), own);
        return open && WayMade(own, shift, way, length) >= GoesOn * length;
    }

    /// <summary>
    /// How much of a level move of unit speed is left once each solid that the collider touches has taken its part. Each takes its part
    /// again after the others have, as the steps of the bodies do. <paramref name="holding"/> is the sum of the faces that face the move.
    /// </summary>
    static float ShareLeft(Collider own, Vec3 way, out Vec3 holding)
    {
        ref readonly var shape = ref own.Shape;
        Span<Vec3> faces = stackalloc Vec3[MaxFaces];
        var count = 0;
        for (var i = 0; i < s_Colliders.Count && count < MaxFaces; i++)
        {
            if (Pushes(own, s_Colliders[i], shape, out var normal, out var depth) && depth > -ContactMargin)
            {
                faces[count++] = normal with { Y = 0f };
            }
        }

        holding = Vec3.Zero;
        foreach (var face in faces[..count])
        {
            holding += Vec3.Dot(face, way) < 0f ? face : Vec3.Zero;
        }

        var left = way;
        for (var pass = 0; pass < FacePasses; pass++)
        {
            foreach (var face in faces[..count])
            {
                left += face * MathF.Max(0f, -Vec3.Dot(left, face));
            }
        }

        // Faces that close in on the move like a wedge turn it back, which makes no way at all.
        return Vec3.Dot(left, way) > 0f ? left.Length() : 0f;
    }

    /// <summary>How far a walk from the shifted collider gets along the way, pushed out of each solid as a body's step is.</summary>
    static float WayMade(Collider own, Vec3 shift, Vec3 way, float length)
    {
        var at = shift;
        for (var step = 0; step < WalkSteps; step++)
        {
            at += way * (length / WalkSteps);
            foreach (var other in s_Colliders)
            {
                if (Pushes(own, other, own.Shape.Moved(at), out var normal, out var depth) && depth > 0f && MathF.Abs(normal.Y) < Upright)
                {
                    at += (normal with { Y = 0f }) * depth;
                }
            }
        }

        return Vec3.Dot(at - shift, way);
    }

    /// <summary>Whether a solid other than the ground would push the shape out sideways.</summary>
    static bool PushedAcross(in Shape shape, Collider own)
    {
        foreach (var other in s_Colliders)
        {
            if (Pushes(own, other, shape, out var normal, out var depth) && depth > ContactMargin && MathF.Abs(normal.Y) < Upright)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether another solid that the collider meets is near the shape, and how deep it lies in it (a gap is negative).</summary>
    static bool Pushes(Collider own, Collider other, in Shape shape, out Vec3 normal, out float depth)
    {
        (normal, depth) = (default, float.MinValue);
        if (other == own || !Matches(other, Layers.CollisionMask(own.SceneObject.Layer), triggers: false)
            || (other.Body != null && other.Body == own.Body) || other.Transform.IsInside(own.Transform)
            || !other.Shape.IsNear(shape.Center, shape.Extents + new Vec3(ContactMargin)))
        {
            return false;
        }

        depth = shape.Penetration(other.Shape, out normal);
        return true;
    }
}
