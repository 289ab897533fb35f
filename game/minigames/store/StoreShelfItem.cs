/*
 * Holds an item's kind and sprite, and glides it to a world position once MoveTo has started the
 * timeline that Update advances.
 */
namespace Minigame;

/// <summary>One of the goods on the store's shelves.</summary>
public sealed class StoreShelfItem : Component
{
    public const float ItemMoveTime = 0.3f;

    internal Image m_SpriteDisplay = null!;

    Timeline m_Timeline = new() { lookupFunction = Timeline.Function.SmoothStep };
    Vec3 m_MoveSrc;
    Vec3 m_MoveDst;

    public int ItemType { get; private set; }

    public void Setup(int itemType, Sprite sp)
    {
        ItemType = itemType;
        m_SpriteDisplay.Sprite = sp;
    }

    public void MoveTo(Vec3 screenGlobal)
    {
        // Starts from the present position, so a call during a move redirects the item without a
        // jump.
        m_MoveSrc = Transform.Position;
        m_MoveDst = screenGlobal;
        m_Timeline.Start(ItemMoveTime);
    }

    protected override void Update()
    {
        if (m_Timeline.Update(Time.Delta))
            Transform.Position = Vec3.LerpClamped(m_MoveSrc, m_MoveDst, m_Timeline.Progress);
    }
}
