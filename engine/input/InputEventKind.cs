namespace Tobrel.Engine;

/// <summary>What a queued device report says.</summary>
internal enum InputEventKind
{
    Value,
    Repeat,
    Text,
    Move,
    Scroll,
    Touch,
    Lift,
}
