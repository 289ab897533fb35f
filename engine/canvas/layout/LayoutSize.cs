namespace Tobrel.Engine;

/// <summary>What a rectangle asks for on one axis.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);
