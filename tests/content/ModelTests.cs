/*
 * Checks the mesh builder's shapes by the volume they enclose, and the town by its vertices and by
 * building it twice. Each shape is looked up in s_Shapes by the name in its InlineData row, which
 * also gives the expected volume, so a new shape needs both.
 */
using Pellimor.Content;

namespace Pellimor.Tests;

/// <summary>The mesh kit's shapes, and the town made of them.</summary>
public sealed class ModelTests : EngineTest
{
    /// <summary>
    /// A 2 by 2 square without its upper right quarter: area 3, so an extrusion of 2 encloses 6.
    /// </summary>
    static readonly Vec2[] s_LetterL = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// The cone's volume is π × 3 / 3 = 3.14; the rod to (0, 3, 4) is 5 long, which gives 5π =
    /// 15.7.
    /// </summary>
    static readonly Dictionary<string, Action<MeshBuilder>> s_Shapes = new()
    {
        ["box"] = m => m.Box(Vec3.Zero, new(1, 2, 3), Rgba.White),
        ["rounded box"] = m => m.Box(Vec3.Zero, new(1, 2, 3), Rgba.White, 0.05f, steps: 2),
        ["sphere"] = m => m.Sphere(Vec3.Zero, 1, Rgba.White, 40),
        ["cone"] = m => m.Cylinder(Vec3.Zero, 1, 3, Rgba.White, 40, topRadius: 0),
        ["concave extrusion"] = m => m.Extrude(Vec3.Zero, s_LetterL, 2, Rgba.White, 0.02f),
        ["rod"] = m => m.Rod(Vec3.Zero, new(0, 3, 4), 1, Rgba.White, 40),
    };

    /// <summary>A face that is missing or turned inwards changes the volume that the triangles enclose.</summary>
    [Theory]
    [InlineData("box", 6)]
    [InlineData("rounded box", 6)]
    [InlineData("sphere", 4.19)]
    [InlineData("cone", 3.14)]
    [InlineData("concave extrusion", 6)]
    [InlineData("rod", 15.7)]
    public void ShapesAreClosedAndFaceOutwardsEvenWhenMirrored(string shape, float volume)
    {
        var m = new MeshBuilder();
        // The body runs for both sides and leaves two copies in one mesh, hence the halving below.
        foreach (int _ in m.BothSides())
        {
            using var place = m.At(new Vec3(5, 6, 7), new Vec3(10, 20, 30));
            s_Shapes[shape](m);
        }

        var mesh = m.Build(shape);
        // Each triangle forms a tetrahedron with the origin, whose signed volume is a · (b × c) /
        // 6. Over a closed mesh the parts outside cancel out, and a triangle wound the wrong way
        // counts with the opposite sign.
        float enclosed = mesh.Sections[0].Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vec3.Dot(corners[0], Vec3.Cross(corners[1], corners[2])) / 6);
        // The 2 percent leaves room for what 40-sided rounds and bevelled edges cut away.
        Assert.InRange(enclosed / 2, volume * 0.98f, volume * 1.02f);
    }

    [Fact]
    public void EveryVertexOfTheStreetIsANumber()
    {
        var root = new SceneObject("Root");
        Town.Build(root);
        Array.ForEach(Enum.GetValues<VehicleKind>(), kind => VehicleModel.Build(root, kind));
        Array.ForEach(GoodsModels.ItemIds, id => GoodsModels.Item(root, id));

        // One NaN or infinite coordinate in either vector makes the length of their sum non-finite
        // too.
        var broken = root.GetAllInChildren<MeshRenderer>()
            .Where(model => !model.Mesh!.Vertices.All(vertex => float.IsFinite((vertex.Position + vertex.Normal).Length())));
        Assert.Empty(broken.Select(model => model.Name));
    }

    /// <summary>A later town takes the first one's meshes: each must stand where it stood, under its own name.</summary>
    [Fact]
    public void EveryStreetIsBuiltTheSame()
    {
        static string[] Pieces()
        {
            var street = new SceneObject("Root");
            Town.Build(street);
            return [.. street.GetAllInChildren<MeshRenderer>()
                .Select(model => $"{model.Name} {model.Mesh!.Name} {model.Mesh.TriangleCount} {model.Transform.Position} {model.Transform.Rotation}")];
        }

        string[] first = Pieces();
        // Splitting at spaces compares model name with mesh name, so neither may contain a space.
        Assert.All(first, piece => Assert.Equal(piece.Split(' ')[0], piece.Split(' ')[1]));
        Assert.Equal(first, Pieces());
    }
}
