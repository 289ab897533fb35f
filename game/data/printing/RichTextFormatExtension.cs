/// <summary>Builds the tags of rich text.</summary>
public static class RichTextFormatExtension
{
    /// <summary>
    /// A translucent colour prints like the opaque one, since only its hex form is passed on.
    /// </summary>
    public static string DecorateColor(this string text, Rgba color) => text.DecorateColorHex(color.ToRichTextColorFormat());

    /// <summary>
    /// The hex text goes into the tag as it is, so the caller must bring the "#" with it.
    /// </summary>
    public static string DecorateColorHex(this string text, string hex) => $"<color={hex}>{text}</color>";

    public static string DecorateStyle(this string text, string style) => $"<style={style}>{text}</style>";

    public static string InsertRichTextSpriteFont(string spriteName, Rgba? color = null)
    {
        // Without a colour the tag gets no color attribute at all.
        return color is { } tint
            ? $"<sprite name=\"{spriteName}\" color={tint.ToRichTextColorFormat()}>"
            : $"<sprite name=\"{spriteName}\">";
    }

    /// <summary>"#RRGGBB"; alpha is left out.</summary>
    public static string ToRichTextColorFormat(this Rgba color) => "#" + color.ToHex();
}
