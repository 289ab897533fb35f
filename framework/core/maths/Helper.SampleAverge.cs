/*
 * Keeps the latest samples in a fixed array and computes averages and extremes from them on
 * request. Add writes at m_NextPtr and wraps round, so the oldest sample is overwritten once the
 * ring is full. The first m_Added slots are the valid ones, which is why the readers span just
 * those and ignore age order. The capacity must be at least 1.
 */
namespace Tobrel;

public static partial class Helper
{
    /// <summary>A ring of the last few samples.</summary>
    public abstract class SampleAvergeBase<T>(int sample)
    {
        protected readonly int m_AllSample = sample;
        protected readonly T[] m_Samples = new T[sample];
        protected int m_Added;
        protected int m_NextPtr;

        public int Count => m_Added;

        public virtual void Add(T data)
        {
            m_Samples[m_NextPtr] = data;
            m_NextPtr = (m_NextPtr + 1) % m_AllSample;
            // Stops growing at the capacity: in a ring of 3, the fourth sample replaces slot 0 and
            // Count stays 3.
            m_Added = Math.Min(m_Added + 1, m_AllSample);
        }

        public virtual void Clear()
        {
            // Old values stay in the array but are out of reach, since readers stop at m_Added.
            m_Added = 0;
            m_NextPtr = 0;
        }
    }

    /// <summary>The mean and extremes of the last few floats.</summary>
    public sealed class SampleAvergeFloat(int sample) : SampleAvergeBase<float>(sample)
    {
        // Both start at 0 and survive Clear: the wheel normaliser counts on that.
        float m_AllTimeMin;
        float m_AllTimeMax;

        public override void Add(float data)
        {
            base.Add(data);
            m_AllTimeMin = MathF.Min(m_AllTimeMin, data);
            m_AllTimeMax = MathF.Max(m_AllTimeMax, data);
        }

        public float GetAverage()
        {
            float sum = 0;
            foreach (float value in m_Samples.AsSpan(0, m_Added))
            {
                sum += value;
            }

            // SafeDiv makes the average of no samples 0.
            return MathHelper.SafeDiv(sum, m_Added);
        }

        public Vec2 GetLocalMinMax()
        {
            // Starts from a real sample, because starting from 0 would report a minimum of 0 for
            // samples that are all positive. X holds the minimum and Y the maximum.
            var range = new Vec2(m_Added > 0 ? m_Samples[0] : 0);
            foreach (float value in m_Samples.AsSpan(0, m_Added))
            {
                range = new Vec2(MathF.Min(range.X, value), MathF.Max(range.Y, value));
            }

            return range;
        }

        /// <summary>
        /// The midpoint of the extremes, not a mean: after 4 and 10 it is 5, because the minimum is
        /// still 0.
        /// </summary>
        public float GetAverageAllTimeMinMax() => (m_AllTimeMin + m_AllTimeMax) / 2;
    }

    /// <summary>The mean of the last few vectors.</summary>
    public sealed class SampleAvergeVector3(int sample) : SampleAvergeBase<Vec3>(sample)
    {
        public Vec3 GetAverage()
        {
            Vec3 sum = Vec3.Zero;
            foreach (Vec3 value in m_Samples.AsSpan(0, m_Added))
            {
                sum += value;
            }

            return sum / Math.Max(m_Added, 1);
        }

        /// <summary>Always zero: extremes are not tracked for vectors.</summary>
        public Vec3 GetAverageMinMax() => Vec3.Zero;
    }
}
