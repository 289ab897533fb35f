/*
 * Displays the item last given to SetItem and, when its button is clicked, passes that item to the
 * parent widget after running any custom action.
 */
using Tobrel.UI;

namespace UI;

/// <summary>One slot that shows an item, perhaps with its amount and a mark.</summary>
public sealed class ItemStorageWidgetSlot : Component
{
    internal Image m_Icon = null!;
    internal Label? m_AmountText;
    internal SelectableButton? m_ButtonPart;
    internal Image? m_CheckIcon;

    /// <summary>Drawn behind the icon, and only with one.</summary>
    internal Graphic? m_Tile;

    ItemStorageWidget? m_Parent;
    ItemInstance m_LastItem;
    Action? m_CustomOnClick;

    /// <summary>
    /// Takes effect inside SetItem, so set it first; a later change shows up with the next item.
    /// </summary>
    public bool DisplayAmountText { get; set; }

    public ItemInstance Item => m_LastItem;

    public Image ImageNode => m_Icon;

    public void SetItem(ItemInstance item)
    {
        m_LastItem = item;
        m_Icon.Enabled = !item.IsEmpty;
        m_Tile?.Enabled = !item.IsEmpty;
        m_AmountText?.Enabled = !item.IsEmpty && DisplayAmountText;
        // An empty slot keeps its old sprite and amount text, hidden by the flags above, until the
        // next real item overwrites them.
        if (item.IsEmpty)
            return;
        m_Icon.Sprite = item.IconSprite;
        m_AmountText?.Text = $"x{item.amount}";
    }

    public void SetCheckedState(bool on) => m_CheckIcon?.Enabled = on;

    public void SetParentWidget(ItemStorageWidget? widget) => m_Parent = widget;

    public void SetCustomOnClick(Action? action) => m_CustomOnClick = action;

    protected override void OnCreate() => m_ButtonPart?.onButtonClick += _OnClick;

    void _OnClick(SelectableButton button)
    {
        m_CustomOnClick?.Invoke();
        // An empty slot reports its click too, with an empty item. A parent that has been
        // destroyed is skipped.
        m_Parent.IfAlive()?.OnSlotClicked(this, m_LastItem);
    }
}
