/*
 * Answers which font draws a code point, for the language in use. A lookup goes to the cache
 * first, then through the preferred fonts in their order, and last to the system's own match. The
 * preferred list is loaded by the first lookup that needs it and kept from then on.
 */
using SkiaSharp;

namespace Tobrel.Engine;

/// <summary>Finds a font for each character: beside the executable, among the preferred families, then anywhere on the system.</summary>
public static class Fonts
{
    const string JapaneseFamily = "MotoyaLMaru";
    const string ChineseFamily = "WenQuanYi Micro Hei";

    static readonly string[] s_Families = ["Quicksand", "Comfortaa", "Loma", JapaneseFamily, ChineseFamily];
    /// <summary>
    /// The flag belongs to the key because the language can change the answer. A null is stored
    /// too, so a character without a font is searched for once per flag.
    /// </summary>
    static readonly Dictionary<(int, bool), Font?> s_ByCharacter = [];
    /// <summary>
    /// One Font per family, so that characters matched to the same family compare equal and can be
    /// shaped as one run.
    /// </summary>
    static readonly Dictionary<string, Font> s_SystemFallbacks = [];

    static List<Font>? s_Preferred;

    /// <summary>False on a machine where not even Latin text can be drawn.</summary>
    public static bool AnyAvailable => For('a') != null;

    /// <summary>Japanese and Chinese share characters but not their shapes, so the language decides between their fonts.</summary>
    internal static bool PrefersChinese => LanguageTable.Main.CurrentCode.StartsWith("zh", StringComparison.Ordinal);

    internal static Font? For(int codePoint)
    {
        if (!s_ByCharacter.TryGetValue((codePoint, PrefersChinese), out Font? font))
        {
            s_ByCharacter[(codePoint, PrefersChinese)] = font = Find(codePoint);
        }

        return font;
    }

    static Font? Find(int codePoint)
    {
        s_Preferred ??= LoadPreferred();
        // Without this the Japanese family, which comes earlier in the list, would win the
        // characters that both languages share.
        string avoided = PrefersChinese ? JapaneseFamily : "";
        return s_Preferred.Find(font => font.Typeface.FamilyName != avoided && font.Has(codePoint)) ?? FindOnSystem(codePoint);
    }

    static Font? FindOnSystem(int codePoint)
    {
        SKTypeface? typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [LanguageTable.Main.CurrentCode], codePoint);
        if (typeface == null)
        {
            return null;
        }

        if (!s_SystemFallbacks.TryGetValue(typeface.FamilyName, out Font? font))
        {
            s_SystemFallbacks[typeface.FamilyName] = font = new Font(typeface);
        }

        return font;
    }

    static List<Font> LoadPreferred()
    {
        // The packages put them beside the assets.
        string folder = Path.Join(Path.GetDirectoryName(Resources.Root), "fonts");
        // Sorting fixes the order in which the extra faces are tried; files that yield no typeface
        // are dropped.
        List<SKTypeface> shipped = Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder).Order().Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>()]
            : [];

        var typefaces = new List<SKTypeface>();
        foreach (string family in s_Families)
        {
            // The heaviest upright shipped face wins over an installed one.
            SKTypeface? typeface = shipped.Where(face => face.FamilyName == family && !face.IsItalic).MaxBy(face => face.FontWeight)
                ?? SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            if (typeface != null)
            {
                typefaces.Add(typeface);
            }
        }

        // Faces of other families come last, so they only fill gaps.
        typefaces.AddRange(shipped.Where(face => !s_Families.Contains(face.FamilyName)));
        return typefaces.ConvertAll(typeface => new Font(typeface));
    }
}
