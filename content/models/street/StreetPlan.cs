namespace Pellimor.Content;

/// <summary>
/// Where everything at the junction lies. The play camera looks along +z, so +x is to the right and +z is away. From far to near:
/// shophouses, the stall's pavement, the one-way selling street (driving +x), the promenade, the canal. The cross street is on the
/// right. Road and pavements are all level at y = 0, and the origin is in the middle of the selling.
/// </summary>
public static class StreetPlan
{
    /// <summary>From the middle of either street to its kerbs.</summary>
    public const float RoadHalfWidth = 4f;

    /// <summary>From the middle of either street to the middle of a lane.</summary>
    public const float LaneOffset = 1.9f;
    public const float CrossStreetX = 13f;
    public const float ShopFrontZ = 8.2f;
    public const float CanalZ = -8.2f;
    public const float CanalWidth = 6.5f;

    /// <summary>From the middle of the cross street to the houses along it.</summary>
    public const float CrossFrontOffset = 6.6f;

    /// <summary>The height of a grown person. The vehicles, stations and doors are made to it.</summary>
    public const float PersonHeight = 1.9f;

    public const float CameraPitch = 39f;
    public const float CameraFieldOfView = 33f;
    public const float CameraDistance = 25f;

    /// <summary>
    /// The far lane of the selling street. Its line lies further back, so its first car is also the left one on the screen.
    /// </summary>
    public static readonly Lane LeftLane =
        new(new(-38, 0, LaneOffset), new(3.4f, 0, LaneOffset), [[new(20, 0, LaneOffset), new(46, 0, LaneOffset)]]);

    public static readonly Lane RightLane = new(
        new(-38, 0, -LaneOffset),
        new(5f, 0, -LaneOffset),
        [
            [new(20, 0, -LaneOffset), new(46, 0, -LaneOffset)],
            [new(12.1f, 0, -5f), new(13.3f, 0, -10.6f), new(13.8f, 0, -13.2f), new(CrossStreetX + LaneOffset, 0, -34)],
        ]);

    /// <summary>The cross street's lane that comes over the bridge.</summary>
    public static readonly Lane BridgeLane = new(
        new(CrossStreetX - LaneOffset, 0, -34),
        new(CrossStreetX - LaneOffset, 0, -8),
        [
            [new(CrossStreetX - LaneOffset, 0, 8), new(CrossStreetX - LaneOffset, 0, 46)],
            [new(15, 0, -3.7f), new(20.5f, 0, -1.4f), new(24.9f, 0, -0.6f), new(46, 0, LaneOffset)],
        ]);

    /// <summary>The cross street's lane that comes down from the temple.</summary>
    public static readonly Lane TempleLane = new(
        new(CrossStreetX + LaneOffset, 0, 46),
        new(CrossStreetX + LaneOffset, 0, 8),
        [[new(CrossStreetX + LaneOffset, 0, -8), new(CrossStreetX + LaneOffset, 0, -34)]]);

    public static readonly Spot PlayLight = new(new(7.7f, 0, 4.9f), 20);
    public static readonly Spot BridgeLight = new(new(17.9f, 0, -5), 0);
    public static readonly Spot TempleLight = new(new(18, 0, 5), 20);

    public static readonly Spot Cooler = new(new(0.2f, 0, 6));
    public static readonly Spot Bin = new(new(2.9f, 0, 6));
    public static readonly Spot CraftingTable = new(new(-3, 0, 6));
    public static readonly Spot MeatballCart = new(new(-7.6f, 0, 5.8f));
    public static readonly Spot GeneralStore = new(new(2.6f, 0, -6.5f), 25);

    /// <summary>Everything of the stall that stands on the pavements.</summary>
    public static Spot[] Stations => [Cooler, Bin, CraftingTable, MeatballCart, GeneralStore];
    public static readonly Vec3 StartArea = new(5.4f, 0, 5.7f);
    public static readonly Vec3 VendorStart = new(-1.3f, 0, 4.9f);

    /// <summary>Where drivers will buy.</summary>
    public static readonly Bounds PlayArea = Bounds.FromMinMax(new(-18, -1, CanalZ), new(8.6f, 5, ShopFrontZ));

    /// <summary>Solid boxes: the shop fronts, the canal's railing and the street furniture within the vendor's reach.</summary>
    public static readonly Bounds[] Walls =
    [
        Bounds.FromMinMax(new(-40, 0, ShopFrontZ - 0.4f), new(CrossStreetX - CrossFrontOffset, 6, ShopFrontZ + 6)),
        Bounds.FromMinMax(new(-40, 0, CanalZ - 1), new(CrossStreetX - RoadHalfWidth, 3, CanalZ + 0.3f)),
        Post(PlayLight.Position, 0.4f),
        Post(new(-11.5f, 0, 4.7f), 0.4f),
        Post(new(-15.5f, 0, 5.2f), 1),
        Post(new(-5.5f, 0, -7.2f), 1.1f),
        Post(new(-12, 0, -7.2f), 1),
    ];

    /// <summary>Unseen fences that keep the vendor in the play area. They cross the road, so cars and walkers must pass through.</summary>
    public static readonly Bounds[] Limits =
    [
        Bounds.FromMinMax(new(-19, 0, CanalZ), new(-18, 4, ShopFrontZ)),
        Bounds.FromMinMax(new(8.6f, 0, CanalZ), new(9.6f, 4, ShopFrontZ)),
        Bounds.FromMinMax(new(6, 0, ShopFrontZ), new(9.6f, 4, ShopFrontZ + 1)),
    ];

    /// <summary>Lines along the pavements, to be walked both ways. None crosses a road.</summary>
    public static readonly Vec3[][] WalkerPaths =
    [
        [new(-32, 0, 7.15f), new(-20, 0, 7.15f), new(-12, 0, 7.15f), new(-5, 0, 7.15f), new(4, 0, 7.15f), new(7.9f, 0, 7f),
            new(7.9f, 0, 14), new(7.9f, 0, 24)],
        [new(18.4f, 0, 24), new(18.4f, 0, 13), new(18.5f, 0, 8.1f), new(19.6f, 0, 6.9f), new(26, 0, 6.9f), new(36, 0, 6.9f)],
        [new(-32, 0, -5.3f), new(-20, 0, -5.3f), new(-9, 0, -5.2f), new(-1.5f, 0, -5.4f)],
        [new(19.5f, 0, -5.8f), new(27, 0, -5.4f), new(36, 0, -5.4f)],
    ];

    /// <summary>Where birds sit: the pavements, the canal's railing and the shop ledges.</summary>
    public static readonly Spot[] Perches =
    [
        new(new(-5.2f, 0, 4.8f), 140), new(new(-13.3f, 0, 5.6f), 230), new(new(-2.5f, 0, -6.6f), 100), new(new(-3.3f, 0, -7.1f), 200),
        new(new(6.2f, 0, -5.6f), 250), new(new(-8, 0.95f, CanalZ), 120), new(new(-2, 0.95f, CanalZ), 220), new(new(6, 0.95f, CanalZ), 150),
        new(new(-9.2f, 0, -6.8f), 60), new(new(20.5f, 0, 5), 240),
    ];

    /// <summary>The whole junction under the sky, with room for a title above it.</summary>
    public static readonly Viewpoint TitleView = new(new(10, 3.8f, -8.4f), new(2, 3.7f, 7), 47);

    static Bounds Post(Vec3 foot, float width) => new(foot + Vec3.UnitY, new Vec3(width, 2, width));
}
