namespace Tobrel;

/// <summary>Reaches the material of an object, whether a canvas graphic or a renderer draws it.</summary>
public sealed class MaterialAccessor
{
    static int s_InstanceNumber = 1;

    public Renderer? r;
    public Graphic? ui;

    bool m_UiHasInstance;

    public bool found => ControllingComponent != null;

    public bool IsUiType => ui != null;

    public bool IsRendererType => r != null;

    public Component? ControllingComponent => (Component?)r ?? ui;

    public void FindIn(SceneObject sceneObject)
    {
        ui = sceneObject.Get<Graphic>();
        r = ui == null ? sceneObject.Get<Renderer>() : null;
    }

    public Material? CreateMaterialInstance()
    {
        var source = ui != null ? ui.Material ?? new Material(Shader.Blended) : r?.SharedMaterial;
        return source == null ? null : new Material(source) { Name = $"{source.Name} by ScrollTextureOffset c{s_InstanceNumber++}" };
    }

    public void SetMaterialInstance(Material? m)
    {
        ui?.Material = m;
        r?.Material = m;
    }

    /// <summary>A graphic always gets an instance of its own, made at the first call.</summary>
    public Material? GetMaterial(bool shared)
    {
        if (r != null)
        {
            return shared ? r.SharedMaterial : r.Material;
        }

        if (!m_UiHasInstance)
        {
            m_UiHasInstance = true;
            SetMaterialInstance(CreateMaterialInstance());
        }

        return ui?.Material;
    }
}
