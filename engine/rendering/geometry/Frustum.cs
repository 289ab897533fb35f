using System.Numerics;

namespace Tobrel.Engine;

/// <summary>The volume that a view-projection matrix shows, for leaving out what lies wholly outside it.</summary>
public readonly struct Frustum(Mat4 viewProjection)
{
    readonly Mat4 m_Columns = Mat4.Transpose(viewProjection);

    /// <summary>False only when the box is certainly out of view.</summary>
    public bool Touches(Bounds box)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            if (IsBehind(m_Columns[3] + m_Columns[axis], box) || IsBehind(m_Columns[3] - m_Columns[axis], box))
            {
                return false;
            }
        }

        return true;
    }

    static bool IsBehind(Vec4 plane, Bounds box)
    {
        var normal = plane.AsVector3();
        return Vec3.Dot(normal, box.Center) + Vec3.Dot(Vec3.Abs(normal), box.Extents) + plane.W < 0;
    }
}
