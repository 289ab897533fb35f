/*
 * Turns a widget's rectangle into world points and bounds, which linking and walks use to measure
 * distance. The four side midpoints are computed together on the first request in a frame and
 * reused until the frame number changes. The bounds live longer: they are built on demand and stay
 * until they are reset.
 */
namespace Tobrel.UI.SV2;

// Where a widget lies, cached for one frame since linking asks many times.
public partial class SelectableV2
{
    PointOnRectSideCache m_PointOnRectSideCache;
    Linker.AutoLinkDataCache m_AutoLinkDataCache;

    public UiTransform rectTransform => this.UiTransform;

    /// <summary>The world position of the rectangle's centre.</summary>
    public Vec3 GetGlobalPosition() => rectTransform.TransformPoint(GetPointOnRectSide(Vec2.Zero, worldCoord: false));

    public Vec3 GetPointOnRectSide(Vec2 dir, bool worldCoord)
    {
        var rect = rectTransform.Rect;
        // Half the size is scaled by the unit direction: a 100 by 40 rectangle centred on (0, 0)
        // gives (50, 0) for (1, 0). A diagonal such as (1, 1) gives about (35, 14), a point inside
        // and not the corner.
        var local = new Vec3(rect.Center + rect.Size * 0.5f * dir.Normalized, 0);
        return worldCoord ? rectTransform.TransformPoint(local) with { Z = 0 } : local;
    }

    /// <summary>The world midpoint of the side in a direction; zero for any other signal.</summary>
    public Vec3 GetPointOnRectSide(Walker.Control c)
    {
        // A widget that moves after the first request keeps its old midpoints until the next
        // frame.
        if (m_PointOnRectSideCache.frameNum != Time.Frame)
        {
            m_PointOnRectSideCache = new PointOnRectSideCache
            {
                frameNum = Time.Frame,
                up = GetPointOnRectSide(Vec2.UnitY, worldCoord: true),
                down = GetPointOnRectSide(-Vec2.UnitY, worldCoord: true),
                left = GetPointOnRectSide(-Vec2.UnitX, worldCoord: true),
                right = GetPointOnRectSide(Vec2.UnitX, worldCoord: true),
            };
        }

        return c switch
        {
            Walker.Control.Up => m_PointOnRectSideCache.up,
            Walker.Control.Down => m_PointOnRectSideCache.down,
            Walker.Control.Left => m_PointOnRectSideCache.left,
            Walker.Control.Right => m_PointOnRectSideCache.right,
            _ => Vec3.Zero,
        };
    }

    public Vec3 GetDepartPointOnWalkDirection(Walker.Control c) => GetPointOnRectSide(c);

    public Bounds GetAutoLinkBounds()
    {
        if (!m_AutoLinkDataCache.IsReady)
        {
            m_AutoLinkDataCache.Make(rectTransform);
        }
        return m_AutoLinkDataCache.bounds;
    }

    /// <summary>
    /// OnRectChanged calls this; without it the bounds would keep describing the old rectangle.
    /// </summary>
    public void ResetAutoLinkCache() => m_AutoLinkDataCache.Reset();

    public Vec3 GetNearestPointOnBound(Vec3 p) => GetAutoLinkBounds().ClosestPoint(p);

    /// <summary>The world midpoints of the four sides during one frame.</summary>
    struct PointOnRectSideCache
    {
        public int frameNum;
        public Vec3 up;
        public Vec3 down;
        public Vec3 left;
        public Vec3 right;
    }
}
