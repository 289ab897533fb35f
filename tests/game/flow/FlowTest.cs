/*
 * Gives flow tests a running game and a scripted player. The constructor builds the run and its
 * helpers, Launch prepares a profile and opens a scene, and Press and AssertMessage then drive it
 * by button names and message text. Dispose puts shared static state back, since it outlives a
 * single test.
 */
using Pellimor.Content;
using Pellimor.Playtest;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Tests;

/// <summary>The real scenes over a prepared profile, with a scripted player at the keys.</summary>
public abstract class FlowTest : GameDataTest
{
    protected FlowTest()
        : base(database: null)
    {
        Run = new GameRun(dataFolder: Platform.DataFolder);
        Hands = new Hands(Run, Persona.Expert);
        (Reader, Player) = (new StoryReader(Hands), new WeekendPlayer(Hands));

        // The game keeps this service across scenes, and brings its own.
        Scenes.UnloadAll();
    }

    private protected GameRun Run { get; }

    private protected Hands Hands { get; }

    private protected StoryReader Reader { get; }

    private protected WeekendPlayer Player { get; }

    protected static string? Message => (StoryReader.Front as MessageBoxPopup)?.m_EditableCaption!.Text;

    public override void Dispose()
    {
        // What a test that stops half-way would leave to the next.
        Scenes.LoadNow("Empty", static () => SceneServices.Build());
        // The lock is released before the reader has to press its way through any message still
        // open.
        SelectableV2.Lock(false);
        Reader.ReadUntil(() => MsgBoxSystem.IsDone);
        (InterDayScene.LockOperation, PrePlayScene.UseExtraModeEndingReplay, SystemMenu.AllowPauseMenu) = (false, 0, true);
        base.Dispose();
    }

    protected void Launch(string scene, int week, bool reported = true, Action? prepare = null)
    {
        PreparedWeekend.Prepare(week, reported);
        GameInit.ApplyOptions();
        // Runs after the standard preparation so that a test's own values win, and before the
        // launch so that the scene starts with them.
        prepare?.Invoke();
        Run.Launch(scene);
        Run.WaitUntil(() => !StoryReader.InTransition);
    }

    protected void LaunchWeekend(int week, bool reported = true, Action? prepare = null) =>
        Launch(Game.SceneName.InterDayScene, week, reported, prepare);

    protected void Press(params string[] buttons) => Array.ForEach(buttons, Reader.Press);

    protected void AssertMessage(string text)
    {
        // Waits for the box first, because Message is null while something else is in front.
        Reader.Await<MessageBoxPopup>();
        Assert.Contains(text, Message);
        // Also answers the box, so a test cannot ask about the same message twice.
        Press("Yes");
    }

    protected void QuitAndResume()
    {
        Hands.SystemMenu();
        Press("exit", "Yes");
        new CampaignPlayer(Hands).Start(Difficulty.Normal);
    }
}
