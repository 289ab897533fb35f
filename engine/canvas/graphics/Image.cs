namespace Tobrel.Engine;

/// <summary>A tinted sprite or texture; without either, a plain rectangle of its colour.</summary>
public class Image : Graphic, ILayoutElement
{
    [Copied] Sprite? m_Sprite;
    [Copied] float m_FillAmount = 1f;

    public Sprite? Sprite
    {
        get => m_Sprite;
        set => SetLayoutValue(ref m_Sprite, value);
    }

    /// <summary>Shown when there is no sprite.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Fits the picture into the rectangle instead of stretching it. Without a picture nothing is drawn.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Makes the picture cover the rectangle, cutting off what sticks out.</summary>
    public bool Cover { get; set; }

    /// <summary>The borders of the sprite, in its own units, that keep their size while the middle stretches.</summary>
    public Edges Slice { get; set; }

    public FillMode Fill { get; set; }

    public float FillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public float MinWidth => 0f;

    public float PreferredWidth => NaturalSize.X;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => NaturalSize.Y;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    Vec2 NaturalSize => m_Sprite == null ? Vec2.Zero : Slice != default ? Slice.Size : m_Sprite.Size;
}
