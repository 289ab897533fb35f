// Outlines and silhouettes. These write to a renderer's own material instances, never to the shared ones.
public static partial class GameHelper
{
    /// <summary>A width of 0 or less removes the outline.</summary>
    public static void SetModelOutlineColor(Renderer? r, float width, Rgba c)
    {
        for (int slot = _MaterialCount(r) - 1; slot >= 0; slot--)
        {
            var material = _InstanceWith(r!, slot, ShaderProperty.OutlineWidth);
            material?.SetFloat(ShaderProperty.OutlineWidth, MathF.Max(width, 0));
            if (width > 0)
            {
                material?.SetColor(ShaderProperty.OutlineColor, c);
            }
        }
    }

    public static void SetModelBehindWallColor(Renderer? r, Rgba c) => SetMaterialInstanceColor(r, ShaderProperty.BehindWallColor, c);

    public static void SetModelBehindWallPassEnabled(Renderer? r, bool enable)
    {
        SetMaterialInstanceInt(r, ShaderProperty.BehindWallZTest, enable ? ShaderProperty.ShowBehindWalls : ShaderProperty.HideBehindWalls);
    }

    public static void SetMaterialInstanceColor(Renderer? r, int propertyId, Rgba value)
    {
        for (int slot = _MaterialCount(r) - 1; slot >= 0; slot--)
        {
            _InstanceWith(r!, slot, propertyId)?.SetColor(propertyId, value);
        }
    }

    public static void SetMaterialInstanceInt(Renderer? r, int propertyId, int value) => SetMaterialInstanceFloat(r, propertyId, value);

    public static void SetMaterialInstanceFloat(Renderer? r, int propertyId, float value)
    {
        for (int slot = _MaterialCount(r) - 1; slot >= 0; slot--)
        {
            _InstanceWith(r!, slot, propertyId)?.SetFloat(propertyId, value);
        }
    }

    static int _MaterialCount(Renderer? r) => r.IsAlive() ? r.SharedMaterials.Count : 0;

    // The shared material is asked first, so that no instance is made for a slot that lacks the property.
    static Material? _InstanceWith(Renderer r, int slot, int propertyId)
    {
        return r.SharedMaterials[slot]?.HasProperty(propertyId) == true ? r.GetMaterial(slot) : null;
    }
}
