namespace Tobrel;

public static partial class Helper
{
    /// <summary>A source of random numbers, with the ranges, rolls and picks that game rules use.</summary>
    [Shared]
    public abstract class RandomProviderBase
    {
        /// <summary>From 0 up to but not including 1.</summary>
        public abstract double NextDouble();

        /// <summary>Never negative.</summary>
        public abstract int NextInt();

        public float NextFloat() => (float)NextDouble();

        public float Range(float min, float max) => min + (max - min) * Math.Clamp(NextFloat(), 0, 1);

        public float Range(Vec2 xy) => Range(xy.X, xy.Y);

        /// <summary>From the lower bound up to but not including the higher. Equal bounds still use up a draw.</summary>
        public int Range(int min, int max) => _FoldIntoRange(NextInt(), min, max);

        public int RangeIntInclusive((int x, int y) r) => Range(r.x, r.y + 1);

        public int RangeIntInclusive(Vec2 r) => Range((int)r.X, (int)r.Y + 1);

        public int RangeInList<T>(IReadOnlyCollection<T> list) => list.Count == 0 ? -1 : Range(0, list.Count);

        public bool Roll(float odd) => Roll(odd, out _);

        public bool Roll(float odd, out float outValue)
        {
            outValue = NextFloat();
            return odd >= outValue;
        }

        /// <summary>Draws only for the components whose bounds differ.</summary>
        public Vec3 VectorRange(Vec3 min, Vec3 max) => new(_Axis(min.X, max.X), _Axis(min.Y, max.Y), _Axis(min.Z, max.Z));

        public Vec3 RangeInBounds(Bounds b) => VectorRange(b.Min, b.Max);

        public Vec3 UnitVector3() => V3.Direction(Vec3.Zero, new Vec3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f)));

        public Vec2 UnitVector2()
        {
            var unit = V3.Direction(Vec3.Zero, new Vec3(Range(-1f, 1f), Range(-1f, 1f), 0));
            return new Vec2(unit.X, unit.Y);
        }

        /// <summary>Returns the index picked, or -1 when there is nothing to pick.</summary>
        public int PickOneFromArray<T>(T[]? array, out T item) => _Pick(array, out item);

        public int PickOneFromList<T>(List<T>? list, out T item, bool remove = false)
        {
            int index = _Pick(list, out item);
            if (remove && index >= 0)
            {
                list!.RemoveAt(index);
            }

            return index;
        }

        /// <summary>Swaps random pairs (as many as the list is long when the count is negative). Not a uniform shuffle.</summary>
        public void ShuffleList<T>(List<T> list, int pairCount = -1)
        {
            for (int left = pairCount < 0 ? list.Count : pairCount; left > 0; left--)
            {
                list.SwapIndex(Range(0, list.Count), Range(0, list.Count));
            }
        }

        float _Axis(float min, float max) => min == max ? min : Range(min, max);

        int _Pick<T>(IReadOnlyList<T>? list, out T item)
        {
            int index = list == null ? -1 : RangeInList(list);
            item = index < 0 ? default! : list![index];
            return index;
        }
    }

    static int _FoldIntoRange(int draw, int min, int max) =>
        min == max ? min : (int)(Math.Min(min, max) + draw % Math.Abs((long)max - min));
}
