namespace Tobrel.Engine;

/// <summary>One queued report of a device. The kind says which of the other members count.</summary>
internal readonly record struct InputEvent(
    InputDevice Device, InputEventKind Kind, InputControl? Control = null, Vec2 Value = default, long Id = 0, string? Text = null);
