namespace Pellimor.Content;

public static partial class Ui
{
    public const float SmallSize = 18f;

    /// <summary>The HUD's smallest text, at the natural HUD size: a line that would shrink below it wraps instead.</summary>
    public const float SmallestHudSize = 16f;
    public const float BodySize = 22f;
    public const float ButtonSize = 25f;
    public const float HeadingSize = 30f;

    /// <summary>
    /// Ink text that wraps and shrinks to fit. A text that carries a key is translated, now and when the language changes.
    /// </summary>
    public static Label Text(this Component parent, string text = "", float size = BodySize, Align align = Align.Center, Rgba? color = null)
    {
        var label = new Label { Text = text, FontSize = size, Align = align, Color = color ?? Palette.Ink };
        parent.Node("Text").With(label);
        if (text.Contains(":$", StringComparison.Ordinal))
        {
            label.With(new TranslatedLabel { m_Source = text }).Translate();
        }

        return Hug(label);
    }

    public static Label Heading(this Component parent, string text = "", Align align = Align.Center) =>
        parent.Text(text, HeadingSize, align, Palette.DeepTeal).Named("Heading");

    /// <summary>A small, quiet remark.</summary>
    public static Label Note(this Component parent, string text = "", Align align = Align.Center) =>
        parent.Text(text, SmallSize, align, Palette.Faded).Named("Note");

    /// <summary>Light letters with an ink outline, for text over the world or a picture.</summary>
    public static Label Outlined(this Label label, Rgba? color = null)
    {
        label.Color = color ?? Palette.White;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = 1.5f + label.FontSize * 0.065f;
        return label;
    }

    /// <summary>Shrinks instead of wrapping.</summary>
    public static Label OneLine(this Label label)
    {
        label.Wrap = false;
        return label;
    }

    static void InstallTextStyles()
    {
        Dictionary<string, TextStyle> sheet = TextStyle.Sheet;
        sheet["bold"] = new TextStyle(Color: Palette.DeepTeal, Bold: true);
        sheet["h1"] = new TextStyle(1.3f, Palette.DeepTeal);
        sheet["h2"] = new TextStyle(1.15f, Palette.DeepTeal);
        sheet["h3"] = new TextStyle(1.05f, Palette.Amber);
        sheet["weekNumber"] = new TextStyle(1.25f);

        // Gains and losses on cream, then over the world.
        sheet["hblue"] = new TextStyle(Color: Palette.Gain) { OutlinedColor = Palette.Gold };
        sheet["hred"] = new TextStyle(Color: Palette.Loss) { OutlinedColor = Palette.Blush };
        sheet["hblue2"] = new TextStyle(Color: Palette.Gold);
        sheet["hred2"] = new TextStyle(Color: Palette.Blush);

        // Why nothing was gained, among the losses and small enough to stay on what it is about.
        sheet["hredNote"] = new TextStyle(0.6f, Palette.Loss) { OutlinedColor = Palette.Blush };
    }
}
