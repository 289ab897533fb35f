namespace Tobrel.Engine;

/// <summary>What happened to a device.</summary>
public enum DeviceChange
{
    Added,
    Disconnected,
}
