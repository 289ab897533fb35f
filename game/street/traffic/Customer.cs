/*
 * Runs one driver's purchase as a state machine that IsAcceptingGoods starts and OnUpdate carries
 * on. A first buy roll either starts a thinking delay, after which a picked wish becomes the order
 * in m_Wanting, or leaves him open to begging. Enough beg work brings one more roll, and losing
 * that one ends in Deny. TryCompleteOrder takes the goods and moves him to Fulfilled, after which
 * he may get a single try at another order. State changes go through SetBuyState, which tells the
 * listeners.
 */
using Tobrel.Collections;
using UI;

namespace Actor;

/// <summary>A driver as a buyer: while his car waits at red he may think of a wish, be begged into one, and be served.</summary>
public sealed class Customer : Interactable
{
    /// <summary>
    /// FirstRolled covers both the time he thinks after a winning roll and the time he can be
    /// begged after a losing one; m_ThinkingDelay tells the two apart. Deny shuts out further
    /// begging, and turning IsAcceptingGoods off resets it to None.
    /// </summary>
    public enum BuyState
    {
        None = 0,
        FirstRolled = 1,
        HasOrder = 2,
        Fulfilled = 3,
        Deny = 4,
    }

    const int FirstFlexibleOrderWeek = 9;

    public static readonly WeightedPickup<string> BuyingList = new();
    public static readonly WeightedPickup<int> BuyCount = new();
    public static bool TutorialSuppressItemRequest;
    public static float DryGarlandReturnRate = 0.75f;

    static readonly List<Customer> s_AllCustomers = [];

    internal Transform? m_FocusPoint;
    internal Transform? m_FocusPoint2;
    internal float m_FocusPointInteractRadius = 0.5f;

    /// <summary>
    /// Where the reach on each side (the left, then the right) lies instead while the car's lane runs along a pavement on that side:
    /// from the kerb stones onto the pavement itself, where a person stands beside the car. Null for a car that has none.
    /// </summary>
    internal Transform? m_PavementPoint;
    internal Transform? m_PavementPoint2;
    internal float m_PavementPointInteractRadius;

    internal Animator? m_Animator;

    readonly ItemStorage m_Wanting = new(10);
    ItemBalloonWidgetData? m_ItemBalloon;
    BuyState m_BuyState;
    bool m_IsAcceptingGoods;
    /// <summary>
    /// Holds the balloon visibility that OnUpdate last applied, not whether goods were accepted:
    /// item selection alone can make it true.
    /// </summary>
    bool m_IsLastAcceptingGoods;
    bool m_IsInItemSelectionState;
    bool m_SecondOrderTried;
    float m_ThinkingDelay;
    bool m_BegOnce;
    float m_BegWork;
    float m_BegWorkRequired;
    bool? m_BegResultOverride;
    CarDrive? m_Car;

    /// <summary>Raised whenever a state is set, even to what it was.</summary>
    public static event Action<Customer>? onBuyStateChanged;

    public static IReadOnlyList<Customer> AllCustomers => s_AllCustomers;

    public BuyState State => m_BuyState;

    public ItemStorage WantingItems => m_Wanting;

    public bool IsInItemSelectionState
    {
        get => m_IsInItemSelectionState;
        set => m_IsInItemSelectionState = value;
    }

    public bool IsAcceptingGoods
    {
        get => m_IsAcceptingGoods;
        set
        {
            if (value == m_IsAcceptingGoods)
            {
                return;
            }

            m_IsAcceptingGoods = value;
            if (!value)
            {
                // Only the state is reset. The wishes, the beg work and a running thinking delay
                // stay, so a thought cut short with 1.2 left goes on from 1.2 when he accepts
                // goods again.
                SetBuyState(BuyState.None);
            }
            else if (m_BuyState == BuyState.None && IsInPlayArea)
            {
                // Entered only from None, so an order given earlier through SetWantingItem is
                // kept. Outside the play area nothing is rolled, and since an equal value returns
                // early, the flag must fall and rise again for another try.
                SetBuyState(BuyState.FirstRolled);
                _TryRandomizeWantingItem(0f, false);
            }
        }
    }

    public bool IsInPlayArea => GameController.IsInPlayArea(Transform.Position);

    public bool HasBuyRequest => m_IsAcceptingGoods && m_BuyState == BuyState.HasOrder && !m_Wanting.IsEmpty;

    public bool CanBeg => m_IsAcceptingGoods && m_BuyState == BuyState.FirstRolled;

    public bool IsThinking => m_ThinkingDelay > 0f;

    public float BegProgress => Helper.MakeRatioValue(m_BegWork, m_BegWorkRequired);

    /// <summary>Whether begging can still win him over: each customer hears a beg out to the end only once in his life.</summary>
    public bool CanStillBeWonOver => !m_BegOnce;

    /// <summary>Whether he has heard part of a beg and would still answer the rest.</summary>
    public bool IsHalfBegged => CanBeg && !IsThinking && !m_BegOnce && BegProgress is > 0f and < 1f;

    public Vec3 FocusPoint => (m_FocusPoint ?? Transform).Position;

    /// <summary>The side of the car (-1 its left, 1 its right, 0 neither) from which he is served off the pavement.</summary>
    public int PavementSide => m_PavementPoint == null ? 0 : (m_Car ??= GetParentComponent<CarDrive>())?.PavementSide ?? 0;

    static Helper.RandomProvider rng => Game.rng;

    public void OnBeg(float begPower)
    {
        if (!m_IsAcceptingGoods)
        {
            return;
        }

        if (!IsInPlayArea)
        {
            SetBuyState(BuyState.Deny);
        }
        else if (CanBeg && !IsThinking)
        {
            // Work only adds up here; OnUpdate compares it with the requirement. Begging while he
            // thinks adds nothing.
            m_BegWork += begPower;
        }
    }

    /// <summary>Takes one unit of the marked item; any one item of a flexible order completes it.</summary>
    public bool TryCompleteOrder(ItemStorage inv, string? markedItemId, out List<ItemInstance> boughtItem)
    {
        boughtItem = [];
        var taken = markedItemId != null && inv.RemoveItem(markedItemId, 1) == 1;
        if (taken)
        {
            m_Wanting.Clear();
            boughtItem.Add(ItemInstance.From(markedItemId!));
        }

        // When no unit was taken, the order stands and the caller gets false with an empty list,
        // unless the order was already empty on entry, which also ends in Fulfilled.
        if (m_Wanting.IsEmpty)
        {
            SetBuyState(BuyState.Fulfilled);
            m_Animator?.SetTrigger("Jump");
        }

        OnAcceptStateChanged(false);
        return taken;
    }

    public void NotifyMinigameState(bool on)
    {
        IsInItemSelectionState = on;
        m_ItemBalloon?.IsHighlight = on;
    }

    public void SetWantingItem(string[] items)
    {
        // Skips the roll and the thinking delay. An empty array clears the order and leaves the
        // state as it was.
        SetOrder(items);
        _OnAfterItemDetermination(false);
    }

    /// <summary>
    /// The forced result is used up by the next roll that takes place, whether or not a beg caused
    /// it. A call that stops early, because he thinks or requests are suppressed, leaves it
    /// waiting.
    /// </summary>
    public void TutorialSetBegResultOverride(bool willSucceed) => m_BegResultOverride = willSucceed;

    public override bool OnWillSelectInteract(ActorBase? actor)
    {
        if (actor == null)
        {
            return false;
        }

        var pavement = PavementSide;
        // With PavementSide at -1 the left is measured from m_PavementPoint with the pavement
        // radius, while the right still uses m_FocusPoint2 with the road radius. Either side is
        // enough, and a missing point is out of reach.
        return Reaches(pavement < 0, m_FocusPoint, m_PavementPoint) || Reaches(pavement > 0, m_FocusPoint2, m_PavementPoint2);

        bool Reaches(bool offThePavement, Transform? road, Transform? kerb) => offThePavement
            ? IsWithinReach(actor, kerb, m_PavementPointInteractRadius)
            : IsWithinReach(actor, road, m_FocusPointInteractRadius);
    }

    protected override void OnAwake()
    {
        OnAcceptStateChanged(false);
        s_AllCustomers.Add(this);
    }

    protected override void OnWillDestroy() => s_AllCustomers.Remove(this);

    protected override void OnUpdate(float time)
    {
        // Judged before the steps below, so an order that arises further down in this update shows
        // its balloon in the next one.
        var showBalloon = IsInItemSelectionState || HasBuyRequest;
        if (showBalloon != m_IsLastAcceptingGoods)
        {
            m_IsLastAcceptingGoods = showBalloon;
            OnAcceptStateChanged(showBalloon);
        }

        // The delay runs only while he accepts goods, so he cannot settle on a wish while the car
        // is not being served.
        if (m_IsAcceptingGoods && Helper.StepCountdownTimer(ref m_ThinkingDelay, time, false))
        {
            _RandomizeWantingItem();
        }

        // The requirement is 0 until the first roll sets it, and without the test above 0 a
        // customer with no beg work would pass at once, since 0 >= 0.
        if (CanBeg && !m_BegOnce && m_BegWorkRequired > 0f && m_BegWork >= m_BegWorkRequired)
        {
            m_BegOnce = true;
            _TryRandomizeWantingItem(GameController.Stat.Get("begSuccess"), true);
        }

        if (m_BuyState == BuyState.Fulfilled && !HasFreezeTimer && !m_SecondOrderTried)
        {
            ConsiderSecondOrder();
        }
    }

    static bool IsWithinReach(ActorBase actor, Transform? point, float radius)
    {
        return point != null && V3.CompareDistanceBelow(actor.CenterPosition, point.Position, radius);
    }

    void ConsiderSecondOrder()
    {
        // Marked before the roll, so a lost roll counts as the one try too; otherwise OnUpdate
        // would roll again in every update while he stays Fulfilled.
        m_SecondOrderTried = true;
        var chance = GameController.Stat.Get("customerSecondOrderChance");
        if (chance > 0f && rng.Roll(chance))
        {
            Log.Info("Customer will go for second order");
            _TryRandomizeWantingItem(1f, false);
            OnAcceptStateChanged(false);
        }
    }

    void _TryRandomizeWantingItem(float extraRate, bool showDenyStateIfFailed)
    {
        // A wish is already on its way, so a new roll must not restart the delay or draw another
        // beg requirement.
        if (IsThinking)
        {
            return;
        }

        // Drawn before the suppression check, so that begging has a goal even while item requests
        // are held back.
        m_BegWorkRequired = GameController.RandomizeBegWorkRequired();
        if (TutorialSuppressItemRequest)
        {
            return;
        }

        // Rolled even when the result is forced, so that the pity counter keeps counting.
        var rolled = GameController.RollCustomerBuyChance(extraRate);
        var buys = m_BegResultOverride ?? rolled;
        m_BegResultOverride = null;
        if (buys)
        {
            // Winning only starts the delay, somewhere from 0.5 to 2; OnUpdate picks the wish when
            // it runs out. The state stays as it is until then.
            m_ThinkingDelay = FixedRandomTable.GetRange(0.5f, 2f);
        }
        else
        {
            _OnAfterItemDetermination(showDenyStateIfFailed);
        }
    }

    void _RandomizeWantingItem()
    {
        var wish = BuyingList.Pick(rng.NextFloat());
        // Flexible orders are rolled for from week 9 on; in week 8 the comparison fails and no
        // roll is made.
        var flexible = GameController.WeekNumber >= FirstFlexibleOrderWeek && rng.Roll(GameController.Stat.Get("flexibleOrderChance"));
        if (string.IsNullOrEmpty(wish))
        {
            m_Wanting.Clear();
        }
        else
        {
            // If the conversion fails, the order falls back to the single wish. A group of three
            // ids is stored as one unit of each, and TryCompleteOrder clears all three once one is
            // bought.
            SetOrder(flexible && GameController.TryConvertToFlexibleOrder(wish, out var group) ? group : [wish]);
        }

        _OnAfterItemDetermination(false);
    }

    void SetOrder(ReadOnlySpan<string> items)
    {
        m_Wanting.Clear();
        foreach (var id in items)
        {
            m_Wanting.AddItem(id, 1);
        }
    }

    void _OnAfterItemDetermination(bool showDenyStateIfFailed)
    {
        // This looks at the list, not at the roll: wishes left from an earlier stop bring the
        // order back even after a lost roll. With an empty list and no deny wanted, he stays in
        // FirstRolled and can still be begged.
        if (!m_Wanting.IsEmpty)
        {
            m_ItemBalloon = SceneObject.GetComponentOrAdd<ItemBalloonWidgetData>();
            m_ItemBalloon.SetItemList(m_Wanting);
            // A balloon that was just added takes over the current visibility, so it does not show
            // before OnUpdate decides that it should.
            OnAcceptStateChanged(m_IsLastAcceptingGoods);
            SetBuyState(BuyState.HasOrder);
        }
        else if (showDenyStateIfFailed)
        {
            SetBuyState(BuyState.Deny);
        }
    }

    void OnAcceptStateChanged(bool showBalloon) => m_ItemBalloon?.SetEnable(showBalloon);

    void SetBuyState(BuyState state)
    {
        m_BuyState = state;
        // Listeners run inside this call and see the new state, but not the caller's later steps:
        // FirstRolled, for one, is announced before its roll is made.
        onBuyStateChanged?.Invoke(this);
    }
}
