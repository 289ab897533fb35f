using Tobrel.UI;

namespace UI;

/// <summary>The door of an activity that costs money: shows the price, and lets in only who can pay it.</summary>
public abstract class StaticActionPrePopup : DialogBase
{
    internal Label m_CostText = null!;
    internal BlinkingGraphics m_CostFlash = null!;

    InterDayScene? m_Parent;
    int m_EnterCost;

    public abstract int GetUsageCost();

    /// <summary>Whether the price asked when the door was opened can be paid.</summary>
    public bool CanPay => GameController.HasEnoughMoneyFor(m_EnterCost);

    public void OpenSession(InterDayScene scene)
    {
        m_Parent = scene;
        m_EnterCost = GetUsageCost();
        m_CostText.Text = LocalizationService.TransformStringFormattable(
            ":$Screen/NetCafe.EnterCost$:Cost {0}", GameHelper.PrintResource(Game.Currency.Money, m_EnterCost));
        Open();
    }

    /// <summary>Warns, and returns true, when the price is too high.</summary>
    public bool FailedIfNotEnoughMoney()
    {
        if (CanPay)
        {
            return false;
        }

        UiAudio.Play(UiAudio.Event.Warning);
        m_CostFlash.PlayFor(1f);
        return true;
    }

    public void TrySendActionToParent(string action)
    {
        if (!FailedIfNotEnoughMoney())
        {
            m_Parent?.OnInterDayAction(action);
            Close();
        }
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }
}
