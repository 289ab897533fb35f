namespace Tobrel.Engine;

/// <summary>The base of everything that cameras draw.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> s_Active = [];

    [Copied] Material?[] m_Materials = [];
    PropertyBlock? m_Block;

    public ShadowMode Shadows { get; set; } = ShadowMode.On;

    /// <summary>Among see-through things, a higher order draws later; equal orders draw from far to near.</summary>
    public int SortOrder { get; set; }

    /// <summary>The enabled renderers on active objects.</summary>
    public static IReadOnlyList<Renderer> Active => s_Active;

    /// <summary>A box around the renderer in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The materials by slot, as they are now: shared ones, or the renderer's own where it has made them.</summary>
    public IReadOnlyList<Material?> SharedMaterials
    {
        get => m_Materials;
        set => m_Materials = [.. value];
    }

    /// <summary>The first slot's material. Setting it leaves the other slots alone.</summary>
    public Material? SharedMaterial
    {
        get => m_Materials.Length > 0 ? m_Materials[0] : null;
        set => m_Materials = [value, .. m_Materials.Skip(1)];
    }

    /// <summary>The renderer's own copy of the first slot's material, made on first use.</summary>
    public Material? Material
    {
        get => m_Materials.Length > 0 ? GetMaterial(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>Changes whenever a material or a property does.</summary>
    public int LookVersion
    {
        get
        {
            int version = m_Block?.Version ?? 0;
            foreach (var material in m_Materials)
            {
                version = HashCode.Combine(version, material, material?.Properties.Version);
            }

            return version;
        }
    }

    /// <summary>The renderer's own copy of a slot's material, made on first use.</summary>
    public Material? GetMaterial(int slot)
    {
        if (m_Materials[slot] is { } material && material.Owner != this)
        {
            m_Materials = [.. m_Materials];
            m_Materials[slot] = new Material(material) { Owner = this };
        }

        return m_Materials[slot];
    }

    /// <summary>Replaces the list's content with the renderer's own copies of all its materials.</summary>
    public void GetMaterials(List<Material?> result)
    {
        result.Clear();
        for (int slot = 0; slot < m_Materials.Length; slot++)
        {
            result.Add(GetMaterial(slot));
        }
    }

    public void GetSharedMaterials(List<Material?> result)
    {
        result.Clear();
        result.AddRange(m_Materials);
    }

    /// <summary>Takes a copy of the block's values, so one block can serve many renderers. Null removes them.</summary>
    public void SetPropertyBlock(PropertyBlock? block) => (m_Block ??= new PropertyBlock()).CopyFrom(block);

    /// <summary>A property as it is drawn: from the block, else the material, else the global values.</summary>
    public Vec4 Resolve(Material material, int id)
    {
        if ((m_Block is not null && m_Block.TryGet(id, out var value)) || material.Properties.TryGet(id, out value))
        {
            return value;
        }

        return Shader.Globals.TryGet(id, out value) ? value : default;
    }

    protected override void OnEnable() => s_Active.Add(this);

    protected override void OnDisable() => s_Active.Remove(this);
}
