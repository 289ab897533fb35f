namespace Tobrel.Engine;

/// <summary>Whether a contact has just begun, goes on or has just ended.</summary>
public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
