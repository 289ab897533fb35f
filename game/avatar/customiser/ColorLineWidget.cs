/*
 * Keeps the row's colour and its plate in step through SetColor, where the caller decides whether
 * onChanged listeners hear of it.
 */
using Tobrel.UI;

namespace UI;

/// <summary>An option row that shows a colour.</summary>
public sealed class ColorLineWidget : OptionLineWidgetBase
{
    internal Image m_ColorPlate = null!;

    public event Action<ColorLineWidget>? onChanged;

    public Rgba CurrentColor { get; private set; }

    public void SetColor(Rgba c, bool emitOnChanged)
    {
        m_ColorPlate.Color = CurrentColor = c;
        if (emitOnChanged)
            onChanged?.Invoke(this);
    }
}
