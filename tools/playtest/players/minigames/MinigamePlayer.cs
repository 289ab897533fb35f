using Minigame;
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Playtest;

/// <summary>Plays any minigame at a person's pace, from its start dialog to its last report.</summary>
sealed partial class MinigamePlayer(Hands hands)
{
    GameRun Run => hands.Run;

    /// <summary>The game whose stage is up, if any.</summary>
    public static MinigameBase? Game => Scenes.FindAll<MinigameBase>().Find(game => game.IsShowing);

    /// <summary>Picks an activity on the free-play menu and waits for its start dialog.</summary>
    public void Pick(string activity)
    {
        Run.WaitUntil(() => SelectableV2.currentSelected != null);
        Run.Wait(1f);
        Press(Scenes.FindAll<InterDayActionButton>().Find(button => button.action == activity)
            ?? throw new PlaytestFailure($"There is no button for '{activity}'."));
        Run.WaitUntil(() => Showing<PreMinigameDialog>() != null);
    }

    /// <summary>Starts the game if its start dialog is still up, plays it and closes every report.</summary>
    /// <returns>The score.</returns>
    public int Play()
    {
        var game = Start();
        PlayUntil(game, () => false);
        CloseReports();
        return game.Score;
    }

    /// <summary>Presses Start, unless the stage is up already.</summary>
    public MinigameBase Start()
    {
        if (Showing<PreMinigameDialog>() is { } dialog)
        {
            hands.React();
            Press(ButtonOf(dialog, "go"));
        }

        Run.WaitUntil(() => Game != null);
        return Game!;
    }

    /// <summary>Waits out the lead-in, then plays until the time is up or the condition holds.</summary>
    public void PlayUntil(MinigameBase game, Func<bool> stop)
    {
        Run.WaitUntil(() => game.IsPlaying);
        hands.Pace = hands.Persona switch
        {
            Persona.Careless => 1.5f,
            Persona.Steady or Persona.Novice => 2f,
            _ => 4f,
        };
        while (game.IsPlaying && !stop())
        {
            bool acted = game switch
            {
                MakeGarlandMinigame garland => Thread(garland),
                RecycleMinigame recycle => Sort(recycle),
                MeatballStallMinigame stall => Grill(stall),
                StoreMinigame store => Stock(store),
                SelfStudyMinigame quiz => Answer(quiz),
                _ => throw new PlaytestFailure($"Nobody has learnt {game.Name}."),
            };
            if (!acted)
            {
                Run.Step();
            }
        }

        hands.Pace = null;
    }

    /// <summary>Closes the score, high-score, reward and rank reports, until the stage is gone.</summary>
    public void CloseReports()
    {
        while (MinigameController.IsPlaying)
        {
            Run.WaitUntil(() => !MinigameController.IsPlaying || ReportButton() != null);
            hands.React();
            if (MinigameController.IsPlaying && ReportButton() is { } ok)
            {
                Press(ok);
            }
        }
    }

    public static T? Showing<T>()
        where T : DialogBase => Scenes.FindAll<T>().Find(dialog => dialog.IsShowing);

    /// <summary>The kit names a button after the action that it sends.</summary>
    public static SelectableButton ButtonOf(Component dialog, string name) =>
        dialog.GetAllInChildren<SelectableButton>().Find(button => button.Name == name)
        ?? throw new PlaytestFailure($"{dialog.Name} shows no button '{name}'.");

    static SelectableButton? ReportButton()
    {
        DialogBase? report = Showing<HighScoreReportDialog>() ?? (DialogBase?)Showing<ActivityExpAddDialog>();
        return Showing<MessageBoxPopupBase>()?.m_OkYesButton ?? (report == null ? null : ButtonOf(report, "close"));
    }

    /// <summary>Presses a button of the stage, unless the time runs out on the way to it.</summary>
    bool Hit(MinigameBase game, SelectableV2 button)
    {
        if (!hands.MoveTo(button) && game.IsPlaying)
        {
            throw new PlaytestFailure($"The selection cannot reach {button.SceneObject.Path}.");
        }

        return game.IsPlaying && hands.Choose(button);
    }

    void Press(SelectableV2 button)
    {
        if (!hands.Choose(button))
        {
            throw new PlaytestFailure($"The selection cannot reach {button.SceneObject.Path}.");
        }
    }

    /// <summary>The one that was meant or, when the hand slips, its neighbour.</summary>
    T OrSlip<T>(IReadOnlyList<T> choices, int meant) => choices[!hands.Errs() ? meant : meant > 0 ? meant - 1 : 1];
}
