/*
 * Build lays a dark strip along the right edge, stacks the logo and the credits in one column on
 * it, and returns an animator with a single clip, "Open". That clip fades the strip in during the
 * second before the first time, hands Scroll a progress from 0 to 1 until the second time, then
 * fades the strip out over one more second. The clip finds the column by its name, "Roll", so the
 * two must change together.
 */
namespace Pellimor.Content;

/// <summary>The words of the credits, rolling up a strip beside the dancers.</summary>
static class CreditRoll
{
    const float StripWidth = 500f;

    /// <summary>
    /// An entry with a leading ":$key$:" carries a key before its English words; names such as
    /// fonts and libraries go in plain.
    /// </summary>
    static readonly (string Heading, string[] Lines)[] s_Credits =
    [
        (":$Credits/Cast$:On the corner",
        [
            ":$Credits/Kla$:Kla, who counts everything",
            ":$Credits/Gran$:Gran, who found her letters",
            ":$Credits/Oat$:Oat, and one bicycle",
            ":$Credits/Prim$:Prim, above the window",
            ":$Credits/Dara$:Ms. Dara, in pen",
            ":$Credits/Chai$:Uncle Chai, at the grill",
            ":$Credits/Lin$:Auntie Lin, across the road",
            ":$Credits/Yod$:Old Yod and his tenants",
            ":$Credits/Jet$:Jet, mostly awake",
        ]),
        (":$Credits/Made$:Story, pictures, music and code", [":$Credits/Makers$:The makers of Pellimor"]),
        (":$Credits/Instruments$:Instruments", ["Fluid (R3) GM sound font", "Frank Wen, Toby Smithe (MIT)"]),
        (":$Credits/Fonts$:Fonts", ["Quicksand", "Comfortaa", "TLWG Loma", "Motoya L Maruberi", "WenQuanYi Micro Hei"]),
        (":$Credits/Libraries$:Libraries",
            [".NET", "SDL 3, SDL3-CS", "Silk.NET", "Skia, SkiaSharp", "HarfBuzz", "Svg.Skia", "YamlDotNet", "NVorbis"]),
        (":$Credits/Tools$:Tools", ["FluidSynth", "SoX", "Ogg Vorbis", "xUnit.net"]),
        (":$Credits/Thanks$:With thanks to", [":$Credits/Drivers$:Every driver who rolled the window down", ":$Credits/You$:And you"]),
    ];

    /// <returns>The animator whose state "Open" rolls the credits from the first of the times to the second.</returns>
    public static Animator Build(Component canvas, float from, float to)
    {
        UiTransform strip = canvas.Node("Credits").Along(Align.Right, StripWidth);
        strip.Wash(Palette.Backdrop.WithAlpha(0.84f));
        ColumnLayout roll = strip.Column(12f).Named("Roll").At(Align.Bottom).Wide(StripWidth - 40f);
        roll.Picture("Title/logo").Tall(220f);
        foreach ((string heading, string[] lines) in s_Credits)
        {
            roll.Space(90f);
            roll.Text(heading, 32f, color: Palette.Gold);
            foreach (string line in lines)
            {
                roll.Text(line, 25f, color: Palette.Cream);
            }
        }

        // The roll crosses its own height plus the strip's between the two times, so a longer list
        // scrolls faster rather than ending later. The first key lies a second before the start,
        // so that time must be at least 1.
        var open = new Clip("Open")
            .Alpha("", (from - 1f, 0f), (from, 1f), (to, 1f), (to + 1f, 0f))
            .Value<UiTransform>("Roll", Scroll, (from, 0f), (to, 1f, Ease.Linear));
        return strip.With(new Animator { Graph = new AnimatorGraph(open) });
    }

    // By anchor and pivot, so that the roll starts below the screen and ends above it whatever its length.
    static void Scroll(UiTransform roll, float progress)
    {
        // At progress 0 the anchor is the strip's foot and the pivot the roll's top, so it hangs
        // just below; at 0.5 both are the middle; at 1 the roll's foot rests on the strip's top.
        roll.AnchorMin = roll.AnchorMax = new Vec2(0.5f, progress);
        roll.Pivot = new Vec2(0.5f, 1f - progress);
        roll.AnchoredPosition = Vec2.Zero;
    }
}
