namespace Pellimor.Content;

/// <summary>The selling day: the living street with the vendor, his stall, the camera, the HUD and the two controllers.</summary>
public static class PlaySceneBuilder
{
    public static void Build()
    {
        SceneServices.Build(story: true);
        var street = LivingStreet.Build();
        var stall = Stall.Build();
        var vendor = Vendor.Build();
        PlayCamera.Build(vendor, street.Junction.PlayLight);
        AddMarker();
        AddTutorialFocus();
        AddBoundarySigns();

        var zones = new SceneObject("Zones");
        var playArea = zones.AddZone("PlayArea", StreetPlan.PlayArea);
        var scene = new PlayScene { m_CoolerAnimator = stall.CoolerLid };
        scene.m_StartArea = AddStartArea(zones, scene);

        // The real light is often out of the picture or under the counters, so its copy on the HUD shows everywhere.
        TutorialOverlay.Build(PlayHud.Build(scene, scene.m_StartArea, stall.Table, stall.Grill, street.Junction.PlayLight, playArea));

        var controllers = new SceneObject("Controllers");
        controllers.Add(new GameController
        {
            m_TrafficControl = street.Junction.Traffic,
            m_TrafficLightControl = street.Junction.Lights,
            m_PlayArea = playArea,
            m_AmbientSource = street.Ambience,
            m_DirectionalLight = street.Sun,
            m_LightColorLerp = Rgba.Hex(0xFFDCB4),
            m_LightColorProgress = Curve.Smooth((0f, 0f), (0.4f, 0.15f), (0.62f, 0.8f), (1f, 1f)),
            m_LightIntensityLerp = new Vec2(SunLight.NoonIntensity, 1.8f),
            m_CraftingDesk1 = stall.Table.SceneObject,
            m_MeatballShop = stall.Grill,
            m_GeneralStore = stall.Store,
        });
        controllers.Add(scene);
    }

    /// <summary>A box that is only ever asked what lies in it. Its layer meets nothing that moves.</summary>
    internal static BoxCollider AddZone(this SceneObject parent, string name, Bounds box)
    {
        var zone = parent.Child(name, box.Center);
        zone.Layer = Game.Layer.Debris.index;
        return zone.Add(new BoxCollider { Size = box.Size, IsTrigger = true });
    }

    static SellPhaseStartArea AddStartArea(SceneObject parent, PlayScene scene)
    {
        // Around the whole ring and the vendor's width beyond it, so that he counts as in it as soon as his feet are on the drawn
        // ring; towards the camera a little further, where his body is drawn over the ring while his feet are on its rim.
        const float reach = MarkerModels.StartAreaRadius + Vendor.Radius;
        const float overRim = 0.3f;
        var zone = Bounds.FromMinMax(new Vec3(-reach, 0f, -reach - overRim), new Vec3(reach, 2f, reach));
        var area = parent.Child("StartArea", StreetPlan.StartArea);
        MarkerModels.StartArea(area);
        area.Add(new Animator { Graph = new AnimatorGraph(new Clip("Pulse", loop: true).Scale("Ring", (0, 1), (0.6f, 1.07f), (1.2f, 1))) });
        return area.Add(new SellPhaseStartArea
        {
            m_PlayScene = scene,
            m_StandingPoint = area.AddZone("StandingPoint", zone),
            m_ProgressFillCurve = Curve.Linear((0f, 0f), (1f, 1f)),
        });
    }

    static void AddMarker()
    {
        var marker = new SceneObject("InteractableHighlight");
        var model = MarkerModels.Highlight(marker).SceneObject;
        model.SetActive(false);
        marker.Add(new InteractableHighlight { m_ModelNode = model, m_FloatOffset = new Vec3(0f, 2.5f, 0f) });
    }

    static void AddTutorialFocus()
    {
        var focus = new SceneObject("TutorialFocus");
        focus.Child("TfIntersection", new Vec3(6.5f, 1.5f, 3.5f));
        focus.Child("TfIntersectionLow", new Vec3(3f, 0.8f, 2.6f));
        focus.Child("TfCraftingTable", StreetPlan.CraftingTable.Position + Vec3.Up);
    }

    static void AddBoundarySigns()
    {
        var signs = new SceneObject("BoundarySigns");
        var area = StreetPlan.PlayArea;
        foreach (var x in (float[])[area.Min.X, area.Max.X])
        {
            foreach (var z in (float[])[-6f, -2f, 2f, 6f])
            {
                var sign = signs.Child("BoundarySign", new Vec3(x + 0.4f * MathF.Sign(x), 1.2f, z));
                sign.Add(new BoundarySign
                {
                    m_Sprite = sign.Child("Sign")
                        .Add(new SpriteRenderer { Sprite = Resources.Require<Sprite>("Street/NoEntry"), Size = new Vec2(0.9f) }),
                    m_Bounds = sign.AddZone("Near", new Bounds(Vec3.Zero, new Vec3(2.8f, 4f, 6f))),
                });
            }
        }
    }
}
