using System.Diagnostics.CodeAnalysis;

namespace UI;

/// <summary>Turns the authors' markup (# headers, ==== headers ====, *bold*, named colour tags) into rich text.</summary>
public static partial class MivoryMarkUp
{
    const char TagStart = '<';
    const char TagClose = '>';
    const char BoldStarter = '*';
    const char HeaderStarter = '=';
    const char SharpHeaderStarter = '#';

    static readonly char[] STARTER = [TagStart, HeaderStarter, BoldStarter, SharpHeaderStarter];

    static Parser? s_Parser;

    enum ControlType
    {
        Unknown,
        ColorTag,
        Header,
        Bold,
    }

    /// <summary>Never throws: a text that cannot be converted is logged and comes back as it was.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ParseFormatText(string? text)
    {
        if (text == null || text.IndexOfAny(STARTER) < 0)
        {
            return text;
        }

        try
        {
            return (s_Parser ??= new Parser()).ParseFormatText(text);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return text;
        }
    }

    /// <summary>A construct that is open.</summary>
    /// <param name="full">Its source text.</param>
    /// <param name="tagArgInt">The number of signs that opened a header line.</param>
    sealed record Control(ControlType ct, string full, string? tagName = null, string? tagArg = null, int tagArgInt = 0)
    {
        /// <summary>A colour given in digits is rich text already, and passes through.</summary>
        public bool ignore => ct == ControlType.ColorTag && tagArg != null && tagArg.StartsWith('#');
    }
}
