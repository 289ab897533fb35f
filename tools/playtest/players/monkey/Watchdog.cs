using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Playtest;

/// <summary>Logs as an error what goes wrong without an exception or a dead end: states that no order of input should lead to.</summary>
sealed class Watchdog
{
    readonly HashSet<string> m_Reported = [];

    Scene? m_Scene;
    int m_Week;

    /// <summary>Call it after every frame.</summary>
    public void Check()
    {
        Expect(GameController.InterDayTurnLeft >= 0, "An action was spent that the weekend did not have.");
        Expect(GameController.Inventory.RemainingWeight >= 0, "The vendor carries more than he can.");
        if (Scenes.Active == m_Scene)
        {
            return;
        }

        bool isTitle = Scenes.Active.Name == Game.SceneName.TitleScene;
        bool wasTitle = m_Scene is null or { Name: Game.SceneName.TitleScene };
        Expect(Time.Scale == 1f, "A scene began with time standing still.");
        Expect(!SelectableV2.IsLock, "A scene began with the selection locked.");
        Expect(!MinigameController.IsPlaying, "A scene began in a minigame.");
        Expect(MsgBoxSystem.IsDone, "A scene began with the messages of the one before.");
        Expect(isTitle || wasTitle || GameController.WeekNumber <= m_Week + 1, "A week was skipped.");
        (m_Scene, m_Week) = (Scenes.Active, GameController.WeekNumber);
    }

    void Expect(bool holds, string fault)
    {
        if (!holds && m_Reported.Add(fault))
        {
            Log.Error($"{fault} {Rescuer.Situation}");
        }
    }
}
