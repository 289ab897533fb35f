using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>Sends a text to an info channel when the widget on its object is selected.</summary>
public class InfoEmitter : Component, ISv2EventMessageReceiver
{
    public string? infoText;

    /// <summary>What the widget says in place of <see cref="infoText"/> while this gives a text, for a widget whose use changes.</summary>
    public Func<string?>? textNow;

    public string channel = InfoOutput.DefaultChannel;

    public void Send() => InfoOutput.Send(textNow?.Invoke() ?? infoText, channel);

    public void OnSv2Selected() => Send();
}
