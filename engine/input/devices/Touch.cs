namespace Tobrel.Engine;

/// <summary>A finger on the screen, in pixels from the bottom left.</summary>
public readonly record struct Touch(long Id, Vec2 Position);
