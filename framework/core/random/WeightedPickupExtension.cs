/*
 * Parses text entries into items and weights and loads them into a picker. The container and
 * comma-separated forms both end in the array form, which replaces the picker's contents instead
 * of adding to them.
 */
namespace Tobrel.Collections;

/// <summary>Fills a picker of strings from entries of the form <c>item*weight</c>.</summary>
public static class WeightedPickupExtension
{
    public static void ParseEntryWeightString(string str, out string item, out float weight)
    {
        string[] parts = Helper.SplitString(str, '*');
        item = parts[0];
        // "sword*3" gives weight 3, and plain "sword" gives 1.
        weight = parts.Length > 1 ? Helper.ParseFloatOrDefault(parts[1], 1) : 1;
    }

    public static void SetFromString(this WeightedPickup<string> picker, string[] items)
    {
        picker.Clear();
        foreach (string entry in items)
        {
            ParseEntryWeightString(entry, out string item, out float weight);
            // Add drops weights of 0 or less, so "sword*0" leaves no entry.
            picker.Add(item, weight);
        }
    }

    public static void SetFromString(this WeightedPickup<string> picker, string? commaSeparated)
    {
        // Null keeps the picker's present contents; it does not clear them.
        if (commaSeparated != null)
        {
            picker.SetFromString(Helper.SplitString(commaSeparated, ','));
        }
    }

    public static void SetFromKeyFloatContainer(this WeightedPickup<string> picker, KeyFloatContainer vars, string varName, int maxIndex)
    {
        picker.SetFromString(vars.GetStringArray(varName, maxIndex));
    }
}
