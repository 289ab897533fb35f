using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tobrel;

/// <summary>The game's one way to its translations. A text may carry its own key: ":$Common/Empty$:Empty".</summary>
public static class LocalizationService
{
    /// <summary>The codes of the languages that the game ships in.</summary>
    public static class LanguageCode
    {
        public const string EN = "en-US";
        public const string JP = "ja";
        public const string RU = "ru";
        public const string CH = "zh-CN";
        public const string TH = "th";
    }

    /// <summary>A language and its name in that language.</summary>
    public readonly record struct LanguagePreset(string code, string displayName);

    readonly record struct Callback(Action callback, EngineObject lifetimeCheck);

    const string KeyStart = ":$";
    const string KeyEnd = "$:";
    const string LanguageNameTerm = "LanguageList";

    static readonly List<Callback> s_LanguageChangedCallback = [];
    static readonly NumberFormatInfo s_SpaceGrouped = NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberGroupSeparator = "\u00A0" });

    /// <summary>Setting it tells the listeners, also when the language stays the same.</summary>
    public static string CurrentLanguageCode
    {
        get => LanguageTable.Main.CurrentCode;
        set
        {
            LanguageTable.Main.CurrentCode = value;
            _FireLanguageChangedCallback();
        }
    }

    public static bool IsCurrentLanguageEnglish => CurrentLanguageCode == LanguageCode.EN;

    public static bool TryExtractTranslationKeyFromString(string? s, [NotNullWhen(true)] out string? translationKey, out string? origString)
    {
        translationKey = origString = null;
        if (!HasEmbeddedTranslationKey(s))
        {
            return false;
        }

        Helper.SplitStringByFirstSeparator(s[KeyStart.Length..], KeyEnd, out translationKey, out origString);
        translationKey ??= "";
        return true;
    }

    public static bool HasEmbeddedTranslationKey([NotNullWhen(true)] string? text) => text != null && text.StartsWithFast(KeyStart);

    public static string MakeEmbeddedStringWithKey(string? text, string translationKey) => KeyStart + translationKey + KeyEnd + text;

    /// <summary>The translation; failing that the original text; failing that the key.</summary>
    public static string Translate(string key, string? originalText = null) => _TranslateInternal(key, originalText) ?? key;

    /// <summary>True when the text carries a key. The result is null when there is neither a translation nor a default text.</summary>
    public static bool TryTransformString(string? text, out string? newText)
    {
        bool hasKey = TryExtractTranslationKeyFromString(text, out string? key, out string? original);
        newText = hasKey ? _TranslateInternal(key!, original)?.Replace("\\n", "\n") : text;
        return hasKey;
    }

    /// <summary>Translates a text that carries its key; any other text is returned as it is.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? TransformString(string? text)
    {
        TryTransformString(text, out string? newText);
        return newText;
    }

    /// <summary>Translates the format of an interpolated string, then fills it in.</summary>
    [OverloadResolutionPriority(1)]
    public static string TransformStringFormattable(FormattableString text) => TransformStringFormattable(text.Format, text.GetArguments());

    /// <summary>Translates a format with numbered placeholders, then fills it in.</summary>
    public static string TransformStringFormattable(string format, params ReadOnlySpan<object?> args)
    {
        return string.Format(CultureInfo.InvariantCulture, TransformString(format) ?? "", args);
    }

    /// <summary>A whole number with its thousands grouped as the current language writes them, whatever the machine's culture.</summary>
    public static string PrintNumber(long value) => PrintNumber(value, CurrentLanguageCode);

    /// <summary>Russian parts a number of five digits or more with no-break spaces, and writes a shorter one whole; the others use commas.</summary>
    public static string PrintNumber(long value, string code) => code == LanguageCode.RU
        ? value.ToString(value is > -10_000 and < 10_000 ? "0" : "N0", s_SpaceGrouped)
        : value.ToString("N0", CultureInfo.InvariantCulture);

    public static LanguagePreset[] GetAllAvailableLanguages()
    {
        var table = LanguageTable.Main;
        return [.. table.Codes.Select(code => new LanguagePreset(code, table.Find(LanguageNameTerm, code) ?? code))];
    }

    /// <summary>Calls back on every language change until <paramref name="lifetimeCheck"/> is destroyed.</summary>
    public static void RegisterOnLanguageChanged(Action callback, EngineObject? lifetimeCheck)
    {
        if (lifetimeCheck.IsAlive())
        {
            // Most games never change language, so this is the only chance to let go of earlier scenes' widgets.
            s_LanguageChangedCallback.RemoveAll(static entry => !entry.lifetimeCheck.IsAlive());
            s_LanguageChangedCallback.Add(new Callback(callback, lifetimeCheck));
        }
        else
        {
            Log.Warning("RegisterOnLanguageChanged should provide lifetime check object");
        }
    }

    /// <summary>Warns when a text's key has no translation in the current language.</summary>
    public static void EditorCheckValidKey(string? stringWithKey, Component? source)
    {
        if (TryExtractTranslationKeyFromString(stringWithKey, out string? key, out _) && _TranslateInternal(key, null) == null)
        {
            Log.Warning($"Found invalid translation term '{stringWithKey}' in {source?.GetDebugPath()}", source);
        }
    }

    static string? _TranslateInternal(string key, string? originalText) => LanguageTable.Main.Find(key) ?? originalText;

    static void _FireLanguageChangedCallback()
    {
        // Over a copy, newest first: a listener may register others.
        foreach (var entry in Enumerable.Reverse(s_LanguageChangedCallback).ToArray())
        {
            if (!entry.lifetimeCheck.IsAlive())
            {
                s_LanguageChangedCallback.Remove(entry);
                continue;
            }

            try
            {
                entry.callback();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
