using Actor;
using Pellimor.Playtest;
using UI;

namespace Pellimor.Tests;

public sealed class StreetBeatTests : FlowTest
{
    [Theory]
    [InlineData(null, "did not stop at the light")]
    [InlineData("PushCart Meatball", "no node 'PushCart Meatball'")]
    public void ATutorialThatFailsStillReleasesTheDay(string? missingNode, string problem)
    {
        PreparedDay.Launch(Run, 7);
        GameInit.ApplyOptions();
        if (missingNode != null)
        {
            Helper.FindTransformInAllScene(missingNode)!.Name = "Elsewhere";
        }
        else
        {
            Run.Stepped += () => Scenes.FindAll<CarDrive>().ForEach(car => car.SceneObject.Destroy());
        }

        Reader.ReadUntil(() => PlayScene.IsInPreparePhase);

        AssertProblem(problem);
        Assert.False(PlayerActor.LockInput || Customer.TutorialSuppressItemRequest);
        Assert.True(SystemMenu.AllowPauseMenu);
        Assert.Same(Game.player, Game.mainCamera!.TargetActor);
    }
}
