/*
 * Moves, presses and rolls simulated devices over a canvas and checks which component hears of it
 * and how the controls respond. Positions passed to ClickAt, PointAt and Drag count from the
 * middle of the screen, while Pointer.GraphicAt takes screen positions, hence Middle. Listener
 * writes down the events it gets, so a test can compare their order as well as their number.
 */
namespace Pellimor.Tests;

public class PointerTests : CanvasTest
{
    [Fact]
    public void EventsGoToTheNearestHandlerAboveTheGraphic()
    {
        Listener button = Node(Root, 200, 200).Add<Listener>();
        Node(button.Transform, 50, 50).Add<Image>();

        // This is inside the button's rectangle but outside the image of 50 by 50, and a rectangle
        // without a graphic catches nothing. Only the click at the centre meets the image and
        // climbs to the listener on its parent.
        ClickAt(90, 90);
        ClickAt(0, 0);
        PointAt(300, 0);

        Assert.Equal(["enter", "down", "up", "click", "exit"], button.Heard);
    }

    [Fact]
    public void BlockersMasksAndGroupsDecideWhatIsUnderThePointer()
    {
        SceneObject window = Node(Root, 100, 100);
        window.Add<Mask>();
        Graphic inner = Node(window.Transform, 400, 400).Add<Graphic>();
        Assert.Same(inner, Pointer.GraphicAt(Middle));
        // The inner graphic reaches 200 to each side, but the mask ends at 50, so 80 is cut off
        // for the pointer too.
        Assert.Null(Pointer.GraphicAt(Middle + new Vec2(80, 0)));

        Canvas above = new SceneObject("Above", null, new UiTransform()).Add(new Canvas { SortOrder = 1 });
        Graphic blocker = Node(above.Transform).Add<Graphic>();
        Assert.Same(blocker, Pointer.GraphicAt(Middle));

        // The upper canvas still sorts first; its group now lets the pointer through to what lies
        // below.
        above.SceneObject.Add<CanvasGroup>().BlocksPointer = false;
        Assert.Same(inner, Pointer.GraphicAt(Middle));
    }

    [Fact]
    public void AScrollViewMovesByWheelAndDragWithoutClickingItsRows()
    {
        var view = MakeScrollView<ScrollView>();
        Listener row = Node(view.Content, 200, 900).Add<Listener>();
        row.SceneObject.Add<Graphic>();
        PointAt(0, 0);

        // The view starts at the top, position 1, so rolling up must not carry it past the end.
        Devices.Mouse.Roll(3);
        Step();
        Assert.Equal(1, view.VerticalNormalizedPosition);
        Devices.Mouse.Roll(-1);
        Step();
        Assert.Equal(0.9f, view.VerticalNormalizedPosition, 3);

        // Dragging upwards pulls the content up and so lowers the position. The row is 900 tall
        // and can stay under the pointer from press to release, which without the drag would make
        // a click.
        Drag(new Vec2(0, -120), new Vec2(0, 120));
        Assert.Equal(0.7f, view.VerticalNormalizedPosition, 3);
        Assert.DoesNotContain("click", row.Heard);

        // The content is now much shorter than the place it was scrolled to, and the next step has
        // to bring it back.
        view.Content.SetHeight(100);
        Step();
        Assert.Equal(100, view.Content.LocalPosition.Y, 3);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        Slider slider = Node(Root, 200, 20).Add(new Slider { MinValue = 10, MaxValue = 20 });
        slider.SceneObject.Add<Graphic>();
        List<float> values = [];
        slider.ValueChanged += values.Add;

        // Over a width of 200, x = -50 is a quarter of the way, giving 10 + 0.25 * 10 = 12.5. The
        // drag passes x = 50 for 17.5 and ends at 150, beyond the slider, where the value stops at
        // 20.
        Drag(new Vec2(-50, 0), new Vec2(150, 0));

        Assert.Equal([12.5f, 17.5f, 20], values);
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersAndEscapeRestoresTheOldText()
    {
        SceneObject node = Node(Root);
        // The text is two visible characters of three code points each, so one backspace has to
        // remove three code points together.
        TextField field = node.Add(new TextField { Label = node.Add<Label>(), Text = "ที่นี่" });
        field.Activate();
        Step();

        Devices.Keyboard[Key.Backspace].Tap();
        // The tap is a press and a release, which arrive in separate frames.
        Step(2);
        Devices.Keyboard.Type("<b>");
        Step();
        // What is typed has to appear letter by letter and not be taken for bold markup.
        Assert.Equal("ที่<b>", field.Label.Arranged.PlainText);

        Devices.Keyboard[Key.Escape].Tap();
        Step();
        Assert.Equal(("ที่นี่", true, false), (field.Text, field.WasCancelled, field.IsFocused));
    }

    sealed class Listener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerEnter(PointerEvent eventData) => Heard.Add("enter");

        public void OnPointerExit(PointerEvent eventData) => Heard.Add("exit");

        public void OnPointerDown(PointerEvent eventData) => Heard.Add("down");

        public void OnPointerUp(PointerEvent eventData) => Heard.Add("up");

        public void OnPointerClick(PointerEvent eventData) => Heard.Add("click");
    }
}
