/*
 * Keeps 55 numbers in a ring, in slots 1 to 55, and makes each new one by subtracting one slot
 * from another. The constructor fills and mixes the ring from the seed, and _RawSample then steps
 * both indices and overwrites a slot. The other draws build on that step. GetState and SetState
 * carry the ring together with its indices, since either alone would not continue the sequence.
 */
namespace Tobrel.Internal;

/// <summary>
/// Knuth's subtractive generator. It is our own so that a seed gives the same numbers everywhere and its state can be copied.
/// </summary>
[Shared]
public class Random
{
    const int MBIG = int.MaxValue;
    const int MSEED = 161803398;
    /// <summary>
    /// One marker, two indices and the 56 slots of the array.
    /// </summary>
    const int StateLength = 59;
    const int StateMarker = 85;

    readonly int[] SeedArray = new int[56];
    int inext;
    int inextp = 21;

    public Random()
        : this((int)(Host.UtcNow.Ticks / TimeSpan.TicksPerMillisecond))
    {
    }

    public Random(int Seed)
    {
        // Math.Abs throws on int.MinValue, hence the special case. A seed and its negative, such
        // as 5 and -5, give the same sequence.
        int mj = MSEED - (Seed == int.MinValue ? int.MaxValue : Math.Abs(Seed));
        int mk = 1;
        SeedArray[55] = mj;
        for (int i = 1; i < 55; i++)
        {
            // Since 21 and 55 share no factor, this visits slots 1 to 54 once each, in the order
            // 21, 42, 8 and so on.
            int ii = 21 * i % 55;
            SeedArray[ii] = mk;
            mk = _Wrap(mj - mk);
            mj = SeedArray[ii];
        }

        for (int round = 0; round < 4; round++)
        {
            for (int i = 1; i <= 55; i++)
            {
                SeedArray[i] = _Wrap(SeedArray[i] - SeedArray[1 + (i + 30) % 55]);
            }
        }
    }

    public virtual int Next() => _RawSample();

    public virtual int Next(int minValue, int maxValue)
    {
        if (minValue > maxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(minValue), "Min-max value is not correct");
        }

        // Held as a long because the span of two ints can exceed int.MaxValue.
        long range = (long)maxValue - minValue;
        return (int)(minValue + (long)((range <= int.MaxValue ? Sample() : _LargeRangeSample()) * range));
    }

    public virtual int Next(int maxValue)
    {
        return maxValue >= 0
            ? (int)(Sample() * maxValue)
            : throw new ArgumentOutOfRangeException(nameof(maxValue), "maxValue must be positive");
    }

    public virtual double NextDouble() => Sample();

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)_RawSample();
        }
    }

    public int[] GetState() => [StateMarker, inext, inextp, .. SeedArray];

    public void SetState(int[] saveState)
    {
        if (saveState.Length != StateLength)
        {
            throw new ArgumentException($"Tobrel.Internal.Random.SetState expects int[59] but got {saveState.Length}");
        }

        // Reading starts at 1 because entry 0 holds the marker.
        inext = saveState[1];
        inextp = saveState[2];
        saveState.AsSpan(3).CopyTo(SeedArray);
    }

    protected virtual double Sample() => _RawSample() * (1.0 / MBIG);

    static int _Wrap(int value) => value < 0 ? value + MBIG : value;

    int _RawSample()
    {
        inext = inext % 55 + 1;
        inextp = inextp % 55 + 1;
        int value = SeedArray[inext] - SeedArray[inextp];
        // MBIG is lowered by one so that Sample stays below 1. A negative difference wraps round:
        // -1 becomes MBIG - 1.
        return SeedArray[inext] = value == MBIG ? MBIG - 1 : _Wrap(value);
    }

    double _LargeRangeSample()
    {
        double value = _RawSample();
        // The second draw picks the sign. Adding MBIG - 1 shifts the result to 0..2 * MBIG - 2,
        // and the divisor, larger by one, keeps it below 1.
        return ((_RawSample() % 2 == 0 ? -value : value) + (MBIG - 1)) / (2.0 * MBIG - 1);
    }
}
