namespace Tobrel.Engine;

/// <summary>Draws a rigid mesh where its object stands.</summary>
public sealed class MeshRenderer : ModelRenderer
{
    /// <summary>Scenery that seldom changes is kept on the graphics card, merged with its neighbours.</summary>
    public bool IsStatic { get; set; }
}
