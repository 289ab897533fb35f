namespace Tobrel.UI.SV2;

/// <summary>How a set of widgets is linked by position.</summary>
public struct LinkerConfig
{
    /// <summary>The widgets to link, which are also the candidates.</summary>
    public SelectableV2[]? workingSet;

    /// <summary>Replaces links that are already set.</summary>
    public bool overwrite;

    /// <summary>Links nested groups again too, from fresh bounds.</summary>
    public bool forceDirty;

    public bool recordUndo;
    public bool ignoreLeftRight;
    public bool ignoreUpDown;

    /// <summary>Leaves every link as it was set by hand.</summary>
    public bool noAutoLink;

    public Dictionary<SelectableV2, SelectableV2.Navigation>? simulationOutput;

    /// <summary>Candidates farther away are not scored; 0 for no limit.</summary>
    internal float rejectDistance;
}
