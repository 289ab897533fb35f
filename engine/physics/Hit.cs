namespace Tobrel.Engine;

/// <summary>Where a cast met a collider.</summary>
public readonly record struct Hit(Collider Collider, Vec3 Point, Vec3 Normal, float Distance);
