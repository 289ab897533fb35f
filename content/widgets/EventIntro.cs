/*
 * Builds a hidden stage with a backdrop, a tilted ribbon and its words, and returns the animator
 * that plays them once. The clip finds its targets by name, so Stage, Ribbon and Words must match
 * in the graph and in Build. It switches the stage on at the start and off at the end.
 */
namespace Pellimor.Content;

/// <summary>The ribbon that sweeps across the screen when a story event begins.</summary>
static class EventIntro
{
    /// <summary>
    /// The closing keys count back from this: the words speed off from 1.85 and the fade begins at
    /// 2.0.
    /// </summary>
    const float Seconds = 2.3f;

    static readonly AnimatorGraph s_Graph = AnimatorGraph.OneShot(new Clip("Open")
        .Active("Stage", (0f, true), (Seconds, false))
        .Alpha("Stage", (0f, 0f), (0.2f, 1f), (Seconds - 0.3f, 1f), (Seconds, 0f))
        .Scale("Ribbon", (0f, 1f, 0.05f, 1f), (0.3f, 1f, Ease.Back), (Seconds - 0.3f, 1f), (Seconds, 1f, 0.05f, 1f, Ease.In))
        .Move("Words", (0.1f, -900f, 0f), (0.5f, -16f, 0f, Ease.Out), (Seconds - 0.45f, 16f, 0f, Ease.Linear),
            (Seconds, 900f, 0f, Ease.In)));

    public static Animator Build(Component canvas)
    {
        UiTransform root = canvas.Layer("EventIntro");
        UiTransform stage = root.Layer("Stage").Hidden();
        // Lets the clip's alpha fade the stage and its contents together.
        stage.With<CanvasGroup>();
        stage.Backdrop();

        Box ribbon =
            stage.Box(Palette.Marigold, 0f, 5f).Shadowed(10f).Named("Ribbon").Along(Align.Center, 150f, new Edges(-80f, 0f)).Turned(3f);
        ribbon.Box(Palette.Cream, 0f).Along(Align.Top, 5f, new Edges(0f, 16f, 0f, 0f));
        ribbon.Box(Palette.Cream, 0f).Along(Align.Bottom, 5f, new Edges(0f, 0f, 0f, 16f));

        RowLayout words = ribbon.Row(28f).Named("Words");
        words.Icon("Ui/blossom", 64f);
        words.Text(":$Common/EventIntro$:Something's happening!", 52f).Outlined();
        words.Icon("Ui/blossom", 64f);
        return root.Animated(s_Graph);
    }
}
