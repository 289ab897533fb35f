/*
 * Describes a blessing and parses its effect text once, in OnCommit, into EffectLines, which is an
 * empty container until then. BlessingInstance finds this row by id.
 */
using Tobrel.Collections;
using Tobrel.Database;

/// <summary>A blessing of the shrine.</summary>
public sealed class BlessingData : DataRow
{
    public string? name;
    public string? desc;

    /// <summary>The first week in which it may be drawn.</summary>
    public int unlockWeek;
    public string[]? effect;

    public KeyFloatContainer EffectLines { get; private set; } = new();
    public string LocalizedName => LocalizationService.Translate(MakeLocalizationKeyName(id), name);
    public string LocalizedDesc => LocalizationService.Translate(MakeLocalizationKeyDesc(id), desc);

    public static string MakeLocalizationKeyName(string id) => "Database/BlessingCaption." + id;

    public static string MakeLocalizationKeyDesc(string id) => "Database/BlessingDesc." + id;

    public string PrintBlessingInfo() => $"{LocalizedName} : {LocalizedDesc}";

    protected override void OnCommit()
    {
        KeyFloatContainer.FromString(effect, out KeyFloatContainer lines);
        // Instances of the same blessing share this row and thus this container, so a change made
        // through one would reach the others.
        lines.readOnly = true;
        EffectLines = lines;
    }
}
