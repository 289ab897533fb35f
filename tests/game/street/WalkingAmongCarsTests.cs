using Actor;
using Pellimor.Content;
using UI;

namespace Pellimor.Tests;

/// <summary>Stopped cars hold the vendor back only where their bodywork is: he walks the road between them and slides round their corners.</summary>
public sealed class WalkingAmongCarsTests : StreetTest
{
    [Fact]
    public void Held_keys_take_him_through_the_gap_in_a_queue_along_its_sides_and_round_its_corners()
    {
        var (a, b) = QueueOfTwo("Car Van", "Car Taxi", rush: false);
        Assert.True(a.Min.X > b.Max.X + 2f * Vendor.ActorBodyRadius, "The queue leaves no gap that he fits through.");

        var gapX = (a.Min.X + b.Max.X) / 2f;
        var above = a.Max.Z + 0.6f;
        var below = a.Min.Z - 0.6f;
        var r = Vendor.ActorBodyRadius;
        // He starts facing across the way, so that the turn is part of the half second; from the kerb down to a car's end, he comes
        // facing it, as the steps that the turn takes aside would move his middle further inside the car's length.
        var cases = new (string Name, Vec3 From, float Facing, Key Key, Vec3 Way, float Share)[]
        {
            ("down through the gap", new(gapX, 0f, above), 90f, Key.S, -Vec3.UnitZ, 0.8f),
            ("up through the gap", new(gapX, 0f, below), 90f, Key.W, Vec3.UnitZ, 0.8f),
            ("along the front car's side", new(a.Center.X, 0f, a.Max.Z + r + 0.02f), 0f, Key.A, -Vec3.UnitX, 0.8f),
            ("along the car behind's side", new(b.Center.X, 0f, b.Min.Z - r - 0.02f), 0f, Key.D, Vec3.UnitX, 0.8f),
            ("round the front car's rear corner", new(a.Min.X - 0.15f, 0f, above), 90f, Key.S, -Vec3.UnitZ, 0.6f),
            ("round the rear car's front corner", new(b.Max.X + 0.15f, 0f, below), 90f, Key.W, Vec3.UnitZ, 0.6f),
            ("round the front car's rear end, his middle inside its length", new(a.Min.X + 0.1f, 0f, above), 180f, Key.S, -Vec3.UnitZ, 0.4f),
        };

        foreach (var (name, from, facing, key, way, share) in cases)
        {
            Put(from, facing);
            var start = Vendor.Transform.Position;
            Devices.Keyboard[key].Press();
            var deepest = 0f;
            for (var frame = 0; frame * FrameSeconds < 0.5f; frame++)
            {
                Step();
                deepest = MathF.Max(deepest, MathF.Max(Depth(a), Depth(b)));
            }

            Devices.Keyboard[key].Release();
            var moved = Vec3.Dot(Vendor.Transform.Position - start, way);
            Assert.True(moved >= share * Vendor.MovementSpeed * 0.5f, $"{name}: {moved:F2} m in half a second");
            Assert.True(deepest < 0.03f, $"{name}: {deepest:F2} m into the paint");
            StepSeconds(0.2f);
        }
    }

    [Fact]
    public void A_walk_that_catches_the_corner_of_a_car_queued_in_the_rush_slides_round_it_and_through_the_gap()
    {
        var (a, b) = QueueOfTwo("Car_01", "Car Pickup", rush: true);
        var (above, below) = (a.Max.Z + 0.6f, a.Min.Z - 0.6f);
        var pad = Devices.Add(new Gamepad());

        // Each aims his middle a quarter of a metre into a car's end, where most of his width meets its side: by keys straight at
        // it, or by the stick at a slant into the car or away from it.
        var cases = new (string Name, Vec3 From, Vec2 Stick)[]
        {
            ("down onto the front car's rear end", new(a.Min.X + 0.25f, 0f, above), -Vec2.UnitY),
            ("up onto the rear car's front end", new(b.Max.X - 0.25f, 0f, below), Vec2.UnitY),
            ("down at a slant into the front car", new(a.Min.X + 0.25f - 0.3f, 0f, above), new Vec2(0.42f, -0.9f)),
            ("up at a slant away from the rear car", new(b.Max.X - 0.25f + 0.3f, 0f, below), new Vec2(0.42f, 0.9f)),
        };

        foreach (var (name, from, stick) in cases)
        {
            Put(from, stick.Y < 0f ? 180f : 0f);
            var deepest = 0f;
            pad.LeftStick.Push(Vec2.Normalize(stick));
            for (var frame = 0; frame * FrameSeconds < 1f; frame++)
            {
                Step();
                deepest = MathF.Max(deepest, MathF.Max(Depth(a), Depth(b)));
            }

            pad.LeftStick.Push(Vec2.Zero);
            var at = Vendor.Transform.Position;
            Assert.True(stick.Y < 0f ? at.Z < a.Min.Z : at.Z > a.Max.Z, $"{name}: he stands at {at}, short of the far side of the queue.");
            Assert.True(deepest < 0.03f, $"{name}: {deepest:F2} m into the paint");
            StepSeconds(0.2f);
        }
    }

    [Fact]
    public void Held_against_the_last_stretch_of_a_face_as_wide_as_he_is_he_steps_round_its_corner_but_not_along_the_rest_nor_into_a_gap_too_narrow()
    {
        LoadDay(week: 4);
        StartSelling();
        var r = Vendor.ActorBodyRadius;
        var box = Bounds.FromMinMax(new Vec3(-7f, 0f, -0.3f), new Vec3(-5f, 1.2f, 0.3f));
        Obstacle(box);
        var against = box.Max.Z + r + 0.01f;
        var narrowGap = Bounds.FromMinMax(new(box.Max.X + 0.3f, 0f, box.Min.Z), new(box.Max.X + 1.3f, box.Max.Y, box.Max.Z));
        var cases = new (string Name, float FromX, Bounds? Beside, bool Slips)[]
        {
            ("a hand inside the right end", box.Max.X - 0.1f, null, true),
            ("half his width inside the left end", box.Min.X + r / 2f, null, true),
            ("in the middle of the face", box.Center.X, null, false),
            ("his whole width inside the end", box.Min.X + r, null, true),
            ("more than his width inside the end", box.Min.X + 2f * r + 0.05f, null, false),
            ("by a gap narrower than he is", box.Max.X - 0.1f, narrowGap, false),
        };

        foreach (var (name, fromX, beside, slips) in cases)
        {
            var other = beside is { } second ? Obstacle(second) : null;
            Put(new Vec3(fromX, 0f, against), facing: 180f);
            var deepest = 0f;
            Devices.Keyboard[Key.S].Press();
            for (var frame = 0; frame * FrameSeconds < 1f; frame++)
            {
                Step();
                deepest = MathF.Max(deepest, MathF.Max(Depth(box), beside is { } b ? Depth(b) : 0f));
            }

            Devices.Keyboard[Key.S].Release();
            var at = Vendor.Transform.Position;
            Assert.True(slips == at.Z < box.Min.Z, $"{name}: he stands at {at}, {(slips ? "still behind the box" : "round it")}.");
            Assert.True(slips || MathF.Abs(at.X - fromX) < 0.02f, $"{name}: he slid from x {fromX:F2} to {at.X:F2}.");
            Assert.True(deepest < 0.03f, $"{name}: {deepest:F2} m into a box");
            other?.SceneObject.Destroy();
            StepSeconds(0.2f);
        }
    }

    /// <summary>A plain solid on the empty road.</summary>
    static BoxCollider Obstacle(Bounds box)
    {
        var solid = new SceneObject("Obstacle") { Layer = Game.Layer.Wall.index };
        solid.Transform.Position = box.Center;
        return solid.Add(new BoxCollider { Size = box.Size });
    }

    /// <summary>The box by which the traffic keeps its distance, as long and as wide as the body.</summary>
    /// <summary>Two cars queued at a red light in week 4, at the rush's speed or the day's; the paint of the front one and the one behind.</summary>
    (Bounds Front, Bounds Behind) QueueOfTwo(string front, string behind, bool rush)
    {
        LoadDay(week: 4);
        StartSelling();
        HoldLight(TrafficLight.LightState.Red);
        if (rush)
        {
            CarDrive.GlobalMaxSpeedMultiplier = Scenes.Find<GameController>()!.m_EveningCarSpeedMultiplier;
        }

        var first = AddCar(front);
        StepUntil(() => first.IsStoppedDueToRedLight);
        var second = AddCar(behind);
        StepUntil(() => second.IsStoppedDueToRedLight);
        StepSeconds(1f);
        return (Paint(first), Paint(second));
    }

    static Bounds Paint(CarDrive car) => car.Get<BoxCollider>()!.Bounds;

    /// <summary>How far his upright body reaches into a box, level with the ground.</summary>
    static float Depth(Bounds box)
    {
        var at = Vendor.Transform.Position;
        var nearest = new Vec3(Math.Clamp(at.X, box.Min.X, box.Max.X), at.Y, Math.Clamp(at.Z, box.Min.Z, box.Max.Z));
        return Vendor.ActorBodyRadius - Vec3.Distance(nearest with { Y = 0f }, at with { Y = 0f });
    }
}
