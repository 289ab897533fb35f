/*
 * Builds the vendor's stations on the street and hands four of them to the caller as one record.
 * Build makes a root on the Interact layer, and each Add method under it places a node from
 * StreetPlan, builds the model there and passes the component through MakeUsable, which gives it
 * colliders, a type and a highlight. The lids and the crafting table move by the two animator
 * graphs below, which are made once and follow parameters set from elsewhere.
 */
namespace Pellimor.Content;

/// <summary>The stations at which the vendor works.</summary>
/// <param name="CoolerLid">The day's scene opens it with the cooler's dialog.</param>
sealed record Stall(Animator CoolerLid, CraftingTable Table, MeatballShop Grill, GeneralStore Store)
{
    const float TakeSeconds = 0.5f;

    /// <summary>How far around a station the vendor reaches it whichever way he faces.</summary>
    const float Reach = 0.45f;

    /// <summary>
    /// The cooler and the bin both play this graph, so a change to its clips or timing moves both
    /// lids.
    /// </summary>
    static readonly AnimatorGraph s_Lid = LidGraph();
    static readonly AnimatorGraph s_Table = TableGraph();

    /// <summary>
    /// The bin is made but left out of the record: its GarbageCan holds its own animator, so the
    /// caller gets no handle on it.
    /// </summary>
    public static Stall Build()
    {
        var root = new SceneObject("PlayObject") { Layer = Game.Layer.Interact.index };
        AddBin(root);
        return new Stall(AddCooler(root), AddTable(root), AddGrill(root), AddStore(root));
    }

    static SceneObject Station(SceneObject root, string name, Spot spot) => root.Node(name, spot.Position, spot.Yaw);

    /// <summary>
    /// Sets up the interactable before adding it, so that its type, time and highlight are in place
    /// once it is on the station.
    /// </summary>
    static T MakeUsable<T>(SceneObject station, T interactable, Interactable.Type type, Renderer body, Vec3 size) where T : Interactable
    {
        // Raised by half its height, so that the box stands on the station's origin. The trigger
        // below keeps that height and grows by Reach on each side: a body 1 by 1 gets a trigger
        // 1.9 by 1.9.
        station.Add(new BoxCollider { Center = Vec3.Up * (size.Y / 2f), Size = size });

        // A trigger stops nobody, but the vendor's search finds it: standing by a station is enough, without turning to it.
        station.Add(new BoxCollider { Center = Vec3.Up * (size.Y / 2f), Size = size + new Vec3(2f * Reach, 0f, 2f * Reach), IsTrigger = true });
        interactable.type = type;
        interactable.interactTime = TakeSeconds;
        interactable.m_HighlightRenderer = body;
        return station.Add(interactable);
    }

    /// <summary>
    /// Returns the lid's animator and not the interactable: the plain Interactable knows nothing of
    /// the lid, so whoever opens the cooler must set "Open" on the animator.
    /// </summary>
    static Animator AddCooler(SceneObject root)
    {
        var cooler = Station(root, "Cooler", StreetPlan.Cooler);
        var model = LiddedModel.Cooler(cooler);
        MakeUsable(cooler, new Interactable(), Interactable.Type.Cooler, model.Body, model.Size);
        return cooler.Add(new Animator { Graph = s_Lid });
    }

    static void AddBin(SceneObject root)
    {
        var bin = Station(root, "Bin", StreetPlan.Bin);
        var model = LiddedModel.Bin(bin);
        // The animator is added while the GarbageCan is being set up, since that component, unlike
        // the cooler's, drives its lid itself.
        MakeUsable(bin, new GarbageCan { m_Animator = bin.Add(new Animator { Graph = s_Lid }) }, Interactable.Type.GarbageCan, model.Body,
            model.Size);
    }

    static CraftingTable AddTable(SceneObject root)
    {
        var desk = Station(root, "CraftingDesk", StreetPlan.CraftingTable);
        var model = CraftingTableModel.Build(desk);
        var table = new CraftingTable
        {
            // As far as the marker reaches, so that loading the table always counts as standing by it.
            m_PlayerRange = 2.4f,
            m_Animator = desk.Add(new Animator { Graph = s_Table }),
            m_WorkingNode = model.Working,
            m_DoneNode = model.Done,
        };
        return MakeUsable(desk, table, Interactable.Type.CraftingTable, model.Body, CraftingTableModel.Size);
    }

    /// <summary>
    /// The sausage model fills the corn template's field. The cooking loop is silent at first and
    /// has to be started.
    /// </summary>
    static MeatballShop AddGrill(SceneObject root)
    {
        var cart = Station(root, "PushCart Meatball", StreetPlan.MeatballCart);
        var model = MeatballCartModel.Build(cart);
        Townsfolk.MeatballSeller(model.Seller.SceneObject);
        AddStandingBody(model.Seller);
        var grill = new MeatballShop
        {
            m_MeatballTemplate = model.Meatball,
            m_CornTemplate = model.Sausage,
            m_CookingEffect = model.Smoke,
            m_CookingSound = SoundBank.AddLoop(cart, "CookingLoop", playOnEnable: false),
        };
        return MakeUsable(cart, grill, Interactable.Type.ExternalShop, model.Body, MeatballCartModel.Size);
    }

    static GeneralStore AddStore(SceneObject root)
    {
        var kiosk = Station(root, "GeneralStore", StreetPlan.GeneralStore);
        var model = GeneralStoreModel.Build(kiosk);
        model.Merchant.Name = "GeneralStoreMerchant";
        Townsfolk.Storekeeper(model.Merchant.SceneObject);
        AddStandingBody(model.Merchant);
        return MakeUsable(kiosk, new GeneralStore(), Interactable.Type.ExternalShop, model.Body, GeneralStoreModel.Size);
    }

    /// <summary>
    /// Puts the person on the Default layer, not on the Interact layer of the stall's root, and
    /// gives a solid capsule without a Body.
    /// </summary>
    static void AddStandingBody(Transform person)
    {
        person.SceneObject.Layer = Game.Layer.Default.index;
        person.SceneObject.Add(new CapsuleCollider { Center = Vec3.Up, Radius = 0.38f });
    }

    /// <summary>
    /// Nothing leads back to Shut, which has no clip: it keeps the lid still until the first
    /// opening. From then on the lid goes between Open and Close, and rests at the end of whichever
    /// played last.
    /// </summary>
    static AnimatorGraph LidGraph()
    {
        const float open = LiddedModel.OpenPitch;
        var graph = new AnimatorGraph();
        graph.State("Shut").To("Open", When.On("Open"));
        graph.State(new Clip("Open").Turn("Lid", (0, 0, 0, 0), (0.3f, open, 0, 0, Ease.Back))).To("Close", When.Off("Open"), 0.05f);
        // The lid falls from the open pitch to 0 in 0.16 seconds, bounces up to 9 at 0.23 and
        // settles at 0.3.
        graph.State(new Clip("Close")
            .Turn("Lid", (0, open, 0, 0), (0.16f, 0, 0, 0, Ease.In), (0.23f, 9, 0, 0, Ease.Out), (0.3f, 0, 0, 0, Ease.In)))
            .To("Open", When.On("Open"), 0.05f);
        return graph;
    }

    /// <summary>
    /// The states form a ring, Stop to Crafting to Done to Stop, with one way out of each, so the
    /// "State" parameter has to take the values in that order for the animation to keep up.
    /// </summary>
    static AnimatorGraph TableGraph()
    {
        var graph = new AnimatorGraph();
        graph.State("Stop").To("Crafting", When.Is("State", (int)CraftingTable.CraftState.Crafting));
        // Two hops of 0.14 go with one swing from -14 to 14 and back. Both tracks end at 0.8
        // seconds on the values they began with, so the loop has no jump; keep the lengths equal
        // when changing one.
        graph.State(new Clip("Crafting", loop: true)
                .Move("Working", (0, 0, 0, 0), (0.2f, 0, 0.14f, 0), (0.4f, 0, 0, 0), (0.6f, 0, 0.14f, 0), (0.8f, 0, 0, 0))
                .Tilt("Working", (0, -14), (0.4f, 14), (0.8f, -14)))
            .To("Done", When.Is("State", (int)CraftingTable.CraftState.Done));
        graph.State(new Clip("Done", loop: true).Tilt("Done", (0, -7), (0.7f, 7), (1.4f, -7)))
            .To("Stop", When.Is("State", (int)CraftingTable.CraftState.Stop));
        return graph;
    }
}
