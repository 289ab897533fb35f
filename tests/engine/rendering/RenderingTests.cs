/*
 * Checks camera projection, renderer materials, particles and trails through the values that other
 * code can read, without looking at a picture. Cameras and materials answer at once; particles and
 * trails change only as frames are stepped.
 */
namespace Pellimor.Tests;

/// <summary>The parts of rendering that the game's logic reads and writes.</summary>
public sealed class RenderingTests : EngineTest
{
    [Fact]
    public void ProjectionRunsFromTheBottomLeftAndTellsWhatIsBehind()
    {
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 90 });
        camera.Transform.Euler = new Vec3(0, 90, 0);

        // Looking along +x, the right hand points to -z.
        var world = new Vec3(10, 5, -camera.Aspect * 10);
        // With a view of 90 degrees, half the height seen at depth 10 is 10, so y = 5 is at 0.5 +
        // 5 / 20 = 0.75. The z of the result is the depth, which is negative behind the camera.
        Assert.True(Vec3.Distance(new Vec3(1, 0.75f, 10), camera.WorldToViewport(world)) < 1e-3f);
        Assert.True(Vec3.Distance(world, camera.ViewportToWorld(new Vec3(1, 0.75f, 10))) < 1e-3f);
        Assert.True(camera.WorldToViewport(new Vec3(-1, 0, 0)).Z < 0);
    }

    [Fact]
    public void ChangingOneRenderersMaterialTouchesNeitherTheSharedOneNorACopys()
    {
        var shared = new Material(Shader.Toon);
        var first = new SceneObject("First").Add(new MeshRenderer { SharedMaterial = shared });
        // Material gives the renderer its own copy, which keeps the change away from
        // SharedMaterial.
        first.Material!.Color = Rgba.Red;
        var second = first.SceneObject.Copy().Get<MeshRenderer>()!;
        Assert.Equal(Rgba.Red, second.Material!.Color);

        second.Material.Color = Rgba.Blue;
        Assert.Equal([Rgba.White, Rgba.Red, Rgba.Blue], [shared.Color, first.Material.Color, second.Material.Color]);
    }

    [Fact]
    public void AStoppedEffectPlaysUntilTheLastParticleOfItsChildrenDies()
    {
        var effect = new SceneObject("Effect").Add(new ParticleEmitter { Burst = 3, Lifetime = new Vec2(0.2f) });
        var sparks = effect.SceneObject.Child("Sparks").Add(new ParticleEmitter { Rate = 10, Lifetime = new Vec2(1) });
        effect.Play();
        StepSeconds(0.55f);
        // Ten a second for 0.55 seconds makes 5 whole particles, and none has reached its lifetime
        // of 1 yet.
        Assert.Equal(5, sparks.Particles.Length);

        effect.Stop();
        StepSeconds(0.5f);
        // The burst died after 0.2 seconds, but sparks born shortly before the stop are still
        // alive at 1.05 and gone by 1.65.
        Assert.Equal((false, true), (effect.IsPlaying, effect.IsPlayingWithChildren));
        StepSeconds(0.6f);
        Assert.False(effect.IsPlayingWithChildren);
    }

    [Fact]
    public void ATrailMovesWithItsSpaceAndFadesAway()
    {
        var actor = new SceneObject("Actor");
        var trail = actor.Child("Tip", Vec3.UnitY).Add(new Trail { Space = actor.Transform });
        Step();
        actor.Transform.Position = new Vec3(5, 0, 0);
        Step();
        // The point is kept relative to the actor, so it moves along. The tip has not moved within
        // that space, so no second point is added.
        Assert.Equal((1, new Vec3(5, 1, 0)), (trail.PointCount, trail.GetPosition(0)));

        trail.Emitting = false;
        StepSeconds(trail.Lifetime + 0.1f);
        Assert.Equal(0, trail.PointCount);
    }
}
