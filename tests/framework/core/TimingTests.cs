/*
 * Checks the helpers that follow time or change: countdowns, timelines, movers, tweeners, change
 * counters and values combined from several named causes. The timers and timelines are advanced by
 * hand with chosen amounts, while the mover and tweener run through engine frames. Many of these
 * calls alter the state they report on, so repeating a call and expecting another answer is part
 * of the checks.
 */
using Tobrel;

namespace Pellimor.Tests;

public sealed class TimingTests : EngineTest
{
    [Fact]
    public void ACountdownFiresOnceUnlessAskedToRepeat()
    {
        float timer = 0.5f;
        // The timer goes 0.3, 0.1, -0.1 and fires on crossing zero. The fourth call finds it
        // already negative, leaves it there and stays quiet.
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(_ => Helper.StepCountdownTimer(ref timer, 0.2f)).ToArray());
        // With checkNegative an expired timer reports again, still without being lowered further.
        Assert.True(Helper.StepCountdownTimer(ref timer, 0.2f, checkNegative: true));
        Assert.Equal(-0.1f, timer, 0.0001f);

        uint id = uint.MaxValue;
        Helper.IncrementRunningId(ref id);
        // The id wraps past zero to 1, so zero is never handed out by the overflow.
        Assert.Equal(1u, id);
    }

    [Fact]
    public void ATimelineRunsToItsEndAndCanBeRedirected()
    {
        var timeline = new Timeline { lookupFunction = Timeline.Function.SmoothStep };
        Assert.True(timeline.IsDone && !timeline.Update(1));

        timeline.Start(20, 10, 2);
        timeline.Update(0.5f);
        // A quarter of the time gives 3 * 0.0625 - 2 * 0.015625 = 0.15625. The value falls from 20
        // to 10, so the directional progress is one minus that, and the value is 20 - 1.5625.
        Assert.Equal((0.15625f, 0.84375f, 18.4375f), (timeline.Progress, timeline.DirectionalProgress, timeline.CurrentValue));

        // Redirecting starts from the current value. Even with no duration it does not jump until
        // the next Update, which also reports the end.
        timeline.RunTo(30, 0);
        Assert.Equal(18.4375f, timeline.CurrentValue);
        Assert.True(timeline.Update(0));
        Assert.Equal((30, false), (timeline.CurrentValue, timeline.IsRunning));
    }

    [Fact]
    public void AMoverCatchesUpWithAMovingTargetAndATweenerRunsByItself()
    {
        var mover = new SceneObject("mover").Add<NodeMover>();
        var target = new SceneObject("target").Transform;
        var tweener = new ColorTweener(mover) { source = Rgba.Black };
        mover.RunToNewTransformLerp(target, 1);
        tweener.ChangeTo(Rgba.White, 1);
        StepSeconds(0.5f);
        Assert.Equal(0.5f, tweener.output.R, 0.05f);

        // The target moves halfway through, so the mover must read its position as it goes rather
        // than keep the one from the start.
        target.Position = new Vec3(4, 0, 0);
        StepSeconds(0.6f);
        Assert.Equal((target.Position, true, Rgba.White), (mover.Transform.Position, mover.IsFinished, tweener.output));
    }

    [Fact]
    public void ChangesAreReportedOnce()
    {
        var (owner, seen) = (new ValueVersionControl(), ValueVersionControl.UninitializedValue);
        // The check stores the new number in "seen", so the same change is not reported twice.
        Assert.True(owner.CheckForChange(ref seen) && !owner.CheckForChange(ref seen));
        owner.UpdateValue();
        Assert.True(seen.CheckForChangeFrom(owner.Number) && seen == owner);

        Assert.False(new ValueChangeMonitor<bool>(callOnFirstRun: false).TrySetNewValue(false));
        var monitor = new ValueChangeMonitor<int>(callOnFirstRun: true);
        // The first 0 is reported although it equals the default of int, because nothing had been
        // set before.
        Assert.Equal([true, false, true], new[] { 0, 0, 1 }.Select(value => monitor.TrySetNewValue(value)).ToArray());
        // Forgets the comparison once, so the unchanged value 1 is reported again.
        monitor.ForceChange();
        Assert.True(monitor.TrySetNewValue(1));
    }

    [Fact]
    public void SeveralCausesShareOneSwitchOrFactor()
    {
        var lamp = new SceneObject("lamp");
        lamp.SetActiveCombined(false, "A");
        // The object is active only while no cause holds it off, so B cannot override A.
        lamp.SetActiveCombined(true, "B");
        Assert.False(lamp.ActiveSelf);
        lamp.SetActiveCombined(true, "A");
        Assert.True(lamp.ActiveSelf);

        var factors = new FloatMultiplierCollection();
        // A missing factor counts as 1, so setting x to 1 at first changes nothing. Returning it
        // to 1 later does, and it stays in the list.
        Assert.Equal([false, true, true, true], [factors.Set("x", 1), factors.Set("x", 2), factors.Set("y", 3), factors.Set("x", 1)]);
        Assert.Equal((3, "x=1, y=3, "), (factors.Product(), factors.Dump()));
    }
}
