/*
 * Exercises saving and loading of player profiles against real files: a slot, a global file and
 * the machine settings. Tests fill slot 2 through SaveFullProfile, or craft it with WriteSlot and
 * then WriteKeys, which edits the slot that WriteSlot left. Relaunch starts again from the files,
 * so what a later LoadSlot yields came from disk. A damaged file is expected to move aside under a
 * ".bad" name, with a logged problem and a popup that shows after an Update.
 */
using System.Collections;
using System.Text;
using Pellimor.Content;
using Pellimor.Playtest;
using UI;
using static PlayerData;

namespace Pellimor.Tests;

public sealed class SaveFileTests : GameDataTest
{
    public SaveFileTests()
    {
        // PopupText takes the GlobalCanvas without a null check, so the canvas has to stand before
        // a test reads it.
        Overlay.Build(showVersion: false);
    }

    static string SlotPath => SaveLoadHelper.GetSaveFileLocation(2);
    static string GlobalPath => SaveLoadHelper.GetGlobalSaveFileLocation();
    /// <summary>
    /// Null while no popup shows, so a test can also assert that the game is still silent.
    /// </summary>
    static string? PopupText =>
        Scenes.Find<GlobalCanvas>()!.m_GenericPopup is { IsShowing: true } popup ? popup.m_EditableCaption!.Text : null;
    /// <summary>
    /// Sorted because GetFiles promises no order. Directories are not listed, so one placed in the
    /// way of a write does not appear here.
    /// </summary>
    static string[] FileNames => [.. Directory.GetFiles(SaveLoadHelper.GetSaveRoot()).Select(path => Path.GetFileName(path)).Order()];

    [Theory]
    [MemberData(nameof(CultureScope.Names), MemberType = typeof(CultureScope))]
    public void AFullProfileSurvivesARelaunchInAnyCulture(string culture)
    {
        // German writes 1.5 as "1,5", so a number formatted or parsed by the current culture would
        // come back changed.
        using (new CultureScope(culture))
        {
            SaveFullProfile();
        }

        Assert.Equal(["global.sav", "machineSettings.yaml", "save_002.sav"], FileNames);
        // The file opens with the three bytes of the UTF-8 byte order mark, which offsets into the
        // file have to count.
        Assert.Equal(Encoding.UTF8.Preamble, File.ReadAllBytes(SlotPath).AsSpan(0, 3));
        // The profile keys are packed, so their names must not be legible in the slot.
        Assert.DoesNotContain("GameState", File.ReadAllText(SlotPath));
        // A zero has to be written out: a new game reports 5 for this option, so an omitted key
        // would not read back as 0.
        Assert.Contains("opt_AudioBgmLevel: 0", File.ReadAllText(GlobalPath));

        // Loading runs under another culture than saving, since a matching pair could hide a
        // culture-dependent format.
        using var scope = new CultureScope(culture == "de-DE" ? "en-US" : "de-DE");
        Relaunch();
        // Nothing is loaded yet after the relaunch, which shows that the values below come from
        // the slot and not from memory.
        Assert.True(GameController.BoxStorage.IsEmpty && IsTempProfile);
        Assert.True(LoadSlot(GetSaveFileEntryOnDisk(LastUsedSaveFileSlotIndex)));

        Assert.Equal((-12, 0, 1.5f, 7),
            (GameController.Money, GameController.Stress, GameController.InterDayTurnLeft, GameController.WeekNumber));
        Assert.Equal(0.3f, GameController.GetCharacterStat().Get("stressDef"));
        Assert.Equal((3, 3), (GameController.BoxStorage.CountItem("meatball"), GameController.BoxStorage.CurrentWeight));
        Assert.Equal(new ProfitReport.Entry("sausage", -2.5f), Assert.Single(ProfitReport.AllEntries));
        Assert.Equal("2/3", AchievementManager.GetUnlockEntry("sales")!.ProgressBarText);
        Assert.NotNull(TaskSystem.FindTask("chore"));
        // One inserted score of 900 comes back padded with zeros to three places.
        Assert.Equal([900, 0, 0], ProfileKey.GetActivityHighScore("study"));
        // "007" has to stay text, as a number would lose its zeros. The 2.5 seconds of play count
        // as 2 whole ones.
        Assert.Equal(("007", 3, 2), (ProfileKey.AvatarCode.String, GlobalKey.HighestEnding.Int, ProfileKey.PlayTimeSec.Int));
        Assert.Equal((0, "1,2"), (GetGameOptionInt(OptionKey.opt_AudioBgmLevel), GetGameOptionString(OptionKey.msk_GfxResolution)));
    }

    [Fact]
    public void ATemporaryProfileWritesOnlyTheMachineSettings()
    {
        // The profile is still temporary here, so the save has no slot to write and leaves the
        // global file out too.
        SaveIfRequired();
        Assert.Equal(["machineSettings.yaml"], FileNames);
    }

    [Fact]
    public void PlainKeysCountOnlyInAMarkedBlock()
    {
        var block = _CreateNewDataBlock();
        block.profileKeys.SetGameKeyInt("k", 1);
        // This marker makes the writer leave the keys plain and the reader accept them. With the
        // marker's name replaced, the same text still parses, but the key "k" is ignored.
        block.unlockedProfile = DataBlock.ProfileUnlockKey;
        string text = _ConvertToTextFormat(block)!;

        Assert.DoesNotContain("encdata", text);
        Assert.Equal(1, LoadFromData(text)!.profileKeys.GetGameKeyInt("k"));
        Assert.Empty(LoadFromData(text.Replace("unlockedProfile", "other"))!.profileKeys.gameKeyInt);
    }

    [Fact]
    public void ProfilesAppliedInOneFrameAreAnnouncedOnce()
    {
        int announced = 0;
        void Count() => announced++;

        onDataLoad += Count;
        var state = CurrentData.gs;
        // Applying the block that is already current keeps its runtime state object, whereas a
        // default profile brings a new one.
        ApplyDataBlock(CurrentData.parentData);
        Assert.Same(state, CurrentData.gs);
        CreateDefaultProfile();
        Assert.NotSame(state, CurrentData.gs);
        Update();
        // The first Update announces both changes together; the second shows that nothing is
        // announced again.
        Update();
        // The event is static, so a handler left on it would go on counting in later tests.
        onDataLoad -= Count;
        Assert.Equal(1, announced);
    }

    [Theory]
    [InlineData("save_002.sav")]
    [InlineData("global.sav")]
    [InlineData("machineSettings.yaml")]
    public void AFileCutShortOrFlippedAnywhereLoadsAsItWasOrIsKept(string name)
    {
        SaveFullProfile();
        string path = Path.Join(SaveLoadHelper.GetSaveRoot(), name);
        byte[] whole = File.ReadAllBytes(path);
        // The keys as the intact files give them, to compare with whatever a damaged file loads
        // as.
        string? original = Relaunched();
        int kept = 0;
        for (int at = 0; at < whole.Length; at++)
        {
            byte[] flipped = [.. whole];
            // The remainder is taken before the shift, so the flipped bit moves with the offset:
            // at offset 10 it is bit 2, a change of 4.
            flipped[at] ^= (byte)(1 << at % 8);
            // At offset 0 the cut leaves an empty file, which has to be set aside like the others.
            foreach (byte[] damaged in new[] { whole[..at], flipped })
            {
                File.WriteAllBytes(path, damaged);
                string? loaded = Relaunched();
                // Without a ".bad" copy the damage was accepted. The limit is offset 11: three
                // bytes of byte order mark and the eight characters of "digest: ".
                if (!File.Exists(path + ".bad"))
                {
                    // Only a flip in the name of the digest goes through, as a file from before there were digests.
                    Assert.True(damaged == flipped && at < "digest: ".Length + 3, $"{(damaged == flipped ? "flip" : "cut")} at {at}");
                    Assert.Equal(original, loaded);
                    continue;
                }

                Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
                // Left in place, this copy would make the next pass look rejected and push its
                // file to another name.
                File.Delete(path + ".bad");
                File.WriteAllBytes(path, whole);
                kept++;
            }
        }

        // Each offset gives two damaged files, so fewer than 16 of all of them may have been
        // accepted.
        Assert.True(kept > 2 * whole.Length - 2 * "digest: ".Length);
        TakeProblems();
    }

    /// <summary>
    /// The rows are a misspelt key that leaves no week, a week too high, a negative one, a YAML
    /// anchor with its alias, and very deep nesting.
    /// </summary>
    [Theory]
    [InlineData("WeekNusber: 4")]
    [InlineData("WeekNumber: 9999")]
    [InlineData("WeekNumber: -1")]
    [InlineData("WeekNumber: &week 4\nMoney: *week")]
    [InlineData("WeekNumber: 4\nBoxItems: [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    public void ASaveWithoutAWeekThatPlayReachesOrInAFormTheGameNeverWritesIsKept(string state)
    {
        // WriteSlot gives the text a matching digest, so the refusal has to come from the state
        // itself.
        WriteSlot(state);

        Assert.False(LoadSlot(GetSaveFileEntryOnDisk(2)));
        Assert.True(File.Exists(SlotPath + ".bad"));
        Update();
        Assert.Contains("save_002.sav.bad", PopupText);
        TakeProblems();
    }

    [Fact]
    public void NumbersFromAFileAreBroughtIntoTheirRange()
    {
        // Each value is out of range or not a number, except the week, which must be valid or the
        // whole slot would be refused.
        WriteSlot("WeekNumber: 14\nInterDayTurnLeft: 1e30\nMoney: 2147483647\nStress: -5\nIntelligence: -9\nExp: -1\n"
            + "TimeOfDayRemain: .nan\nBoxItems: [{id: meatball, amount: 2000000000}]");
        // This reopens the slot written above, so it cannot come first.
        WriteKeys(keys =>
        {
            keys.SetGameKeyInt(ProfileKey.SkillPrefix + "pole", 77);
            keys.SetGameKeyString("ProfitReport.State", "[{item: flower1, money: .inf, exp: -1e30}]");
            keys.SetGameKeyString("AchievementManager", "states: {sales: {value: 2147483647}}");
        });

        Assert.True(LoadSlot(GetSaveFileEntryOnDisk(2)));
        Assert.Equal((14, 20f, SavedRanges.LargestAmount, 0, 0, 0, 0f),
            (GameController.WeekNumber, GameController.InterDayTurnLeft, GameController.Money, GameController.Stress,
                GameController.Intelligence, GameController.Exp, GameController.TimeOfDayRemain));
        Assert.Equal(100_000, GameController.BoxStorage.CountItem("meatball"));
        Assert.Equal(2, ProfileKey.GetSkillLevel("pole"));
        // Infinity becomes 0, while the finite -1e30 stops at the largest amount below zero.
        Assert.Equal(new ProfitReport.Entry("flower1", 0, -SavedRanges.LargestAmount), Assert.Single(ProfitReport.AllEntries));
        Assert.Equal($"{SavedRanges.LargestAmount}/3", AchievementManager.GetUnlockEntry("sales")!.ProgressBarText);
    }

    [Theory]
    [InlineData(5000, 20_000, 1, "names 2 tasks that are not defined")]
    [InlineData(20_000, 0, 0, "characters long, and is not read")]
    public void ATaskListFromAFileHoldsEachKnownTaskOnceOrIsRefused(int copies, int longId, int count, string problem)
    {
        WriteSlot("WeekNumber: 3");
        // 5000 copies of "chore," with the two unknown ids make 50,008 characters, which are read
        // and leave one task. 20,000 copies make 120,009, and the whole list is refused. Math.Max
        // keeps the last id from being empty when longId is 0.
        WriteKeys(keys => keys.SetGameKeyString(
            "TaskList", string.Concat(Enumerable.Repeat("chore,", copies)) + "nothere," + new string('x', Math.Max(longId, 1))));

        // The slot loads in both cases: a refused task list does not cost the player the rest of
        // the save.
        Assert.True(LoadSlot(GetSaveFileEntryOnDisk(2)));
        Assert.Equal(count, TaskSystem.Count);
        AssertProblem(problem);
    }

    [Fact]
    public void DamagedMachineSettingsAreKeptAndThePlayerIsTold()
    {
        SaveFullProfile();
        string path = SaveLoadHelper.GetMachineSpecificSaveFileLocation();
        // One letter of a key name changes and the rest stays as written. The file must be set
        // aside whole, so the option gives the fallback and not "1,2".
        File.WriteAllText(path, File.ReadAllText(path).Replace("msk_GfxResolution", "msk_GfxResolutiom"));

        Relaunch();
        Update();

        Assert.Contains("machineSettings.yaml.bad", PopupText);
        Assert.Equal("", GetGameOptionString(OptionKey.msk_GfxResolution, ""));
        TakeProblems();
    }

    [Fact]
    public void WritesReplaceLinksAndNeverWriteThroughThem()
    {
        SaveFullProfile();
        string outside = Path.Join(Platform.DataFolder, "elsewhere.txt");
        File.WriteAllText(outside, "not a save");
        // The save goes through this temporary name, so a link waiting there would lead the write
        // to the outside file.
        File.CreateSymbolicLink(SlotPath + ".tmp", outside);
        File.Delete(GlobalPath);
        File.CreateSymbolicLink(GlobalPath, outside);

        SaveIfRequired();
        string log = Path.Join(Platform.DataFolder, "log.txt");
        // The log is closed first so that its path can be swapped for a link before it is opened
        // again.
        Log.CloseFile();
        File.Delete(log);
        File.CreateSymbolicLink(log, outside);
        Log.OpenFile(log);
        Log.Info("A line that must not reach the link's target");

        // The three links share one target, so this single check covers the slot, the global file
        // and the log.
        Assert.Equal("not a save", File.ReadAllText(outside));
        Assert.Null(new FileInfo(log).LinkTarget);
        Assert.Null(new FileInfo(SlotPath).LinkTarget);
        Assert.Null(new FileInfo(GlobalPath).LinkTarget);
        Assert.False(File.Exists(SlotPath + ".tmp"));
        Assert.True(LoadSlot(GetSaveFileEntryOnDisk(2)));
    }

    [Fact]
    public void DamagedFilesAreKeptUnderNewNamesAndThePlayerIsTold()
    {
        var block = _CreateNewDataBlock();
        // The text has a valid digest but an amount that is no number, so only reading the state
        // can expose it.
        block.profileKeys.SetGameKeyString("GameState", "Money: lots");
        _WriteSaveFile(SlotPath, _ConvertToTextFormat(block));
        // The name is already taken, so the damaged slot has to become ".bad2" without overwriting
        // this file.
        File.WriteAllText(SlotPath + ".bad", "an earlier casualty");
        File.WriteAllText(GlobalPath, "encdata: '!!'");

        Relaunch();
        Assert.False(GetAvailableSaveFiles(3)!.HasAnySaveFile);
        Update();
        Assert.Contains("global.sav.bad, save_002.sav.bad2", PopupText);
        Assert.Equal(2, TakeProblems().Count(problem => problem.Contains("It is kept as")));

        // New saves go to the normal names and must leave the kept files untouched.
        SaveFullProfile();
        Assert.Equal("an earlier casualty", File.ReadAllText(SlotPath + ".bad"));
        Assert.Equal("encdata: '!!'", File.ReadAllText(GlobalPath + ".bad"));
        Assert.True(GetAvailableSaveFiles(3)!.HasAnySaveFile);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldSaveWholeAndSaysSo()
    {
        SaveFullProfile();
        byte[] before = File.ReadAllBytes(SlotPath);
        // A directory under the temporary name makes the write fail before the old slot is
        // replaced.
        Directory.CreateDirectory(SlotPath + ".tmp");
        // Drops what the successful save logged, so the check for "Profile auto saved" sees the
        // failed one alone.
        Infos.Clear();

        GameController.Money = 999;
        GlobalKey.HighestEnding.Int = 9;
        SaveIfRequired();
        // The failure is not shown from inside the save; the popup needs the Step and Update that
        // follow.
        Assert.Null(PopupText);
        Step();
        Update();

        Assert.Equal(before, File.ReadAllBytes(SlotPath));
        Assert.Contains("save_002.sav", PopupText);
        Assert.True(Directory.Exists(SlotPath + ".tmp"));
        Assert.Equal(["global.sav", "machineSettings.yaml", "save_002.sav"], FileNames);
        Assert.DoesNotContain("Profile auto saved", Infos);
        AssertProblem("Cannot write " + SlotPath);
        Relaunch();
        // The global file is written separately, so its new value survives although the slot
        // failed.
        Assert.Equal(9, GlobalKey.HighestEnding.Int);
    }

    [Fact]
    public void KeysThatCannotBePackedFailTheSaveAndLeaveTheSlotAlone()
    {
        SaveFullProfile();
        byte[] before = File.ReadAllBytes(SlotPath);
        // Lookups in this map still work and only the writer's walk over it throws, so the game
        // can go on with its keys while saving fails.
        CurrentData.parentData.profileKeys.gameKeyInt = new UnwritableMap { ["kept"] = 1 };

        Assert.False(Save());
        Step();
        Update();

        Assert.Equal(before, File.ReadAllBytes(SlotPath));
        Assert.Contains("save_002.sav", PopupText);
        Assert.Equal(1, GetProfileKeyInt("kept"));
        Assert.Contains(TakeProblems(), problem => problem.Contains(nameof(UnwritableMap)));
        // A further step must not close the message.
        Step();
        Assert.True(MsgBoxSystem.IsShowing);
    }

    [Fact]
    public void EverySlotLoadsAfterTheProcessIsKilledWhileItSaves()
    {
        var report = PlaytestProcess.Run("kills", "--times", "5");

        // The count is checked as well, because a run that ended before five kills would prove too
        // little.
        Assert.True(report["failure"] == null && (int)report["kills"]! == 5, report.ToJsonString());
    }

    [Fact]
    public void AnErasedGameDoesNotComeBackAndAnEmptySlotDoesNotTakeTheCurrentOne()
    {
        SaveFullProfile();
        // A failed load of the empty slot must leave slot 2 as the one in use.
        Assert.False(LoadSlot(GetSaveFileEntryOnDisk(3)));
        Assert.Equal(2, LastUsedSaveFileSlotIndex);

        EraseSlot(GetSaveFileEntryOnDisk(2));
        // The game is still in memory after the erase, so this save is the one that could write it
        // back. A week of 0 instead of 7 shows that it did not.
        SaveIfRequired();
        Assert.Equal(0, new RuntimeDataBlock(GetSaveFileEntryOnDisk(2).GetDataBlock()!).gs.WeekNumber);
    }

    /// <summary>Starts again from the files and loads slot 2: the text of every key read, or null when the slot did not load.</summary>
    static string? Relaunched()
    {
        Relaunch();
        if (!LoadSlot(GetSaveFileEntryOnDisk(2)))
        {
            return null;
        }

        // Keys of the slot, the global file and the machine settings go into one text, so a change
        // in any of the three files shows up.
        var yaml = GetYamlFormatter();
        return string.Concat(yaml.Serialize(CurrentData.parentData.profileKeys), yaml.Serialize(CurrentData.parentData.outerKeys),
            yaml.Serialize(GlobalData!.profileKeys), yaml.Serialize(GlobalData.outerKeys), yaml.Serialize(MachineKeys!.keys));
    }

    /// <summary>A slot whose game state is the given text, with a digest that matches, as a crafted file would have.</summary>
    static void WriteSlot(string state)
    {
        var block = _CreateNewDataBlock();
        block.profileKeys.SetGameKeyString("GameState", state);
        _WriteSaveFile(SlotPath, _ConvertToTextFormat(block));
    }

    /// <summary>
    /// Reads the slot back, changes its keys and writes it anew through the normal conversion. The
    /// slot file must already exist.
    /// </summary>
    static void WriteKeys(Action<KeyCollection> change)
    {
        var block = LoadFromData(File.ReadAllText(SlotPath))!;
        change(block.profileKeys);
        _WriteSaveFile(SlotPath, _ConvertToTextFormat(block));
    }

    static void SaveFullProfile()
    {
        // Creating the profile comes first, since the values below belong to whichever profile is
        // current.
        CreateProfileInSlot(2);
        (GameController.Money, GameController.Stress, GameController.InterDayTurnLeft, GameController.WeekNumber) = (-12, 0, 1.5f, 7);
        GameController.ActiveBlessings.Add(new BlessingInstance("calm", 2));
        GameController.BoxStorage.AddItem("meatball", 3);
        ProfitReport.Add("sausage", -2.5f);
        AchievementManager.NotifyEvent(UnlockEvent.DoSellGarland, 2);
        TaskSystem.AddTask("chore");
        ProfileKey.TryInsertActivityHighScore("study", 900);
        ProfileKey.AvatarCode.String = "007";
        GlobalKey.HighestEnding.Int = 3;
        SetGameOptionInt(OptionKey.opt_AudioBgmLevel, 0);
        SetGameOptionString(OptionKey.msk_GfxResolution, "1,2");
        // Moving the start of the count back by 2.5 seconds gives play time without waiting for
        // it.
        CurrentData.playTimeKeyFrame -= TimeSpan.FromSeconds(2.5);
        SaveIfRequired();
    }

    /// <summary>A map that fails when the YAML writer walks it.</summary>
    sealed class UnwritableMap : Dictionary<string, int>, IDictionary
    {
        /// <summary>
        /// Declaring IDictionary again lets this class replace the base's explicit implementation.
        /// Generic lookups are unaffected.
        /// </summary>
        IDictionaryEnumerator IDictionary.GetEnumerator() => throw new InvalidOperationException(nameof(UnwritableMap));
    }
}
