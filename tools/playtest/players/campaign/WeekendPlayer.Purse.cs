using System.Text.Json.Nodes;
using UI;
using static InterDayScene;

namespace Pellimor.Playtest;

/// <summary>The money in hand at a weekend, beside what its paid options cost.</summary>
/// <param name="Least">The cheapest paid option that is open, or 0 when none is.</param>
/// <param name="All">The shrine's offering and every action of the weekend at the dearer door, together.</param>
readonly record struct Purse(int Cash, int Least, int All)
{
    public JsonObject ToJson() => new() { ["cash"] = Cash, ["least"] = Least, ["all"] = All };
}

// What money can buy on the weekend's screen, and what the weekend's doings were worth.
sealed partial class WeekendPlayer
{
    static Purse OpenPurse()
    {
        int[] doors = [.. ((string[])[NetCafePlayActivityId, TutorStudyActivityId]).Where(IsOpenAtAnyPrice).Select(Fee)];
        int[] offering = IsUnlocked(SpiritHouseActivityId) ? [LuckBlessingDialog.OfferingCost] : [];
        int[] prices = [.. doors, .. offering];
        int all = offering.Sum() + (int)GameController.InterDayTurnLeft * doors.DefaultIfEmpty().Max();
        return new(GameController.Money, prices.DefaultIfEmpty().Min(), all);
    }

    /// <summary>What an activity brought, in coins for each action that it took, by the player's own rules of thumb.</summary>
    float Coins(string activity, Wealth gain) =>
        (gain.Money + gain.Intelligence * Goal.Money / Goal.Intelligence + CoinsPerExp * gain.Exp) / ActionsTaken(activity);

    static int CheapestSkill() => GameDatabase.AllSkills
        .Where(skill => skill.IsUnlockedNow && Level(skill.id) < skill.MaxLevel)
        .Select(Cost)
        .DefaultIfEmpty(int.MaxValue)
        .Min();
}
