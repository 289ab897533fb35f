namespace Tobrel.Input;

/// <summary>How an action is asked about: held, went down this frame, or went up this frame.</summary>
public enum CheckType
{
    On,
    Pressed,
    Released,
}
