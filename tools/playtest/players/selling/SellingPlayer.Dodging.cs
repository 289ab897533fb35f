using Actor;

namespace Pellimor.Playtest;

// Cars that drive, or are about to, show the road ahead of them as a red band. Nobody who has seen a band steps into it, or in
// front of the car: he waits at its edge. What a newcomer does on seeing a car's warning over the bonnet, with its band under his
// feet: steps sideways off the band, to the side of the car's line he is already on, which is the nearer pavement or the middle of
// the road, and lets the car by there.
sealed partial class SellingPlayer
{
    /// <summary>How far ahead of his feet a walker looks for a band, and how close to one he will walk.</summary>
    const float StepAhead = 0.6f;

    const float BodyRadius = 0.35f;

    /// <summary>How far past the edge of the band a person steps, so as to stand clear of it and not on its rim.</summary>
    const float ClearOfBand = 0.6f;

    /// <summary>How long he waits aside for the car to pass, or to start, before he gets on with his errand.</summary>
    const float LongestDodgeSeconds = 6f;

    /// <summary>How far up the lane he looks, once the car has gone by, for another that follows it before he steps back.</summary>
    const float FollowerReach = 20f;

    CarPathWarning? m_Danger;
    float m_DangerSince;
    Dictionary<CarPathWarning, float> m_WaysSince = [];

    /// <summary>
    /// The bands on the street that he has had time to take in. Only a newcomer minds those of a queue at its red light: the others
    /// go by the light's countdown there, as they always have.
    /// </summary>
    IEnumerable<CarPathWarning> WaysSeen => m_WaysSince
        .Where(seen => Time.Now - seen.Value >= m_Hands.ReactionSeconds && (IsNovice || !seen.Key.Get<CarDrive>()!.IsStoppedDueToRedLight))
        .Select(seen => seen.Key);

    /// <summary>
    /// Takes in, every frame, which cars show their way and which of them warns him off, as anybody watching the street does,
    /// whether his hands are busy or not.
    /// </summary>
    void Watch()
    {
        if (Scenes.Active != m_Scene)
        {
            Run.Stepped -= Watch;
            return;
        }

        var now = Time.Now;
        var ways = new Dictionary<CarPathWarning, float>();
        CarPathWarning? sign = null;
        foreach (var car in CarDrive.All)
        {
            if (car.Get<CarPathWarning>() is { IsLive: true } shown)
            {
                ways[shown] = m_WaysSince.GetValueOrDefault(shown, now);
                sign = shown.IsWarning && (sign == null || shown == m_Danger) ? shown : sign;
            }
        }

        m_WaysSince = ways;
        if (sign != m_Danger)
        {
            (m_Danger, m_DangerSince) = (sign, now);
        }
    }

    /// <summary>Whether this way leads into a car's band, or in front of it, from outside.</summary>
    bool StepsIntoDanger(Vec2 way)
    {
        if (way.LengthSquared() < 1e-4f)
        {
            return false;
        }

        var next = Place + way.Normalized * StepAhead;
        return WaysSeen.Any(shown => shown.Sweeps(next, BodyRadius) && !shown.Sweeps(Place, 0f));
    }

    /// <summary>He stands on a band, or in front of its car, and would be caught there if he got busy.</summary>
    bool StandsInDanger() => WaysSeen.Any(shown => shown.Sweeps(Place, BodyRadius));

    /// <summary>The warning on the screen that the newcomer has had time to take in.</summary>
    CarPathWarning? DangerSeen() =>
        IsNovice && m_Danger is { IsWarning: true } && Time.Now - m_DangerSince >= m_Hands.ReactionSeconds ? m_Danger : null;

    /// <summary>Steps out of the way of a car whose warning he has seen, and waits there until it and any close behind it have gone by.</summary>
    bool Dodge()
    {
        if (Held || m_Vendor.IsInteracting || DangerSeen() is not { } danger)
        {
            return false;
        }

        var car = danger.Get<CarDrive>()!;
        var forward = car.Transform.Forward.XZ.Normalized;
        var right = new Vec2(forward.Y, -forward.X);
        float Aside() => Vec2.Dot(Place - car.FrontPosition.XZ, right);
        var side = Aside() < 0f ? -1f : 1f;
        var clear = danger.m_PathHalfWidth + ClearOfBand;
        bool Passed() => !CarDrive.All.Contains(car) || Vec2.Dot(Place - car.FrontPosition.XZ, forward) < -0.5f;

        // The car that warned, or one moving close behind it, is still to come along his line; one that has joined the queue at its
        // light and shows no way has come as far as it will.
        bool Coming() => CarDrive.All.Any(other => other.Transform.Forward.XZ.Normalized is var way && Vec2.Dot(way, forward) > 0.9f
            && MathF.Abs(Vec2.Dot(other.FrontPosition.XZ - car.FrontPosition.XZ, right)) < 1f
            && Vec2.Dot(Place - other.FrontPosition.XZ, forward) is > -0.5f and < FollowerReach
            && (!other.IsStoppedDueToRedLight || (other == car && danger.IsLive)));

        var deadline = Time.Now + LongestDodgeSeconds;
        while (Time.Now < deadline && !Held && !Passed() && side * Aside() < clear)
        {
            m_Hands.Steer(right * side);
            Run.Step();
        }

        m_Hands.Steer(Vec2.Zero);
        while (Time.Now < deadline && !Held && Coming() && (DangerSeen() is not { } other || other == danger))
        {
            Run.Step();
        }

        return true;
    }
}
