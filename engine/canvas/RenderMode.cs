namespace Tobrel.Engine;

/// <summary>Where a canvas lies.</summary>
public enum RenderMode
{
    /// <summary>Over the whole screen; world units are pixels from the bottom left.</summary>
    Overlay,

    /// <summary>Wherever its own transform puts it. Such a canvas is laid out, but it is no part of the overlay.</summary>
    WorldSpace,
}
