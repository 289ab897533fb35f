namespace Tobrel.Engine;

/// <summary>The types of binding that combine several controls into one value.</summary>
public static class Composites
{
    /// <summary>The part Positive minus the part Negative.</summary>
    public const string Axis = "Axis";

    /// <summary>The parts Up, Down, Left and Right; read as a float, it is how far they push.</summary>
    public const string Vector2D = "2DVector";

    /// <summary>The part Button, while the part Modifier is held.</summary>
    public const string ButtonWithOneModifier = "ButtonWithOneModifier";
}
