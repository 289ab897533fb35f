/*
 * Once a frame, Update picks the hovered object, refreshes the event of each button and then sends
 * enter and exit, button and wheel calls in that order. Press stores the targets of a press in the
 * button's event, Drag and Release work from these, and Release clears them. FindHandler chooses
 * the object by climbing the parents, and Send calls the handlers on that one object. The events,
 * the entered objects, the selection and the last position are static and carry over between
 * frames.
 */
namespace Tobrel.Engine;

/// <summary>Turns the mouse into events for the nearest handler on or above the graphic under it.</summary>
public static partial class Pointer
{
    const float DragThresholdPixels = 10f;
    const float WheelNotch = 120f;

    /// <summary>
    /// One event per button, each with its own press and drag state. The first, for the left
    /// button, also serves hovering and the wheel.
    /// </summary>
    static readonly PointerEvent[] s_Events = [.. Enum.GetValues<PointerButton>().Select(button => new PointerEvent { Button = button })];
    static readonly List<SceneObject> s_Entered = [];

    static SceneObject? s_Selected;
    static Vec2 s_LastPosition;

    /// <summary>The object that has the keyboard. Taking it from a text field ends the editing.</summary>
    public static SceneObject? Selected
    {
        get => s_Selected.IfAlive();
        set
        {
            SceneObject? previous = Selected;
            s_Selected = value;
            // The field is already changed here, so code run by Deactivate sees the new selection.
            // Selecting the same object again does not end its editing.
            if (previous != value)
            {
                previous?.Get<TextField>()?.Deactivate();
            }
        }
    }

    /// <summary>The nearest object, from this one upward, with an enabled handler of the given kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (Transform? node = start?.Transform; node != null; node = node.Parent)
        {
            for (int i = 0; i < node.SceneObject.Components.Count; i++)
            {
                if (node.SceneObject.Components[i] is T and Component { IsActiveAndEnabled: true })
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of the given kind on one object.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent eventData, Action<T, PointerEvent> call)
        where T : class
    {
        // Used starts false for each send. It is not checked in the loop, so one handler's Use
        // does not keep the others on the object from being called.
        eventData.Reset();
        for (int i = 0; target != null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { IsActiveAndEnabled: true } component)
            {
                try
                {
                    call(handler, eventData);
                }
                catch (Exception exception)
                {
                    // Caught per handler, so a fault in one does not stop the rest or the
                    // pointer's update.
                    component.ReportFault(exception);
                }
            }
        }
    }

    internal static void Update()
    {
        Mouse mouse = Devices.Mouse;
        SceneObject? hovered = GraphicAt(mouse.Position)?.SceneObject;
        foreach (PointerEvent e in s_Events)
        {
            e.Position = mouse.Position;
            e.Delta = mouse.Position - s_LastPosition;
            e.Scroll = mouse.Scroll / WheelNotch;
            e.Hovered = hovered;
        }

        s_LastPosition = mouse.Position;
        Hover(s_Events[0]);
        foreach (PointerEvent e in s_Events)
        {
            UpdateButton(e, mouse.Button((int)e.Button));
        }

        if (mouse.Scroll != Vec2.Zero)
        {
            Send<IScrollHandler>(FindHandler<IScrollHandler>(hovered), s_Events[0], static (handler, e) => handler.OnScroll(e));
        }
    }

    static void Hover(PointerEvent e)
    {
        for (int i = 0; i < s_Entered.Count; i++)
        {
            SceneObject entered = s_Entered[i];
            if (!IsOnOrBelow(e.Hovered, entered))
            {
                // Removed before the call, with the index stepped back because the next entry
                // moves into this place.
                s_Entered.RemoveAt(i--);
                Send<IPointerExitHandler>(entered, e, static (handler, e) => handler.OnPointerExit(e));
            }
        }

        // Climbs only to the first ancestor already entered. Moving from one child to its sibling
        // exits the first and enters the second, while their parent hears nothing.
        for (Transform? node = e.Hovered?.Transform; node != null && !s_Entered.Contains(node.SceneObject); node = node.Parent)
        {
            s_Entered.Add(node.SceneObject);
            Send<IPointerEnterHandler>(node.SceneObject, e, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    static bool IsOnOrBelow(SceneObject? inner, SceneObject outer) => inner != null && inner.Transform.IsInside(outer.Transform);

    static void UpdateButton(PointerEvent e, InputControl button)
    {
        // A frame can hold both edges; the state that the button was left in tells their order.
        if (button.WasReleased && button.IsPressed)
        {
            // The button is down again, so this release ends the former press and must come before
            // Press overwrites its targets.
            Release(e);
        }

        if (button.WasPressed)
        {
            Press(e);
        }
        else if (e.Dragged != null && e.Delta != Vec2.Zero)
        {
            Drag(e);
        }

        if (!button.IsPressed)
        {
            // Runs in every frame with the button up; once the targets are cleared it sends
            // nothing. A press and release within one frame also end here, after Press, and can
            // still click.
            Release(e);
        }
    }

    static void Press(PointerEvent e)
    {
        if (Selected is { } selected && !IsOnOrBelow(e.Hovered, selected))
        {
            Selected = null;
        }

        e.PressPosition = e.Position;
        // Set anew for each press, before the calls below, so that a handler can turn it off for
        // this press only.
        e.UseDragThreshold = true;
        e.Clickable = FindHandler<IPointerClickHandler>(e.Hovered);
        // Without a down handler the clickable object counts as pressed, so its up handlers are
        // still told of the release.
        e.Pressed = FindHandler<IPointerDownHandler>(e.Hovered) ?? e.Clickable;
        e.Dragged = FindHandler<IDragHandler>(e.Hovered);
        Send<IPointerDownHandler>(e.Pressed, e, static (handler, e) => handler.OnPointerDown(e));
        Send<IPossibleDragHandler>(e.Dragged, e, static (handler, e) => handler.OnPossibleDrag(e));
    }

    static void Drag(PointerEvent e)
    {
        // Measured from the press, not from the last frame: a press at (100, 100) becomes a drag
        // at (106, 108), exactly 10 pixels away.
        if (!e.IsDragging && (!e.UseDragThreshold || Vec2.Distance(e.Position, e.PressPosition) >= DragThresholdPixels))
        {
            Send<IBeginDragHandler>(e.Dragged, e, static (handler, e) => handler.OnBeginDrag(e));
            // OnBeginDrag may have cleared Dragged; then no drag starts and the press can still
            // click.
            e.IsDragging = e.Dragged != null;

            // Dragging a list by one of its rows does not click the row.
            if (e.IsDragging && e.Pressed != e.Dragged)
            {
                Send<IPointerUpHandler>(e.Pressed, e, static (handler, e) => handler.OnPointerUp(e));
                // Cleared so that Release sends neither a second up nor a click.
                e.Pressed = e.Clickable = null;
            }
        }

        if (e.IsDragging)
        {
            Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnDrag(e));
        }
    }

    static void Release(PointerEvent e)
    {
        Send<IPointerUpHandler>(e.Pressed, e, static (handler, e) => handler.OnPointerUp(e));
        // A click needs the same nearest click handler at press and release. A drop is sent only
        // when there was no click, but the end of a drag is sent in either case.
        if (e.Clickable != null && e.Clickable == FindHandler<IPointerClickHandler>(e.Hovered))
        {
            Send<IPointerClickHandler>(e.Clickable, e, static (handler, e) => handler.OnPointerClick(e));
        }
        else if (e.IsDragging)
        {
            Send<IDropHandler>(FindHandler<IDropHandler>(e.Hovered), e, static (handler, e) => handler.OnDrop(e));
        }

        if (e.IsDragging)
        {
            Send<IEndDragHandler>(e.Dragged, e, static (handler, e) => handler.OnEndDrag(e));
        }

        e.Pressed = e.Clickable = e.Dragged = null;
        e.IsDragging = false;
    }
}
