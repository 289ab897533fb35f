namespace Pellimor.Content;

/// <summary>Builds the scenery of the junction to the <see cref="StreetPlan"/>: everything that neither moves nor can be used.</summary>
public sealed partial class Town
{
    /// <summary>How far the streets run from the junction before houses close them.</summary>
    const float StreetLength = 60f;

    // A softer line than that of the people and cars, so that they stand out against it.
    static readonly Material s_Scenery = MakeSceneryMaterial();

    readonly List<MeshRenderer> m_Screens = [];
    readonly Random m_Dice = new(7);

    Town(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    /// <summary>
    /// The tall things on the camera's side of the road, each on an object of its own, to be faded when they hide the vendor.
    /// </summary>
    public IReadOnlyList<MeshRenderer> Screens => m_Screens;

    public static Town Build(SceneObject parent)
    {
        var town = new Town(parent.Node("Town"));
        town.AddRoads();
        town.AddCanal();
        town.AddHouses();
        town.AddSkyline();
        town.AddWires();
        town.AddFurniture();
        return town;
    }

    /// <summary>The noon sun, high over the camera's right shoulder.</summary>
    public static SunLight AddSun(SceneObject parent)
    {
        var sun = parent.Node("Sun");
        sun.Transform.LocalEuler = new Vec3(52, -24, 0);
        return sun.Add<SunLight>();
    }

    /// <summary>Adds one piece of scenery, modelled around its own spot. Small pieces let the renderer skip what is out of view.</summary>
    MeshRenderer Place(string name, Vec3 at, float yaw, Action<MeshBuilder> model)
    {
        var m = new MeshBuilder();
        model(m);
        var piece = Root.Model(name, m.Build(name), at, s_Scenery, ModelMaterials.Blended);
        piece.Transform.LocalEuler = new Vec3(0, yaw, 0);
        piece.IsStatic = true;
        return piece;
    }

    /// <summary>Adds a piece that lies flat: it needs no line and casts no shadow.</summary>
    void Lay(string name, Action<MeshBuilder> model)
    {
        var piece = Place(name, Vec3.Zero, 0, model);
        piece.SharedMaterial = ModelMaterials.Plain;
        piece.Shadows = ShadowMode.Off;
    }

    float Roll(float min, float max) => float.Lerp(min, max, m_Dice.NextSingle());

    T Pick<T>(params ReadOnlySpan<T> choices) => choices[m_Dice.Next(choices.Length)];

    static Material MakeSceneryMaterial()
    {
        var material = new Material(ModelMaterials.Inked) { Name = "Scenery", InkWidth = 0.03f };
        material.SetColor(ShaderProperty.InkColor, Rgba.Hex(0x7A5044));
        return material;
    }
}
