/*
 * Carries an item from one widget to another with the pointer, by dragging, by clicking or from
 * code. A source starts in _StartDragImpl, where its start callback must supply a visual; Update
 * then keeps that visual at the pointer. A target only marks the shared DDEvent as ended and names
 * itself in it. The source holds that event, so its OnDragTransfered has to run to finish the drag
 * and tell the listeners. The static RunningWidget points to the source and blocks ordinary starts
 * meanwhile.
 */
using Tobrel.Input;

namespace Tobrel.UI;

/// <summary>Makes a widget the source and the target of drag and drop. One drag runs at a time.</summary>
public partial class DragAndDropable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerClickHandler
{
    // The first release belongs to the click that picked the item up; the second found no target.
    const int ReleasesForBlankDrop = 2;

    public PointerButton button;
    public OperationMode operationMode;
    public bool dragable = true;
    public bool dropable = true;

    DDEvent? m_DragEventData;
    /// <summary>
    /// Counts releases of the button since the drag began, and goes back to 0 whenever
    /// OnDragTransfered runs.
    /// </summary>
    int m_ClickSelfCancelState;
    ProtocolData? m_MyBaseProtocol;
    /// <summary>
    /// The protocol of the running drag, which differs from the base one after StartDragCustom.
    /// Drops onto this widget use the base protocol.
    /// </summary>
    ProtocolData? m_ActiveProtocol;

    public static event GlobalDragEventCallback? onGlobalDragStatus;

    public static DragAndDropable? RunningWidget { get; private set; }

    public static bool IsRunning => RunningWidget != null;

    public static DDEvent? RunningData => RunningWidget?.m_DragEventData;

    public bool IsDraggingSource => m_DragEventData != null;

    public void SetupProtocol(
        string? protocolName, DragEventCallback? dragStartCallback, DragEventCallback? dragEndCallback, DropEventCallback? receiveCallback)
    {
        m_MyBaseProtocol = new ProtocolData
        {
            protocol = protocolName,
            onDragStart = dragStartCallback,
            onDragEnd = dragEndCallback,
            onReceiveDrop = receiveCallback,
        };
    }

    /// <summary>Picks this widget's item up, or drops the running drag on it.</summary>
    public void StartDragOrDropEvent()
    {
        if (dragable && !IsRunning)
        {
            _StartDragImpl(m_MyBaseProtocol);
        }
        else if (dropable && RunningData is { } running)
        {
            _OnSomethingDroppedIntoThis(running);
            // The source may be another widget, and only the source can finish the drag.
            RunningWidget?.OnDragTransfered();
        }
    }

    public DDEvent? StartDragCustom(ProtocolData protocol)
    {
        // The old drag gets its end callbacks before the new one starts. The result is null if the
        // protocol has no start callback or that callback gives no visual.
        RunningWidget?.CancelDragDrop();
        _StartDragImpl(protocol);
        return m_DragEventData;
    }

    public void CancelDragDrop()
    {
        if (m_DragEventData != null)
        {
            m_DragEventData.MarkAsCancelled();
            OnDragTransfered();
        }
    }

    public void NotifyBlankDrop()
    {
        if (m_DragEventData != null)
        {
            m_DragEventData.droppedTo = null;
            m_DragEventData.SetEnd(true);
            OnDragTransfered();
        }
    }

    public void OnDragTransfered()
    {
        // In DragDrop mode the release is final, so a drag that no target ended is ended here and
        // counts as a blank drop.
        if (m_DragEventData is { isEnded: false } && operationMode == OperationMode.DragDrop)
        {
            Log.Warning("Drag event which not end on release, check usage!");
            m_DragEventData.SetEnd(true);
        }

        // In the other modes a drag that is not marked as ended, such as one whose drop was
        // refused, goes on and only has its release count reset.
        if (m_DragEventData is { isEnded: true } ended)
        {
            _EndDragImpl(ended);
        }

        m_ClickSelfCancelState = 0;
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (operationMode != OperationMode.Manual && dragable && eventData.Button == button && !IsRunning)
        {
            eventData.Use();
            _StartDragImpl(m_MyBaseProtocol);
            if (!IsDraggingSource)
            {
                // No drag came about, so targets must not find this widget in the pointer event.
                eventData.Dragged = null;
            }
        }
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (dragable && m_DragEventData?.currentDragObject is { } visual)
        {
            eventData.Use();
            visual.Transform.Position = new Vec3(eventData.Position, 0f);
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        // In HybridClickDrop, releasing over no target does not end the drag: the item stays at
        // the pointer until a click.
        if (m_DragEventData is { isEnded: true } || operationMode is OperationMode.DragDrop or OperationMode.Manual)
        {
            eventData.Use();
            OnDragTransfered();
        }
    }

    public void OnDrop(PointerEvent eventData)
    {
        if (operationMode != OperationMode.Click && dropable && eventData.Button == button
            && eventData.Dragged?.Get<DragAndDropable>()?.m_DragEventData is { } dragged)
        {
            // This only marks the event; the source's OnEndDrag completes it.
            _OnSomethingDroppedIntoThis(dragged);
        }
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        // The "or" belongs to the pattern, so the mode must be one of the two and the remaining
        // conditions must hold as well.
        if (operationMode is OperationMode.HybridClickDrop or OperationMode.Click && (dragable || dropable) && eventData.Button == button)
        {
            eventData.Use();
            StartDragOrDropEvent();
        }
    }

    protected override void OnDisable() => CancelDragDrop();

    protected override void Update()
    {
        if (m_DragEventData?.currentDragObject is { } visual && visual.IsAlive())
        {
            visual.Transform.Position = (WInput.virtualPosition + new Vec3(visual.offset, 0f)) with { Z = 0f };
            // Tested one Update after the second release was counted, so a click that drops the
            // item in between comes first.
            if (m_ClickSelfCancelState == ReleasesForBlankDrop)
            {
                NotifyBlankDrop();
            }
            else if (WInput.GetMouseButtonUp((int)button))
            {
                m_ClickSelfCancelState++;
            }
        }

        // An ended drag that is still held here was not finished by OnDragTransfered; it is closed
        // now and reported as cancelled.
        if (m_DragEventData is { isEnded: true })
        {
            CancelDragDrop();
        }
    }

    void _StartDragImpl(ProtocolData? protocol)
    {
        if (protocol?.onDragStart == null)
        {
            return;
        }

        var drag = new DDEvent { source = this, protocol = protocol.protocol };
        m_ActiveProtocol = protocol;
        m_DragEventData = drag;
        protocol.onDragStart(drag);
        // Without a visual the start is undone quietly: neither the end callback nor the global
        // event is raised.
        if (drag.currentDragObject?.Transform is not { } visual)
        {
            m_DragEventData = null;
            return;
        }

        RunningWidget = this;
        // The visual leaves its old parent for the root. This class does not put it back or remove
        // it, so the end callback has to.
        visual.SetParent(Transform.Root, keepWorld: true);
        visual.LocalScale = Vec3.One;
        visual.SetAsLastSibling();
        m_ClickSelfCancelState = 0;
        SceneObject.Get<UiControl>()?.Interactable = false;
        onGlobalDragStatus?.Invoke(true, drag);
    }

    void _EndDragImpl(DDEvent drag)
    {
        SceneObject.Get<UiControl>()?.Interactable = true;
        // The source's callback can still read RunningData; global listeners are called later,
        // when IsRunning is already false.
        m_ActiveProtocol?.onDragEnd?.Invoke(drag);
        if (RunningWidget == this)
        {
            RunningWidget = null;
        }

        onGlobalDragStatus?.Invoke(false, drag);
        m_DragEventData = null;
        m_ActiveProtocol = null;
    }

    void _OnSomethingDroppedIntoThis(DDEvent drag)
    {
        if (!drag.source.IsAlive() || !drag.source!.dragable)
        {
            return;
        }

        // Filled in before the receiver is called, so that it sees a finished drop and can refuse
        // it with SetEnd(false).
        drag.droppedTo = this;
        drag.SetEnd(true);
        DropEventCallback? receive = m_MyBaseProtocol?.onReceiveDrop;
        receive?.Invoke(drag);
        // With no receiver the drag stays ended and becomes a blank drop; after a refusal isEnded
        // is false, so the drag may go on.
        if (receive == null || !drag.isEnded)
        {
            drag.droppedTo = null;
        }
    }
}
