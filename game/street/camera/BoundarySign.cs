/*
 * Tests on some frames only whether the player's position is inside the collider's bounds, and
 * starts a fade when the answer changes. One timeline then drives the sprite's alpha, height and
 * visibility together, and is stepped in every frame.
 */
using Actor;

/// <summary>A sign that rises into view when the vendor nears the edge of where he may go.</summary>
public sealed class BoundarySign : Component
{
    const float FadeSec = 0.3f;
    const float Rise = 0.3f;

    internal SpriteRenderer m_Sprite = null!;
    internal Collider m_Bounds = null!;

    Timeline m_Fader;
    bool m_In;

    protected override void OnCreate() => m_Sprite.Enabled = false;

    protected override void Update()
    {
        if (Helper.DoEveryNFrame(3) && m_Bounds.Bounds.Contains(PlayerActor.Position) != m_In)
        {
            m_In = !m_In;
            m_Fader.RunTo(m_In ? 1f : 0f, FadeSec);
        }

        if (m_Fader.Update(Time.Delta))
        {
            var shown = m_Fader.CurrentValue;
            m_Sprite.Color = m_Sprite.Color.WithAlpha(shown);
            // At 0 the sign sits 0.3 below its resting height, at 1 exactly on it.
            m_Sprite.Transform.LocalPosition = m_Sprite.Transform.LocalPosition with { Y = (shown - 1f) * Rise };
            m_Sprite.Enabled = shown > 0.01f;
        }
    }
}
