/// <summary>Some units of one kind of goods. Only the id and the amount are saved.</summary>
public struct ItemInstance(string? id, int amount)
{
    public string? id = id;
    public int amount = amount;

    /// <summary>Null for an unknown id. Looked up on use, so that a value read from a save has its row too.</summary>
    public readonly ItemData? itemData => GameDatabase.GetItemData(id);
    public readonly bool IsEmpty => amount <= 0 || itemData == null;
    public readonly Sprite? IconSprite => itemData?.IconSprite;

    public static ItemInstance From(string? id) => new(id, 1);

    /// <summary>An amount of 0 or less makes this the empty value. Without a row nothing changes.</summary>
    public void SetAmount(int n)
    {
        if (itemData != null)
        {
            this = n > 0 ? new ItemInstance(id, n) : default;
        }
    }

    public void AddAmount(int change) => SetAmount(amount + change);

    public readonly bool IsSameItemWith(ItemInstance other) => !IsEmpty && id == other.id;
}
