/*
 * Builds two views of fouls: a pop-up with a yellow and a red layer, both hidden until a clip of
 * the shared graph switches one on, and a row of small cards handed to its widget. The clips find
 * their objects by path, so the names given in BigCard must match those in PopupGraph, or a track
 * loses its target.
 */
using UI;

namespace Pellimor.Content;

/// <summary>The cards that the traffic warden shows: the small ones held against the vendor, and the big one that pops up.</summary>
public static class FoulCards
{
    static readonly Rgba s_Yellow = Rgba.Hex(0xFFD83D);

    static readonly AnimatorGraph s_Popup = PopupGraph();
    /// <summary>
    /// The empty path means the animated card itself, so one graph serves all the small cards, each
    /// shrinking from double size to its own.
    /// </summary>
    static readonly AnimatorGraph s_Dealt = new(new Clip("Dealt").Scale("", (0f, 2f), (0.25f, 1f, Ease.Back)));

    /// <summary>The pop-up, on a canvas of its own. <see cref="FoulCardIntro"/> shows it.</summary>
    public static FoulCardIntro BuildPopup()
    {
        UiTransform canvas = Ui.Canvas("FoulCard", CanvasOrder.Banners);
        BigCard(canvas, "Yellow", s_Yellow, 1, ":$Screen/Play.YellowCard$:Yellow card!");
        BigCard(canvas, "Red", Palette.Rose, 2, ":$Screen/Play.RedCard$:Red card!");
        return canvas.With(new FoulCardIntro { m_Animator = canvas.Animated(s_Popup) });
    }

    public static RowLayout Tally(Component parent)
    {
        RowLayout row = parent.Row(6f).Named("Fouls");
        // All start hidden, and the widget gets them in this order: two yellow, then the red.
        SceneObject[] cards = [SmallCard(s_Yellow, "!", 6f), SmallCard(s_Yellow, "!", -4f), SmallCard(Palette.Rose, "!!", 5f)];
        row.With(new FoulCardWidget { m_NodeList = cards });
        return row;

        SceneObject SmallCard(Rgba color, string mark, float tilt)
        {
            Box card = row.Box(color, 8f, 3f).Shadowed(4f).Named("Card").Sized(36f, 50f).Turned(tilt).Hidden();
            card.Text(mark, 28f, color: Palette.TextOn(color)).Stretched();
            return card.Animated(s_Dealt).SceneObject;
        }
    }

    static void BigCard(Component canvas, string name, Rgba color, int whistles, string caption)
    {
        UiTransform stage = canvas.Layer(name).Hidden();
        // The clip's alpha track fades the wash, card and caption together through this group.
        stage.With<CanvasGroup>();
        stage.Wash(Palette.Backdrop.WithAlpha(0.35f));

        // Beside the middle, where the vendor and the car that he blocks stay in sight.
        UiTransform group = stage.Node("Group").At(Align.Center, 330f, 30f);
        group.Picture("Hud/rays").Named("Rays").Sized(680f, 680f).Color = color.WithAlpha(0.75f);
        Box card = group.Box(color, 24f, 6f).Shadowed(12f).Named("Card").Sized(200f, 280f);
        card.Box(Rgba.Clear, 14f, 4f).Stretched(15f).LineColor = Palette.White.WithAlpha(0.6f);
        ColumnLayout marks = card.Column(-8f).At(Align.Center);
        for (int i = 0; i < whistles; i++)
        {
            // Two whistles at 140 would take 272 with the column's overlap of 8, nearly the card's
            // whole height of 280; at 112 they take 216.
            marks.Icon("Hud/whistle", whistles == 1 ? 140f : 112f);
        }

        group.Text(caption, 54f).Outlined().OneLine().Named("Caption").Sized(480f, 80f).At(Align.Center, 0f, -200f);
    }

    static AnimatorGraph PopupGraph()
    {
        var graph = new AnimatorGraph();
        graph.State("Rest");
        graph.State(Show("Yellow", 1.5f)).Then("Rest");
        graph.State(Show("Red", 2f)).Then("Rest");
        return graph;

        // The end is timed from the length: yellow, at 1.5 seconds, holds full alpha from 0.1 to
        // 1.3, then fades until 1.5, when the layer is switched off and the intro is told. The
        // entrance takes 0.6 seconds whatever the length.
        static Clip Show(string card, float seconds) => new Clip($"FoulShow{card}")
            .Active(card, (0f, true), (seconds, false))
            .Alpha(card, (0f, 0f), (0.1f, 1f), (seconds - 0.2f, 1f), (seconds, 0f))
            .Move($"{card}/Group/Card", (0f, 60f, -520f), (0.3f, 0f, 0f, Ease.Back))
            .Tilt($"{card}/Group/Card", (0f, -40f), (0.3f, 12f), (0.45f, 3f), (0.6f, 8f))
            .Tilt($"{card}/Group/Rays", (0f, 0f), (seconds, -25f, Ease.Linear))
            .Scale($"{card}/Group/Caption", (0.2f, 0f), (0.45f, 1f, Ease.Back))
            .Event(seconds, nameof(FoulCardIntro.AnimShowCardCompleted));
    }
}
