namespace Tobrel.Engine;

/// <summary>Numbers and colours by <see cref="ShaderProperty"/> id. Given to a renderer, they hold over those of its materials.</summary>
public sealed class PropertyBlock
{
    readonly Dictionary<int, Vec4> m_Values = [];

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public bool Has(int id) => m_Values.ContainsKey(id);

    public bool TryGet(int id, out Vec4 value) => m_Values.TryGetValue(id, out value);

    public float GetFloat(int id) => m_Values.GetValueOrDefault(id).X;

    public Rgba GetColor(int id) => Rgba.From(m_Values.GetValueOrDefault(id));

    public void SetFloat(int id, float value) => Set(id, new Vec4(value, 0, 0, 0));

    public void SetColor(int id, Rgba color) => Set(id, color.ToVec4());

    public void Set(int id, Vec4 value)
    {
        m_Values[id] = value;
        Version++;
    }

    /// <summary>Replaces every value with those of the other block, or with none.</summary>
    public void CopyFrom(PropertyBlock? other)
    {
        m_Values.Clear();
        Version++;
        if (other is null)
        {
            return;
        }

        foreach (var (id, value) in other.m_Values)
        {
            m_Values[id] = value;
        }
    }
}
