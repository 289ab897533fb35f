namespace Tobrel.Engine;

/// <summary>The numbers are stored in the preferences.</summary>
public enum WindowMode
{
    FullScreenWindow = 1,
    Windowed = 3,
}
