/*
 * Breaks one piece of the street that a tutorial relies on, plays the day's opening, and expects
 * both a reported problem and a day that can still be played. The fault goes in after the day is
 * launched and before any reading starts, so the tutorial meets it while running.
 */
using Actor;
using Pellimor.Playtest;
using UI;

namespace Pellimor.Tests;

public sealed class StreetBeatTests : FlowTest
{
    [Theory]
    [InlineData(7, "cars vanish", "did not stop at the light")]
    [InlineData(7, "cart is gone", "no node 'PushCart Meatball'")]
    [InlineData(9, "light is stuck", "never turns Green")]
    public void ATutorialThatFailsStillReleasesTheDay(int week, string fault, string problem)
    {
        PreparedDay.Launch(Run, week);
        GameInit.ApplyOptions();
        switch (fault)
        {
            case "cars vanish":
                // Destroying the cars on every step also catches those that arrive later.
                Run.Stepped += () => Scenes.FindAll<CarDrive>().ForEach(car => car.SceneObject.Destroy());
                break;
            case "cart is gone":
                // The object stays in the scene; the lookup by name is what fails.
                Helper.FindTransformInAllScene("PushCart Meatball")!.Name = "Elsewhere";
                break;
            default:
                // A red that outlasts any day: the beat must not wait for its green.
                Helper.FindTransformInAllScene("TrafficlampBig PlayLane")!.SceneObject.Get<TrafficLight>()!
                    .SetState(TrafficLight.LightState.Red, 100_000f);
                break;
        }

        Reader.ReadUntil(() => PlayScene.IsInPreparePhase);

        AssertProblem(problem);
        Assert.False(PlayerActor.LockInput || Customer.TutorialSuppressItemRequest);
        Assert.True(SystemMenu.AllowPauseMenu);
        Assert.Same(Game.player, Game.mainCamera!.TargetActor);
    }
}
