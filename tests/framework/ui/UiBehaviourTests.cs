/*
 * Tests small UI components one at a time: panels that hide themselves, blockers, blinking and
 * shaking, size limits, the drawn cursor and the tooltip. Each test builds its nodes under Root,
 * lets time pass if the component needs it, and compares the outcome with the values it set.
 * Several checks sit just before and just after a deadline, so a change to a duration or frame
 * length can upset them.
 */
using Tobrel.UI;

namespace Pellimor.Tests;

public class UiBehaviourTests : CanvasTest
{
    [Fact]
    public void AnAutoHidingPanelReturnsToItsOwnAlphaAndHidesOnTime()
    {
        CanvasGroup group = Node(Root).Add(new CanvasGroup { Alpha = 0.8f });
        var panel = group.SceneObject.Add<AutoHideComponent>();
        panel.Hide(0);
        Assert.False(panel.SceneObject.ActiveSelf);

        panel.Show(0, 0);
        // The group's own 0.8 counts as fully shown, not 1.
        Assert.Equal((0.8f, true, true), (group.Alpha, group.BlocksPointer, panel.IsFullyShown));

        panel.Hide(0);
        panel.Show(3, 0.5f);
        StepSeconds(0.2f);
        // After 0.2 of 0.5 seconds the alpha is near 0.4. An even share of the group's 0.8 would
        // be 0.32, outside the tolerance.
        Assert.Equal(0.4f, group.Alpha, 0.04f);
        StepSeconds(2.7f);
        Assert.Equal(0.8f, group.Alpha);
        // This brings the total to 3.15 seconds since Show. The 3 seconds include the fade-in,
        // since at 2.9 the panel was still at its full alpha.
        StepSeconds(0.25f);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutACanvasGroupHidingStillHides()
    {
        var panel = Node(Root).Add<AutoHideComponent>();
        panel.Show(1);
        StepSeconds(1.1f);

        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABlockerFollowsItsPanelsAndNeverFlashesAtFirst()
    {
        Transform panels = Node(Root).Transform;
        Image shade = Node(panels).Add(new Image { Alpha = 0.5f });
        SceneObject panel = Node(panels);
        panel.SetActive(false);
        // The shade and the ignored node are active children too, yet neither may count as an open
        // panel, or the blocker would show from the start.
        panels.SceneObject.Add(new AutoBlockerPanel { m_TargetGraphics = shade, m_IgnoreCheck = [Node(panels)] });
        Step(3);
        Assert.Equal(0, shade.Alpha);

        panel.SetActive(true);
        // A fade takes no longer than 0.15 seconds in either direction, and at the end of the way
        // out the image is disabled as well.
        StepSeconds(0.15f);
        Assert.Equal((0.5f, true), (shade.Alpha, shade.Enabled));

        panel.SetActive(false);
        StepSeconds(0.15f);
        Assert.False(shade.Enabled);
    }

    [Fact]
    public void BlinkingAndShakingLeaveThingsAsTheyWere()
    {
        Image image = Node(Root, x: 5).Add(new Image { Alpha = 0.6f });
        image.SceneObject.Add(new BlinkingGraphics { useMethod = BlinkingGraphics.Method.Alpha }).PlayFor(0.8f);
        image.SceneObject.Add(new ShakingGraphics { targetGraphics = image.Transform, magnitude = new Vec3(20), time = 0.8f }).Shake();
        // Both effects last 0.8 seconds: this looks in the middle, and the next step goes past the
        // end, where alpha and position must be restored.
        StepSeconds(0.6f);
        Assert.Equal(0, image.Alpha);
        Assert.True(image.Transform.LocalPosition.X > 5);

        StepSeconds(0.3f);
        Assert.Equal((0.6f, new Vec3(5, 0, 0)), (image.Alpha, image.Transform.LocalPosition));
    }

    [Theory]
    [InlineData(500, 400)]
    [InlineData(200, 160)]
    [InlineData(90, 100)]
    public void ASizeLimitFollowsTheParent(float parentWidth, float width)
    {
        UiTransform parent = Node(Root, 300).UiTransform;
        var limit = Node(parent).Add(new RectTransformSizeLimit { m_MinSize = (100, 0), m_MaxSize = (400, 0), m_MaintainInset = (20, 0) });
        parent.SetWidth(parentWidth);
        Step();

        Assert.Equal(width, limit.UiTransform.Size.X);
    }

    [Fact]
    public void ABoxTakesTheSizeOfItsTextUpToACap()
    {
        SceneObject box = Node(Root);
        Label text = box.Add(new Label { Text = "Jasmine garlands for sale" });
        var padded = box.Add(new TextLayoutElement { m_Text = text, m_SizeAddition = new Vec2(20, 10) });
        Assert.Equal(text.PreferredWidth + 20, Layout.SizeOf(box.UiTransform, 0).Preferred);

        var capped = Node(Root).Add(new LayoutElementFilter
        {
            m_SourceElement = padded,
            m_HorizontalFit = LayoutElementFilter.FitMode.PreferredSize,
            m_VerticalFit = LayoutElementFilter.FitMode.PreferredSize,
            m_MaxPreferredWidth = 50,
        });
        // Axis 0 is the width and axis 1 the height, measured in the order in which layout runs.
        capped.MeasureLayout(0);
        capped.MeasureLayout(1);
        // The cap of 50 holds for the width; no height cap is set, so the text's height plus 10
        // passes through.
        Assert.Equal((50, text.PreferredHeight + 10), (capped.preferredWidth, capped.preferredHeight));
    }

    [Fact]
    public void ADrawnCursorHidesWhileTheMouseRestsAndReturnsWhereItMoves()
    {
        Image arrow = Node(Root).Add<Image>();
        Node(Root).Add(new GameCursor { m_Cursor = arrow });
        GameCursor.SetAutoHideWhenNoMouseMove(true);
        StepSeconds(5.1f);
        // The setting is static, so it is put back before the asserts, where a failure could
        // otherwise leave it on for other tests.
        GameCursor.SetAutoHideWhenNoMouseMove(false);
        Assert.False(arrow.SceneObject.ActiveSelf);

        PointAt(30, 40);
        Assert.Equal((true, Middle + new Vec2(30, 40)), (arrow.SceneObject.ActiveSelf, arrow.Transform.Position.XY));
    }

    [Fact]
    public void OnlyItsOwnHostHidesATooltip()
    {
        SceneObject box = Node(Node(Root).Transform);
        // The widget sits on the parent of the box it shows, so hiding the box does not switch the
        // widget itself off.
        box.Transform.Parent!.SceneObject.Add(
            new TooltipWidget { m_DisplayRoot = box.UiTransform, m_CanvasGroup = box.Add<CanvasGroup>(), m_Text = box.Add<Label>() });
        object first = new();
        object second = new();

        TooltipWidget.Show("Hello", first);
        TooltipWidget.Hide(second);
        // An empty text would hide the tooltip if it came from its owner. From another host it is
        // ignored, just like the Hide before it.
        TooltipWidget.Show("", second);
        Assert.True(box.ActiveSelf);

        TooltipWidget.Hide(first);
        Assert.False(box.ActiveSelf);
    }
}
