/*
 * Keeps a text file as raw bytes and decodes them at each read of Text, without a leading byte
 * order mark.
 */
using System.Text;

namespace Tobrel.Engine;

/// <summary>A UTF-8 text file.</summary>
public sealed class TextAsset(byte[] bytes) : Asset, IResource<TextAsset>
{
    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text)) { }

    public static string Folder => "text";

    public static string[] Extensions => [".yaml", ".txt"];

    /// <summary>
    /// The array itself, so writing to it changes Text.
    /// </summary>
    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public static TextAsset Read(ResourceFile file) => new(file.ReadBytes());
}
