/*
 * Converts one text by walking from one markup sign to the next. Plain text before a sign is
 * copied, then the matching detector either consumes the construct or declines, in which case the
 * sign is copied as an ordinary character. Open constructs lie on a stack, and their opening and
 * closing tags are written as they are pushed and popped. Output, stack and cursor are fields
 * reset at the start of each call, so one instance can serve many texts in turn but not two at
 * once.
 */
using System.Text;
using Database;

namespace UI;

public static partial class MivoryMarkUp
{
    sealed class Parser
    {
        readonly StringBuilder m_Output = new();
        readonly Stack<Control> m_Controls = [];

        TextInputStream input = null!;
        string? m_Error;

        public string ParseFormatText(string text)
        {
            m_Output.Clear();
            m_Controls.Clear();
            input = new TextInputStream(text, m_Output);
            m_Error = null;

            while (input.IndexOfAny(STARTER) is >= 0 and int starter)
            {
                // Copies the plain text and leaves the cursor on the sign, where the detectors
                // expect it.
                input.Write(starter - input.m_Src);
                if (!_Detect(text[starter]))
                {
                    // Steps over a declined sign; without this the loop would find it again
                    // forever.
                    input.Write(1);
                }

                if (m_Error != null)
                {
                    Log.Error("MivoryMarkUp error: " + m_Error);
                    // Drops the partial output, so a faulty text is shown wholly unconverted.
                    return text;
                }
            }

            input.Write(text.Length - input.m_Src);
            // Constructs left open are closed innermost first, which keeps the output's tags
            // nested.
            while (m_Controls.Count > 0)
            {
                OnFoundMarkUpClose();
            }

            return m_Output.Length > 0 ? m_Output.ToString() : text;
        }

        bool _Detect(char starter) => starter switch
        {
            SharpHeaderStarter => _DetectMarkUpOpener(),
            BoldStarter => _DetectMarkUpPair("*", ControlType.Bold),
            HeaderStarter => _DetectMarkUpPair("====", ControlType.Header),
            _ => _DetectTag(),
        };

        /// <summary>
        /// Takes a run of # signs and the rest of its line as a header. "## Title" followed by a
        /// break becomes "&lt;style=h2&gt;Title&lt;/style&gt;" and one break. The header's text is
        /// copied directly, so other markup inside it is not converted.
        /// </summary>
        bool _DetectMarkUpOpener()
        {
            int level = 0;
            while (input.At(input.m_Src + level) == SharpHeaderStarter)
            {
                level++;
            }

            var header = new Control(ControlType.Header, input.GetSubstringTill(input.m_Src + level), tagArgInt: level);
            input.m_Src += level;
            OnFoundMarkUpOpen(header);
            input.Write(input.IndexOfNextNewLineOrEnding() - input.m_Src);
            OnFoundMarkUpClose();
            return true;
        }

        bool _DetectMarkUpPair(string pattern, ControlType type)
        {
            // A single "=" lands here too, and only a run of four gets past this test.
            if (input.IndexOf(pattern) != input.m_Src)
            {
                return false;
            }

            // The same sign opens and closes, so the stack decides which is meant. In "*a*" the
            // second star finds Bold on top and closes it.
            if (m_Controls.TryPeek(out Control? innermost) && innermost.ct == type)
            {
                input.m_Src += pattern.Length;
                OnFoundMarkUpClose();
                return true;
            }

            // Opens only if a partner follows on the same line, so the star in "2 * 3" stays a
            // star.
            int partner = input.IndexOf(pattern, pattern.Length);
            if (partner < 0 || partner > input.IndexOfNextNewLineOrEnding())
            {
                return false;
            }

            input.m_Src += pattern.Length;
            OnFoundMarkUpOpen(new Control(type, pattern));
            return true;
        }

        bool _DetectTag()
        {
            int start = input.m_Src;
            int end = input.IndexOf(TagClose);
            if (end < 0)
            {
                m_Error = $"SyntaxError: No matching TagClose '{input.m_InputText[start..]}'";
                return false;
            }

            Control tag = _ReadTag(input.GetSubstringTill(end + 1));
            bool closes = tag.full[1] == '/';
            if (closes && !_ClosesInnermost(tag))
            {
                // The caller then copies only "<", and the rest of the closing tag follows as
                // plain text.
                return false;
            }

            input.m_Src = end + 1;
            // Must be worked out before the pop below. A closing tag carries no colour, so its
            // opener tells whether the pair is converted: for "<color=#ff0000>x</color>" both tags
            // are copied as written.
            bool isCustomTag = tag.ct != ControlType.Unknown && !(closes ? m_Controls.Peek() : tag).ignore;
            if (closes)
            {
                OnFoundMarkUpClose();
            }
            else if (tag.ct != ControlType.Unknown)
            {
                OnFoundMarkUpOpen(tag);
            }

            if (!isCustomTag)
            {
                // The whole tag is copied at once, so a "=" or "#" inside it is not taken for
                // markup.
                m_Output.Append(tag.full);
            }
            else if (string.IsNullOrWhiteSpace(input.GetInputFromLineStartToPosition(start)))
            {
                // A tag alone on its line leaves no empty line behind.
                input.SkipNewLine(1);
            }

            return true;
        }

        /// <summary>
        /// "&lt;color=red&gt;" gives the name "color" and the argument "red"; "&lt;/c&gt;" gives
        /// "c" and null. Names are matched by exact case.
        /// </summary>
        static Control _ReadTag(string text)
        {
            string[] parts = text[1..^1].Split('=', 2);
            string name = parts[0].TrimStart('/');
            ControlType type = name switch
            {
                "c" or "color" => ControlType.ColorTag,
                "h1" => ControlType.Header,
                _ => ControlType.Unknown,
            };
            return new Control(type, text, name, parts.Length > 1 ? parts[1] : null);
        }

        bool _ClosesInnermost(Control tag)
        {
            if (tag.ct == ControlType.Unknown || !m_Controls.TryPeek(out Control? innermost))
            {
                return false;
            }

            if (innermost.ct != tag.ct)
            {
                string preview = Helper.MakeStringPreviewForLog(input.m_InputText, 20);
                Log.Warning($"Found mismatched closing tag {tag.ct} while stack top is {innermost.ct}. Full text is {preview}.");
            }

            return innermost.ct == tag.ct;
        }

        void OnFoundMarkUpOpen(Control control)
        {
            // Colours given in digits are pushed too, though nothing is written for them here, so
            // that their closing tag finds its partner.
            m_Controls.Push(control);
            switch (control.ct)
            {
                case ControlType.Bold:
                    m_Output.Append("<style=bold>");
                    break;
                case ControlType.Header:
                    // A header starts on its own line, so a break is added if the output is in the
                    // middle of one.
                    m_Output.Append(m_Output.Length > 0 && m_Output[^1] != '\n' ? "\n" : "");
                    // Only # headers carry a level; ==== and h1 headers have 0, which is raised to
                    // 1.
                    m_Output.Append("<style=h").Append(Math.Max(control.tagArgInt, 1)).Append(TagClose);
                    input.SkipAllSpaces();
                    break;
                case ControlType.ColorTag when !control.ignore:
                    m_Output.Append("<color=#").Append(ColorSettings.FindColorName(control.tagArg).ToHex()).Append(TagClose);
                    break;
            }
        }

        void OnFoundMarkUpClose()
        {
            Control control = m_Controls.Pop();
            if (!control.ignore)
            {
                m_Output.Append(control.ct == ControlType.ColorTag ? "</color>" : "</style>");
            }

            if (control.ct == ControlType.Header)
            {
                input.SkipAllSpaces();
                input.EnsuresNewLine(1);
            }
        }
    }
}
