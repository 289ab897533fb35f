/*
 * Tests a node against a slash-separated path of names. The constructor cuts the path into levels
 * once and IsMatch only reads them, so one request serves for node after node, as in
 * Helper.FindTransformInAllScene. The last level must fit the node itself, the earlier ones its
 * ancestors in order.
 */
namespace Tobrel;

/// <summary>A path such as "[N]/Stall/*Cooler": a node's name, after names of ancestors at any height. "[N]" ignores letter case.</summary>
public sealed class GraphSearchRequest
{
    /// <summary>One name of the path.</summary>
    public readonly record struct Level(string text, Level.StringCheckType checkType)
    {
        public enum StringCheckType
        {
            Exact,
            BeginsWith,
            EndsWith,
            Contains,
        }
    }

    public const char WildcardCharacter = '*';
    public const char PathSeparationCharactor = '/';
    public const char ControlSectionOpen = '[';

    public readonly bool nonCaseSensitive;

    readonly Level[] m_Paths;

    public GraphSearchRequest(string? request)
    {
        // Split gives at least one piece, even for null or empty text, so IsMatch can rely on a
        // last level.
        string[] pieces = (request ?? "").Split(PathSeparationCharactor);
        if (pieces.Length > 1 && pieces[0].StartsWith(ControlSectionOpen))
        {
            nonCaseSensitive = pieces[0].Contains('N');
            pieces = pieces[1..];
        }

        m_Paths = Array.ConvertAll(pieces, _ParseLevel);
    }

    public static GraphSearchRequest FromRequest(string? request) => new(request);

    public bool IsMatch(Transform node)
    {
        if (!_Matches(m_Paths[^1], node.Name))
        {
            return false;
        }

        // Each level takes the nearest ancestor that fits, which leaves the most ancestors for the
        // rest. For "Stall/Shelf/Cooler", level goes 1, 0, -1 as Shelf and then Stall are met.
        int level = m_Paths.Length - 2;
        for (Transform? above = node.Parent; above != null && level >= 0; above = above.Parent)
        {
            if (_Matches(m_Paths[level], above.Name))
            {
                level--;
            }
        }

        return level < 0;
    }

    /// <summary>
    /// The two-star pattern must come first, or "*a*" would count as EndsWith. A lone "*" becomes
    /// EndsWith with empty text, which fits every name.
    /// </summary>
    static Level _ParseLevel(string piece) => new(piece.Trim(WildcardCharacter), piece switch
    {
        [WildcardCharacter, .., WildcardCharacter] => Level.StringCheckType.Contains,
        [WildcardCharacter, ..] => Level.StringCheckType.EndsWith,
        [.., WildcardCharacter] => Level.StringCheckType.BeginsWith,
        _ => Level.StringCheckType.Exact,
    });

    bool _Matches(Level level, string name)
    {
        var comparison = nonCaseSensitive ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return level.checkType switch
        {
            Level.StringCheckType.BeginsWith => name.StartsWith(level.text, comparison),
            Level.StringCheckType.EndsWith => name.EndsWith(level.text, comparison),
            Level.StringCheckType.Contains => name.Contains(level.text, comparison),
            _ => name.Equals(level.text, comparison),
        };
    }
}
