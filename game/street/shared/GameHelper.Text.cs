using Database;
using Tobrel.Collections;

// Times, scores and resources as text.
public static partial class GameHelper
{
    public static string PrintTimeMMSS(float t) => $"{(int)(t / 60):00}:{(int)(t % 60):00}";

    /// <summary>Minutes, seconds and the tenths digit.</summary>
    public static string PrintTimeMMSSTT(float t) => $"{PrintTimeMMSS(t)}.{(int)(t % 60 * 10 % 10):00}";

    public static string PrintProfilePlayTime(int sec) => $"{sec / 3600:00}:{sec / 60 % 60:00}:{sec % 60:00}";

    public static string PrintScore(int sc) => LocalizationService.PrintNumber(sc);

    public static string PrintResource(Game.Currency stat, int value) => $"{_GetStatIcon(stat)} {PrintScore(value)}";

    /// <summary>An icon and a signed amount, styled as good or bad. A bonus in <paramref name="trailing"/> reads "+12+3".</summary>
    public static string PrintStatChange(Game.Currency stat, int value, int trailing = 0, bool highContrastColor = false)
    {
        var (icon, change) = PrintStatChangeParts(stat, value, trailing, highContrastColor);
        return $"{icon} {change}";
    }

    /// <summary>The icon and the coloured change of <see cref="PrintStatChange"/>, for a table that lines the icons up.</summary>
    public static (string Icon, string Change) PrintStatChangeParts(
        Game.Currency stat, int value, int trailing = 0, bool highContrastColor = false)
    {
        string text = value < 0 ? Helper.PrintInvariantNumber(value) : trailing > 0 ? $"+{value}+{trailing}" : $"+{value}";
        bool isGood = stat == Game.Currency.Stress ? value <= 0 : value >= 0;
        return (_GetStatIcon(stat), text.DecorateStyle((isGood ? "hblue" : "hred") + (highContrastColor ? "2" : "")));
    }

    /// <summary>0.1234 gives "12.3%".</summary>
    public static string PrintRelativeToPercent(float relative) =>
        Helper.PrintInvariantNumber((int)MathF.Round(relative * 1000) / 10f) + "%";

    /// <summary>1.25 gives "+25%".</summary>
    public static string PrintMultiplierToPercentChange(float mult, bool autoColor = false)
    {
        float change = ConvertMultiplierToRelative(mult);
        StatPrintRule.PrintValueWithConversion(change, out string text, null, StatPrintRule.ConversionType.MultiplierDiff);
        return autoColor ? StatPrintRule.DecorateValueChange(text, change) : text;
    }

    /// <summary>Fills a description's placeholder, {key} or {+key}, with that stat's value.</summary>
    public static void PrintDescWithStringFormatter(StringFormatter.Group g, KeyFloatContainer effects, string debugParentId)
    {
        string key = Helper.StringStripPrefix(g.key, "+");
        if (!effects.TryGet(key, out float value))
        {
            Log.Warning($"PrintDescWithStringFormatter argument {key} print failed on {debugParentId}");
            return;
        }

        var sign = key == g.key ? StatPrintRule.Option.None : StatPrintRule.Option.IncludePlusSign;
        GameRuleDatabase.PrintStat(key, value, out _, out string valueText, StatPrintRule.Option.DecorateValueColor | sign);
        g.ReplaceWith(valueText);
    }

    static string _GetStatIcon(Game.Currency stat) => stat switch
    {
        Game.Currency.Intelligence => Game.TextSprite.Intelligence,
        Game.Currency.Money => Game.TextSprite.Money,
        Game.Currency.Exp => Game.TextSprite.Exp,
        Game.Currency.Stress => Game.TextSprite.Stress,
        _ => "",
    };
}
