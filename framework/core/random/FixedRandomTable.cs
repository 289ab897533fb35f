/*
 * Serves random numbers from two tables filled in the constructor, one of doubles and one of ints.
 * The static methods forward to one shared instance, whose inherited ranges and rolls end in
 * NextDouble or NextInt. Both read through _Advance and share its pointer, so a draw of one kind
 * also moves the other along.
 */
namespace Tobrel;

/// <summary>Cosmetic randomness: a short table, drawn once and served round and round.</summary>
[Shared]
public sealed class FixedRandomTable : Helper.RandomProviderBase
{
    public const int PATTERNSIZE = 128;

    static readonly FixedRandomTable s_Instance = new();

    readonly double[] m_CachedRandomTable;
    readonly int[] m_CachedRandomTableInt;
    int m_TablePointer;

    public FixedRandomTable(int tableSize = PATTERNSIZE)
    {
        // Seeded from the clock, so the tables differ from run to run.
        var source = new Internal.Random();
        m_CachedRandomTable = [.. Enumerable.Range(0, tableSize).Select(_ => source.NextDouble())];
        m_CachedRandomTableInt = [.. Enumerable.Range(0, tableSize).Select(_ => source.Next())];
    }

    public static FixedRandomTable Instance => s_Instance;

    public static float GetNextFloat() => s_Instance.NextFloat();

    public static float GetRange(float min, float max) => s_Instance.Range(min, max);

    public static int GetRange(int min, int max) => s_Instance.Range(min, max);

    public static int GetNextInt(int max) => s_Instance.Range(0, max);

    public static bool RollChance(float odd) => s_Instance.Roll(odd);

    public static Vec3 GetUnitVector3() => s_Instance.UnitVector3();

    public static Vec2 GetUnitVector2() => s_Instance.UnitVector2();

    public override double NextDouble() => m_CachedRandomTable[_Advance()];

    public override int NextInt() => m_CachedRandomTableInt[_Advance()];

    int _Advance()
    {
        int index = m_TablePointer;
        // Index 127 is followed by 0, so the same values come round again after 128 draws.
        m_TablePointer = (index + 1) % PATTERNSIZE;
        return index;
    }
}
