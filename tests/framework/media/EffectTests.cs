/*
 * Checks when effects end, how they follow an owner, and whether one placed by hand may start.
 * Each test instance creates its own manager; Spawn then fills the main bank with a single effect
 * and plays it at (0, 1, 0). The tests step time and read the effect's state around the moment it
 * should change.
 */
using Tobrel;
using Tobrel.Effect;

namespace Pellimor.Tests;

public sealed class EffectTests : EngineTest
{
    readonly EffectManager m_Manager = new SceneObject("Effects").Add<EffectManager>();

    [Theory]
    [InlineData(0.5f, 0, 1f)] // The particles die out by themselves.
    [InlineData(99, 0, 5f)] // Stopped after its lifetime, and killed two seconds later.
    [InlineData(0.5f, 4, 4f)] // The override timer outlasts both.
    public void AParticleEffectEndsByItself(float particleLife, float overrideSeconds, float endsAt)
    {
        var template = SceneObject.Template("Puff");
        var emitter =
            template.Add(new ParticleEmitter { Loop = particleLife > 1, Duration = 0.5f, Rate = 30, Lifetime = new Vec2(particleLife) });
        var effect = Spawn(template.Add(new EffectObject { m_TargetParticle = emitter, m_DefaultLifeTime = 3 }));
        effect.SetOverrideStopTimer(overrideSeconds);

        // The end is bracketed by 0.2 s on each side. In the first case emission stops at 0.5 s
        // and the last particle lives another 0.5 s, so the effect must still be found at 0.8 s
        // and be gone at 1.2 s.
        StepSeconds(endsAt - 0.2f);
        Assert.Same(effect, EffectManager.FindInstance(effect.PlayId));

        StepSeconds(0.4f);
        Assert.False(effect.IsAlive());
        Assert.Null(EffectManager.FindInstance(effect.PlayId));
    }

    [Fact]
    public void AnAnimatedEffectFollowsItsOwnerAndPlaysItsEndWhenTheOwnerIsGone()
    {
        var graph = new AnimatorGraph();
        graph.State("Shown").To("End", When.Off("on"));
        graph.State(new Clip("End", 0.5f));
        var template = SceneObject.Template("Halo");
        var effect = Spawn(template.Add(new EffectObject { m_TargetAnimator = template.Add(new Animator { Graph = graph }) }));
        var owner = new SceneObject("Owner");
        effect.SetFollowTransform(owner.Transform);
        effect.SetAliveCondition(() => owner.IsAlive(), EffectObject.OffType.StopAndWait);
        owner.Transform.Position = Vec3.UnitX;
        StepSeconds(2);
        // The effect started one unit above the owner and keeps that offset: (1, 0, 0) + (0, 1,
        // 0).
        Assert.Equal(new Vec3(1, 1, 0), effect.Transform.Position);

        owner.Destroy();
        // The End clip lasts 0.5 s, so the effect still waits after 0.4 s and has ended after 0.6
        // s.
        StepSeconds(0.4f);
        Assert.Equal(EffectObject.State.WaitingToEnd, effect.CurrentState);

        StepSeconds(0.2f);
        Assert.True(EffectObject.IsEnded(effect));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void APlacedEffectStartsOnlyIfTheManagerAllowsIt(bool allowed, int warnings)
    {
        m_Manager.m_AllowDirectInstantiate = allowed;
        var effect = new SceneObject("Placed").Add<EffectObject>();

        Step(2);

        Assert.Equal(allowed, effect.CurrentState == EffectObject.State.Running);
        Assert.Equal(warnings, TakeProblems().Count(text => text.StartsWith("BugCheck: ")));
    }

    EffectObject Spawn(EffectObject template)
    {
        EffectManager.SetMainBank(new EffectBankData { library = [new("fx", [template])] });
        // An id that is not in the bank must give null and a reported problem.
        Assert.Null(EffectManager.Play("other"));
        AssertProblem("Play effect id: other was not found.");
        return EffectManager.Play("fx", Vec3.UnitY)!;
    }
}
