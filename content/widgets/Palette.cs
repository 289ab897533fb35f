using Database;

namespace Pellimor.Content;

/// <summary>The colours of the game. There is no pure black.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex(0x4A2E24);
    public static readonly Rgba Cream = Rgba.Hex(0xFFF6E4);
    public static readonly Rgba Sand = Rgba.Hex(0xF1DDB8);
    public static readonly Rgba Marigold = Rgba.Hex(0xFFB020);
    public static readonly Rgba Rose = Rgba.Hex(0xE8505B);
    public static readonly Rgba Leaf = Rgba.Hex(0x4FA463);
    public static readonly Rgba Teal = Rgba.Hex(0x1F9E9A);
    public static readonly Rgba Sky = Rgba.Hex(0x8FD3F0);
    public static readonly Rgba Plum = Rgba.Hex(0x6B4C9A);
    public static readonly Rgba White = Rgba.White;

    // For text on cream.
    public static readonly Rgba Gain = Rgba.Hex(0x2B7A45);
    public static readonly Rgba Loss = Rgba.Hex(0xC0323E);
    public static readonly Rgba DeepTeal = Rgba.Hex(0x14736F);
    public static readonly Rgba Amber = Rgba.Hex(0xA85F00);
    public static readonly Rgba Faded = Rgba.Hex(0x85695A);

    // For outlined text over the world.
    public static readonly Rgba Gold = Rgba.Hex(0xFFD66B);
    public static readonly Rgba Blush = Rgba.Hex(0xFF9A9A);

    public static readonly Rgba Stripe = Rgba.Hex(0xF7E8C9);
    public static readonly Rgba SandLine = Rgba.Hex(0xCDB185);
    public static readonly Rgba Disabled = Rgba.Hex(0xE2D8C8);
    public static readonly Rgba Shadow = Ink.WithAlpha(0.28f);
    public static readonly Rgba Backdrop = Rgba.Hex(0x24184A, 0.56f);

    /// <summary>The colours that markup and stat texts name, chosen to read on cream.</summary>
    public static ColorSettings TextColors => new()
    {
        greenColor = Gain,
        redColor = Loss,
        whiteColor = Ink,
        statColor = Rgba.Hex(0x1C6CA8),
        modifierColor = DeepTeal,
        badModifierColor = Plum,
        yellowColor = Amber,
    };

    /// <summary>The colour as it is in the shade.</summary>
    public static Rgba Shaded(Rgba color) => color == White || color == Cream ? Sand : Rgba.Lerp(color, Ink, 0.3f);

    /// <summary>Ink or white, whichever reads better on the colour.</summary>
    public static Rgba TextOn(Rgba color) => color.R * 0.3f + color.G * 0.59f + color.B * 0.11f > 0.6f ? Ink : White;
}
