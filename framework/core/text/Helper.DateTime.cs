/*
 * Converts dates to and from text: the round-trip pair and the file name form use the invariant
 * culture, while PrintDateTime follows the current one.
 */
using System.Globalization;

namespace Tobrel;

// Dates and times as text.
public static partial class Helper
{
    public static string DateTimeToIso8601(DateTime dt) => dt.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads the round-trip form; anything else gives the minimum date.</summary>
    public static DateTime Iso8601ToDateTime(string? text, bool forceOutputLocalTime = false)
    {
        if (!DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var dt))
        {
            return DateTime.MinValue;
        }

        // RoundtripKind took the Kind from the text; ToLocalTime treats an unspecified Kind as
        // UTC.
        return forceOutputLocalTime ? dt.ToLocalTime() : dt;
    }

    public static string PrintDateTime(DateTime dt, bool date = true, bool time = true) => (date, time) switch
    {
        (true, true) => $"{dt:d} {dt:t}",
        (true, false) => $"{dt:d}",
        (false, true) => $"{dt:t}",
        _ => "",
    };

    /// <summary>
    /// Whole seconds only, so two times within one second give the same text.
    /// </summary>
    public static string PrintDateTimeForFilename(DateTime dt) => dt.ToString("yyyyMMddTHHmmss", CultureInfo.InvariantCulture);
}
