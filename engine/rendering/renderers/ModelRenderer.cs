namespace Tobrel.Engine;

/// <summary>The base of the renderers that draw a mesh.</summary>
public abstract class ModelRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
}
