namespace Pellimor.Content;

/// <summary>Everybody but the vendor. Their clothes never change, so each is one coarse mesh.</summary>
public static class Townsfolk
{
    const float StandingDetail = 0.5f;
    const float DriverDetail = 0.38f;
    const float DriverScale = 0.76f;

    /// <summary>The camera sees drivers from their right, and so does the vendor.</summary>
    const float DriverGlance = 50;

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

    /// <summary>A head and shoulders for a vehicle's seat.</summary>
    public static SceneObject Driver(SceneObject seat, int look)
    {
        var driver = seat.Child("Driver");
        var figure = Dressed(Stranger(look), f => f.Head(), DriverDetail);
        var whole = figure.Builder.Build("Driver");
        var origin = Vec3.UnitY * VehicleModel.HeadAboveSeat - Figure.HeadCenter * DriverScale;
        Add(Bone.Head, DriverGlance);
        Add(Bone.Spine, 0);
        return driver;

        void Add(Bone bone, float yaw)
        {
            var node = driver.Model(bone.ToString(), Only(whole, bone), origin, Figure.Material).Transform;
            node.LocalScale = new Vec3(DriverScale);
            node.LocalEuler = new Vec3(0, yaw, 0);
        }
    }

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
