using Tobrel.Collections;

// The seats: who comes, what they want and what they pay.
public sealed partial class MeatballStallMinigame
{
    const float EmptyStallHaste = 5;

    /// <summary>The foods and the least difficulty at which they are ordered.</summary>
    static readonly Dictionary<string, float> s_Orders = new()
    {
        ["Meatball1"] = 0,
        ["Meatball2"] = 0,
        ["Meatball3"] = 2,
        ["Meatball4"] = 4,
    };

    readonly Customer?[] m_CustomerQueue = new Customer?[MaxCustomer];
    readonly List<Customer> m_CustomerRemoveQueue = [];
    readonly WeightedPickupWithDifficulty<string> m_GoalSets = new();
    float m_NewCustomerDelay = 5;

    /// <summary>The customer of each seat; null for a free one.</summary>
    internal IReadOnlyList<Customer?> Seats => m_CustomerQueue;

    /// <summary>The first free seat, or -1.</summary>
    public int GetNextBlankCustomerSeat() => Array.IndexOf(m_CustomerQueue, null);

    void _EmptySeats()
    {
        foreach (var customer in m_CustomerQueue)
        {
            if (customer != null)
                Helper.DestroyObject(customer.node.SceneObject);
        }

        Array.Clear(m_CustomerQueue);
    }

    void _UpdateCustomers(float dt)
    {
        bool isDeserted = Array.TrueForAll(m_CustomerQueue, static customer => customer == null);
        if (Helper.StepCountdownTimer(ref m_NewCustomerDelay, isDeserted ? dt * EmptyStallHaste : dt, checkNegative: true))
        {
            _BringCustomer();
            m_NewCustomerDelay = Game.rng.Range(3, 6) - m_Difficulty;
        }

        if (m_CustomerRemoveQueue is [{ node.IsMoving: false } gone, ..])
        {
            Helper.DestroyObject(gone.node.SceneObject);
            m_CustomerRemoveQueue.RemoveAt(0);
        }

        foreach (var customer in m_CustomerQueue)
        {
            if (customer is { done: false })
                customer.patience = MathF.Max(0, customer.patience - dt);
        }
    }

    void _BringCustomer()
    {
        m_Difficulty = (float)m_CustomerServed / m_DiffPerCustomerServed + 1;
        int seat = GetNextBlankCustomerSeat();
        if (seat < 0)
            return;

        var sizes = new WeightedPickup<int>();
        sizes.Add(1, 1);
        sizes.Add(2, 0.2f * m_Difficulty + 0.2f);
        sizes.Add(3, 0.1f * m_Difficulty - 0.3f);
        var customer = new Customer { orderSize = sizes.Pick(Game.rng.NextFloat()) };
        for (int i = 0; i < customer.orderSize; i++)
            customer.wantItem.Add(_RandomWantingItem());
        customer.fullPatience = MathF.Max(10, Game.rng.Range(12f, 19.5f) + 6 - m_Difficulty);
        customer.patience = customer.fullPatience;

        customer.node = Helper.InstantiateAndSetActive(m_CustomerTemplate, m_CustomerTemplate.Transform.Parent, true);
        customer.node.Transform.Position = m_CustomerEntryPosition.Position;
        customer.node.SetData(this, customer);
        customer.node.MoveTo(m_CustomerStandingPosition[seat].LocalPosition);
        m_CustomerQueue[seat] = customer;
    }

    string _RandomWantingItem()
    {
        if (m_GoalSets.Count == 0)
            m_GoalSets.Initialize(s_Orders);
        m_GoalSets.ApplyDifficultyMask(m_Difficulty);
        return m_GoalSets.Pick(Game.rng.NextFloat())!;
    }

    void _OnCustomerServed(int index)
    {
        var customer = m_CustomerQueue[index]!;
        float share = customer.PatienceRatio switch
        {
            > Customer.PatientAbove => 1,
            > Customer.RestlessAbove => 0.5f,
            _ => 0,
        };
        int bonus = Maths.FloorToInt(share * m_ScorePerFullPatience);
        int points = Maths.RoundToInt((1 + 0.15f * (customer.orderSize - 1)) * (m_ScorePerCustomer + bonus));

        m_CustomerServed++;
        _AddScore(_ScaleByDifficulty(points), customer.node.Transform.Position);
        _AddCombo();
        AudioManager.Play("QuizCorrect");
        m_ShowCorrect.ShowCorrect();
        customer.done = true;
        _RemoveCustomer(index);
    }

    void _RemoveCustomer(int index)
    {
        var customer = m_CustomerQueue[index]!;
        customer.node.NotifyDone();
        customer.node.MoveTo(m_CustomerExitPosition.LocalPosition);
        m_CustomerQueue[index] = null;
        m_CustomerRemoveQueue.Add(customer);
    }

    /// <summary>One order. A customer never leaves unserved; running out of patience only costs the bonus.</summary>
    public sealed class Customer
    {
        public const float PatientAbove = 0.5f;
        public const float RestlessAbove = 0.1f;

        public readonly List<string> wantItem = [];
        public int orderSize;
        public float patience;
        public float fullPatience;
        public bool done;
        public MSM_Customer node = null!;

        public float PatienceRatio => Helper.MakeRatioValue(patience, fullPatience);

        public bool IsServed => wantItem.Count == 0;
    }
}
