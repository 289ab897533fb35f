using Actor;
using Pellimor.Content;
using UI;

namespace Pellimor.Tests;

/// <summary>The booted game with a new profile, ready to load the real selling day or a piece of its street.</summary>
public abstract class StreetTest : EngineTest
{
    protected StreetTest()
    {
        Scenes.LoadNow("Services", static () => SceneServices.Build());
        PlayerData.CreateDefaultProfile();
        PlayerData.SetTempProfile(true);
        GameController.ResetPlayData();
        GameInit.ApplyOptions();
        Game.rng.Setup(1);
        Chance.Seed(1);
        Step(2);
    }

    protected static PlayerActor Vendor => Game.player!;

    protected static PlayScene Play => Scenes.Find<PlayScene>()!;

    public override void Dispose()
    {
        GameController.Pause = PlayerActor.LockInput = false;
        CarDrive.GlobalMaxSpeedMultiplier = 1f;
        SystemMenu.AllowPauseMenu = true;
        GameController.Inventory.Clear();
        GameController.BoxStorage.Clear();
        base.Dispose();
    }

    /// <summary>Loads the selling day as the weekend would. A week without a tutorial is then in its prepare phase.</summary>
    protected static void LoadDay(int week)
    {
        GameController.WeekNumber = week - 1;
        GameController.BeginNewDay();
        Scenes.LoadNow(Game.SceneName.PlayScene, PlaySceneBuilder.Build);
        StepSeconds(1f);
    }

    /// <summary>Ends the prepare phase, and keeps the road empty for the test's own cars.</summary>
    protected static void StartSelling()
    {
        GameController.TrafficCon!.BaseCarRate = 0f;
        Put(StreetPlan.StartArea);
        StepUntil(static () => !PlayScene.IsInPreparePhase);
    }

    /// <summary>Brings the selling lane's light to that state and holds it there.</summary>
    protected static void HoldLight(TrafficLight.LightState state)
    {
        EventSequence.FastForwardTrafficLightUntilPlayLaneHasState(state, 100f);
        TrafficLight.Pause = true;
    }

    /// <summary>A car of that template entering the selling lane, or the lane beside it nearer the promenade.</summary>
    protected static CarDrive AddCar(string template = "Car_01", bool nearLane = false) =>
        GameController.TrafficCon!.AddCarToStartPoint(nearLane ? "South In Right Enter" : "South In Left Enter", template)!;

    /// <summary>Turns the light red for good and brings a car to the line.</summary>
    protected static CarDrive StopACar(params string[] wish) => StopACarOf("Car_01", wish);

    protected static CarDrive StopACarOf(string template, params string[] wish) => StopACarIn(false, template, wish);

    protected static CarDrive StopACarIn(bool nearLane, string template, params string[] wish)
    {
        HoldLight(TrafficLight.LightState.Red);

        // The walkers draw from the same generator as the car's speed and braking, and how often they have drawn by now varies.
        Game.rng.Setup(nearLane ? 2 : 1);
        var car = AddCar(template, nearLane);
        Customer.TutorialSuppressItemRequest = true;
        car.CustomerComponent!.SetWantingItem(wish);
        StepUntil(() => car.IsStoppedDueToRedLight);
        StepSeconds(0.5f);
        Customer.TutorialSuppressItemRequest = false;
        return car;
    }

    /// <summary>A place on the road beside a car: this far out from one of its sides (-1 its left, 1 its right), and along it from its middle.</summary>
    protected static Vec3 Beside(CarDrive car, float side = -1f, float outwards = 0.45f, float along = 0f) =>
        car.Transform.TransformPoint(new Vec3(side * (car.Get<BoxCollider>()!.Size.X / 2f + outwards), 0f, along));

    /// <summary>Drawn pointing down, a bubble's tail runs from its top edge's middle to its tip; led on, that line meets the car's body.</summary>
    protected static void AssertTailPointsAt(UiTransform bubble, CarDrive car)
    {
        var tail = (UiTransform)bubble.Find("Tail")!;
        var from = tail.TransformPoint(new Vec3(tail.Rect.Center.X, tail.Rect.Max.Y, 0f)).XY;
        var tip = tail.TransformPoint(new Vec3(tail.Rect.Center.X, tail.Rect.Min.Y, 0f)).XY;
        var body = HudKeepsClear.OnScreen(Camera.Main!, car.Get<BoxCollider>()!.Bounds)!.Value;
        bool meets = Enumerable.Range(0, 100).Select(step => tip + Vec2.Normalize(tip - from) * 4f * step)
            .Any(point => point.X >= body.Min.X && point.X <= body.Max.X && point.Y >= body.Min.Y && point.Y <= body.Max.Y);
        Assert.True(meets, $"The tail from {from} to {tip} points past the car at {body}.");
    }

    protected static void Put(Vec3 place, float facing = 0f)
    {
        Vendor.Transform.Position = place with { Y = 0f };
        Vendor.SetFacingDegree(facing);
        StepSeconds(0.2f);
    }

    protected static void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Devices.Keyboard[key].Tap();
            StepSeconds(0.25f);
        }
    }

    protected static void StepUntil(Func<bool> condition, float seconds = 20f)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame * FrameSeconds < seconds, "It never happened.");
            Step();
        }
    }
}
