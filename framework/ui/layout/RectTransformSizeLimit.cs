/*
 * Sizes the node from its parent, on creation and then from Update when the parent's size has
 * changed or m_SizeDirty is set. _Adjust either fits the node into the parent's room or, with
 * m_UseReferenceParentSize, blends between the two sizes. Limits edited at run time take effect
 * only at the next such trigger.
 */
namespace Tobrel.UI;

/// <summary>Keeps a rectangle between two sizes as its parent grows and shrinks.</summary>
public class RectTransformSizeLimit : UiComponent
{
    internal bool m_WidthLimit = true;
    internal bool m_HeightLimit = true;
    internal (int X, int Y) m_MinSize;
    internal (int X, int Y) m_MaxSize;
    internal (int X, int Y) m_MaintainInset;

    /// <summary>Blends from the smallest to the largest size as the parent goes from its own smallest to its largest.</summary>
    internal bool m_UseReferenceParentSize;
    internal Vec2 m_ParentSizeMin;
    internal Vec2 m_ParentSizeMax;
    internal bool m_UsePositionControl;
    internal Vec2 m_PositionMin;
    internal Vec2 m_PositionMax;

    internal bool m_SizeDirty;
    Vec2 m_LastSeenParentSize;

    protected override void OnCreate() => _Adjust();

    protected override void Update()
    {
        // The distance is squared, so 1e-10 means a change of 0.00001 units; smaller drift is
        // ignored.
        if (m_SizeDirty || (Transform.Parent is UiTransform parent && Vec2.DistanceSquared(parent.Size, m_LastSeenParentSize) >= 1e-10f))
        {
            m_SizeDirty = false;
            _Adjust();
        }
    }

    void _Adjust()
    {
        if (!Enabled || Transform.Parent is not UiTransform parent)
        {
            return;
        }

        m_LastSeenParentSize = parent.Size;
        var blend = new Vec2(
            Helper.RemapValueRange(m_ParentSizeMin.X, m_ParentSizeMax.X, parent.Size.X, 0f, 1f),
            Helper.RemapValueRange(m_ParentSizeMin.Y, m_ParentSizeMax.Y, parent.Size.Y, 0f, 1f));
        if (m_WidthLimit)
        {
            UiTransform.SetWidth(_Limit(m_MinSize.X, m_MaxSize.X, blend.X, parent.Size.X - 2 * m_MaintainInset.X));
        }

        if (m_HeightLimit)
        {
            UiTransform.SetHeight(_Limit(m_MinSize.Y, m_MaxSize.Y, blend.Y, parent.Size.Y - 2 * m_MaintainInset.Y));
        }

        if (m_UseReferenceParentSize && m_UsePositionControl)
        {
            UiTransform.AnchoredPosition = Vec2.Lerp(m_PositionMin, m_PositionMax, blend);
        }
    }

    /// <summary>
    /// With limits 200 and 600 and an inset of 20, a parent of 500 leaves room for 460, which is
    /// used; a parent of 150 leaves 110, so 200 is used. The inset plays no part in the blend.
    /// </summary>
    float _Limit(float min, float max, float blend, float room) =>
        m_UseReferenceParentSize ? float.Lerp(min, max, blend) : MathF.Max(min, MathF.Min(room, max));
}
