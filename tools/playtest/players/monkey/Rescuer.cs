using Pellimor.Content;
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Playtest;

/// <summary>Takes the game over in whatever state it was left, backs out of what is open, and plays on by input alone.</summary>
sealed class Rescuer(Hands hands)
{
    const float LongestUntangleSeconds = 600f;

    readonly StoryReader m_Reader = new(hands);

    /// <summary>What is on the screen, for the report of a run that is stuck.</summary>
    public static string Situation =>
        $"{Scenes.Active.Name}, week {GameController.WeekNumber}, time scale {Time.Scale}, {Display.Width}x{Display.Height}, "
        + $"selected '{SelectableV2.currentSelected?.SceneObject.Path}'{(SelectableV2.IsLock ? " (locked)" : "")}, "
        + $"open: {string.Join(", ", Scenes.FindAll<DialogBase>().Where(dialog => dialog.IsShowing).Select(dialog => dialog.Name))}";

    /// <summary>The players of the street and of the school cope with everything there but the pause menu.</summary>
    static bool IsFamiliar => !StoryReader.InTransition && MinigamePlayer.Showing<SystemMenu>() == null && Scenes.Active.Name switch
    {
        Game.SceneName.TitleScene => StoryReader.Front is TitleScene { m_MainButtonGroup.IsActiveAndEnabled: true },
        Game.SceneName.InterDayScene => WeekendPlayer.IsIdle,
        Game.SceneName.CommentScene or FreePlaySceneBuilder.Name => false,
        _ => true,
    };

    /// <summary>Plays until a weekend has been left and the next selling day is there, or after the last week the title.</summary>
    public void ReachNextWeek()
    {
        var player = new CampaignPlayer(hands);
        int? weekend = null;
        while (true)
        {
            Untangle();
            var scene = Scenes.Active;
            switch (scene.Name)
            {
                case Game.SceneName.PlayScene or Game.SceneName.TitleScene when weekend is { } left:
                    if (left < InterDayScene.LastWeek && GameController.WeekNumber != left + 1)
                    {
                        throw new PlaytestFailure($"Week {left} led to week {GameController.WeekNumber}.");
                    }

                    return;
                case Game.SceneName.TitleScene:
                    player.Start(Difficulty.Normal, slot: PlayerData.LastUsedSaveFileSlotIndex);
                    break;
                default:
                    weekend = scene.Name == Game.SceneName.InterDayScene ? GameController.WeekNumber : weekend;
                    player.PlayScene();
                    break;
            }
        }
    }

    void Untangle()
    {
        float deadline = Time.UnscaledNow + LongestUntangleSeconds;
        while (hands.Run.TryWaitUntil(() => !IsFamiliar, 0.5f))
        {
            if (Time.UnscaledNow > deadline)
            {
                throw new PlaytestFailure("There is no way back into the game.");
            }

            hands.Run.Step(3);
            BackOut();
        }
    }

    void BackOut()
    {
        switch (StoryReader.Front)
        {
            case MessageBoxPopupBase box when Scenes.Active.Name == Game.SceneName.CommentScene:
                m_Reader.Press(box.m_OkYesButton!);
                break;
            case MessageBoxPopupBase box when box.m_NoButton is { IsActiveAndEnabled: true } no:
                // The question may be whether to pick a blessing, which has to be answered with yes in the end.
                m_Reader.Press(MinigamePlayer.Showing<LuckBlessingDialog>() != null && Time.Scale > 0 ? box.m_OkYesButton! : no);
                break;
            case LuckBlessingDialog { m_Page2.ActiveSelf: true } shrine:
                m_Reader.Press(shrine.m_PickingBlessings[0]);
                break;
            case LuckBlessingDialog { m_Page3.ActiveSelf: true } shrine:
                m_Reader.Press(shrine.m_ResultOkButton);
                break;
            case MinigameFreePlayScene menu:
                m_Reader.Press(menu.m_BackButton);
                break;
            case MinigameBase or InterDayScene:
                break;
            case null when MinigamePlayer.Showing<KeyRebindDialog>() == null:
                break;
            case Tobrel.VN.VNSystem or MessageBoxPopupBase or ProfitReportDialog or ActivityExpAddDialog or HighScoreReportDialog:
                m_Reader.Read();
                break;
            case TitleScene when IsFamiliar:
                break;
            default:
                hands.Cancel();
                break;
        }
    }
}
