/*
 * Plain data for one mission in nullable public fields; ListenerBase holds these in a dictionary
 * keyed by string.
 */
namespace Tobrel.Experimental;

/// <summary>The definition of one mission.</summary>
public sealed class MissionSet
{
    public enum Type
    {
        Accumulation,
        HigherThanTargetValue,
        Custom,
    }

    public string? id;
    public string? name;
    public string? desc;
    public string[]? conditions;
}
