// Where the goals come from.
public sealed partial class MakeGarlandMinigame
{
    /// <summary>Patterns and their least difficulty. J is jasmine, R rak, U jumpy and F a colour flower: rose or marigold.</summary>
    static readonly Dictionary<string, float> s_Patterns = new()
    {
        ["JRRF"] = 0, ["RRF"] = 0,
        ["RRFRF"] = 1, ["RRFRRF"] = 1, ["RRFFRF"] = 1,
        ["FFRRF"] = 2, ["FFFRF"] = 2, ["RRRFJF"] = 2,
        ["JJRRF"] = 3, ["RRRRFU"] = 3, ["JFJRRF"] = 3,
        ["JJRRFU"] = 4, ["FRRRF"] = 4, ["JJFRF"] = 4,
        ["JJFF"] = 5, ["JJFRRF"] = 5, ["RRFJFF"] = 5,
        ["JFFRRF"] = 6, ["JJJFRF"] = 6, ["FJFF"] = 6,
        ["FJJFRF"] = 7, ["RRJFRF"] = 7, ["RFFFF"] = 7,
        ["JJRRRU"] = 8, ["RRRU"] = 8, ["JJRFRU"] = 8, ["JJUU"] = 8, ["JJRRU"] = 8,
    };

    readonly WeightedPickupWithDifficulty<string> m_GoalSets = new();
    int m_LastGoalSet = -1;

    void _NewGoal()
    {
        int difficulty = m_FlowerInserted / m_DiffPerFlowerInserted + 1;
        if (difficulty != m_Difficulty)
            Log.Info($"Entering difficulty {difficulty}");
        m_Difficulty = difficulty;

        if (m_GoalSets.Count == 0)
            m_GoalSets.Initialize(s_Patterns);
        m_GoalSets.ApplyDifficultyMask(m_Difficulty);
        m_GoalSets.SetMaskAt(m_LastGoalSet, 0);
        m_LastGoalSet = m_GoalSets.PickIndex(Game.rng.NextFloat());
        _ExpandPattern(m_GoalSets.GetItemAt(m_LastGoalSet)!);

        m_GoalGarland.Set(m_Goal);
        foreach (var flower in m_GoalGarland.AllNodes)
            flower.template.Rock();
    }

    /// <summary>Spells the pattern out in flowers, straying from it more as the difficulty rises.</summary>
    void _ExpandPattern(string pattern)
    {
        var rng = Game.rng;
        var colour = Flower.None;
        m_Goal.Clear();
        for (int i = 0; i < pattern.Length; i++)
        {
            bool isLast = i == pattern.Length - 1;
            char letter = pattern[i] switch
            {
                'R' when m_Difficulty >= 5 && rng.Roll(0.2f) => 'J',
                'F' when m_Difficulty >= 5 && isLast && rng.Roll(0.3f) => 'U',
                var other => other,
            };
            switch (letter)
            {
                case 'J':
                    m_Goal.Add(Flower.Jasmine);
                    break;
                case 'U':
                    m_Goal.Add(Flower.Jumpy);
                    break;
                case 'R':
                    m_Goal.Add(Flower.Rak);
                    if (m_Difficulty >= 3 && !isLast && pattern[i + 1] == 'R' && rng.Roll(0.3f))
                        i++;
                    break;
                case 'F':
                    if (colour == Flower.None)
                        colour = rng.Roll(0.5f) ? Flower.Marigold : Flower.Rose;
                    m_Goal.Add(colour);
                    break;
            }

            if (letter != 'F' && m_Difficulty >= 4 && rng.Roll(0.5f))
                colour = Flower.None;
        }
    }
}
