/*
 * Checks the layers that lie over ordinary dialogs: the message queue, timed boxes, scene
 * transitions and the information panel. The tests act on the widgets of the Gallery and step
 * through time in measured amounts, so that each check falls just before or after a delay. A
 * change to those delays therefore means changing the waits here.
 */
using UI;

namespace Pellimor.Tests;

public class OverlayTests : GalleryTest
{
    [Fact]
    public void TheQueueRunsInOrderAndWaitsForEachMessageToBeRead()
    {
        List<string> ran = [];
        MsgBoxSystem.AddCallback(() => ran.Add("before"));
        MsgBoxSystem.AddMessage("Rent is due");
        MsgBoxSystem.AddCallback(() => ran.Add("after"));

        Step(2);
        // Escape does not count as reading the message, so the second callback still waits; Enter
        // releases it.
        Tap(Key.Escape);
        Assert.Equal(["before"], ran);
        Assert.True(MsgBoxSystem.IsShowing && MsgBoxSystem.WaitAllMessages.KeepWaiting);

        Tap(Key.Enter);
        Assert.Equal(["before", "after"], ran);
        Assert.True(MsgBoxSystem.IsDone);
        Assert.Same(Gallery.Opener, Selected);
    }

    [Fact]
    public void ATimedBoxTakesNoAnswerDuringItsLeadIn()
    {
        Gallery.TimedQuestion.OpenWithYesNo(Gallery.Answers.Add);
        // The right arrow is there to show that the selection cannot move either: after the wait,
        // Enter still gives the first answer, true.
        Tap(Key.Enter, Key.Escape, Key.RightArrow, Key.Enter);
        Assert.Empty(Gallery.Answers);

        StepSeconds(4);
        Tap(Key.Enter);
        Assert.Equal([true], Gallery.Answers);
    }

    [Fact]
    public void ATransitionBlocksInputLoadsOnceAndUncoversAgain()
    {
        List<int> loads = [];
        GlobalCanvas.PlayIntroSceneChange(() => loads.Add(1));
        Step();
        // Starts one frame after the intro change and takes over from it, so only the second load
        // runs and the list ends as [2].
        GlobalCanvas.PlayWeekChangeAnimation(6, 7, () => loads.Add(2));
        Tap(Key.Enter);
        Click(Gallery.Opener);
        Assert.False(Gallery.Settings.IsShowing);

        // Whenever the calendar can be seen, it is the new week on it.
        var week = Scenes.Find<WeekChangeAnimation>()!.m_WeekNumberText;
        // Counts the frames in which the calendar was visible. Without the minimum below, the text
        // check would also pass if it never appeared.
        int seen = 0;
        for (int frame = 0; frame < 180; frame++, Step())
        {
            if (week.SceneObject.ActiveInHierarchy)
            {
                Assert.Equal("Week 7", week.Text);
                seen++;
            }
        }

        Assert.True(seen > 60, $"The calendar showed for {seen} frames only.");
        Assert.Equal([2], loads);
        Click(Gallery.Opener);
        Assert.True(Gallery.Settings.IsShowing);
    }

    [Fact]
    public void TheInfoPanelComesAfterADelayBesideItsWidgetAndGoesWithTheSelection()
    {
        PopupRichInfoController popup = Scenes.Find<PopupRichInfoController>()!;
        // The panel is already up for the widget selected at the start. It stands to the left of
        // that widget, with more than 300 units between the centres.
        Assert.True(popup.IsShowing);
        Assert.True(CentreOf(popup.m_InfoWidget).X < CentreOf(Gallery.Opener).X - 300);
        Tap(Key.DownArrow);
        Assert.False(popup.IsShowing);

        var content = new RichInfoWidget.Content { source = "coin" };
        // The blank lines and the image produce no label, so this text gives two, and the nested
        // line adds the third.
        content.AppendRichInfoText("One\r\n\r\n![img,Font/F_Money]\n\n*Two*");
        content.GetNestedContent(create: true)!.AddLine("More");
        PopupRichInfoController.Show(content);
        // The delay lies between the two waits: still hidden after 0.2 seconds, visible after 0.4.
        StepSeconds(0.2f);
        Assert.False(popup.IsShowing);
        StepSeconds(0.2f);
        Assert.Equal(["One", "<style=bold>Two</style>", "More"], popup.GetAllInChildren<Label>().Select(line => line.Text));

        content.lines.RemoveAt(0);
        PopupRichInfoController.Show(content);
        // One frame is enough here, because the panel is already open and only redraws its lines.
        Step();
        Assert.Equal(2, popup.GetAllInChildren<Label>().Count);
    }
}
