/*
 * Keeps the belt full and decides which junk comes next. _PopulateJunkQueue runs at a new game and
 * after each correct sort: it derives the difficulty from the junk processed, lets
 * _PickJunkTypeForDifficulty move templates from m_AllJunkTypes to m_CurrentJunkTypes, draws from
 * the latter until the queue is full, and sends each item to its place. _ResetJunkTypes must run
 * before it in a new game, since it refills the pool and forgets the last run.
 */
using Tobrel.Collections;

// What comes down the belt: more kinds of junk, in shorter runs, as the difficulty rises.
public sealed partial class RecycleMinigame
{
    /// <summary>The templates that are not in play yet.</summary>
    readonly WeightedPickup<JunkNode> m_AllJunkTypes = new();
    readonly WeightedPickup<JunkNode> m_CurrentJunkTypes = new();

    /// <summary>The recyclable kinds that have not had their turn in this round of three.</summary>
    readonly WeightedPickup<JunkType> m_OpeningTypes = new();
    JunkNode? m_LastJunkTemplate;
    int m_ConsecutiveLastJunk;

    void _ResetJunkTypes()
    {
        m_AllJunkTypes.Clear();
        m_AllJunkTypes.AddRange(m_JunkTemplates, 1);
        m_CurrentJunkTypes.Clear();
        m_OpeningTypes.Clear();
        m_LastJunkTemplate = null;
        m_ConsecutiveLastJunk = 0;
    }

    void _PopulateJunkQueue()
    {
        m_JunkDifficulty = m_JunkProcessed / m_DifficultyRaiseEvery + 2;
        _PickJunkTypeForDifficulty();
        while (m_JunkQueue.Count < MaxJunk && _DrawNextJunk() is { } template)
        {
            var junk = Helper.InstantiateAndSetActive(template, m_JunkQueueNode, true);
            // A newcomer starts one cell behind its target: with cells of 200 and three items
            // queued it appears at X -600, and the loop below moves it, as index 3, to -400.
            junk.Transform.LocalPosition = junk.Transform.LocalPosition with { X = -m_NodeGridSize * m_JunkQueue.Count };
            m_ConsecutiveLastJunk = template == m_LastJunkTemplate ? m_ConsecutiveLastJunk + 1 : 0;
            m_LastJunkTemplate = template;
            m_JunkQueue.Add(junk);
        }

        for (int i = 0; i < m_JunkQueue.Count; i++)
        {
            if (i == 0)
                m_JunkQueue[i].MoveTo(m_JunkQueueFinalPos.LocalPosition);
            else
                m_JunkQueue[i].MoveToX((1 - i) * m_NodeGridSize);
        }
    }

    JunkNode? _DrawNextJunk()
    {
        m_CurrentJunkTypes.StartMaskSession();
        // The limit falls from 8 at difficulty 2 to 3 at 15. The counter is 0 for the first item
        // of a run and has to exceed the limit, so a limit of 8 ends a run at ten items.
        int runLimit = Math.Max(3, 8 - m_JunkDifficulty / 3);
        if (m_LastJunkTemplate != null && m_ConsecutiveLastJunk > runLimit)
        {
            m_CurrentJunkTypes.SetMaskForItem(m_LastJunkTemplate, 0);
            // Forgetting the template also skips the repeat roll below, which would return it in
            // spite of the mask.
            m_LastJunkTemplate = null;
        }

        // 13 in 15 at difficulty 2, and 0 from 15 on, where the weighted pick alone decides.
        float repeatChance = 1 - m_JunkDifficulty / 15f;
        if (repeatChance > 0 && m_LastJunkTemplate != null && Game.rng.Roll(repeatChance))
            return m_LastJunkTemplate;

        float roll = Game.rng.NextFloat();
        if (m_CurrentJunkTypes.Pick(roll) is { } template)
            return template;

        // The only template in play has had too long a run, but there is nothing else.
        m_CurrentJunkTypes.StopMaskSession();
        return m_CurrentJunkTypes.Pick(roll);
    }

    /// <summary>Brings templates into play, a recyclable one and an unrecyclable one by turns.</summary>
    void _PickJunkTypeForDifficulty()
    {
        while (m_CurrentJunkTypes.Count < m_JunkDifficulty && m_AllJunkTypes.Count > 0)
        {
            var wanted = m_CurrentJunkTypes.Count % 2 == 0 ? _DrawRecyclableType() : JunkType.Other;
            var template = _TakeTemplate(wanted);
            // If no template of the drawn kind fits this difficulty, an Other one takes its turn.
            if (template == null && wanted != JunkType.Other)
                template = _TakeTemplate(JunkType.Other);
            if (template == null)
                return;

            Log.Info($"RecycleMinigame add {template.junkType}");
            m_CurrentJunkTypes.Add(template);
        }
    }

    JunkType _DrawRecyclableType()
    {
        // Refilled only when empty, so each three draws give Can, Glass and Pet once, in random
        // order.
        if (m_OpeningTypes.Count == 0)
            m_OpeningTypes.AddRange([JunkType.Can, JunkType.Glass, JunkType.Pet], 1);
        return m_OpeningTypes.PickAndRemove(Game.rng.NextFloat());
    }

    JunkNode? _TakeTemplate(JunkType type)
    {
        m_AllJunkTypes.StartMaskSession();
        for (int i = m_AllJunkTypes.Count - 1; i >= 0; i--)
        {
            var template = m_AllJunkTypes.Items[i];
            if (template.leastDifficulty > m_JunkDifficulty || template.junkType != type)
                m_AllJunkTypes.SetMaskAt(i, 0);
        }

        // Null when the masks leave nothing. Removal keeps a template from coming into play twice.
        return m_AllJunkTypes.PickAndRemove(Game.rng.NextFloat());
    }
}
