namespace Pellimor.Playtest;

// Getting about, and looking before crossing a lane.
sealed partial class SellingPlayer
{
    const float LongestWalkSeconds = 10f;
    const int FramesPerPlan = 20;

    readonly WalkMap m_Map = new();

    Vec2 Place => m_Vendor.Transform.Position.XZ;

    /// <summary>How much longer the light will hold the cars, as far as the player reckons with it.</summary>
    float RedLeft => InTutorial || IsNovice ? float.MaxValue
        : m_Light.Light == TrafficLight.LightState.Red ? m_Light.RemainingTimer : 0f;

    /// <summary>Walks to the handiest of the goals, or until there is reason to stop.</summary>
    void Walk(Vec2[] goals, Func<bool>? stop = null)
    {
        if (IsNovice)
        {
            WalkStraight(goals, stop);
            return;
        }

        var looks = !m_Hands.Errs();
        for (var frame = 0; frame < LongestWalkSeconds / GameRun.FrameSeconds && !Interrupted && stop?.Invoke() != true; frame++)
        {
            if (frame % FramesPerPlan == 0)
            {
                m_Map.Plan(Place, goals);
            }

            var way = m_Map.Ahead(Place, 2) - Place;
            if (way.Length() < 0.18f)
            {
                break;
            }

            var kerb = m_Map.Ahead(Place, 3);
            var waits = (WalkMap.LaneAt(Place) == null && WalkMap.LaneAt(kerb) is { } lane && !IsClear(lane, kerb.X, looks))
                || (looks && WalkMap.LaneAt(Place) == null && StepsIntoDanger(way));
            m_Hands.Steer(waits ? Vec2.Zero : way);
            Run.Step();
        }

        m_Hands.Steer(Vec2.Zero);
    }

    /// <summary>Walks up to something until the marker is over it, and presses the action key.</summary>
    bool Use(Interactable target, Vec2[] goals, Func<bool>? giveUp = null)
    {
        // Nobody who has seen a band under his feet stops there to get busy: he goes on to where he meant to stand.
        bool Marked() => m_Vendor.CurrentInteractable == target && !StandsInDanger();
        bool Stop() => Marked() || giveUp?.Invoke() == true;

        Walk(goals, Stop);
        if (!Stop() && goals.Any(goal => Vec2.Distance(goal, Place) < 0.5f))
        {
            m_Hands.Steer(target.Get<Collider>()!.ClosestPoint(m_Vendor.CenterPosition).XZ - Place);
            Await(Stop, 0.5f);
            m_Hands.Steer(Vec2.Zero);
        }

        if (Interrupted || !Marked())
        {
            Run.Step(3);
            return false;
        }

        m_Hands.Accept();
        return true;
    }

    bool Use(Interactable station)
    {
        // Every station is used from the side that faces the road.
        var box = station.Get<Collider>()!.Bounds;
        return Use(station, [new Vec2(box.Center.X, box.Center.Z > 0f ? box.Min.Z - 0.5f : box.Max.Z + 0.5f)]);
    }

    /// <param name="looks">Without a proper look he only notices a car that is passing right in front of him.</param>
    bool IsClear(float lane, float x, bool looks)
    {
        const float carLength = 3.6f;
        var nearest = CarDrive.All
            .Where(car => MathF.Abs(car.FrontPosition.Z - lane) < 1f && car.FrontPosition.X - carLength < x + 0.5f)
            .MaxBy(car => car.FrontPosition.X);
        if (nearest == null || nearest.IsCustomerInteracting || (nearest.IsStoppedDueToRedLight && RedLeft > 1.5f))
        {
            return true;
        }

        return x - nearest.FrontPosition.X > (looks ? 3f + 4.5f * CarDrive.GlobalMaxSpeedMultiplier : 3f);
    }
}
