namespace Tobrel.UI;

public partial class DragAndDropable
{
    public delegate void DragEventCallback(DDEvent ev);

    public delegate void DropEventCallback(DDEvent ev);

    public delegate void GlobalDragEventCallback(bool running, DDEvent ev);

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
