namespace Pellimor.Content;

/// <summary>How people move: the animator graphs for the <see cref="Skeleton"/>, and their clips.</summary>
public static partial class ActorAnimations
{
    /// <summary>Everyone looks up a little, or the play camera would see only hair.</summary>
    const float ChinUp = -15;

    static readonly Vec3 s_HandAtRest = new(0.335f, 0.505f, 0.03f);

    /// <summary>For anybody whom an actor's state controller drives; left alone, it idles.</summary>
    public static AnimatorGraph Graph => field ??= MakeGraph();

    /// <summary>Dances to the music of the credits.</summary>
    public static AnimatorGraph Dance =>
        field ??= new AnimatorGraph(StanceClip.Make("Dance", DanceBeats * CreditScene.TempoInterval, Dancing));

    /// <summary>Waves, bouncing to the same beat.</summary>
    public static AnimatorGraph Cheer => field ??= new AnimatorGraph(StanceClip.Make("Cheer", 4 * CreditScene.TempoInterval, Cheering));

    public static AnimatorGraph Grilling => field ??= new AnimatorGraph(StanceClip.Make("Grill", 4, Fanning));

    static AnimatorGraph MakeGraph()
    {
        var graph = new AnimatorGraph().Default("ArmSpeed", 1);
        graph.Blend(
            "Move",
            "RunBlend",
            (0, StanceClip.Make("Idle", 7, Idling)),
            (0.6f, Steps("Stroll", 1, Walking)),
            (1.9f, Steps("Walk", 0.66f, Walking)),
            (3.6f, Steps("Run", 0.54f, Running)),
            (7, Steps("Sprint", 0.4f, Running)));
        graph.Layer("LeftArmOverride", weight: 0).State(StanceClip.Make("PipeHold", 1.6f, HoldingPole));

        // Back at rest, the layer plays a gesture from its beginning the next time.
        var bothArms = graph.Layer("BothArmOverride", weight: 0);
        bothArms.State("Rest");
        bothArms.State(StanceClip.Make("PipeBeg", 1.3f, Begging)).Speed(1, "ArmSpeed").To("Rest", When.Below("ArmState", 2), fade: 0.1f);
        bothArms.State(StanceClip.Make("PipeTrade", 5, HandingOver, loop: false))
            .Speed(1, "ArmSpeed")
            .To("Rest", When.Below("ArmState", 2), fade: 0.1f);
        graph.Layer("StrafeOverride", weight: 0).State("Rest");
        return graph;
    }

    static Clip Steps(string name, float seconds, Func<float, Stance> stride) =>
        StanceClip.Make(name, seconds, stride).Event(seconds * 0.3f, "FootL").Event(seconds * 0.8f, "FootR");

    static Stance Idling(float t)
    {
        float breath = Wave(t * 3);
        float glance = Hold(t, 0.3f, 0.48f, 0.05f) - Hold(t, 0.62f, 0.78f, 0.05f);
        return new Stance
        {
            Shift = new(0, breath * 0.006f - 0.006f, 0),
            Hips = Vec3.Zero,
            Spine = new(breath * 1.5f, glance * 5, Wave(t) * 1.5f),
            Head = new(ChinUp - breath * 1.5f, glance * 20, glance * -4),
            LeftHand = s_HandAtRest + Vec3.UnitX * breath * 0.01f,
            RightHand = s_HandAtRest + Vec3.UnitX * breath * 0.01f,
            LeftLeg = Vec2.Zero,
            RightLeg = Vec2.Zero,
            Blink = Hold(t, 0.2f, 0.23f, 0.01f) + Hold(t, 0.6f, 0.63f, 0.01f) + Hold(t, 0.9f, 0.93f, 0.01f),
        };
    }

    static Stance Walking(float t) => Striding(t, swing: 30, knee: 38, bounce: 0.025f, lean: 3, new(0.32f, 0.5f, 0.02f), reach: 0.14f);

    static Stance Running(float t) => Striding(t, swing: 52, knee: 85, bounce: 0.07f, lean: 12, new(0.34f, 0.61f, 0.05f), reach: 0.2f);

    static Stance Striding(float t, float swing, float knee, float bounce, float lean, Vec3 hand, float reach)
    {
        float stride = Wave(t);
        return new Stance
        {
            Shift = new(0, bounce * (0.4f + 0.6f * Wave(t * 2 - 0.1f)), 0),
            Hips = new(lean * 0.4f, stride * 6, 0),
            Spine = new(lean * 0.6f, stride * -11, stride * 2),
            Head = new(ChinUp - lean + Wave(t * 2 - 0.3f) * 2, stride * 4, stride * -3),
            LeftHand = hand + new Vec3(0, 0, -stride * reach),
            RightHand = hand + new Vec3(0, 0, stride * reach),
            LeftLeg = Leg(t),
            RightLeg = Leg(t + 0.5f),
        };

        // The knee bends most as the leg comes forward under the body.
        Vec2 Leg(float phase) => new(Wave(phase) * swing + knee * 0.15f, knee * (0.5f + 0.5f * Wave(phase + 0.33f)));
    }

    static Stance Fanning(float t) => Idling(t) with
    {
        LeftHand = new(0.28f, 0.6f, 0.08f),
        RightHand = new(0.22f + Wave(t * 8) * 0.08f * Hold(t, 0, 0.7f, 0.1f), 0.76f, 0.3f),
        Smile = Hold(t, 0.65f, 1, 0.06f),
    };

    /// <summary>One full swing from -1 to 1 and back for every whole number.</summary>
    static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>1 between two moments and 0 outside them, easing in and out over the ramp.</summary>
    static float Hold(float t, float from, float to, float ramp) =>
        Ease.Smooth.Apply(Maths.Clamp01(MathF.Min(t - from, to - t) / ramp));
}
