/*
 * Describes each person as data: a skin colour, then pairs of a drawing call and the colour that
 * goes with it, listed from the head down to the feet. Nothing is drawn here, as the lambdas are
 * only stored in the Look and need a figure to run on. Each Look is made once, when the class is
 * initialised, and callers share it. Where Height, Girth or Trim isn't set, Look's own default
 * stands.
 */
namespace Pellimor.Content;

/// <summary>The looks of the story's people, and of the strangers in the street.</summary>
public static class Cast
{
    /// <summary>
    /// These fields must stay above the looks. Static initialisers run in the order they are
    /// written, so a look placed higher up would copy a colour that is still at its default value.
    /// </summary>
    static readonly Rgba Fair = Rgba.Hex(0xF8D2AE);
    static readonly Rgba Tan = Rgba.Hex(0xEDB88A);
    static readonly Rgba Brown = Rgba.Hex(0xCF9466);
    static readonly Rgba Black = Rgba.Hex(0x3A2B33);
    static readonly Rgba Chestnut = Rgba.Hex(0x74452F);
    static readonly Rgba Grey = Rgba.Hex(0x9A93A3);
    static readonly Rgba White = Rgba.Hex(0xF7F3EE);
    static readonly Rgba Navy = Rgba.Hex(0x38477F);

    /// <summary>
    /// No hair is listed, only eyebrows and a moustache. The girth of 1.35 is the largest set in
    /// this class.
    /// </summary>
    public static Look Chai { get; } = new(
        Brown, (f => f.Eyebrows(), Black), (f => f.Moustache(), Black), (f => f.Apron(), Paint.Rose),
        (f => f.Trousers(), Paint.Slate), (f => f.Sandals(), Paint.Blue))
    { Height = 1.28f, Girth = 1.35f };

    public static Look Lin { get; } = new(
        Fair, (f => f.CurlyHair(false), Grey), (f => f.PointedGlasses(), Paint.Rose), (f => f.CollaredShirt(), Paint.Plum),
        (f => f.Sarong(), Paint.Slate), (f => f.Plimsolls(), Black))
    { Girth = 0.9f };

    public static Look Gran { get; } = new(
        Tan, (f => f.Topknot(false), White), (f => f.CollaredShirt(), Paint.Cream), (f => f.Sarong(), Paint.Rose),
        (f => f.Sandals(), Paint.Wood))
    { Height = 1.08f, Trim = Paint.Pink };

    /// <summary>
    /// The plaster goes over the nose that Figure.Head draws: its pad is on layer 6, the nose on
    /// layer 1.
    /// </summary>
    public static Look Oat { get; } = new(
        Brown, (f => f.BuzzCut(), Black), (f => f.Eyebrows(), Black), (f => f.Plaster(), Paint.Sand),
        (f => f.CollaredShirt(), White), (f => f.Shorts(), Paint.DarkWood), (f => f.Plimsolls(), Chestnut))
    { Height = 1.06f, Girth = 1.25f };

    /// <summary>
    /// Navy is given twice, for the sarong and as the trim, so change both to keep them matched.
    /// </summary>
    public static Look Prim { get; } = new(
        Fair, (f => f.Plaits(), Black), (f => f.CollaredShirt(), White), (f => f.Sarong(), Navy), (f => f.Plimsolls(), Black))
    { Height = 1.1f, Girth = 0.9f, Trim = Navy };

    public static Look Dara { get; } = new(
        Tan, (f => f.BobHair(), Black), (f => f.CollaredShirt(), Paint.Leaf), (f => f.Sarong(), Paint.Slate), (f => f.Plimsolls(), Black))
    { Height = 1.3f, Girth = 0.88f };

    /// <summary>
    /// Hair, eyebrows and beard each carry their own White, and the trim repeats the hat's
    /// Marigold. A new hair or hat colour has to be set in each of those places.
    /// </summary>
    public static Look Yod { get; } = new(
        Brown, (f => f.BuzzCut(), White), (f => f.StrawHat(), Paint.Marigold), (f => f.Eyebrows(), White), (f => f.Beard(), White),
        (f => f.TShirt(), Paint.Sand), (f => f.FishermanTrousers(), Paint.DarkWood), (f => f.Sandals(), Paint.Wood))
    { Height = 1.16f, Trim = Paint.Marigold };

    /// <summary>
    /// Has both the greatest height and the smallest girth set in this class.
    /// </summary>
    public static Look Jet { get; } = new(
        Fair, (f => f.TuftHair(true), Chestnut), (f => f.Hoodie(), Navy), (f => f.Trousers(), Paint.Slate), (f => f.HighTops(), Paint.Rose))
    { Height = 1.32f, Girth = 0.85f };

    /// <summary>None wears the vendor's teal, so that he is easy to find.</summary>
    public static IReadOnlyList<Look> Strangers { get; } =
    [
        new(Fair, (f => f.PartedHair(), Black), (f => f.CollaredShirt(), Paint.Sky), (f => f.Trousers(), Navy),
            (f => f.Plimsolls(), Black)),
        new(Tan, (f => f.BobHair(), Chestnut), (f => f.TShirt(), Paint.Pink), (f => f.Sarong(), Paint.Plum), (f => f.Sandals(), Paint.Rose))
        { Girth = 0.92f },
        new(Brown, (f => f.BuzzCut(), Black), (f => f.Cap(), Paint.Rose), (f => f.Singlet(), Paint.Orange),
            (f => f.Shorts(), Paint.Slate), (f => f.Sandals(), Paint.Blue))
        { Girth = 1.15f },
        new(Fair, (f => f.Topknot(false), Grey), (f => f.TShirt(), Paint.Lemon), (f => f.Sarong(), Paint.DeepLeaf),
            (f => f.Sandals(), Paint.Wood))
        { Height = 1.12f, Girth = 1.1f },
        new(Tan, (f => f.TuftHair(true), Chestnut), (f => f.Sunglasses(), Black), (f => f.StripedShirt(), Paint.Rose),
            (f => f.Shorts(), Paint.Sand), (f => f.Plimsolls(), White)),
        new(Brown, (f => f.BowlHair(), Black), (f => f.Moustache(), Black), (f => f.CollaredShirt(), Paint.Lime),
            (f => f.Trousers(), Chestnut), (f => f.Sandals(), Black))
        { Girth = 1.12f },
        new(Tan, (f => f.BobHair(), Black), (f => f.StrawHat(), Paint.Rose), (f => f.TShirt(), Paint.Blue),
            (f => f.Trousers(), Paint.Slate), (f => f.RainBoots(), Paint.Lemon))
        { Height = 1.15f },
        new(Fair, (f => f.BowlHair(), Grey), (f => f.RoundGlasses(), Black), (f => f.CollaredShirt(), White),
            (f => f.Shorts(), Paint.Wood), (f => f.Plimsolls(), Chestnut))
        { Trim = Paint.Sky },
    ];
}
