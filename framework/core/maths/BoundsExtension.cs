namespace Tobrel;

/// <summary>Small additions to bounding boxes.</summary>
public static class BoundsExtension
{
    public static Bounds CreateScaledCopy(this Bounds b, float x, float y, float z) => new(b.Center, b.Size * new Vec3(x, y, z));
}
