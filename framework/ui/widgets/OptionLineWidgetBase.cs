namespace Tobrel.UI;

/// <summary>A button that stands for one named option.</summary>
public class OptionLineWidgetBase : SelectableButton
{
    public string optionName = "";
    public bool isReadOnly;
}
