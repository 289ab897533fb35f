namespace Tobrel.Engine;

/// <summary>A solid or a trigger volume on its object's layer.</summary>
public abstract class Collider : Component
{
    Shape m_Shape;
    int? m_ShapeVersion;

    public Vec3 Center { get; set => field = Reshape(value); }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body that moves it: the one on its object or the nearest above.</summary>
    public Body? Body { get; private set; }

    /// <summary>The box around it in the world; without size while it is switched off.</summary>
    public Bounds Bounds => new(Shape.Center, IsActiveAndEnabled ? Shape.Extents * 2f : Vec3.Zero);

    internal ref readonly Shape Shape
    {
        get
        {
            var transform = Transform;
            if (m_ShapeVersion != transform.Version)
            {
                m_ShapeVersion = transform.Version;
                var (coreHalfSize, radius) = Measure(Vec3.Abs(transform.WorldScale));
                m_Shape = new Shape(transform.TransformPoint(Center), transform.Rotation, coreHalfSize, radius);
            }

            return ref m_Shape;
        }
    }

    /// <summary>The nearest point of the volume; a point inside it is its own nearest.</summary>
    public Vec3 ClosestPoint(Vec3 point) => Shape.ClosestPoint(point);

    internal void FindBody() => Body = GetInParent<Body>() is { IsActiveAndEnabled: true } body ? body : null;

    protected override void OnEnable()
    {
        FindBody();
        Physics.Add(this);
    }

    protected override void OnDisable() => Physics.Remove(this);

    protected override void OnParentChanged() => FindBody();

    private protected abstract (Vec3 CoreHalfSize, float Radius) Measure(Vec3 scale);

    private protected T Reshape<T>(T setting)
    {
        m_ShapeVersion = null;
        return setting;
    }
}
