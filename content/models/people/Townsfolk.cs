namespace Pellimor.Content;

/// <summary>Everybody but the vendor. Their clothes never change, so each is one coarse mesh.</summary>
public static class Townsfolk
{
    const float StandingDetail = 0.5f;
    const float DriverDetail = 0.38f;
    const float DriverScale = 0.76f;
    const int DriversPerVehicle = 3;

    /// <summary>Up and to the right, where the camera is.</summary>
    static readonly Vec3 s_DriverGlance = new(-24, 58, 0);

    public static Animator Walker(SceneObject parent, int look) => Person(parent, Stranger(look), ActorAnimations.Graph);

    public static Animator MeatballSeller(SceneObject parent) => Person(parent, Cast.Chai, ActorAnimations.Grilling);

    public static Animator Storekeeper(SceneObject parent) => Person(parent, Cast.Lin, ActorAnimations.Graph);

    /// <summary>Adds a child "Person", standing on the parent's origin and facing its +z.</summary>
    public static Animator Person(SceneObject parent, Look look, AnimatorGraph graph)
    {
        var figure = Dressed(look, f => f.Body(), StandingDetail);
        var model = parent.Child("Person");
        var skeleton = new Skeleton(model, graph);
        skeleton.Skin(model.Child(Skeleton.FaceNode), figure, Figure.Material);

        // Bodies differ more than heads do.
        var build = new Vec3(look.Girth, 1, look.Girth) * look.Height;
        skeleton[Bone.Root].LocalScale = build;
        skeleton[Bone.Head].LocalScale = new Vec3(float.Lerp(1, look.Height, 0.25f)) / build;
        return skeleton.Animator;
    }

    /// <summary>A head and shoulders for a vehicle's seat. Each copy of it shows one of a few people.</summary>
    public static SceneObject Driver(SceneObject seat, int look)
    {
        var driver = seat.Child("Driver");
        for (int i = 0; i < DriversPerVehicle; i++)
        {
            var person = driver.Child("Person", Vec3.UnitY * VehicleModel.HeadAboveSeat);
            person.Transform.LocalScale = new Vec3(DriverScale);
            var figure = Dressed(Cast.Strangers[DriverLooks(look)[i]], f => f.Head(), DriverDetail);
            figure.Builder.Edit(0, vertex => vertex with { Position = vertex.Position - Figure.HeadCenter });
            var whole = figure.Builder.Build("Driver");
            person.Model("Head", Only(whole, Bone.Head), default, Figure.Material).Transform.LocalEuler = s_DriverGlance;
            person.Model("Trunk", Only(whole, Bone.Spine), default, Figure.Material);
        }

        driver.Add<RandomChild>();
        return driver;
    }

    /// <summary>
    /// Which of the strangers each copy of a driver shows. Each kind of vehicle has drivers of its own, so that two vehicles of
    /// different kinds seldom share a face; a few people drive two kinds.
    /// </summary>
    public static int[] DriverLooks(int look) =>
        [.. Enumerable.Range(look * DriversPerVehicle, DriversPerVehicle).Select(i => i % Cast.Strangers.Count)];

    static Look Stranger(int look) => Cast.Strangers[look % Cast.Strangers.Count];

    static Figure Dressed(Look look, Action<Figure> body, float detail)
    {
        var figure = new Figure(detail);
        foreach (var (piece, color) in look.Pieces.Prepend((body, look.Skin)))
        {
            figure.Wear(piece, color, look.Trim);
        }

        return figure;
    }

    /// <summary>The triangles that one bone carries, as a rigid mesh.</summary>
    static Mesh Only(Mesh mesh, Bone bone)
    {
        int[] corners = [.. mesh.Sections[0].Where(index => mesh.Vertices[index].Bone == (int)bone)];
        var kept = corners.Distinct().ToList();
        var renumbered = kept.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new Mesh(mesh.Name, [.. kept.Select(index => mesh.Vertices[index])], [.. corners.Select(index => renumbered[index])]);
    }
}
