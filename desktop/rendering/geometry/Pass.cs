namespace Pellimor.Desktop;

/// <summary>
/// How a triangle is drawn. Neighbouring passes lie side by side in the index buffer, so that one call can draw a run of them.
/// </summary>
enum Pass
{
    ShadowOnly,
    Dissolving,

    /// <summary>Solid, and shown as a silhouette where something hides it.</summary>
    Revealed,
    Solid,

    /// <summary>Solid, but casting no shadow.</summary>
    Shadowless,

    /// <summary>The ink lines and highlights round models: unlit, so that no shadow darkens them, and casting none.</summary>
    Ink,
    Blended,
}
