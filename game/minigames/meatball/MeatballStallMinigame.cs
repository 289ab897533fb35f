using Tobrel.UI;

/// <summary>Grill skewers, flip them in time and hand each to a customer who wants it.</summary>
public sealed partial class MeatballStallMinigame : MinigameBase
{
    public const int MaxCustomer = 3;

    /// <summary>New food takes the first free one.</summary>
    internal MSM_OvenSlot[] m_OvenSlots = [];

    /// <summary>One for each food, named after its id.</summary>
    internal Image[] m_FoodSprites = [];
    internal MSM_Customer m_CustomerTemplate = null!;
    internal SelectableButton[] m_CustomerSlots = [];
    internal Transform[] m_CustomerStandingPosition = [];
    internal Transform m_CustomerEntryPosition = null!;
    internal Transform m_CustomerExitPosition = null!;
    internal int m_DiffPerCustomerServed = 4;
    internal int m_ScorePerFood = 150;
    internal int m_ScorePerCustomer = 1000;
    internal int m_ScorePerFullPatience = 1500;

    readonly Dictionary<string, Sprite?> m_FoodSpriteDict = [];
    readonly List<string> m_FoodList = [];
    int m_CustomerServed;
    int m_Misses;
    float m_Difficulty;
    MSM_OvenSlot? m_SelectingOvenSlot;
    AudioManager.AudioInstance? m_CookingSoundLoop;

    public override void NewGame()
    {
        base.NewGame();
        m_Difficulty = 0;
        m_CustomerServed = 0;
        m_Misses = 0;
        if (m_FoodSpriteDict.Count == 0)
            _CollectFoods();

        m_SelectingOvenSlot = null;
        foreach (var slot in m_OvenSlots)
        {
            slot.SetParent(this);
            slot.Clear();
        }

        _EmptySeats();
        _BringCustomer();
        Helper.HideTemplateIfInternal(m_CustomerTemplate, this);
    }

    public override string GetScoreReport() => LocalizationService.TransformStringFormattable(
        ":$Screen/Minigame.Meatball.ScoreReport$:You served {0} customers, {1} misses.", m_CustomerServed, m_Misses);

    public Sprite? GetSpriteForFood(string foodId) => m_FoodSpriteDict.GetValueOrDefault(foodId);

    public void InsertFood(string foodId)
    {
        if (!IsPlaying)
            return;

        if (Array.Find(m_OvenSlots, static slot => slot.IsEmpty) is not { } free)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        free.SetFood(foodId, _GetGrillTimerForFood(foodId));
        _PlayCookingLoop();
    }

    public void NotifyOvenSlotSelected(MSM_OvenSlot slot)
    {
        if (!IsPlaying)
            return;

        m_SelectingOvenSlot?.NotifySelecting(false);
        m_SelectingOvenSlot = slot;
        slot.NotifySelecting(true);
    }

    public void NotifyFoodBurnt(MSM_OvenSlot slot)
    {
        slot.EjectBurntFood();
        m_Misses++;
        AudioManager.Play("FireImpact");
        _ResetCombo();
        if (slot == m_SelectingOvenSlot)
            m_SelectingOvenSlot = null;
    }

    /// <summary>Offers the selected skewer to the customer of a seat.</summary>
    public void NotifyCustomerSlotSelected(int index)
    {
        if (!IsPlaying || m_SelectingOvenSlot is not { IsDone: true } slot || m_CustomerQueue.ElementAtOrDefault(index) is not { } customer)
            return;

        if (customer.wantItem.Remove(slot.CurrentFood!))
        {
            customer.node.NotifyItemChanged();
            _AddScore(_ScaleByDifficulty(m_ScorePerFood), slot.Transform.Position);
            m_SelectingOvenSlot = null;
            slot.PlayGiveToCustomer();
            if (customer.IsServed)
                _OnCustomerServed(index);
        }
        else
        {
            m_Misses++;
            m_ShowCorrect.ShowWrong();
            AudioManager.Play("QuizWrong");
            _ResetCombo();
        }

        if (Array.TrueForAll(m_OvenSlots, static other => other.IsEmpty))
            m_CookingSoundLoop?.SetPause(true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        m_CookingSoundLoop?.Stop();
        m_CookingSoundLoop = null;
    }

    protected override void _UpdateGameLogic(float dt)
    {
        _UpdateCustomers(dt);
        foreach (var slot in m_OvenSlots)
            slot.UpdateFood(dt);
    }

    /// <summary>The seconds for both sides together.</summary>
    static float _GetGrillTimerForFood(string foodId) => foodId switch
    {
        "Meatball2" => 1.5f,
        "Meatball3" => 2.5f,
        "Meatball4" => 1f,
        _ => 2f,
    };

    int _ScaleByDifficulty(int points) => Maths.RoundToInt(points * ((m_Difficulty - 1) * 0.1f + 1));

    void _CollectFoods()
    {
        foreach (var image in m_FoodSprites)
        {
            m_FoodSpriteDict[image.Name] = image.Sprite;
            m_FoodList.Add(image.Name);
            Helper.HideTemplateIfInternal(image, this);
        }
    }

    void _PlayCookingLoop()
    {
        if (m_CookingSoundLoop is not { IsInSession: true })
            m_CookingSoundLoop = AudioManager.Play2D("CookingLoop", AudioManager.PlayOption.GetInstance | AudioManager.PlayOption.Looped);
        if (m_CookingSoundLoop is { IsPlaying: false })
            m_CookingSoundLoop.SetPause(false);
    }
}
