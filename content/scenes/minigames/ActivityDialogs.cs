/*
 * Builds three dialogs for activities: the one before the start, the report of a new high score,
 * and the one for gained rank points. Start, HighScore and Experience each create a dialog on the
 * given canvas, fill its fields and return it. BestScores and Rank are the parts they share: the
 * first serves Start and HighScore, the second Start and Experience. Pictures and texts that
 * depend on the activity are left empty here, for the dialog to fill in when it is used.
 */
using Tobrel.UI;
using UI;

namespace Pellimor.Content;

/// <summary>The dialogs before and after an activity.</summary>
static class ActivityDialogs
{
    /// <summary>
    /// The colours of the medals from the first place down. The length also sets how many scores
    /// are listed, since BestScores makes one line for each colour.
    /// </summary>
    static readonly Rgba[] s_Medals = [Palette.Marigold, Rgba.Hex(0xCBD3DB), Rgba.Hex(0xD9975A)];

    /// <summary>The activities that earn rank points, the minigames and those that are over at once.</summary>
    static readonly string[] s_PicturedActivities =
    [
        .. Minigames.Activities,
        InterDayScene.PlaygroundActivityId,
        InterDayScene.NetCafePlayActivityId,
        InterDayScene.TutorStudyActivityId,
    ];

    public static PreMinigameDialog Start(UiTransform canvas)
    {
        // The window is kept in a variable because its title label is needed as well as the dialog
        // and the panel. The title is empty here, as the header text changes with the activity.
        var window = canvas.Dialog<PreMinigameDialog>("PreMinigame", "", 940f, priority: Minigames.SelectionPriority);
        var (dialog, panel) = window;
        dialog.m_HeaderText = window.Title!;

        RowLayout body = panel.Row(24f, Align.Top);
        // 544 by 306 is the shape of a 16:9 picture. With the gap of 24 and the side column of
        // 312, the row takes 880 of the panel's 940.
        Box frame = body.Box(Palette.Sand, 20f).Named("Picture").Sized(544f, 306f);
        Mask picture = frame.Layer("Mask").With(new Mask { Radius = 20f });
        dialog.m_StaticDisplayImage = picture.Background(null);
        // Added after the still picture, so the video lies over it within the same rounded mask.
        dialog.m_VidImage = picture.Wash(Palette.White).Named("Video");
        dialog.m_VidPlayer = dialog.m_VidImage.With(new VideoPlayer { Screen = dialog.m_VidImage });
        // A clear box with only an outline. It comes after the mask, so that the line covers the
        // cut edge of the picture.
        frame.Box(Rgba.Clear, 20f, Ui.LineWidth).Stretched();
        dialog.m_DemoTextRoot = frame.Tag(":$Screen/PreMinigame.Demo$:Demo").At(Align.TopLeft, 12f, 12f).SceneObject;

        ColumnLayout side = body.Column(12f, Align.Center).Sized(312f, 306f);
        dialog.m_DescText = side.Text(size: 22f).Named("Description");
        dialog.m_HighScoreWidget = BestScores(side, 24f, 36f);

        Label rules = panel.Text(size: 20f, color: Palette.DeepTeal).Named("Rules").Tall(52f);
        // Fills the label when the dialog opens, or hides it if the activity has no rules.
        dialog.With(new HowToPlay { m_Dialog = dialog, m_Text = rules });

        RowLayout rank = panel.Row(20f).Named("Rank");
        // The whole row is passed as the root, so hiding the widget also takes away the Bonuses
        // button beside the bar.
        dialog.m_ActivityExp = Rank(rank, rank.Column(4f).Growing());
        rank.Button(":$Screen/PreMinigame.LevelInfo$:Bonuses", "levelInfo").Tall(56f);

        RowLayout footer = panel.Footer();
        dialog.m_CancelButton = footer.Button(":$Common/Back$:Back", "close");
        // The condition is a function and not a value, because whether quick play is possible is
        // not known while the dialog is being built.
        dialog.m_QuickplayButton = footer.Button(":$Screen/PreMinigame.QuickPlay$:Quick play", "quick")
            .LockedWhile(() => !dialog.CanQuickPlay);
        footer.PrimaryButton(":$Screen/PreMinigame.Go$:Start", "go").Focused();

        dialog.m_YesMsgBox = canvas.MessageBox("CannotQuickPlay");
        dialog.m_YesNoMsgBox = canvas.QuestionBox("ConfirmQuickPlay", kind: MessageKind.QuickPlay);
        return dialog;
    }

    public static HighScoreReportDialog HighScore(UiTransform canvas, Transform activityButtons)
    {
        var (dialog, panel) = canvas.Dialog<HighScoreReportDialog>(
            "HighScoreReport", ":$Screen/Minigame.NewHighScore$:New high score!", 560f, priority: Minigames.SelectionPriority);
        dialog.m_CaptionText = panel.Heading();
        dialog.m_Confetti = panel.ConfettiBehind();

        RowLayout body = panel.Row(20f);
        ColumnLayout badge = body.Column(4f).Named("Badge").Wide(170f);
        dialog.m_IconRoot = badge.SceneObject;
        dialog.m_IconSprite = badge.Icon(null, 150f);

        // The heading already names the activity.
        dialog.m_IconText = badge.Note().Hidden();
        dialog.m_IconSearchRoot = activityButtons;
        // Pairs each minigame's id with the icon of the same name, so an id "recycle" gets the
        // sprite at "ActionIcon/recycle". A new activity needs an icon with exactly its id.
        dialog.m_FallbackLookup = Array.ConvertAll(
            Minigames.Activities, id => new HighScoreReportDialog.SpriteLookup(id, Resources.Load<Sprite>("ActionIcon/" + id)));
        dialog.m_HighScoreWidget = BestScores(body, 32f, 48f).Wide(300f);

        panel.Footer().PrimaryButton(":$Common/Ok$:OK", "close").Focused();
        return dialog;
    }

    public static ActivityExpAddDialog Experience(UiTransform canvas)
    {
        var window = canvas.Dialog<ActivityExpAddDialog>("ActivityExp", "", 720f, priority: Minigames.SelectionPriority);
        var (dialog, panel) = window;
        dialog.m_HeaderCaption = window.Title!;
        dialog.m_Confetti = panel.ConfettiBehind();
        RowLayout body = panel.Row(22f);
        Box badge = body.Disc(Palette.Stripe, 132f, Ui.LineWidth).Named("Badge");
        dialog.m_ActivityPicture = badge.Icon(null, 100f).At(Align.Center);
        // Uses the longer list, since activities that are over at once also earn points and need a
        // picture here.
        dialog.m_ActivityPictures = Array.ConvertAll(
            s_PicturedActivities, id => new HighScoreReportDialog.SpriteLookup(id, Resources.Load<Sprite>("ActionIcon/" + id)));

        ColumnLayout words = body.Column(12f).Growing();
        ColumnLayout rank = words.Column(8f);
        // Root and column are the same node, so the gain text added below is hidden together with
        // the widget, while the well of bonuses is not.
        dialog.m_LevelWidget = Rank(rank, rank, 28f, 34f);
        dialog.m_GainText = rank.Text(size: Ui.BodySize, color: Palette.Gain).Named("Gain").OneLine();

        ColumnLayout bonuses = words.Well(spacing: 6f);
        bonuses.Note(":$Screen/PreMinigame.RankBonuses$:Rank bonuses");
        dialog.m_BonusDisplay = bonuses.Text();
        panel.Footer().PrimaryButton(":$Common/Ok$:OK", "close").Focused();
        return dialog;
    }

    static HighScoreWidget BestScores(Component parent, float textSize, float lineHeight)
    {
        ColumnLayout well = parent.Well(new Edges(22f, 10f), 2f).Named("BestScores");
        well.Note(":$Screen/PreMinigame.HighScores$:Best scores");
        // ConvertAll calls Line for the medals in order, and each call adds a row to the well. The
        // labels in the array therefore have the same order as the rows on the screen, best first.
        return well.With(new HighScoreWidget { m_HighScoreTexts = Array.ConvertAll(s_Medals, Line) });

        Label Line(Rgba medal)
        {
            RowLayout row = well.Row(14f, Align.Left).Tall(lineHeight);
            // The medal is 4 smaller than its line: 32 in a line of 36, and 44 in one of 48.
            row.Picture("Minigame/medal").Sized(lineHeight - 4f, lineHeight - 4f).Color = medal;
            Label score = row.Text(size: textSize, align: Align.Left).OneLine().Growing();
            // It only fades a little on the off beat, so that the new score can be read at any moment.
            score.With(new BlinkingGraphics
            {
                targetGraphic = score,
                useMethod = BlinkingGraphics.Method.Alpha,
                m_OffAlpha = 0.45f,
                blinkInterval = 0.35f,
                Enabled = false,
            });
            return score;
        }
    }

    /// <param name="root">Is hidden with the widget, for an activity that has no ranks.</param>
    static ActivityLevelWidget Rank(Component root, ColumnLayout column, float textSize = Ui.BodySize, float barHeight = 24f)
    {
        RowLayout captions = column.Row();
        Label header = captions.Text(size: textSize, align: Align.Left, color: Palette.DeepTeal).OneLine().Growing();
        Label value = captions.Text(size: textSize, align: Align.Right).OneLine();
        Box track = column.Bar(out Box fill, height: barHeight);
        Box gain = track.Box(Rgba.Lerp(Palette.Leaf, Palette.Cream, 0.5f), barHeight).Named("Gain").Stretched(3f);
        // Takes the fill's place among the children and pushes the fill one further, so the gain
        // is drawn behind it. Only the stretch by which the gain is longer than the fill can be
        // seen.
        gain.Transform.SiblingIndex = fill.Transform.SiblingIndex;
        // Nothing of the gain shows until the widget sets an amount.
        gain.FillAmount = 0f;
        return root.With(new ActivityLevelWidget { m_Header = header, m_ValueText = value, m_BarFg = fill, m_BarGain = gain });
    }
}
