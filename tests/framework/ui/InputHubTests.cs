/*
 * Checks how the input hub turns device state into widget signals, calls along the priority chain
 * and the current control method. Register adds chain entries and Listener is the selected widget;
 * both write to m_Calls, so its order shows who ran before whom. Input is queued on Devices and
 * takes effect once Step runs a frame.
 */
using Tobrel.Input;
using Tobrel.UI.SV2;

namespace Pellimor.Tests;

public sealed class InputHubTests : SelectableTest
{
    readonly List<string> m_Calls = [];
    readonly List<WInput.InputChain> m_Entries = [];
    readonly Listener m_Widget;

    public InputHubTests()
    {
        // The widget shares m_Calls with the chain entries, and it must be selected to receive
        // signals from the hub.
        m_Widget = Add("widget", new Listener { Calls = m_Calls });
        m_Widget.Select();
    }

    public override void Dispose()
    {
        // Chain entries are registered through static calls, so they are removed here before the
        // base class tears down the scene.
        m_Entries.ForEach(WInput.RemoveInputChain);
        base.Dispose();
    }

    /// <summary>
    /// The hub's UI navigation sits at priority 400, so the widget hears Down after 500 and before
    /// 300, and after the entry that is also at 400. An endsAt of 0 matches no entry, so in the
    /// first two rows just the widget can stop the chain.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "500 400 Down 300")]
    [InlineData(true, 0, "500 400 Down")]
    [InlineData(false, 400, "500 400")]
    public void TheChainRunsFromTheTopUntilSomethingEndsIt(bool consumes, int endsAt, string expected)
    {
        m_Widget.Consumes = consumes;
        // The priorities are registered out of order, so the expected order can come from sorting
        // alone.
        foreach (int priority in new[] { 400, 300, 500 })
        {
            Register(priority, ends: priority == endsAt);
        }

        Devices.Keyboard[Key.DownArrow].Press();
        Step();

        Assert.Equal(expected, string.Join(' ', m_Calls));
    }

    [Fact]
    public void AHeldKeyFiresAtOnceThenAfterAPauseThenFaster()
    {
        int SignalsIn(float seconds)
        {
            m_Calls.Clear();
            // Rounding keeps the frame count whole despite float error: 0.28 s at 0.004 s a frame
            // is 70 frames.
            Step((int)MathF.Round(seconds / 0.004f), 0.004f);
            return m_Calls.Count;
        }
        Devices.Keyboard[Key.DownArrow].Press();

        Assert.Equal(1, SignalsIn(0.28f));
        Assert.Equal(10, SignalsIn(0.7f));
        // This stretch is run but not counted, so that the next half second measures the faster
        // repeat alone.
        SignalsIn(0.1f);
        Assert.InRange(SignalsIn(0.5f), 20, 25);
    }

    [Fact]
    public void ABouncedDecideReachesNeitherTheWidgetNorTheGame()
    {
        m_Widget.Consumes = true;
        Register(10, ends: false);
        Devices.Keyboard[Key.Enter].Tap();
        Devices.Keyboard[Key.Enter].Press();

        Step(3);

        // The widget consumes the first Decide at 400, which keeps that frame from reaching
        // priority 10. Of the remaining frames one gets there, so the second press is withheld
        // from both.
        Assert.Equal(["Decide", "10"], m_Calls);
    }

    [Theory]
    [InlineData(0.9f, 0.7f, "Right")]
    [InlineData(0.9f, 0.8f, "Up")]
    public void TheStickGivesADirectionAndTheLastDeviceSetsTheControlMethod(float x, float y, string expected)
    {
        Devices.Add(new Gamepad()).LeftStick.Push(new Vec2(x, y));
        Step(3);
        Assert.Equal((expected, ControlMethod.Gamepad), (m_Calls.Single(), WInput.currentControlMethod));

        Tap(Key.Enter);
        Assert.Equal(ControlMethod.Keyboard, WInput.currentControlMethod);
    }

    [Fact]
    public void ANewHubStartsOnTheKeyboardWhateverDeviceTheLastOneSawLast()
    {
        var jump = new ActionProcessor("jump");
        jump.AddBinding("<Gamepad>/buttonNorth");
        Hub.SetActionGroup("pad", [jump]);
        Devices.Add(new Gamepad()).North.Tap();
        Step(3);
        Assert.Equal(ControlMethod.Gamepad, WInput.currentControlMethod);
        // The control method is static and still reads Gamepad here, so the Keyboard result below
        // has to come from the new hub starting up.
        Hub.SceneObject.Destroy();
        Devices.Clear();
        SelectableV2.lastMoveMethod = SelectableV2.MoveMethod.Pointer;

        new SceneObject("Hub").Add<TestHub>();
        Step();

        Assert.Equal(ControlMethod.Keyboard, WInput.currentControlMethod);
    }

    [Fact]
    public void ASimulatedActionHoldsUntilItIsTurnedOff()
    {
        // Actions are driven by the name they were built with, and the value shows up after the
        // next frame.
        WInput.DriveAxis("across", -0.6f);
        Step();
        Assert.Equal((true, -0.6f), (Hub.Across.state, Hub.Across.axisValue));

        WInput.DriveInput("across", WInput.DriveType.Off);
        // This hub has no action called jump, so the call logs a problem, which the last line
        // expects.
        WInput.DriveInput("jump", WInput.DriveType.On);
        Step();
        Assert.Equal((false, 0f), (Hub.Across.state, Hub.Across.axisValue));
        AssertProblem("DriveInput failed to find action jump");
    }

    [Fact]
    public void TheNormalisedWheelIsANumberBeforeAndAtTheFirstNotch()
    {
        // A result that was not a number would fail this comparison, as NaN does not equal 0.
        Assert.Equal(0, WInput.GetMouseScrollNormalized().Y);

        Devices.Mouse.Roll(-100);
        Step();
        Assert.Equal(-2, WInput.GetMouseScrollNormalized().Y);
    }

    [Fact]
    public void BindingsAreNamedByGroupAndSavedByIndex()
    {
        var action = Hub.Across;
        action.AddCombinationBinding("<Gamepad>/leftShoulder", "<Gamepad>/dpad/up");
        action.AddCombinationBinding("<Gamepad>/leftShoulder", "<Gamepad>/dpad/down");
        // The icon comes from the last control of the combination, not from the shoulder button
        // held with it. The second combination leaves no entry: index 1 still names the first one,
        // and index 2 is null.
        Assert.Equal("gamepad-dpad-up", action.GetBindingNameInfo(ControlMethod.Gamepad, 1)!.GetIconName());
        Assert.Null(action.GetBindingNameInfo(ControlMethod.Gamepad, 2));
        Assert.Equal("leftArrow", action.GetBindingNameInfo(ControlMethod.Keyboard, 0, "negative")!.GetIconName());

        var saved = new CustomKeyData();
        action.SaveConfigToData(saved);
        // Indexes 0 and 4 are missing because the axis and the combination each take an index of
        // their own ahead of their parts.
        Assert.Equal([1, 2, 3, 5, 6], saved.bindings.Select(binding => binding.bindingIndex));

        // Of the three indexes just 2 takes effect, the axis's negative part, so Left Arrow
        // becomes Q. Index 0 is no part, 99 is past the end, and both are passed over.
        saved.bindings = [.. new[] { 0, 2, 99 }.Select(i => saved.bindings[0] with { bindingIndex = i, path = "<Keyboard>/q" })];
        action.LoadConfigFromData(saved);
        Assert.Equal("Q/Right Arrow", action.GetBindingNameInfo(ControlMethod.Keyboard)!.readableName);
    }

    void Register(int priority, bool ends)
    {
        m_Entries.Add(new WInput.InputChain { priority = priority, run = Run });
        WInput.AddInputChain(m_Entries[^1]);

        void Run(WInput.StateControl sc)
        {
            // The call is recorded before the chain may be ended, so an entry that ends it is
            // still listed.
            m_Calls.Add($"{priority}");
            if (ends)
            {
                sc.EndInputChain();
            }
        }
    }

    sealed class Listener : SelectableV2
    {
        public List<string> Calls = [];
        public bool Consumes;

        public override void OnUIControl(Walker.WalkEvent sc)
        {
            Calls.Add($"{sc.signal}");
            if (Consumes)
            {
                sc.Consume();
            }
        }
    }
}
