/*
 * Draws a ready square of four shapes, varies it and shows it through the four lines; the last row
 * is the right answer. Make then adds wrong rows, some with two shapes of the right row swapped
 * and others in random order, and OnResult makes the cover half transparent after a wrong answer.
 * Rows travel as lists of shape numbers from 1, which the palette turns into sprites and colours
 * and GenerateAnswerCode into the text that tells answers apart.
 */
using Tobrel.Collections;

namespace Minigame;

/// <summary>Shows a square with each shape once in every row and column, and asks for its covered last row.</summary>
public sealed class QuestionMakerGeometrySequence : QuestionMaker
{
    const int Side = 4;
    const int WrongAnswerTries = 15;

    static readonly int[] INDICES = [1, 2, 3, 4];
    static readonly Vec3 AnswerOffset = new(100, 0, 0);

    /// <summary>Finished squares, row by row.</summary>
    static readonly string[] PregenSudoku =
    [
        "1342421324313124", "3241413213242413", "3142241343211234", "1342421334212134", "1243342143122134", "4321124334122134",
    ];

    internal Sprite[] m_AllSprites = [];
    internal Rgba[] m_AllColors = [];
    internal Image m_PunchSpot = null!;

    /// <summary>From top to bottom.</summary>
    internal GeometrySequenceLine[] m_Lines = [];

    readonly WeightedPickup<string> m_PatternPicker = new();

    public static string GenerateAnswerCode(IEnumerable<int> seq) => string.Concat(seq);

    public override void OnOpen()
    {
    }

    public override void Make(List<Answer> answer)
    {
        m_PunchSpot.Alpha = 1;
        var palette = Array.ConvertAll(INDICES, k => new Shape(m_AllSprites[k - 1], m_AllColors[k - 1]));
        var board = _DrawBoard();
        for (int i = 0; i < Side; i++)
            m_Lines[i].Set(board[i], palette);

        var right = board[^1];
        _AddIfNew(answer, right, palette);
        // Difficulty 5 allows three near misses; one that repeats an earlier answer still uses up
        // its turn.
        int nearMisses = Maths.FloorToInt(difficulty * 0.5f) + 1;
        for (int i = 0; i < WrongAnswerTries && answer.Count < ChoiceCount; i++)
        {
            if (nearMisses > 0 && rng.Roll(MathF.Min(0.1f * difficulty + 0.1f, 0.6f)))
            {
                nearMisses--;
                var places = _DrawIndices(2);
                // Swaps in a copy, as the right row is needed again below. Places 1 and 3 turn
                // 3124 into 2134.
                List<int> swapped = [.. right];
                swapped.SwapIndex(places[0] - 1, places[1] - 1);
                _AddIfNew(answer, swapped, palette);
            }
            else
            {
                _AddIfNew(answer, _DrawIndices(Side), palette);
            }
        }

        while (answer.Count < ChoiceCount)
            answer.Add(_MakeAnswer(right, palette));
    }

    public override void OnResult(bool correct)
    {
        if (!correct)
            m_PunchSpot.Alpha = 0.5f;
    }

    static List<int> _DrawIndices(int count)
    {
        var left = new WeightedPickup<int>();
        left.AddRange(INDICES, 1);
        // Removing each pick keeps the numbers different, so at most four can be drawn.
        return [.. Enumerable.Range(0, count).Select(_ => left.PickAndRemove(rng.NextFloat()))];
    }

    List<List<int>> _DrawBoard()
    {
        // Filled on the first question and kept for later ones.
        if (m_PatternPicker.Count == 0)
            m_PatternPicker.AddRange(PregenSudoku, 1);

        var board = m_PatternPicker.Pick(rng.NextFloat())!.Select(digit => digit - '0').Chunk(Side).Select(row => row.ToList()).ToList();
        // Swapping whole rows or columns keeps each shape once in every row and column; staying
        // within the pairs 0-1 and 2-3 also keeps the two-by-two blocks complete.
        for (int row = 0; row < Side; row += 2)
        {
            if (rng.Roll(0.25f))
                board.SwapIndex(row, row + 1);
        }

        for (int column = 0; column < Side; column += 2)
        {
            if (rng.Roll(0.25f))
                board.ForEach(row => row.SwapIndex(column, column + 1));
        }

        return board;
    }

    void _AddIfNew(List<Answer> answer, List<int> row, Shape[] palette)
    {
        string code = GenerateAnswerCode(row);
        // Checked before a line is copied, so a repeat leaves no object behind.
        if (answer.Contains(new Answer(code)))
            return;

        Log.Info("Ans gen " + code);
        answer.Add(_MakeAnswer(row, palette));
    }

    Answer _MakeAnswer(List<int> row, Shape[] palette)
    {
        var line = m_Lines[0].Copy(Transform);
        line.Set(row, palette);
        return new Answer(GenerateAnswerCode(row), transform: line.Transform, transformOffset: AnswerOffset);
    }

    public record struct Shape(Sprite s, Rgba c);
}
