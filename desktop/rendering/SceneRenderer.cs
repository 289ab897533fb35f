using System.Numerics;
using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>Draws what one camera sees: <see cref="Prepare"/> gathers it, <see cref="Draw"/> puts it on the bound target.</summary>
sealed class SceneRenderer
{
    /// <summary>How far outside the view a moving thing may stand and still throw a shadow into it.</summary>
    const float ShadowReach = 3f;

    /// <summary>
    /// Silhouettes are tested this much nearer the eye, so that what a model holds or stands on, or stands right beside, such as
    /// the car that the vendor serves, does not count as a wall.
    /// </summary>
    const float SilhouettePull = 0.6f;

    /// <summary>How far below the ground a shadow may still fall on something, such as the bed of the canal.</summary>
    const float ShadowFloorDepth = 3f;

    /// <summary>The sine of the sun's height below which scenery is not culled from the shadow map.</summary>
    const float LowestSun = 0.1f;

    /// <summary>The most indices of left-out scenery that are drawn anyway rather than split a call in two.</summary>
    const int MergedGap = 3 * 128;

    static readonly Quat s_DefaultSunRotation = Quat.CreateFromYawPitchRoll(-0.5f, 0.8f, 0);
    static readonly SunLight s_DefaultSun = new();

    readonly GL m_Gl;
    readonly ModelBaker m_Models;
    readonly EffectBaker m_Effects;
    readonly StaticBatches m_Scenery;
    readonly DrawList m_MovingList = new();
    readonly GeometryBuffer m_Moving;

    /// <summary>Each moving model as baked this frame, kept like the members of a square; the box is null where the model's own box
    /// cannot be trusted.</summary>
    readonly List<(Bounds? Bounds, int[] Ends)> m_MovingParts = [];
    readonly Stack<int[]> m_SpareEnds = [];
    readonly List<GeometryBuffer> m_Visible = [];
    readonly List<(float Distance, GeometryBuffer Buffer, StaticBatches.Cell? Cell)> m_NearestFirst = [];
    readonly (ShaderProgram Solid, ShaderProgram Dissolving) m_FastToon;
    readonly (ShaderProgram Solid, ShaderProgram Dissolving) m_ShadowedToon;
    readonly ShaderProgram m_Blended;
    readonly ShaderProgram m_Flat;

    /// <summary>The shadow map's: places the vertices as they are, and keeps only the depth.</summary>
    readonly ShaderProgram m_Depth;
    readonly ShaderProgram m_Sky;
    readonly ShaderProgram m_Copy;
    readonly ShaderProgram m_SmoothCopy;
    readonly ShaderProgram m_EdgeFinder;

    /// <summary>Reads whole pixels, clamped at the edge, for the edge finder.</summary>
    readonly uint m_Nearest;
    readonly Dictionary<int, ShaderProgram> m_ResolvingCopies = [];
    readonly uint m_NoVertices;
    ShadowMap? m_ShadowMap;
    bool m_HasShadows;
    Culling m_Culling;

    public SceneRenderer(GL gl)
    {
        var textures = new TextureCache(gl);
        m_Gl = gl;
        m_Models = new ModelBaker(textures);
        m_Effects = new EffectBaker(textures);
        m_Scenery = new StaticBatches(gl, m_Models);
        m_Moving = new GeometryBuffer(gl);
        m_FastToon = (new(gl, ShaderSources.Toon), new(gl, ShaderSources.Toon, "DISSOLVE"));
        m_ShadowedToon = (new(gl, ShaderSources.Toon, "SHADOWS"), new(gl, ShaderSources.Toon, "SHADOWS", "DISSOLVE"));
        m_Blended = new ShaderProgram(gl, ShaderSources.Blended);
        m_Flat = new ShaderProgram(gl, ShaderSources.Flat);
        m_Depth = new ShaderProgram(gl, ShaderSources.Flat, "DEPTH");
        m_Sky = new ShaderProgram(gl, ShaderSources.Sky);
        m_Copy = new ShaderProgram(gl, ShaderSources.Copy);
        m_SmoothCopy = new ShaderProgram(gl, ShaderSources.SmoothCopy);
        m_EdgeFinder = new ShaderProgram(gl, ShaderSources.SmoothCopy, "EDGES");
        m_Nearest = gl.GenSampler();
        gl.SamplerParameter(m_Nearest, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(m_Nearest, SamplerParameterI.MagFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(m_Nearest, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(m_Nearest, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        m_NoVertices = gl.GenVertexArray();
    }

    static Quat SunRotation => SunLight.Current?.Transform.Rotation ?? s_DefaultSunRotation;

    /// <summary>Bakes and culls the scene and draws its shadow map, which leaves another target bound.</summary>
    /// <param name="profile">Takes the shadow map's part of the frame.</param>
    public void Prepare(Camera camera, bool withShadows, FrameProfile? profile)
    {
        camera.NotifyWillRender();
        m_HasShadows = withShadows && SunLight.Current is not null;
        var view = new Frustum(camera.ViewProjection);
        Gather(camera, view);
        if (m_HasShadows)
        {
            profile?.Mark(m_Gl, FrameProfile.Stage.Scene);
            DrawShadowMap(camera, view);
            profile?.Mark(m_Gl, FrameProfile.Stage.Shadow);
        }

        FindVisible(camera, view);
    }

    /// <summary>Clears the bound target and draws into it.</summary>
    /// <param name="covered">Pixels of the screen that will be painted over, which are left out.</param>
    public void Draw(Camera camera, bool withSky, IReadOnlyList<Rect>? covered = null)
    {
        // Where the whole view looks below the horizon, the sky is the haze's one colour, which the clear lays at no cost.
        var haze = camera.HorizonColor;
        bool hazeOnly = withSky && LooksBelowHorizon(camera);
        m_Gl.ClearColor(hazeOnly ? haze.R : 0, hazeOnly ? haze.G : 0, hazeOnly ? haze.B : 0, hazeOnly ? 1 : 0);
        m_Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        if (covered is { Count: > 0 })
        {
            Hide(covered, camera.PixelRect);
        }

        var (solid, dissolving) = m_HasShadows ? m_ShadowedToon : m_FastToon;
        m_Gl.Enable(EnableCap.DepthTest);
        m_Gl.Enable(EnableCap.CullFace);
        m_Gl.BindTexture(TextureTarget.Texture2D, m_HasShadows ? m_ShadowMap!.Texture : 0);

        UseToon(dissolving, camera);
        DrawVisible(Pass.Dissolving, Pass.Dissolving);
        if (m_HasShadows)
        {
            UseToon(m_FastToon.Solid, camera);
            UseToon(solid, camera);
            DrawShadedAndInk(solid, m_FastToon.Solid);
        }
        else
        {
            UseToon(solid, camera);
            DrawVisible(Pass.Solid, Pass.Ink);
        }

        DrawSilhouettes(camera);
        solid.Use();
        DrawVisible(Pass.Revealed, Pass.Revealed);

        m_Gl.Disable(EnableCap.CullFace);
        m_Gl.DepthMask(false);
        if (withSky && !hazeOnly)
        {
            DrawSky(camera);
        }

        DrawBlended(camera);
        m_Gl.DepthMask(true);
        m_Gl.Disable(EnableCap.DepthTest);
    }

    /// <summary>
    /// Sets the depth of the covered pixels to the nearest there is, so that what would be drawn there fails the depth test before
    /// it is shaded, which is all that the driver spares.
    /// </summary>
    /// <param name="view">Where the target lies on the screen.</param>
    void Hide(IReadOnlyList<Rect> covered, Rect view)
    {
        m_Gl.ClearDepth(0);
        m_Gl.Enable(EnableCap.ScissorTest);
        for (int i = 0; i < covered.Count; i++)
        {
            var pixels = covered[i];
            m_Gl.Scissor((int)(pixels.X - view.X), (int)(pixels.Y - view.Y), (uint)pixels.Width, (uint)pixels.Height);
            m_Gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        m_Gl.Disable(EnableCap.ScissorTest);
        m_Gl.ClearDepth(1);
    }

    /// <summary>Lays a multisampled picture over the bound target's viewport, resolving it on the way.</summary>
    public void OverlayMultisampled(uint texture, int samples)
    {
        if (!m_ResolvingCopies.TryGetValue(samples, out var copy))
        {
            m_ResolvingCopies[samples] = copy = new ShaderProgram(m_Gl, ShaderSources.ResolvingCopy, $"SAMPLES {samples}");
        }

        copy.Use();
        m_Gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
        FillViewport();
    }

    /// <summary>Lays a finished picture over the bound target's viewport.</summary>
    /// <param name="smooth">Softens the edges of a picture drawn without multisampling.</param>
    /// <param name="opaque">Whether the sky filled every pixel that the scene left, so that nothing behind shows through.</param>
    public void Overlay(uint texture, bool smooth, bool opaque)
    {
        m_Gl.BindTexture(TextureTarget.Texture2D, texture);
        if (!opaque)
        {
            m_Gl.Enable(EnableCap.Blend);
        }

        if (smooth)
        {
            Smooth();
        }
        else
        {
            m_Copy.Use();
            FillViewport();
        }

        m_Gl.Disable(EnableCap.Blend);
    }

    /// <summary>
    /// The blur is most of the smoothing's cost, and the driver pays it for every block of pixels that it shades. So the pixels that
    /// need none are laid first, and mark the depth so that the blur's pass, drawn behind them, shades only the blocks that hold an edge.
    /// </summary>
    void Smooth()
    {
        m_EdgeFinder.Use();
        m_Gl.BindSampler(0, m_Nearest);
        m_Gl.Enable(EnableCap.DepthTest);
        m_Gl.DepthFunc(DepthFunction.Always);
        FillViewport();
        m_Gl.BindSampler(0, 0);
        m_SmoothCopy.Use();
        m_Gl.DepthFunc(DepthFunction.Lequal);
        m_Gl.DepthMask(false);
        FillViewport();
        m_Gl.DepthMask(true);
        m_Gl.Disable(EnableCap.DepthTest);
    }

    void Gather(Camera camera, in Frustum view)
    {
        m_MovingList.Clear();
        foreach (var (_, ends) in m_MovingParts)
        {
            m_SpareEnds.Push(ends);
        }

        m_MovingParts.Clear();
        var renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (m_Scenery.TryAdd(renderer) || !Sees(camera, renderer.SceneObject.Layer) || !IsNearView(renderer, view))
            {
                continue;
            }

            if (renderer is ModelRenderer { Mesh: { } mesh } model)
            {
                m_Models.Bake(model, mesh, m_MovingList, camera, camera.Transform.Position);
                var ends = m_SpareEnds.Count > 0 ? m_SpareEnds.Pop() : new int[(int)Pass.Blended];
                m_MovingList.ReadEnds(ends);
                m_MovingParts.Add((IsAlwaysDrawn(model) ? null : ModelBaker.WithOutline(model, isMoving: true), ends));
            }
            else
            {
                m_Effects.Bake(renderer, m_MovingList, camera);
            }
        }

        m_Scenery.Commit(camera);
        m_MovingList.SortBlended();
        m_Moving.Upload(m_MovingList, BufferUsageARB.StreamDraw);
    }

    static bool IsAlwaysDrawn(Renderer renderer) => renderer is SkinnedRenderer { UpdateWhenOffscreen: true };

    bool IsNearView(Renderer renderer, in Frustum view)
    {
        var bounds = renderer.Bounds;
        return IsAlwaysDrawn(renderer)
            || view.Touches(m_HasShadows ? new Bounds(bounds.Center, bounds.Size + new Vec3(2 * ShadowReach)) : bounds);
    }

    /// <summary>
    /// Solids are drawn nearest first, the moving things before all: what they hide then fails the depth test before it is shaded.
    /// See-through things keep the scenery's own order, which decides how they lie over one another.
    /// </summary>
    /// <param name="shadowsInto">For the shadow map: the camera's view and the light's way, for drawing only the scenery whose shadow may
    /// fall into the view.</param>
    void FindVisible(Camera camera, in Frustum view, (Frustum View, Vec3 Light)? shadowsInto = null)
    {
        var eye = camera.Transform.Position;
        m_Culling = new Culling(view, shadowsInto);
        m_Visible.Clear();
        m_Visible.Add(m_Moving);
        m_NearestFirst.Clear();
        m_NearestFirst.Add((float.NegativeInfinity, m_Moving, null));
        foreach (var cell in m_Scenery.Cells)
        {
            if (Sees(camera, cell.Layer) && m_Culling.Keeps(cell.Bounds))
            {
                m_Visible.Add(cell.Buffer);
                m_NearestFirst.Add((Vec3.DistanceSquared(eye, cell.Bounds.Center), cell.Buffer, cell));
            }
        }

        m_NearestFirst.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>A box around what a caster darkens: itself and its shadow down to a little below the ground, or its own foot.</summary>
    static Bounds Shadow(Bounds caster, Vec3 light)
    {
        float floor = MathF.Min(caster.Min.Y, 0) - ShadowFloorDepth;
        return caster.Including(caster with { Center = caster.Center + light * ((caster.Max.Y - floor) / -light.Y) });
    }

    void DrawShadowMap(Camera camera, Frustum view)
    {
        m_ShadowMap ??= new ShadowMap(m_Gl);
        m_ShadowMap.Begin(camera.Transform, SunRotation);

        // A low sun casts too far to bound, and everything in the map then counts.
        var light = Vec3.Transform(Vec3.UnitZ, SunRotation);
        FindVisible(camera, new Frustum(m_ShadowMap.Projection), light.Y < -LowestSun ? (view, light) : null);

        m_Depth.Use();
        m_Depth.Set("viewProjection", m_ShadowMap.Projection);
        m_Gl.Enable(EnableCap.DepthTest);
        m_Gl.Enable(EnableCap.CullFace);
        m_Gl.Enable(EnableCap.PolygonOffsetFill);
        m_Gl.PolygonOffset(2, 8);
        DrawVisible(Pass.ShadowOnly, Pass.Solid);
        m_Gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void UseToon(ShaderProgram toon, Camera camera)
    {
        var sun = SunLight.Current ?? s_DefaultSun;
        var sunColor = sun.Color.ToVec4().AsVector3();

        // Colours are already as bright as the screen goes, so a stronger sun only lifts them a little.
        float brightness = MathF.Pow(sun.Intensity / SunLight.NoonIntensity, 0.25f);

        // A tinted sun gets back most of the light that its tint takes away, or a golden evening would come out brown.
        sunColor /= MathF.Pow(MathF.Max(Vec3.Dot(sunColor, new Vec3(0.3f, 0.59f, 0.11f)), 0.5f), 0.7f);
        toon.Use();
        toon.Set("viewProjection", camera.ViewProjection);
        toon.Set("toSun", Vec3.Transform(-Vec3.UnitZ, SunRotation));
        toon.Set("sunColor", sunColor * brightness);
        toon.Set("shadeColor", sun.ShadeColor.ToVec4().AsVector3() * Vec3.Lerp(Vec3.One, sunColor, 0.35f) * brightness);
        toon.Set("fogColor", camera.HorizonColor);
        toon.Set("fog", new Vec2(camera.FogStart, 1 / MathF.Max(camera.FogEnd - camera.FogStart, 0.01f)));
        if (m_HasShadows)
        {
            toon.Set("sunProjection", m_ShadowMap!.Projection);
        }
    }

    void DrawSilhouettes(Camera camera)
    {
        if (m_Moving.SilhouetteRuns.Count == 0)
        {
            return;
        }

        m_Flat.Use();
        m_Flat.Set("viewProjection", camera.ViewProjection);
        m_Flat.Set("eyeAndPull", new Vec4(camera.Transform.Position, SilhouettePull));
        m_Gl.DepthFunc(DepthFunction.Greater);
        m_Gl.DepthMask(false);
        m_Gl.Enable(EnableCap.Blend);

        // The stencil lets each pixel be tinted once, however many limbs lie behind it.
        m_Gl.Enable(EnableCap.StencilTest);
        m_Gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
        m_Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        foreach (var (color, first, count) in m_Moving.SilhouetteRuns)
        {
            m_Flat.Set("fill", color);
            m_Moving.Draw(Pass.Revealed, first, count);
        }

        m_Gl.Disable(EnableCap.StencilTest);
        m_Gl.Disable(EnableCap.Blend);
        m_Gl.DepthMask(true);
        m_Gl.DepthFunc(DepthFunction.Lequal);
    }

    void DrawSky(Camera camera)
    {
        m_Sky.Use();
        m_Sky.Set("skyColor", camera.SkyColor);
        m_Sky.Set("fogColor", camera.HorizonColor);
        m_Sky.Set("riseAtBottomAndTop", RiseAtBottomAndTop(camera));
        FillViewport();
    }

    /// <summary>How steeply the view's lowest and highest lines of sight rise. Below the level the sky is the haze alone.</summary>
    static Vec2 RiseAtBottomAndTop(Camera camera)
    {
        var reach = camera.Transform.Up * camera.HalfSizeAt(1).Y;
        return new Vec2((camera.Transform.Forward - reach).Y, (camera.Transform.Forward + reach).Y);
    }

    static bool LooksBelowHorizon(Camera camera)
    {
        var rise = RiseAtBottomAndTop(camera);
        return MathF.Max(rise.X, rise.Y) < 0;
    }

    void DrawBlended(Camera camera)
    {
        m_Blended.Use();
        m_Blended.Set("viewProjection", camera.ViewProjection);
        m_Gl.Enable(EnableCap.Blend);

        // Backwards, so that the scenery's painted shadows lie under smoke and glass.
        for (int i = m_Visible.Count - 1; i >= 0; i--)
        {
            foreach (var (texture, first, count) in m_Visible[i].TextureRuns)
            {
                m_Gl.BindTexture(TextureTarget.Texture2D, texture);
                m_Visible[i].Draw(Pass.Blended, first, count);
            }
        }

        m_Gl.Disable(EnableCap.Blend);
    }

    void DrawVisible(Pass from, Pass to)
    {
        foreach (var (_, buffer, cell) in m_NearestFirst)
        {
            DrawKept(buffer, cell?.Parts ?? m_MovingParts, from, to);
        }
    }

    /// <summary>
    /// Draws the solids of each buffer and then its ink, which is unlit and so is spared the shadow map's lookups, most of the shading.
    /// </summary>
    void DrawShadedAndInk(ShaderProgram shaded, ShaderProgram ink)
    {
        foreach (var (_, buffer, cell) in m_NearestFirst)
        {
            var parts = cell?.Parts ?? m_MovingParts;
            shaded.Use();
            DrawKept(buffer, parts, Pass.Solid, Pass.Shadowless);
            ink.Use();
            DrawKept(buffer, parts, Pass.Ink, Pass.Ink);
        }
    }

    /// <summary>
    /// Draws the models of a buffer that the culling keeps, in the order in which they were baked, so that every pixel comes out as
    /// if the whole buffer were drawn. Short gaps are drawn through, which costs less than another call.
    /// </summary>
    void DrawKept(GeometryBuffer buffer, List<(Bounds? Bounds, int[] Ends)> parts, Pass from, Pass to)
    {
        int first = 0, end = 0;
        for (var pass = from; pass <= to; pass++)
        {
            int start = buffer.Start(pass) - buffer.Start(from), previous = 0;
            foreach (var (bounds, ends) in parts)
            {
                int partEnd = ends[(int)pass];
                if (partEnd > previous && (bounds is not { } box || m_Culling.Keeps(box)))
                {
                    if (end > first && start + previous - end > MergedGap)
                    {
                        buffer.Draw(from, first, end - first);
                        first = end;
                    }

                    first = end > first ? first : start + previous;
                    end = start + partEnd;
                }

                previous = partEnd;
            }
        }

        if (end > first)
        {
            buffer.Draw(from, first, end - first);
        }
    }

    void FillViewport()
    {
        m_Gl.BindVertexArray(m_NoVertices);
        m_Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Graphics.DrawCalls++;
        Graphics.Triangles++;
    }

    static bool Sees(Camera camera, int layer) => (camera.LayerMask & (1 << layer)) != 0;

    /// <param name="ShadowsInto">For the shadow map: the camera's view and the light's way, for keeping only what may darken the view.</param>
    readonly record struct Culling(Frustum View, (Frustum View, Vec3 Light)? ShadowsInto)
    {
        public bool Keeps(Bounds box) => View.Touches(box) && (ShadowsInto is not (var seen, var light) || seen.Touches(Shadow(box, light)));
    }
}
