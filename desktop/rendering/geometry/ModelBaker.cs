using System.Numerics;

namespace Pellimor.Desktop;

/// <summary>
/// Poses, paints and outlines a model into a draw list. Doing this on the processor lets a street full of differently
/// painted, skinned and outlined models go out in one draw call.
/// </summary>
sealed class ModelBaker(TextureCache textures)
{
    /// <summary>The height of the screen, in world units, at which an ink line has exactly its material's width.</summary>
    const float InkReferenceHeight = 14f;

    /// <summary>The widest that the ink line may be inside a highlight, as a share of the highlight's width.</summary>
    const float InkShareOfHighlight = 0.35f;
    const float GroundClearance = 0.06f;

    /// <summary>How far a highlight that reaches into the ground is drawn back out of it.</summary>
    const float MaxLift = 0.4f;

    /// <summary>The widest that distance makes a moving model's ink line, as a share of its material's width.</summary>
    const float WidestInk = 1.3f;

    readonly Mat4[] m_Skin = new Mat4[byte.MaxValue + 1];
    readonly Surface[] m_Surfaces = new Surface[byte.MaxValue + 1];
    Vec3[] m_Morphs = [];
    bool m_IsMorphed;

    /// <param name="view">Null for scenery, which is baked once for every point of view.</param>
    public void Bake(ModelRenderer renderer, Mesh mesh, DrawList list, Camera camera, Vec3? view)
    {
        float distance = view is { } eye ? Vec3.Distance(eye, renderer.Bounds.Center) : 0;
        ReadPose(renderer, mesh);
        ReadSurfaces(renderer, mesh, camera);

        var target = list.AddVertices(mesh.Vertices.Length, out int first);
        for (int i = 0; i < target.Length; i++)
        {
            ref readonly var vertex = ref mesh.Vertices[i];
            ref readonly var surface = ref m_Surfaces[vertex.Slot];
            var position = m_IsMorphed ? vertex.Position + m_Morphs[i] : vertex.Position;
            target[i].Position = Pose(vertex, new Vec4(position, 1));
            target[i].Normal = new Vec4(Pose(vertex, new Vec4(vertex.Normal, 0)), surface.IsLit ? vertex.Glow : 1);
            target[i].Color = GpuVertex.Pack(vertex.Color.ToVec4() * Vec4.Lerp(Vec4.One, surface.Color, vertex.Tint));
            target[i].Uv = surface.IsBlended ? vertex.Uv + surface.TextureOffset : new Vec2(surface.Dissolve, 0);
        }

        for (int slot = 0; slot < mesh.Sections.Length; slot++)
        {
            AddSection(renderer, slot, mesh.Sections[slot], first, list, distance);
        }

        // Close up, a line of fixed width would grow clumsy; far off it would vanish.
        float screenHeight = camera.HalfSizeAt(distance).Y * 2 / camera.Viewport.Height;
        float inkScale = view is null ? 1 : Math.Clamp(screenHeight / InkReferenceHeight, 0.35f, WidestInk);
        AddOutlines(renderer, mesh, first, list, inkScale, view);
    }

    /// <summary>
    /// A box a little larger than everything that baking the model draws: the model, its ink line and its highlight, which a moving
    /// model's point of view sinks behind it by up to its height, or draws nearer by up to <see cref="MaxLift"/>.
    /// </summary>
    public static Bounds WithOutline(Renderer renderer, bool isMoving)
    {
        var bounds = renderer.Bounds;
        if (renderer.SharedMaterials.Count == 0 || renderer.SharedMaterials[0] is not { } material)
        {
            return bounds;
        }

        float ink = renderer.Resolve(material, ShaderProperty.InkWidth).X * (isMoving ? WidestInk : 1);
        float highlight = renderer.Resolve(material, ShaderProperty.OutlineWidth).X;
        float sink = isMoving && highlight > 0 ? MathF.Max(bounds.Size.Y, MaxLift) : 0;
        return bounds with { Size = bounds.Size + new Vec3(2 * (ink + highlight + sink + 0.01f)) };
    }

    void ReadPose(ModelRenderer renderer, Mesh mesh)
    {
        var skinned = renderer as SkinnedRenderer;
        for (int bone = 0; bone < mesh.BoneCount; bone++)
        {
            m_Skin[bone] = skinned?.GetSkinMatrix(bone) ?? renderer.Transform.LocalToWorld;
        }

        m_IsMorphed = false;
        for (int shape = 0; skinned is not null && shape < mesh.BlendShapes.Length; shape++)
        {
            float weight = skinned.GetBlendShapeWeight(shape) / SkinnedRenderer.FullWeight;
            if (weight != 0)
            {
                AddMorph(mesh.BlendShapes[shape].Offsets, weight);
            }
        }
    }

    void AddMorph(Vec3[] offsets, float weight)
    {
        if (m_Morphs.Length < offsets.Length)
        {
            m_Morphs = new Vec3[offsets.Length];
        }

        for (int i = 0; i < offsets.Length; i++)
        {
            m_Morphs[i] = (m_IsMorphed ? m_Morphs[i] : Vec3.Zero) + offsets[i] * weight;
        }

        m_IsMorphed = true;
    }

    void ReadSurfaces(Renderer renderer, Mesh mesh, Camera camera)
    {
        for (int slot = 0; slot < mesh.Sections.Length; slot++)
        {
            if (slot >= renderer.SharedMaterials.Count || renderer.SharedMaterials[slot] is not { } material)
            {
                m_Surfaces[slot] = default;
                continue;
            }

            var shader = camera.ShaderFor(material);
            m_Surfaces[slot] = new Surface(
                material,
                shader.IsLit,
                shader.IsBlended,
                renderer.Resolve(material, ShaderProperty.Color),
                renderer.Resolve(material, ShaderProperty.Dissolve).X,
                material.MainTextureOffset);
        }
    }

    Vec3 Pose(in Vertex vertex, Vec4 value)
    {
        var posed = Vec4.Transform(value, m_Skin[vertex.Bone]);
        if (vertex.SecondBoneWeight > 0)
        {
            posed = Vec4.Lerp(posed, Vec4.Transform(value, m_Skin[vertex.SecondBone]), vertex.SecondBoneWeight);
        }

        return posed.AsVector3();
    }

    void AddSection(Renderer renderer, int slot, int[] indices, int first, DrawList list, float distance)
    {
        var surface = m_Surfaces[slot];
        if (surface.Material is not { } material || indices.Length == 0)
        {
            return;
        }

        if (surface.IsBlended)
        {
            if (renderer.Shadows != ShadowMode.ShadowsOnly && surface.Dissolve < 0.5f)
            {
                list.AddBlended(indices, first, textures.Get(material.MainTexture), renderer.SortOrder, distance);
            }
        }
        else if (renderer.Shadows == ShadowMode.ShadowsOnly)
        {
            list.Add(Pass.ShadowOnly, indices, first);
        }
        else
        {
            AddSolid(renderer, surface, indices, first, list, renderer.Shadows == ShadowMode.On ? Pass.Solid : Pass.Shadowless);
        }
    }

    /// <param name="plain">The pass for triangles that neither dissolve nor show through walls.</param>
    static void AddSolid(Renderer renderer, in Surface surface, int[] indices, int first, DrawList list, Pass plain)
    {
        if (surface.Dissolve > 0)
        {
            list.Add(Pass.Dissolving, indices, first);
        }
        else if (renderer.Resolve(surface.Material!, ShaderProperty.BehindWallZTest).X == ShaderProperty.ShowBehindWalls)
        {
            list.AddRevealed(indices, first, renderer.Resolve(surface.Material!, ShaderProperty.BehindWallColor));
        }
        else
        {
            list.Add(plain, indices, first);
        }
    }

    /// <summary>The first slot's material decides the line of the whole model.</summary>
    void AddOutlines(Renderer renderer, Mesh mesh, int firstSource, DrawList list, float inkScale, Vec3? view)
    {
        var surface = m_Surfaces[0];
        if (surface.Material is not { } material || surface.IsBlended || renderer.Shadows == ShadowMode.ShadowsOnly)
        {
            return;
        }

        float ink = renderer.Resolve(material, ShaderProperty.InkWidth).X * inkScale;
        float highlight = renderer.Resolve(material, ShaderProperty.OutlineWidth).X;
        if (highlight > 0)
        {
            ink = MathF.Min(ink, highlight * InkShareOfHighlight);
            uint color = GpuVertex.Pack(renderer.Resolve(material, ShaderProperty.OutlineColor));
            AddHull(renderer, mesh, firstSource, list, ink + highlight, color, view);
        }

        if (ink > 0)
        {
            AddHull(renderer, mesh, firstSource, list, ink, GpuVertex.Pack(renderer.Resolve(material, ShaderProperty.InkColor)), null);
        }
    }

    /// <param name="sinkFrom">The eye from which the hull is to show only round the whole model, and not round each of its parts.</param>
    void AddHull(Renderer renderer, Mesh mesh, int firstSource, DrawList list, float width, uint color, Vec3? sinkFrom)
    {
        var surface = m_Surfaces[0];
        var bounds = sinkFrom is null ? default : renderer.Bounds;
        var hull = mesh.Hull;
        var target = list.AddVertices(hull.Sources.Length, out int first);
        for (int i = 0; i < target.Length; i++)
        {
            int source = hull.Sources[i];
            var offset = Pose(mesh.Vertices[source], new Vec4(hull.Offsets[i], 0));

            // The width is in world units, whatever the model's scale.
            offset *= width * MathF.Sqrt(hull.Offsets[i].LengthSquared() / (offset.LengthSquared() + 1e-12f));
            var position = list.Vertices[firstSource + source].Position + offset;
            position = sinkFrom is { } eye ? Sink(position, eye, bounds) : position;
            target[i] = GpuVertex.Unlit(position, color, new Vec2(surface.Dissolve, 0));
        }

        AddSolid(renderer, surface, hull.Indices, first, list, Pass.Ink);
    }

    /// <summary>Moves a point along its line of sight to behind the model, keeping it above the ground that the model stands on.</summary>
    static Vec3 Sink(Vec3 point, Vec3 eye, Bounds model)
    {
        var sight = Vec3.Normalize(point - eye);
        float toGround = sight.Y < 0 ? (model.Min.Y + GroundClearance - point.Y) / sight.Y : float.MaxValue;
        return point + sight * Math.Clamp(toGround, -MaxLift, model.Max.Y - model.Min.Y);
    }

    readonly record struct Surface(Material? Material, bool IsLit, bool IsBlended, Vec4 Color, float Dissolve, Vec2 TextureOffset);
}
