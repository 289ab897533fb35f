namespace Pellimor.Content;

/// <summary>The shared materials of the models. Colour comes from the vertices, so a handful serves the whole town.</summary>
public static class ModelMaterials
{
    public const float InkWidth = 0.035f;

    /// <summary>Scenery: lit, without a line.</summary>
    public static Material Plain { get; } = new(Shader.Toon, "Plain");

    /// <summary>People, cars and stations: lit, with an ink line.</summary>
    public static Material Inked { get; } = new(Shader.Toon, "Inked") { InkWidth = InkWidth };

    /// <summary>Small things, which the full line would swallow.</summary>
    public static Material FineInked { get; } = new(Shader.Toon, "FineInked") { InkWidth = InkWidth * 0.6f };

    /// <summary>Glass and painted shadows, see-through by their vertices' alpha.</summary>
    public static Material Blended { get; } = new(Shader.Blended, "Blended");

    /// <summary>The inked material in a colour, which multiplies the vertices that take a tint.</summary>
    public static Material Painted(string name, Rgba color) => new(Inked) { Name = name, Color = color };
}
