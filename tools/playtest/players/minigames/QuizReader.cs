/*
 * Tells whether an answer button fits a quiz question, going by texts, sprites, colours and
 * positions. Sums, number rows, clocks and item counts are worked out and compared with the
 * button, while tiles and sequences are tested against what surrounds the gap.
 * MinigamePlayer.Answer tries the buttons in turn and takes the first that fits, so a kind of
 * question not listed here ends in a failure there.
 */
using System.Globalization;
using Minigame;
using Tile = IqTestGeometryTile;

namespace Pellimor.Playtest;

/// <summary>Works out quiz questions as a person must: from what is on the screen, without looking under a cover.</summary>
static class QuizReader
{
    public static bool Fits(QuestionMaker question, SelfStudyAnswerButton answer) => question switch
    {
        QuestionMakerMath sum => answer.m_TextPart.Text == Print(Calculate(sum.m_QuestionText.Text)),
        QuestionMakerNumberSequence row => answer.m_TextPart.Text == Print(Continue(row)),
        QuestionMakerClock clocks => Read(clocks.m_QuestionClock) == Read(answer.GetInChildren<IqTestClock>()!),
        QuestionMakerItemConsistency grid => answer.m_SpritePart.Sprite == Uncounted(grid),
        QuestionMakerGeometryTile tiles => Fits(tiles, answer.GetInChildren<Tile>()!),
        QuestionMakerGeometrySequence square => Fits(square, answer.GetInChildren<GeometrySequenceLine>()!),
        _ => false,
    };

    static int Parse(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static string Print(int number) => number.ToString(CultureInfo.InvariantCulture);

    static bool IsUnder(Component widget, Component cover) => Vec3.Distance(widget.Transform.Position, cover.Transform.Position) < 2f;

    static int Calculate(string sum)
    {
        string[] words = sum.Split(' ');
        var (a, b) = (Parse(words[0]), Parse(words[2]));
        return words[1] == "+" ? a + b : words[1] == "-" ? a - b : a * b;
    }

    static int Continue(QuestionMakerNumberSequence row)
    {
        var numbers = row.m_NumberContainer.GetAllInChildren<Label>();
        int hidden = numbers.FindIndex(number => number.GetInChildren<Box>() != null);
        var seen = numbers.Index().Where(number => number.Index != hidden).Select(number => (number.Index, Value: Parse(number.Item.Text)));
        var (first, last) = (seen.First(), seen.Last());
        // The steps are taken to be equal, so the first and last seen numbers give the hidden one:
        // for 3, ?, 11 it is 3 + 1 * 8 / 2 = 7. A hidden first number works too, as its distance
        // is then negative.
        return first.Value + (hidden - first.Index) * (last.Value - first.Value) / (last.Index - first.Index);
    }

    static string Read(IqTestClock clock)
    {
        if (clock.m_DigitalRoot.ActiveSelf)
        {
            return clock.m_DigitalText.Text;
        }

        int minute = Maths.RoundToInt(Clockwise(clock.m_MinuteHand) / 6f) % 60;
        // The hour hand creeps on with the minutes, so their share comes off before rounding: at
        // 3:30 it stands at 105 degrees, and 3.5 - 0.5 = 3. Twelve reads as 0.
        int hour = Maths.RoundToInt(Clockwise(clock.m_HourHand) / 30f - minute / 60f) % 12;
        return $"{hour}:{minute:00}";

        // The 0.01 keeps a hand that is a hair short of upright, say at -0.001, from wrapping
        // round to 359.999.
        static float Clockwise(Transform hand) => Maths.Repeat(MathF.Atan2(hand.Right.X, hand.Right.Y) * Maths.RadToDeg + 0.01f, 360f);
    }

    /// <summary>The one item of which the legend promises one more than can be seen, if all the others add up.</summary>
    static Sprite? Uncounted(QuestionMakerItemConsistency grid)
    {
        var seen = grid.m_AllTiles.Where(cell => !IsUnder(cell, grid.m_PunchTile)).Select(cell => cell.Sprite).ToList();
        // The first character of each count is skipped before parsing. A legend of 4 with 3 in
        // sight leaves a gap of 1.
        var gaps = grid.m_ItemCountContainer.GetAllInChildren<ItemConsistencyItemCountDisplay>()
            .Select(line => (line.m_Icon.Sprite, Gap: Parse(line.m_Text.Text[1..]) - seen.Count(item => item == line.m_Icon.Sprite)))
            .Where(line => line.Gap != 0)
            .ToList();
        return gaps is [(var item, 1)] ? item : null;
    }

    static bool Fits(QuestionMakerGeometryTile tiles, Tile candidate)
    {
        // The tiles lie in two rows of two, so flipping bit 0 of the index gives the neighbour
        // beside the gap, and bit 1 the one above or below. Gap 2 is matched on its right with
        // tile 3 and above with tile 0.
        int gap = Array.FindIndex(tiles.m_AllTiles, tile => IsUnder(tile, tiles.m_PunchTile));
        return Touches(gap % 2 == 0 ? Tile.Right : Tile.Left, tiles.m_AllTiles[gap ^ 1])
            && Touches(gap < 2 ? Tile.Down : Tile.Up, tiles.m_AllTiles[gap ^ 2]);

        bool Touches(int side, Tile neighbour)
        {
            var (own, other) = (candidate.GetSide(side)!, neighbour.GetSide((side + 2) % Tile.SideCount)!);
            return own.Sprite == other.Sprite && own.Color == other.Color;
        }
    }

    /// <summary>
    /// The candidate takes the place of the last line: at each position its sprite must differ from
    /// those at the same position in the earlier lines.
    /// </summary>
    static bool Fits(QuestionMakerGeometrySequence square, GeometrySequenceLine candidate) =>
        candidate.m_Widgets.Index().All(shape => square.m_Lines[..^1].All(line => line.m_Widgets[shape.Index].Sprite != shape.Item.Sprite));
}
