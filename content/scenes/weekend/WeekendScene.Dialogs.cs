/*
 * Assembles the weekend's goal list, weekly report, two visiting dialogs and sticker popups as
 * widget trees under a canvas that the caller supplies. Each method returns its component with the
 * widget fields set, and Build keeps it on the InterDayScene. The café and the tutor share Door,
 * which makes the picture, greeting and price and hands back an empty footer row for the caller's
 * own buttons. Locks are passed as functions, so they can follow the state of play rather than the
 * state at build time.
 */
using Tobrel.UI;
using UI;

namespace Pellimor.Content;

// The weekend's small dialogs.
public static partial class WeekendScene
{
    /// <summary>
    /// Every activity given to BuildStickers needs sprites numbered 1 to 5, so a higher count also
    /// needs more pictures for each of them.
    /// </summary>
    const int StickerCount = 5;

    static readonly Rgba s_Slate = Rgba.Hex(0x27504B);

    static GoalDialog BuildGoals(Component canvas)
    {
        var (goals, panel) = canvas.Dialog<GoalDialog>("Goals", ":$Screen/InterDay.Goals$:Goals", 760f);
        panel.CloseCross();
        RowLayout page = panel.Row(20f);
        page.Picture("VN/leaflet").Sized(210f, 210f);
        ColumnLayout list = page.Well().Growing();
        list.Align = Align.Center;
        // The same 210 as the leaflet, so a short list doesn't leave the well lower than the
        // picture.
        list.With(new LayoutElement { MinHeight = 210f });
        goals.m_InfoWidget = list.InfoList(12f);
        goals.m_InfoWidget.m_ItemInfoLineWidget.m_LineTemplate.FontSize = Ui.BodySize;
        panel.Footer().PrimaryButton(":$Common/Ok$:OK", "close").Focused();
        return goals;
    }

    /// <summary>The ledger is chalked on a slate, since its figures come in the light colours.</summary>
    static ProfitReportDialog BuildProfitReport(Component canvas)
    {
        var (report, panel) = canvas.Dialog<ProfitReportDialog>("ProfitReport", ":$Screen/ProfitReport.Title$:Weekly report", 720f);
        (panel.Spacing, panel.Padding) = (6f, new Edges(26f, 40f, 26f, 18f));
        report.m_WeekNumberText = panel.Text(color: Palette.DeepTeal);
        ColumnLayout slate = panel.Box(s_Slate, 16f, Ui.LineWidth).AsColumn(padding: new Edges(16f, 12f));
        report.m_InfoWidget = slate.InfoList(0f);
        Label rule = report.m_InfoWidget.m_ItemInfoLineWidget.m_LineTemplate.OneLine().Tall(20f);
        (rule.Color, rule.Align, rule.FontSize) = (Palette.Cream.WithAlpha(0.5f), Align.Center, 44f);

        // The template hangs on the report itself, outside the slate and its list, and is hidden
        // below so that it doesn't show as a line of its own.
        Box band = report.Box(Rgba.Clear, 10f).Named("LineTemplate");
        RowLayout line = band.AsRow(10f, padding: new Edges(10f, 0f)).Tall(34f).Hidden();
        // The ! counts on AsRow having added a SizeFitter. With it off, the line is no longer
        // shrunk to its contents.
        line.Get<SizeFitter>()!.Enabled = false;
        Image icon = line.Icon(null, 32f);
        // Topic and item name are both stretched over this node, so texts in both at once would
        // overlap. The other columns have fixed widths to keep the figures aligned between lines:
        // 270 for the columns, 50 for five gaps and 20 of padding, and the words take what is
        // left.
        UiTransform words = line.Node("Words").Tall(34f).Growing();
        report.m_LineTemplate = line.With(new ProfitReportLine
        {
            m_Band = band,
            m_BandColor = Palette.Cream.WithAlpha(0.08f),
            m_Icon = icon,
            m_Topic = words.Text(align: Align.Left, color: Palette.Cream).OneLine().Stretched(),
            m_ItemName = words.Text(align: Align.Left, color: Palette.Cream).OneLine().Stretched(),
            m_ExpIcon = line.Text().OneLine().Wide(30f),
            m_Exp = line.Text(align: Align.Right).OneLine().Wide(84f),
            m_MoneyIcon = line.Text().OneLine().Wide(30f),
            m_Money = line.Text(align: Align.Right).OneLine().Wide(94f),
        });
        panel.Footer().PrimaryButton(":$Common/Ok$:OK", "close").Focused();
        return report;
    }

    static NetCafePrePopup BuildNetCafe(Component canvas)
    {
        var cafe = Door<NetCafePrePopup>(
            canvas,
            InterDayScene.NetCafeActivityId,
            "VN/bg-netcafe",
            "VN/jet-sleepy",
            ":$Screen/NetCafe.Greeting$:Pick a seat. Wake me if anything catches fire.",
            out RowLayout buttons);
        cafe.m_PlayButtonText = buttons.PrimaryButton("", "play", "ActionIcon/netCafePlay").Wide(300f).Focused()
            .LockedWhile(() => !cafe.CanPay || InterDayScene.IsSpent(InterDayScene.NetCafePlayActivityId));
        // Study needs its unlock on top of the conditions for play. Each button asks IsSpent about
        // its own id, not about the id that the door was built with.
        cafe.m_StudyButtonText = buttons.PrimaryButton("", "study", "ActionIcon/netCafeStudy").Wide(300f)
            .LockedWhile(() => !NetCafePrePopup.IsStudyActionUnlocked || !cafe.CanPay || InterDayScene.IsSpent(InterDayScene.NetCafeStudyActivityId));
        return cafe;
    }

    static TutorPrePopup BuildTutor(Component canvas)
    {
        // This id supplies the door's name only; the lesson's lock asks about
        // TutorStudyActivityId, which also picks the sticker sheet.
        var tutor = Door<TutorPrePopup>(
            canvas,
            InterDayScene.TutorActivityId,
            "VN/bg-classroom",
            "VN/jet-keen",
            ":$Screen/Tutor.Greeting$:Bring me the question you hate most. We'll start there.",
            out RowLayout buttons);
        buttons.Button(":$Common/Back$:Back", "close");
        buttons.PrimaryButton(":$Screen/Tutor.TakeLesson$:Take a lesson", "tutorStudy", "ActionIcon/tutorStudy").Focused()
            .LockedWhile(() => !tutor.CanPay || InterDayScene.IsSpent(InterDayScene.TutorStudyActivityId));
        return tutor;
    }

    /// <summary>A look into the place, with its keeper's greeting and the price.</summary>
    static T Door<T>(Component canvas, string activity, string place, string keeper, string greeting, out RowLayout buttons)
        where T : StaticActionPrePopup, new()
    {
        // The id must have an entry in GameDatabase, since the ! allows for none missing.
        string name = LocalizationService.MakeEmbeddedStringWithKey(
            GameDatabase.GetActionData(activity)!.name, ActionData.MakeLocalizationKeyName(activity));
        var (door, panel) = canvas.Dialog<T>(activity + "Door", name, 720f);
        panel.CloseCross();
        UiTransform frame = panel.Node("Frame").Tall(270f);
        // The mask is inset by 3 on each side, which makes the view 264 tall. The keeper is 276
        // tall and sunk by 12, so the feet are cut off and the head just reaches the top edge.
        Mask view = frame.Node("View").Stretched(3f).With<Mask>();
        view.Background(place);
        view.Picture(keeper).Sized(230f, 276f).At(Align.BottomLeft, 24f, -12f);
        view.Panel(new Edges(20f, 16f)).At(Align.Right, 24f, 20f).Wide(350f).Text(greeting);
        // Comes after the view, so that the outline lies over the edge of the picture.
        frame.Box(Rgba.Clear, 10f, Ui.LineWidth).Stretched();

        door.m_CostText = panel.Text(size: 28f);

        // It starts to blink whenever it is shown, so it is told to stop again at once.
        door.m_CostFlash = door.m_CostText.With(
            new BlinkingGraphics { useMethod = BlinkingGraphics.Method.Alpha, blinkInterval = 0.12f, m_AutoStopAfterSec = 0.01f });
        buttons = panel.Footer();
        return door;
    }

    static StaticActivitySticker BuildStickers(Component canvas, string activity)
    {
        UiTransform popup = canvas.Layer(activity + "Stickers").Hidden();
        popup.Backdrop();
        // The empty path means the animated widget itself, which lets one graph serve all the
        // stickers.
        var slap = new AnimatorGraph(new Clip("Slap").Scale("", (0f, 1.35f), (0.16f, 1f, Ease.Back)).Alpha("", (0f, 0f), (0.06f, 1f)));
        var stickers = new Image[StickerCount];
        for (int i = 0; i < StickerCount; i++)
        {
            // Stickers fan out to alternate sides, each further and more tilted than the last: x
            // runs 0, 18, -36, 54, -72 and the turn 3, -4, 5, -6, 7.
            float side = i % 2 == 0 ? 1f : -1f;
            stickers[i] = popup.Icon($"Sticker/{activity}-{i + 1}", 460f)
                .At(Align.Center, -side * 18f * i, -20f).Turned(side * (3f + i)).Hidden();
            stickers[i].Animated(slap);
        }

        return popup.With(new StaticActivitySticker { m_Stickers = stickers, m_SoundToPlay = "CardFlip" });
    }
}
