/*
 * Build is the entry point: it makes the page first, then the dialogs, counters and menus on
 * canvases of their own, and activates the page last. The InterDayScene is the hub, since nearly
 * everything built is stored in its fields for use at run time. The private helpers each fill one
 * region of the page or return one widget. Buttons hold no rules themselves: their locks, reasons
 * and changing descriptions are asked from InterDayScene through functions.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;
using Tobrel.VN;
using UI;

namespace Pellimor.Content;

/// <summary>The weekend: a card for each activity over a picture of the neighbourhood, and the dialogs that they lead to.</summary>
public static partial class WeekendScene
{
    // The counters stay in view over the story and over the dialogs in which something is bought; the report covers them.
    const int CounterOrder = CanvasOrder.Story + 1;
    /// <summary>
    /// With Story at 40 the counters get 41 and the report 42, which keeps both under Minigames at
    /// 45. Changes to CanvasOrder have to leave this gap.
    /// </summary>
    const int ReportOrder = CanvasOrder.Story + 2;

    /// <summary>
    /// Shared by the bar and the floor beside it. The bar runs from 24 to 260 and the floor starts
    /// at 236 + 44 = 280, so 20 stay free between them.
    /// </summary>
    const float SideWidth = 236f;

    /// <summary>
    /// The order here is the order in the grid, five to a row. Each id must have an entry in
    /// GameDatabase and a picture under ActionIcon, and the cloth room's id must stay in the list,
    /// or the page gets no badge for new outfits.
    /// </summary>
    static readonly (string Id, Rgba Color)[] s_Activities =
    [
        ("play", Palette.Leaf), ("selfStudy", Palette.Sky), ("makeGarland", Palette.Rose), ("recycle", Palette.Leaf),
        ("foodStall", Palette.Marigold), ("storeSort", Palette.Plum), ("netCafe", Palette.Sky), ("tutor", Palette.Plum),
        ("spiritHouse", Palette.Marigold), ("clothRoom", Palette.Rose),
    ];

    public static void Build()
    {
        SceneServices.Build(story: true);
        // The page has to exist before its buttons, because Sends searches upwards for a
        // DialogBase and throws if it finds none.
        var screen = Ui.Canvas("Weekend").Page<InterDayScene>("WeekendNS", DialogBase.CloseAction.Ignore);
        screen.Background("Weekend/backdrop");
        BuildActivities(screen);
        BuildSideBar(screen);
        BuildFoot(screen);

        var dialogs = Ui.Canvas("WeekendDialogs", CanvasOrder.Dialogs);
        // At 59 the questions lie over the dialogs, the story and the system menu, but still under
        // the message box at 60. The skill tree, the shrine and the questions at the end of this
        // method share this canvas.
        var questions = Ui.Canvas("WeekendQuestions", CanvasOrder.Messages - 1);
        screen.m_GoalDialog = BuildGoals(dialogs);
        screen.m_SkillDialog = SkillTree.Build(dialogs, questions);
        screen.m_BlessingDialog = Shrine.Build(dialogs, questions);
        screen.m_NetCafePrePopup = BuildNetCafe(dialogs);
        screen.m_TutorPrePopup = BuildTutor(dialogs);
        // The sticker sheets go by what was done, so the café and the tutor use their play and
        // study ids here, not the ids of their doors.
        screen.m_PlaygroundPopup = BuildStickers(dialogs, InterDayScene.PlaygroundActivityId);
        screen.m_NetCafePlayPopup = BuildStickers(dialogs, InterDayScene.NetCafePlayActivityId);
        screen.m_TutorPopup = BuildStickers(dialogs, InterDayScene.TutorStudyActivityId);
        screen.m_AvatarConfigDialog = OutfitRoom.Build();
        screen.m_ProfitReportDialog = BuildProfitReport(Ui.Canvas("Report", ReportOrder));
        // Needs the button root that BuildActivities sets, so it can't move above that call.
        Minigames.Build(screen.m_ActionButtonRoot);

        var counters = Ui.Canvas("Counters", CounterOrder);
        ResourceCounters.Build(counters);
        FlyingIcons.Build();
        // Put on the counters' canvas so that the highlight shows above the story, which sits one
        // order lower.
        screen.m_TutorialHighlighter = BuildHighlighter(counters);

        var menus = Ui.Canvas("Menus", CanvasOrder.SystemMenu);
        screen.m_PauseDialog = Menus.Pause(menus);
        screen.m_OptionDialog = Menus.Options(menus);
        screen.m_VnSkipConfirmPopup = questions.SkipQuestion();
        screen.m_GenericPopup = questions.MessageBox("WeekendMessage");
        screen.m_EndGameContinuePopup = questions.QuestionBox(
            "ContinueQuestion", ":$Screen/InterDay.ContinueEndless$:The story is over, but the junction never closes. Work another week?");
        // Comes last, so that whatever runs on activation finds the fields above already filled.
        screen.SceneObject.SetActive(true);
    }

    static void BuildActivities(InterDayScene screen)
    {
        // In the middle of what the side bar leaves, which on a 4:3 screen is just wide enough, with room for the badges that stick out.
        UiTransform floor = screen.Node("Floor").Stretched(new Edges(SideWidth + 44f, 0f, 20f, 0f));
        GridLayout grid = floor.Grid(5, 134f, 180f, 10f).Named("Activities").At(Align.Center);
        // Focused starts its search at the grid's parent, so the grid becomes the first choice of
        // the group around it and not of itself.
        grid.With<SelectableV2Group>().Focused();
        screen.m_ActionButtonRoot = grid.Transform;
        foreach ((string id, Rgba color) in s_Activities)
        {
            InterDayActionButton card = ActivityCard(grid, id, color);
            if (id == InterDayScene.ClothRoomActivityId)
            {
                // The negative offsets push the badge out over the card's corner. The page
                // receives the whole badge object, so it can be shown or hidden as one.
                RowLayout badge = card.Pill(34f, Palette.Rose).Named("New").At(Align.TopRight, -10f, -12f).Turned(-8f);
                badge.Text(":$Screen/InterDay.NewBadge$:New!", Ui.SmallSize, color: Palette.White);
                screen.m_NewOutfitNotification = badge.SceneObject;
            }
        }
    }

    static InterDayActionButton ActivityCard(Component grid, string id, Rgba color)
    {
        // Card gets no action here, so no Sends is attached; the id goes into the card's own
        // action field instead.
        var card = grid.Card<InterDayActionButton>(out Box face, color: Palette.Cream).Named(id);
        card.action = id;
        // The bottom inset of 54 leaves room for the name, which is 48 tall and raised by 5, so it
        // ends at 53, just below the mat.
        Box mat = face.Box(Rgba.Lerp(color, Palette.Cream, 0.55f), 13f).Named("Mat").Stretched(new Edges(9f, 9f, 9f, 54f));
        mat.Icon("ActionIcon/" + id, 100f).At(Align.Center);
        card.m_NameText = face.Text(size: 20f).Along(Align.Bottom, 48f, new Edges(6f, 0f, 6f, 5f));
        card.LockedWhile(() => InterDayScene.IsLocked(id), () => InterDayScene.IsSpent(id), mat, () => InterDayScene.RefusalReason(id));
        // The fixed description is only the fallback: DescriptionNow replaces it for as long as it
        // returns a text.
        string? description = GameDatabase.GetActionData(id)!.desc;
        return card.Explained(
            LocalizationService.MakeEmbeddedStringWithKey(description, ActionData.MakeLocalizationKeyDesc(id)), () => InterDayScene.DescriptionNow(id));
    }

    // All above the story's text box, since the first weekend's story points at them.
    static void BuildSideBar(InterDayScene screen)
    {
        ColumnLayout side = screen.Column(18f).At(Align.TopLeft, 24f, 20f).Wide(SideWidth);
        ColumnLayout calendar = side.Panel(new Edges(16f, 12f, 16f, 14f), 0f);
        screen.m_WeekNumberText = calendar.Text(size: 34f).OneLine();
        calendar.Text(":$Screen/InterDay.Weekend$:Weekend", 20f, color: Palette.DeepTeal);
        screen.m_RelaxModeText = calendar.Note(":$Screen/InterDay.RelaxMode$:Relaxed mode").SceneObject;

        ColumnLayout actions = side.Panel(new Edges(16f, 10f, 16f, 14f), 4f).Named("ActionLeft");
        actions.Text(":$Screen/InterDay.ActionsLeft$:Actions left", 20f).OneLine();
        // Both rows are stretched over this one node of fixed height, so changing from dots to the
        // zero doesn't move the rest of the bar.
        UiTransform place = actions.Node("Dots").Tall(44f);
        RowLayout none = place.Row(8f).Named("NoneLeft").Stretched().Hidden();
        none.Icon("Font/F_WeekendTime", 44f).Alpha = 0.3f;
        none.Text("0", 34f, color: Palette.Faded).OneLine();
        RowLayout dots = place.Row(6f).Stretched();
        Image dot = dots.Icon("Font/F_WeekendTime", 44f);
        actions.With(
            new InterDayActionLeft { m_DotContainer = dots.Transform, m_DotTemplate = dot.Transform, m_NoneLeft = none.SceneObject });

        SelectableButton skills = side.Button(":$Screen/InterDay.Skills$:Skills", "skill", icon: "Font/F_Star").Named("SkillButton")
            .LockedWhile(static () => InterDayScene.IsLocked("skill"), reason: static () => InterDayScene.RefusalReason("skill"))
            .Explained(":$Screen/InterDay.SkillsHelp$:Spend EXP on skills that last for good.");

        // A skill that the experience in hand would buy.
        Box ready = skills.Disc(Palette.Marigold, 40f, Ui.LineWidth).Shadowed(4f).Named("SkillReady").At(Align.TopRight, -4f, -6f);
        ready.Icon("Font/F_Star", 26f);
        // The badge needs both an affordable skill and an open skill button; if either is missing,
        // it is hidden.
        ready.With(new HiddenWhile { m_When = static () => !SkillDialog.IsAnyAffordable || InterDayScene.IsLocked("skill") });
        side.Button(":$Screen/InterDay.Goals$:Goals", "goal", icon: "Weekend/flag").Named("GoalButton")
            .Explained(":$Screen/InterDay.GoalsHelp$:What all this work is for.");

        ColumnLayout advice = side.Panel(new Edges(14f, 10f, 14f, 12f), 0f).Named("Advice").Hidden();
        // WeekendAdvice sits on the bar, not on the hidden panel it controls, so it isn't switched
        // off together with that panel.
        side.With(new WeekendAdvice { m_Root = advice.SceneObject, m_Text = advice.Text(size: Ui.SmallSize, align: Align.Left) });
    }

    static void BuildFoot(InterDayScene screen)
    {
        RowLayout foot = screen.Row(24f).Along(Align.Bottom, 76f, new Edges(24f, 0f, 24f, 24f));
        // The whole foot goes while the story is showing, the help line and the pause button
        // included.
        foot.With(new HiddenWhile { m_When = static () => VNSystem.IsVnShowing });
        // Shows the texts given to Explained. It grows into the width that the two buttons leave,
        // and 54 plus twice 10 of padding fits the foot's 76.
        foot.Panel(new Edges(24f, 10f)).Growing().HelpLine(54f).m_Text.Color = Palette.Ink;

        // Beside the button it shares the foot with, on the open pavement rather than among the pots at the corners.
        foot.PauseButton(ComponentCall.To(screen, static weekend => weekend.OpenSystemMenu()));
        screen.m_NextWeekButton = foot.PrimaryButton(":$Screen/InterDay.NextWeek$:Next week", "next").Sized(260f, 76f)
            .LockedWhile(static () => InterDayScene.IsLocked("next"))
            .Explained(":$Screen/InterDay.NextWeekHelp$:Back to school and the junction, once every action is spent.");
    }

    static UiTransform BuildHighlighter(Component canvas)
    {
        UiTransform highlighter = canvas.Node("TutorialHighlighter").Hidden();
        // The clip below finds this box by the name Frame, so the two must be renamed together.
        // Its size starts and ends at 16, which lets the 0.9 second loop repeat without a jump.
        Box frame = highlighter.Box(Palette.Gold.WithAlpha(0.2f), 30f, 7f).Named("Frame").Stretched(-10f);
        frame.LineColor = Palette.Marigold;
        highlighter.Animated(
            new AnimatorGraph(new Clip("Pulse", loop: true).Size("Frame", (0f, 16f, 16f), (0.45f, 32f, 32f), (0.9f, 16f, 16f))));
        return highlighter;
    }
}
