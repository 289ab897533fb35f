namespace Pellimor.Content;

/// <summary>Keeps a widget over a place in the world, or at the edge of the screen that is nearest to it.</summary>
public sealed class WorldPin : Component
{
    internal Transform m_Target = null!;
    internal Vec3 m_Offset;

    /// <summary>The part of the screen that the widget stays in.</summary>
    internal Vec2 m_Min = new(0.05f, 0.25f);
    internal Vec2 m_Max = new(0.95f, 0.72f);

    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Vec2 point = Vec2.Clamp(camera.WorldToViewport(m_Target.Position + m_Offset).XY, m_Min, m_Max);
            Transform.Position = (point * new Vec2(Display.Width, Display.Height)).ToVec3();
        }
    }
}
