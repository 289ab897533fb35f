/*
 * Recomputes the camera's viewport from the widget's corners every frame, so it follows moves and
 * resizes.
 */
namespace Pellimor.Content;

/// <summary>Keeps a camera's picture inside this widget's rectangle.</summary>
public sealed class CameraWindow : Component
{
    internal Camera m_Camera = null!;

    protected override void LateUpdate()
    {
        var screen = new Vec2(Display.Width, Display.Height);
        // Dividing by the display size gives fractions: x 320 of 1280 becomes 0.25.
        Vec2 min = Transform.TransformPoint(UiTransform.Rect.Min.ToVec3()).XY / screen;
        Vec2 max = Transform.TransformPoint(UiTransform.Rect.Max.ToVec3()).XY / screen;
        m_Camera.Viewport = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
