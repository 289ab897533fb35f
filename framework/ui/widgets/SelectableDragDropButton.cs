/*
 * Gives Decide and Cancel to drag and drop before the ordinary button handling. Decide calls the
 * button's own DragAndDropable and then still goes on to the base as a press. Cancel goes to the
 * drag that is running, even if it belongs to another widget.
 */
using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>A button whose content is picked up and dropped with Decide, and put back with Cancel.</summary>
public class SelectableDragDropButton : SelectableButton
{
    protected DragAndDropable dragDropModule = null!;

    protected bool dragDropEnable { get; private set; }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (dragDropEnable && sc.Is(Walker.Control.Decide))
        {
            dragDropModule.StartDragOrDropEvent();
        }
        else if (dragDropEnable && sc.Is(Walker.Control.Cancel) && DragAndDropable.RunningWidget is { } dragged)
        {
            if (dragged == dragDropModule)
            {
                dragDropModule.CancelDragDrop();
                sc.Consume();
            }
            else
            {
                // The dragged widget handles Cancel itself; if it leaves the event open, this
                // button passes it on to the base.
                dragged.SceneObject.Get<SelectableV2>()?.OnUIControl(sc);
            }

            if (sc.IsEnded)
            {
                return;
            }
        }
        base.OnUIControl(sc);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        dragDropModule = SceneObject.Get<DragAndDropable>() ?? SceneObject.Add<DragAndDropable>();
        dragDropEnable = true;
        m_ClickSound = UiAudio.Event.None;
    }

    protected void SetDragDropEnable(bool b)
    {
        // Needs OnCreate to have run, as the module is not there before. Flag and component are
        // switched together so that key and component handling agree.
        dragDropEnable = b;
        dragDropModule.Enabled = b;
    }
}
