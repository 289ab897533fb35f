namespace Tobrel.Experimental;

/// <summary>How far one mission has come, as a number or a text.</summary>
public sealed class MissionProgress
{
    public enum State
    {
        Pending,
        Locked,
        Finished,
        Claimed,
    }

    public string? id;
    public int i;
    public string? s;
}
