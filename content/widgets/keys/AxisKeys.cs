using Input;
using Tobrel.Input;
using UI;

namespace Pellimor.Content;

/// <summary>Pictures both keys of an axis, or the one stick while a gamepad is in use.</summary>
public sealed class AxisKeys : Component
{
    internal ActionCode m_Axis;
    internal KeyWidget m_Positive = null!;
    internal KeyWidget m_Negative = null!;

    ControlMethod m_Shown = ControlMethod.None;

    protected override void OnEnable() => m_Shown = ControlMethod.None;

    protected override void Update()
    {
        if (m_Shown == WInput.currentControlMethod)
        {
            return;
        }

        m_Shown = WInput.currentControlMethod;
        m_Negative.SceneObject.SetActive(m_Shown != ControlMethod.Gamepad);
        m_Positive.SetupAsAxis(m_Axis, 1, null);
        m_Negative.SetupAsAxis(m_Axis, -1, null);
    }
}
