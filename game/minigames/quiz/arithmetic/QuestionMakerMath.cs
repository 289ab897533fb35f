/// <summary>Asks for a sum, a difference or a product.</summary>
public sealed class QuestionMakerMath : QuestionMaker
{
    /// <summary>The second factors of products, and the least difficulty of each.</summary>
    public static readonly IReadOnlyDictionary<int, float> NumberDifficultyTable = new Dictionary<int, float>
    {
        [0] = 0, [1] = 0, [10] = 1, [2] = 1, [3] = 1, [5] = 2, [4] = 2, [6] = 3,
        [7] = 3, [8] = 4, [9] = 5, [11] = 6, [12] = 7, [13] = 8, [14] = 8, [15] = 8,
    };

    internal Label m_QuestionText = null!;

    /// <summary>From the difficulty to the largest operand.</summary>
    internal Curve m_NumberRangePlusMinus = null!;

    /// <summary>From the difficulty to the largest first factor.</summary>
    internal Curve m_NumberRangeMult = null!;
    internal Dictionary<Mode, float> m_ModeDiff = new() { [Mode.Plus] = 1, [Mode.Minus] = 2, [Mode.Mult] = 3 };
    internal Dictionary<Mode, float> m_ModeWeight = new() { [Mode.Plus] = 1, [Mode.Minus] = 1, [Mode.Mult] = 1 };

    /// <summary>
    /// Both pickers are filled once in OnCreate; Make masks them for the current difficulty before
    /// it picks.
    /// </summary>
    readonly WeightedPickupWithDifficulty<Mode> m_QuestionTypePicker = new();
    readonly WeightedPickupWithDifficulty<int> m_NumberForMult2 = new();

    public enum Mode
    {
        Plus,
        Minus,
        Mult,
    }

    /// <summary>
    /// Adds wrong answers to a list that holds the right one: likely slips first, then any numbers. It may overfill the list.
    /// </summary>
    public static void GenerateDummyAnswer(List<int> output, int rightAnswer, int junkNumberRange, float difficulty, int choiceCount)
    {
        // A slip of 0 adds only the number above, 1 only the number below and 2 both; other draws
        // add neither.
        if (difficulty >= 3)
        {
            int slip = FixedRandomTable.GetNextInt(5);
            if (slip is 0 or 2)
                output.Add(rightAnswer + 1);
            if (slip is 1 or 2)
                output.Add(rightAnswer - 1);
        }

        // From 11 up there are at least two digits to swap; 10 could only turn into 01, which
        // reads as 1.
        if (Math.Abs(rightAnswer) > 10)
            _AddSwappedDigits(output, rightAnswer);
        // No duplicate check is needed, as neither a slip nor swapped digits can equal the negated
        // answer. Zero is left out because its negative is the answer itself.
        if (rightAnswer != 0 && FixedRandomTable.RollChance(0.5f))
            output.Add(-rightAnswer);

        int repeats = 0;
        // Draws until the list is full. Every fourth repeat widens the range, so the loop can end
        // even when the range holds too few numbers; the added 2 lets a range of 0 grow, to 2, 6
        // and then 14.
        while (output.Count < choiceCount)
        {
            int number = FixedRandomTable.GetRange(rightAnswer < 0 ? -junkNumberRange : 0, junkNumberRange);
            if (!output.Contains(number))
                output.Add(number);
            else if (++repeats % 4 == 0)
                junkNumberRange = 2 * junkNumberRange + 2;
        }
    }

    public override void OnOpen() => m_QuestionText.Text = "";

    public override void Make(List<Answer> answer)
    {
        m_QuestionTypePicker.ApplyDifficultyMask(difficulty);
        var mode = m_QuestionTypePicker.Pick(rng.NextFloat());
        int range = Maths.RoundToInt((mode == Mode.Mult ? m_NumberRangeMult : m_NumberRangePlusMinus).Evaluate(difficulty));
        // The upper bound is exclusive, so the operand can reach the range itself.
        int a = rng.Range(0, range + 1);
        if (mode == Mode.Mult)
        {
            m_NumberForMult2.ApplyDifficultyMask(difficulty);
            int b = m_NumberForMult2.Pick(rng.NextFloat());
            m_QuestionText.Text = $"{a} x {b} = ?";
            // The floor of 10 matters for small products: 0 x 5 would leave no room for wrong
            // numbers, while 7 x 8 gives a range of 112.
            AddNumberAnswers(answer, a * b, Math.Max(2 * a * b, 10), difficulty);
        }
        else
        {
            int b = rng.Range(0, range + 1);
            m_QuestionText.Text = mode == Mode.Plus ? $"{a} + {b} = ?" : $"{a} - {b} = ?";
            // Twice the range covers the largest sum; differences run from minus the range to the
            // range.
            AddNumberAnswers(answer, mode == Mode.Plus ? a + b : a - b, 2 * range, difficulty);
        }
    }

    /// <summary>Appends the right number and its wrong companions.</summary>
    internal static void AddNumberAnswers(List<Answer> answer, int right, int junkNumberRange, float difficulty)
    {
        List<int> numbers = [right];
        GenerateDummyAnswer(numbers, right, junkNumberRange, difficulty, ChoiceCount);
        answer.AddRange(numbers.Select(number => new Answer(number)));
    }

    protected override void OnCreate()
    {
        m_QuestionTypePicker.Initialize(m_ModeDiff, m_ModeWeight);
        m_NumberForMult2.Initialize(NumberDifficultyTable);
    }

    static void _AddSwappedDigits(List<int> output, int rightAnswer)
    {
        // The caller passes only numbers beyond 10 in size, so this list is not empty and the
        // unseeded Aggregate below does not throw.
        List<int> digits = [];
        for (int rest = Math.Abs(rightAnswer); rest > 0; rest /= 10)
            digits.Add(rest % 10);

        // A draw of 0 or 1 gives no try, 2 gives one and 3 gives two.
        for (int tries = FixedRandomTable.GetNextInt(4) - 1; tries > 0; tries--)
        {
            List<int> shuffled = [.. digits];
            FixedRandomTable.Instance.ShuffleList(shuffled);
            // Leading zeros drop out and the sign is kept: -120 shuffled to 0, 1, 2 becomes -12.
            int number = Math.Sign(rightAnswer) * shuffled.Aggregate((sum, digit) => sum * 10 + digit);
            if (!output.Contains(number))
                output.Add(number);
        }
    }
}
