namespace Pellimor.Content;

/// <summary>
/// Places an ending's picture by its middle. Unlike a backdrop, an ending has people right up to the edges of its middle, which has
/// the shape of a 16:9 screen; around that middle the picture goes on far enough to fill any screen from 4:3 to 21:9.
/// </summary>
public sealed class EndingPictureFit : Component
{
    /// <summary>How far a picture that fills the screen reaches past it, so that a shake shows no edge.</summary>
    const float ShakeRoom = 12f;

    static readonly Vec2 s_Middle = new(1280f, 720f);

    internal Image m_Picture = null!;

    /// <summary>Makes the middle cover the rectangle, as on a small card, instead of showing it whole.</summary>
    internal bool m_CoversWithMiddle;

    protected override void LateUpdate()
    {
        bool ending = m_Picture.SceneObject.ActiveSelf && m_Picture.Sprite?.Name.Contains("ending-", StringComparison.Ordinal) == true;
        m_Picture.Cover = !ending;
        UiTransform place = m_Picture.UiTransform;
        if (ending && place.Parent is UiTransform { Size: var room })
        {
            Vec2 fit = room / s_Middle;
            Vec2 size = m_Picture.Sprite!.Size * (m_CoversWithMiddle ? MathF.Max(fit.X, fit.Y) : MathF.Min(fit.X, fit.Y));
            (place.AnchorMin, place.AnchorMax) = (new Vec2(0.5f), new Vec2(0.5f));
            place.SetOffsets(-size / 2f, size / 2f);
        }
        else
        {
            float reach = m_CoversWithMiddle ? 0f : ShakeRoom;
            (place.AnchorMin, place.AnchorMax) = (Vec2.Zero, Vec2.One);
            place.SetOffsets(new Vec2(-reach), new Vec2(reach));
        }
    }
}
