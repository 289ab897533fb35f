namespace Pellimor.Content;

/// <summary>The sort orders of the canvases, from the back to the front.</summary>
public static class CanvasOrder
{
    public const int WorldWidgets = 0;
    public const int Screen = 10;
    public const int Hud = 20;
    public const int Dialogs = 30;
    public const int RewardTexts = 34;
    public const int Banners = 35;
    public const int Story = 40;
    public const int Minigames = 45;
    public const int SystemMenu = 50;
    public const int Messages = 60;
    public const int FlyingIcons = 70;
    public const int Overlay = 100;
}
