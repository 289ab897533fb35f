/*
 * Parses the story into a dictionary from section id to commands and checks it against the game's
 * own tables. A section is reached either as one of the Entries or through a RUN or PUSH command,
 * which Targets reads; Calls reads the CALL commands. IsAnswered restates which calls each kind of
 * section may make, so a new call in the story needs an arm there too.
 */
using Tobrel.Scripting;
using Tobrel.VN;
using static Tobrel.VN.VNSystem.Commands;

namespace Pellimor.Tests;

/// <summary>The story text holds what the game asks of it, and asks only for what the game has.</summary>
public sealed class StoryTextTests() : GameDataTest(database: null)
{
    static readonly string[] s_Required =
    [
        "W1Intro", "W1Weekend", "W1Playground", "W1Ending", "W2Weekend", "W2WeekendSkill", "W6Weekend", "W10Weekend", "WxNetCafeIntro",
        "WxTreatEvent", "W15Exam", "W15Ending1", "W15Ending2", "W15Ending3", "W15Ending3After",
    ];

    /// <summary>
    /// Keyed by the id of the choice, not of the section. The whole table is compared, so a choice
    /// that is added to the story or dropped from it must be changed here as well.
    /// </summary>
    static readonly Dictionary<string, int> s_OptionCounts = new()
    {
        ["W3Study"] = 3, ["W4BohCopy"] = 2, ["W4Luck"] = 2, ["W5Malee"] = 2, ["W7School"] = 2, ["W8Weekend"] = 2, ["W9Study"] = 3,
        ["W10StudyGroup"] = 2, ["WxTreatEvent"] = 3,
    };

    readonly Dictionary<string, List<ScriptCommand>> m_Story =
        VNData.Parse(Resources.Require<TextAsset>("Story"))!.Sections.ToDictionary(section => section.id, section => section.commands);

    /// <summary>The sections that the game starts, as opposed to those that a choice leads to.</summary>
    IEnumerable<string> Entries => s_Required
        .Union(Enumerable.Range(1, 14).Select(week => $"W{week}Weekend"))
        .Union(Enumerable.Range(2, 13).Select(week => $"W{week}School"))
        .Where(m_Story.ContainsKey);

    [Fact]
    public void EverySectionThatIsNeededExists_AndEveryOneThatExistsIsReached()
    {
        string[] targets = [.. m_Story.Keys.SelectMany(Targets)];

        // The first difference finds names without a section, the second finds sections that are
        // neither an entry nor named by any command.
        Assert.Empty(s_Required.Concat(targets).Except(m_Story.Keys));
        Assert.Empty(m_Story.Keys.Except(Entries).Except(targets));
    }

    [Fact]
    public void EveryPictureExists()
    {
        var pictures = m_Story.Values.SelectMany(commands => commands).Where(command => command.cmd is BG or ACTOR or IMAGE);

        Assert.DoesNotContain(
            pictures.Select(command => command.args[1]), name => name != "None" && Resources.Load<Sprite>("VN/" + name) == null);
    }

    [Fact]
    public void EveryChoiceOffersTheOptionsThatAreRewarded_AndIsPaidOnce()
    {
        Dictionary<string, int> found = [];
        foreach (var (section, commands) in m_Story)
        {
            // Options since the last CHOICE, and choices not yet committed. PUSH, PUSH, CHOICE,
            // CommitChoice takes pushed to 2 and back to 0, and unpaid to 1 and back to 0. A
            // commit without a choice gives -1, and a second choice before the commit leaves 1;
            // both fail.
            int pushed = 0, unpaid = 0;
            foreach (var command in commands)
            {
                if (command.cmd == PUSH)
                {
                    pushed++;
                }
                else if (command.cmd == CHOICE)
                {
                    // Add throws on an id that is already there, so a choice id can occur only
                    // once in the story.
                    found.Add(command.args[1], pushed);
                    Assert.True(IsOnTheWeekend(section) || !CommonVnCallHandler.TakesActionPoint(command.args[1], 0), section);
                    (pushed, unpaid) = (0, unpaid + 1);
                }
                else if (command.args is [CALL, "CommitChoice"])
                {
                    Assert.True(--unpaid == 0, section);
                }
            }

            Assert.True(pushed == 0 && unpaid == 0, section);
        }

        Assert.Equal(s_OptionCounts, found);
    }

    [Fact]
    public void EveryCallIsOneThatItsSceneAnswers()
    {
        foreach (string section in m_Story.Keys)
        {
            Assert.All(Calls(section), call => Assert.True(IsAnswered(section, call), $"{section}: {string.Join(',', call)}"));
        }
    }

    [Fact]
    public void EveryActivityIsUnlockedOutsideAnyChoice()
    {
        // Only entry sections are searched, so an unlock that hangs on a choice is missed and the
        // list comes out short. Duplicates are kept, so unlocking an activity in two entries fails
        // too.
        var unlocked = Entries.SelectMany(Calls).Where(call => call[0] == "AddCommand").Select(call => call[1]);

        Assert.Equal(
            ["foodStall", "makeGarland", "netCafe", "play", "recycle", "selfStudy", "spiritHouse", "storeSort", "tutor"], unlocked.Order());
    }

    static bool IsOnTheWeekend(string section) => section.Contains("Weekend") || section is "W1Playground" or "W1Ending" or ['W', 'x', ..];

    /// <summary>
    /// The arms are tried in order. The W15 arm comes before the general ones, so those sections
    /// may make no call at all, not even CommitChoice. The weekly calls need an id that ends in
    /// Weekend, which W2WeekendSkill does not, though IsOnTheWeekend accepts it.
    /// </summary>
    static bool IsAnswered(string section, string[] call) => (section, call) switch
    {
        ("W1Intro", _) => call is ["HideIntro" or "FocusPlayer"],
        (['W', '1', '5', ..], _) => false,
        (_, ["CommitChoice"] or ["AddMoney" or "AddStress", _]) => true,
        (_, ["AddTask", var task]) => GameDatabase.GetTaskData(task) != null,
        (_, ["Minigame" or "AddCommand", var activity]) => IsOnTheWeekend(section) && GameDatabase.GetActionData(activity) != null,
        (_, ["Highlight", var target]) => IsOnTheWeekend(section) && (target == "None" || InterDayScene.GetHighlightNode(target) != null),
        (_, ["WeeklyExpense" or "WeeklyStress"]) => section.EndsWith("Weekend", StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>
    /// The first argument is the CALL word itself; without it, element 0 is the name of the call.
    /// </summary>
    IEnumerable<string[]> Calls(string section) =>
        m_Story[section].Where(command => command.cmd == CALL).Select(command => command.args[1..]);

    IEnumerable<string> Targets(string section)
    {
        foreach (var command in m_Story[section].Where(command => command.cmd is RUN or PUSH))
        {
            string text = command.args[1];
            // RUN names its section outright. A PUSH may carry the section in a control part of
            // its text, as in "> W4Luck", which gives W4Luck; without one, the option's text is
            // itself the section id.
            yield return command.cmd == RUN ? text : VNSystem.ExtractControlFromTextCommand(ref text)?.TrimStart('>').Trim() ?? text;
        }
    }
}
