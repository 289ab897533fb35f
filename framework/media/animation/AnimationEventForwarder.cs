namespace Tobrel;

/// <summary>Turns the clip event "FireAnimationEvent" into an event that code can subscribe to.</summary>
public sealed class AnimationEventForwarder : Component
{
    public event Action<string>? onStringEvent;

    public void FireAnimationEvent(string eventName) => onStringEvent?.Invoke(eventName);
}
