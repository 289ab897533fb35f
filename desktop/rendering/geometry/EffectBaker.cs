/*
 * Builds unlit quads, discs and trail strips in world space and hands them to a DrawList as
 * blended triangles, which reach the blended pass only when SortBlended is called. Bake first
 * stores the list, sort order and camera distance in fields, then picks a shape by the renderer's
 * type. The Add methods read those fields, so they depend on a Bake call having set them, and one
 * instance can't bake two renderers at the same time.
 */
namespace Pellimor.Desktop;

/// <summary>Turns sprites, labels, particles and trails into see-through triangles.</summary>
sealed class EffectBaker(TextureCache textures)
{
    const int DiscSides = 14;

    /// <summary>Where a shadow blob begins to fade, as a share of its radius.</summary>
    const float BlobCore = 0.8f;

    static readonly int[] s_Quad = [0, 1, 2, 0, 2, 3];

    // A disc's vertices alternate between its inner and its outer ring.
    static readonly int[] s_DiscCore = [.. Enumerable.Range(1, DiscSides - 2).SelectMany(i => new[] { 0, 2 * i, 2 * i + 2 })];
    static readonly int[] s_DiscWithRim =
    [
        .. s_DiscCore,
        .. Enumerable.Range(0, DiscSides).SelectMany(i => new[] { 0, 1, 3, 0, 3, 2 }.Select(corner => (2 * i + corner) % (2 * DiscSides))),
    ];

    DrawList m_List = null!;
    int m_Order;
    float m_Distance;

    public void Bake(Renderer renderer, DrawList list, Camera camera)
    {
        m_List = list;
        m_Order = renderer.SortOrder;
        // One distance serves the whole renderer, so its particles or trail pieces tie when sorted
        // and keep the order in which they were added.
        m_Distance = Vec3.Distance(camera.Transform.Position, renderer.Transform.Position);

        var matrix = renderer.Transform.LocalToWorld;
        // Halved because shapes reach out both ways from their centre; the transform's scale and
        // rotation stay in the axes.
        var right = Vec3.TransformNormal(Vec3.UnitX / 2, matrix);
        var up = Vec3.TransformNormal(Vec3.UnitY / 2, matrix);
        switch (renderer)
        {
            case SpriteRenderer { Sprite: null } blob:
                AddDisc(matrix.Translation, right * blob.Size.X, up * blob.Size.Y, GpuVertex.Pack(blob.Color), isSoft: true);
                break;
            case SpriteRenderer sprite:
                AddQuad(
                    matrix.Translation, right * sprite.Size.X, up * sprite.Size.Y, GpuVertex.Pack(sprite.Color),
                    textures.Get(sprite.Sprite));
                break;
            // A label with null or empty text matches no case and adds nothing.
            case WorldLabel { Text.Length: > 0 } label:
                var lit = Rgba.Lerp(label.Color * label.Brightness, Rgba.White, label.Glare);
                // Alpha comes from the label's own colour, so brightness and glare don't change
                // its opacity.
                uint color = GpuVertex.Pack(lit.WithAlpha(label.Color.A));
                var (texture, aspect) = textures.GetText(label.Text);
                AddQuad(matrix.Translation, right * label.Height * aspect, up * label.Height, color, texture);
                break;
            case ParticleEmitter emitter:
                AddParticles(emitter, camera.Transform);
                break;
            case Trail trail:
                AddTrail(trail, camera.Transform);
                break;
        }
    }

    void AddParticles(ParticleEmitter emitter, Transform camera)
    {
        var right = camera.Right / 2;
        var up = camera.Up / 2;
        foreach (ref readonly var particle in emitter.Particles)
        {
            // The root makes growth quick at first: with a Growth of 3, a particle is already
            // twice its size at progress 0.25. Opacity falls slowly at first, and is still 0.75 at
            // progress 0.5.
            float size = particle.Size * float.Lerp(1, emitter.Growth, MathF.Sqrt(particle.Progress));
            uint color = GpuVertex.Pack(particle.Color, 1 - particle.Progress * particle.Progress);
            if (emitter.Sprite is null)
            {
                AddDisc(particle.Position, right * size, up * size, color, isSoft: false);
            }
            else
            {
                AddQuad(particle.Position, right * size, up * size, color, textures.Get(emitter.Sprite));
            }
        }
    }

    void AddTrail(Trail trail, Transform camera)
    {
        // Starts at 1 because each piece joins a point to the one before; fewer than two points
        // draw nothing.
        for (int i = 1; i < trail.PointCount; i++)
        {
            var corners = m_List.AddVertices(4, out int first);
            (corners[0], corners[1]) = TrailEdge(trail, i - 1, camera.Forward);
            (corners[3], corners[2]) = TrailEdge(trail, i, camera.Forward);
            m_List.AddBlended(s_Quad, first, textures.White, m_Order, m_Distance);
        }
    }

    static (GpuVertex Left, GpuVertex Right) TrailEdge(Trail trail, int index, Vec3 view)
    {
        // The direction runs between both neighbours, or to the only one at an end, so adjoining
        // pieces compute the same edge and meet without a gap.
        var along = trail.GetPosition(Math.Min(index + 1, trail.PointCount - 1)) - trail.GetPosition(Math.Max(index - 1, 0));
        var across = Vec3.Cross(along, view);
        float freshness = trail.GetFreshness(index);
        // The lower limit avoids dividing by zero when the points coincide or the trail runs along
        // the view; the edge then shrinks to almost nothing.
        across *= trail.Width / 2 * freshness / MathF.Max(across.Length(), 1e-6f);
        uint color = GpuVertex.Pack(trail.Color, freshness);
        return (GpuVertex.Unlit(trail.GetPosition(index) - across, color), GpuVertex.Unlit(trail.GetPosition(index) + across, color));
    }

    void AddQuad(Vec3 center, Vec3 right, Vec3 up, uint color, uint texture)
    {
        var corners = m_List.AddVertices(4, out int first);
        corners[0] = GpuVertex.Unlit(center - right - up, color, new Vec2(0, 0));
        corners[1] = GpuVertex.Unlit(center - right + up, color, new Vec2(0, 1));
        corners[2] = GpuVertex.Unlit(center + right + up, color, new Vec2(1, 1));
        corners[3] = GpuVertex.Unlit(center + right - up, color, new Vec2(1, 0));
        m_List.AddBlended(s_Quad, first, texture, m_Order, m_Distance);
    }

    void AddDisc(Vec3 center, Vec3 right, Vec3 up, uint color, bool isSoft)
    {
        var rings = m_List.AddVertices(2 * DiscSides, out int first);
        for (int i = 0; i < DiscSides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / DiscSides);
            var spoke = right * sin + up * cos;
            rings[2 * i] = GpuVertex.Unlit(center + spoke * (isSoft ? BlobCore : 1), color);
            // Clearing the top byte, alpha, makes the soft rim fade out. A hard disc's indices
            // skip these vertices.
            rings[2 * i + 1] = GpuVertex.Unlit(center + spoke, color & 0x00FFFFFF);
        }

        m_List.AddBlended(isSoft ? s_DiscWithRim : s_DiscCore, first, textures.White, m_Order, m_Distance);
    }
}
