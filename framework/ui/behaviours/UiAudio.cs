namespace Tobrel.UI;

/// <summary>Widgets say here what happened; the game decides what it sounds like.</summary>
public static class UiAudio
{
    /// <summary>What a widget can report.</summary>
    public enum Event
    {
        None,
        CursorMove,
        Decide,
        Cancel,
        Warning,
        ButtonPress,
    }

    public static event Action<Event>? onAudioEvent;

    public static void Play(Event e) => onAudioEvent?.Invoke(e);
}
