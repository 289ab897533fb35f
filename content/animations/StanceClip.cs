/*
 * Samples a stance function at even steps and turns the samples into keyed tracks, one for each
 * bone or face shape that the stance moves. Make gathers the stances first, then its local
 * functions pick one property each and add its keys to the clip. Hands are given as points, so Arm
 * has Reach solve the shoulder, elbow and wrist angles, with Aim turning directions into Euler
 * angles.
 */
namespace Pellimor.Content;

/// <summary>Makes a clip for the <see cref="Skeleton"/> out of a stance for every moment.</summary>
static class StanceClip
{
    const float KeysPerSecond = 30;

    /// <summary>How much longer and flatter a fist gets as its fingers stretch.</summary>
    static readonly Vec3 s_OpenHand = new(-0.15f, 0.45f, -0.1f);

    /// <param name="stanceAt">Takes the progress through the clip, from 0 to 1.</param>
    public static Clip Make(string name, float seconds, Func<float, Stance> stanceAt, bool loop = true)
    {
        var clip = new Clip(name, seconds, loop);
        int steps = (int)MathF.Ceiling(seconds * KeysPerSecond);
        // Both ends are sampled, so the last key falls exactly on the clip's end: 0.54 seconds
        // gives 17 steps and 18 stances. A loop joins smoothly only if the stances at 0 and 1
        // match.
        Stance[] stances = [.. Enumerable.Range(0, steps + 1).Select(step => stanceAt((float)step / steps))];

        Track(clip.Move, Bone.Hips, s => s.Shift);
        Track(clip.Rotation, Bone.Hips, s => s.Hips);
        Track(clip.Rotation, Bone.Spine, s => s.Spine);
        Track(clip.Rotation, Bone.Head, s => s.Head);
        Track(clip.Move, Bone.PoleRest, s => s.PoleShift);
        Track(clip.Rotation, Bone.PoleRest, s => s.PoleTurn);
        // Reach solves the right arm only; flipping yaw and roll mirrors its angles for the left.
        Arm(Bone.ArmL, Bone.ForearmL, Bone.HandL, s => s.LeftHand, s => s.LeftFingersUp ?? s.FingersUp, new Vec3(1, -1, -1));
        Arm(Bone.ArmR, Bone.ForearmR, Bone.HandR, s => s.RightHand, s => s.FingersUp, Vec3.One);
        Leg(Bone.LegL, Bone.ShinL, s => s.LeftLeg);
        Leg(Bone.LegR, Bone.ShinR, s => s.RightLeg);
        Expression(Figure.BlinkShape, s => s.Blink);
        Expression(Figure.SmileShape, s => s.Smile);
        return clip;

        AnimationKey[] Keys(Func<Stance, Vec3?> value) =>
            [.. stances.Select((stance, step) => (AnimationKey)(seconds * step / steps, value(stance)!.Value, Ease.Linear))];

        void Track(Func<string, AnimationKey[], Clip> add, Bone bone, Func<Stance, Vec3?> value)
        {
            // The first stance decides for the whole clip. A property null there gets no track,
            // and one that turns null later makes Keys throw, so a stance function must set the
            // same properties at every moment.
            if (value(stances[0]) != null)
            {
                add(bone.ToString(), Keys(value));
            }
        }

        void Arm(Bone upper, Bone lower, Bone wrist, Func<Stance, Vec3?> hand, Func<Stance, float?> fingersUp, Vec3 mirror)
        {
            Track(clip.Rotation, upper, s => hand(s) is { } at ? Reach(at).Upper * mirror : null);
            Track(clip.Rotation, lower, s => hand(s) is { } at ? Reach(at).Lower * mirror : null);
            // A null bend makes the whole product null, so the wrist gets no track; 0 keeps it
            // straight.
            Track(clip.Rotation, wrist, s => hand(s) is { } at ? Reach(at).FingersUp * mirror * fingersUp(s) : null);
            Track(clip.Scale, wrist, s => Vec3.One + s_OpenHand * fingersUp(s));
        }

        void Leg(Bone thigh, Bone shin, Func<Stance, Vec2?> bend)
        {
            Track(clip.Rotation, thigh, s => -Vec3.UnitX * bend(s)?.X);
            Track(clip.Rotation, shin, s => Vec3.UnitX * bend(s)?.Y);
        }

        void Expression(int shape, Func<Stance, float?> weight)
        {
            if (weight(stances[0]) != null)
            {
                clip.BlendShape(Skeleton.FaceNode, shape, Keys(s => Vec3.One * SkinnedRenderer.FullWeight * weight(s)));
            }
        }
    }

    /// <summary>The angles of the right arm that bring its hand to a point, or as near as it gets, with the elbow out and back.</summary>
    static (Vec3 Upper, Vec3 Lower, Vec3 FingersUp) Reach(Vec3 hand)
    {
        float upper = Vec3.Distance(Skeleton.Shoulder, Skeleton.Elbow);
        float lower = Vec3.Distance(Skeleton.Elbow, Skeleton.Hand);
        var toward = Vec3.Normalize(hand - Skeleton.Shoulder);
        // Stopping just short of full stretch keeps the root below from going negative when the
        // hand is out of reach.
        float distance = MathF.Min(Vec3.Distance(hand, Skeleton.Shoulder), (upper + lower) * 0.999f);
        // By the law of cosines, this is how far along the line from shoulder to hand the elbow
        // lies; with equal bones it is half the distance.
        float along = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var hint = new Vec3(0.4f, -0.8f, -0.4f);
        var outward = Vec3.Normalize(hint - toward * Vec3.Dot(hint, toward));
        var elbow = toward * along + outward * MathF.Sqrt(upper * upper - along * along);

        var upperAngles = Aim(elbow);
        var turn = Quat.CreateFromYawPitchRoll(0, upperAngles.X, upperAngles.Z);
        // The forearm hangs from the upper arm, so its direction is first turned back into the
        // upper arm's own frame.
        var lowerAngles = Aim(Vec3.Transform(toward * distance - elbow, Quat.Conjugate(turn)));
        turn *= Quat.CreateFromYawPitchRoll(0, lowerAngles.X, lowerAngles.Z);
        var wristAngles = Aim(Vec3.Transform(new Vec3(-0.3f, 1, 0.35f), Quat.Conjugate(turn)));
        return (Vec3.RadiansToDegrees(upperAngles), Vec3.RadiansToDegrees(lowerAngles), Vec3.RadiansToDegrees(wristAngles));
    }

    /// <summary>Euler radians that point a hanging bone along a direction. The pitch wraps up and behind, where no arm goes.</summary>
    static Vec3 Aim(Vec3 direction)
    {
        direction = Vec3.Normalize(direction);
        float pitch = MathF.Atan2(-direction.Z, -direction.Y);
        // Above 126 degrees a turn is taken off, so 135 becomes -225 and follows on from -180.
        // Otherwise linear keys would swing an arm raised past upright the long way round.
        return new Vec3(pitch > MathF.PI * 0.7f ? pitch - MathF.Tau : pitch, 0, MathF.Asin(direction.X));
    }
}
