namespace Pellimor.Tests;

/// <summary>An engine test with a canvas of one unit to a pixel over a 1280 by 720 screen, and a hand on the mouse.</summary>
public abstract class CanvasTest : EngineTest
{
    protected CanvasTest()
    {
        Root = new SceneObject("Canvas", null, new UiTransform()).Add<Canvas>().UiTransform;
    }

    protected static Vec2 Middle => Display.Size / 2;

    protected UiTransform Root { get; }

    protected static SceneObject Node(Transform parent, float width = 100, float height = 100, float x = 0, float y = 0) =>
        new("Node", parent, new UiTransform { SizeDelta = new Vec2(width, height), AnchoredPosition = new Vec2(x, y) });

    /// <summary>Moves the mouse to a point measured from the middle of the screen.</summary>
    protected static void PointAt(float x, float y)
    {
        Devices.Mouse.MoveTo(Middle + new Vec2(x, y));
        Step();
    }

    protected static void ClickAt(float x, float y)
    {
        PointAt(x, y);
        Devices.Mouse.Left.Tap();
        Step(2);
    }

    protected static void Drag(Vec2 from, Vec2 to)
    {
        PointAt(from.X, from.Y);
        Devices.Mouse.Left.Press();
        Step();
        PointAt(float.Lerp(from.X, to.X, 0.5f), float.Lerp(from.Y, to.Y, 0.5f));
        PointAt(to.X, to.Y);
        Devices.Mouse.Left.Release();
        Step();
    }

    /// <summary>A view 300 high over content 900 high, scrolled to the top.</summary>
    protected T MakeScrollView<T>()
        where T : ScrollView, new()
    {
        SceneObject view = Node(Root, 200, 300);
        view.Add<Graphic>();
        view.Add<Mask>();
        return view.Add(new T { Content = Node(view.Transform, 200, 900, y: -300).UiTransform });
    }
}
