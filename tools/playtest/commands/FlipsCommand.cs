using System.Text.Json.Nodes;
using Pellimor.Content;
using UI;

namespace Pellimor.Playtest;

/// <summary>
/// Plays a game to the weekend of week 4, then flips one random bit at a time in a copy of its slot, of the global file and of the
/// machine settings, and starts up and loads the slot as the game does. Each copy must load just as the original did, or be set
/// aside with the popup; one that loads as anything else is a silent change, and fails the run.
/// </summary>
sealed class FlipsCommand : ICommand
{
    const int Week = 4;
    const int Slot = 1;
    const int ExamplesShown = 10;

    public string Usage => "flips [--times N] [--seed N]";

    public void Run(Arguments arguments, Report report)
    {
        int times = arguments.Number("times", 1000);
        var random = new Random(arguments.Number("seed", 1));
        using var run = new GameRun(arguments.Number("seed", 1));
        run.Launch();
        var player = new CampaignPlayer(new Hands(run));
        player.Start(Difficulty.Normal, Slot);
        player.Play(Week);

        Scenes.LoadNow("Flips", static () => SceneServices.Build());
        string original = Load() ?? throw new PlaytestFailure("The slot that was played does not load.");
        report["week"] = GameController.WeekNumber;

        (int errors, int warnings) = (Log.Errors, Log.Warnings);
        int silentChanges = 0;
        string[] files =
        [
            SaveLoadHelper.GetSaveFileLocation(Slot),
            SaveLoadHelper.GetGlobalSaveFileLocation(),
            SaveLoadHelper.GetMachineSpecificSaveFileLocation(),
        ];
        foreach (string path in files)
        {
            var outcome = FlipEach(path, times, random, original);
            silentChanges += (int)outcome["silentChanges"]!;
            report[Path.GetFileName(path)] = outcome;
        }

        report.Excuse(Log.Errors - errors, Log.Warnings - warnings);
        report["silentChanges"] = silentChanges;
        if (silentChanges > 0)
            report.Fail($"{silentChanges} flipped bits loaded as other data.");
    }

    static JsonObject FlipEach(string path, int times, Random random, string original)
    {
        byte[] whole = File.ReadAllBytes(path);
        int identical = 0;
        int setAside = 0;
        JsonArray silent = [];
        for (int i = 0; i < times; i++)
        {
            int bit = random.Next(whole.Length * 8);
            byte[] flipped = [.. whole];
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(path, flipped);

            string? loaded = Load();
            if (IsSetAside(path))
                setAside++;
            else if (loaded == original)
                identical++;
            else
                silent.Add(bit);

            foreach (string kept in Directory.GetFiles(SaveLoadHelper.GetSaveRoot(), "*.bad*"))
                File.Delete(kept);
            File.WriteAllBytes(path, whole);
        }

        return new JsonObject
        {
            ["bytes"] = whole.Length,
            ["identical"] = identical,
            ["setAside"] = setAside,
            ["silentChanges"] = silent.Count,
            ["silentBits"] = new JsonArray([.. silent.Take(ExamplesShown).Select(bit => bit?.DeepClone())]),
        };
    }

    /// <summary>Starts up as a new process would, and loads the slot. The text of what was read; null when the slot did not load.</summary>
    static string? Load()
    {
        CloseThePopup();
        PlayerData.Unload();
        PlayerData.InitIfFirstTime();
        bool loaded = PlayerData.LoadSlot(PlayerData.GetSaveFileEntryOnDisk(Slot));
        PlayerData.Update();
        if (!loaded)
            return null;

        var yaml = PlayerData.GetYamlFormatter();
        var profile = PlayerData.CurrentData.parentData;
        return string.Concat(yaml.Serialize(profile.profileKeys), yaml.Serialize(profile.outerKeys),
            yaml.Serialize(PlayerData.GlobalData!.profileKeys), yaml.Serialize(PlayerData.GlobalData.outerKeys),
            yaml.Serialize(PlayerData.MachineKeys!.keys));
    }

    /// <summary>True when the file was moved aside and the popup names the copy that was kept.</summary>
    static bool IsSetAside(string path) =>
        File.Exists(path + ".bad")
        && Scenes.Find<GlobalCanvas>()?.m_GenericPopup is { IsShowing: true } popup
        && popup.m_EditableCaption!.Text.Contains(Path.GetFileName(path) + ".bad", StringComparison.Ordinal);

    static void CloseThePopup() => Scenes.Find<GlobalCanvas>()?.m_GenericPopup?.Close(force: true);
}
