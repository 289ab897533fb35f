using Tobrel.UI;
using UI;

namespace Pellimor.Content;

/// <summary>The selling day's tutorial: a speech box with whoever teaches that week, and the note with the current task.</summary>
public static class TutorialOverlay
{
    /// <param name="corner">What shows in the clock's corner of the HUD, under which the task goes.</param>
    public static TutorialSystem Build(UiTransform[] corner)
    {
        // Over the stall's dialogs, since a task is often done inside one.
        var tutorial = Ui.Canvas("Tutorial", CanvasOrder.Dialogs + 1).With<TutorialSystem>();
        BuildTaskNote(tutorial, corner);
        tutorial.m_MessageBox = BuildSpeechBox(tutorial, out tutorial.m_GreenNextNote, out tutorial.m_GreenNextText);
        return tutorial;
    }

    static string Teacher => GameController.WeekNumber switch
    {
        7 or 9 => "VN/chai-grin",
        11 => "VN/lin-neutral",
        _ => "VN/gran-smile",
    };

    /// <summary>
    /// Under the clock at the left, and under the rush and combo panels when they show, where it stays clear of the counters at both
    /// HUD sizes. The lesson's close camera brings the marker over what the vendor faces up to the top middle, which a long task on a
    /// narrow screen reaches, and a narrow dialog's title is there too: over either the note fades.
    /// </summary>
    static void BuildTaskNote(TutorialSystem tutorial, UiTransform[] corner)
    {
        UiTransform place = tutorial.Node("TaskPlace").At(Align.TopLeft, 24f, 142f);
        RowLayout note = place.Pill().Named("Task").At(Align.TopLeft, 0f, 0f);
        place.With(new FadedOverWhatItHides { m_Visible = note.UiTransform });
        place.With(new KeptBelow { m_Above = corner });
        note.Disc(Palette.Teal, 36f, 3f).Icon("Ui/arrow", 18f).At(Align.Center);
        tutorial.m_TaskDetail = note.Text(size: 24f).OneLine();
        tutorial.m_TaskDetailRoot = note.SceneObject;
        note.Animated(
            new AnimatorGraph(new Clip("Drop").Slide("", (0f, 0f, 50f), (0.3f, 0f, 0f, Ease.Back)).Alpha("", (0f, 0f), (0.15f, 1f))));
    }

    static MessageBoxPopup BuildSpeechBox(Component canvas, out SceneObject greenNext, out Label greenNextText)
    {
        var (box, panel) =
            canvas.Dialog<MessageBoxPopup>("TutorialMessage", width: 940f, cancel: DialogBase.CloseAction.Ignore, dim: false);
        panel.At(Align.Bottom, 0f, 12f).Tall(148f).Padding = new Edges(216f, 14f, 24f, 14f);
        panel.Align = Align.Center;
        panel.Picture(Teacher).Sized(190f, 228f).At(Align.BottomLeft, 16f, Ui.LineWidth);

        RowLayout line = panel.Row(20f);
        box.m_EditableCaption = line.Text(size: 25f, align: Align.Left).Tall(108f).Growing();
        box.m_OkYesButton = line.IconButton("Ui/check").Named("Yes").Focused();

        // A tab on the box's top edge, over the tick, so that it is read before the tick is pressed.
        RowLayout note = panel.Pill(44f, Palette.Leaf).Named("GreenNext").At(Align.TopRight, 24f, -22f).Hidden();
        greenNextText = note.Text("", 20f, color: Palette.White).OneLine();
        greenNext = note.SceneObject;

        // A click anywhere on it reads the line as done, as a click on a story line does: the tick alone was missed.
        panel.Solid().With(new ClickArea { m_Call = ComponentCall.To(box, static lesson => lesson.Action(MessageBoxPopupBase.YesAction)) });
        return box;
    }
}
