/*
 * Splits tagged source into plain text, a style for each character and the pictures by position.
 * Parse walks the tags: the text between them goes through Append, which stamps the innermost open
 * style on each character, while Apply opens or closes a style or inserts a picture or line feed.
 * An instance is reused, and each Parse replaces the results of the last.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tobrel.Engine;

/// <summary>A text with its tags taken out and turned into a style for every character.</summary>
internal sealed partial class RichText
{
    /// <summary>Stands in the plain text for an inline picture.</summary>
    public const char Picture = '\uFFFC';

    const string PictureFolder = "Font/";

    readonly StringBuilder m_Builder = new();
    /// <summary>
    /// Each entry is already combined with the styles around it, so the last one alone describes
    /// the next character.
    /// </summary>
    readonly List<(string Tag, TextStyle Style)> m_Open = [];

    public string Plain { get; private set; } = "";

    /// <summary>One entry for each character of <see cref="Plain"/>.</summary>
    public List<TextStyle> Styles { get; } = [];

    public Dictionary<int, (Sprite? Sprite, Rgba Tint)> Pictures { get; } = [];

    TextStyle Current => m_Open.Count > 0 ? m_Open[^1].Style : TextStyle.Plain;

    public void Parse(string source, float fontSize, bool readTags)
    {
        m_Builder.Clear();
        m_Open.Clear();
        Styles.Clear();
        Pictures.Clear();

        int position = 0;
        // When tags are not read, the empty match fails at once and the whole source is appended
        // as it stands.
        for (Match tag = readTags ? Tag().Match(source) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            Append(source.AsSpan(position, tag.Index - position));
            position = tag.Index + tag.Length;
            if (!Apply(tag, fontSize))
            {
                Append(tag.ValueSpan);
            }
        }

        Append(source.AsSpan(position));
        Plain = m_Builder.ToString();
    }

    void Append(ReadOnlySpan<char> text)
    {
        // The builder and Styles must grow together, since both are indexed by the same character
        // position.
        foreach (char c in text)
        {
            if (c != '\r')
            {
                m_Builder.Append(c == '\t' ? ' ' : c);
                Styles.Add(Current);
            }
        }
    }

    /// <summary>False for a tag that is none of ours, which then stays in the text.</summary>
    bool Apply(Match tag, float fontSize)
    {
        string name = tag.Groups["name"].Value;
        string argument = tag.Groups["rest"].Value.TrimStart('=').Trim('"');
        if (name is "sprite" or "br")
        {
            AppendInline(name, tag.Value);
            return true;
        }

        TextStyle? style = name switch
        {
            "style" => TextStyle.Sheet.GetValueOrDefault(argument, TextStyle.Plain),
            "color" => new TextStyle(Color: ParseColor(argument)),
            "size" => new TextStyle(ParseScale(argument, fontSize) / Current.Scale),
            "b" => new TextStyle(Bold: true),
            "i" => new TextStyle(Italic: true),
            _ => null,
        };
        if (style == null)
        {
            return false;
        }

        if (!tag.Groups["close"].Success)
        {
            m_Open.Add((name, style.Inside(Current)));
        }
        else if (m_Open.FindLastIndex(open => open.Tag == name) is >= 0 and int index)
        {
            // Closing a tag also closes those opened after it: in "<b><i>x</b>y" the y is neither
            // bold nor italic. A closing tag that matches nothing open is swallowed.
            m_Open.RemoveRange(index, m_Open.Count - index);
        }

        return true;
    }

    void AppendInline(string name, string tag)
    {
        if (name == "br")
        {
            Append("\n");
            return;
        }

        Match picture = PictureArguments().Match(tag);
        Sprite? sprite = picture.Success ? Resources.Load<Sprite>(PictureFolder + picture.Groups["name"].Value) : null;
        // The key is the index that the placeholder is about to take, so this must come before
        // Append. A null sprite is recorded too.
        Pictures[m_Builder.Length] = (sprite, ParseColor(picture.Groups["color"].Value) ?? Rgba.White);
        Append([Picture]);
    }

    static Rgba? ParseColor(string text) => Rgba.TryParse(text.StartsWith('#') ? text : "#" + text, out Rgba color) ? color : null;

    static float ParseScale(string text, float fontSize)
    {
        // Empty text, as from a closing size tag, ends here, so text[0] below exists.
        if (!float.TryParse(text.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
        {
            return 1f;
        }

        // At a font size of 20, "150%", "+10" and "30" all give 1.5, and "-5" gives 0.75. A
        // percent sign outranks a leading plus or minus.
        float scale = text.EndsWith('%') ? value / 100f : text[0] is '+' or '-' ? 1f + value / fontSize : value / fontSize;
        return MathF.Max(scale, 0.1f);
    }

    [GeneratedRegex("<(?<close>/)?(?<name>[a-z]+)(?<rest>[= ][^<>]*)?>")]
    private static partial Regex Tag();

    [GeneratedRegex("name=\"?(?<name>[\\w-]+)\"?(?: color=(?<color>#?\\w+))?")]
    private static partial Regex PictureArguments();
}
