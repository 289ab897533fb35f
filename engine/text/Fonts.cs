using SkiaSharp;

namespace Tobrel.Engine;

/// <summary>Finds a font for each character: beside the executable, among the preferred families, then anywhere on the system.</summary>
public static class Fonts
{
    const string JapaneseFamily = "MotoyaLMaru";
    const string ChineseFamily = "WenQuanYi Micro Hei";

    static readonly string[] s_Families = ["Quicksand", "Comfortaa", "Loma", JapaneseFamily, ChineseFamily];
    static readonly Dictionary<int, Font?> s_ByCharacter = [];
    static readonly Dictionary<string, Font> s_SystemFallbacks = [];

    static List<Font>? s_Preferred;
    static string s_Language = "";

    /// <summary>False on a machine where not even Latin text can be drawn.</summary>
    public static bool AnyAvailable => For('a') != null;

    /// <summary>Rises whenever texts must be shaped again.</summary>
    internal static int Version { get; private set; }

    /// <summary>The language of the texts. Japanese and Chinese share characters but not their shapes.</summary>
    public static string Language
    {
        get => s_Language;
        set
        {
            if (s_Language != value)
            {
                s_Language = value;
                s_ByCharacter.Clear();
                Version++;
            }
        }
    }

    internal static Font? For(int codePoint)
    {
        if (!s_ByCharacter.TryGetValue(codePoint, out Font? font))
        {
            s_ByCharacter[codePoint] = font = Find(codePoint);
        }

        return font;
    }

    static Font? Find(int codePoint)
    {
        s_Preferred ??= LoadPreferred();
        string avoided = s_Language.StartsWith("zh", StringComparison.Ordinal) ? JapaneseFamily : "";
        return s_Preferred.Find(font => font.Typeface.FamilyName != avoided && font.Has(codePoint)) ?? FindOnSystem(codePoint);
    }

    static Font? FindOnSystem(int codePoint)
    {
        SKTypeface? typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [s_Language], codePoint);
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
        string folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        List<SKTypeface> shipped = Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder).Order().Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>()]
            : [];

        var typefaces = new List<SKTypeface>();
        foreach (string family in s_Families)
        {
            SKTypeface? typeface = shipped.Where(face => face.FamilyName == family && !face.IsItalic).MaxBy(face => face.FontWeight)
                ?? SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            if (typeface != null)
            {
                typefaces.Add(typeface);
            }
        }

        typefaces.AddRange(shipped.Where(face => !s_Families.Contains(face.FamilyName)));
        return typefaces.ConvertAll(typeface => new Font(typeface));
    }
}
