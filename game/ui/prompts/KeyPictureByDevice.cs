/*
 * Each frame shows either the keyboard group or the gamepad widget, and takes on the size of the
 * one shown.
 */
using Tobrel.Input;

namespace UI;

/// <summary>Shows several keys or one stick, by the device in use.</summary>
public sealed class KeyPictureByDevice : Component
{
    internal UiTransform m_Keyboard = null!;
    internal KeyWidget m_Gamepad = null!;

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        // The gamepad widget's own override decides when it is set; otherwise the current control
        // method does.
        var method = m_Gamepad.m_OverrideInputMethod;
        bool gamepad = (method == ControlMethod.None ? WInput.currentControlMethod : method) == ControlMethod.Gamepad;
        m_Keyboard.SceneObject.SetActive(!gamepad);
        m_Gamepad.SceneObject.SetActive(gamepad);
        this.UiTransform.SizeDelta = (gamepad ? m_Gamepad.UiTransform : m_Keyboard).Size;
    }
}
