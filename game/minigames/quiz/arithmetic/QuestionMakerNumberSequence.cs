/// <summary>Shows a row of evenly spaced numbers and asks for the covered one.</summary>
public sealed class QuestionMakerNumberSequence : QuestionMaker
{
    const int TermCount = 12;

    /// <summary>The steps between numbers, and the least difficulty of each.</summary>
    public static readonly IReadOnlyDictionary<int, float> LinearNumberDifficultyTable = new Dictionary<int, float>
    {
        [1] = 0, [2] = 1, [3] = 4, [5] = 5, [10] = 6, [4] = 6, [6] = 7, [9] = 8, [7] = 9, [8] = 9,
    };

    internal UiTransform m_NumberContainer = null!;
    internal Label m_NumberTemplate = null!;
    internal UiTransform m_QuestionPlateTemplate = null!;
    internal Dictionary<SeqType, float> m_SeqDiff = new() { [SeqType.Linear] = 1, [SeqType.LinearDown] = 3 };

    readonly List<Label> m_UsingNumbers = [];
    readonly WeightedPickupWithDifficulty<SeqType> m_SeqTypePicker = new();
    readonly WeightedPickupWithDifficulty<int> m_SimpleNumberPicker = new();
    /// <summary>
    /// Copied from the template on the first question and then moved from number to number.
    /// </summary>
    UiTransform? m_QuestionPlate;

    public enum SeqType
    {
        Linear,
        LinearDown,
    }

    public override void OnOpen()
    {
        Helper.HideTemplateIfInternal(m_NumberTemplate, this);
        Helper.HideTemplateIfInternal(m_QuestionPlateTemplate, this);
        m_SeqTypePicker.Initialize(m_SeqDiff);
        m_SimpleNumberPicker.Initialize(LinearNumberDifficultyTable);
    }

    public override void Make(List<Answer> answer)
    {
        int count = difficulty >= 4 && rng.Roll(0.3f) ? 6 : 5;
        m_SeqTypePicker.ApplyDifficultyMask(difficulty);
        m_SimpleNumberPicker.ApplyDifficultyMask(difficulty);
        bool isFalling = m_SeqTypePicker.Pick(rng.NextFloat()) == SeqType.LinearDown;
        int step = m_SimpleNumberPicker.Pick(rng.NextFloat());
        float spread = 2 * (difficulty - 4);
        // Up to difficulty 4 the terms are plain multiples of the step. At 6 the offset lies
        // between -4 and 4, so -3 with a step of 2 gives -1, 1, 3 and so on.
        int offset = difficulty > 4 ? (int)rng.Range(-spread, spread) : 0;

        var terms = Enumerable.Range(1, TermCount).Select(i => offset + i * step).ToList();
        if (isFalling)
            terms.Reverse();

        // Easy rows keep to the smallest terms and ask for their last number.
        int shift = rng.Range(0, (int)difficulty);
        // With five numbers, a shift of up to 3 gives terms 1 to 5, rising from index 0 or falling
        // from index 7. A shift of 7 gives terms 5 to 9 either way, from index 4 or 3. The clamp
        // keeps the row inside the twelve terms.
        int first = Math.Clamp(isFalling ? 15 - shift - count : shift - 3, 0, TermCount - count);
        var numbers = terms.GetRange(first, count);
        // With five numbers, draws of 0 to 2 ask for the last one, 3 for the fourth, and 6 or more
        // for the first.
        int asked = Math.Clamp(count + 1 - rng.Range(0, (int)difficulty), 0, count - 1);

        // An offset can push the whole row below zero; the range then becomes 0, which
        // GenerateDummyAnswer widens by itself.
        QuestionMakerMath.AddNumberAnswers(answer, numbers[asked], 2 * Math.Max(0, numbers.Max()), difficulty);
        _DisplayQuestion(numbers, asked);
    }

    void _DisplayQuestion(List<int> numbers, int markIndex)
    {
        // The plate first leaves its old number, which a shorter row would destroy.
        m_QuestionPlate ??= m_QuestionPlateTemplate.Copy(Transform);
        m_QuestionPlate.SetParent(Transform, keepWorld: true);
        m_QuestionPlate.SceneObject.SetActive(false);

        Helper.AdjustUiTemplateInstances(m_UsingNumbers, m_NumberTemplate, m_NumberContainer, "Q", numbers.Count);
        // The covered number is written too; Answer formats the row just as it formats the
        // choices.
        for (int i = 0; i < numbers.Count; i++)
            m_UsingNumbers[i].Text = new Answer(numbers[i]).text;

        m_QuestionPlate.SetParent(m_UsingNumbers[markIndex].Transform, keepWorld: true);
        m_QuestionPlate.SceneObject.SetActive(true);
        Helper.ExpandRectTransformOnParent(m_QuestionPlate);
    }
}
