/*
 * Appends values to a memory stream through one BinaryWriter, with nothing in between to mark
 * their types. TobrelStreamReader has to read them back in the same order, so a change to the
 * layout here needs the same change there.
 */
using System.Text;

namespace Tobrel;

/// <summary>Writes a little-endian record of integers, strings and string maps into memory.</summary>
public sealed class TobrelStreamWriter : IDisposable
{
    public delegate void WriterFunc<in T>(BinaryWriter writer, T value);

    static readonly WriterFunc<string> wf_string = (writer, value) => writer.Write(value);

    readonly MemoryStream m_Ms = new();
    readonly BinaryWriter m_Writer;

    public TobrelStreamWriter()
    {
        m_Writer = new BinaryWriter(m_Ms, Encoding.UTF8, leaveOpen: true);
    }

    public long Length => m_Ms.Length;

    public void WriteInt32(int v) => m_Writer.Write(v);

    public void WriteUInt32(uint v) => m_Writer.Write(v);

    /// <summary>
    /// The text is stored as UTF-8 behind its byte length. Null throws.
    /// </summary>
    public void WriteString(string str) => m_Writer.Write(str);

    public void WriteDictStringString(Dictionary<string, string> dict) => WriteDict(dict, wf_string, wf_string);

    public byte[] ToArray()
    {
        m_Writer.Flush();
        // Copies the whole stream whatever the position. After 12 bytes, a Reset and one
        // WriteInt32, the result still has 12 bytes, the last 8 of them old.
        return m_Ms.ToArray();
    }

    /// <summary>Goes back to the start without shortening the record.</summary>
    public void Reset() => m_Ms.Position = 0;

    public void Dispose()
    {
        m_Writer.Dispose();
        m_Ms.Dispose();
    }

    void WriteDict<TKey, TValue>(Dictionary<TKey, TValue> map, WriterFunc<TKey> keyWriter, WriterFunc<TValue> valueWriter)
        where TKey : notnull
    {
        // The count goes first because the reader loops by it. A map with the single pair "a", "b"
        // takes 8 bytes: 4 for the count and 2 for each string.
        WriteInt32(map.Count);
        foreach (var (key, value) in map)
        {
            keyWriter(m_Writer, key);
            valueWriter(m_Writer, value);
        }
    }
}
