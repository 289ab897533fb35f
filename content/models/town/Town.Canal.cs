/*
 * Builds everything on the canal side of the street. AddWater lays the water, the banks and the
 * bridge deck as one mesh, while AddCanal places the railings, boats and bushes as objects of
 * their own and passes the boats to Moor. Positions derive from the street plan, and z falls from
 * the promenade towards the other bank.
 */
using static Pellimor.Content.StreetPlan;

namespace Pellimor.Content;

// The canal behind the promenade, its bridge and its other bank.
public sealed partial class Town
{
    const float WaterLevel = -0.9f;
    const float OtherBankZ = CanalZ - CanalWidth;

    static readonly Rgba s_Water = Rgba.Hex(0x55BDB8);

    void AddCanal()
    {
        Lay("Canal", AddWater);
        foreach (int side in new[] { -1, 1 })
        {
            float bridge = CrossStreetX + side * CrossFrontOffset;
            for (int length = 0; length < 8; length++)
            {
                // On the left, the posts stand on whole, even metres, where the birds' perches are.
                float start = side < 0 ? 6 - 6 * length : bridge + 6 * (length + 1);
                Place("Railing", new(start, 0, CanalZ), 180, m => Props.Railing(m, 3, 2));
            }

            Place("Bridge", new(bridge, 0, CanalZ - 0.3f), 90, m => Props.Railing(m, 3, CanalWidth / 3));
        }

        Moor(Place("Boat", new(-2, WaterLevel, CanalZ - 2), 4, m => Props.Boat(m, Paint.Marigold, Paint.Lime, Paint.Rose)));
        Moor(Place("Boat", new(-15, WaterLevel, CanalZ - 3.2f), -8, m => Props.Boat(m, Paint.Pink, Paint.Cream, Paint.Orange)));
        for (float x = -34; x < 40; x += Roll(2.2f, 3.6f))
        {
            // Keeps bushes off the bridge and a metre to each side of it.
            if (MathF.Abs(x - CrossStreetX) > CrossFrontOffset + 1)
            {
                Place(
                    "Bush", new(x, 0, OtherBankZ - Roll(0.9f, 2.2f)), Roll(0, 360),
                    m => Props.Bush(m, Roll(0.6f, 0.9f), Pick(Paint.Pink, Paint.Cream)));
            }
        }
    }

    void AddWater(MeshBuilder m)
    {
        // The water is 2 wider than the canal, so it reaches under both edges and leaves no gap
        // there.
        m.Floor(new(CrossStreetX, WaterLevel, CanalZ - CanalWidth / 2), 2 * StreetLength, CanalWidth + 2, s_Water);
        m.Floor(new(CrossStreetX, WaterLevel + 0.01f, CanalZ - 0.3f), 2 * StreetLength, 0.6f, s_Water.Darker(0.22f));
        // WaterLevel is negative, so its negation is the height of the wall, 0.9, which spans from
        // the water up to street level.
        m.Panel(new(CrossStreetX, WaterLevel / 2, CanalZ), 2 * StreetLength, -WaterLevel, Paint.Concrete.Darker(0.12f));
        foreach (int side in new[] { -1, 1 })
        {
            const float bank = StreetLength - CrossFrontOffset;
            // The bank comes in two halves that leave the width of the cross street open for the
            // bridge.
            m.Floor(new(CrossStreetX + side * (CrossFrontOffset + bank / 2), 0, OtherBankZ - 25), bank, 50, Paint.Lime);
            m.Block(new(CrossStreetX + side * (CrossFrontOffset + bank / 2), WaterLevel, OtherBankZ), new(bank, 1.02f, 0.4f), Paint.Sand);
        }

        // The deck's top is at -0.02, just under the road surface at 0, so the two don't flicker.
        m.Block(new(CrossStreetX, -0.42f, CanalZ - CanalWidth / 2), new(2 * CrossFrontOffset + 0.4f, 0.4f, CanalWidth), Paint.Concrete);
        for (int stone = 0; stone < 60; stone++)
        {
            m.Panel(new(stone * 1.2f - 32, -0.22f - stone % 2 * 0.36f, CanalZ - 0.01f), 0.9f, 0.26f, Paint.Concrete.Lighter(0.15f));
        }

        for (int i = 0; i < 70; i++)
        {
            var at = new Vec3(i - 32, WaterLevel + 0.02f, CanalZ - Roll(0.9f, CanalWidth - 0.5f));
            m.Floor(at, Outlines.RoundedRectangle(Roll(0.6f, 1.6f), 0.1f, 0.045f, 1), s_Water.Lighter(0.4f));
            if (i % 5 == 0)
            {
                // Rolls a new z, so the lotus doesn't sit on its ripple. Odd indices lie 3 further
                // out, which makes two loose rows.
                Props.Lotus(m, at with { Y = WaterLevel + 0.03f, Z = CanalZ - Roll(0.9f, 1.4f) - i % 2 * 3 });
            }
        }
    }

    /// <summary>Lets a boat drift about its place, at the fancy level.</summary>
    static void Moor(MeshRenderer? boat)
    {
        // Place can give back null, and then there is nothing to moor.
        if (boat is null)
        {
            return;
        }

        var reach = new Vec3(0.35f, 0.03f, 0.15f);
        var drift = boat.SceneObject.Add(new MovementRandomization
        {
            m_UseDrifting = true,
            m_DriftPhase = new Vec2(2, 4),
            m_DriftMin = -reach,
            m_DriftMax = reach,
        });
        boat.IsStatic = false;
        // The entry names the drift component itself, so the quality level switches off the
        // movement and leaves the boat in view. The component therefore has to be added first.
        boat.SceneObject.Add(new GameQualitySettings
        {
            m_LocalEntries = [new() { component = drift, disableType = GameQualitySettings.DisableType.Component }],
        });
    }
}
