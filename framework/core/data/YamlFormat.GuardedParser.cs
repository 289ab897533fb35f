using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tobrel.Serialization;

public sealed partial class YamlFormat
{
    /// <summary>
    /// Reads YAML as the game writes it: with no anchors or aliases, which a crafted file could use to make a small text expand
    /// into gigabytes, and no deeper than any of its data.
    /// </summary>
    sealed class GuardedParser(string text) : IParser
    {
        // The game's data nests a handful of levels deep.
        const int DeepestNesting = 32;

        readonly Parser m_Inner = new(new StringReader(text));
        int m_Depth;

        public ParsingEvent? Current => m_Inner.Current;

        public bool MoveNext()
        {
            if (!m_Inner.MoveNext())
            {
                return false;
            }

            switch (m_Inner.Current)
            {
                case AnchorAlias alias:
                    throw new YamlException(alias.Start, alias.End, "Aliases are not read.");
                case NodeEvent { Anchor.IsEmpty: false } node:
                    throw new YamlException(node.Start, node.End, "Anchors are not read.");
                case MappingStart or SequenceStart when ++m_Depth > DeepestNesting:
                    var deep = m_Inner.Current;
                    throw new YamlException(deep.Start, deep.End, $"Nesting deeper than {DeepestNesting} is not read.");
                case MappingEnd or SequenceEnd:
                    m_Depth--;
                    break;
            }

            return true;
        }
    }
}
