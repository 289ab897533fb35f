/*
 * Builds the pigeons: a controller with the perches from StreetPlan, and one inactive bird that it
 * holds as its template. The template's animator runs on s_Graph, which MakeGraph wires once.
 * There, idle leads to the pastimes, to flight and back again, with flight returning by way of
 * landing. Flap supplies the wing beats for ruffling, flying and landing.
 */
namespace Pellimor.Content;

/// <summary>The pigeons and their perches.</summary>
static class Birds
{
    const int Count = 5;

    static readonly AnimatorGraph s_Graph = MakeGraph();

    public static void Build()
    {
        var flock = new SceneObject("Birds");
        var controller = flock.Add(new BirdController
        {
            m_BirdCount = Count,
            m_StopPositions = [.. StreetPlan.Perches.Select(perch => flock.Node("Perch", perch.Position, perch.Yaw).Transform)],
        });

        var bird = flock.Child("Bird");
        bird.SetActive(false);
        BirdModel.Build(bird);

        // A pigeon that climbs past the camera would cover much of the screen.
        bird.Add<CameraShy>();
        controller.m_BirdTemplate =
            bird.Add(new BirdActor { m_Controller = controller, anim = bird.Add(new Animator { Graph = s_Graph }) });
    }

    static AnimatorGraph MakeGraph()
    {
        var graph = new AnimatorGraph();
        // The head holds each side for about a second and turns in 0.15; the last key equals the
        // first, so the loop does not jump.
        graph.State(new Clip("idle", loop: true)
            .Turn("Head", (0, 0, -20, 0), (1.1f, 0, -20, 0), (1.25f, 0, 25, 0), (2.3f, 0, 25, 0), (2.45f, 0, -20, 0)))
            .To("fly", When.On("flying"), 0.1f)
            .To("hop", When.Is("hop", 1))
            .To("peck", When.Trigger("peck"), 0.1f)
            .To("ruffle", When.Trigger("ruffle"), 0.1f)
            .To("preen", When.Trigger("preen"), 0.1f);

        // The hop begins on a number, not a trigger, so its clip calls ResetHopInt at 0.02, long
        // before it hands back to idle.
        Clip[] pastimes =
        [
            new Clip("peck").Turn("Body", (0, 0, 0, 0), (0.15f, 50, 0, 0), (0.28f, 25, 0, 0), (0.4f, 50, 0, 0), (0.65f, 0, 0, 0)),
            Flap("ruffle", 0.14f, 0f, 35f, loop: false).Scale("Body", (0, 1), (0.2f, 1.18f), (0.5f, 1)),
            new Clip("preen").Turn("Head", (0, 0, 0, 0), (0.2f, 25, 120, 0), (0.4f, 45, 110, 0), (0.6f, 25, 125, 0), (0.9f, 0, 0, 0)),
            new Clip("hop").Move("Body", (0, 0, 0, 0), (0.12f, 0, 0.14f, 0, Ease.Out), (0.24f, 0, 0, 0, Ease.In))
                .Event(0.02f, nameof(BirdActor.ResetHopInt)),
        ];
        foreach (var clip in pastimes)
        {
            // Taking off can cut a pastime short; otherwise it plays out and returns to idle.
            graph.State(clip).To("fly", When.On("flying"), 0.1f).Then("idle", 0.1f);
        }

        // The direction picks the roll, from 35 at -1 through level at 0 to -35 at 1.
        graph.Blend("fly", "flyingDirectionX", (-1f, Bank(35f)), (0f, Bank(0f)), (1f, Bank(-35f))).To("landing", When.On("landing"), 0.15f);
        graph.State(Flap("landing", 0.08f, 70f, 150f, loop: true).Turn("Body", (0, -30, 0, 0))).To("idle", When.Off("landing"), 0.1f);
        return graph;

        static Clip Bank(float roll) => Flap("fly", 0.11f, 40f, 150f, loop: true).Turn("Body", (0, 12, 0, roll));
    }

    /// <summary>
    /// The wings mirror each other, and a full stroke takes two beats: landing goes from 70 to 150
    /// and back in 0.16.
    /// </summary>
    static Clip Flap(string name, float beat, float low, float high, bool loop) => new Clip(name, loop: loop)
        .Tilt("WingL", (0, -low), (beat, -high), (2 * beat, -low))
        .Tilt("WingR", (0, low), (beat, high), (2 * beat, low));
}
