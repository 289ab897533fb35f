using UI;

namespace Pellimor.Content;

/// <summary>
/// Shrinks as a whole while it is wider than its canvas, as a full hotbar is on a narrow screen with the large HUD, or than the
/// widget it lies in, or than the room right of where it starts, so that nothing of it is cut off at the sides. A label in it that
/// would shrink below the HUD's smallest text wraps onto more lines instead, and the band that holds it grows to hold them.
/// </summary>
public sealed class FitsAcross : Component
{
    /// <summary>How much wider than an even share of the text a wrapped line may be, so that the words need no more lines.</summary>
    const float LineSlack = 1.15f;

    internal float m_Margin = 8f;

    /// <summary>What it must fit in; the canvas when none is given.</summary>
    internal UiTransform? m_Within;

    /// <summary>For one that stands on its left edge, beside something else: it fits between that edge and the right side.</summary>
    internal bool m_FromItsLeftEdge;

    /// <summary>The label that wraps rather than shrink too far; it lies in a row or column of this widget.</summary>
    internal Label? m_Wraps;

    /// <summary>
    /// The band round it, such as a ribbon, which wrapped lines make taller than it was laid out: they shrink to its height first, as
    /// far as the HUD's smallest text, and it grows for the rest. The widget hangs from the band's pivot, and keeps this much room
    /// above and below.
    /// </summary>
    internal UiTransform? m_Band;
    internal float m_BandPadding;

    LayoutElement? m_WrapsWidth;
    float? m_BandHeight;

    protected override void LateUpdate()
    {
        if (Transform is not UiTransform self || (m_Within ?? self.Root) is not UiTransform canvas)
        {
            return;
        }

        float room = canvas.Size.X - 2f * m_Margin;
        if (m_FromItsLeftEdge)
        {
            room = Helper.GetRectTransformBounds(canvas, canvas).Max.X - m_Margin - Helper.GetRectTransformBounds(self, canvas).Min.X;
        }

        if (room <= 0f)
        {
            self.LocalScale = Vec3.One;
            return;
        }

        float smallest = m_Wraps != null ? SmallestScale(self, m_Wraps) : 0f;
        bool wrapped = m_Wraps != null && Wrap(self, m_Wraps, room, smallest);
        float width = m_Wraps != null ? self.Size.X - m_Wraps.UiTransform.Size.X + LaidOutWidth(m_Wraps) : self.Size.X;
        float scale = MathF.Min(1f, room / width);
        if (m_Band != null)
        {
            m_BandHeight ??= m_Band.SizeDelta.Y;
            float words = Layout.SizeOf(self, 1).Preferred;
            if (wrapped)
            {
                scale = MathF.Min(scale, MathF.Max((m_BandHeight.Value - 2f * m_BandPadding) / words, smallest));
            }

            float height = MathF.Max(m_BandHeight.Value, words * scale + 2f * m_BandPadding);
            if (MathF.Abs(m_Band.SizeDelta.Y - height) > 0.5f)
            {
                m_Band.SizeDelta = m_Band.SizeDelta with { Y = height };
            }
        }

        if (MathF.Abs(self.LocalScale.X - scale) > 1e-4f)
        {
            self.LocalScale = new Vec3(scale, scale, 1f);
        }
    }

    /// <summary>How far the label may shrink: to the HUD's smallest text, in the units of this canvas, which the large HUD size draws larger than the others.</summary>
    static float SmallestScale(UiTransform self, Label label)
    {
        float smallest = Ui.SmallestHudSize;
        if (self.Root?.Get<GameCanvasScaler>() is { m_FollowsUiScaling: false })
        {
            smallest *= GameCanvasScaler.UiScaling;
        }

        return MathF.Min(1f, smallest / label.FontSize);
    }

    /// <summary>Gives the label the width at which it wraps, or none while one line fits at its smallest.</summary>
    /// <returns>Whether it wraps.</returns>
    bool Wrap(UiTransform self, Label label, float room, float smallest)
    {
        float others = self.Size.X - label.UiTransform.Size.X;
        float oneLine = label.PreferredWidth;
        float widest = room / smallest - others;
        float wanted = -1f;
        if (oneLine > widest && widest > 0f)
        {
            float lines = MathF.Max(2f, MathF.Ceiling(oneLine / widest));
            wanted = MathF.Ceiling(MathF.Min(widest, oneLine / lines * LineSlack));
        }

        m_WrapsWidth ??= label.Get<LayoutElement>() ?? label.SceneObject.Add<LayoutElement>();
        m_WrapsWidth.PreferredWidth = wanted;
        label.Wrap = wanted > 0f;
        return label.Wrap;
    }

    /// <summary>How wide the label will be once laid out again.</summary>
    float LaidOutWidth(Label label) => m_WrapsWidth is { PreferredWidth: > 0f and var width } ? width : label.PreferredWidth;
}
