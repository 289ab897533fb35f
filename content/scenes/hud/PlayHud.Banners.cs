namespace Pellimor.Content;

// What crosses the whole screen: the rush, the end of the day and the opening of a new story.
public static partial class PlayHud
{
    const float BannerSeconds = 2.8f;

    /// <summary>A ribbon runs this far off the side of the screen.</summary>
    const float OffScreen = -80f;

    /// <summary>Right of the clock and the three cards beside it.</summary>
    const float ClearOfClock = Margin + ClockWidth + 14f + 3f * 36f + 2f * 6f + 20f;

    static void AddBanners(PlayScene scene)
    {
        UiTransform canvas = Ui.Canvas("Banners", CanvasOrder.Banners);

        // The vendor sells on under this one, so it lies over the counters at the top, clear of the road, its light and the wishes,
        // and starts right of the clock and its cards, which the player reads most in the rush: it is sized with the HUD to stay so.
        UiTransform rush = Ui.Canvas("RushBanner", CanvasOrder.Banners, hudSized: true);
        scene.m_EveningRushAnimator = Banner(
            rush, "Open", ":$Screen/Play.EveningRush$:Evening rush!", "Hud/sunset", Palette.Rose, 88f, Align.Top, -4f,
            ":$Screen/Play.EveningRushHint$:More cars are coming: take more from the cooler.", out _, ClearOfClock);
        scene.m_DayEndedAnimator = Banner(
            canvas, "Play", ":$Screen/Play.DayEnded$:That's all for today!", "Hud/moon", Palette.Plum, 140f, Align.Center, 30f, "",
            out scene.m_DayEndedSummary);
        scene.m_BlackVnBlocker = canvas.Wash(Palette.Ink).Named("StoryBlocker").Solid().Hidden().SceneObject;
        scene.m_OpenIntroAnimator = Opening();
    }

    /// <param name="hint">A smaller line under the caption; empty for one that the scene fills in when it shows the banner.</param>
    /// <param name="left">Where the ribbon starts; by default it runs off the left side of the screen.</param>
    static Animator Banner(Component canvas, string trigger, string caption, string icon, Rgba color, float height, Align edge, float y,
        string hint, out Label hintLabel, float left = OffScreen)
    {
        UiTransform root = canvas.Layer("Banner");
        Box ribbon = root.Ribbon(color, height).Hidden();

        // The ribbon is laid out centred, so one that starts further in is moved across by half the difference.
        ribbon.Along(edge, height, new Edges(left, 0f, OffScreen, 0f));
        ribbon.UiTransform.AnchoredPosition = new Vec2((left - OffScreen) / 2f, y);

        RowLayout words = ribbon.Row(24f).Named("Words");
        float size = height * 0.38f;
        words.Icon(icon, size * 1.3f);
        ColumnLayout lines = words.Column(0f);
        lines.Text(caption, size).Outlined().OneLine();
        hintLabel = lines.Text(hint, 22f, color: Palette.White).OneLine();

        const float Leave = BannerSeconds - 0.3f;
        return root.Animated(AnimatorGraph.OneShot(
            new Clip("Show")
                .Active("Ribbon", (0f, true), (BannerSeconds, false))
                .Scale("Ribbon", (0f, 1f, 0f, 1f), (0.3f, 1f, Ease.Back), (Leave, 1f), (BannerSeconds, 1f, 0f, 1f, Ease.In))
                .Move("Words", (0f, -1200f, 0f), (0.5f, -16f, 0f, Ease.Out), (Leave, 16f, 0f, Ease.Linear),
                    (BannerSeconds, 1200f, 0f, Ease.In)),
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
