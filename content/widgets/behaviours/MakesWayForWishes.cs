using UI;

namespace Pellimor.Content;

/// <summary>
/// Slides up or down its canvas's side while it would cover a customer's wish or a light's countdown, as far as the bands at the top
/// and the bottom that it must keep clear, or a step in from the side when the side has no room, and back to its own place when that
/// is clear again: for what must stay in sight, as the copy of the traffic light must. Where no place is clear, it fades out until one
/// is. It stands centred on its node, which is anchored at the middle of a side.
/// </summary>
public sealed class MakesWayForWishes : Component
{
    const float SlideSpeed = 1400f;
    const float FadeSpeed = 6f;

    /// <summary>How far, in its canvas's units, it keeps from its own place when it steps in from the side.</summary>
    const float Gap = 16f;

    /// <summary>The part that shows; while it is hidden, nothing moves.</summary>
    internal UiTransform m_Visible = null!;

    /// <summary>How much of the canvas, in its units, is taken at the top and at the bottom by what it must not cover.</summary>
    internal float m_TopBand;
    internal float m_BottomBand;

    Vec2? m_Home;
    int m_Place;
    CanvasGroup? m_Fade;

    protected override void LateUpdate()
    {
        var self = (UiTransform)Transform;
        m_Home ??= self.AnchoredPosition;
        if (!m_Visible.SceneObject.ActiveInHierarchy || self.Root is not UiTransform canvas)
        {
            return;
        }

        // Its own place first, then the highest and the lowest that it may take; then the same a step in from the side.
        float room = canvas.Size.Y / 2f - m_Visible.Size.Y / 2f;
        Bounds now = Helper.GetRectTransformBounds(m_Visible);
        float inwards = now.Center.X > Helper.GetRectTransformBounds(canvas).Center.X ? -1f : 1f;
        float aside = m_Home.Value.X + inwards * (m_Visible.Size.X + Gap);
        ReadOnlySpan<Vec2> places =
        [
            m_Home.Value, new(m_Home.Value.X, room - m_TopBand), new(m_Home.Value.X, m_BottomBand - room),
            new(aside, m_Home.Value.Y), new(aside, room - m_TopBand), new(aside, m_BottomBand - room),
        ];
        float pixelsPerUnit = self.WorldScale.Y;
        bool Clear(Vec2 place) =>
            !HudKeepsClear.Covers(now with { Center = now.Center + new Vec3((place - self.AnchoredPosition) * pixelsPerUnit, 0f) });

        bool blocked = false;
        if (m_Place != 0 && Clear(places[0]))
        {
            m_Place = 0;
        }
        else if (!Clear(places[m_Place]))
        {
            blocked = true;
            for (int place = 0; place < places.Length && blocked; place++)
            {
                if (Clear(places[place]))
                {
                    (m_Place, blocked) = (place, false);
                }
            }
        }

        m_Fade ??= m_Visible.Get<CanvasGroup>() ?? m_Visible.SceneObject.Add<CanvasGroup>();
        m_Fade.Alpha = Maths.MoveTowards(m_Fade.Alpha, blocked ? 0f : 1f, FadeSpeed * Time.UnscaledDelta);

        self.AnchoredPosition = Vec2.MoveTowards(self.AnchoredPosition, places[m_Place], SlideSpeed * Time.UnscaledDelta);
    }
}
