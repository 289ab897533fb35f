using UI;

namespace Pellimor.Content;

/// <summary>The skill dialog: four branches of five, and the panel that describes the selected skill.</summary>
static class SkillTree
{
    const float Width = 960f;
    const float Padding = 22f;
    const float Lower = 48f;
    const float TileSize = 92f;
    const float TileGap = 12f;

    // The name of a branch stands at the left of its band, in two lines if need be.
    const float BranchWidth = 118f;

    const float TreeWidth = BranchWidth + 5f * TileSize + 4f * TileGap + 8f;

    // A skill that requires another stands to the right of it.
    static readonly (string Name, Rgba Color, string[] Skills)[] s_Branches =
    [
        (":$Screen/SkillDialog.Selling$:Selling", Palette.Marigold, ["beg", "charm", "haggle", "regulars", "tipJar"]),
        (":$Screen/SkillDialog.Crafting$:Crafting",
            Palette.Rose, ["garlandCraft", "nimbleFingers", "freshBlooms", "grillMaster", "menuSense"]),
        (":$Screen/SkillDialog.Study$:Study", Palette.Sky, ["focus", "quickLearner", "gigTime", "wholesale", "planner"]),
        (":$Screen/SkillDialog.WellBeing$:Well-being", Palette.Leaf, ["longPole", "iceBox", "sprint", "quickHands", "calmMind"]),
    ];

    public static SkillDialog Build(Component canvas, Component questions)
    {
        var (dialog, panel) = canvas.Dialog<SkillDialog>("Skills", ":$Screen/InterDay.Skills$:Skills", Width);
        panel.At(Align.Center, 0f, -Lower).Padding = new Edges(Padding, 46f, Padding, Padding);
        panel.CloseCross();
        RowLayout halves = panel.Row(16f, Align.Top);

        // One node holds every tile, since the tutorial finds a tile as "SkillItemContainer/" and its id.
        UiTransform tree = halves.Node("SkillItemContainer").Sized(TreeWidth, 504f);
        dialog.m_SkillItemContainer = tree;
        for (int row = 0; row < s_Branches.Length; row++)
        {
            var (name, color, skills) = s_Branches[row];
            float top = row * 128f;
            Box band = tree.Box(Rgba.Lerp(color, Palette.Cream, 0.68f), 20f).Along(Align.Top, 120f, new Edges(0f, top, 0f, 0f));
            band.Text(name, 20f).At(Align.Left, 8f).Wide(BranchWidth - 14f);

            // From the right, so that each line lies under the tile it leads from.
            for (int column = skills.Length - 1; column >= 0; column--)
            {
                SkillItem tile = Tile(tree, skills[column]).At(Align.TopLeft, BranchWidth + column * (TileSize + TileGap), top + 8f);
                if (row == 0 && column == 0)
                {
                    tile.Focused();
                }
            }
        }

        dialog.m_InfoWidget = halves.Well(new Edges(12f, 8f, 6f, 8f)).Growing().InfoLines(488f);
        dialog.m_InfoWidgetScrollView = dialog.m_InfoWidget.m_ScrollRectHelper.m_ScrollRect!;
        dialog.m_ConfirmPopup = questions.QuestionBox("SkillQuestion", kind: MessageKind.Skill);

        // The question stands over the tree, so that the panel beside it still tells what the experience would buy.
        var question = (UiTransform)dialog.m_ConfirmPopup.Transform.Find("Stage/Panel")!;
        question.AnchoredPosition = new Vec2(-Width / 2f + Padding + TreeWidth / 2f, -Lower);
        return dialog;
    }

    static SkillItem Tile(Component tree, string skillId)
    {
        var tile = tree.Card<SkillItem>(out Box face).Named(skillId).Sized(TileSize, TileSize + 6f);
        tile.skillId = skillId;
        tile.m_PrerequisiteLine = tile.Box(Palette.Ink, 0f).Named("Line").At(Align.Left, -TileGap - 2f).Sized(TileGap + 4f, 7f);
        tile.m_Icon = face.Icon(null, 52f).At(Align.Center, 0f, 6f);
        tile.m_UnknownIcon = Resources.Require<Sprite>("Ui/lock");

        // A solid tag in the corner, inside the tile where the selection frame does not cross it, and plain over the icon's art.
        RowLayout badge = tile.Box(Palette.DeepTeal, 10f).Named("Level").At(Align.TopLeft, 4f, 4f).AsRow();
        tile.m_LevelBadge = badge.SceneObject;
        tile.m_LevelDisplay = badge.Text(size: Ui.SmallSize, color: Palette.White).OneLine();
        tile.m_LevelDisplay.Margin = new Edges(6f, -1f, 6f, -1f);

        // The price is white, or red when it is too dear: both read on ink, which no tile colour shares. The tag has no size of its
        // own, so it goes when the price does.
        Box tag = tile.Box(Palette.Ink, 13f, 2.5f).Named("Price").At(Align.Bottom, 0f, -4f);
        tag.LineColor = Palette.Cream;
        tile.m_UpgradeCostDisplay = tag.AsRow().Text(size: 20f).OneLine();
        tile.m_UpgradeCostDisplay.Margin = new Edges(8f, 0f, 10f, 0f);
        return tile;
    }
}
