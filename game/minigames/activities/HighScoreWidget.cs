/*
 * Fills one label per rank from the profile's scores and keeps that score set, so that
 * SetFlashingScore can afterwards find the row to highlight.
 */
using Tobrel.UI;

namespace UI;

/// <summary>An activity's best three scores.</summary>
public sealed class HighScoreWidget : Component
{
    internal Label[] m_HighScoreTexts = [];

    int[]? m_LastScoreSet;

    public void SetFromProfile(string action, bool isFreePlay)
    {
        m_LastScoreSet = PlayerData.ProfileKey.GetActivityHighScore(action, isFreePlay);
        for (int i = 0; i < m_HighScoreTexts.Length; i++)
        {
            // Ranks beyond the stored scores read as 0 and show "-".
            int score = m_LastScoreSet.ElementAtOrDefault(i);
            m_HighScoreTexts[i].Text = $"{i + 1}: {(score > 0 ? GameHelper.PrintScore(score) : "-")}";
        }
    }

    /// <summary>Marks the lowest rank with that score, since a new score goes below its equals.</summary>
    public void SetFlashingScore(int newScore)
    {
        if (m_LastScoreSet == null)
            return;

        // With 900, 700, 700 and a new 700 this gives 2, the third row. A score that isn't in the
        // set gives -1, which marks no row and stops the blinking.
        int rank = Array.LastIndexOf(m_LastScoreSet, newScore);
        for (int i = 0; i < m_HighScoreTexts.Length; i++)
        {
            var label = m_HighScoreTexts[i];
            if (i == rank)
                label.Text = label.Text.DecorateStyle("hred");
            if (label.Get<BlinkingGraphics>() is { } blinking)
                blinking.Enabled = i == rank;
        }
    }
}
