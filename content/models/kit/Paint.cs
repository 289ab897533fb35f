/*
 * Holds the named colours that the model code gives to its vertices, and two helpers that derive
 * shades from them. The first group takes its values from Palette, so a change there reaches the
 * models too, while the other groups are fixed here. Lighter and Darker return a new colour and
 * leave the named one as it was, so they can be chained, as in
 * Paint.Wood.Lighter(0.15f).Darker(shade).
 */
namespace Pellimor.Content;

/// <summary>The colours of the models: the game's palette, and the stuff that a street is made of.</summary>
public static class Paint
{
    public static readonly Rgba Ink = Palette.Ink;
    public static readonly Rgba Cream = Palette.Cream;
    public static readonly Rgba Sand = Palette.Sand;
    public static readonly Rgba Marigold = Palette.Marigold;
    public static readonly Rgba Rose = Palette.Rose;
    public static readonly Rgba Leaf = Palette.Leaf;
    public static readonly Rgba Teal = Palette.Teal;
    public static readonly Rgba Sky = Palette.Sky;
    public static readonly Rgba Plum = Palette.Plum;

    public static readonly Rgba Blue = Rgba.Hex(0x3F7FD0);
    public static readonly Rgba Pink = Rgba.Hex(0xF47FA8);
    public static readonly Rgba Orange = Rgba.Hex(0xF58238);
    public static readonly Rgba Lemon = Rgba.Hex(0xFFD84A);
    public static readonly Rgba Lime = Rgba.Hex(0x86C760);
    public static readonly Rgba DeepLeaf = Rgba.Hex(0x37875C);

    public static readonly Rgba Wood = Rgba.Hex(0xC98F56);
    public static readonly Rgba DarkWood = Rgba.Hex(0x8C5A3C);
    public static readonly Rgba Straw = Rgba.Hex(0xE9C27A);
    public static readonly Rgba Clay = Rgba.Hex(0xDB8560);
    public static readonly Rgba Steel = Rgba.Hex(0xD5D8E0);
    public static readonly Rgba Concrete = Rgba.Hex(0xC4B8B0);
    public static readonly Rgba Rubber = Rgba.Hex(0x3D3444);
    public static readonly Rgba Slate = Rgba.Hex(0x5B5468);
    public static readonly Rgba Pane = Rgba.Hex(0x86BFD2);
    public static readonly Rgba Lamplight = Rgba.Hex(0xFFF3B8);

    /// <summary>For the see-through slot.</summary>
    public static readonly Rgba Glass = Rgba.Hex(0xC9EEFF, 0.42f);
    public static readonly Rgba Shadow = Rgba.Hex(0x3B2463, 0.26f);

    /// <summary>
    /// Mixes towards Cream rather than white: 0 leaves the colour as it is, 0.2 takes it a fifth of
    /// the way, and 1 gives Cream itself.
    /// </summary>
    public static Rgba Lighter(this Rgba color, float amount) => Rgba.Lerp(color, Cream, amount);

    /// <summary>Darkens towards plum, as the shade does, never towards black.</summary>
    public static Rgba Darker(this Rgba color, float amount) => Rgba.Lerp(color, color * Rgba.Hex(0x70507C), amount);
}
