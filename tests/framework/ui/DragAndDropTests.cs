/*
 * Drives drag and drop between two slots with real pointer input, once by dragging and once by
 * clicks. Slot builds a slot whose end callback appends to m_Ended, so the tests read the outcome
 * from that list. Both slots write to the same list, which is how a single entry shows that one
 * drag ended once.
 */
using Tobrel.UI;

namespace Pellimor.Tests;

public class DragAndDropTests : CanvasTest
{
    readonly List<DragAndDropable.DDEvent> m_Ended = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragEndsOnATargetThatAcceptsIt(bool accepts)
    {
        Slot(-200, DragAndDropable.OperationMode.DragDrop);
        DragAndDropable target = Slot(200, DragAndDropable.OperationMode.DragDrop, accepts);

        Drag(new Vec2(-200, 0), new Vec2(200, 0));

        // A refused drag still ends, with droppedTo null, and it logs one problem that
        // TakeProblems collects.
        Assert.Same(accepts ? target : null, Assert.Single(m_Ended).droppedTo);
        Assert.False(DragAndDropable.IsRunning);
        Assert.Equal(accepts ? 0 : 1, TakeProblems().Length);
    }

    [Fact]
    public void ClicksPickUpAndDrop()
    {
        DragAndDropable source = Slot(-200, DragAndDropable.OperationMode.Click);
        DragAndDropable target = Slot(200, DragAndDropable.OperationMode.Click);

        ClickAt(-200, 0);
        ClickAt(200, 0);
        ClickAt(-200, 0);
        ClickAt(0, 200);
        // The third pick-up is never dropped: deactivating its source ends it as cancelled, unlike
        // the click on empty canvas before it.
        ClickAt(-200, 0);
        source.SceneObject.SetActive(false);

        Assert.Equal([(target, false), (null, false), (null, true)], m_Ended.Select(drag => (drag.droppedTo, drag.isCancelled)));
    }

    DragAndDropable Slot(float x, DragAndDropable.OperationMode mode, bool accepts = true)
    {
        DragAndDropable slot = Node(Root, x: x).Add(new DragAndDropable { operationMode = mode });
        slot.SceneObject.Add<Graphic>();
        slot.SetupProtocol(
            "item", drag => drag.SetSourceData(Node(Root).Add<DragAndDropable.DragItemBase>()), m_Ended.Add, drag => drag.SetEnd(accepts));
        return slot;
    }
}
