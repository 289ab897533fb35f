/*
 * Builds the commentary's screen: a backdrop, an open book, a footer with buttons and a page
 * number, and a question before leaving. Spread turns each note of Commentary into a hidden
 * spread, all of them stacked in the same place in the book. Build hands the spreads, the page
 * number's text and the question to CommentScene, and only then switches the screen on.
 */
using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>The commentary: an open book by lamplight, with a snapshot on the left page and a note on the right.</summary>
public static class CommentSceneBuilder
{
    // Two pages and the cover fit a 4:3 screen with a margin on each side.
    const float PageWidth = 460f;

    /// <summary>
    /// The empty path is the spread itself and "Snapshot" is its child of that name, so renaming
    /// that box in Spread would cut it off from this clip. All spreads share the one graph.
    /// </summary>
    static readonly AnimatorGraph s_Turn =
        new(new Clip("Turn").Alpha("", (0f, 0f), (0.2f, 1f)).Scale("Snapshot", (0f, 1.08f), (0.25f, 1f, Ease.Out)));

    public static void Build()
    {
        SceneServices.Build();
        UiTransform canvas = Ui.Canvas("Commentary");
        var screen = canvas.Page<CommentScene>("CommentaryNS");
        screen.Background("VN/bg-home-night");
        screen.Wash(Palette.Backdrop.WithAlpha(0.3f));

        // The book is 956 wide. Inside margins of 18 that leaves 920 for two pages of 462, so they
        // overlap by 4 and their outlines meet in the fold.
        Box book = screen.Box(Palette.Teal, 30f, Ui.LineWidth).Shadowed(10f).Named("Book").Sized(2f * PageWidth + 36f, 550f)
            .At(Align.Center, 0f, 50f);
        book.Box(Palette.Cream, 20f, Ui.LineWidth).Along(Align.Left, PageWidth + 2f, 18f);
        book.Box(Palette.Cream, 20f, Ui.LineWidth).Along(Align.Right, PageWidth + 2f, 18f);
        book.CloseCross();
        // The spreads keep the order of the notes, so an index into m_Pages is also an index into
        // Commentary.Notes.
        screen.m_Pages = [.. Commentary.Notes.Select((note, index) => Spread(book, note, index).SceneObject)];

        RowLayout footer = screen.Row(28f).At(Align.Center, 0f, -292f);
        footer.Button(":$Common/Back$:Back", "back");
        screen.m_PageText = footer.Pill().Wide(150f).Text(size: 24f);
        footer.PrimaryButton(":$Common/Next$:Next", "next").Focused();

        screen.m_PopupYesNo = canvas.QuestionBox("LeaveQuestion", ":$Screen/Commentary.Leave$:Close the book and go back to the title?");
        // Comes last, so that whatever runs when the screen wakes finds its pages, page number and
        // question already set.
        screen.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Lays one note across both pages: the picture centred on the left one and the words along the
    /// right.
    /// </summary>
    static UiTransform Spread(Component book, Commentary.Note note, int index)
    {
        UiTransform spread = book.Node("Page").Stretched(18f).Hidden();
        Box snapshot = spread.Box(Palette.White, 8f, 3f).Shadowed(6f).Named("Snapshot").Sized(400f, 330f).At(Align.Center, -PageWidth / 2f);
        // Even pages tilt one way and odd ones the other, so that the snapshot visibly changes at
        // each turn.
        snapshot.Turned(index % 2 == 0 ? 2.5f : -2f);
        Mask view = snapshot.Node("View").Stretched(18f).With<Mask>();
        // The picture's name decides how it is framed. A "VN/bg-" scene fills the view; anything
        // else stands on a wash of sky and sand, with "VN/gran-smile" touching the lower edge and
        // "ItemIcon/meatball" kept 16 above it. The match is case-sensitive.
        if (note.Picture.StartsWith("VN/bg-", StringComparison.Ordinal))
        {
            view.Background(note.Picture);
        }
        else
        {
            view.Wash(Palette.Sky, Palette.Sand);

            // A portrait ends at the waist, so it stands on the frame.
            float floor = note.Picture.StartsWith("VN/", StringComparison.Ordinal) ? 0f : 16f;
            view.Picture(note.Picture).Stretched(new Edges(20f, 16f, 20f, floor));
        }

        // A child of the snapshot, so it tilts and scales along with it.
        snapshot.Box(Palette.Marigold.WithAlpha(0.75f), 2f).Named("Tape").Sized(130f, 34f).At(Align.Top, 0f, -18f).Turned(-4f);

        // The column is 72 narrower than the page and 36 from its right edge, which leaves the
        // same 36 toward the fold.
        ColumnLayout words = spread.Column(16f, Align.Center).Along(Align.Right, PageWidth - 72f, new Edges(0f, 30f, 36f, 30f));
        words.Text(note.Title, 34f, Align.Left, Palette.DeepTeal);
        words.Divider();
        words.Text(note.Text, 26f, Align.TopLeft).Tall(360f);
        spread.Animated(s_Turn);
        return spread;
    }
}
