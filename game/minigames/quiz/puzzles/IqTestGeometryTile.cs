/*
 * Keeps a sprite and a colour for each of four sides and turns those that matter into a code by
 * which tiles can be compared. The side constants address the sides in SetSpriteAtIndex,
 * SetColorAtIndex and GetSide, while the named properties reach the same images directly. The four
 * use flags decide which sides count, both in SignificantSides and in GetCode. Set them before
 * SignificantSides is first read, because it keeps its result.
 */
using System.Text;

/// <summary>A square tile with a coloured shape on each side.</summary>
public sealed class IqTestGeometryTile : Component
{
    public const int Up = 0;
    public const int Right = 1;
    public const int Down = 2;
    public const int Left = 3;
    public const int SideCount = 4;

    internal Image m_Up = null!;
    internal Image m_Down = null!;
    internal Image m_Left = null!;
    internal Image m_Right = null!;

    // Set exactly for the sides that touch a neighbour: only those tell a fitting tile from another.
    internal bool m_UseUp;
    internal bool m_UseDown;
    internal bool m_UseLeft;
    internal bool m_UseRight;

    int[]? m_SideIndexCache;

    public Sprite? upSprite { get => m_Up.Sprite; set => m_Up.Sprite = value; }

    public Sprite? downSprite { get => m_Down.Sprite; set => m_Down.Sprite = value; }

    public Sprite? leftSprite { get => m_Left.Sprite; set => m_Left.Sprite = value; }

    public Sprite? rightSprite { get => m_Right.Sprite; set => m_Right.Sprite = value; }

    public Rgba upColor { get => m_Up.Color; set => m_Up.Color = value; }

    public Rgba downColor { get => m_Down.Color; set => m_Down.Color = value; }

    public Rgba leftColor { get => m_Left.Color; set => m_Left.Color = value; }

    public Rgba rightColor { get => m_Right.Color; set => m_Right.Color = value; }

    public int[] SignificantSides => m_SideIndexCache ??= [.. Enumerable.Range(0, SideCount).Where(_IsSignificant)];

    /// <summary>
    /// An index outside 0 to 3 changes nothing, as GetSide returns null for it.
    /// </summary>
    public void SetSpriteAtIndex(int index, Sprite? s) => GetSide(index)?.Sprite = s;

    public void SetColorAtIndex(int index, Rgba c) => GetSide(index)?.Color = c;

    /// <summary>Tiles with the same code are the same answer.</summary>
    public string GetCode()
    {
        var code = new StringBuilder();
        foreach (int index in (int[])[Up, Down, Left, Right])
        {
            var side = GetSide(index)!;
            // A side that does not count gives X, so tiles that differ only there share a code.
            if (_IsSignificant(index))
                code.Append(side.Sprite?.Name ?? "null").Append(_Hash(side.Color));
            else
                code.Append('X');
        }

        return code.ToString();
    }

    /// <summary>
    /// The use flags stay in place while the shapes move on. Full circles cancel out, so 5 turns as
    /// far as 1; a negative count does nothing.
    /// </summary>
    public void RotateSpriteCw(int times)
    {
        for (int i = 0; i < times % SideCount; i++)
        {
            (upSprite, leftSprite, downSprite, rightSprite) = (leftSprite, downSprite, rightSprite, upSprite);
            (upColor, leftColor, downColor, rightColor) = (leftColor, downColor, rightColor, upColor);
        }
    }

    internal Image? GetSide(int index) => index switch
    {
        Up => m_Up,
        Right => m_Right,
        Down => m_Down,
        Left => m_Left,
        _ => null,
    };

    static int _Hash(Rgba c) => _Bits(c.R) ^ (_Bits(c.G) << 2) ^ (_Bits(c.B) >> 2) ^ (_Bits(c.A) >> 1);

    /// <summary>
    /// Zero and negative zero are equal but differ in their bits, so both give 0 here.
    /// </summary>
    static int _Bits(float channel) => channel == 0 ? 0 : BitConverter.SingleToInt32Bits(channel);

    bool _IsSignificant(int index) => index switch
    {
        Up => m_UseUp,
        Right => m_UseRight,
        Down => m_UseDown,
        _ => m_UseLeft,
    };
}
