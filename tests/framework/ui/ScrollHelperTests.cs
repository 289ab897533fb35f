/*
 * Tests scrolling: the eased scroll view, the helper that shows clues and centres items, and the
 * areas that scroll by themselves. A test builds a view with MakeScrollView, asks for a position
 * or just waits, and reads the position after a number of frames. Vertical positions run from 1 at
 * the top to 0 at the bottom.
 */
using Tobrel.UI;

namespace Pellimor.Tests;

public class ScrollHelperTests : CanvasTest
{
    [Fact]
    public void AGlideSlowsDownAndLandsExactly()
    {
        var view = MakeScrollView<ScrollRectCustom>();
        view.SetNormalizedVerticalPosition(0, noLerp: true);
        view.VerticalNormalizedPosition = 1;

        // Each step covers about a sixth of what is left, leaving 0.833, then 0.694, then 0.579 of
        // the way. The content travels from 300 to -300, which the next lines turn into a share of
        // 600.
        foreach (float expected in (float[])[0.1668f, 0.3057f, 0.4215f])
        {
            Step();
            Assert.Equal(expected, (300 - view.Content.AnchoredPosition.Y) / 600, 0.0005f);
        }

        StepSeconds(1);
        Assert.Equal(-300, view.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AHorizontalRequestLeavesTheVerticalPositionAlone()
    {
        var view = MakeScrollView<ScrollRectCustom>();
        view.Horizontal = true;
        view.Content.SetWidth(600);
        view.HorizontalNormalizedPosition = 0.25f;
        Step(3);

        Assert.Equal(new Vec2(0.25f, 1), view.NormalizedPosition);
    }

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(0.05f, true, false)]
    public void CluesShowWhereMoreLies(float position, bool top, bool bottom)
    {
        var helper = MakeScrollView<ScrollView>().SceneObject.Add(
            new ScrollRectHelper { m_ScrollClueTop = Node(Root).UiTransform, m_ScrollClueBottom = Node(Root).UiTransform });
        helper.SetScrollPosition(position);
        Step();

        Assert.Equal((top, bottom), (helper.m_ScrollClueTop!.SceneObject.ActiveSelf, helper.m_ScrollClueBottom!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnItemIsCentredEvenAfterARequestWasCutShort()
    {
        var view = MakeScrollView<ScrollView>();
        var helper = view.SceneObject.Add<ScrollRectHelper>();
        helper.SetScrollPositionDelayed(0);
        // Switching the view off cuts the delayed request short. The helper must not go on
        // believing it is pending, or the request for the item would be lost.
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);

        UiTransform item = Node(view.Content, y: -100).UiTransform;
        helper.SetScrollPositionToItem(item);
        Step();

        Assert.Equal(Middle.Y, item.Position.Y, 2);
    }

    [Fact]
    public void AnAreaScrollsWithoutBeingAsked()
    {
        var view = MakeScrollView<ScrollView>();
        view.SceneObject.Add(new AutoScrollArea { m_ContentScroll = view, m_ScrollAxis = AutoScrollArea.Axis.Vertical });
        // The timing matches the text box below: about 3 seconds of rest, then half of a 5 second
        // journey.
        StepSeconds(5.5f);

        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 0.03f);
    }

    [Fact]
    public void ANewTextRestsOnceThenScrollsToTheEndAndBack()
    {
        var view = MakeScrollView<ScrollView>();
        var box = view.SceneObject.Add(new AutoScrollTextBox
        {
            m_ContentScroll = view,
            m_ScrollAxis = AutoScrollArea.Axis.Vertical,
            m_Text = view.Content.SceneObject.Add<Label>(),
        });
        // The part between the colons is routing and is stripped, so the box receives just the
        // word Help.
        InfoOutput.Send(":$Test/None$:Help");
        Assert.Equal("Help", box.text);

        // The checks fall at 2.9, 5.5, 10.5 and 13.5 seconds in all. They fit a rest of 3 seconds,
        // a 5 second way down, another 3 second rest at the bottom, and half the way back.
        foreach ((float seconds, float position) in ((float, float)[])[(2.9f, 1), (2.6f, 0.5f), (5, 0), (3, 0.5f)])
        {
            StepSeconds(seconds);
            Assert.Equal(position, view.VerticalNormalizedPosition, 0.03f);
        }
    }
}
