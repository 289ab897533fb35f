/*
 * Has ShelfSolver play the shelf-sorting game, to show that its deals can be won and that its
 * scoring and lighting hold. Solve turns the solver's list of shelf indexes into clicks in order,
 * so it must run on the board as it stands.
 */
using Minigame;
using Pellimor.Playtest;

namespace Pellimor.Tests;

public sealed class StoreTests : MinigameTest
{
    [Fact]
    public void EveryBoardOfEveryDifficultyCanBeSolved()
    {
        var game = Start<StoreMinigame>("storeSort", extraSeconds: 200);
        for (int board = 1; board <= 14; board++)
        {
            for (int deal = 0; deal < 25; deal++)
            {
                // Deals a new board without completing the old one, which is why the report below
                // counts only the boards that were solved.
                game.ANIM_NextPage();
                Assert.All(game.m_ShelfNodes, shelf => Assert.True(shelf.GetConsecutiveTopItemCount() < 3));
                Assert.NotNull(ShelfSolver.Solve(game));
            }

            Solve(game);
            Assert.EndsWith($"Sets completed: {board}", game.GetScoreReport());
            Hurry(1.2f);
        }
    }

    [Fact]
    public void DealingEndsEvenWhenTheOnlyShelfRefusesAThirdAlike()
    {
        var store = Controller.m_StoreMinigame;
        // Cut down before opening, because the board is dealt by the start of the lead-in. A deal
        // that went on looking for room would never return.
        store.m_ShelfNodes = store.m_ShelfNodes[..3];
        Open<StoreMinigame>("storeSort");

        Assert.True(store.m_ShelfNodes[0].IsCompleted);
    }

    [Fact]
    public void OnlyTheSelectedShelfIsLitOnTheFirstBoard()
    {
        var game = Start<StoreMinigame>("storeSort");

        // The lit boxes are counted under the clue's parent: as many as the alike items on top of
        // the selected shelf, and none elsewhere.
        Assert.All(game.m_ShelfNodes, shelf => Assert.Equal(
            shelf.IsSelected ? shelf.GetConsecutiveTopItemCount() : 0, shelf.m_SelectClue.Transform.Parent!.GetAllInChildren<Box>().Count));
    }

    [Fact]
    public void AGameThatEndedOnABoardDoesNotSwallowTheNextOnesFirstMoves()
    {
        var game = Start<StoreMinigame>("storeSort");
        Solve(game);
        game.Close();

        Start<StoreMinigame>("storeSort");
        Solve(game);
        Assert.Equal(500 + 2500, game.Score);
    }

    static void Solve(StoreMinigame game) => ShelfSolver.Solve(game)!.ForEach(shelf => Click(game.m_ShelfNodes[shelf]));
}
