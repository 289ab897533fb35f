using Actor;

namespace Pellimor.Playtest;

// How a newcomer gets about: straight at the goal, round only what is in the way and the cars' bands, and up to a car where anybody
// would stand.
sealed partial class SellingPlayer
{
    /// <summary>Less ground than this in a planning spell means that something is in the way.</summary>
    const float LeastProgress = 0.25f;

    /// <summary>How far from a car's side a person stands to hand something in.</summary>
    const float Beside = 0.45f;

    bool IsNovice => m_Hands.Persona == Persona.Novice;

    /// <summary>Beside the car on the near side, level with the vendor; then at each window, the nearer first.</summary>
    Vec2[] NaturalPlaces(Customer customer)
    {
        Vec2[] windows = [Window(customer, towardsMiddle: true), Window(customer, towardsMiddle: false)];
        var byWindow = windows.OrderBy(window => Vec2.Distance(window, Place));
        if (customer.GetInParent<CarDrive>()?.Get<BoxCollider>()?.Bounds is not { } car)
        {
            return [.. byWindow];
        }

        var x = Math.Clamp(Place.X, car.Min.X + Beside, car.Max.X - Beside);
        var z = Place.Y > car.Center.Z ? car.Max.Z + Beside : car.Min.Z - Beside;
        return [new Vec2(x, z), .. byWindow];
    }

    /// <summary>Goes up to a car until its prompt shows, and presses the action key. A newcomer tries one place after another.</summary>
    bool Approach(Customer customer)
    {
        bool Gone() => !customer.HasBuyRequest;
        if (!IsNovice)
        {
            return Use(customer, Windows(customer), Gone);
        }

        foreach (var place in NaturalPlaces(customer))
        {
            if (Use(customer, [place], Gone))
            {
                return true;
            }

            if (Interrupted || Gone())
            {
                break;
            }
        }

        return false;
    }

    /// <summary>Heads for the nearest goal in a straight line, and follows the way round only while something blocks it.</summary>
    void WalkStraight(Vec2[] goals, Func<bool>? stop)
    {
        var goal = goals.MinBy(goal => Vec2.Distance(goal, Place));
        var (spellStart, detour) = (Place, 0);
        for (var frame = 0; frame < LongestWalkSeconds / GameRun.FrameSeconds && !Interrupted && stop?.Invoke() != true; frame++)
        {
            if (Vec2.Distance(goal, Place) < 0.18f)
            {
                break;
            }

            if (frame % FramesPerPlan == FramesPerPlan - 1)
            {
                if (detour == 0 && Vec2.Distance(spellStart, Place) < LeastProgress)
                {
                    m_Map.Plan(Place, [goal]);
                    detour = 2 * FramesPerPlan;
                }

                spellStart = Place;
            }

            var way = detour > 0 ? m_Map.Ahead(Place, 2) - Place : goal - Place;
            if (StepsIntoDanger(way))
            {
                // Waiting at the edge of a band is not being stuck.
                (way, spellStart) = (Vec2.Zero, Place);
            }

            m_Hands.Steer(way);
            detour = Math.Max(detour - 1, 0);
            Run.Step();
        }

        m_Hands.Steer(Vec2.Zero);
    }
}
