using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>Watches a game for the cards, the stress and the money that show a player in trouble.</summary>
sealed class Hardship
{
    const int RedCardFouls = 3;

    readonly SortedSet<int> m_RedCardWeeks = [];
    int m_Fouls;
    int m_YellowCards;
    int? m_PeakStress;
    int? m_LowestMoney;

    /// <summary>Looks at every frame of the run from now on.</summary>
    public Hardship(GameRun run) => run.Stepped += Look;

    public JsonObject ToJson(IReadOnlyList<int> dailySales) => new()
    {
        ["redCardDays"] = m_RedCardWeeks.Count,
        ["firstRedCardWeek"] = m_RedCardWeeks.Count > 0 ? m_RedCardWeeks.Min : 0,
        ["yellowCards"] = m_YellowCards,
        ["peakStress"] = m_PeakStress ?? 0,
        ["lowestMoney"] = m_LowestMoney ?? 0,
        ["medianSalesPerDay"] = dailySales.Count > 0 ? dailySales.Order().ElementAt(dailySales.Count / 2) : 0,
    };

    void Look()
    {
        // Before the first selling day there is no profile to speak of.
        if (Scenes.Active.Name is not (Game.SceneName.PlayScene or Game.SceneName.InterDayScene or Game.SceneName.PrePlayScene))
        {
            return;
        }

        m_PeakStress = Math.Max(m_PeakStress ?? 0, GameController.Stress);
        m_LowestMoney = Math.Min(m_LowestMoney ?? int.MaxValue, GameController.Money);

        // A foul is a yellow card, unless it is the one that makes the card red and ends the day.
        if (Scenes.Active.Name == Game.SceneName.PlayScene && GameController.FoulCount > m_Fouls)
        {
            if (GameController.FoulCount >= RedCardFouls)
            {
                m_RedCardWeeks.Add(GameController.WeekNumber);
            }
            else
            {
                m_YellowCards++;
            }
        }

        m_Fouls = GameController.FoulCount;
    }
}
