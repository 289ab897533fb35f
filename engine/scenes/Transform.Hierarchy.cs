namespace Tobrel.Engine;

public partial class Transform
{
    internal readonly List<Transform> ChildList = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Index it in per-frame code: a foreach over the interface allocates.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    /// <summary>The position among the siblings, which on a canvas is the drawing order. Set values are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            int index = Math.Clamp(value, 0, Math.Max(0, siblings.Count - 1));
            if (IsDestroyed || siblings[index] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent?.SceneObject.CallOwn(Hook.ChildrenChanged);
        }
    }

    List<Transform> Siblings => Parent?.ChildList ?? SceneObject.Scene.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <param name="keepWorld">Keeps the placement in the world; otherwise the local values are kept.</param>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsInside(this))
            throw new InvalidOperationException($"{SceneObject.Path} cannot be placed under itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            var outer = parent?.WorldScale ?? Vec3.One;
            if (outer.X * outer.Y * outer.Z != 0)
                LocalScale = scale / outer;
        }
        SceneObject.OnReparented();
    }

    /// <summary>True for the ancestor itself and for everything below it.</summary>
    public bool IsInside(Transform ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>The child, active or not, with that name or at that slash-separated path.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>An object cannot live without its transform, so this destroys the object.</summary>
    public override void Destroy() => SceneObject.Destroy();

    internal void Link(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        parent?.SceneObject.CallOwn(Hook.ChildrenChanged);
    }

    internal void Unlink()
    {
        if (Siblings.Remove(this) && Parent.IsAlive())
            Parent.SceneObject.CallOwn(Hook.ChildrenChanged);
    }
}
