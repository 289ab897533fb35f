namespace Tobrel.UI.SV2;

/// <summary>Remembers past and postponed selections, and brings one back shortly after the selection is lost.</summary>
public static class SelectionStack
{
    // The most recent entry is the last.
    static readonly List<StackItem> s_ControlGroupStack = [];
    static int s_Sv2FindFallbackFrameDelay;

    public static void Update()
    {
        if (Helper.StepCountdownFrame(ref s_Sv2FindFallbackFrameDelay) && SelectableV2.currentSelected == null)
        {
            _TryRestoreSelection();
        }
    }

    public static void SetNewSelected(SelectableV2? newOne)
    {
        if (newOne == null)
        {
            return;
        }

        var item = new StackItem(newOne);
        int index = s_ControlGroupStack.LastIndexOf(item);
        if (index >= 0)
        {
            s_ControlGroupStack.RemoveAt(index);
            s_ControlGroupStack.Add(item);
        }
        AddIfUnique(newOne);
    }

    /// <summary>Parks a request below every entry of higher priority.</summary>
    public static void QueueNewSelected(SelectableV2 newOne)
    {
        int priority = newOne.GetSelectionPriority();
        int below = s_ControlGroupStack.FindLastIndex(item => !item.IsInactive && item.sv2!.GetSelectionPriority() <= priority);
        s_ControlGroupStack.Insert(below + 1, new StackItem(newOne));
    }

    public static bool IsAlreadyInGroupStack(SelectableV2 sv2) => s_ControlGroupStack.Exists(item => item.sv2 == sv2);

    public static void AddIfUnique(SelectableV2 newOne)
    {
        if (!IsAlreadyInGroupStack(newOne))
        {
            AddGroupToStack(newOne);
        }
    }

    public static void AddGroupToStack(SelectableV2 sv2) => s_ControlGroupStack.Add(new StackItem(sv2));

    public static void ProcessAndPopInactiveGroup() => s_ControlGroupStack.RemoveAll(item => item.IsInactive);

    public static void SetRestoreFallbackSelection(int frameDelay) => s_Sv2FindFallbackFrameDelay = frameDelay;

    static void _TryRestoreSelection()
    {
        ProcessAndPopInactiveGroup();
        for (int i = s_ControlGroupStack.Count - 1; i >= 0; i--)
        {
            var candidate = s_ControlGroupStack[i].sv2!.GetEndPointInSelectionChain(SelectableV2.RestoreSelectionCursorMoveInfo);
            if (candidate != null && candidate.IsReadyToSelect())
            {
                candidate.Select();
                return;
            }
        }

        // The breadth-first search also meets inactive groups, and one of those must not hide the active screen.
        var group = Helper.FindComponentsInAllScene<SelectableV2Group>(Helper.FindRecursiveMode.BredthFirst, false)
            .FirstOrDefault(found => found.SceneObject.ActiveInHierarchy);
        if (group != null && group.IsReadyToSelect())
        {
            Log.Info($"SV2 currentSelected restart case to {group.GetDebugPath()}");
            group.Select();
        }
    }

    /// <summary>A widget and the group that it was in when the entry was made.</summary>
    public readonly record struct StackItem(SelectableV2? sv2)
    {
        public SelectableV2Group? group { get; } = sv2?.GetParentGroup();

        public bool IsInactive => !sv2.IsAlive() || !sv2.SceneObject.ActiveInHierarchy;
    }
}
