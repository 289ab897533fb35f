namespace Tobrel.Engine;

/// <summary>A ribbon left behind a moving object, which narrows and fades with age.</summary>
public sealed class Trail : Renderer
{
    public bool Emitting { get; set; } = true;
    public float Lifetime { get; set; } = 0.4f;
    public float Width { get; set; } = 0.2f;
    public float MinDistance { get; set; } = 0.05f;
    public Rgba Color { get; set; } = new(1, 1, 1, 1);

    /// <summary>The ribbon is carried along with this transform's position, though not turned with it. Null is world space.</summary>
    public Transform? Space { get; set; }

    readonly List<(Vec3 Offset, float Born)> m_Points = [];
    float m_Clock;

    public int PointCount => m_Points.Count;

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vec3.Zero);
            for (int i = 0; i < PointCount; i++)
            {
                bounds = bounds.Including(new Bounds(GetPosition(i), new Vec3(Width)));
            }

            return bounds;
        }
    }

    Vec3 Origin => Space.IsAlive() ? Space.Position : Vec3.Zero;

    /// <summary>A point of the ribbon in the world, the oldest first.</summary>
    public Vec3 GetPosition(int index) => Origin + m_Points[index].Offset;

    /// <summary>1 for a point just laid, 0 for one about to go.</summary>
    public float GetFreshness(int index) => 1 - (m_Clock - m_Points[index].Born) / Lifetime;

    public void Clear() => m_Points.Clear();

    protected override void LateUpdate()
    {
        m_Clock += Time.Delta;
        while (PointCount > 0 && GetFreshness(0) <= 0)
        {
            m_Points.RemoveAt(0);
        }

        if (Emitting && (PointCount == 0 || Vec3.Distance(GetPosition(PointCount - 1), Transform.Position) >= MinDistance))
        {
            m_Points.Add((Transform.Position - Origin, m_Clock));
        }
    }
}
