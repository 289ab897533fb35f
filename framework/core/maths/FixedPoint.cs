/*
 * Stores floats as 16-bit integers by multiplying them by a divider and cutting off the rest, so
 * reading back needs the same divider. With 100, 1.239 is stored as 123 and returns as 1.23.
 */
namespace Tobrel;

/// <summary>Floats packed into 16-bit integers.</summary>
public static class FixedPoint
{
    /// <summary>A vector in six bytes.</summary>
    public struct Vector3Short
    {
        public short x;
        public short y;
        public short z;

        public Vector3Short(Vec3 v3, int div = DefaultDivider)
        {
            Set(v3, div);
        }

        public void Set(Vec3 v3, int div = DefaultDivider) => (x, y, z) = (ToShort(v3.X, div), ToShort(v3.Y, div), ToShort(v3.Z, div));

        public readonly Vec3 Get(int div = DefaultDivider) => new Vec3(x, y, z) / div;
    }

    public const int DefaultDivider = 100;

    /// <summary>
    /// With the default divider the value must lie within about -327.68 to 327.67.
    /// </summary>
    public static short ToShort(float v, int div = DefaultDivider) => (short)(int)(v * div);

    public static float FromShort(short s, int div = DefaultDivider) => (float)s / div;

    public static ushort ToUShort(float v, int div = DefaultDivider) => (ushort)(int)(v * div);

    public static float FromUShort(ushort s, int div = DefaultDivider) => (float)s / div;
}
