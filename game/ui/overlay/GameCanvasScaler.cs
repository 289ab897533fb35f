namespace UI;

/// <summary>Scales a canvas so that all of the reference resolution is on the screen, whatever its shape.</summary>
public class GameCanvasScaler : CanvasScaler
{
    internal bool m_AutoSwitchWidthHeightScale = true;
    internal bool m_ConstantPixelAutoReadProfileUiScaling = true;

    /// <summary>Grows and shrinks with the player's UI scaling option, as the HUD does.</summary>
    internal bool m_FollowsUiScaling;

    public override float ScaleFor(Vec2 screen)
    {
        if (Mode == ScaleMode.ScaleWithScreenSize && m_AutoSwitchWidthHeightScale)
        {
            MatchWidthOrHeight = _Aspect(ReferenceResolution) > _Aspect(screen) ? 0f : 1f;
        }

        return base.ScaleFor(screen) * (m_FollowsUiScaling ? UiScaling : 1f);
    }

    protected override void OnEnable()
    {
        if (m_ConstantPixelAutoReadProfileUiScaling && Mode == ScaleMode.ConstantPixelSize)
        {
            ScaleFactor = 1f;
        }
    }

    /// <summary>The player's UI scaling option, by which the HUD is drawn larger than the other canvases.</summary>
    // The option counts in tenths, with 0 for the natural size.
    public static float UiScaling =>
        PlayerData.GetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, 0) is > 0 and var tenths ? Math.Clamp(tenths, 5, 20) / 10f : 1f;

    static float _Aspect(Vec2 size) => size.Y > 0f ? size.X / size.Y : 0f;
}
