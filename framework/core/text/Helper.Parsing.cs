/*
 * Converts numbers, enums, hex and lists between text and values. The Try methods report failure
 * through their result, and the OrDefault forms and ParseEnum wrap them to supply a fallback. The
 * list parsers build on the OrDefault forms, so a bad part still takes its place in the output.
 * TryParseValueRange and ParseEnumFlagsSeparated cut their text first and hand the pieces to the
 * same basic parsers.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Tobrel;

// Numbers and enums to and from text. None of it depends on the machine's culture, and bad text never throws.
public static partial class Helper
{
    public enum ValueParseResult
    {
        Failed,
        Single,
        Range,
    }

    /// <summary>
    /// NumberStyles.Any also takes surrounding spaces, exponents and thousands commas: "1,234"
    /// gives 1234. Overflow counts as failure, and v is then 0.
    /// </summary>
    public static bool TryParseInt(string? s, out int v) => int.TryParse(s, NumberStyles.Any, CultureInfo.InvariantCulture, out v);

    public static bool TryParseUint(string? s, out uint v) => uint.TryParse(s, NumberStyles.Any, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// A comma is a thousands mark here, not a decimal one: "1,5" reads as 15.
    /// </summary>
    public static bool TryParseFloat(string? s, out float v) => float.TryParse(s, NumberStyles.Any, CultureInfo.InvariantCulture, out v);

    public static int ParseIntOrDefault(string? s, int defaultValue = 0) => TryParseInt(s, out int v) ? v : defaultValue;

    public static uint ParseUintOrDefault(string? s, uint defaultValue = 0) => TryParseUint(s, out uint v) ? v : defaultValue;

    public static float ParseFloatOrDefault(string? s, float defaultValue = 0) => TryParseFloat(s, out float v) ? v : defaultValue;

    public static string PrintInvariantNumber(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static string PrintInvariantNumber(double v) => v.ToString(CultureInfo.InvariantCulture);

    public static string PrintInvariantNumber(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string PrintInvariantNumber(uint v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The HexNumber style rejects a prefix, so it is cut off first: "0xFF" and "&amp;hFF" both
    /// give 255. Null, or a value too large for 32 bits, gives false.
    /// </summary>
    public static bool TryHexStringToUint(string? hexString, out uint v)
    {
        return uint.TryParse(_WithoutHexPrefix(hexString), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out v);
    }

    public static bool TryHexStringToUint64(string? hexString, out ulong v)
    {
        return ulong.TryParse(_WithoutHexPrefix(hexString), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out v);
    }

    /// <summary>Two digits to a byte. Nothing is validated, and an odd last character is ignored.</summary>
    public static byte[] HexStringToByteArray(string hexString)
    {
        // Takes letters in either case: 'F' is 70 - 65 + 10 = 15, so "1F" becomes 1 * 16 + 15 =
        // 31.
        static int Nibble(char c) => c <= '9' ? c - '0' : char.ToUpperInvariant(c) - 'A' + 10;

        byte[] bytes = new byte[hexString.Length / 2];
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)(Nibble(hexString[2 * i]) * 16 + Nibble(hexString[2 * i + 1]));
        }

        return bytes;
    }

    /// <summary>
    /// Reads four bytes from index, highest first: 0, 0, 1, 2 gives 258. Throws when fewer remain.
    /// </summary>
    public static uint ConvertToUint32BigEndian(byte[] bytes, int index) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(index));

    public static uint ConvertToUint16BigEndian(byte[] bytes, int index) => BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(index));

    /// <summary>
    /// Both limits are strict: 2048 prints "2 KB", and exactly 1024 * 1024 prints "1024 KB".
    /// </summary>
    public static string PrintByteSize(int? byteSize) => byteSize switch
    {
        null => "null",
        < 1024 => $"{byteSize} byte",
        > 1024 * 1024 => $"{byteSize / (1024f * 1024f)} MB",
        _ => $"{byteSize / 1024f} KB",
    };

    public static bool IsNullKeyword(string? s) => s is "null" or "none";

    /// <summary>Reads "a" or "a-b". A negative upper bound is written "2--5".</summary>
    public static ValueParseResult TryParseValueRange(string? arg, out Vec2 v)
    {
        v = Vec2.Zero;
        if (string.IsNullOrEmpty(arg))
        {
            return ValueParseResult.Failed;
        }

        // Leading minus signs come off so that the split finds the dash between the bounds; the
        // first bound gets its sign back below. "-3-5" splits into "3" and "5" and gives -3 and 5,
        // while "2--5" splits into "2" and "-5".
        string[] parts = arg.TrimStart('-').Split('-', 2);
        if (!TryParseFloat(parts[0].Trim(), out float first))
        {
            return ValueParseResult.Failed;
        }

        v.X = arg[0] == '-' ? -first : first;
        v.Y = parts.Length > 1 ? ParseFloatOrDefault(parts[1].Trim()) : v.X;
        return parts.Length > 1 ? ValueParseResult.Range : ValueParseResult.Single;
    }

    public static bool TryParseEnum<TEnum>(string? value, out TEnum targetKey)
        where TEnum : struct, Enum
    {
        // Enum.TryParse also accepts numeric text, even for a value that no member has.
        return Enum.TryParse(value, ignoreCase: true, out targetKey);
    }

    public static TEnum ParseEnum<TEnum>(string? value, TEnum defaultValue = default)
        where TEnum : struct, Enum
    {
        return TryParseEnum(value, out TEnum parsed) ? parsed : defaultValue;
    }

    public static TEnum ParseEnumFlagsSeparated<TEnum>(string? sourceString, TEnum defaultValue = default, char separator = ',')
        where TEnum : unmanaged, Enum
    {
        if (string.IsNullOrEmpty(sourceString))
        {
            return defaultValue;
        }

        TEnum flags = default;
        // Tells text that parsed to a zero flag from text where nothing parsed. Only the latter
        // gives defaultValue, which is not mixed into parsed flags.
        bool anyParsed = false;
        foreach (string part in SplitString(sourceString, separator))
        {
            if (TryParseEnum(part, out TEnum flag))
            {
                AddFlag(ref flags, flag);
                anyParsed = true;
            }
            else
            {
                Log.Warning($"ParseEnumFlagsSeparated Unknown string {part} to map to enum {typeof(TEnum).Name}");
            }
        }

        return anyParsed ? flags : defaultValue;
    }

    /// <summary>
    /// The minus sign depends on the culture, hence PrintInvariantNumber; unsigned values have no
    /// sign and are joined directly.
    /// </summary>
    public static string ToCommaSeparatedStringInt(IEnumerable<int> values) => string.Join(",", values.Select(PrintInvariantNumber));

    public static string ToCommaSeparatedStringUint(IEnumerable<uint> values) => string.Join(",", values);

    /// <summary>Appends one number for each part; a part that is no number counts as 0.</summary>
    public static void ParseCommaSeparatedInt(string commaList, List<int> output, char separator = ',')
    {
        // Split gives one empty part for empty text, so "" appends a single 0.
        output.AddRange(commaList.Split(separator).Select(part => ParseIntOrDefault(part)));
    }

    public static void ParseCommaSeparatedUint(string commaList, List<uint> output, char separator = ',')
    {
        output.AddRange(commaList.Split(separator).Select(part => ParseUintOrDefault(part)));
    }

    public static void ParseCommaSeparatedFloat(string commaList, List<float> output, char separator = ',')
    {
        output.AddRange(commaList.Split(separator).Select(part => ParseFloatOrDefault(part)));
    }

    static ReadOnlySpan<char> _WithoutHexPrefix(ReadOnlySpan<char> text) =>
        text is ['0', 'x' or 'X', ..] or ['&', 'h' or 'H', ..] ? text[2..] : text;
}
