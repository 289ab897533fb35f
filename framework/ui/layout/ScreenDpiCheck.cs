namespace Tobrel;

/// <summary>Marks the canvas scaler that the screen's density would apply to.</summary>
public class ScreenDpiCheck : Component
{
    internal CanvasScaler? m_CanvasScaler;
}
