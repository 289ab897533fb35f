namespace Pellimor.Content;

/// <summary>A vehicle in a scene, facing +z with its middle on the ground, and the parts that driving needs.</summary>
/// <param name="Body">The object "Model": the renderer to paint and to outline.</param>
/// <param name="Wheels">The steering pair first. They roll about x.</param>
/// <param name="Seat">For the driver, on the right. A head of radius 0.3 fits <see cref="HeadAboveSeat"/> above it.</param>
/// <param name="Size">Of the box that holds the vehicle, standing on the ground.</param>
/// <param name="Paints">Materials for the body's first slot.</param>
public sealed record VehicleModel(
    MeshRenderer Body, Transform[] Wheels, Transform Seat, ParticleEmitter Exhaust, Vec3 Size, Material[] Paints)
{
    public const float HeadAboveSeat = 0.55f;

    static readonly Dictionary<VehicleKind, VehicleShape> s_Shapes = [];

    /// <summary>Of the box that holds a vehicle of that kind.</summary>
    public static Vec3 SizeOf(VehicleKind kind) => Shape(kind).Size;

    public static VehicleModel Build(SceneObject parent, VehicleKind kind)
    {
        var shape = Shape(kind);
        var body = parent.Model("Model", shape.Body, default, shape.Paints[0], ModelMaterials.Blended);
        var model = body.SceneObject;
        Transform[] wheels =
        [
            Wheel("Wheel_FL", shape.FrontWheel, -1), Wheel("Wheel_FR", shape.FrontWheel, 1),
            Wheel("Wheel_RL", shape.RearWheel, -1), Wheel("Wheel_RR", shape.RearWheel, 1),
        ];
        var seat = model.Node("Seat", shape.Head - Vec3.UnitY * HeadAboveSeat).Transform;
        var exhaust = StreetEffects.Exhaust(model, new Vec3(0.45f, 0.3f, -shape.Size.Z / 2));
        return new VehicleModel(body, wheels, seat, exhaust, shape.Size, shape.Paints);

        Transform Wheel(string name, Vec3 hub, int side)
        {
            var wheel = model.Model(name, VehicleShapes.Wheel, hub with { X = hub.X * side }, ModelMaterials.FineInked).Transform;
            wheel.LocalScale = new Vec3(hub.Y);
            return wheel;
        }
    }

    static VehicleShape Shape(VehicleKind kind)
    {
        if (!s_Shapes.TryGetValue(kind, out var shape))
        {
            s_Shapes[kind] = shape = VehicleShapes.Make(kind);
        }

        return shape;
    }
}
