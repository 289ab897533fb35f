namespace Tobrel.UI;

/// <summary>A rectangle on a canvas, as its centre and its size.</summary>
public struct UiRect2D(Vec3 center, Vec2 size)
{
    public Vec3 center = center;
    public Vec2 size = size;

    public readonly Vec2 extents => size * 0.5f;

    public readonly float left => center.X - extents.X;

    public readonly float right => center.X + extents.X;

    public readonly float bottom => center.Y - extents.Y;

    public readonly float top => center.Y + extents.Y;

    public void Shift(float x, float y) => center += new Vec3(x, y, 0f);

    /// <summary>Where a rectangle with this pivot must stand to lie on this one.</summary>
    public readonly Vec3 GetCenterForPivot(Vec2 pivot) => center + new Vec3(Vec2.Clamp(pivot, Vec2.Zero, Vec2.One) * size - extents, 0f);
}
