/*
 * Turns contents into digests; SHA-1 and MD5 take text as UTF-8, and their String forms give
 * uppercase hex through ByteArrayToString.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tobrel;

// Digests for telling contents apart; none of them is fit for security.
public static partial class Helper
{
    public static byte[] ComputeSha1(byte[] data) => SHA1.HashData(data);

    public static string ComputeSha1String(byte[] data) => ByteArrayToString(ComputeSha1(data));

    public static string ComputeSha1String(string data) => ComputeSha1String(Encoding.UTF8.GetBytes(data));

    public static byte[] ComputeMD5(byte[] data) => MD5.HashData(data);

    public static string ComputeMD5String(byte[] data) => ByteArrayToString(ComputeMD5(data));

    public static string ComputeMD5String(string data) => ComputeMD5String(Encoding.UTF8.GetBytes(data));

    public static string ByteArrayToString(byte[] data) => Convert.ToHexString(data);

    /// <summary>
    /// Multiplies by 37 and adds each UTF-16 unit, wrapping on overflow: "ab" gives 97 * 37 + 98 =
    /// 3687. Passing an earlier result as h continues that hash; null returns h unchanged.
    /// </summary>
    public static ulong ComputeSimpleStringHash(string? input, ulong h = 0)
    {
        foreach (char c in input.AsSpan())
        {
            h = h * 37 + c;
        }

        return h;
    }

    public static bool ByteArrayCompare(ReadOnlySpan<byte> a1, ReadOnlySpan<byte> a2) => a1.SequenceEqual(a2);
}
