namespace Pellimor.Content;

/// <summary>How one of the townsfolk looks: skin, build, and the pieces worn, each with its colour.</summary>
public sealed record Look(Rgba Skin, params (Action<Figure> Piece, Rgba Color)[] Pieces)
{
    /// <summary>As a multiple of the skeleton's.</summary>
    public float Height { get; init; } = 1.24f;

    /// <summary>The width of the body for its height.</summary>
    public float Girth { get; init; } = 1;

    public Rgba Trim { get; init; } = Paint.Cream;
}
