/*
 * Checks that a fault caught on another thread reaches the log file with its message and its
 * stack. The exception has to be thrown for real, since only throwing fills in the stack.
 */
using System.Runtime.CompilerServices;
using Pellimor.Desktop;

namespace Pellimor.Tests;

public sealed class FatalErrorTests : EngineTest
{
    [Fact]
    public void AFaultFromAnotherThreadIsLoggedWithItsStack()
    {
        Exception? escaped = null;
        var thread = new Thread(() =>
        {
            try
            {
                ThrowDeepDown();
            }
            catch (InvalidOperationException fault)
            {
                escaped = fault;
            }
        });
        thread.Start();
        thread.Join();

        FatalError.Record(escaped);

        // The log is closed first, so that its text is complete on disk when it is read.
        Log.CloseFile();
        string log = File.ReadAllText(Path.Join(Platform.DataFolder, "log.txt"));
        Assert.Contains("Error: The game stopped: System.InvalidOperationException: The wheel came off.", log);
        Assert.Contains($"at {typeof(FatalErrorTests).FullName}.{nameof(ThrowDeepDown)}()", log);
        Assert.Single(TakeProblems());
    }

    /// <summary>
    /// Inlining would drop this method's own frame from the stack, and the test looks for its name
    /// there.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void ThrowDeepDown() => throw new InvalidOperationException("The wheel came off.");
}
