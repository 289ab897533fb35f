namespace Tobrel.UI;

/// <summary>Named channels that carry a line of help from any widget to whichever box shows it.</summary>
public static class InfoOutput
{
    public const string DefaultChannel = "default";

    static readonly Dictionary<string, InfoCallback?> s_Callbacks = [];

    /// <summary>Gets each line of a channel, already translated.</summary>
    public delegate void InfoCallback(string? text);

    public static void RegisterReceiver(InfoCallback callback, string channel = DefaultChannel) =>
        s_Callbacks[channel] = s_Callbacks.GetValueOrDefault(channel) + callback;

    public static void UnregisterReceiver(InfoCallback callback, string channel = DefaultChannel) =>
        s_Callbacks[channel] = s_Callbacks.GetValueOrDefault(channel) - callback;

    public static void Send(string? text, string channel = DefaultChannel) =>
        s_Callbacks.GetValueOrDefault(channel)?.Invoke(LocalizationService.TransformString(text));
}
