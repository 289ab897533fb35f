/*
 * Supplies the fixture for tests of selectable widgets: a hub, a canvas, and helpers to add
 * widgets and send input. Deriving classes add their widgets in their constructors, after this one
 * has made Hub and Screen. Selection state is static and outlives a test, so the constructor and
 * Dispose put it back to known values. Tap and Click run the frames themselves, so a test can
 * check the result directly afterwards.
 */
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Pellimor.Tests;

/// <summary>A bare canvas and an input hub that steers by the arrows, Enter and Escape, or by a gamepad.</summary>
public abstract class SelectableTest : EngineTest
{
    protected SelectableTest()
    {
        // This is static, so without the reset a test would start with the move method of the one
        // before it.
        SelectableV2.lastMoveMethod = SelectableV2.MoveMethod.Pointer;
        Hub = new SceneObject("Hub").Add<TestHub>();
        Screen = new SceneObject("Canvas", null, new UiTransform()).Add<Canvas>().Transform;
    }

    protected TestHub Hub { get; }
    protected Transform Screen { get; }

    protected static string? Selected => SelectableV2.currentSelected?.Name;

    public override void Dispose()
    {
        // A test that fails between locking and unlocking would otherwise leave the selection
        // locked for the next one.
        SelectableV2.Lock(false);
        SelectionStack.SetRestoreFallbackSelection(0);
        base.Dispose();
    }

    /// <summary>Taps each key, with time between them for the hub's guard to lapse.</summary>
    protected static void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Devices.Keyboard[key].Tap();
            Step(8);
        }
    }

    protected static void Click(SelectableV2 widget)
    {
        Devices.Mouse.MoveTo(widget.GetGlobalPosition().XY);
        Devices.Mouse.Left.Tap();
        Step(8);
    }

    /// <summary>A rectangle of 100 by 40 with the component on it, placed from its parent's centre.</summary>
    protected T Add<T>(string name, T component, Component? parent = null, float x = 0, float y = 0, bool active = true) where T : Component
    {
        var node = new SceneObject(name, parent?.Transform ?? Screen, new UiTransform());
        // The node's active state is set before the component is added, so with active false the
        // caller can still fill in fields before the component starts.
        node.SetActive(active);
        node.UiTransform.SizeDelta = new Vec2(100, 40);
        node.UiTransform.AnchoredPosition = new Vec2(x, y);
        return node.Add(component);
    }

    protected SelectableButton AddButton(string name, Component? parent, float x = 0, float y = 0)
    {
        // The box gives the button a graphic on the same object for the pointer to hit.
        return Add(name, new Box(), parent, x, y).SceneObject.Add<SelectableButton>();
    }

    protected sealed class TestHub : WInput
    {
        public readonly ActionProcessor Across = new("across");
        public readonly ActionProcessor Along = new("along");
        public readonly ActionProcessor Accept = new("accept");
        public readonly ActionProcessor Cancel = new("cancel");

        /// <summary>
        /// Chain entries in the tests choose their priorities around this number: higher ones run
        /// before the widgets, lower ones after.
        /// </summary>
        protected override int uiNavPriority => 400;

        protected override void OnCreate()
        {
            base.OnCreate();
            // The positive key comes first, so Right and Up give positive values, matching the
            // stick axes bound to the same actions.
            Across.AddAxis("<Keyboard>/rightArrow", "<Keyboard>/leftArrow");
            Across.AddBinding("<Gamepad>/leftStick/x");
            Along.AddAxis("<Keyboard>/upArrow", "<Keyboard>/downArrow");
            Along.AddBinding("<Gamepad>/leftStick/y");
            Accept.AddBinding("<Keyboard>/enter");
            Cancel.AddBinding("<Keyboard>/escape");
            SetActionGroup("all", [Across, Along, Accept, Cancel]);
        }

        /// <summary>
        /// Passing null takes the group away again, so its actions do not outlast the hub.
        /// </summary>
        protected override void OnDestroy() => SetActionGroup("all", null);

        protected override void AcquireCurrentUiControlState(UiNavControlState ctrl)
        {
            (ctrl.horizontal, ctrl.vertical, ctrl.accept, ctrl.cancel) = (Across.axisValue, Along.axisValue, Accept.state, Cancel.state);
        }

        protected override bool OnBeforeUiNavigation(SourceSignalOutput sso) => true;

        protected override void OnAfterUiNavigation(SourceSignalOutput sso, ref Walker.WalkResult result)
        {
        }
    }
}
