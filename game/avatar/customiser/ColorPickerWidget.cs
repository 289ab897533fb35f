/*
 * Holds the colour that the session began with and the one being edited, with m_UsingColor telling
 * which of them is the output. Slider callbacks only raise a flag; OnDialogUpdate then reads the
 * sliders, redraws the bars and reports the colour. Selecting the confirm or revert button
 * previews its colour, while OnButton also confirms it and closes. Open the dialog through
 * StartSession, because OnOpen draws from the colours set there.
 */
using Tobrel.UI;

namespace UI;

/// <summary>Edits a colour by hue, saturation and lightness. Every change is reported at once, so the caller can show it live.</summary>
public sealed class ColorPickerWidget : DialogBase
{
    const int NewColor = 0;
    const int OldColor = 1;

    internal SelectableButton m_ConfirmButton = null!;
    internal SelectableButton m_RevertButton = null!;
    internal Image m_NewColorImage = null!;
    internal Image m_OldColorImage = null!;
    internal Slider m_SliderH = null!;
    internal Slider m_SliderS = null!;
    internal Slider m_SliderL = null!;
    internal ColorGradient m_SliderGradiantS = null!;
    internal ColorGradient m_SliderGradiantL1 = null!;
    internal ColorGradient m_SliderGradiantL2 = null!;
    internal float m_MinLightLimit;

    ColorHSL m_OldColor;
    ColorHSL m_CurrentColor;
    int m_UsingColor;
    /// <summary>
    /// Raised by each slider's ValueChanged, so several changes between two dialog updates lead to
    /// one report.
    /// </summary>
    bool m_WillUpdateFromSlider;

    public event Action<Rgba>? onColorChanged;

    public event Action<Rgba>? onColorConfirmed;

    public void StartSession(Rgba initialColor)
    {
        m_CurrentColor = m_OldColor = ColorHSL.FromRGB(initialColor);
        (m_SliderL.MinValue, m_SliderL.MaxValue) = (m_MinLightLimit, 1);
        m_UsingColor = NewColor;
        // Comes last because OnOpen writes the starting colour to the sliders, which need their
        // limits by then.
        Open();
    }

    public ColorHSL GetOutputColor() => m_UsingColor == NewColor ? m_CurrentColor : m_OldColor;

    /// <summary>"ok" confirms the new colour, "revert" the old one.</summary>
    public void OnButton(string cmd)
    {
        if (cmd == "ok")
            _PreviewNewColor(readFromSlider: false);
        else if (cmd == "revert")
            _PreviewOldColor();
        else
            return;
        // The preview above has already set m_UsingColor, so GetOutputColor returns the colour
        // that the command stands for. Listeners get onColorChanged before this event.
        onColorConfirmed?.Invoke(GetOutputColor().ToRGB());
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var slider in (Slider[])[m_SliderH, m_SliderS, m_SliderL])
            slider.ValueChanged += _ => m_WillUpdateFromSlider = true;
        m_ConfirmButton.onSelected += _ => _PreviewNewColor(readFromSlider: false);
        m_RevertButton.onSelected += _ => _PreviewOldColor();
    }

    protected override void OnOpen() => _UpdateBarColor(readFromSlider: false);

    protected override void OnClose() { }

    protected override void OnDialogUpdate()
    {
        base.OnDialogUpdate();
        if (m_WillUpdateFromSlider)
            _PreviewNewColor(readFromSlider: true);
    }

    void _PreviewNewColor(bool readFromSlider)
    {
        // Set first, because _UpdateBarColor writes the output colour back to the sliders.
        m_UsingColor = NewColor;
        _UpdateBarColor(readFromSlider);
        onColorChanged?.Invoke(m_CurrentColor.ToRGB());
    }

    /// <summary>
    /// Leaves m_CurrentColor and the sliders alone, so selecting the confirm button brings the
    /// edited colour back.
    /// </summary>
    void _PreviewOldColor()
    {
        m_UsingColor = OldColor;
        onColorChanged?.Invoke(m_OldColor.ToRGB());
    }

    void _UpdateBarColor(bool readFromSlider)
    {
        if (readFromSlider)
            m_CurrentColor = new ColorHSL(m_SliderH.Value, m_SliderS.Value, m_SliderL.Value);
        var color = GetOutputColor();
        (m_SliderH.Value, m_SliderS.Value, m_SliderL.Value) = (color.hue, color.sat, color.lightness);
        // Cleared after the sliders are written, since writing them can raise ValueChanged and
        // would otherwise cause another read at the next update.
        m_WillUpdateFromSlider = false;

        m_SliderGradiantS.Second = (color with { sat = 1, lightness = 0.5f }).ToRGB();
        m_SliderGradiantL1.First = (color with { lightness = m_MinLightLimit }).ToRGB();
        // The lightness bar is two gradients that meet halfway between the limit and 1. With a
        // limit of 0.2 the first runs from 0.2 to 0.6, and the second starts at 0.6.
        m_SliderGradiantL2.First = m_SliderGradiantL1.Second = (color with { lightness = (m_MinLightLimit + 1) / 2 }).ToRGB();
        m_NewColorImage.Color = m_CurrentColor.ToRGB();
        m_OldColorImage.Color = m_OldColor.ToRGB();
    }
}
