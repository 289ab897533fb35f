/*
 * Hangs ready-tuned particle emitters and a shadow sprite on a new child node of the given parent,
 * and returns the component so that the caller can drive it. No state is kept here, so a second
 * call on the same parent adds a second node. Steam sets a Rate, and 7 × its longest Lifetime of
 * 1.6 is 11.2, which stays under its MaxParticles of 16.
 */
namespace Pellimor.Content;

/// <summary>The street's smoke, dust and round shadows.</summary>
public static class StreetEffects
{
    /// <summary>Puffs only when told to.</summary>
    public static ParticleEmitter Exhaust(SceneObject parent, Vec3 at) => parent.Node("Exhaust", at).Add(new ParticleEmitter
    {
        Direction = new Vec3(0, 0.35f, -1),
        Speed = new Vec2(0.6f, 0.9f),
        Size = new Vec2(0.14f, 0.22f),
        Growth = 2.6f,
        Gravity = -0.6f,
        Drag = 1.5f,
        MaxParticles = 12,
        Colors = [Rgba.Hex(0xEFE8F2, 0.6f), Rgba.Hex(0xD9D0E2, 0.6f)],
    });

    /// <summary>Puffs only when told to.</summary>
    public static ParticleEmitter RunDust(SceneObject parent) => parent.Node("RunSmoke", new Vec3(0, 0.12f, -0.2f)).Add(new ParticleEmitter
    {
        Direction = new Vec3(0, 0.8f, -1),
        Lifetime = new Vec2(0.35f, 0.5f),
        Size = new Vec2(0.16f, 0.24f),
        Drag = 2,
        MaxParticles = 12,
        Colors = [Paint.Cream.WithAlpha(0.8f)],
    });

    /// <summary>Rises steadily while it plays.</summary>
    public static ParticleEmitter Steam(SceneObject parent, Vec3 at, Vec3 area) => parent.Node("Steam", at).Add(new ParticleEmitter
    {
        Rate = 7,
        ShapeScale = area,
        Spread = 0.15f,
        Lifetime = new Vec2(1, 1.6f),
        Size = new Vec2(0.16f, 0.26f),
        Growth = 2.8f,
        MaxParticles = 16,
        Colors = [Rgba.White.WithAlpha(0.6f)],
    });

    /// <summary>A blob lying on the ground under its parent.</summary>
    public static SpriteRenderer RoundShadow(SceneObject parent, float diameter = 1)
    {
        // The small lift keeps the blob from flickering against ground at the parent's own height,
        // so the parent's origin has to be at its feet.
        var blob = parent.Node("Blob", new Vec3(0, 0.04f, 0));
        // A quarter turn about x lays the upright sprite flat.
        blob.Transform.LocalEuler = new Vec3(90, 0, 0);
        return blob.Add(new SpriteRenderer { Color = Paint.Shadow.WithAlpha(0.32f), Size = new Vec2(diameter), SortOrder = -1 });
    }
}
