/*
 * Has Precompiler.Prepare compile three kinds of class ahead of use and checks, by the runtime's
 * own count of compiled methods, that work was done without any static initializer running.
 */
using System.Runtime;

namespace Pellimor.Tests;

public sealed class PrecompilerTests
{
    /// <summary>
    /// Kept outside Counter, because reading a static field of Counter could itself run the
    /// initializer.
    /// </summary>
    static bool s_Initialized;

    [Fact]
    public void CompilesAheadWithoutRunningAStaticConstructor()
    {
        // Counting only this thread keeps out methods that other threads compile meanwhile.
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Precompiler.Prepare(typeof(Counter));
        Precompiler.Prepare(typeof(Shape));
        Precompiler.Prepare(typeof(Box<>));
        Assert.True(JitInfo.GetCompiledMethodCount(currentThread: true) >= compiled + 3);
        Assert.False(s_Initialized);
    }

    sealed class Counter
    {
        static readonly int s_Start = Initialize();

        /// <summary>
        /// This makes the constructor depend on the static field, so compiling it comes close to
        /// running Initialize.
        /// </summary>
        int m_Count = s_Start;

        public int Next() => ++m_Count;

        static int Initialize()
        {
            s_Initialized = true;
            return 1;
        }
    }

    abstract class Shape
    {
        public abstract float Area();

        public float Twice() => 2 * Area();
    }

    sealed class Box<T>(T value)
    {
        public T Value => value;
    }
}
