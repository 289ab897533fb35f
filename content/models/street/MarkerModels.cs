namespace Pellimor.Content;

/// <summary>The signs that the game itself puts in the street.</summary>
public static class MarkerModels
{
    public const float StartAreaRadius = 1.15f;

    /// <summary>How far under the road the hidden bands lie, and how wide their lines are.</summary>
    const float HiddenDepth = -0.05f;
    const float HiddenInk = 0.035f;
    const float HiddenEdge = 0.1f;

    /// <summary>How high the rim along a hidden band stands above the road, and from where; lit, it stands higher.</summary>
    const float RimFoot = 0.04f;
    const float RimHeight = 0.45f;
    const float RimLitHeight = 0.8f;
    const float RimRail = 0.07f;

    /// <summary>The ink line, the edge and the fill of a band hidden behind a car, as they show over it; lit, and not.</summary>
    static readonly Material[] s_Hidden = HiddenLook(0.85f, 0.1f);
    static readonly Material[] s_LitHidden = HiddenLook(1f, 0.2f);

    /// <summary>An arrowhead that points down at what the vendor can use. Its tip is at its origin.</summary>
    public static MeshRenderer Highlight(SceneObject parent)
    {
        var m = new MeshBuilder();
        using (m.With(glow: 0.2f))
        {
            var square = Outlines.Rectangle(1, 1);
            m.Loft(Paint.Orange, Ring(0.03f, 0), Ring(0.56f, 0.55f));
            m.Loft(Paint.Lemon, Ring(0.56f, 0.55f), Ring(0.32f, 0.7f));

            Vec3[] Ring(float width, float height) => Outlines.Level([.. square.Select(point => point * width)], Vec3.UnitY * height);
        }

        var marker = parent.Model("Marker", m.Build("Marker"));
        marker.Shadows = ShadowMode.Off;
        return marker;
    }

    /// <summary>A ring on the ground with two footprints, where the vendor stands to begin the day.</summary>
    public static MeshRenderer StartArea(SceneObject parent)
    {
        var m = new MeshBuilder();
        using (m.With(glow: 1))
        {
            m.Floor(new(0, 0.05f, 0), Outlines.Circle(StartAreaRadius, 28), Paint.Cream);
            m.Floor(new(0, 0.055f, 0), Outlines.Circle(StartAreaRadius - 0.1f, 28), Paint.Teal);
            m.Floor(new(0, 0.06f, 0), Outlines.Circle(StartAreaRadius - 0.26f, 28), Paint.Teal.Lighter(0.25f));
            foreach (int _ in m.BothSides())
            {
                using var foot = m.At(new(0.26f, 0.065f, 0), 10);
                m.Floor(new(0, 0, 0.16f), Outlines.RoundedRectangle(0.32f, 0.52f, 0.15f, 3), Paint.Cream);
                m.Floor(new(0, 0, -0.3f), Outlines.Circle(0.13f), Paint.Cream);
            }
        }

        using (m.SeeThrough())
        {
            int glow = m.Mark;
            m.Lathe(Vec3.Zero, [new(StartAreaRadius, 0.05f), new(StartAreaRadius, 0.8f)], Paint.Sky, 28);
            m.Edit(glow, vertex => vertex with { Color = Paint.Sky.WithAlpha(vertex.Position.Y < 0.4f ? 0.6f : 0) });
        }

        var ring = parent.Model("Ring", m.Build("StartArea"), default, ModelMaterials.Plain, ModelMaterials.Blended);
        ring.Shadows = ShadowMode.Off;
        return ring;
    }

    /// <summary>
    /// A faint band, with a brighter edge, just above the road on each side of a vehicle: where it can be served from. Lit, it is
    /// the same band filled strongly, for while the vendor stands where a press would serve.
    /// </summary>
    /// <param name="left">The room on the car's left, the side away from the camera, which a glowing rim marks.</param>
    /// <param name="right">The room on its right.</param>
    /// <param name="height">How tall the car's body is, over which the rim must rise.</param>
    public static SceneObject ServeSides(SceneObject parent, ServeRoom left, ServeRoom right, float height, bool lit = false,
        string name = "ServeSides")
    {
        var m = new MeshBuilder();
        using (m.SeeThrough())
        {
            foreach (var (side, room) in (ReadOnlySpan<(float, ServeRoom)>)[(-1f, left), (1f, right)])
            {
                var band = room.Band(side, 24);
                m.Floor(new Vec3(0f, 0.04f, 0f), band, Paint.Lemon.WithAlpha(lit ? 1f : 0.7f));
                m.Floor(new Vec3(0f, 0.045f, 0f), Outlines.Inset(band, 0.06f), (lit ? Paint.Lemon : Paint.Cream).WithAlpha(lit ? 0.75f : 0.35f));
            }
        }

        name = lit ? name + "Lit" : name;
        var bands = parent.Model(name, m.Build(name), default, ModelMaterials.Plain, ModelMaterials.Blended);
        bands.Shadows = ShadowMode.Off;
        HiddenServeSides(bands.SceneObject, left, right, lit);
        ServeRim(bands.SceneObject, left, height, lit);

        bands.SceneObject.SetActive(false);
        return bands.SceneObject;
    }

    /// <summary>
    /// A low wall of light along the arc of the left band, fading upwards. A car in the selling street has its left side away from the
    /// camera, so its body hides most of the band there, and the vendor's feet on it; the wall rises over the roof, and stands behind
    /// him while he is on the band. Lit, it is taller and stronger. It stands on the band's edge, so it shows no more than the band does.
    /// A band that reaches less far out lies deeper in the roof's shadow from the eye, between the lanes, say, rather than on the
    /// pavement: its wall starts its fade as high as the roof hides it, so that as much of it shows over the roof.
    /// </summary>
    static void ServeRim(SceneObject bands, ServeRoom room, float bodyHeight, bool lit)
    {
        var (height, strength) = lit ? (RimLitHeight, 1f) : (RimHeight, 0.6f);
        var hidden = MathF.Max(RimFoot, bodyHeight - (room.Reach - room.HalfWidth) * MathF.Tan(float.DegreesToRadians(StreetPlan.CameraPitch)));
        var m = new MeshBuilder();
        using (m.SeeThrough())
        using (m.With(glow: 1f))
        {
            var arc = room.Band(-1f, 24);
            var middle = new Vec2(-room.Offset, room.Along);
            for (var i = 0; i + 1 < arc.Length; i++)
            {
                var (from, to) = (arc[i], arc[i + 1]);
                var inwards = new Vec3(middle.X - (from.X + to.X) / 2f, 0f, middle.Y - (from.Y + to.Y) / 2f);
                if (hidden > RimFoot)
                {
                    Strip(RimFoot, hidden, strength, strength);
                }

                Strip(hidden, hidden + height - RimRail, strength, strength * 0.3f);
                Strip(hidden + height - RimRail, hidden + height, strength, strength);

                void Strip(float low, float high, float lowAlpha, float highAlpha) => m.AddQuad(
                    m.AddVertex(new Vec3(from.X, low, from.Y), inwards, Paint.Lemon.WithAlpha(lowAlpha)),
                    m.AddVertex(new Vec3(to.X, low, to.Y), inwards, Paint.Lemon.WithAlpha(lowAlpha)),
                    m.AddVertex(new Vec3(to.X, high, to.Y), inwards, Paint.Lemon.WithAlpha(highAlpha)),
                    m.AddVertex(new Vec3(from.X, high, from.Y), inwards, Paint.Lemon.WithAlpha(highAlpha)));
            }
        }

        var rim = bands.Model("Rim", m.Build(lit ? "ServeRimLit" : "ServeRim"), default, ModelMaterials.Plain, ModelMaterials.Blended);
        rim.Shadows = ShadowMode.Off;
    }

    /// <summary>
    /// The bands once more, sunk under the road, so that they are never seen themselves: only their silhouette shows, where a car's
    /// body stands between them and the eye, as the vendor's does. The camera looks across the road from the near pavement, so the
    /// band on a car's far side lies mostly under its body; this draws that part over the body as a faint fill, edged along its arc
    /// with a lemon line that a thin ink line keeps readable on yellow paint.
    /// </summary>
    static void HiddenServeSides(SceneObject bands, ServeRoom left, ServeRoom right, bool lit)
    {
        var m = new MeshBuilder();
        foreach (var (side, room) in (ReadOnlySpan<(float, ServeRoom)>)[(-1f, left), (1f, right)])
        {
            var band = room.Band(side, 24);
            var (ink, edge) = (Outlines.Inset(band, HiddenInk), Outlines.Inset(band, HiddenInk + HiddenEdge));
            Arc(0, band, ink);
            Arc(1, ink, edge);
            using (m.With(slot: 2))
            {
                m.Floor(new Vec3(0f, HiddenDepth, 0f), band, Paint.Lemon);
            }
        }

        var hidden = bands.Model("Hidden", m.Build("HiddenServeSides"), default, lit ? s_LitHidden : s_Hidden);
        hidden.Shadows = ShadowMode.Off;

        // Only the arc is edged: the chord runs along the car's side, and its line would cross the windows.
        void Arc(int slot, Vec2[] outer, Vec2[] inner)
        {
            using var _ = m.With(slot: slot);
            for (var i = 0; i + 1 < outer.Length; i++)
            {
                m.Floor(new Vec3(0f, HiddenDepth + 0.005f, 0f), [outer[i], outer[i + 1], inner[i + 1], inner[i]], Paint.Lemon);
            }
        }
    }

    /// <summary>
    /// Red bands on the road ahead of a vehicle, from its bonnet on, one for each length from the shortest up by a step, and a
    /// warning sign over the bonnet: don't stand here. The band fades towards its far end, so that a long one reads as the car's
    /// way ahead rather than a mark across the road; one longer than the fade's length fades only near its end, so that the
    /// stretch on the screen, where a car from far off will stop, is as plain as a short band's. Both start hidden.
    /// </summary>
    public static (SceneObject Way, SceneObject[] Bands, SceneObject Sign) PathWarning(SceneObject parent, Vec3 size, float shortest,
        float step, int count, float fadeLength)
    {
        var warning = parent.Child("PathWarning", new Vec3(0f, 0f, size.Z / 2f));
        var way = warning.Child("Way");
        var bands = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var length = shortest + i * step;
            var fade = MathF.Max(length / fadeLength, 1f);
            var m = new MeshBuilder();
            using (m.SeeThrough())
            {
                int band = m.Mark;
                m.Floor(new Vec3(0f, 0.05f, length / 2f), Outlines.RoundedRectangle(size.X, length, 0.3f, 3), Paint.Rose);
                m.Edit(band, vertex => vertex with { Color = Paint.Rose.WithAlpha(0.5f - 0.3f * MathF.Pow(vertex.Position.Z / length, fade)) });
                int edge = m.Mark;
                m.Floor(new Vec3(0f, 0.055f, length - 0.12f), Outlines.RoundedRectangle(size.X, 0.24f, 0.12f, 3), Paint.Rose);
                m.Edit(edge, vertex => vertex with { Color = Paint.Rose.WithAlpha(0.6f) });
            }

            var model = way.Model("Band", m.Build("PathWarning"), default, ModelMaterials.Plain, ModelMaterials.Blended);
            model.Shadows = ShadowMode.Off;
            bands[i] = model.SceneObject;
            bands[i].SetActive(i == 0);
        }

        var sign = warning.Child("Sign", new Vec3(0f, size.Y + 0.7f, 0f));
        sign.Add(new SpriteRenderer { Sprite = Resources.Require<Sprite>("Font/F_Danger"), Size = new Vec2(0.9f) });
        way.SetActive(false);
        sign.SetActive(false);
        return (way, bands, sign);
    }

    static Material[] HiddenLook(float edge, float fill) =>
        [Revealing("HiddenServeInk", Paint.Ink.WithAlpha(0.5f)), Revealing("HiddenServeEdge", Paint.Lemon.WithAlpha(edge)),
            Revealing("HiddenServeFill", Paint.Lemon.WithAlpha(fill))];

    /// <summary>A material that is drawn only as a silhouette of one colour, where something stands between it and the eye.</summary>
    static Material Revealing(string name, Rgba silhouette)
    {
        var material = new Material(ModelMaterials.Plain) { Name = name };
        material.SetInt(ShaderProperty.BehindWallZTest, ShaderProperty.ShowBehindWalls);
        material.SetColor(ShaderProperty.BehindWallColor, silhouette);
        return material;
    }
}
