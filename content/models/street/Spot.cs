namespace Pellimor.Content;

/// <summary>A place on the plan, and the yaw of what stands there.</summary>
public readonly record struct Spot(Vec3 Position, float Yaw = 0);
