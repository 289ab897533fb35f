/*
 * Builds the ground as thin flat layers, stacked a few millimetres apart so that they don't
 * flicker: asphalt at 0, patches, markings at MarkHeight and pavement at PavementHeight. AddRoads
 * lays the asphalt and the markings as one mesh each and the pavement as four. What repeats around
 * the junction is modelled once, then turned by quarters about Junction or, for the pavement,
 * mirrored.
 */
using static Pellimor.Content.StreetPlan;

namespace Pellimor.Content;

// The asphalt, its markings, the kerbs and the pavements.
public sealed partial class Town
{
    const float CornerRadius = 2f;
    /// <summary>
    /// Has to stay above the highest asphalt patch, at 0.003 + 2 * 0.002 = 0.007, and below the
    /// pavement.
    /// </summary>
    const float MarkHeight = 0.012f;
    const float PavementHeight = 0.018f;

    /// <summary>From the middle of the junction to the middle of each crossing.</summary>
    const float CrossingOffset = 6.2f;

    static readonly Rgba s_Asphalt = Rgba.Hex(0x787795);
    static readonly Rgba s_RoadPaint = Rgba.Hex(0xF3ECDC);
    static readonly Rgba s_Paving = Rgba.Hex(0xEBD5B0);

    static Vec3 Junction => new(CrossStreetX, 0, 0);

    void AddRoads()
    {
        Lay("Asphalt", AddAsphalt);
        Lay("Markings", AddMarkings);
        // The signs of x and z pick the corner. They are used as a scale, so y stays 1.
        foreach (var side in new Vec3[] { new(-1, 1, 1), new(1, 1, 1), new(-1, 1, -1), new(1, 1, -1) })
        {
            Lay("Pavement", m => AddPavement(m, side));
        }
    }

    void AddAsphalt(MeshBuilder m)
    {
        // The middle square is larger than the road by the corner radius, so there is asphalt
        // under the rounded corners of the pavement. The four arms start at its edge and end at
        // StreetLength.
        const float square = RoadHalfWidth + CornerRadius;
        const float arm = StreetLength - square;
        m.Floor(Junction, 2 * square, 2 * square, s_Asphalt);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            using var turn = m.At(Junction, 90 * quarter);
            m.Floor(new(0, 0, square + arm / 2), 2 * RoadHalfWidth, arm, s_Asphalt);
        }

        // Mended patches and worn spots, so that the road is not one blank colour.
        for (int i = 0; i < 46; i++)
        {
            var patch = Outlines.RoundedRectangle(Roll(0.7f, 2.6f), Roll(0.45f, 1), 0.2f);
            // Three heights take turns, so patches at the same height are 4.5 apart. The longest
            // is 2.6, so those can't overlap, and neighbours that do are on different layers.
            var at = new Vec3(i * 1.5f - 34, 0.003f + i % 3 * 0.002f, Roll(-3.3f, 3.3f));
            m.Floor(at, patch, i % 2 == 0 ? s_Asphalt.Darker(0.06f) : s_Asphalt.Lighter(0.035f));
        }

        foreach (var manhole in new Vec3[] { new(-5.5f, MarkHeight, -2.7f), new(-16, MarkHeight, 2.6f), new(22, MarkHeight, -2.5f) })
        {
            m.Floor(manhole, Outlines.Circle(0.52f, 14), s_Asphalt.Darker(0.3f));
            m.Floor(manhole + Vec3.UnitY * 0.004f, Outlines.Circle(0.43f, 14), s_Asphalt.Lighter(0.1f));
            m.Floor(manhole + Vec3.UnitY * 0.008f, Outlines.Star(0.34f, 0.18f, 8), s_Asphalt.Darker(0.2f));
        }
    }

    static void AddMarkings(MeshBuilder m)
    {
        for (int quarter = 0; quarter < 4; quarter++)
        {
            using var turn = m.At(Junction + Vec3.UnitY * MarkHeight, 90 * quarter);
            // Seven stripes, 1.06 apart, cover the road from -3.48 to 3.48.
            for (int stripe = -3; stripe <= 3; stripe++)
            {
                m.Floor(new(stripe * 1.06f, 0, CrossingOffset), Outlines.RoundedRectangle(0.6f, 2.1f, 0.08f, 1), s_RoadPaint);
            }

            // Even quarters point along z, the cross street, and get a yellow centre line; the odd
            // ones lie along x.
            bool isTwoWay = quarter % 2 == 0;
            for (float along = 10.8f; along < StreetLength - 2; along += 3.2f)
            {
                m.Floor(new(0, 0, along), 0.17f, 1.7f, isTwoWay ? Paint.Lemon : s_RoadPaint);
            }
        }

        using (m.At(Junction + Vec3.UnitY * MarkHeight))
        {
            for (int quarter = 0; quarter < 4; quarter++)
            {
                using var turn = m.At(Vec3.Zero, 90 * quarter);
                // One side of the yellow box. Half its length, 3.37, equals 3.3 plus half the
                // line's width, so the four sides close at the corners.
                m.Floor(new(0, 0, 3.3f), 6.74f, 0.14f, Paint.Lemon);
                // Half a diagonal, from the middle to a corner. Its inner end reaches slightly
                // past the middle, so the four turned copies join into a cross.
                m.Floor(Vec3.Zero, [new(0, 0.1f), new(3.25f, 3.35f), new(3.35f, 3.25f), new(0.1f, 0), new(0, -0.1f)], Paint.Lemon);
            }
        }

        foreach (var lane in new[] { LeftLane, RightLane, BridgeLane, TempleLane })
        {
            // With X before Z, the angle is measured from +z: a lane heading along +x gives 90.
            // Local +z then points the way the traffic goes, and whatever is behind the stop line
            // has a negative z.
            float yaw = float.RadiansToDegrees(MathF.Atan2(lane.Direction.X, lane.Direction.Z));
            using var line = m.At(lane.StopLine + Vec3.UnitY * MarkHeight, yaw);
            m.Floor(new(0, 0, 0.2f), 3.4f, 0.36f, s_RoadPaint);
            // Gives arrows at 3, 13 and 23 behind the stop line.
            for (float back = 3; back < 24; back += 10)
            {
                AddArrow(m, new Vec3(0, 0, -back), turnsRight: lane.Routes.Length > 1);
            }
        }
    }

    static void AddArrow(MeshBuilder m, Vec3 at, bool turnsRight)
    {
        Vec2[] straight =
            [new(-0.14f, -1.3f), new(0.14f, -1.3f), new(0.14f, 0.4f), new(0.5f, 0.4f), new(0, 1.4f), new(-0.5f, 0.4f), new(-0.14f, 0.4f)];
        m.Floor(at, straight, s_RoadPaint);
        if (turnsRight)
        {
            Vec2[] branch =
            [
                new(0, -1), new(0.62f, -0.62f), new(0.72f, -0.92f), new(1.2f, -0.15f), new(0.42f, -0.02f), new(0.52f, -0.32f),
                new(0, -0.64f),
            ];
            m.Floor(at, branch, s_RoadPaint);
        }
    }

    /// <summary>One corner of the junction, modelled as the far right one and mirrored to its side.</summary>
    void AddPavement(MeshBuilder m, Vec3 side)
    {
        const float edge = RoadHalfWidth;
        using var corner = m.At(Junction, scale: side);
        // On the shop side the pavement runs 1 past the fronts, so it fills the open shop recess,
        // which is 0.9 deep. On the canal side it ends at the edge. CanalZ is negative, but the
        // mirrored frame counts outwards, hence the minus.
        float depth = side.Z > 0 ? ShopFrontZ + 1 : -CanalZ;
        float width = CrossFrontOffset + (side.Z > 0 ? 1 : 0);
        // Starts at 180 degrees and sweeps 90, which leads from (edge, edge + 2) to (edge + 2,
        // edge), the order the outlines below need.
        var bend = Outlines.Arc(new Vec2(edge + CornerRadius), CornerRadius, 180, 90, 3);
        Vec2[] outline =
        [
            new(edge, StreetLength), .. bend, new(StreetLength, edge), new(StreetLength, depth), new(width, depth),
            new(width, StreetLength),
        ];
        m.Floor(Vec3.UnitY * PavementHeight, outline, s_Paving);

        const float tile = 0.98f;
        for (int column = 0; column < 40; column++)
        {
            // Starting at column % 2 and stepping by 2 makes a checkerboard: even columns fill
            // rows 0 and 2, odd ones 1 and 3. Tiles lie along the main street alone.
            for (int row = column % 2; row < 4; row += 2)
            {
                var color = Throw(7) == 0 ? Rgba.Lerp(s_Paving, Paint.Clay, 0.3f) : s_Paving.Lighter(Roll(0.2f, 0.42f));
                var at = new Vec3(edge + 1.75f + column * tile, PavementHeight + 0.005f, edge + 0.75f + row * tile);
                m.Floor(at, Outlines.RoundedRectangle(tile - 0.04f, tile - 0.04f, 0.08f, 1), color);
            }
        }

        // The kerb is left out where the crossings meet it.
        const float first = CrossingOffset + 1.2f;
        const float length = 1.3f;
        // Stops before a stone would stick out past StreetLength, so a piece shorter than a stone
        // may stay bare at the end.
        for (int stone = 0; first + (stone + 1) * length < StreetLength; stone++)
        {
            var color = stone % 2 == 0 ? Paint.Rose : Paint.Cream;
            float along = first + (stone + 0.5f) * length;
            m.Block(new(along, 0, edge + 0.1f), new(length, 0.12f, 0.3f), color);
            m.Block(new(edge + 0.1f, 0, along), new(0.3f, 0.12f, length), color);
            // Drains go beside stones 3, 8, 13 and so on, along the main street. The first is at
            // 7.4 + 3.5 * 1.3 = 11.95.
            if (stone % 5 == 3)
            {
                AddDrain(m, new Vec3(along, MarkHeight, edge - 0.28f));
            }
        }

        // Runs round the corner from the first stone on one street to the first on the other,
        // sharing the bend with the pavement so that the edges agree.
        Vec2[] rim = [new(edge, first), .. bend, new(first, edge)];
        m.Tube(Outlines.Level(rim, new Vec3(0.06f, -0.04f, 0.06f)), 0.16f, Paint.Marigold.Lighter(0.3f), 6);
    }

    static void AddDrain(MeshBuilder m, Vec3 at)
    {
        m.Floor(at, 0.9f, 0.36f, s_Asphalt.Lighter(0.15f));
        for (int slot = -2; slot <= 2; slot++)
        {
            // The five slots span 0.71 of the 0.9 plate and lie 0.004 above it, so that they show.
            m.Floor(at + new Vec3(slot * 0.16f, 0.004f, 0), 0.07f, 0.26f, Paint.Rubber);
        }
    }
}
