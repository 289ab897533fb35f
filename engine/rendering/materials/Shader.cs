namespace Tobrel.Engine;

/// <summary>One of the few ways in which the renderer can draw a surface.</summary>
public sealed class Shader : Asset
{
    /// <summary>The tag that every shader has; see <see cref="Camera.SetReplacementShader"/>.</summary>
    public const string RenderTypeTag = "RenderType";

    Shader(string name, bool isLit, bool isBlended)
    {
        Name = name;
        IsLit = isLit;
        IsBlended = isBlended;
    }

    /// <summary>Solid, in two bands of light.</summary>
    public static Shader Toon { get; } = new("Toon", isLit: true, isBlended: false);
    public static Shader Unlit { get; } = new("Unlit", isLit: false, isBlended: false);

    /// <summary>See-through by alpha, and the only one that shows a texture: glass, painted shadows, signs.</summary>
    public static Shader Blended { get; } = new("Blended", isLit: false, isBlended: true);

    /// <summary>The values that a material takes for the properties it does not have.</summary>
    public static PropertyBlock Globals { get; } = new();

    public bool IsLit { get; }
    public bool IsBlended { get; }
}
