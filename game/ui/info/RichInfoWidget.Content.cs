/*
 * Collects the lines of an info panel as data, so that they can be built before any widget exists.
 * Printers call the Add methods or AppendRichInfoText, and each call appends to the shared list in
 * display order. ApplyTo then replays that list into a TextLineWidget, turning each entry into a
 * label, a label to be filled later, or an adopted element. A content may hold one nested content,
 * which is cleared together with it.
 */
using Tobrel.Collections;

namespace UI;

public partial class RichInfoWidget
{
    /// <summary>The lines of an info panel, as a printer builds them.</summary>
    public class Content
    {
        public const string SpecialStartKeyword = "![";
        public const string SpecialEndKeyword = "]";

        public readonly List<Line> lines = [];

        /// <summary>What the content describes. More about the same source shows without a delay.</summary>
        public object? source;
        public object? userData;
        public InfoFlag infoFlags;

        /// <summary>
        /// Created by the first GetNestedContent(true) with the userData of that moment; later
        /// calls return the same object even when create is false. Clearing empties it but keeps
        /// it.
        /// </summary>
        Content? m_NestedContent;

        [Flags]
        public enum InfoFlag
        {
            None = 0,
            CanStyleToggle = 1,

            /// <summary>Replaces the shown content at once, keeping the scroll position.</summary>
            BackupScroll = 2,
        }

        public enum ImageStyle
        {
            Default,
            Border,
        }

        public int LineCount => lines.Count;

        /// <summary>
        /// An index out of range gives a default Line whose members are all null, not an exception.
        /// </summary>
        public Line GetLine(int index) => lines.ElementAtOrDefault(index);

        /// <summary>
        /// Every bit of f must be set, so asking for None gives true.
        /// </summary>
        public bool GetInfoFlag(InfoFlag f) => (infoFlags & f) == f;

        public void SetInfoFlag(InfoFlag f, bool set) => infoFlags = set ? infoFlags | f : infoFlags & ~f;

        /// <summary>
        /// Translates at once, so a later language change needs the content rebuilt. Markup is
        /// converted only when the line reaches the widget.
        /// </summary>
        public void AddLine(string? text, TextLineWidget.Option option = TextLineWidget.Option.None) =>
            lines.Add(new Line(s: LocalizationService.TransformString(text), option: option));

        /// <summary>
        /// The printer has no label until ApplyTo runs, and text set before then is dropped.
        /// </summary>
        public DynamicLinePrinter AddDynamicLine(TextLineWidget.Option option = TextLineWidget.Option.None)
        {
            var printer = new DynamicLinePrinter();
            lines.Add(new Line(printer: printer, option: option));
            return printer;
        }

        public void AddCustomWidget(UiTransform element) => lines.Add(new Line(customWidget: element));

        /// <summary>Panels show no pictures; printers may offer one all the same.</summary>
        public void AddImageWidget(Sprite? sprite, ImageStyle style = ImageStyle.Default, float height = 0f)
        {
        }

        /// <summary>The content of the sub panel.</summary>
        public Content? GetNestedContent(bool create) => m_NestedContent ??= create ? new Content { userData = userData } : null;

        public void ClearLines()
        {
            lines.Clear();
            ClearNestedContent();
        }

        public void ClearNestedContent() => m_NestedContent?.ClearLines();

        /// <summary>
        /// Counts plain text only; dynamic lines and custom elements add 0.
        /// </summary>
        public int CountContentStringLength() => lines.Sum(line => line.s?.Length ?? 0);

        public string ExportAllLinesToString() =>
            string.Concat(lines.Where(line => !string.IsNullOrEmpty(line.s)).Select(line => line.s + "\n"));

        /// <summary>Adds a line for each paragraph of a longer text.</summary>
        public void AppendRichInfoText(string text)
        {
            foreach (string paragraph in text.Replace("\r\n", "\n").Split("\n\n"))
            {
                // In "![img=a] note" the command is "img=a", and the text after the bracket is not
                // shown. A paragraph without the closing bracket is added as ordinary text.
                int end = paragraph.IndexOf(SpecialEndKeyword, StringComparison.Ordinal);
                if (end > 0 && paragraph.StartsWith(SpecialStartKeyword, StringComparison.Ordinal))
                {
                    _RunCommand(CommandSyntax.FromTempCompactString(paragraph[SpecialStartKeyword.Length..end]), paragraph);
                }
                else
                {
                    AddLine(MivoryMarkUp.ParseFormatText(paragraph), TextLineWidget.Option.BottomMargin);
                }
            }
        }

        /// <summary>
        /// Replaces what the widget holds. Custom elements pass into its ownership, and each
        /// printer is bound to a fresh label, so its text must be set again after every call.
        /// </summary>
        public void ApplyTo(TextLineWidget widget)
        {
            widget.Clear();
            foreach (Line line in lines)
            {
                if (line.customWidget != null)
                {
                    widget.AddWidget(line.customWidget);
                }
                else if (line.printer != null)
                {
                    widget.AddDynamicLine(line.printer, line.option);
                }
                else
                {
                    widget.AddLine(line.s, line.option);
                }
            }
        }

        /// <summary>
        /// Adds no line: an "img" command only checks that the sprite loads and logs a warning if
        /// it does not; other commands have no effect.
        /// </summary>
        static void _RunCommand(CommandSyntax command, string paragraph)
        {
            if (command.id == "img" && Resources.Load<Sprite>(command.MainValueAsString ?? "") == null)
            {
                Log.Warning("RichInfoCommand cannot load " + paragraph);
            }
        }

        /// <summary>A translated text, a text to come, or a ready-made element.</summary>
        public readonly record struct Line(
            string? s = null, DynamicLinePrinter? printer = null, UiTransform? customWidget = null, TextLineWidget.Option option = default);
    }
}
