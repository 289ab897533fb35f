namespace Tobrel.Engine;

/// <summary>An object's placement. Space is left-handed: x right, y up, z forward.</summary>
public partial class Transform : Component
{
    [Copied] Vec3 m_LocalPosition;
    [Copied] Quat m_LocalRotation = Quat.Identity;
    [Copied] Vec3 m_LocalScale = Vec3.One;

    Mat4 m_LocalToWorld;
    Quat m_Rotation;
    bool m_Stale = true;
    int m_Version;

    /// <summary>A subclass that derives this from other values calls <see cref="MarkMoved"/> when they change.</summary>
    public virtual Vec3 LocalPosition
    {
        get => m_LocalPosition;
        set => Change(ref m_LocalPosition, value);
    }

    public Quat LocalRotation
    {
        get => m_LocalRotation;
        set => Change(ref m_LocalRotation, value);
    }

    public Vec3 LocalScale
    {
        get => m_LocalScale;
        set => Change(ref m_LocalScale, value);
    }

    /// <summary>Pitch, yaw and roll in degrees, read back in 0..360.</summary>
    public Vec3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quat.FromEuler(value);
    }

    public Vec3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quat Rotation
    {
        get
        {
            Recompute();
            return m_Rotation;
        }
        set => LocalRotation = Parent == null ? value : Quat.Normalize(Quat.Inverse(Parent.Rotation) * value);
    }

    public Vec3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quat.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a rotated child sits under an uneven scale.</summary>
    public Vec3 WorldScale => Parent == null ? m_LocalScale : m_LocalScale * Parent.WorldScale;

    public Vec3 Forward
    {
        get => Rotation * Vec3.UnitZ;
        set => Rotation = Quat.LookRotation(value);
    }

    public Vec3 Right => Rotation * Vec3.UnitX;

    public Vec3 Up => Rotation * Vec3.UnitY;

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public ref readonly Mat4 LocalToWorld
    {
        get
        {
            Recompute();
            return ref m_LocalToWorld;
        }
    }

    /// <summary>The identity when a scale of zero leaves no inverse.</summary>
    public Mat4 WorldToLocal => Mat4.Invert(LocalToWorld, out var inverse) ? inverse : Mat4.Identity;

    /// <summary>Changes whenever the world placement may have, so that readers can cache what they derive from it.</summary>
    public int Version
    {
        get
        {
            Recompute();
            return m_Version;
        }
    }

    public Vec3 TransformPoint(Vec3 local) => Vec3.Transform(local, LocalToWorld);

    public Vec3 InverseTransformPoint(Vec3 world) => Vec3.Transform(world, WorldToLocal);

    /// <summary>Rotates and scales.</summary>
    public Vec3 TransformVector(Vec3 local) => Vec3.TransformNormal(local, LocalToWorld);

    public Vec3 InverseTransformVector(Vec3 world) => Vec3.TransformNormal(world, WorldToLocal);

    /// <summary>Rotates only.</summary>
    public Vec3 TransformDirection(Vec3 local) => Rotation * local;

    public Vec3 InverseTransformDirection(Vec3 world) => Quat.Inverse(Rotation) * world;

    public void LookAt(Vec3 point) => Forward = point - Position;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vec3 euler) => LocalRotation = Quat.Normalize(m_LocalRotation * Quat.FromEuler(euler));

    /// <summary>Makes this transform and its descendants work out their world placement again when next asked.</summary>
    protected void MarkMoved()
    {
        // Nothing below a stale transform can be fresh, so the walk may stop there.
        if (m_Stale)
            return;
        m_Stale = true;
        foreach (var child in ChildList)
            child.MarkMoved();
    }

    void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        MarkMoved();
    }

    void Recompute()
    {
        if (!m_Stale)
            return;
        var local = Mat4.Compose(LocalPosition, m_LocalRotation, m_LocalScale);
        m_LocalToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        m_Rotation = Parent == null ? m_LocalRotation : Parent.m_Rotation * m_LocalRotation;
        m_Stale = false;
        m_Version++;
    }
}
