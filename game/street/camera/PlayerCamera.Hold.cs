// The box about a resting point in which the followed actor may walk while the picture holds still.
public sealed partial class PlayerCamera
{
    /// <summary>Where the picture's middle rests while the actor is in the box about it.</summary>
    internal Vec3 m_HoldPoint;

    /// <summary>How far to either side of the resting point the actor may walk before the camera moves with him.</summary>
    internal float m_HoldAside;

    /// <summary>How far the actor may stand nearer to the camera than the resting point, and how far beyond it.</summary>
    internal float m_HoldNearer;
    internal float m_HoldBeyond;

    /// <summary>
    /// How far from the actor at <paramref name="actor"/> the camera looks for him at the street's distance: at the resting point while
    /// he is in the box about it, and beyond the box pushed along by him, so that he stays at its edge. Zoomed in, the offset shrinks
    /// with the distance, so that he keeps his place on the screen. Without a box the camera looks at the actor himself.
    /// </summary>
    Vec3 HoldOffset(Vec3 actor)
    {
        if (m_HoldAside <= 0f && m_HoldNearer <= 0f && m_HoldBeyond <= 0f)
        {
            return Vec3.Zero;
        }

        var side = (Transform.Right with { Y = 0f }).Normalized;
        var ahead = (Transform.Forward with { Y = 0f }).Normalized;
        var rest = (m_HoldPoint - actor) with { Y = 0f };
        var aside = Maths.Clamp(Vec3.Dot(rest, side), -m_HoldAside, m_HoldAside);
        var beyond = Maths.Clamp(Vec3.Dot(rest, ahead), -m_HoldBeyond, m_HoldNearer);
        return side * aside + ahead * beyond;
    }
}
