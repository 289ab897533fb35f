namespace Tobrel.UI.SV2;

/// <summary>Says whether another widget may be a neighbour of this one.</summary>
public delegate bool NodeSelectorCallback(SelectableV2 self, SelectableV2 other);
