/*
 * Sets out the street furniture at fixed spots: AddWires strings the power line and the bunting,
 * and AddFurniture places trees, scooters, tables and planters. Each Place call gives a name, a
 * position, a yaw and a callback that models the object around its own origin.
 */
using static Pellimor.Content.StreetPlan;

namespace Pellimor.Content;

// What stands on the pavements and hangs over them. Whatever the vendor can walk into has a box among the plan's walls.
public sealed partial class Town
{
    void AddWires()
    {
        // Keep these in order along the street, as each pole is wired to the one before it. The
        // fourth steps back to z = 8.6.
        Vec3[] poles =
        [
            new(-38, 0, 4.7f), new(-25, 0, 4.7f), new(-11.5f, 0, 4.7f), new(8.5f, 0, 8.6f), new(21, 0, 4.7f), new(34, 0, 4.7f),
            new(47, 0, 4.7f),
        ];
        for (int i = 0; i < poles.Length; i++)
        {
            Place("Pole", poles[i], 0, m => Props.PowerPole(m, hasTransformer: i % 2 == 0));
            if (i > 0)
            {
                // The wires start at this pole, so the other end is given relative to it: for the
                // fourth, (-20, 0, -3.9). The callback reads the loop variable i and is right only
                // if it runs before i moves on. Where Place gives null, the assignment is skipped.
                Place("Wires", poles[i], 0, m => Props.Wires(m, poles[i - 1] - poles[i]))?.Shadows = ShadowMode.Off;
            }
        }

        for (float z = ShopFrontZ + 2.5f; z < 30; z += 8)
        {
            // The string is as long as the gap between the two rows of fronts on the cross street.
            Place("Bunting", new(CrossStreetX, 5.2f, z), 0, m => Props.Bunting(m, 2 * CrossFrontOffset, 0.8f))?.Shadows = ShadowMode.Off;
        }
    }

    void AddFurniture()
    {
        Place("Tree", new(-15.5f, 0, 5.2f), 20, m => Props.Tree(m, 1, Paint.Lime, Paint.Lemon));
        Place("Tree", new(-29, 0, 5.2f), 90, m => Props.Tree(m, 1, Paint.Leaf, Paint.Orange));
        Place("Tree", new(25, 0, 5.2f), 160, m => Props.Tree(m, 1, Paint.Leaf, Paint.Pink));
        Place("Tree", new(39, 0, 5.2f), 0, m => Props.Tree(m, 1, Paint.Lime, Paint.Lemon));
        Place("Tree", new(23, 0, -7.2f), 50, m => Props.Tree(m, 0.9f, Paint.Leaf, Paint.Orange));
        Place("Tree", new(-25, 0, -7.2f), 50, m => Props.Tree(m, 0.9f, Paint.Leaf, Paint.Cream));
        // This tree is also kept in m_Screens, and the pattern leaves it out if Place gave null.
        if (Place("Tree", new(-12, 0, -7.2f), 200, m => Props.Tree(m, 0.9f, Paint.Leaf, Paint.Pink)) is { } screen)
        {
            m_Screens.Add(screen);
        }
        Place("SpiritHouse", new(-5.5f, 0, -7.2f), 0, Props.SpiritHouse);

        Place("Scooter", new(-19.8f, 0, 5.3f), 55, m => Props.Scooter(m, Paint.Rose));
        Place("Scooter", new(-21.3f, 0, 5.3f), 60, m => Props.Scooter(m, Paint.Sky));
        Place("Scooter", new(29, 0, 5.3f), -60, m => Props.Scooter(m, Paint.Marigold));
        Place("CafeTable", new(21, 0, -7), 0, m => Props.CafeTable(m, Paint.Teal));
        Place("CafeTable", new(-20.5f, 0, -7), 30, m => Props.CafeTable(m, Paint.Rose));
        // The height goes with the shop awnings, which hang from 2.78, so moving those means
        // moving the cat.
        Place("Cat", new(-0.6f, 2.66f, ShopFrontZ - 0.45f), 0, Props.Cat);

        foreach (float x in new[] { -17, -9, -1, 5.2f, 27, 33 })
        {
            Place("Planter", new(x, 0, CanalZ + 0.35f), 0, m => Props.Planter(m, 1.5f, Pick(Paint.Pink, Paint.Marigold, Paint.Rose)));
        }
    }
}
