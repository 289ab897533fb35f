/*
 * Keeps a material's numbers and colours in its own PropertyBlock, keyed by ShaderProperty ids;
 * the typed getters, setters and named properties are views onto that block. The shader and the
 * main texture are held outside it, so assigning a texture does not raise the block's Version. A
 * new material starts from defaults, a copy from its source's values.
 */
using System.Numerics;

namespace Tobrel.Engine;

/// <summary>
/// A shader and its settings. Shared materials stay as made; to change one model, change <see cref="Renderer.Material"/>.
/// </summary>
public sealed class Material : Asset
{
    public Material(Shader shader, string name = "Material")
    {
        Name = name;
        Shader = shader;
        Color = new Rgba(1, 1, 1, 1);
        // Writing a zero still matters: an unset id would also read as 0, but HasProperty would be
        // false and the value would be left to Shader.Globals.
        InkWidth = 0;
        SetColor(ShaderProperty.InkColor, new Rgba(0.29f, 0.18f, 0.14f, 1));
        SetFloat(ShaderProperty.OutlineWidth, 0);
        SetColor(ShaderProperty.OutlineColor, new Rgba(1, 1, 1, 1));
        SetInt(ShaderProperty.BehindWallZTest, ShaderProperty.HideBehindWalls);
        SetColor(ShaderProperty.BehindWallColor, new Rgba(1, 0.96f, 0.89f, 0.6f));
        SetFloat(ShaderProperty.Dissolve, 0);
    }

    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        MainTexture = source.MainTexture;
        // Fills this material's own block, so later changes here leave the source alone. Owner is
        // not carried over.
        Properties.CopyFrom(source.Properties);
    }

    public Shader Shader { get; }
    public Texture? MainTexture { get; set; }
    public PropertyBlock Properties { get; } = new();

    /// <summary>The renderer whose own instance this is; null for a shared material.</summary>
    internal Renderer? Owner { get; init; }

    public Rgba Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public float InkWidth
    {
        get => GetFloat(ShaderProperty.InkWidth);
        set => SetFloat(ShaderProperty.InkWidth, value);
    }

    public Vec2 MainTextureOffset
    {
        get => GetTextureOffset(ShaderProperty.MainTexture);
        set => SetTextureOffset(ShaderProperty.MainTexture, value);
    }

    public bool HasProperty(int id) => Properties.Has(id);

    public float GetFloat(int id) => Properties.GetFloat(id);

    public Rgba GetColor(int id) => Properties.GetColor(id);

    /// <summary>
    /// The offset sits under the texture's id, so HasProperty with that id tells of an offset, not
    /// of a texture.
    /// </summary>
    public Vec2 GetTextureOffset(int id) => Properties.TryGet(id, out var value) ? value.AsVector2() : Vec2.Zero;

    public void SetFloat(int id, float value) => Properties.SetFloat(id, value);

    /// <summary>
    /// Stored as a float, which is exact for whole numbers up to 16,777,216.
    /// </summary>
    public void SetInt(int id, int value) => Properties.SetFloat(id, value);

    public void SetColor(int id, Rgba color) => Properties.SetColor(id, color);

    public void SetTextureOffset(int id, Vec2 offset) => Properties.Set(id, new Vec4(offset, 0, 0));
}
