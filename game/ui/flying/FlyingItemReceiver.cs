namespace UI;

/// <summary>Marks the HUD element to which the icons of one currency fly. The first one enabled wins.</summary>
public sealed class FlyingItemReceiver : Component
{
    static readonly Dictionary<Game.Currency, FlyingItemReceiver> s_Receivers = [];

    public Game.Currency currencyType;

    /// <summary>An icon landed, carrying this amount.</summary>
    public event Action<Game.Currency, int>? onReceived;

    public static (FlyingItemReceiver? Receiver, Vec2 Position) GetReceiverPositionFor(Game.Currency currency) =>
        s_Receivers.GetValueOrDefault(currency).IfAlive() is { } receiver
            ? (receiver, FlyingItemIconCanvas.ScreenToCanvasPoint(receiver.Transform.Position))
            : (null, Vec2.Zero);

    internal void NotifyReceived(Game.Currency currency, int amount) => onReceived?.Invoke(currency, amount);

    protected override void OnEnable()
    {
        if (!s_Receivers.GetValueOrDefault(currencyType).IsAlive())
            s_Receivers[currencyType] = this;
    }

    protected override void OnDisable()
    {
        if (s_Receivers.GetValueOrDefault(currencyType) == this)
            s_Receivers.Remove(currencyType);
    }
}
