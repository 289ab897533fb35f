namespace Database;

/// <summary>The named colours of texts: gains, losses, stats and modifiers.</summary>
public class ColorSettings
{
    public Rgba greenColor = Rgba.White;
    public Rgba redColor = Rgba.White;
    public Rgba whiteColor = Rgba.White;
    public Rgba statColor = Rgba.White;
    public Rgba modifierColor = Rgba.White;
    public Rgba badModifierColor = Rgba.White;
    public Rgba yellowColor = Rgba.White;

    /// <summary>The palette in force, installed at start-up.</summary>
    public static ColorSettings global { get; set; } = new();

    public static Rgba green => global.greenColor;

    public static Rgba red => global.redColor;

    public static Rgba yellow => global.yellowColor;

    public static Rgba blue => global.statColor;

    public static Rgba stat => global.statColor;

    public static Rgba sky => global.modifierColor;

    public static Rgba modifier => global.modifierColor;

    public static Rgba violet => global.badModifierColor;

    /// <summary>The neutral colour of text, which need not be white.</summary>
    public static Rgba white => global.whiteColor;

    /// <summary>The colour that a markup tag names; plain white for any other name.</summary>
    public static Rgba FindColorName(string? name) => name switch
    {
        "green" => green,
        "red" => red,
        "yellow" => yellow,
        "blue" or "stat" => stat,
        _ => Rgba.White,
    };
}
