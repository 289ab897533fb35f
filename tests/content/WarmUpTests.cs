using Pellimor.Content;

namespace Pellimor.Tests;

public sealed class WarmUpTests : EngineTest
{
    // The window swallows a fault here, which would leave the rest unwarmed without a word.
    [Fact]
    public void WarmingAheadGetsThroughEveryDrawingAndAllTheCode() => GameScenes.WarmUpAhead();
}
