/*
 * Wraps a byte array and reads its values from front to back. The record carries no type marks, so
 * the calls must come in the same order and with the same types as the writes did. A read past the
 * end throws.
 */
using System.Text;

namespace Tobrel;

/// <summary>Reads the record that <see cref="TobrelStreamWriter"/> writes.</summary>
public sealed class TobrelStreamReader : IDisposable
{
    public delegate T ReaderFunc<out T>(BinaryReader reader);

    static readonly ReaderFunc<string> rf_string = reader => reader.ReadString();

    readonly MemoryStream m_Ms;
    readonly BinaryReader m_Reader;

    public TobrelStreamReader(byte[] data)
    {
        m_Ms = new MemoryStream(data);
        m_Reader = new BinaryReader(m_Ms, Encoding.UTF8, leaveOpen: true);
    }

    /// <summary>
    /// The size of the whole record, not of what is left to read.
    /// </summary>
    public long Length => m_Ms.Length;

    public int ReadInt32() => m_Reader.ReadInt32();

    public uint ReadUInt32() => m_Reader.ReadUInt32();

    public string ReadString() => m_Reader.ReadString();

    public Dictionary<string, string> ReadDictStringString() => ReadDict(rf_string, rf_string);

    public void Reset() => m_Ms.Position = 0;

    public void Dispose()
    {
        m_Ms.Dispose();
        m_Reader.Dispose();
    }

    Dictionary<TKey, TValue> ReadDict<TKey, TValue>(ReaderFunc<TKey> keyReader, ReaderFunc<TValue> valueReader)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        // The map starts with its number of pairs; zero or a negative number gives an empty map.
        for (int left = ReadInt32(); left > 0; left--)
        {
            // C# evaluates the index before the right-hand side, so the key is read before its
            // value, as they were written. A repeated key keeps the last value.
            map[keyReader(m_Reader)] = valueReader(m_Reader);
        }

        return map;
    }
}
