using UI;

namespace Pellimor.Content;

/// <summary>The shop awning that is pulled down over the screen between scenes, and the calendar that hangs on it.</summary>
static class SceneTransition
{
    const float DropSeconds = 0.4f;
    const float CalendarShows = 0.3f;
    const float StripeWidth = 120f;
    const int StripeCount = 25;

    static readonly AnimatorGraph s_Graph = MakeGraph();

    public static WeekChangeAnimation Build(Component canvas)
    {
        UiTransform root = canvas.Layer("Transition");
        UiTransform cover = root.Layer("Cover").Solid();
        BuildAwning(cover);
        return root.With(new WeekChangeAnimation
        {
            m_BgRootNode = cover.SceneObject,
            m_WeekNumberText = BuildCalendar(cover),
            m_WeekChangeAnimator = root.Animated(s_Graph),
        });
    }

    static void BuildAwning(Component cover)
    {
        // Each stripe is a tall pill whose round end is a scallop of the hem.
        UiTransform awning = cover.Layer("Awning");
        for (int i = 0; i < StripeCount; i++)
        {
            Rgba color = i % 2 == 0 ? Palette.Teal : Rgba.Lerp(Palette.Teal, Palette.Cream, 0.16f);
            UiTransform stripe = awning.Box(color, StripeWidth).Shadowed(12f).Named("Stripe").UiTransform;
            (stripe.AnchorMin, stripe.AnchorMax) = (new Vec2(0.5f, 0f), new Vec2(0.5f, 1f));
            stripe.SizeDelta = new Vec2(StripeWidth + 2f, StripeWidth + 4f);
            stripe.AnchoredPosition = new Vec2((i - StripeCount / 2) * StripeWidth, 0f);
        }
    }

    static Label BuildCalendar(Component cover)
    {
        ColumnLayout page = cover.Panel(new Edges(30f, 84f, 30f, 30f), 0f).Named("Calendar").Sized(440f, 290f).Hidden();
        page.Align = Align.Center;
        Box top = page.Box(Palette.Rose, 26f, Ui.LineWidth).Along(Align.Top, 72f);
        top.Icon("Ui/blossom", 44f);
        foreach (float x in (float[])[-130f, 130f])
        {
            top.Box(Palette.Cream, 11f, Ui.LineWidth).At(Align.Top, x, -22f).Sized(22f, 54f);
        }

        Label week = page.Text(size: 68f).OneLine().Named("Week");
        page.Text(":$Common/WeekendBanner$:It's the weekend!", 32f, color: Palette.DeepTeal).OneLine().Named("Weekend").Hidden();
        return week;
    }

    static AnimatorGraph MakeGraph()
    {
        // A scene wakes covered, and so begins by lifting the awning. The week turns over before the calendar shows, which then pops
        // in with the new one and stamps it: an old week on it for any moment read as the wrong one, the more so at a slow pace.
        var graph = new AnimatorGraph();
        graph.State(Awning(new Clip("Uncover"), (0f, 1f), (0.05f, 1f), (DropSeconds, 0f, Ease.In))).Then("Idle");
        graph.State(new Clip("Idle").Active("Cover", (0f, false)));

        graph.State(WithCalendar("Open", 2.3f)
            .Scale("Week", (0.6f, 1f), (0.72f, 1.18f, Ease.Out), (0.92f, 1f, Ease.Back))
            .Event(CalendarShows - 0.05f, nameof(WeekChangeAnimation.AnimWeekChange))).Then("Idle");
        graph.State(WithCalendar("OpenWeekend", 1.8f).Active("Weekend", (0f, true))).Then("Idle");
        graph.State(Covering("OpenIntro", DropSeconds + 0.05f)).Then("Idle");
        return graph;
    }

    static Clip WithCalendar(string name, float loadTime) => Covering(name, loadTime)
        .Active("Calendar", (0f, false), (CalendarShows, true), (loadTime - 0.05f, false))
        .Scale("Calendar", (CalendarShows, 0.05f), (0.6f, 1f, Ease.Back), (loadTime - 0.22f, 1f), (loadTime - 0.05f, 0.05f, Ease.In))
        .Tilt("Calendar", (CalendarShows, -14f), (0.7f, 3f), (1.1f, -2f));

    /// <summary>Covers the screen and asks for the scene; should none load, it uncovers the screen again.</summary>
    static Clip Covering(string name, float loadTime) =>
        Awning(new Clip(name), (0f, 0f), (DropSeconds, 1f, Ease.Out), (loadTime + 0.25f, 1f), (loadTime + 0.25f + DropSeconds, 0f, Ease.In))
            .Event(loadTime, nameof(WeekChangeAnimation.AnimLoadScene));

    static Clip Awning(Clip clip, params AnimationKey[] drop) => clip
        .Active("Cover", (0f, true))
        .Value<UiTransform>(
            "Awning", static (awning, down) => awning.AnchoredPosition = new Vec2(0f, (1f - down) * (awning.Size.Y + StripeWidth)), drop);
}
