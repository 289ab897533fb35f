/*
 * Fills a grid of tiles with random shapes so that touching sides agree, then covers one tile and
 * offers tiles to fill the gap. Make first draws the sprites and colours for this question, since
 * _FillGrid and the wrong answers pick from them. The right answer is a copy of the covered tile;
 * wrong ones are copies with one side or all sides drawn again. Tiles are compared by their code,
 * which leaves out the look of sides without a neighbour.
 */
using Tobrel.Collections;
using Tile = IqTestGeometryTile;

/// <summary>Shows tiles whose touching sides match, one of them covered, and asks for the tile that fits the gap.</summary>
public sealed class QuestionMakerGeometryTile : QuestionMaker
{
    const int TilesPerRow = 2;
    const int WrongAnswerTries = 10;
    const float AnswerScale = 0.7f;

    internal Sprite[] m_AllSprites = [];

    /// <summary>The first three are used from the start; the rest join in this order.</summary>
    internal Rgba[] m_AllColors = [];

    /// <summary>Row by row.</summary>
    internal Tile[] m_AllTiles = [];
    internal UiTransform m_PunchTile = null!;

    readonly WeightedPickup<Sprite> m_SpritePicker = new();
    readonly WeightedPickup<Sprite> m_ChosenSprites = new();
    readonly WeightedPickup<Rgba> m_ColorPicker = new();

    public override void OnOpen()
    {
    }

    public override void Make(List<Answer> answer)
    {
        _ChoosePalette();
        _FillGrid();
        var asked = m_AllTiles[rng.Range(0, m_AllTiles.Length)];
        m_PunchTile.Position = asked.Transform.Position;
        answer.Add(_ToAnswer(asked.Copy(Transform)));

        float nearMissChance = difficulty * 0.125f + 0.15f;
        if (FixedRandomTable.RollChance(nearMissChance))
        {
            var tile = asked.Copy(Transform);
            // Only a side that counts is changed, as a change elsewhere would leave the code the
            // same. The old sprite may still be drawn again, and _AddIfNew then drops the tile.
            rng.PickOneFromArray(tile.SignificantSides, out int side);
            tile.SetSpriteAtIndex(side, _DrawSprite());
            _AddIfNew(answer, tile);
        }

        if (FixedRandomTable.RollChance(nearMissChance))
        {
            var tile = asked.Copy(Transform);
            // Any side may be drawn here, so a change to one that does not count yields no new
            // answer.
            tile.SetColorAtIndex(rng.Range(0, Tile.SideCount), _DrawColor());
            _AddIfNew(answer, tile);
        }

        for (int i = 0; i < WrongAnswerTries && answer.Count < ChoiceCount; i++)
        {
            var tile = asked.Copy(Transform);
            foreach (int side in (int[])[Tile.Up, Tile.Down, Tile.Left, Tile.Right])
                _Randomize(tile, side);
            _AddIfNew(answer, tile);
        }

        while (answer.Count < ChoiceCount)
            answer.Add(_ToAnswer(asked.Copy(Transform)));
    }

    static Answer _ToAnswer(Tile tile)
    {
        tile.Transform.LocalScale = new Vec3(AnswerScale);
        return new Answer(tile.GetCode(), transform: tile.Transform);
    }

    static void _AddIfNew(List<Answer> answer, Tile tile)
    {
        var candidate = _ToAnswer(tile);
        // The tile is already a copy in the scene, so a repeat must be destroyed and not just left
        // out.
        if (answer.Contains(candidate))
            Helper.DestroyObject(tile.SceneObject);
        else
            answer.Add(candidate);
    }

    void _ChoosePalette()
    {
        // Difficulty 5 gives five colours and five sprites, or as many as there are.
        int variety = (int)(difficulty * 0.5f) + 3;
        m_ColorPicker.Clear();
        m_ColorPicker.AddRange(m_AllColors.Take(variety), 1);
        m_SpritePicker.Clear();
        m_SpritePicker.AddRange(m_AllSprites, 1);
        m_ChosenSprites.Clear();
        while (m_ChosenSprites.Count < variety && m_SpritePicker.Count > 0)
            m_ChosenSprites.Add(m_SpritePicker.PickAndRemove(rng.NextFloat())!);
    }

    void _FillGrid()
    {
        // The order matters: the tiles above and to the left must be finished before their sides
        // are copied. Tile 3 takes its top from the bottom of tile 1 and its left from the right
        // of tile 2.
        foreach (var (i, tile) in m_AllTiles.Index())
        {
            if (i >= TilesPerRow)
                (tile.upSprite, tile.upColor) = (m_AllTiles[i - TilesPerRow].downSprite, m_AllTiles[i - TilesPerRow].downColor);
            else
                _Randomize(tile, Tile.Up);

            if (i % TilesPerRow > 0)
                (tile.leftSprite, tile.leftColor) = (m_AllTiles[i - 1].rightSprite, m_AllTiles[i - 1].rightColor);
            else
                _Randomize(tile, Tile.Left);

            _Randomize(tile, Tile.Right);
            _Randomize(tile, Tile.Down);
        }
    }

    void _Randomize(Tile tile, int side)
    {
        tile.SetSpriteAtIndex(side, _DrawSprite());
        tile.SetColorAtIndex(side, _DrawColor());
    }

    Sprite? _DrawSprite() => m_ChosenSprites.Pick(rng.NextFloat());

    Rgba _DrawColor() => m_ColorPicker.Pick(rng.NextFloat());
}
