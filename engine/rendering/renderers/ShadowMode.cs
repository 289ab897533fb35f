namespace Tobrel.Engine;

/// <summary>Whether a renderer casts a sun shadow, and whether it is seen itself.</summary>
public enum ShadowMode
{
    Off,
    On,
    ShadowsOnly,
}
