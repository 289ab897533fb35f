/*
 * Holds the parser's reading position in the source and shares its output builder. Write copies
 * text and moves on, while the Skip methods and direct changes to m_Src move on without copying,
 * which is how markup signs vanish from the result. The IndexOf methods search from the cursor but
 * return positions in the whole text.
 */
using System.Text;

namespace UI;

public static partial class MivoryMarkUp
{
    /// <summary>A cursor over the source text that copies to the output.</summary>
    sealed class TextInputStream(string inputText, StringBuilder output)
    {
        const int BlankLinesDropped = 99;

        public readonly string m_InputText = inputText;
        public int m_Src;

        readonly StringBuilder m_Output = output;

        /// <summary>
        /// Gives '\0' outside the text, so loops that look ahead end there without a bounds check.
        /// </summary>
        public char At(int index) => index >= 0 && index < m_InputText.Length ? m_InputText[index] : '\0';

        public int IndexOf(char c, int offset = 0) => m_InputText.IndexOf(c, m_Src + offset);

        public int IndexOf(string s, int offset = 0) => m_InputText.IndexOf(s, m_Src + offset, StringComparison.Ordinal);

        public int IndexOfAny(char[] list) => m_InputText.IndexOfAny(list, m_Src);

        /// <summary>
        /// Without a further break the last line ends at the text's length, so callers need no case
        /// for -1.
        /// </summary>
        public int IndexOfNextNewLineOrEnding() => IndexOf('\n') is >= 0 and int index ? index : m_InputText.Length;

        public void Write(int len)
        {
            m_Output.Append(m_InputText, m_Src, len);
            m_Src += len;
        }

        public string GetSubstringTill(int end) => m_InputText[m_Src..end];

        /// <summary>
        /// For position 5 in "ab\ncd&lt;c&gt;" this gives "cd". A line containing '\0' counts as
        /// empty.
        /// </summary>
        public string GetInputFromLineStartToPosition(int position)
        {
            string line = m_InputText[(m_InputText.AsSpan(0, position).LastIndexOf('\n') + 1)..position];
            return line.Contains('\0') ? "" : line;
        }

        public void SkipNewLine(int count)
        {
            // The count is an upper limit: skipping stops at the first character that starts no
            // break. "\r\n" counts as one.
            for (int i = 0; i < count; i++)
            {
                m_Src += At(m_Src) == '\r' ? 1 : 0;
                if (At(m_Src) != '\n')
                {
                    return;
                }

                m_Src++;
            }
        }

        public void SkipAllSpaces()
        {
            while (At(m_Src) == ' ')
            {
                m_Src++;
            }
        }

        /// <param name="op">1 ends the output's line with exactly one break; -1 swallows one break.</param>
        public void EnsuresNewLine(int op)
        {
            if (op == -1)
            {
                SkipNewLine(1);
            }
            else if (op == 1)
            {
                Write(At(m_Src) == '\r' ? 1 : 0);
                m_Src += At(m_Src) == '\n' ? 1 : 0;
                // Written even at the end of the text, where the source has no break to copy.
                m_Output.Append('\n');
                SkipNewLine(BlankLinesDropped);
            }
        }
    }
}
