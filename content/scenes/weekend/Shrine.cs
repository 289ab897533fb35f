/*
 * Lays out the shrine's page and fills the fields of LuckBlessingDialog, through which the dialog
 * then works it. Build sets the backdrop, the character and his speech box, then three tables that
 * share one place at the right: active blessings, cards to pick from, and the result. The first is
 * left visible and the others start hidden. The cards come from one method and share one animator
 * graph, whose clips find the node "Face" by name and call methods of BlessingEntry.
 */
using Tobrel.UI;
using UI;

namespace Pellimor.Content;

/// <summary>The shrine: Old Yod under his banyan, and the blessing cards that he deals.</summary>
static class Shrine
{
    /// <summary>
    /// Four cards of 172 with three gaps of 16 take 736, which just fits the table's inner width of
    /// 790 - 2 * 26 = 738. A fifth would need wider tables or smaller cards.
    /// </summary>
    const int CandidateCount = 4;

    static readonly AnimatorGraph s_CardMoves = CardMoves();

    public static LuckBlessingDialog Build(Component canvas, Component questions)
    {
        var shrine = canvas.Page<LuckBlessingDialog>("Shrine", priority: Ui.DialogPriority);
        UiTransform stage = shrine.Layer("Stage");
        stage.Animated(new AnimatorGraph(new Clip("Open").Alpha("", (0f, 0f), (0.2f, 1f))));
        stage.Background("VN/bg-shrine");
        stage.Wash(Palette.Backdrop.WithAlpha(0.1f), Palette.Backdrop.WithAlpha(0.45f));
        // This layer is added before the character and the tables, so it lies under them.
        shrine.m_Confetti = Overlay.CornerConfetti(stage.Layer("Confetti"));

        shrine.m_CharacterImage = stage.Picture("VN/yod-calm").Sized(380f, 456f).At(Align.Bottom, -440f, 100f);
        shrine.m_SmileSprite = Resources.Load<Sprite>("VN/yod-sly");
        Box speech = stage.Box(Palette.Cream, 28f, Ui.LineWidth).Shadowed().Along(Align.Bottom, 110f, new Edges(40f, 0f, 40f, 22f));
        shrine.m_CommentText = speech.Text(size: 25f).Stretched(new Edges(36f, 12f));

        BuildActivePage(shrine, Table(stage, "Active", ":$Screen/Blessing.ActiveTitle$:Your blessings"));
        BuildPickingPage(shrine, Table(stage, "Picking", ":$Screen/Blessing.PickTitle$:Pick a card"));
        BuildResultPage(shrine, Table(stage, "Result", ":$Screen/Blessing.ResultTitle$:The spirits are pleased"));
        // Both popups go on the questions canvas and not on the page, so they do not belong to the
        // stage or its opening fade.
        shrine.m_MessagePopup = questions.MessageBox("ShrineMessage");
        shrine.m_MessagePopupYesNo = questions.QuestionBox("ShrineQuestion", kind: MessageKind.Blessing);
        return shrine;
    }

    /// <summary>
    /// The tables lie on top of one another, so the page methods hide the second and third, and
    /// whoever shows one has to hide the one before it.
    /// </summary>
    static ColumnLayout Table(Component stage, string name, string title)
    {
        ColumnLayout table = stage.Panel(new Edges(26f, 54f, 26f, 22f), 16f).Named(name).Wide(790f).At(Align.Right, 24f, 14f);
        table.Header(title);
        return table;
    }

    /// <summary>
    /// This page is not hidden, since the dialog opens on it. The row has a card for each place up
    /// to MaxActive, however many blessings there are.
    /// </summary>
    static void BuildActivePage(LuckBlessingDialog shrine, ColumnLayout page)
    {
        shrine.m_Page1 = page.SceneObject;
        shrine.m_ActiveBlessings = Cards(page, LuckBlessingDialog.MaxActive);
        RowLayout footer = page.Footer();
        shrine.m_LeaveButton = footer.Button(":$Screen/Blessing.Leave$:Leave", "close");
        shrine.m_OfferButton = footer.PrimaryButton(":$Screen/Blessing.Offer$:Offer a garland", "offer", "ItemIcon/flower1").Focused();
    }

    /// <summary>
    /// The cards are buttons themselves, so the footer needs no button to confirm a choice, just
    /// the one for the hint.
    /// </summary>
    static void BuildPickingPage(LuckBlessingDialog shrine, ColumnLayout page)
    {
        shrine.m_Page2 = page.Hidden().SceneObject;
        shrine.m_PickingBlessings = Cards(page, CandidateCount);
        shrine.m_HintButton = page.Footer().Button(":$Screen/Blessing.Hint$:Ask for a hint", "hint", icon: "Font/F_Money");
    }

    /// <summary>
    /// The card and its text take 172 + 36 + 460 = 668 of the 738 inside the table.
    /// </summary>
    static void BuildResultPage(LuckBlessingDialog shrine, ColumnLayout page)
    {
        shrine.m_Page3 = page.Hidden().SceneObject;
        RowLayout result = page.Row(36f);
        shrine.m_ResultBlessing = Card(result);
        shrine.m_ResultText = result.Text(size: 25f, align: Align.Left).Wide(460f);
        shrine.m_ResultOkButton = page.Footer().PrimaryButton(":$Common/Ok$:OK", "resultok");
    }

    /// <summary>
    /// Spreading into an array builds the cards at once and a single time; the array's order is the
    /// order in the row.
    /// </summary>
    static BlessingEntry[] Cards(Component page, int count)
    {
        RowLayout row = page.Row(16f);
        return [.. Enumerable.Range(0, count).Select(_ => Card(row))];
    }

    /// <summary>
    /// The outer node is the button and keeps its place in the row, while the clips move the "Face"
    /// inside it. What should move with the card, such as the badge, therefore hangs on the face,
    /// and renaming that node would leave the clips without a target.
    /// </summary>
    static BlessingEntry Card(Component row)
    {
        var card = row.Node("Blessing").Sized(172f, 246f).AsButton<BlessingEntry>();
        Box face = card.Box(Palette.White, 20f, Ui.LineWidth).Shadowed(5f).Named("Face").Stretched();
        face.Box(Rgba.Clear, 13f, 2f).Stretched(10f).LineColor = Palette.SandLine;
        (card.m_BgColor, card.m_ActiveColor, card.m_InactiveColor) = (face, Rgba.Hex(0xFFE9AE), Palette.Stripe);
        card.m_Back = face.Background("Shrine/card-back").Stretched().SceneObject;
        card.m_Icon = face.Icon(null, 120f).At(Align.Top, 0f, 32f);
        card.m_Text = face.Text(size: 23f).Along(Align.Bottom, 64f, new Edges(14f, 0f, 14f, 20f));

        // Of the badge's height of 34, 14 stands above the card's top edge and 20 lies on the
        // card.
        RowLayout badge = face.Pill(34f, Palette.Teal).At(Align.Top, 0f, -14f);
        card.m_WeekLeftText = badge.Text(size: Ui.SmallSize, color: Palette.White).OneLine();
        card.m_WeekLeftRoot = badge.SceneObject;
        card.m_Animator = card.Animated(s_CardMoves);
        return card;
    }

    /// <summary>
    /// Nothing in the graph leads to DrawOut, so a card gets there when that state is set directly.
    /// It stays invisible there until "draw" deals it in. From Rest it answers "flip" alone.
    /// </summary>
    static AnimatorGraph CardMoves()
    {
        var graph = new AnimatorGraph();
        graph.State("Rest").To("Flip", When.Trigger("flip"));
        graph.State(new Clip("DrawOut").Alpha("Face", (0f, 0f))).To("Draw", When.Trigger("draw"));
        // The face starts aside and tilted by 24, and both are back to 0 at 0.3 seconds, so Rest
        // takes over without a jump.
        graph.State(new Clip("Draw")
            .Event(0f, nameof(BlessingEntry.AnimPlaySound), "CardDraw")
            .Alpha("Face", (0f, 0f), (0.1f, 1f))
            .Slide("Face", (0f, -220f, -60f), (0.3f, 0f, 0f, Ease.Out))
            .Tilt("Face", (0f, 24f), (0.3f, 0f, Ease.Out))).Then("Rest");
        // The width shrinks to 0 at 0.16 seconds, and AnimFlip is called at that same moment, when
        // the card is edge-on and a change of side cannot be seen. Then it widens again until 0.4.
        // Move the key and the event together, or the change will show.
        graph.State(new Clip("Flip")
            .Event(0f, nameof(BlessingEntry.AnimPlaySound), "CardFlip")
            .Scale("Face", (0f, 1f), (0.16f, 0f, 1.1f, 1f, Ease.In), (0.4f, 1f, Ease.Back))
            .Event(0.16f, nameof(BlessingEntry.AnimFlip))).Then("Rest");
        return graph;
    }
}
