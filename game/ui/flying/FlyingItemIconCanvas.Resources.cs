/*
 * Turns a currency gain into a burst of icons. SendResource reserves the amount on the counters
 * and either launches the batch or, during a pause, queues it for Update to launch later.
 * _SendResource picks target, template and sound, and adds one Tracking per icon to m_Active,
 * which Update then moves and lands.
 */
namespace UI;

public sealed partial class FlyingItemIconCanvas
{
    const int MostIconsPerSend = 50;

    /// <summary>While set, resource sends are saved, and shown afterwards one a frame.</summary>
    public static bool PauseSend;

    internal Transform m_MoneyTemplate = null!;
    internal Transform m_StarTemplate = null!;
    internal Transform m_IntTemplate = null!;
    internal float m_ResourceMoveTime = 0.3f;
    internal Vec2 m_ResourceExplodeTime = new(1.5f, 2f);
    internal Vec2 m_ResourceFlyExplosionSpeed = new(150, 250);
    internal Vec2 m_ResourceRotation = new(-10, 20);
    internal float m_ResourceFlyDrag = 50;
    internal string m_MoneyCollectSound = "CoinCollect";
    internal string m_StarCollectSound = "ExpCollect";

    readonly Queue<Batch> m_SavedBatch = [];

    /// <summary>Shows an amount flying, and holds it back on the counters until it lands.</summary>
    /// <param name="to">Zero stands for the currency's receiver.</param>
    public static void SendResource(Game.Currency currency, int amount, Vec2 from, Vec2 to)
    {
        if (s_Instance.current is not { } layer || amount <= 0)
            return;

        // Reserved before the pause is checked, so the counters also hold back an amount whose
        // icons are still waiting. Once the pause ends, a new send starts at once, even ahead of
        // batches still in the queue.
        HudResource.AddOffsetForFlyingResource(currency, amount);
        var batch = new Batch(currency, amount, from, to);
        if (PauseSend)
            layer.m_SavedBatch.Enqueue(batch);
        else
            layer._SendResource(batch);
    }

    void _SendResource(Batch batch)
    {
        // A target given by the caller has no receiver, so nobody is notified when those icons
        // land.
        var (receiver, to) = batch.posTo.LengthSquared() < SamePointSquared
            ? FlyingItemReceiver.GetReceiverPositionFor(batch.c)
            : (null, batch.posTo);
        var (template, sound, unit) = batch.c switch
        {
            Game.Currency.Intelligence => (m_IntTemplate, m_StarCollectSound, 2),
            Game.Currency.Money => (m_MoneyTemplate, m_MoneyCollectSound, 3),
            _ => (m_StarTemplate, m_StarCollectSound, 2),
        };

        // What the icons do not carry never lands; the counters release it shortly after the last one has.
        var random = FixedRandomTable.Instance;
        // Money has unit 3, so 100 gives 33 icons that carry 99, and 600 would give 200 but is cut
        // to 50 that carry 150. An amount of 1 divides to 0 and is raised to one icon, which
        // carries 1 because of the Math.Min below.
        for (int left = Math.Clamp(batch.amount / unit, 1, MostIconsPerSend); left > 0; left--)
        {
            m_Active.Add(new Tracking(_Spawn(template, batch.posFrom), batch.posFrom, to, m_ResourceMoveTime)
            {
                currency = batch.c,
                currencyAmount = Math.Min(batch.amount, unit),
                freeTimer = random.Range(m_ResourceExplodeTime),
                freeUnitVector = random.UnitVector2(),
                freeSpeed = random.Range(m_ResourceFlyExplosionSpeed),
                freeRotation = random.Range(m_ResourceRotation),
                freeDrag = m_ResourceFlyDrag,
                collectSound = sound,
                receiver = receiver,
            });
        }
    }

    readonly record struct Batch(Game.Currency c, int amount, Vec2 posFrom, Vec2 posTo);
}
