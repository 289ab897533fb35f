namespace Tobrel;

public static partial class ComponentExtensions
{
    /// <summary>Fits a box collider to a box in world space.</summary>
    public static void SetFromBounds(this BoxCollider collider, Bounds b)
    {
        collider.Center = collider.Transform.InverseTransformPoint(b.Center);
        collider.Size = Vec3.Abs(collider.Transform.InverseTransformVector(b.Size));
    }
}
