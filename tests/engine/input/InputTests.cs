/*
 * Queues events on simulated devices, steps frames and reads what the devices and the action
 * m_Action make of them. Presses, taps and moves take effect in a later Step, and events that
 * would hide one another are spread over several frames, so the number of steps matters. Bindings
 * are added before Enable, and Read always steps one frame before it returns the value.
 */
namespace Pellimor.Tests;

public sealed class InputTests : EngineTest
{
    readonly InputAction m_Action = new("test");

    static Keyboard Keys => Devices.Keyboard;

    public override void Dispose()
    {
        // xUnit makes a new instance for each case and disposes of it afterwards, so no enabled
        // action is carried into the next one.
        m_Action.Disable();
        base.Dispose();
    }

    [Fact]
    public void TheLastEventsOfAnUnpluggedGamepadDoNotHoldUpTheOtherDevices()
    {
        var pad = Devices.Add(new Gamepad());
        pad.South.Tap();
        // The tap is still waiting when its device goes. The key press queued behind it has to get
        // through all the same.
        Devices.Remove(pad);
        Devices.Keyboard[Key.A].Press();

        Step(3);

        Assert.True(Devices.Keyboard[Key.A].IsPressed);
    }

    [Fact]
    public void TwoTapsWithinOneFrameAreBothSeen()
    {
        m_Action.Add(new InputBinding { Path = "<Keyboard>/space" });
        m_Action.Enable();
        Keys[Key.Space].Tap();
        Keys[Key.Space].Tap();

        // Press and release get a frame each, so two taps take four frames, and the fifth shows
        // that nothing is left over.
        Assert.Equal([1f, 0f, 1f, 0f, 0f], Enumerable.Range(0, 5).Select(_ => Read()));
    }

    [Fact]
    public void AClickIsSeenWhereItHappenedAndTheWheelLastsOneFrame()
    {
        Devices.Mouse.Roll(2);
        Devices.Mouse.MoveTo(new Vec2(10, 20));
        Devices.Mouse.Left.Press();
        // This move comes after the press, so it has to wait for the next frame. Merged into the
        // first, the click would seem to have happened at x = 500. The second frame then shows the
        // rest as a delta of 490.
        Devices.Mouse.MoveTo(new Vec2(500, 20));

        Step();
        Assert.Equal((true, new Vec2(10, 20), 240f), (Devices.Mouse.Left.WasPressed, Devices.Mouse.Position, Devices.Mouse.Scroll.Y));
        Step();
        Assert.Equal((false, new Vec2(490, 0), 0f), (Devices.Mouse.Left.WasPressed, Devices.Mouse.Delta, Devices.Mouse.Scroll.Y));
    }

    /// <summary>
    /// Opposite directions held together cancel out to 0, and the button counts only while its
    /// modifier is held.
    /// </summary>
    [Theory]
    [InlineData(1f, "right")]
    [InlineData(-1f, "left")]
    [InlineData(0f, "left", "right")]
    [InlineData(0f, "buttonSouth")]
    [InlineData(1f, "buttonSouth", "leftShoulder")]
    public void CompositesCombineTheirParts(float expected, params string[] held)
    {
        m_Action.AddComposite(Composites.Axis, null, ("Positive", "<Gamepad>/dpad/right"), ("Negative", "<Gamepad>/dpad/left"));
        m_Action.AddComposite(Composites.ButtonWithOneModifier, null, ("Button", "*/buttonSouth"), ("Modifier", "*/leftShoulder"));
        m_Action.Enable();
        var pad = Devices.Add(new Gamepad());
        pad.Controls.Where(control => !control.IsDerived && held.Contains(control.Name)).ToList().ForEach(control => control.Press());

        Assert.Equal(expected, Read());
        // Bindings are numbered with the composites and their parts: the axis is 0, its parts are
        // 1 and 2, so 3 is the second composite. The modifier is named first although it was added
        // last.
        Assert.Equal("Left Shoulder+Button South", m_Action.GetDisplayName(3));
    }

    /// <summary>
    /// Below the minimum the value is 0, and the sign survives. Between the limits it is stretched,
    /// and processors run from left to right: (0.4 - 0.2) / (0.6 - 0.2) = 0.5, times 3 is 1.5.
    /// </summary>
    [Theory]
    [InlineData("AxisDeadzone(min=0.2)", 0.19f, 0f)]
    [InlineData("AxisDeadzone(min=0.2)", -1f, -1f)]
    [InlineData("AxisDeadzone(min=0.2,max=0.6),Scale(factor=3)", 0.4f, 1.5f)]
    public void ProcessorsShapeTheValue(string processors, float tilt, float expected)
    {
        m_Action.Add(new InputBinding { Path = "<Gamepad>/leftStick/x", Processors = processors });
        m_Action.Enable();
        Devices.Add(new Gamepad()).LeftStick.X.Set(tilt);

        Assert.Equal(expected, Read(), 3);
    }

    [Fact]
    public void AGamepadPluggedInLaterWorksAndLetsGoWhenPulledOut()
    {
        List<string> events = [];
        m_Action.Add(new InputBinding { Path = "<Gamepad>/leftStick/up" });
        m_Action.Performed += control => events.Add($"performed {control.LocalPath}");
        m_Action.Cancelled += _ => events.Add("cancelled");
        m_Action.Enable();
        Step();

        var pad = Devices.Add(new Gamepad());
        pad.LeftStick.Push(Vec2.UnitY);
        // The stick is held for three frames but performs once, and removing the pad cancels the
        // action without any release.
        Step(3);
        Devices.Remove(pad);
        Step();

        Assert.Equal(["performed leftStick/up", "cancelled"], events);
    }

    [Theory]
    [InlineData(Key.K, "<Keyboard>/k")]
    [InlineData(Key.LeftShift, "<Keyboard>/leftShift")]
    [InlineData(Key.Escape, "cancelled")]
    [InlineData(Key.Backspace, null)]
    public void RebindingTakesOnlyANewPressThatFitsItsPatterns(Key key, string? expected)
    {
        // Enter is already down when the rebinding starts, so it must not be taken for the choice.
        Keys[Key.Enter].Press();
        Step();
        string? outcome = null;
        using var rebinding = new Rebinding { SettleTime = 0.05f, CancelPath = "<Keyboard>/escape" };
        rebinding.Require("<Keyboard>/<Key>", "<Mouse>/<Button>").Exclude("<Keyboard>/backspace");
        rebinding.OnChosen = path => outcome = path;
        rebinding.OnCancelled = () => outcome = "cancelled";
        rebinding.Start();

        // Neither input fits the required patterns: the wheel is not a mouse button, and a gamepad
        // is not listed at all.
        Devices.Mouse.Roll(1);
        Devices.Add(new Gamepad()).South.Press();
        StepSeconds(0.2f);
        Keys[key].Tap();
        // Longer than the settle time of 0.05, so a choice has been handed over by now. For the
        // excluded backspace nothing is called and the outcome stays null.
        StepSeconds(0.2f);

        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        m_Action.AddComposite(Composites.Axis, null, ("Positive", "<Keyboard>/d"), ("Negative", "<Keyboard>/a"));
        m_Action.Enable();
        Keys[Key.D].Press();
        // These frames take in the key press and whatever is allocated on first use, so that only
        // a settled frame is measured.
        Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Devices.Update();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    float Read()
    {
        Step();
        return m_Action.Value;
    }
}
