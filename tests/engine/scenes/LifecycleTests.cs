/*
 * Checks the order in which components get their lifecycle hooks while scenes load, step, change
 * activeness and are destroyed. Make attaches a Probe that writes name.hook into the shared
 * m_Calls, and AssertCalls compares the whole list and then empties it. An assertion therefore
 * covers just the hooks since the last check or Clear, so the order of statements inside a test
 * matters.
 */
namespace Pellimor.Tests;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> m_Calls = [];

    [Fact]
    public void ASceneIsBuiltWholeThenWokenInHierarchyOrder()
    {
        Scenes.LoadNow("Test", () =>
        {
            var a = Make("a");
            // Made before b, yet expected after it: the hooks follow the hierarchy depth first,
            // not the order of creation.
            Make("c");
            Make("b", a.Transform);
            // Switched off while the scene is still being built, so not even its create hook runs.
            Make("hidden").SceneObject.SetActive(false);
            Assert.Empty(m_Calls);
        });
        AssertCalls("a.create a.enable b.create b.enable c.create c.enable");

        // One physics step's worth of time gives a single physics pass, which falls between the
        // starts and the updates.
        Step(seconds: Time.PhysicsStep);
        AssertCalls("a.start b.start c.start a.physics b.physics c.physics a.update b.update c.update a.late b.late c.late");
    }

    [Fact]
    public void AtTimeScaleZeroUpdatesRunAndPhysicsStands()
    {
        Make("a");
        Time.Scale = 0;
        Step(seconds: 1);
        AssertCalls("a.create a.enable a.start a.update a.late");
        Assert.Equal(0, Time.Delta);
    }

    [Fact]
    public void HooksMayChangeTheActivenessFromInside()
    {
        var shy = new SceneObject("shy");
        // Reacting to create with SetActive(false) stops the enable that would follow. The later
        // reactions repeat the state just set, which must add no further hooks.
        shy.Add(new Probe { Calls = m_Calls, Reaction = hook => shy.SetActive(hook is not ("disable" or "create")) });
        AssertCalls("shy.create");

        shy.SetActive(true);
        shy.SetActive(false);
        AssertCalls("shy.enable shy.disable");
    }

    [Fact]
    public void DestroyingDeactivatesAtOnceAndRemovesAtTheFramesEnd()
    {
        var root = new SceneObject("root");
        var parent = Make("a", root.Transform);
        var child = Make("b", parent.Transform);
        m_Calls.Clear();

        parent.SceneObject.Destroy();
        AssertCalls("a.disable b.disable");
        Assert.False(child.IsAlive());
        // The object is already dead to IsAlive but stays in the hierarchy until the next step
        // ends.
        Assert.Equal(1, root.Transform.ChildCount);

        Step();
        AssertCalls("a.destroy b.destroy");
        Assert.Equal((0, "b"), (root.Transform.ChildCount, child.Name));
    }

    [Fact]
    public void ALoadIsDeferredAndEndsTheOldSceneFirst()
    {
        Scenes.Register("Next", () => Make("new"));
        Make("old");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        int handle = Scenes.Active.Handle;
        // Uses up the pending start hooks, so that the list checked below begins with an ordinary
        // frame.
        Step(seconds: 0);
        m_Calls.Clear();

        Scenes.Load("Next");
        Assert.Empty(m_Calls);
        Step(seconds: 0);

        // The old scene finishes its frame before it is torn down. The new one arrives after the
        // updates and so has no start yet.
        AssertCalls("old.update old.late old.disable old.destroy new.create new.enable");
        Assert.NotEqual(handle, Scenes.Active.Handle);
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void AThrowingComponentIsLoggedOnceWithItsPathAndTheFrameGoesOn()
    {
        // Reaction is set after Make returns, when create and enable have already run, so start is
        // the first hook to throw.
        Make("broken", new SceneObject("stall").Transform).Reaction = _ => throw new InvalidOperationException("Boom");
        Make("sound");
        Step(5);
        AssertProblem("stall/broken");
        Assert.Equal(5, m_Calls.Count(call => call == "sound.update"));
    }

    Probe Make(string name, Transform? parent = null) => new SceneObject(name, parent).Add(new Probe { Calls = m_Calls });

    void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', m_Calls));
        m_Calls.Clear();
    }
}
