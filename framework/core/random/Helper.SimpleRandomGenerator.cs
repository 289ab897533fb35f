/*
 * Combines two 16-bit multiply-with-carry sequences, one started from the seed and one from a
 * constant, into non-negative ints, which the floats and ranges are derived from. Reset restores
 * both halves, so the sequence repeats from its first number.
 */
namespace Tobrel;

public static partial class Helper
{
    /// <summary>A tiny multiply-with-carry generator for effects that want to repeat their own sequence.</summary>
    [Shared]
    public sealed class SimpleRandomGenerator(int seed)
    {
        public const int RAND_MAX = int.MaxValue;
        const int FirstCarry = 8484;

        readonly int m_OriginalSeed = seed;
        int m_Seed = seed;
        int m_Next = FirstCarry;

        public void Reset()
        {
            m_Seed = m_OriginalSeed;
            m_Next = FirstCarry;
        }

        public int GetNextInt()
        {
            // The low 16 bits are multiplied, and the high bits are added back as the carry.
            m_Seed = 36969 * (m_Seed & 0xFFFF) + (m_Seed >> 16);
            m_Next = 18000 * (m_Next & 0xFFFF) + (m_Next >> 16);
            // The mask clears the sign bit, which keeps the result in 0..RAND_MAX.
            return ((m_Seed << 16) + m_Next) & RAND_MAX;
        }

        /// <summary>
        /// Dividing by RAND_MAX itself means that 1 can come out.
        /// </summary>
        public float GetNextFloat() => (float)(GetNextInt() / (double)RAND_MAX);

        public float Range(float min, float max) => min + (max - min) * GetNextFloat();

        public int Range(int min, int max) => _FoldIntoRange(GetNextInt(), min, max);

        public Vec3 VectorRange(Vec3 min, Vec3 max)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                // An axis with equal bounds uses up no draw, which matters when a sequence has to
                // repeat.
                if (min[axis] != max[axis])
                {
                    min[axis] = Range(min[axis], max[axis]);
                }
            }

            return min;
        }
    }
}
