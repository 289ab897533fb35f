using Database;
using Tobrel.UI;

namespace UI;

/// <summary>One item on sale in a <see cref="CoolerDialog"/>, with its name and price.</summary>
public sealed class CoolerItemSlot : SelectableButton
{
    public string itemId = "";
    public bool isHidden;

    internal ItemStorageWidgetSlot m_HotbarSlot = null!;
    internal Label m_NameText = null!;

    CoolerDialog? m_ParentDialog;
    ItemData? m_ItemData;

    public void Setup(CoolerDialog dialog)
    {
        m_ParentDialog = dialog;
        m_ItemData = GameDatabase.GetItemData(itemId);
        var shown = m_ItemData != null && !isHidden;
        m_NameText.SceneObject.SetActive(shown);
        m_HotbarSlot.SetItem(shown ? ItemInstance.From(itemId) : default);
        UpdateText();
    }

    public void UpdateText()
    {
        if (m_ItemData != null)
        {
            // Said as a price paid: a bare sum under the goods read as what they sell for, or as free for the taking from his own box.
            m_NameText.Text = m_ItemData.LocalizedName + "\n" + LocalizationService.TransformStringFormattable(
                ":$Screen/Play.BuyFor$:Buy for {0}", GameHelper.PrintResource(Game.Currency.Money, GameHelper.GetItemSourceCost(itemId)));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalizationService.RegisterOnLanguageChanged(UpdateText, this);
    }

    protected override void OnClick()
    {
        base.OnClick();
        m_ParentDialog?.Action(itemId);
    }
}
