using Minigame;

namespace Pellimor.Playtest;

/// <summary>Finds a short way, though not always the shortest, to sort the store's shelves.</summary>
static class ShelfSolver
{
    const int Capacity = StoreShelfNode.Capacity;

    /// <returns>The shelves to click, in order; null if the board cannot be solved.</returns>
    public static List<int>? Solve(StoreMinigame game)
    {
        // A stack is a string with a letter for each item, from the bottom up. The hand is the last stack.
        string[] start =
        [
            .. game.m_ShelfNodes.Select(shelf =>
                string.Concat(Enumerable.Range(0, shelf.TopIndex + 1).Select(i => Letter(shelf.GetItemTypeAtIndex(i))))),
            new string(Letter(game.HandItemType), game.CurrentHandItemCount),
        ];
        HashSet<string> seen = [Key(start)];
        PriorityQueue<(string[] Stacks, List<int> Clicks), int> open = new([((start, []), 0)]);
        while (open.TryDequeue(out var state, out _))
        {
            if (state.Stacks.All(stack => stack.Length == 0 || IsCompleted(stack)))
            {
                return state.Clicks;
            }

            for (int shelf = 0; shelf < start.Length - 1; shelf++)
            {
                if (Click(state.Stacks, shelf) is { } next && seen.Add(Key(next)))
                {
                    open.Enqueue((next, [.. state.Clicks, shelf]), state.Clicks.Count + 4 * next.Sum(Runs) + Runs(next[^1]));
                }
            }
        }

        return null;
    }

    static char Letter(int type) => (char)('a' + type);

    static bool IsCompleted(string stack) => stack.Length == Capacity && Runs(stack) == 1;

    static int Runs(string stack) => stack.Where((item, i) => i == 0 || item != stack[i - 1]).Count();

    /// <summary>The order of the shelves makes no difference to what can be done.</summary>
    static string Key(string[] stacks) => string.Join(',', stacks[..^1].Order()) + '|' + stacks[^1];

    static string[]? Click(string[] stacks, int shelf)
    {
        var (stack, hand) = (stacks[shelf], stacks[^1]);
        string[] next = [.. stacks];
        if (hand.Length > 0)
        {
            int count = Math.Min(hand.Length, Capacity - stack.Length);
            (next[shelf], next[^1]) = (stack + hand[..count], hand[count..]);
            return count > 0 ? next : null;
        }

        if (stack.Length == 0 || IsCompleted(stack))
        {
            return null;
        }

        next[shelf] = stack.TrimEnd(stack[^1]);
        next[^1] = stack[next[shelf].Length..];
        return next;
    }
}
