/*
 * Tests how the selection moves and who may hold it: scoring and walking between widgets,
 * priorities, locks, the pointer, and the tooltip, drag and highlight widgets that go with it. The
 * constructor lays out a row a, b, c at -200, 0 and 200 in one group; selecting the group selects
 * a, where the tests begin. Walker.Walk and Select act at once, while a request that has to wait
 * is settled in later frames, so those tests call Step.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;
using static Tobrel.UI.SV2.SelectableV2.Navigation;

namespace Pellimor.Tests;

public sealed class SelectionTests : SelectableTest
{
    readonly SelectableV2Group m_Group;
    readonly SelectableRect[] m_Row;

    public SelectionTests()
    {
        m_Group = Add("group", new SelectableV2Group());
        m_Row = [AddButton("a", m_Group, -200), AddButton("b", m_Group), AddButton("c", m_Group, 200)];
        m_Group.Select();
        Step();
    }

    [Fact]
    public void NeighboursAreScoredByDistanceAngleAndSide()
    {
        m_Row[1].m_Navigation.forbidFlags = DirFlag.Down;

        var score = Linker.EvalScoreForDirection(m_Row[0], m_Row[1], Walker.Control.None, 0);

        Assert.Equal(1.13f, score.rightScore, 3);
        // From a, b lies to the right, so left and down score -1 as wrong directions. Up scores -2
        // instead, because an upward move would enter b through its forbidden Down side.
        Assert.Equal((-1f, -1f, -2f), (score.leftScore, score.downScore, score.upScore));
        Assert.Equal(-1, Linker.EvalScoreForDirection(m_Row[0], m_Row[1], Walker.Control.Right, 99).rightScore);
    }

    [Fact]
    public void AWalkSlidesPastAnUnusableWidgetAndStopsAtAClosedSide()
    {
        m_Row[1].interactable = false;
        m_Row[2].m_Navigation.forbidFlags = DirFlag.Up;

        Assert.Equal(Walker.WalkResult.Consumed, Walker.Walk(Walker.Control.Right));
        Assert.Equal("c", Selected);
        // Nothing lies beyond c, which makes the walk Unused; Up meets a side that is closed on
        // purpose, which makes it Rejected.
        Assert.Equal(Walker.WalkResult.Unused, Walker.Walk(Walker.Control.Right));
        Assert.Equal(Walker.WalkResult.Rejected, Walker.Walk(Walker.Control.Up));
    }

    [Fact]
    public void AWalkInTheFrameInWhichItsDialogClosedGoesNowhere()
    {
        // Down from the last leads nowhere, so the slide turns right, and from there round to the first again.
        m_Row[2].m_Navigation.selectOnDown = m_Row[0];
        m_Row[0].m_Navigation.selectOnDown = m_Row[1];
        // This makes the whole row unusable at once, and no frame runs before the walk. The links
        // form a ring without a usable widget, so the walk has to notice that and stop.
        m_Group.SceneObject.Add<CanvasGroup>().Interactable = false;
        // The count is taken beforehand so that just errors logged by the walk can fail the test.
        int errors = Log.Errors;

        Assert.Equal(Walker.WalkResult.Unused, Walker.Walk(Walker.Control.Down));
        Assert.Equal(errors, Log.Errors);
    }

    [Fact]
    public void AWalkEntersASiblingGroupAtItsNearestMember()
    {
        var outer = Add("outer", new SelectableV2Group());
        var below = Add("below", new SelectableV2Group(), outer, y: -100);
        AddButton("left", below, -200);
        AddButton("right", below, 200);
        // The row and the group below become siblings under outer, and the frame that follows lets
        // the links take this in.
        m_Group.Transform.SetParent(outer.Transform);
        Step();

        // Two taps reach c at 200, so Down enters the lower group at its member at 200 rather than
        // at its first, which is at -200.
        Tap(Key.RightArrow, Key.RightArrow, Key.DownArrow);

        Assert.Equal("right", Selected);
    }

    [Fact]
    public void ALowerPriorityWaitsUntilTheHigherOneIsGone()
    {
        var modal = Add("modal", new SelectableV2Group { selectionPriority = 10 });
        AddButton("ok", modal).Select();

        // The request is refused for now but kept: c gets the selection once the modal with
        // priority 10 is gone.
        m_Row[2].Select();
        Assert.Equal("ok", Selected);

        modal.SceneObject.SetActive(false);
        Step(2);
        Assert.Equal("c", Selected);
    }

    [Fact]
    public void ALockClearsTheSelectionAndUnlockingBringsTheLatestRequest()
    {
        SelectableV2.Lock(true);
        // A request made under the lock is remembered, and it replaces a, the widget selected
        // before the lock.
        m_Row[1].Select();
        Step(5);
        Assert.Null(Selected);

        SelectableV2.Lock(false);
        Step(2);
        Assert.Equal("b", Selected);
    }

    [Fact]
    public void ARequestFromInsideACommitChangesNothing()
    {
        // The handler runs while b is still being selected, so its request for c is dropped, not
        // queued.
        m_Row[1].onSelected += _ => m_Row[2].Select();

        m_Row[1].Select();

        Assert.Equal("b", Selected);
    }

    [Fact]
    public void AWidgetDestroyedWhileItIsBeingSelectedDoesNotHoldTheSelectionForGood()
    {
        var popup = Add("popup", new SelectableV2Group { selectionPriority = 10 });
        // The popup destroys itself in the middle of its own selection. If its priority of 10
        // still counted, nothing in the row could be selected again.
        AddButton("ok", popup).onSelected += _ => popup.SceneObject.Destroy();

        popup.Select();
        Step(3);

        Assert.Equal("a", Selected);
    }

    [Fact]
    public void ARestingPointerDoesNotStealTheSelectionButAMovingOneDoes()
    {
        Devices.Mouse.MoveTo(m_Row[2].GetGlobalPosition().XY + new Vec2(0, 100));
        Tap(Key.RightArrow);
        // This moves c under the resting pointer, so the pointer is now over c without having
        // moved, and b must stay selected.
        m_Row[2].UiTransform.AnchoredPosition += new Vec2(0, 100);
        Step(3);
        Assert.Equal("b", Selected);

        Devices.Mouse.MoveTo(m_Row[0].GetGlobalPosition().XY);
        Step();
        Assert.Equal("a", Selected);
    }

    [Fact]
    public void ATooltipAppearsBesideThePointerOnceItHasBeenLaidOut()
    {
        var tooltip = Add("tooltip", new TooltipWidget(), active: false);
        tooltip.m_Text = Add("box", new Label(), tooltip);
        (tooltip.m_DisplayRoot, tooltip.m_CanvasGroup) = (tooltip.m_Text.UiTransform, tooltip.m_Text.SceneObject.Add<CanvasGroup>());
        tooltip.SceneObject.SetActive(true);
        Devices.Mouse.MoveTo(new Vec2(200, 100));

        TooltipWidget.SetDisplayOption(new() { origin = TooltipWidget.PositionType.Cursor, offset = 10 });
        TooltipWidget.Show("Hello", this);
        Step();
        // The first frame is for layout, so the tooltip stays transparent until its size is known.
        Assert.Equal(0, tooltip.m_CanvasGroup.Alpha);

        Step();
        // The pointer is at 200 and the box is 100 wide, so its centre lies at 200 + 10 + 50 =
        // 260.
        Assert.Equal((1, new Vec2(260, 100)), (tooltip.m_CanvasGroup.Alpha, tooltip.m_DisplayRoot.Position.XY));
    }

    [Fact]
    public void KeysPickUpPutBackAndDrop()
    {
        List<string?> drops = [];
        foreach (var (name, x) in new[] { ("from", -100), ("to", 100) })
        {
            // The last callback never calls SetEnd, and the drop on "to" still counts, so a target
            // accepts unless told otherwise.
            Add(name, new SelectableDragDropButton(), m_Group, x, -200).Get<DragAndDropable>()!.SetupProtocol(
                "item",
                drag => drag.SetSourceData(Add("icon", new DragAndDropable.DragItemBase())),
                drag => drops.Add(drag.isCancelled ? "cancelled" : drag.droppedTo?.Name),
                _ => { });
        }

        // The buttons were added after the group had linked its members, so the links must be
        // rebuilt before the arrows can reach them.
        m_Group.SetNavLinkDirty();
        m_Group.GetInChildren<SelectableDragDropButton>()!.Select();
        Step();

        // The first drag is cancelled by Escape over "to", and Left leads back to "from". The
        // second is dropped by Enter, giving one entry for each drag.
        Tap(Key.Enter, Key.RightArrow, Key.Escape, Key.LeftArrow, Key.Enter, Key.RightArrow, Key.Enter);

        Assert.Equal(["cancelled", "to"], drops);
    }

    [Fact]
    public void TheFrameGlidesToTheNewSelectionWhileTimeStandsStill()
    {
        var highlighter = Add("highlighter", new SelectableHighlighter { m_PositionLerpTime = 0.2f }, active: false);
        highlighter.m_HighlighterMask = Add("mask", new Mask(), highlighter);
        var frame = highlighter.m_Highlighter = Add("frame", new Box(), highlighter.m_HighlighterMask).UiTransform;
        highlighter.SceneObject.SetActive(true);
        // With the time scale at 0, the frame can move just by unscaled time.
        Time.Scale = 0;
        Step(2);

        m_Row[2].Select();
        Step(6);
        Assert.InRange(frame.Position.X, m_Row[0].GetGlobalPosition().X + 50, m_Row[2].GetGlobalPosition().X - 10);
        Step(7);
        // Thirteen frames outlast the glide of 0.2 seconds. The frame ends 2 units outside the
        // button's 100 by 40 on each side.
        Assert.Equal((m_Row[2].GetGlobalPosition(), new Vec2(104, 44)), (frame.Position, frame.Size));
    }
}
