using Tobrel.UI;

namespace Tobrel;

// Measuring and placing the rectangles of a canvas.
public static partial class Helper
{
    /// <summary>The visual centre and the size, in world units.</summary>
    public static void GetRectTransformSize(UiTransform src, out Vec3 center, out Vec2 size)
    {
        size = src.Size * src.WorldScale.XY;
        center = src.Position - ((src.Pivot - new Vec2(0.5f)) * size).ToVec3();
    }

    public static UiRect2D GetRectTransformSize(UiTransform src)
    {
        GetRectTransformSize(src, out Vec3 center, out Vec2 size);
        return new UiRect2D(center, size);
    }

    /// <summary>The visual centre in world units, and the size in the rectangle's own.</summary>
    public static void GetRectTransformDimension(UiTransform src, Vec2 sizeAdd, out Vec3 outCenter, out Vec2 outSize)
    {
        GetRectTransformSize(src, out outCenter, out Vec2 size);
        outSize = size / Vec2.Max(src.WorldScale.XY, new Vec2(0.0001f)) + sizeAdd;
    }

    public static void CopyRectTransformDimension(UiTransform src, UiTransform dest, Vec2 sizeAdd = default)
    {
        GetRectTransformDimension(src, sizeAdd, out Vec3 center, out Vec2 size);
        dest.Position = center;
        dest.SizeDelta = size;
    }

    /// <summary>Copies the local placement and, between two rectangles, their anchoring too.</summary>
    public static void CopyTransform(Transform dest, Transform source)
    {
        dest.LocalScale = source.LocalScale;
        dest.LocalRotation = source.LocalRotation;
        dest.LocalPosition = source.LocalPosition;
        if (dest is UiTransform to && source is UiTransform from)
        {
            to.Pivot = from.Pivot;
            to.AnchorMin = from.AnchorMin;
            to.AnchorMax = from.AnchorMax;
            to.AnchoredPosition = from.AnchoredPosition;
            to.SizeDelta = from.SizeDelta;
        }
    }

    /// <summary>The box around a rectangle's corners, in world space or in that of another rectangle.</summary>
    public static Bounds GetRectTransformBounds(UiTransform rt, UiTransform? relativeTo = null)
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        rt.GetWorldCorners(corners);
        Bounds bounds = default;
        for (int i = 0; i < corners.Length; i++)
        {
            Vec3 corner = relativeTo?.InverseTransformPoint(corners[i]) ?? corners[i];
            bounds = i == 0 ? new Bounds(corner, Vec3.Zero) : bounds.Including(corner);
        }

        return bounds;
    }

    public static void CenterRectTransformOnParent(UiTransform rt, UiTransform parent)
    {
        rt.AnchorMin = rt.AnchorMax = parent.Pivot;
        rt.AnchoredPosition = Vec2.Zero;
    }

    /// <summary>Makes a rectangle fill its parent along the axes on which its anchors span the parent.</summary>
    public static void ExpandRectTransformOnParent(UiTransform? rt)
    {
        if (rt == null)
        {
            Log.Warning($"BugCheck: {nameof(ExpandRectTransformOnParent)} found null rt ");
            return;
        }

        bool spansX = rt.AnchorMin.X == 0 && rt.AnchorMax.X == 1;
        bool spansY = rt.AnchorMin.Y == 0 && rt.AnchorMax.Y == 1;
        if (!spansX && !spansY)
        {
            Log.Warning($"ExpandRectTransformOnParent on {rt.GetDebugPath()} failed, "
                + "it should have any or both axis set to max anchor to use this.");
        }

        rt.AnchoredPosition = Vec2.Zero;
        rt.SizeDelta = new Vec2(spansX ? 0 : rt.SizeDelta.X, spansY ? 0 : rt.SizeDelta.Y);
        rt.LocalScale = Vec3.One;
    }

    /// <summary>Where a world point appears on a canvas, measured from the canvas's centre.</summary>
    public static Vec3 ProjectWorldToCanvasPoint(Vec3 world, Camera? cam, UiTransform canvasRect)
    {
        if (!cam.IsAlive())
        {
            return Vec3.Zero;
        }

        Vec3 viewport = cam.WorldToViewport(world);
        Vec2 point = viewport.Z < 0 ? -viewport.XY : viewport.XY;
        return ((point - new Vec2(0.5f)) * canvasRect.SizeDelta).ToVec3();
    }

    public static Vec3 MapScreenPositionToCanvasPoint(Vec3 screenPos, UiTransform canvasRect)
    {
        GetRectTransformSize(canvasRect, out _, out Vec2 size);
        return ((screenPos.XY / Display.Size - new Vec2(0.5f)) * size).ToVec3(screenPos.Z);
    }

    /// <summary>Makes a texture transparent black.</summary>
    public static void ClearRenderTexture(Texture t) => t.Clear();
}
