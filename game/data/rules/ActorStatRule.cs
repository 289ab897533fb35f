using Tobrel.Database;

namespace Database;

/// <summary>How one stat, or a family of stats with a common prefix or suffix, is named and formatted.</summary>
public sealed class ActorStatRule : DataRow
{
    public enum MatchingRule
    {
        Exact,
        StartsWith,
        EndsWith,
    }

    /// <summary>In a wildcard rule, "*" stands for the rest of the stat key.</summary>
    public string? displayName;

    /// <summary>Another rule to use in place of this one, name included.</summary>
    public string? copyFrom;
    public StatPrintRule.ConversionType conversion;

    /// <summary>Applied before printing, unless it is 0.</summary>
    public float multiplier;
    public bool lowerIsBetter;
    public bool hidden;
    public string? append;
    public string? prepend;
    public string? matching;

    // Accepted in the text, but not used.
    public int maxPrecision;
    public float maxClamp;
    public string? desc;
    public bool hiddenInModifier;
    public string? keyStatForItemPool;

    public MatchingRule matchingRule { get; private set; }
    public string LocalizedName => LocalizationService.Translate(MakeLocalizationKeyName(id), displayName);

    public static string MakeLocalizationKeyName(string id) => "Database/InfoName." + id;

    public bool IsWildcardMatch(string stat, out string name)
    {
        string? rest = matchingRule switch
        {
            MatchingRule.StartsWith when Helper.TryStringStripPrefix(stat, id, out string? later) => later.Trim('.'),
            MatchingRule.EndsWith when Helper.TryStringStripSuffix(stat, id, out string? front, ignoreCase: true) => front.Trim('.'),
            _ => null,
        };
        name = string.IsNullOrEmpty(rest) ? LocalizedName : LocalizedName.Replace("*", rest);
        return rest != null;
    }

    protected override void OnCommit()
    {
        (conversion, append) = conversion switch
        {
            StatPrintRule.ConversionType.Percent => (StatPrintRule.ConversionType.Integer, append ?? "%"),
            StatPrintRule.ConversionType.Range => (StatPrintRule.ConversionType.Float, append ?? "m"),
            StatPrintRule.ConversionType.Time => (StatPrintRule.ConversionType.Float, append ?? "s"),
            _ => (conversion, append),
        };
        matchingRule = Helper.ParseEnum(matching, MatchingRule.Exact);
    }
}
