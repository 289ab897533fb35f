/*
 * Two tours photograph the widget gallery and the overlay's effects. Both start from Open, which
 * loads the gallery as a scene of its own, and both take pictures through the local Shot, which
 * waits before it captures. One tour steers the gallery's widgets by hand, the other plays overlay
 * animations above it and catches them at chosen moments.
 */
using Pellimor.Content;
using UI;

namespace Pellimor.Playtest;

/// <summary>Pictures of the widget kit and the overlay.</summary>
static class WidgetShots
{
    [Shots("widgets", "widgets-dialog", "widgets-list", "widgets-question", "widgets-browser", "widgets-typing", "widgets-timed")]
    static void Kit(ShotRun run)
    {
        WidgetGallery gallery = Open(run);
        var hands = new Hands(run);
        Shot(run, "widgets");

        hands.Choose(gallery.Opener);
        Shot(run, "widgets-dialog");
        hands.MoveTo(gallery.List.AllWidgets[11]);
        Shot(run, "widgets-list");

        hands.Choose(gallery.Flower);
        Shot(run, "widgets-browser");
        hands.Cancel();
        run.Wait(0.3f);
        hands.Choose(gallery.Nickname);
        Shot(run, "widgets-typing");
        hands.Accept();
        run.Wait(0.3f);

        hands.Choose(gallery.Reset);
        Shot(run, "widgets-question");
        // Dismisses the Reset question first, so that the timed one opens over the settings and
        // not over another question.
        hands.Cancel();
        gallery.TimedQuestion.Open(false);
        Shot(run, "widgets-timed", 1.5f);
    }

    [Shots("overlay-confetti", "overlay-event", "overlay-awning", "overlay-week-pop", "overlay-week", "overlay-weekend")]
    static void Effects(ShotRun run)
    {
        Open(run);
        GlobalCanvas.ShowAutoSave();
        GlobalCanvas.PlayApplauseEffect();
        Shot(run, "overlay-confetti");
        run.Wait(3f);

        GlobalCanvas.PlayEventIntro();
        Shot(run, "overlay-event", 1f);
        run.Wait(2f);

        // The waits add up from here: the pictures fall about 0.16, 0.36 and 1.56 seconds into the
        // animation, so changing one wait shifts the later pictures too.
        GlobalCanvas.PlayWeekChangeAnimation(6, 7, null);
        Shot(run, "overlay-awning", 0.16f);

        // The calendar's first frames, where the week on it must already be the new one.
        Shot(run, "overlay-week-pop", 0.2f);
        Shot(run, "overlay-week", 1.2f);
        run.Wait(2f);

        // The weekend that ends week 7: the gallery has no game of its own to count from.
        GameController.WeekNumber = 7;
        GlobalCanvas.PlayWeekendChangeAnimation(null);
        Shot(run, "overlay-weekend", 1.2f);
    }

    /// <summary>
    /// The callback must have run by the time LoadNow returns, since the gallery is used right
    /// after it. The services are built before the gallery because its scene needs the overlay.
    /// </summary>
    static WidgetGallery Open(ShotRun run)
    {
        WidgetGallery? gallery = null;
        Scenes.LoadNow("Gallery", () =>
        {
            SceneServices.Build();
            gallery = new WidgetGallery();
        });
        gallery!.Home.Open(false);
        run.Wait(0.6f);
        return gallery;
    }

    static void Shot(ShotRun run, string name, float afterSeconds = 0.7f)
    {
        run.Wait(afterSeconds);
        run.Shot(name);
    }
}
