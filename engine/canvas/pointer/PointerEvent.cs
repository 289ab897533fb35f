namespace Tobrel.Engine;

/// <summary>What the pointer is doing with one of its buttons. The object is reused, so a handler must not keep it.</summary>
public sealed class PointerEvent
{
    public PointerButton Button { get; init; }

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public Vec2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vec2 Delta { get; set; }

    public Vec2 PressPosition { get; set; }

    /// <summary>In notches of the wheel; up is positive.</summary>
    public Vec2 Scroll { get; set; }

    /// <summary>The object of the topmost graphic under the pointer.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The object that gets the drag events of this press. A handler clears it to call the drag off.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether the pointer must move a little before a press becomes a drag.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool Used { get; private set; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Clickable { get; set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
