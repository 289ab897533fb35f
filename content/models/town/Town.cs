namespace Pellimor.Content;

/// <summary>Builds the scenery of the junction to the <see cref="StreetPlan"/>: everything that neither moves nor can be used.</summary>
public sealed partial class Town
{
    /// <summary>How far the streets run from the junction before houses close them.</summary>
    const float StreetLength = 60f;

    // A softer line than that of the people and cars, so that they stand out against it.
    static readonly Material s_Scenery = MakeSceneryMaterial();

    // The town is the same in every scene that shows it. The first build keeps each piece's mesh and every roll of the dice; a later
    // build takes the meshes and reads the same rolls, jumping over those that went into a mesh it takes ready-made.
    static readonly Random s_Dice = new(7);
    static readonly List<double> s_Rolls = [];
    static readonly List<(Mesh Mesh, int RollsAfter)> s_Pieces = [];
    static Task? s_ModellingAhead;

    /// <summary>Null while the town is only modelled ahead.</summary>
    readonly SceneObject? m_Root;
    readonly List<MeshRenderer> m_Screens = [];
    readonly Dictionary<object, Mesh> m_Kinds = [];
    int m_Roll;
    int m_Piece;

    Town(SceneObject? root) => m_Root = root;

    /// <summary>
    /// The tall things on the camera's side of the road, each on an object of its own, to be faded when they hide the vendor.
    /// </summary>
    public IReadOnlyList<MeshRenderer> Screens => m_Screens;

    /// <summary>
    /// Models every piece and its outline on another thread, making no scene object, so that the first street only places them. Its
    /// build waits for this to end.
    /// </summary>
    public static void ModelAhead() => s_ModellingAhead ??= Task.Run(static () =>
    {
        new Town(null).AddEverything();
        foreach (var (mesh, _) in s_Pieces)
        {
            _ = mesh.Hull;
        }
    });

    public static Town Build(SceneObject parent)
    {
        s_ModellingAhead?.GetAwaiter().GetResult();
        var town = new Town(parent.Node("Town"));
        town.AddEverything();
        return town;
    }

    /// <summary>The noon sun, high over the camera's right shoulder.</summary>
    public static SunLight AddSun(SceneObject parent)
    {
        var sun = parent.Node("Sun");
        sun.Transform.LocalEuler = new Vec3(52, -24, 0);
        return sun.Add<SunLight>();
    }

    void AddEverything()
    {
        AddRoads();
        AddCanal();
        AddHouses();
        AddSkyline();
        AddWires();
        AddFurniture();
    }

    /// <summary>Adds one piece of scenery, modelled around its own spot. Small pieces let the renderer skip what is out of view.</summary>
    /// <param name="kind">Pieces of one kind are modelled once and share the mesh; the model must then roll no dice.</param>
    /// <returns>Null while the town is only modelled ahead.</returns>
    MeshRenderer? Place(string name, Vec3 at, float yaw, Action<MeshBuilder> model, object? kind = null)
    {
        Mesh? mesh;
        if (m_Piece < s_Pieces.Count)
        {
            (mesh, m_Roll) = s_Pieces[m_Piece];
        }
        else
        {
            if (kind == null || !m_Kinds.TryGetValue(kind, out mesh))
            {
                var m = new MeshBuilder();
                model(m);
                mesh = m.Build(name);
                if (kind != null)
                {
                    m_Kinds[kind] = mesh;
                }
            }

            s_Pieces.Add((mesh, m_Roll));
        }

        m_Piece++;
        if (m_Root is null)
        {
            return null;
        }

        var piece = m_Root.Model(name, mesh, at, s_Scenery, ModelMaterials.Blended);
        piece.Transform.LocalEuler = new Vec3(0, yaw, 0);
        piece.IsStatic = true;
        return piece;
    }

    /// <summary>Adds a piece that lies flat: it needs no line and casts no shadow.</summary>
    void Lay(string name, Action<MeshBuilder> model)
    {
        if (Place(name, Vec3.Zero, 0, model) is { } piece)
        {
            piece.SharedMaterial = ModelMaterials.Plain;
            piece.Shadows = ShadowMode.Off;
        }
    }

    float Roll(float min, float max) => float.Lerp(min, max, (float)Throw(sides: 0));

    T Pick<T>(params ReadOnlySpan<T> choices) => choices[(int)Throw(choices.Length)];

    /// <summary>The next roll: a face below the number of sides, or with none a fraction below 1.</summary>
    double Throw(int sides)
    {
        if (m_Roll == s_Rolls.Count)
        {
            s_Rolls.Add(sides == 0 ? s_Dice.NextSingle() : s_Dice.Next(sides));
        }

        return s_Rolls[m_Roll++];
    }

    static Material MakeSceneryMaterial()
    {
        var material = new Material(ModelMaterials.Inked) { Name = "Scenery", InkWidth = 0.03f };
        material.SetColor(ShaderProperty.InkColor, Rgba.Hex(0x7A5044));
        return material;
    }
}
