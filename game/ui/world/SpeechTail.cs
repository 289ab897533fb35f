namespace UI;

/// <summary>A speech bubble's tail, hung by its top from its box's middle, which leaves the box's edge towards what it points at.</summary>
public static class SpeechTail
{
    /// <param name="half">Half the box's size, in its units.</param>
    /// <param name="along">From the box's middle to the point, in its units.</param>
    /// <param name="tuck">How far the tail's base lies inside the edge, so that it seems to come out of it.</param>
    /// <returns>Whether the point lies outside the box, so that a tail can point at it; else the tail is left as it was.</returns>
    public static bool Aim(UiTransform tail, Vec2 half, Vec2 along, float tuck)
    {
        var reach = MathF.Min(half.X / MathF.Abs(along.X), half.Y / MathF.Abs(along.Y));
        if (!(reach < 1f))
        {
            return false;
        }

        tail.AnchoredPosition = along * reach - Vec2.Normalize(along) * tuck;
        tail.LocalEuler = new Vec3(0f, 0f, MathF.Atan2(along.Y, along.X) * (180f / MathF.PI) + 90f);
        return true;
    }
}
