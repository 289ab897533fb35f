/*
 * Exercises the message box that reveals its text step by step, and the static MissionManager,
 * which passes submitted actions to a listener and saves the progress. In the second test a fresh
 * listener reads the saved state, so the numbers must have travelled through the save.
 */
using Tobrel.Experimental;

namespace Pellimor.Tests;

public sealed class ExperimentalTests : EngineTest
{
    [Fact]
    public void TheTypewriterKeepsTagsBalanced()
    {
        var holder = new SceneObject("box", null, new UiTransform());
        var label = new SceneObject("text", holder.Transform, new UiTransform()).Add<Label>();
        var box = holder.Add(new MessageBoxController { m_TextPart = label, m_BgPart = holder.Add<Image>() });
        box.PushText("<color=#FF0000>ab</color>c");

        var shown = new List<string>();
        // The limit of 50 frames turns a box that does not finish into a failed assertion instead
        // of an endless loop.
        for (int frame = 0; frame < 50 && !box.IsFinished(); frame++)
        {
            Step();
            shown.Add(label.Text.Replace("color", "").Replace("=#FF0000", ""));
        }

        // The closing tag is present from the first tag on, so the label gets balanced markup at
        // each stage. Distinct folds together the frames that reveal nothing new.
        Assert.Equal(["", "<></>", "<>a</>", "<>ab</>", "<>ab</>c"], shown.Distinct());
        Assert.True(box.IsFinished());
    }

    [Fact]
    public void MissionProgressFollowsActionsAndSurvivesASave()
    {
        // The manager is static, so a listener left from elsewhere is cleared before the warning
        // is tested.
        MissionManager.Setup(null);
        MissionManager.Action("sell").Submit();
        AssertProblem("without Setup");

        MissionManager.Setup(new SalesListener());
        MissionManager.LoadActionSetDefinitions(new() { ["sell"] = new MissionSet(), ["idle"] = new MissionSet() });
        MissionManager.Action("sell").AddParam("count", 3).Submit();

        var restored = new SalesListener();
        restored.LoadState(MissionManager.SaveState()!);
        // The idle mission has progress 0 rather than null, although no action named it.
        Assert.Equal((3, 0), (restored.GetProgressForMission("sell", false)?.i, restored.GetProgressForMission("idle", false)?.i));
    }

    sealed class SalesListener : MissionManager.ListenerBase
    {
        public override void OnAction(MissionManager.ActionObject ao) =>
            GetProgressForMission(ao.name, true)!.i += ao.param.GetParamInt("count");
    }
}
