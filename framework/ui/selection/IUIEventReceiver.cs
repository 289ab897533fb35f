namespace Tobrel.UI.SV2;

/// <summary>A component that gets the signals which the widgets below it leave unused.</summary>
public interface IUIEventReceiver
{
    void OnUIControl(Walker.WalkEvent sc);
}
