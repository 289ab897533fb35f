using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>Sends a text to an info channel when the widget on its object is selected.</summary>
public class InfoEmitter : Component, ISv2EventMessageReceiver
{
    public string? infoText;
    public string channel = InfoOutput.DefaultChannel;

    public void Send() => InfoOutput.Send(infoText, channel);

    public void OnSv2Selected() => Send();
}
