namespace Pellimor.Content;

/// <summary>Puts meshes and empty nodes into a scene.</summary>
public static class ModelExtensions
{
    /// <summary>An empty child at a local position.</summary>
    public static SceneObject Node(this SceneObject parent, string name, Vec3 at = default, float yaw = 0)
    {
        var node = parent.Child(name, at);
        node.Transform.LocalEuler = new Vec3(0, yaw, 0);
        return node;
    }

    /// <summary>A child that draws the mesh. Without materials it is inked, and its second slot is see-through.</summary>
    public static MeshRenderer Model(this SceneObject parent, string name, Mesh mesh, Vec3 at = default, params Material[] materials) =>
        parent.Node(name, at).Add(new MeshRenderer
        {
            Mesh = mesh,
            SharedMaterials = materials.Length > 0 ? materials : [ModelMaterials.Inked, ModelMaterials.Blended],
        });
}
