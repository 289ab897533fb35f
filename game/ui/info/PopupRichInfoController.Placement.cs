/*
 * Fills the main panel, places it, then hangs the nested panel on the side where the main one
 * ended up. A rectangle from InfoPanelOptions is tried first, and the selected widget is the
 * fallback; the side finally used comes back as an out value and picks the nested panel's parent.
 */
using Side = Tobrel.Helper.TooltipPlacement;

namespace UI;

public partial class PopupRichInfoController
{
    UiTransform m_PanelRect => m_RightSideRect.rectTransform;

    void _ApplyContent(RichInfoWidget.Content content, UiTransform target)
    {
        m_RightSideRect.Show(0f, m_MainPanelCrossfadeTime);
        // Lets _OnNewContent recognise a later submission from the same source as an update.
        m_LastContentSource = content.source;

        // Filled before it is placed, since its height follows its lines.
        m_InfoWidget.ShowContent(content);
        m_PanelRect.Position = _GetMainPanelDisplayPositionForSelectingObject(target, out Side side);
        if (m_SubInfoWidget == null || content.GetNestedContent(false) is not { } nested)
        {
            m_SubInfoWidgetAutoHide?.Hide(0f);
            return;
        }

        m_SubInfoWidget.Transform.SetParent(side == Side.LeftThenRight ? m_LeftSubSideRect : m_RightSubSideRect);
        Helper.ExpandRectTransformOnParent(m_SubInfoWidget.UiTransform);
        m_SubInfoWidget.ShowContent(nested);
        m_SubInfoWidgetAutoHide?.Show(0f, m_SubPanelCrossfadeTime);
    }

    Vec3 _GetMainPanelDisplayPositionForSelectingObject(UiTransform target, out Side side)
    {
        Transform? substitute = m_TargetExtraOptions?.substitutePosition;
        side = substitute != null ? m_TargetExtraOptions!.substitutePlacement : Side.RightThenLeft;
        // A substitute without room on its preferred side is given up, and the widget is tried
        // with that same preference.
        if (substitute is UiTransform beside && _PlaceBeside(beside, side, out bool noRoom) is var preferred && !noRoom)
        {
            return preferred;
        }

        Vec3 position = _PlaceBeside(target, side, out bool flipped);
        if (flipped)
        {
            // Keeps the side true to where the panel stands: RightThenLeft that flipped becomes
            // LeftThenRight, so the nested panel goes left too.
            side = side == Side.RightThenLeft ? Side.LeftThenRight : Side.RightThenLeft;
        }

        return position;
    }

    Vec3 _PlaceBeside(UiTransform target, Side side, out bool flipped) =>
        Helper.GetTooltipPlacement(m_PanelRect, UiTransform, target, m_DisplayOffsetFromItem, Vec2.Zero, side, out flipped);
}
