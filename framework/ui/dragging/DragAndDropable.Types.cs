namespace Tobrel.UI;

public partial class DragAndDropable
{
    /// <summary>Tells the source's screen that a drag starts or ends.</summary>
    public delegate void DragEventCallback(DDEvent ev);

    /// <summary>Offers a drop to the target's screen.</summary>
    public delegate void DropEventCallback(DDEvent ev);

    /// <summary>Tells anyone that a drag has started or ended.</summary>
    public delegate void GlobalDragEventCallback(bool running, DDEvent ev);

    /// <summary>How the pointer picks up and drops.</summary>
    public enum OperationMode
    {
        /// <summary>Press, drag, release.</summary>
        DragDrop,

        /// <summary>A drag or a click picks up; a click drops.</summary>
        HybridClickDrop,

        /// <summary>Click to pick up, click to drop.</summary>
        Click,

        /// <summary>Only code starts a drag.</summary>
        Manual,
    }

    /// <summary>What a screen does when a drag of its widget starts or ends, and when something is dropped on it.</summary>
    public class ProtocolData
    {
        public string? protocol;
        public DragEventCallback? onDragStart;
        public DragEventCallback? onDragEnd;
        public DropEventCallback? onReceiveDrop;
    }

    /// <summary>One drag, from its start to its end.</summary>
    public class DDEvent
    {
        public DragItemBase? currentDragObject;
        public DragAndDropable? source;
        public object? sourceData;
        public string? protocol;
        public bool isEnded;
        public bool isCancelled;
        public DragAndDropable? droppedTo;

        public bool IsBlankDrop => !isCancelled && droppedTo == null;

        public bool IsCancelledDrop => isCancelled;

        public bool IsSelfDrop => !isCancelled && droppedTo == source;

        /// <summary>A receiver refuses a drop with false.</summary>
        public void SetEnd(bool ended) => isEnded = ended;

        public void MarkAsCancelled() => isEnded = isCancelled = true;

        /// <summary>The start callback must give the visual that follows the pointer, or the drag does not start.</summary>
        public void SetSourceData(DragItemBase dragee, object? sourceData = null)
        {
            currentDragObject = dragee;
            this.sourceData = sourceData;
        }

        public T? GetSourceDataAs<T>()
            where T : class => sourceData as T;
    }

    /// <summary>The visual of a drag.</summary>
    public class DragItemBase : Component
    {
        public Vec2 offset;
    }
}
