namespace Pellimor.Content;

/// <summary>The junction going about its day: town, sun, traffic, passers-by and birds. It needs no day controller and no vendor.</summary>
public sealed record LivingStreet(Junction Junction, SunLight Sun, AudioSource Ambience)
{
    const float BackdropCarsPerSecond = 0.55f;
    const float BackdropWarmUpSeconds = 30f;

    /// <summary>The street for a title or the credits, with its traffic already flowing. The scene adds the camera.</summary>
    public static LivingStreet BuildBackdrop()
    {
        var street = Build();
        Stall.Build();
        street.Junction.Traffic.BaseCarRate = BackdropCarsPerSecond;
        street.Junction.Traffic.SceneObject.Add(new TrafficWarmUp { m_Seconds = BackdropWarmUpSeconds });
        return street;
    }

    /// <summary>The street with empty roads, whose traffic the selling day sets going.</summary>
    public static LivingStreet Build()
    {
        var town = new SceneObject("Street");
        foreach (var screen in Town.Build(town).Screens)
        {
            screen.SceneObject.Add(new WallSelfHiding
            {
                m_BigVersion = screen.SceneObject,
                m_FullDissolveAction = WallSelfHiding.FullDissolveAction.TurnShadowOnly,
                m_HideThresholdX = 3.2f,
                m_HideThresholdZ = 8f,
                m_DissolveMax = 0.7f,
            });
        }

        AddSolids(town, "Floor", Game.Layer.Floor, [new Bounds(new Vec3(0f, -0.5f, 0f), new Vec3(120f, 1f, 120f))]);
        AddSolids(town, "Wall", Game.Layer.Wall, StreetPlan.Walls);
        AddSolids(town, "Limit", Game.Layer.SolidTransparent, StreetPlan.Limits);

        var junction = Junction.Build();
        Walkers.Build();
        Birds.Build();
        return new LivingStreet(junction, Town.AddSun(town), SoundBank.AddLoop(town, "StreetAmbience"));
    }

    static void AddSolids(SceneObject town, string name, Helper.EngineLayer layer, Bounds[] boxes)
    {
        var solids = town.Child(name);
        solids.Layer = layer.index;
        foreach (var box in boxes)
        {
            solids.Add(new BoxCollider { Center = box.Center, Size = box.Size });
        }
    }
}
