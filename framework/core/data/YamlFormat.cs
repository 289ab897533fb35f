/*
 * Wraps one YamlDotNet serializer and one deserializer, both limited to fields by
 * FieldTypeInspector. Writing goes straight through Serialize. Reading runs through
 * TryDeserialize, which feeds the text to a GuardedParser, logs any exception and falls back to a
 * new object; Deserialize is the same without the result flag and message.
 */
using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Tobrel.Serialization;

/// <summary>The YAML writer and reader for all data and saved state. Only public instance fields are members.</summary>
[Shared]
public sealed partial class YamlFormat
{
    [Flags]
    public enum OptionFlags
    {
        CaptureField = 1,

        /// <summary>Leaves out members equal to their type's default, so such fields must not have another initial value.</summary>
        IgnoreDefaults = 256,
        Default = CaptureField | IgnoreDefaults,
    }

    const int PreviewLength = 60;

    readonly ISerializer m_Serializer;
    readonly IDeserializer m_Deserializer;

    YamlFormat(OptionFlags flags)
    {
        // With OmitDefaults, an int field that starts at 5 and is set to 0 is left out and reads
        // back as 5. Preserve writes it.
        var defaults = flags.HasFlag(OptionFlags.IgnoreDefaults) ? DefaultValuesHandling.OmitDefaults : DefaultValuesHandling.Preserve;
        // Aliases are off because GuardedParser refuses them, so an object referenced twice is
        // written out twice. Quoting keeps a string such as "123" from reading as a number, and
        // the fixed line break makes the text the same on each platform.
        m_Serializer = new SerializerBuilder()
            .WithTypeInspector(_ => new FieldTypeInspector())
            .DisableAliases()
            .ConfigureDefaultValuesHandling(defaults)
            .WithQuotingNecessaryStrings()
            .WithNewLine("\n")
            .WithEventEmitter(next => new MultilineScalarFlowStyleEmitter(next))
            .Build();
        // Keys without a matching field are skipped, so text saved before a field was removed
        // still loads.
        m_Deserializer = new DeserializerBuilder()
            .WithTypeInspector(_ => new FieldTypeInspector())
            .IgnoreUnmatchedProperties()
            .Build();
    }

    public static YamlFormat CrateSerializer(OptionFlags flags = OptionFlags.Default) => new(flags);

    public string Serialize(object? data) => m_Serializer.Serialize(data);

    /// <summary>The parsed object; a new one when the text is null or malformed, and null for an empty document.</summary>
    public T? Deserialize<T>(string? text)
        where T : new()
    {
        TryDeserialize(text, out T? output, out _);
        return output;
    }

    /// <summary>
    /// True means that parsing went through, though output is null for an empty document. Null text
    /// returns false with a null error; text that fails returns false with the exception's message.
    /// In both cases output is a new T.
    /// </summary>
    public bool TryDeserialize<T>(string? text, out T? output, out string? error)
        where T : new()
    {
        error = null;
        if (text != null)
        {
            try
            {
                output = m_Deserializer.Deserialize<T>(new GuardedParser(text));
                return true;
            }
            catch (Exception e)
            {
                Log.Error($"Found an exception while parsing for type {typeof(T).FullName} (see exception on next error), "
                    + $"with text preview of: '{_MakePreview(text, e)}'");
                error = e.Message;
                Log.Exception(e);
            }
        }

        output = new T();
        return false;
    }

    static string _MakePreview(string text, Exception e)
    {
        // Only syntax and semantic errors are shown by their marked range. Other exceptions, among
        // them the plain YamlException that GuardedParser throws, get a general preview of the
        // text.
        if (e is not (YamlException yaml and (SyntaxErrorException or SemanticErrorException)))
        {
            return Helper.MakeStringPreviewForLog(text, PreviewLength);
        }

        // The marks are clamped so that slicing cannot throw inside the error handler. For a text
        // of 10 characters and marks 8 and 14 the preview is text[8..10]; an end before the start
        // gives an empty one.
        int start = (int)Math.Clamp(yaml.Start.Index, 0, text.Length);
        return text[start..(int)Math.Clamp(yaml.End.Index, start, text.Length)];
    }
}
