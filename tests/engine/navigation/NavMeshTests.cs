/*
 * Looks for paths and nearest points on a ground of three flat areas, built anew for each test by
 * the constructor. Two areas touch along z = 2 and form an L whose inner corner is (8, 0, 2); the
 * third has no contact with them.
 */
namespace Pellimor.Tests;

public sealed class NavMeshTests : EngineTest
{
    /// <summary>
    /// Shared by the calls within a test; the second path below comes out with exactly its own
    /// three corners, so FindPath replaces the old contents.
    /// </summary>
    readonly List<Vec3> m_Corners = [];

    // An L of two strips, and an island beside it.
    public NavMeshTests() => new SceneObject("Ground")
        .Add(new NavMesh { Areas = [Area(0, 0, 10, 2), Area(8, 2, 10, 10), Area(0, 6, 2, 8)] });

    [Fact]
    public void A_path_is_straight_where_it_can_be_and_bends_at_the_inner_corner()
    {
        Assert.True(NavMesh.FindPath(new Vec3(9, 0, 1), new Vec3(9, 0, 9), m_Corners));
        // Only the start and the end, as nothing bends a path within the upright strip.
        Assert.Equal(2, m_Corners.Count);

        Assert.True(NavMesh.FindPath(new Vec3(1, 0, 1), new Vec3(9, 0, 9), m_Corners));
        Assert.Equal([new Vec3(1, 0, 1), new Vec3(8, 0, 2), new Vec3(9, 0, 9)], m_Corners);
    }

    [Fact]
    public void There_is_no_path_to_an_island_or_off_the_ground_but_there_is_a_nearest_point()
    {
        Assert.False(NavMesh.FindPath(new Vec3(1, 0, 1), new Vec3(1, 0, 7), m_Corners));
        Assert.False(NavMesh.FindPath(new Vec3(1, 0, 1), new Vec3(5, 0, 3), m_Corners));

        // The point lies 1 beyond the edge at z = 2, so a reach of 2 finds it and a reach of 0.5
        // does not.
        Assert.True(NavMesh.NearestPoint(new Vec3(5, 0, 3), 2, out var nearest));
        Assert.Equal(new Vec3(5, 0, 2), nearest);
        Assert.False(NavMesh.NearestPoint(new Vec3(5, 0, 3), 0.5f, out _));
    }

    static Bounds Area(float x0, float z0, float x1, float z1) => Bounds.FromMinMax(new Vec3(x0, 0, z0), new Vec3(x1, 0, z1));
}
