namespace Tobrel.Engine;

/// <summary>A node of the scene graph: a name, a transform, an active flag, a layer and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> m_Components = [];

    /// <param name="parent">Null makes a root of the active scene.</param>
    /// <param name="transform">A special kind of transform, such as a canvas rectangle; it cannot be changed later.</param>
    public SceneObject(string name, Transform? parent = null, Transform? transform = null)
        : this(name, parent?.SceneObject.Scene ?? Scenes.Active, parent, transform ?? new Transform(), active: true)
    {
        Transform.Refresh();
    }

    internal SceneObject(string name, Scene scene, Transform? parent, Transform transform, bool active)
    {
        Name = name;
        Scene = scene;
        Transform = transform;
        ActiveSelf = active;
        ActiveInHierarchy = active && (parent?.SceneObject.ActiveInHierarchy ?? true);
        Attach(transform);
        transform.Link(parent);
    }

    public Transform Transform { get; }

    /// <summary>The transform of an object on a canvas; it throws for any other.</summary>
    public UiTransform UiTransform => (UiTransform)Transform;

    public Scene Scene { get; private set; }

    /// <summary>The physics and rendering layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The transform, then the others in the order they were added.</summary>
    public IReadOnlyList<Component> Components => m_Components;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>A root that belongs to no loaded scene: it never wakes, outlives scene loads and exists to be copied.</summary>
    public static SceneObject Template(string name, Transform? transform = null) =>
        new(name, Scenes.Templates, null, transform ?? new Transform(), active: true);

    /// <summary>Makes a new empty child.</summary>
    public SceneObject Child(string name, Vec3 localPosition = default) =>
        new(name, Transform) { Layer = Layer, Transform = { LocalPosition = localPosition } };

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose settings are already made. On an active object it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.Refresh();
        return component;
    }

    /// <summary>A deep copy with the same local placement. References into the copied subtree point at the copy.</summary>
    public SceneObject Copy(Transform? parent = null) => (SceneObject)TemplateCopier.Copy(this, parent, this);

    /// <summary>Makes the object a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes() => MoveToScene(Scenes.Persistent);

    public void MoveToScene(Scene scene)
    {
        Transform.SetParent(null, keepWorld: true);
        Scene.RootList.Remove(Transform);
        scene.RootList.Add(Transform);
        RefreshSubtree(scene);
    }

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        m_Components.Add(component);
    }

    internal void Remove(Component component) => m_Components.Remove(component);
}
