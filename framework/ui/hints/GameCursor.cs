/*
 * Draws a pointer at the mouse position and plays an effect on a left click. Each Update moves the
 * image, even while it is hidden, and then checks how long the mouse has rested. The outcome is
 * stored as a wish in m_EvalStack, and _SetState shows or hides the image by the last wish that is
 * not None.
 */
using Tobrel.Input;

namespace Tobrel.UI;

/// <summary>A drawn pointer that follows the mouse, and can hide while the mouse rests.</summary>
public class GameCursor : Component
{
    /// <summary>A wish about whether the pointer is drawn.</summary>
    public enum State
    {
        None,
        Hide,
        Show,
    }

    const int MouseIdlePriority = 2;

    static bool s_AutoHideWhenNoMouseMove;

    internal Image? m_Cursor;
    internal Vec3 m_HotSpotOffset;
    internal UiParticles? m_ClickParticle;
    internal float m_MouseIdleTime = 5f;

    readonly State m_CurrentState = State.Show;

    // The wish of the highest priority, at the end, decides.
    readonly State[] m_EvalStack = [State.Show, State.None, State.None];

    float m_NoMouseMoveTimer;
    Vec3 m_LastMousePosition;

    public static void SetAutoHideWhenNoMouseMove(bool enable) => s_AutoHideWhenNoMouseMove = enable;

    protected override void Update()
    {
        if (m_Cursor == null)
        {
            return;
        }

        if (m_CurrentState == State.Show)
        {
            m_Cursor.Transform.Position = WInput.mousePosition + m_HotSpotOffset;
            if (Devices.Mouse.Left.WasPressed)
            {
                m_ClickParticle?.Play();
            }
        }

        _CheckIdle(WInput.mousePosition);
    }

    void _CheckIdle(Vec3 mouse)
    {
        if (m_MouseIdleTime <= 0f)
        {
            // An idle time of zero or less withdraws this wish, so the Show in slot 0 decides.
            _SetState(MouseIdlePriority, State.None);
        }
        else if (Vec3.DistanceSquared(mouse, m_LastMousePosition) >= 1e-10f)
        {
            // Updated only on a counted move, so tiny steps add up until they pass the threshold
            // of 0.00001 units.
            m_LastMousePosition = mouse;
            m_NoMouseMoveTimer = 0f;
            _SetState(MouseIdlePriority, State.Show);
        }
        else
        {
            // The timer also runs while auto-hide is off, so switching it on after a long rest
            // hides the pointer at the next check.
            m_NoMouseMoveTimer += Time.UnscaledDelta;
            if (s_AutoHideWhenNoMouseMove && m_NoMouseMoveTimer > m_MouseIdleTime)
            {
                _SetState(MouseIdlePriority, State.Hide);
            }
        }
    }

    void _SetState(int priority, State state)
    {
        if (m_EvalStack[priority] != state)
        {
            m_EvalStack[priority] = state;
            // Show, None, Hide gives Hide and switches the image off; Show, None, None gives Show.
            m_Cursor!.SceneObject.SetActive(Array.FindLast(m_EvalStack, static wish => wish != State.None) == State.Show);
        }
    }
}
