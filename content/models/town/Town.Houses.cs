/*
 * Lines the streets with shophouses and fills the distance behind them. AddHouses starts six rows,
 * and AddRow steps along each, taking houses in turn from the shared list. AddSkyline adds the
 * ground behind, the temple and the gate, then scatters trees, towers and clouds at random steps,
 * leaving the view down the cross street open.
 */
using static Pellimor.Content.StreetPlan;

namespace Pellimor.Content;

// The rows of shophouses, and the city behind them.
public sealed partial class Town
{
    static readonly Rgba s_Peach = Rgba.Hex(0xFAC9A0);
    static readonly Rgba s_Mint = Rgba.Hex(0xBFE6D0);
    static readonly Rgba s_Butter = Rgba.Hex(0xFBE39E);
    static readonly Rgba s_Blush = Rgba.Hex(0xF7B9B9);
    static readonly Rgba s_Powder = Rgba.Hex(0xB5DBEE);
    static readonly Rgba s_Lilac = Rgba.Hex(0xD6C3EA);

    /// <summary>From the corner outwards. The first six stand behind the stall, and the rows go round the list again further off.</summary>
    static readonly Shophouse[] s_Houses =
    [
        new(s_Butter, Paint.Leaf, Trade.Fruit) { HasBalcony = true },
        new(s_Mint, Paint.Teal, Trade.Coffee) { HasGable = true },
        new(s_Peach, Paint.Rose, Trade.Flowers) { HasBalcony = true, Storeys = 3 },
        new(s_Powder, Paint.Blue, Trade.Noodles),
        new(s_Blush, Paint.Plum.Lighter(0.12f), Trade.Tailor) { HasBalcony = true, HasGable = true },
        new(Paint.Cream.Darker(0.03f), Paint.Leaf, Trade.Pharmacy) { Storeys = 3 },
        new(s_Lilac, Paint.Orange, Trade.Shuttered),
    ];

    void AddHouses()
    {
        // The rows on the cross street begin one house depth back, behind the corner houses, so
        // they don't cut into them.
        const float side = ShopFrontZ + Shophouse.Depth;
        AddRow(new(CrossStreetX - CrossFrontOffset, 0, ShopFrontZ), -Vec3.UnitX, yaw: 0, count: 12, firstHouse: 0);
        AddRow(new(CrossStreetX + CrossFrontOffset, 0, ShopFrontZ), Vec3.UnitX, yaw: 0, count: 12, firstHouse: 4);
        // A house faces -z at yaw 0. A yaw of -90 turns its front to +x and 90 to -x, so these two
        // rows look at each other across the street.
        AddRow(new(CrossStreetX - CrossFrontOffset, 0, side), Vec3.UnitZ, yaw: -90, count: 5, firstHouse: 3);
        AddRow(new(CrossStreetX + CrossFrontOffset, 0, side), Vec3.UnitZ, yaw: 90, count: 5, firstHouse: 1);
        AddRow(new(CrossStreetX + StreetLength - 2, 0, ShopFrontZ), -Vec3.UnitZ, yaw: 90, count: 6, firstHouse: 2);
        AddRow(new(CrossStreetX - StreetLength + 2, 0, ShopFrontZ), -Vec3.UnitZ, yaw: -90, count: 6, firstHouse: 5);
    }

    void AddRow(Vec3 start, Vec3 direction, float yaw, int count, int firstHouse)
    {
        for (int i = 0; i < count; i++)
        {
            // The index wraps round: firstHouse 4 and i = 3 give 7 % 7 = 0, the fruit shop. The
            // with expression makes a copy, so the list is unchanged. Just the rows at yaw 0 open
            // on a corner, and there the first house shows its side.
            var house = s_Houses[(firstHouse + i) % s_Houses.Length] with { IsOnCorner = i == 0 && yaw == 0 };
            // A house's origin is the middle of its front, hence the half: the first is 2.25 from
            // the start, the second 6.75. Being records, copies of one entry with the same corner
            // flag compare equal as kind.
            Place("Shophouse", start + direction * (i + 0.5f) * Shophouse.Width, yaw, house.Build, kind: house);
        }
    }

    void AddSkyline()
    {
        Lay("Yards", m =>
        {
            // The inner edges lie 107 - 100 = 7 from the middle of the cross street, and the strip
            // of 14 below fills what is between. All lie at -0.02, so that roads and pavements
            // cover them.
            m.Floor(new(CrossStreetX - 107, -0.02f, 109), 200, 200, s_Paving.Darker(0.1f));
            m.Floor(new(CrossStreetX + 107, -0.02f, 109), 200, 200, s_Paving.Darker(0.1f));
            m.Floor(new(CrossStreetX, -0.02f, 150), 14, 200, s_Paving);
        });
        Place("Temple", new(CrossStreetX + 2, 0, StreetLength + 6), 0, Props.Temple);
        // Stands where the side rows end, so the 5 has to match their count in AddHouses.
        Place("Gate", new(CrossStreetX, 0, ShopFrontZ + Shophouse.Depth + 5 * Shophouse.Width), 0, Props.Gate);
        for (float x = -46; x < 72; x += Roll(4.5f, 7))
        {
            // Skips the cross street together with the depth of the houses along it, so no tree
            // grows through a roof.
            if (MathF.Abs(x - CrossStreetX) > CrossFrontOffset + Shophouse.Depth + 1)
            {
                var at = new Vec3(x, 0, ShopFrontZ + Shophouse.Depth + Roll(3.5f, 7));
                Place("Tree", at, Roll(0, 360), m => Props.Tree(m, Roll(1.6f, 2.2f), Pick(Paint.Leaf, Paint.Lime, Paint.Leaf), null));
            }
        }

        for (float x = -70; x < 120; x += Roll(10, 15))
        {
            // The gap is not centred on the street: it runs from 14 left of it to 30 right of it.
            if (MathF.Abs(x - CrossStreetX - 8) > 22)
            {
                var size = new Vec3(Roll(7, 10), Roll(13, 25), 8);
                Place(
                    "Tower", new(x, 0, Roll(48, 70)), 0, m => Props.Tower(m, size,
                    Pick(s_Powder, s_Lilac, s_Blush, s_Mint)))?.Shadows = ShadowMode.Off;
            }
        }

        for (float yaw = -80; yaw < 100; yaw += Roll(14, 22))
        {
            // A direction turned from +z and stretched to 120. The negative pitch points upwards,
            // so 12 to 19 degrees put a cloud about 25 to 39 high.
            var at = Quat.FromEuler(new Vec3(-Roll(12, 19), yaw, 0)) * Vec3.UnitZ * 120;
            Place("Cloud", at, yaw, m => Props.Cloud(m, Roll(2.2f, 3.6f)))?.Shadows = ShadowMode.Off;
        }
    }
}
