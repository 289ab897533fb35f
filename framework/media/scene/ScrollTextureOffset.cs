namespace Tobrel;

/// <summary>Scrolls the texture of a renderer or a canvas graphic.</summary>
public sealed class ScrollTextureOffset : Component
{
    static readonly Dictionary<string, GlobalGroup> s_Groups = [];

    public float horizontalScrollSpeed = 0.25f;
    public float verticalScrollSpeed = 0.25f;
    public bool scroll = true;

    /// <summary>This object when unset.</summary>
    internal SceneObject? m_TargetSceneObject;

    /// <summary>Objects with the same name share one material, which the first of them scrolls.</summary>
    internal string? m_GlobalGroupName;

    /// <summary>The main texture when unset.</summary>
    internal string? m_ShaderParamName;

    readonly MaterialAccessor m_Accessor = new();
    GlobalGroup? m_Group;
    bool m_Animates;
    int m_PropertyId;

    public bool IsUsingGroup => m_Group != null;

    public void Scroll(float dt)
    {
        if (scroll && m_Animates && (m_Group != null ? m_Group.instance : m_Accessor.GetMaterial(false)) is { } material)
        {
            MaterialAnimation.ScrollTexture(material, m_PropertyId, new Vec2(horizontalScrollSpeed, verticalScrollSpeed) * dt);
        }
    }

    protected override void Start()
    {
        m_Accessor.FindIn(m_TargetSceneObject ?? SceneObject);
        m_PropertyId = string.IsNullOrEmpty(m_ShaderParamName) ? ShaderProperty.MainTexture : ShaderProperty.Id(m_ShaderParamName);
        m_Animates = m_Accessor.found;
        if (!m_Accessor.found || string.IsNullOrEmpty(m_GlobalGroupName))
        {
            return;
        }

        m_Animates = !s_Groups.TryGetValue(m_GlobalGroupName, out m_Group);
        m_Group ??= s_Groups[m_GlobalGroupName] = new GlobalGroup(m_GlobalGroupName, m_Accessor.CreateMaterialInstance());
        m_Group.reference++;
        m_Accessor.SetMaterialInstance(m_Group.instance);
    }

    protected override void Update() => Scroll(Time.Delta);

    protected override void OnDestroy()
    {
        if (m_Group != null && --m_Group.reference == 0)
        {
            m_Group.instance?.Destroy();
            s_Groups.Remove(m_Group.name);
        }
    }

    /// <summary>A shared material and the number of objects that use it.</summary>
    sealed class GlobalGroup(string name, Material? instance)
    {
        public readonly string name = name;
        public readonly Material? instance = instance;
        public int reference;
    }
}
