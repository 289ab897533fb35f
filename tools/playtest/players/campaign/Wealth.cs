/*
 * Copies the game's running totals into a fixed value, so that a reading kept from before some
 * play can be subtracted from a later one.
 */
using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>What the vendor has, or what something has brought him.</summary>
readonly record struct Wealth(int Money, int Intelligence, int Exp)
{
    public static Wealth Now => new(GameController.Money, GameController.Intelligence, GameController.Exp);

    /// <summary>
    /// A net loss comes out negative: 300 coins before and 250 after give -50.
    /// </summary>
    public static Wealth operator -(Wealth after, Wealth before) =>
        new(after.Money - before.Money, after.Intelligence - before.Intelligence, after.Exp - before.Exp);

    public JsonObject ToJson() => new() { ["money"] = Money, ["intelligence"] = Intelligence, ["exp"] = Exp };
}
