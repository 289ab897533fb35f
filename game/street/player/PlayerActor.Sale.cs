using Database;
using Tobrel.Audio;
using UI;

namespace Actor;

// What a sale pays, and the combo that a quick series of them builds.
public sealed partial class PlayerActor
{
    const float SaleFreezeSec = 3.5f;
    const float SaleFoulExemptionSec = 5.5f;
    const float TradeClipSec = 5f;
    const float ComboSec = 20f;
    const float TipRate = 0.15f;

    /// <summary>
    /// Besides his walk out of the lanes, the time he needs once the payment is over: to see that it is, turn and step off, with a
    /// moment to spare before the cars move. It is as long as the foul rule spares him from the car he served.
    /// </summary>
    const float StepOffSpareSec = SaleFoulExemptionSec - SaleFreezeSec;

    public const string GreenWhilePaying = ":$Screen/Play.GreenWhilePaying$:Green before he pays";

    public static bool TutorialAlwaysReturnDeadFlower;

    int m_ComboCount;
    float m_ComboTimer;
    float m_ComboTimerFull;
    float m_ComboEffect;

    void _OnCustomerBuyCompleted(Customer c)
    {
        var sold = c.TryCompleteOrder(inv, m_ItemSelectionCustomerMarkedItemId, out var bought);
        m_ItemSelectionCustomerMarkedItemId = null;
        if (!sold)
        {
            return;
        }

        _OnSaleCompleted(c, bought);
        actorState.SetArmSpeed(TradeClipSec / SaleFreezeSec * m_InteractSpeed);
        actorState.SetArmState(ActorStateController.ArmState.Trading);
        m_InteractFreezeTimer = SaleFreezeSec;
        m_InteractFreezeTarget = c;
        c.SetInteractionFreezeTimer(SaleFreezeSec);
        ExemptFromFouls(c, SaleFoulExemptionSec);
    }

    /// <summary>
    /// The car he faces waits for a red that ends before a sale's payment and his way out of the lanes from where he stands would:
    /// served now, it would hold him still in the road as the cars move off. From between the lanes that way is longer than from the
    /// kerb stones, so the warning comes earlier there.
    /// </summary>
    bool WouldPayIntoGreen() =>
        CurrentInteractable is Customer { HasBuyRequest: true } customer
        && customer.GetParentComponent<CarDrive>() is { } car
        && car.SecondsHeldByLight() < SaleFreezeSec / m_InteractSpeed + SecondsToGetClear(car);

    float SecondsToGetClear(CarDrive car) =>
        car.WayOutOfTheLanes(Transform.Position, ActorBodyRadius) / MathF.Max(MovementSpeed, 0.1f) + StepOffSpareSec;

    void _OnSaleCompleted(Customer c, List<ItemInstance> bought)
    {
        m_ComboEffect = MathF.Max(m_ComboEffect, 1f);
        var takings = new Takings();
        foreach (var item in bought)
        {
            if (item.itemData is { } row)
            {
                HandOver(row, c);
                Credit(row, ref takings);
            }
        }

        // The money icon leaves the tips out, so the counter shows them at once.
        Announce(Game.Currency.Money, takings.Money, takings.Tips, takings.Money);
        Announce(Game.Currency.Exp, takings.Exp, takings.ComboExp, takings.Exp + takings.ComboExp);
        AudioManager.Play2D("CashRegister");

        m_ComboCount++;
        m_ComboTimer = m_ComboTimerFull = ComboSec;
        m_ComboEffect = 1f + m_ComboCount / 10f;
        AchievementManager.NotifyEvent(UnlockEvent.ReachSellPhaseCombo, m_ComboCount);
    }

    static void HandOver(ItemData row, Customer c)
    {
        var window = FlyingItemIconCanvas.WorldToUi(c.FocusPoint);
        FlyingItemIconCanvas.SendItem(row.id, HudHotbar.GetItemSlotCanvasPosition(row.id), window, 1);
        if (!row.HasItemTag("flower"))
        {
            return;
        }

        if ((stat.Get("customerNoTrash") <= 0f && rng.Roll(Customer.DryGarlandReturnRate)) || TutorialAlwaysReturnDeadFlower)
        {
            inv.AddItem(DriedGarland, 1);
            FlyingItemIconCanvas.SendItem(DriedGarland, window, HudHotbar.GetItemSlotCanvasPosition(DriedGarland), 1);
        }

        AchievementManager.NotifyEvent(UnlockEvent.DoSellGarland, 1);
    }

    void Credit(ItemData row, ref Takings takings)
    {
        var money = (int)row.sellPrice;
        var exp = (int)row.sellExp;
        GameHelper.ChangeItemSalePriceDueToStat(row, ref money);
        GameHelper.ChangeResourceDueToDifficulty(Game.Currency.Money, ref money);
        GameHelper.ChangeResourceDueToDifficulty(Game.Currency.Exp, ref exp);
        var tip = stat.Get("customerTip") > 0f ? (int)MathF.Floor(money * TipRate) : 0;
        GameController.AddMoney(money + tip);

        RewardProcessor.RunStatBonus(ref exp, Game.Currency.Exp);
        GameController.AddExp(exp);

        // Whole numbers: in floats a tenth of 20 can come out just under 2.
        var combo = m_ComboCount * exp / 10;
        RewardProcessor.RunStatBonus(ref combo, Game.Currency.Exp);
        GameController.AddExp(combo);

        ProfitReport.Add(row.id, money + tip, exp + combo);
        takings = new Takings(takings.Money + money, takings.Tips + tip, takings.Exp + exp, takings.ComboExp + combo);
    }

    void Announce(Game.Currency currency, int amount, int bonus, int flown)
    {
        RewardInfoWidgetCanvas.SendEvent(CenterPosition, GameHelper.PrintStatChange(currency, amount, bonus, false), Rgba.White);
        FlyingItemIconCanvas.SendResource(currency, flown, FlyingItemIconCanvas.WorldToUi(CenterPosition), Vec2.Zero);
    }

    void UpdateCombo(float time)
    {
        if (m_ComboTimer <= 0f)
        {
            return;
        }

        if (Helper.StepCountdownTimer(ref m_ComboTimer, time, false))
        {
            m_ComboCount = 0;
            m_ComboEffect = 0f;
        }

        ComboBar.Send(m_ComboCount, m_ComboTimer / m_ComboTimerFull, m_ComboEffect);
    }

    readonly record struct Takings(int Money, int Tips, int Exp, int ComboExp);
}
