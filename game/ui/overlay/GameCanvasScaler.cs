namespace UI;

/// <summary>Scales a canvas so that all of the reference resolution is on the screen, whatever its shape.</summary>
public class GameCanvasScaler : CanvasScaler
{
    internal bool m_AutoSwitchWidthHeightScale = true;
    internal bool m_ConstantPixelAutoReadProfileUiScaling = true;

    public override float ScaleFor(Vec2 screen)
    {
        if (Mode == ScaleMode.ScaleWithScreenSize && m_AutoSwitchWidthHeightScale)
        {
            MatchWidthOrHeight = _Aspect(ReferenceResolution) > _Aspect(screen) ? 0f : 1f;
        }

        return base.ScaleFor(screen);
    }

    protected override void OnEnable()
    {
        if (m_ConstantPixelAutoReadProfileUiScaling && Mode == ScaleMode.ConstantPixelSize)
        {
            ScaleFactor = 1f;
        }
    }

    static float _Aspect(Vec2 size) => size.Y > 0f ? size.X / size.Y : 0f;
}
