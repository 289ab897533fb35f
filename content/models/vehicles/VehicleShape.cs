namespace Pellimor.Content;

/// <summary>What all vehicles of one kind share. A wheel is given by its right-hand hub, whose height is its radius.</summary>
sealed record VehicleShape(Mesh Body, Vec3 Size, Vec3 FrontWheel, Vec3 RearWheel, Vec3 Head, Material[] Paints);
