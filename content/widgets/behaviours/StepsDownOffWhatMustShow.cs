using UI;

namespace Pellimor.Content;

/// <summary>
/// Steps a row down its canvas, by its own height at a time, while one of its parts would cover a customer's wish or a light's
/// countdown, and back up once its own place is clear again: for counters that are watched as they change, which must not simply
/// vanish at that moment. Where no step is clear it stays at home, and the parts that cover something make way by themselves.
/// </summary>
public sealed class StepsDownOffWhatMustShow : Component
{
    const float SlideSpeed = 1400f;
    const float Gap = 12f;
    const int Steps = 2;

    internal UiTransform[] m_Parts = [];

    /// <summary>While this holds it stays at home: under a dialog, say, whose panel lies just below.</summary>
    internal Func<bool> m_HomeWhile = static () => false;

    Vec2? m_Home;
    int m_Place;

    protected override void LateUpdate()
    {
        var self = (UiTransform)Transform;
        m_Home ??= self.AnchoredPosition;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        float step = self.Size.Y + Gap;
        if (m_HomeWhile())
        {
            m_Place = 0;
        }
        else if (m_Place != 0 && Clear(0))
        {
            m_Place = 0;
        }
        else if (!Clear(m_Place))
        {
            m_Place = 0;
            for (int place = 1; place <= Steps && m_Place == 0; place++)
            {
                m_Place = Clear(place) ? place : 0;
            }
        }

        Vec2 goal = m_Home.Value - new Vec2(0f, m_Place * step);
        self.AnchoredPosition = Vec2.MoveTowards(self.AnchoredPosition, goal, SlideSpeed * Time.UnscaledDelta);

        bool Clear(int place)
        {
            var shift = new Vec3(0f, (m_Home.Value.Y - place * step - self.AnchoredPosition.Y) * self.WorldScale.Y, 0f);
            foreach (UiTransform part in m_Parts)
            {
                Bounds now = Helper.GetRectTransformBounds(part);
                if (part.SceneObject.ActiveInHierarchy && HudKeepsClear.CoversWithRoom(now with { Center = now.Center + shift }))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
