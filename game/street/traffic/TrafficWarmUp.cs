/// <summary>Fills the roads of the traffic controller beside it before the first frame, for a street that is only watched.</summary>
public sealed class TrafficWarmUp : Component
{
    internal float m_Seconds;

    protected override void Start() => Get<TrafficController>()!.FastForward(m_Seconds);
}
