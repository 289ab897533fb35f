using System.Diagnostics;
using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>
/// The process that <see cref="KillsCommand"/> kills. It prints a report on the saves that it finds, then saves to the slots in turn
/// and prints each save's number, which is also written into every file.
/// </summary>
static class SavingLoop
{
    public const int Slots = Menus.SaveSlotCount;
    const string NumberKey = "saveNumber";

    // Only matters when the parent is gone, and nobody is left to do the killing.
    static readonly TimeSpan s_Limit = TimeSpan.FromMinutes(1);

    public static void Run(string dataFolder, Report report)
    {
        using var run = new GameRun(dataFolder: dataFolder);
        Scenes.LoadNow("Saving", static () => SceneServices.Build());
        int number = CheckFiles();
        report["newest"] = number;
        Console.WriteLine(report.ToJson());

        for (var clock = Stopwatch.StartNew(); clock.Elapsed < s_Limit;)
        {
            Save(++number);
            Console.WriteLine(number);
        }
    }

    static int SlotOf(int number) => number % Slots + 1;

    static void Save(int number)
    {
        PlayerData.CreateProfileInSlot(SlotOf(number));
        GameController.Money = number;
        ProfitReport.Add("flower1", number);
        PlayerData.SetGlobalKeyInt(NumberKey, number);
        PlayerData.SetMachineSpecificKeyInt(NumberKey, number);
        PlayerData.SaveIfRequired();
    }

    /// <returns>The newest save's number, or 0 in an empty folder.</returns>
    static int CheckFiles()
    {
        int[] numbers = [.. Enumerable.Range(1, Slots).Select(Load)];
        int newest = numbers.Max();
        if (newest > 0 && numbers.Min() != newest - Slots + 1)
            throw new PlaytestFailure($"A slot has lost its game: they hold the saves {string.Join(", ", numbers)}.");

        // These two files are written after the slot, so they may be one save behind.
        int global = PlayerData.GetGlobalKeyInt(NumberKey);
        int machine = PlayerData.GetMachineSpecificKeyInt(NumberKey);
        if (Math.Min(global, machine) < newest - 1)
            throw new PlaytestFailure($"After save {newest} the global file holds {global} and the machine settings {machine}.");
        return newest;
    }

    static int Load(int slot)
    {
        if (!PlayerData.LoadSlot(PlayerData.GetSaveFileEntryOnDisk(slot)))
            return 0;
        int number = GameController.Money;
        if (SlotOf(number) != slot || ProfitReport.AllEntries is not [var booking] || booking.money != number)
            throw new PlaytestFailure($"Slot {slot} holds a mixture of saves.");
        return number;
    }
}
