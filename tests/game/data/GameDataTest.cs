/*
 * Gives each data test a known database, fixed colours and a blank profile, and puts the shipped
 * state back afterwards. The constructor sets the colours, loads the database, adds the
 * achievement manager and then calls Relaunch, which reads the profile again and resets the play
 * data. Dispose restores the colours and the shipped database, then deletes the save folder before
 * its own Relaunch, so that nothing a test wrote is read again.
 */
using Database;

namespace Pellimor.Tests;

/// <summary>A fresh profile over a database: a small one of the test's own, so that tuning the game breaks nothing here.</summary>
public abstract class GameDataTest : EngineTest
{
    /// <summary>
    /// Tests count on these numbers and on the order of the print rules: time must come after
    /// sourcePrice to win for a name that fits both. The entry without a comma has to be passed
    /// over when the defaults are applied.
    /// </summary>
    protected const string SmallDatabase = """
        baseStat: ["itemSlot, 4", "customerBuyChance, 0.000001", "interdayActionPoint, 2.9"]
        keyDataInit: { keys: ["cmd.play, 1", "greeting, hello", "opt_Own, 2"] }
        globalDataInit: { keys: ["opt_AudioBgmLevel, 5"] }
        mskDataInit: ["msk_UiScaling, 15", "msk_GfxWindowMode, Windowed", "no comma"]
        items:
          flower1: { info: ["sourcePrice, 1", "tag.flower, 1", "tag.food, 0"] }
          meatball: {}
          sausage: {}
        actions:
          study:
            levels:
              - { effect: ["stress, 5", "int, 1"] }
              - { requireScore: 100, effect: ["int, 2"], globalEffect: ["itemSlot, 1"] }
              - { requireScore: 300 }
        skills:
          pole:
            name: Pole
            desc: Longer.
            levels:
              - { exp: 10, effect: ["itemSlot, 1", "sourcePrice.all, -0.1", "secret, 1"] }
              - { exp: 20, effect: ["itemSlot, 3", "sourcePrice.all, -0.9", "secret, 2"] }
          bySkill: { requires: "pole, 2" }
          byWeek: { requires: "week, 5" }
          byInt: { requires: "stat.int, 300" }
        blessings:
          calm: { name: Calm, effect: ["stressDef, 0.3", "sellPrice.all, 0.1", "sellPrice.flower, 0.5", "sellPrice.food, 9"] }
        tasks:
          chore: { text: Sweep }
        unlockManager:
          sales: { condition: "dosellgarland,3" }
          rich: { condition: "ReachMoney,5000" }
          early: { condition: "ReachWeekNumber,3,op=Lesser" }
          score: { condition: "ReachMinigameHighScore,10,sfilter=a + b" }
        statPrintRules:
          itemSlot: { displayName: Slots }
          secret: { hidden: true }
          sourcePrice: { displayName: "Cost of *", matching: startswith, conversion: MultiplierDiff, lowerIsBetter: true }
          sourcePrice.food: { displayName: Groceries, conversion: Percent, multiplier: 100 }
          time: { displayName: "* time", matching: EndsWith, conversion: Time }
          alias: { copyFrom: sourcePrice.food }
        """;

    /// <summary>
    /// Taken before the constructor body replaces the global colours.
    /// </summary>
    readonly ColorSettings m_Colours = ColorSettings.global;

    /// <param name="database">Null for the shipped one.</param>
    protected GameDataTest(string? database = SmallDatabase)
    {
        // Pure colours print as plain codes such as #00FF00, which the expected texts can spell
        // out.
        ColorSettings.global = new ColorSettings { greenColor = Rgba.Green, redColor = Rgba.Red, statColor = Rgba.Blue };
        GameDatabase.Load(database == null ? Resources.Load<TextAsset>("Database") : new TextAsset(database));
        new SceneObject("Achievements").Add<AchievementManager>();
        Relaunch();
    }

    public override void Dispose()
    {
        // Start-up runs once in a process, so other tests count on the shipped database and a blank profile being there.
        ColorSettings.global = m_Colours;
        GameDatabase.Load();
        // CreateDirectory also covers a test that saved nothing, where Delete alone would throw on
        // a missing folder.
        Directory.Delete(Directory.CreateDirectory(SaveLoadHelper.GetSaveRoot()).FullName, recursive: true);
        Relaunch();
        base.Dispose();
    }

    /// <summary>Forgets what is in memory and starts again from the files.</summary>
    protected static void Relaunch()
    {
        PlayerData.Unload();
        PlayerData.InitIfFirstTime();
        GameController.ResetPlayData();
    }
}
