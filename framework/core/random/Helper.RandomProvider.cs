/*
 * Wraps the internal generator with a remembered seed and a draw counter. Setup is the one place
 * that seeds: the constructor and Restart go through it, and it resets the counter too. The base
 * class builds its ranges and picks on the two draws overridden here, so those are counted as
 * well.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel;

public static partial class Helper
{
    /// <summary>A seeded provider that counts its draws and can be restarted or cloned.</summary>
    [Shared]
    public class RandomProvider : RandomProviderBase
    {
        Internal.Random func;

        public RandomProvider(int seed)
        {
            Setup(seed);
        }

        /// <summary>Draws since the last seeding.</summary>
        public int seq { get; private set; }
        public int lastSeed { get; private set; }

        [MemberNotNull(nameof(func))]
        public void Setup(int seed)
        {
            lastSeed = seed;
            func = new Internal.Random(seed);
            seq = 0;
        }

        public void Restart() => Setup(lastSeed);

        public RandomProvider Clone(bool alsoClonePosition)
        {
            var clone = new RandomProvider(lastSeed);
            if (alsoClonePosition)
            {
                // Copying the state puts the clone at this provider's next number without
                // replaying the draws.
                clone.func.SetState(func.GetState());
            }

            return clone;
        }

        public void FastForward(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // An int and a double each take one step of the generator, so skipping ints also
                // passes over doubles. A count of 0 or less does nothing.
                NextInt();
            }
        }

        public override double NextDouble()
        {
            seq++;
            return func.NextDouble();
        }

        public override int NextInt()
        {
            seq++;
            return func.Next();
        }

        public override string ToString() => $"seed {lastSeed} seq {seq}";
    }
}
