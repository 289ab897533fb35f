/*
 * Checks the remote control for animations by reading the height of a single arm. Clips hold the
 * arm at a constant height, so the blend weights can be read directly from its position after a
 * number of 0.1 second steps. The constructor sets up an idle pose at 0 and a second layer at 10
 * with no weight, and the tests then fade layers and overlay clips over that.
 */
using Tobrel;

namespace Pellimor.Tests;

public sealed class AnimationRemoteControlTests : EngineTest
{
    readonly Transform m_Arm;
    readonly AnimationRemoteControl m_Control;

    public AnimationRemoteControlTests()
    {
        var model = new SceneObject("Model");
        m_Arm = model.Child("Arm").Transform;
        var graph = new AnimatorGraph(Raise("Idle", 0));
        graph.Layer("Hold", 0).State(Raise("Hold", 10));
        m_Control = model.Add<AnimationRemoteControl>();
        m_Control.SetupAnimator(model.Add(new Animator { Graph = graph }), "Model");
    }

    [Fact]
    public void ALayerWeightTurnsBackFromWhereItIs()
    {
        m_Control.SetLayerWeight("Hold", 1, 1);
        // Half of a one-second fade gives weight 0.5, so the arm is at 5.
        AssertHeightAfter(5, 5);

        m_Control.SetLayerWeight("Hold", 0, 1);
        // The new fade starts at weight 0.5 and takes the full second from there, leaving 0.25
        // after half of it. Jumping to 1 first would give 5.
        AssertHeightAfter(5, 2.5f);

        // The base layer, index 0, cannot be faded, so the call logs a problem.
        m_Control.SetLayerWeight("Base Layer", 1, 1);
        AssertProblem("SetLayerWeight Base Layer failed, index = 0");
    }

    [Fact]
    public void OverlayClipsCrossFadeReportTheirEndOnceAndLetGo()
    {
        List<string> done = [];
        m_Control.PlayExternalAnimationClip(Raise("Wave", 4), 0.2f, () => done.Add("wave"));
        AssertHeightAfter(1, 2);
        AssertHeightAfter(2, 4);

        m_Control.PlayExternalAnimationClip(Raise("Cheer", 8), 0.2f, () => done.Add("cheer"));
        // Halfway through the 0.2 second fade the arm is midway between 4 and 8, so the old clip
        // is still blended in.
        AssertHeightAfter(1, 6);
        // Two seconds later the finished clip still holds its pose, until it is stopped
        // explicitly.
        AssertHeightAfter(20, 8);
        // The replaced clip never reports its end, and the other one does so once.
        Assert.Equal(["cheer"], done);

        m_Control.StopExternalAnimationClip(0);
        AssertHeightAfter(1, 0);
    }

    [Fact]
    public void AnOverrideMayCarryASpeed()
    {
        var overrides = new AnimationOverrideContainer();
        // The quotes keep the comma inside the first entry, so 1.5 is read as its speed and not as
        // another entry. Without a number the speed is 1.
        overrides.SetFromCompactString("Run=\"Sprint,1.5\",Idle=Slouch");

        Assert.Equal("Sprint", overrides.GetString("Run", null));
        Assert.Equal((1.5f, 1f), (overrides.GetSpeedOverride("Run"), overrides.GetSpeedOverride("Idle")));
    }

    static Clip Raise(string name, float height) => new Clip(name, 1).Position("Arm", (0, 0, height, 0));

    void AssertHeightAfter(int tenths, float height)
    {
        Step(tenths, 0.1f);
        Assert.Equal(height, m_Arm.LocalPosition.Y, 0.001f);
    }
}
