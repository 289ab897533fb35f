using System.IO.Compression;
using System.Text;

namespace Tobrel;

/// <summary>Raw DEFLATE, without header or checksum despite the name.</summary>
public static class GzipCompression
{
    /// <summary>Compresses whatever is written to it into memory.</summary>
    public sealed class CompressorStream : IDisposable
    {
        readonly MemoryStream compressedStream = new();
        readonly DeflateStream compressorStream;

        public CompressorStream(int level = DefaultLevel)
        {
            compressorStream = new DeflateStream(compressedStream, new ZLibCompressionOptions { CompressionLevel = level },
                leaveOpen: true);
        }

        public void Write(byte[] data) => compressorStream.Write(data);

        public void Write(Stream stm) => stm.CopyTo(compressorStream);

        /// <summary>Ends the stream and returns it.</summary>
        public byte[] ToArray()
        {
            compressorStream.Dispose();

            // The compressor writes nothing for no input, and no bytes at all are not a valid stream: give an empty final block.
            return compressedStream.Length > 0 ? compressedStream.ToArray() : [0x03, 0x00];
        }

        public void Dispose()
        {
            compressorStream.Dispose();
            compressedStream.Dispose();
        }
    }

    const int DefaultLevel = 6;

    public static byte[] CompressString(string uncompressedString) => CompressBytes(Encoding.UTF8.GetBytes(uncompressedString));

    public static byte[] CompressBytes(byte[] data)
    {
        using var stream = new CompressorStream();
        stream.Write(data);
        return stream.ToArray();
    }

    /// <summary>
    /// Inflates a range; a negative length means up to the end. Damaged or truncated data throws, and so does data that would
    /// inflate to more than <paramref name="largest"/> bytes.
    /// </summary>
    public static byte[] DecompressToBytes(byte[] compressedBytes, int offset = 0, int length = -1, int largest = int.MaxValue)
    {
        // Truncation is only noticed with the runtime option System.IO.Compression.UseStrictValidation, which the build sets.
        var source = new MemoryStream(compressedBytes, offset, length < 0 ? compressedBytes.Length - offset : length);
        using var inflater = new DeflateStream(source, CompressionMode.Decompress);
        using var output = new MemoryStream();
        byte[] buffer = new byte[81920];
        for (int read; (read = inflater.Read(buffer)) > 0;)
        {
            if (output.Length + read > largest)
            {
                throw new InvalidDataException($"The data inflates to more than {largest} bytes.");
            }

            output.Write(buffer, 0, read);
        }

        return output.ToArray();
    }

    public static string? DecompressToString(byte[] compressedBytes, int largest = int.MaxValue) =>
        DecompressToString(compressedBytes, out _, largest);

    public static string? DecompressToString(byte[] compressedBytes, out string? error, int largest = int.MaxValue)
    {
        try
        {
            error = null;
            return Encoding.UTF8.GetString(DecompressToBytes(compressedBytes, largest: largest));
        }
        catch (Exception e)
        {
            error = e.ToString();
            Log.Exception(e);
            return null;
        }
    }
}
