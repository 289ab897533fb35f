using System.Runtime.InteropServices;

namespace Tobrel;

// Bit flags in integers and enums.
public static partial class Helper
{
    /// <summary>True when any bit is shared.</summary>
    public static bool HasFlag(int v, int mask) => (v & mask) != 0;

    public static bool HasFlag(uint v, uint mask) => (v & mask) != 0;

    public static void AddFlag<T>(ref T v, T mask)
        where T : unmanaged
    {
        SetFlag(ref v, mask, true);
    }

    public static void RemoveFlag<T>(ref T v, T mask)
        where T : unmanaged
    {
        SetFlag(ref v, mask, false);
    }

    /// <summary>Sets or clears bits of an integer or an enum of any width, without boxing it.</summary>
    public static void SetFlag<T>(ref T v, T mask, bool on)
        where T : unmanaged
    {
        Span<byte> bits = MemoryMarshal.AsBytes(new Span<T>(ref v));
        Span<byte> maskBits = MemoryMarshal.AsBytes(new Span<T>(ref mask));
        for (int i = 0; i < bits.Length; i++)
        {
            bits[i] = (byte)(on ? bits[i] | maskBits[i] : bits[i] & ~maskBits[i]);
        }
    }
}
