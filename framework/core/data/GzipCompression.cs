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

    /// <summary>Inflates a range; a negative length means up to the end. Damaged or truncated data throws.</summary>
    public static byte[] DecompressToBytes(byte[] compressedBytes, int offset = 0, int length = -1)
    {
        // Truncation is only noticed with the runtime option System.IO.Compression.UseStrictValidation, which the build sets.
        var source = new MemoryStream(compressedBytes, offset, length < 0 ? compressedBytes.Length - offset : length);
        using var inflater = new DeflateStream(source, CompressionMode.Decompress);
        using var output = new MemoryStream();
        inflater.CopyTo(output);
        return output.ToArray();
    }

    public static string? DecompressToString(byte[] compressedBytes) => DecompressToString(compressedBytes, out _);

    public static string? DecompressToString(byte[] compressedBytes, out string? error)
    {
        try
        {
            error = null;
            return Encoding.UTF8.GetString(DecompressToBytes(compressedBytes));
        }
        catch (Exception e)
        {
            error = e.ToString();
            Log.Exception(e);
            return null;
        }
    }
}
