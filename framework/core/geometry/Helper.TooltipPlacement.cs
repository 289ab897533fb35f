namespace Tobrel;

public static partial class Helper
{
    public enum TooltipPlacement
    {
        RightThenLeft,
        LeftThenRight,
        BottomThenTop,
    }

    /// <summary>The world position for a pop-up's pivot that puts it beside a target and inside its parent.</summary>
    public static Vec3 GetTooltipPlacement(
        UiTransform popupRt, UiTransform parentRt, UiTransform targetRt, float itemOffset, Vec2 parentInset,
        TooltipPlacement placement, out bool wasFlipped)
    {
        GetRectTransformSize(popupRt, out _, out Vec2 size);
        GetRectTransformSize(parentRt, out Vec3 areaCenter, out Vec2 areaSize);
        GetRectTransformSize(targetRt, out Vec3 target, out Vec2 targetSize);

        // How far the pop-up's centre may stray from the area's; negative when the pop-up is the larger.
        Vec2 slack = (areaSize - size) / 2 - parentInset;
        Vec2 center = target.XY - areaCenter.XY;
        int axis = placement == TooltipPlacement.BottomThenTop ? 1 : 0;
        float side = placement == TooltipPlacement.RightThenLeft ? 1 : -1;
        float distance = itemOffset * popupRt.WorldScale[axis] + (targetSize[axis] + size[axis]) / 2;

        // Measured toward the preferred side, so that one rule serves every placement.
        float preferred = side * center[axis] + distance;
        float opposite = side * center[axis] - distance;
        wasFlipped = preferred > slack[axis] && opposite >= -slack[axis];
        center[axis] = side * (wasFlipped ? opposite : MathF.Min(preferred, slack[axis]));

        // Across, the edge at which the text starts (top or left) wins when both cannot fit.
        if (axis == 0)
        {
            center.Y = MathF.Min(MathF.Max(center.Y, -slack.Y), slack.Y);
        }
        else
        {
            center.X = MathF.Max(MathF.Min(center.X, slack.X), -slack.X);
        }

        Vec2 pivot = Vec2.Clamp(popupRt.Pivot, Vec2.Zero, Vec2.One);
        return (areaCenter.XY + center + (pivot - new Vec2(0.5f)) * size).ToVec3(target.Z);
    }
}
