using Tobrel.Collections;

/// <summary>A weighted picker whose entries unlock as a game's difficulty rises.</summary>
public sealed class WeightedPickupWithDifficulty<T>
    where T : notnull
{
    public readonly WeightedPickup<T> picker = new();

    /// <summary>The least difficulty of each entry.</summary>
    public Dictionary<T, float>? diffTable;

    public int Count => picker.Count;

    /// <summary>Adds the table's entries, in its order, to those already held. An entry without a weight gets 1.</summary>
    public void Initialize(IReadOnlyDictionary<T, float> table, IReadOnlyDictionary<T, float>? weightTable = null)
    {
        diffTable = new Dictionary<T, float>(table);
        foreach (var item in table.Keys)
            picker.Add(item, weightTable?.GetValueOrDefault(item, 1) ?? 1);
    }

    public void Clear() => picker.Clear();

    /// <summary>Starts a fresh mask that rules out every entry above the difficulty. It stays on after a draw.</summary>
    public void ApplyDifficultyMask(float diff)
    {
        picker.StartMaskSession();
        for (int i = picker.Count - 1; i >= 0; i--)
        {
            if ((diffTable?.GetValueOrDefault(picker.Items[i]) ?? 0) > diff)
                picker.SetMaskAt(i, 0);
        }
    }

    public void RemoveDifficultyMask() => picker.StopMaskSession();

    public void SetMaskAt(int index, float mask) => picker.SetMaskAt(index, mask);

    public void SetMaskForItem(T item, float mask) => picker.SetMaskForItem(item, mask);

    public int PickIndex(float rng) => picker.PickIndex(rng);

    public T? Pick(float rng) => picker.Pick(rng);

    public T? GetItemAt(int index) => picker.GetItemAt(index);
}
