using Actor;
using Pellimor.Content;
using UI;

namespace Pellimor.Tests;

/// <summary>A car that comes up to a red light warns off a vendor in its lane long before it reaches him, and nobody else.</summary>
public sealed class ComingCarTests : StreetTest
{
    /// <summary>
    /// Places round the last of two cars queued in the far lane: along its lane from its middle, and across from its line to its
    /// right, towards the middle of the road.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Places => new()
    {
        { "in the lane behind the queue", -6.5f, 0f, 1f, true },
        { "in the lane behind the queue, in the rush", -6.5f, 0f, 1.65f, true },
        { "in the gap between the queued cars", 2.8f, 0f, 1f, false },
        { "on the pavement beside the lane behind the queue", -6.5f, -2.6f, 1f, false },
        { "between the lanes behind the queue", -6.5f, 1.9f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_car_driving_up_to_the_queue_warns_the_vendor_in_its_way_seconds_ahead_and_only_him(string name, float along,
        float across, float speed, bool inItsWay)
    {
        LoadDay(week: 4);
        PlayerData.ProfileKey.ShowFoulTutorial.StepToNumber(1);
        StartSelling();
        StopACar();
        var last = AddCar();
        StepUntil(() => last.IsStoppedDueToRedLight);
        StepSeconds(0.5f);
        Put(last.Transform.TransformPoint(new Vec3(across, 0f, along)), facing: 90f);
        CarDrive.GlobalMaxSpeedMultiplier = speed;

        var coming = AddCar("Car Taxi");
        var warning = coming.Get<CarPathWarning>()!;
        var note = Scenes.Find<VendorNote>()!;
        int? warned = null;
        var frame = 0;
        for (; !GameController.IsShowingCard && !coming.IsStoppedDueToRedLight; frame++)
        {
            Assert.True(frame * FrameSeconds < 20f, $"{name}: the car never got there.");
            var told = note.m_Plate.IsShowing && note.m_Text.Text.Contains("Step off the red band");
            if (warned == null && warning.IsWarning && told)
            {
                // A driver's wish comes in meanwhile, which he has nothing for: the remark must not take the warning's place.
                warned = frame;
                last.CustomerComponent!.SetWantingItem(["flower1"]);
            }

            Assert.True(warned == null || told, $"{name}: the warning's line went before the car came.");

            Step();
        }

        Assert.True(inItsWay == GameController.IsShowingCard, $"{name}: {(inItsWay ? "no foul" : "a foul")}.");
        Assert.True(inItsWay == (warned != null), $"{name}: {(inItsWay ? "never warned" : "warned")}.");
        if (warned is { } at)
        {
            var ahead = (frame - at) * FrameSeconds;
            Assert.True(ahead >= 2.5f, $"{name}: warned {ahead:F1} s before the foul.");
        }
    }
}
