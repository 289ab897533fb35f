namespace Tobrel.UI.SV2;

/// <summary>A component that is told when the widget on its own object takes the selection.</summary>
public interface ISv2EventMessageReceiver
{
    void OnSv2Selected();
}
