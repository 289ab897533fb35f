/*
 * Computes the dancing and cheering stances, which StanceClip samples for t from 0 to 1. Both turn
 * t into beats and lay their own trunk and hands over Bouncing, which supplies head, legs and
 * smile. Each movement comes back round to its start at t = 1, because the clips loop.
 */
namespace Pellimor.Content;

// The party of the credits.
public static partial class ActorAnimations
{
    const int DanceBeats = 16;

    /// <summary>Eight beats of side steps with one hand up and one down, four of claps, and four with both arms out for a twirl.</summary>
    static Stance Dancing(float t)
    {
        float beat = t * DanceBeats;
        float sway = Wave(beat / 4);
        // Claps fade out as the twirl's arms fade in: at beat 12 both ramps stand at 0.3 / 0.6,
        // halfway.
        float clapping = Hold(beat, 7.7f, 12.3f, 0.6f);
        float twirling = Hold(beat, 11.7f, 16, 0.6f);
        // Runs from beat 12.3 to 15.3 and ends the hips at 360 degrees, which looks like 0 when
        // the loop restarts.
        float twirl = Ease.Smooth.Apply(Maths.Clamp01((beat - 12.3f) / 3));
        return Bouncing(beat) with
        {
            Shift = new(sway * 0.16f, Hop(beat) * (0.05f + twirling * 0.09f), 0),
            Hips = new(0, sway * 16 + twirl * 360, sway * 5),
            Spine = new(clapping * 5, 0, sway * -12),
            LeftHand = Hand(-sway),
            RightHand = Hand(sway),
            Blink = Hold(beat, 8, 15.5f, 0.2f),
        };

        Vec3 Hand(float lift)
        {
            var waving = new Vec3(0.46f, 0.8f + lift * 0.22f, 0.2f);
            // The hands are 0.06 from the middle on the beat and 0.32 between beats.
            var clap = new Vec3(0.06f + Hop(beat) * 0.26f, 0.8f, 0.28f);
            return Vec3.Lerp(Vec3.Lerp(waving, clap, clapping), new(0.55f, 0.94f, 0.14f), twirling);
        }
    }

    static Stance Cheering(float t)
    {
        float beat = t * 4;
        return Bouncing(beat) with
        {
            Shift = new(0, Hop(beat) * 0.05f, 0),
            Spine = new(0, 0, Wave(beat / 4) * 7),
            LeftHand = new(0.47f + Wave(beat / 2) * 0.05f, 1.02f, 0.2f),
            RightHand = new(0.47f - Wave(beat / 2) * 0.05f, 1.02f, 0.2f),
            Blink = Hold(beat, 2, 4, 0.2f),
        };
    }

    static Stance Bouncing(float beat) => new()
    {
        Head = new(ChinUp / 3 - Hop(beat) * 8, 0, Wave(beat / 4 - 0.1f) * -8),
        LeftLeg = new Vec2(32, 58) * MathF.Max(0, Wave(beat / 2)),
        RightLeg = new Vec2(32, 58) * MathF.Max(0, -Wave(beat / 2)),
        Smile = 1,
    };

    /// <summary>0 on every beat and 1 between two.</summary>
    static float Hop(float beat) => MathF.Abs(Wave(beat / 2));
}
