/*
 * Picks as many different sprites as the grid has columns, gives each a count and lays them out so
 * that the whole grid is filled. One cell is then covered, and the legend lists each chosen sprite
 * with its full count, the covered cell included, so the hidden one is the one that falls short.
 * The choices are the chosen sprites, topped up with unused ones while ChoiceCount is not reached.
 */
using Tobrel.Collections;

/// <summary>Shows a grid of items with one cell covered; counting the rest against a legend tells what is under the cover.</summary>
public sealed class QuestionMakerItemConsistency : QuestionMaker
{
    /// <summary>Row by row.</summary>
    internal Image[] m_AllTiles = [];
    internal Sprite[] m_AllSprites = [];

    /// <summary>The side of the grid, the number of items in it and the usual count of each.</summary>
    internal int m_StrideSize = 3;
    internal UiTransform m_PunchTile = null!;
    internal ItemConsistencyItemCountDisplay m_ItemCountTemplate = null!;
    internal UiTransform m_ItemCountContainer = null!;

    readonly List<ItemConsistencyItemCountDisplay> m_ItemCountWidgets = [];

    int CellCount => m_StrideSize * m_StrideSize;

    public override void OnOpen() => Helper.HideTemplateIfInternal(m_ItemCountTemplate, this);

    public override void Make(List<Answer> answer)
    {
        var unused = new WeightedPickup<Sprite>();
        unused.AddRange(m_AllSprites, 1);
        List<Sprite> chosen = [];
        List<Sprite> content = [];
        for (int i = 0; i < m_StrideSize; i++)
        {
            chosen.Add(unused.PickAndRemove(rng.NextFloat())!);
            int freeCells = CellCount - content.Count;
            // The last item takes all remaining cells, so the counts add up to the grid. With a
            // side of 3, draws of 5 and 5 become 5 and 4, which leaves 0 for the last.
            int count = i < m_StrideSize - 1 ? Math.Clamp(_DrawCount(), 0, freeCells) : freeCells;
            content.AddRange(Enumerable.Repeat(chosen[i], count));
        }

        int swaps = (int)(difficulty * 0.5f * (m_StrideSize - 1));
        if (swaps >= 1)
            rng.ShuffleList(content, swaps);
        _FillCells(content);

        var asked = m_AllTiles[rng.Range(0, CellCount)];
        m_PunchTile.Position = asked.Transform.Position;
        answer.Add(Answer.FromSprite(asked.Sprite!));
        answer.AddRange(chosen.Where(item => item != asked.Sprite).Select(Answer.FromSprite));
        while (answer.Count < ChoiceCount && unused.Count > 0)
            answer.Add(Answer.FromSprite(unused.PickAndRemove(rng.NextFloat())!));

        Helper.AdjustUiTemplateInstances(m_ItemCountWidgets, m_ItemCountTemplate, m_ItemCountContainer, "itemCount", chosen.Count);
        foreach (var (index, item) in chosen.Index())
            m_ItemCountWidgets[index].Set(item, content.Count(cell => cell == item), m_StrideSize);
    }

    int _DrawCount()
    {
        int count = m_StrideSize;
        // Up to difficulty 2 the count stays at the side of the grid; at 6 each step has a chance
        // of one half, and the first failed roll ends the changes.
        for (int i = 0; i < m_StrideSize - 1 && rng.Roll((difficulty - 2) * 0.125f); i++)
            count += FixedRandomTable.RollChance(0.5f) ? 1 : -1;
        return count;
    }

    void _FillCells(List<Sprite> content)
    {
        bool byRows = FixedRandomTable.RollChance(0.5f);
        for (int i = 0; i < CellCount; i++)
        {
            // By columns, the cell index runs 0, 3, 6, 1 and so on with a side of 3, and the items
            // are taken from the end.
            if (byRows)
                m_AllTiles[i].Sprite = content[i];
            else
                m_AllTiles[i % m_StrideSize * m_StrideSize + i / m_StrideSize].Sprite = content[^(i + 1)];
        }
    }
}
