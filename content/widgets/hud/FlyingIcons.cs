using UI;

namespace Pellimor.Content;

/// <summary>The layer on which goods and rewards fly to where they are counted. A scene needs at most one.</summary>
public static class FlyingIcons
{
    public static FlyingItemIconCanvas Build(int order = CanvasOrder.FlyingIcons)
    {
        UiTransform canvas = Ui.Canvas("FlyingIcons", order);
        return canvas.With(new FlyingItemIconCanvas
        {
            m_Template = canvas.ItemPicture(64f).Hidden(),
            m_MoneyTemplate = canvas.Icon("Font/F_Money", 30f).Hidden().Transform,
            m_StarTemplate = canvas.Icon("Font/F_Star", 30f).Hidden().Transform,
            m_IntTemplate = canvas.Icon("Font/F_Int", 30f).Hidden().Transform,

            // A short burst, so that the coins are out of the way before the next customer.
            m_ResourceExplodeTime = new Vec2(0.45f, 0.9f),
            m_ResourceFlyExplosionSpeed = new Vec2(220f, 520f),
            m_ResourceFlyDrag = 32f,
            m_ResourceRotation = new Vec2(-2f, 2f),
        });
    }
}
