namespace UI;

/// <summary>Moves or switches off the info panel for the widgets on and below its object.</summary>
public class InfoPanelOptions : Component
{
    /// <summary>The panel goes beside this rectangle instead of beside the widget.</summary>
    public Transform? substitutePosition;
    public Helper.TooltipPlacement substitutePlacement;
    public bool disableInfoPanel;
}
