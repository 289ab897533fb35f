namespace Pellimor.Content;

// What crosses the whole screen: the rush, the end of the day and the opening of a new story.
public static partial class PlayHud
{
    const float BannerSeconds = 2.8f;

    /// <summary>The day's last banner stays while the street stands still behind it, since it has more to say.</summary>
    const float DayEndBannerSeconds = 4.4f;

    /// <summary>A ribbon runs this far off the side of the screen.</summary>
    const float OffScreen = -80f;

    /// <summary>What a ribbon keeps above and below its words, which reach its gold edges.</summary>
    const float WordsPadding = 12f;

    /// <summary>How far the words drift either way while the ribbon stands.</summary>
    const float WordsDrift = 16f;

    /// <summary>One that starts beside a widget runs only this far off the other side, which is all that its slant needs.</summary>
    const float JustOffScreen = -20f;

    /// <summary>From the clock's right edge to where the ribbon starts, clear of the clock and its shadow.</summary>
    const float RibbonFromClock = 14f + 3f * 36f + 2f * 6f + 20f;

    /// <param name="clock">The HUD's clock, right of which the rush's banner starts.</param>
    /// <param name="hotbar">The hotbar, over which the rush's banner goes down where the top of the street is taken.</param>
    static void AddBanners(PlayScene scene, UiTransform clock, UiTransform counters, UiTransform hotbar)
    {
        UiTransform canvas = Ui.Canvas("Banners", CanvasOrder.Banners);

        // The vendor sells on under this one, so it lies just below the counters, which are watched most in the rush, where that is
        // clear of the light, the wishes and the stations, and starts right of the clock and its cards, at either HUD size.
        scene.m_EveningRushAnimator = Banner(
            canvas, "Open", ":$Screen/Play.EveningRush$:Evening rush!", "Hud/sunset", Palette.Rose, 88f, Align.Top, -4f,
            ":$Screen/Play.EveningRushHint$:More cars are coming: take more from the cooler.", out _, clock, below: counters,
            over: hotbar);
        scene.m_LastMinuteAnimator = Banner(
            canvas, "Open", ":$Screen/Play.LastMinute$:One minute left!", "Hud/moon", Palette.Amber, 88f, Align.Top, -4f,
            ":$Screen/Play.LastMinuteHint$:Buy only what you can sell: what's left in your hands won't keep.", out _, clock, below: counters,
            over: hotbar);
        scene.m_DayEndedAnimator = Banner(
            canvas, "Play", ":$Screen/Play.DayEnded$:That's all for today!", "Hud/moon", Palette.Plum, 150f, Align.Center, 30f, "",
            out scene.m_DayEndedSummary, seconds: DayEndBannerSeconds);
        scene.m_BlackVnBlocker = canvas.Wash(Palette.Ink).Named("StoryBlocker").Solid().Hidden().SceneObject;
        scene.m_OpenIntroAnimator = Opening();
    }

    /// <param name="hint">A smaller line under the caption; empty for one that the scene fills in when it shows the banner.</param>
    /// <param name="rightOf">A widget right of which the ribbon starts; without one it runs off the left side of the screen.</param>
    /// <param name="seconds">From the ribbon's first frame to its last.</param>
    /// <param name="below">A widget of the HUD below which the ribbon keeps, whatever the HUD size.</param>
    /// <param name="over">The widget at the bottom of the screen over which the ribbon may go instead.</param>
    static Animator Banner(Component canvas, string trigger, string caption, string icon, Rgba color, float height, Align edge, float y,
        string hint, out Label hintLabel, UiTransform? rightOf = null, float seconds = BannerSeconds, UiTransform? below = null,
        UiTransform? over = null)
    {
        UiTransform root = canvas.Layer("Banner");
        Box ribbon = root.Ribbon(color, height).Hidden();
        ribbon.Along(edge, height, new Edges(OffScreen, 0f, rightOf != null ? JustOffScreen : OffScreen, 0f));
        ribbon.UiTransform.AnchoredPosition = new Vec2(0f, y);
        if (below != null)
        {
            // Past the bonuses that hang below the counters.
            ribbon.With(new KeptBelow { m_Above = [below], m_Gap = 28f });
        }

        RowLayout words = ribbon.Row(24f).Named("Words");
        if (edge == Align.Top)
        {
            // Hung from the top edge, as the ribbon is, so that the words stay between its edges as it grows down for a wrapped hint.
            words.At(Align.Top, 0f, WordsPadding);
        }

        float size = height * 0.38f;
        words.Icon(icon, size * 1.3f);
        ColumnLayout lines = words.Column(0f);
        lines.Text(caption, size).Outlined().OneLine();
        hintLabel = lines.Text(hint, 22f, color: Palette.White);
        if (hint.Length > 0)
        {
            hintLabel.OneLine();
        }

        // The words must not run off the screen, nor the hint shrink out of reading: it wraps first, and the ribbon grows to hold it.
        var fits = words.With(new FitsAcross
        {
            m_Margin = 20f + WordsDrift, m_Wraps = hintLabel, m_Band = ribbon.UiTransform, m_BandPadding = WordsPadding,
        });
        if (rightOf != null)
        {
            ribbon.With(new StartsRightOf { m_Left = rightOf, m_Beyond = RibbonFromClock });

            // The light's head stands level with it on most screens, and a wish or a station may: it then goes down over the hotbar,
            // and only where that is taken too does it rise over the counters.
            ribbon.With(new KeptOffThePlay { m_Over = over, m_Words = words.UiTransform, m_WordsPadding = WordsPadding });

            // On a narrow screen with the large HUD the ribbon is narrower than its words. It runs off the right side, so the words,
            // in its middle, keep that much more room at each end, and the room to drift along it as they show.
            (fits.m_Within, fits.m_Margin) = (ribbon.UiTransform, 20f + WordsDrift - JustOffScreen);
        }

        float leave = seconds - 0.3f;
        return root.Animated(AnimatorGraph.OneShot(
            new Clip("Show")
                .Active("Ribbon", (0f, true), (seconds, false))
                .Scale("Ribbon", (0f, 1f, 0f, 1f), (0.3f, 1f, Ease.Back), (leave, 1f), (seconds, 1f, 0f, 1f, Ease.In))
                .Move("Words", (0f, -60f, 0f), (0.5f, -WordsDrift, 0f, Ease.Out), (leave, WordsDrift, 0f, Ease.Linear),
                    (seconds, 60f, 0f, Ease.In))
                .Alpha("Words", (0f, 0f), (0.3f, 1f), (leave, 1f), (seconds, 0f)),
            trigger));
    }

    /// <summary>Dawn comes up behind the name of the place. It covers the story until the story's first picture is in.</summary>
    static Animator Opening()
    {
        UiTransform opening = Ui.Canvas("Opening", CanvasOrder.Story + 1).Layer("Dawn").Hidden();
        opening.With<CanvasGroup>();
        opening.Wash(Rgba.Hex(0x24184A), Palette.Plum);
        opening.Wash(Palette.Plum, Rgba.Hex(0xFFB98A)).Named("Glow");
        opening.Picture("Hud/rays").Named("Rays").Sized(1500f, 1500f).At(Align.Bottom, 0f, -750f).Color = Palette.Gold.WithAlpha(0.4f);
        opening.Disc(Palette.Gold, 380f).Named("Sun").At(Align.Bottom, 0f, -220f);

        ColumnLayout words = opening.Column(6f).Named("Words").At(Align.Center, 0f, 70f);
        words.With<CanvasGroup>();
        words.Icon("Ui/blossom", 72f);
        words.Text(":$Screen/Play.OpeningPlace$:Pellimor Junction", 72f).Outlined(Palette.Cream).OneLine();
        words.Text(":$Screen/Play.OpeningTime$:Fifteen weeks before the exam", 30f).Outlined(Palette.Gold).OneLine();

        return opening.Animated(new AnimatorGraph(
            new Clip("OpenIntro", 3.6f)
                .Alpha("Glow", (0f, 0f), (2.6f, 1f))
                .Alpha("Rays", (0.8f, 0f), (3f, 0.4f))
                .Move("Sun", (0f, 0f, -170f), (3f, 0f, 0f, Ease.Out))
                .Alpha("Words", (0.5f, 0f), (1.4f, 1f)),
            new Clip("CloseIntro").Alpha("", (0f, 1f), (0.6f, 0f))));
    }
}
