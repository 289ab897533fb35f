/*
 * Runs animator graphs on a small figure, a body with an arm and a leg, and checks the nodes, the
 * states and the events. Animate puts an Animator on the root, clips find their nodes by name or
 * path below it, and Receiver on the same object notes the events it hears. Some tests step the
 * animator directly for exact times, others step the whole engine.
 */
namespace Pellimor.Tests;

public sealed class AnimatorTests : EngineTest
{
    readonly SceneObject m_Root = new("Figure");
    readonly Transform m_Arm;
    readonly Transform m_Leg;
    readonly Receiver m_Receiver;

    public AnimatorTests()
    {
        var body = m_Root.Child("Body");
        m_Arm = body.Child("Arm", new Vec3(0, 1, 0)).Transform;
        m_Leg = body.Child("Leg").Transform;
        m_Receiver = m_Root.Add<Receiver>();
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.25f)]
    [InlineData(30f)]
    public void EventsFireOnceAndInOrderHoweverLongTheFrame(float frame)
    {
        // The events are given out of order on purpose; they must be raised by their time. With
        // frames of 30 seconds the first step passes all three at once, and with 0.01 they come
        // many frames apart.
        var clip = new Clip("Open").Event(1, "Say", "end").Event(0, "Say", "start").Event(0.5f, "Knock");
        var animator = Animate(AnimatorGraph.OneShot(clip));
        animator.Play("Open");
        Assert.True(animator.GetState().IsName("Base Layer.Open"));

        for (int i = 0; i < 200; i++)
        {
            animator.Step(frame);
        }

        Assert.Equal(["start", "knock", "end"], m_Receiver.Heard);
        Assert.Equal("Rest", animator.GetState().Name);
    }

    [Fact]
    public void ALoopRaisesItsEventsOncePerPassEvenInABlend()
    {
        var graph = new AnimatorGraph();
        // Both clips knock at time 0, and at speed 0.5 both take part, yet each pass may knock
        // only once.
        graph.Blend("Move", "speed", (0, new Clip("Walk", 1, true).Event(0, "Knock")), (1, new Clip("Run", 1, true).Event(0, "Knock")));
        var animator = Animate(graph);
        animator.SetFloat("speed", 0.5f);

        // The time runs 0, 0.5, 1, 1, 3.25 and so passes the loop's start at 0, 1, 2 and 3: four
        // knocks. The step of zero at time 1 must not repeat one, and the last step must not skip
        // any.
        foreach (float seconds in new[] { 0, 0.5f, 0.5f, 0, 2.25f })
        {
            animator.Step(seconds);
        }

        Assert.Equal(4, m_Receiver.Heard.Count);
    }

    [Fact]
    public void AReceiverThatHidesTheObjectLosesNoEventAndTheAnimatorStartsAfresh()
    {
        var graph = new AnimatorGraph();
        graph.State("Idle").To("Open", When.On("open"));
        graph.State(new Clip("Open").Event(0.1f, "Hide").Event(0.2f, "Knock"));
        var animator = Animate(graph);
        animator.SetBool("open", true);

        // One step passes both events, and the first hides the object. The knock after it must
        // still be heard.
        animator.Step(0.3f);
        m_Root.SetActive(true);
        Step(30);

        Assert.Equal(["knock"], m_Receiver.Heard);
        // Had the "open" flag outlived the hiding, the animator would have left Idle again and
        // knocked a second time.
        Assert.Equal("Idle", animator.GetState().Name);
    }

    [Fact]
    public void PlayLeavesARunningStateAloneButReplaysAFinishedOne()
    {
        var animator = Animate(new AnimatorGraph(new Clip("Card", 1)));
        animator.Step(0.5f);
        animator.Play("Card");
        Assert.Equal(0.5f, animator.GetState().NormalizedTime);

        animator.Restart("Card");
        // Runs the clip to its end, after which Play has to start it again from 0.
        animator.Step(1);
        Assert.Equal(1, animator.GetState().NormalizedTime);

        animator.Play("Card");
        Assert.Equal(0, animator.GetState().NormalizedTime);
    }

    [Fact]
    public void ATriggerFadesAMoveInAndTheNodeThenReturnsToWhereCodePutIt()
    {
        var graph = new AnimatorGraph();
        graph.State("Idle").To("Lift", When.Trigger("lift") & When.Above("strength", 0), fade: 0.5f);
        graph.State(new Clip("Lift", 1).Move("Arm", (0, 0, 2, 0))).Then("Idle");
        var animator = Animate(graph);
        // The strength is still 0, so the rule does not hold yet. The trigger has to stay set
        // through this step until the strength rises.
        animator.SetTrigger("lift");
        animator.Step(1);
        m_Arm.LocalPosition = new Vec3(0, 5, 0);
        animator.SetFloat("strength", 1);

        // The clip lifts by 2 from where code put the arm, at 5. Halfway through the fade of 0.5
        // that gives 6, then 7 at full weight and 7 at the clip's end. Once the state is left, the
        // arm is at 5 again.
        float[] heights = [.. new[] { 0.25f, 0.25f, 0.5f, 0.1f, 0.1f }.Select(seconds =>
        {
            animator.Step(seconds);
            return m_Arm.LocalPosition.Y;
        })];

        Assert.Equal([6, 7, 7, 5, 5], heights);
    }

    [Fact]
    public void AMaskedLayerOverridesOnlyItsNodesByItsWeight()
    {
        var graph = new AnimatorGraph(new Clip("Walk").Rotation("Body/Arm", (0, 350, 0, 0)).Rotation("Leg", (0, 20, 0, 0)));
        graph.Layer("Hold", 0, new AnimationMask("Arm"))
            .State(new Clip("Hold").Rotation("Arm", (0, 70, 0, 0)).Rotation("Leg", (0, 70, 0, 0)));
        var animator = Animate(graph);
        animator.SetLayerWeight(animator.GetLayerIndex("Hold"), 0.5f);

        Step();

        // Half the way from 350 to 70 degrees by the shorter turn of 80 is 350 + 40, which is 30;
        // a plain average would give 210. The mask names the arm alone, so the leg keeps the
        // walk's 20.
        Assert.Equal(30, m_Arm.LocalEuler.X, 0.01f);
        Assert.Equal(20, m_Leg.LocalEuler.X, 0.01f);
    }

    [Fact]
    public void ACopyAnimatesItsOwnNodesAndUnscaledPlaysWhilePaused()
    {
        Animate(new AnimatorGraph(new Clip("Grow").Scale("Arm", (0, 1), (1, 3, Ease.Linear)).Active("Leg", (0, true), (0.2f, false))));
        var copy = m_Root.Copy();
        copy.Get<Animator>()!.Unscaled = true;
        Time.Scale = 0;

        // Half a second in all: the scale is halfway from 1 to 3, and the leg is off since 0.2.
        // The first figure keeps its scale because its animator follows the stopped time.
        Step(2, 0.25f);

        Assert.Equal(new Vec3(2), copy.Transform.Find("Body/Arm")!.LocalScale);
        Assert.False(copy.Transform.Find("Body/Leg")!.SceneObject.ActiveSelf);
        Assert.Equal(Vec3.One, m_Arm.LocalScale);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var graph = new AnimatorGraph();
        // The two states hand over to each other for ever, so the counted frames include fades and
        // changes of state, not just a clip at rest.
        graph.State(new Clip("Up").Turn("Arm", (0, 0, 0, 0), (0.2f, 90, 0, 0))).Then("Down", 0.1f);
        graph.State(new Clip("Down", 0.2f).Move("Leg", (0, 0, 1, 0))).Then("Up", 0.1f);
        Animate(graph.Any("Up", When.Trigger("again")));
        Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AuthoringMistakesAreReported()
    {
        Animate(new AnimatorGraph(new Clip("Wave").Scale("Tail", (0, 1)).Event(0, "Nobody"))).Play("Missing");
        Step(3);

        // Exactly three problems in this order: Play names the missing state at once, and the node
        // and the event follow from stepping. Three steps must not report any of them twice.
        Assert.Collection(
            TakeProblems(),
            text => Assert.Contains("Missing", text),
            text => Assert.Contains("Tail", text),
            text => Assert.Contains("Nobody", text));
    }

    Animator Animate(AnimatorGraph graph) => m_Root.Add(new Animator { Graph = graph });

    /// <summary>
    /// Events call these methods by name, private or not, with the event's text if it has one.
    /// </summary>
    sealed class Receiver : Component
    {
        public List<string> Heard { get; } = [];

        void Say(string text) => Heard.Add(text);

        void Knock() => Heard.Add("knock");

        void Hide() => SceneObject.SetActive(false);
    }
}
