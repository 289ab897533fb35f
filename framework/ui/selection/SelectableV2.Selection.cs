namespace Tobrel.UI.SV2;

// The one global selection: how a request is resolved to a widget, and how it is committed.
public partial class SelectableV2
{
    const int MaxResolutionSteps = 16;
    const int MaxDispatchDepth = 10;
    const int RestoreDelayFrames = 2;
    const int PriorityNotComputed = int.MinValue;

    public static readonly CursorMoveInfo BlankCursorMoveInfo = new();
    public static readonly CursorMoveInfo RestoreSelectionCursorMoveInfo = new() { walkDir = Walker.Control.RestoreSelection };

    static SelectableV2? s_CurrentSelected;
    static int s_DispatchingEvent;
    static int s_DispatchingEventFrameNumber;

    int m_CachedSelectionPriority = PriorityNotComputed;

    /// <summary>A widget's answer to a selection request: not now, itself, or another widget.</summary>
    public enum SelectionResult
    {
        Offline,
        EndPoint,
        Router,
    }

    /// <summary>Null also for a widget destroyed by a hook of its own selection, which had no chance to let go.</summary>
    public static SelectableV2? currentSelected => s_CurrentSelected.IfAlive();
    public static SelectableV2? lastSelected { get; private set; }

    /// <summary>While set, nothing is selected and requests wait on the selection stack.</summary>
    public static bool IsLock { get; private set; }

    public bool IsSelected => s_CurrentSelected == this;

    /// <summary>Selects the selected widget anew, so that its hooks run again.</summary>
    public static void ReSelect()
    {
        var selected = currentSelected;
        selected?.Deselect(findFallback: false);
        selected?.Select();
    }

    public static void Lock(bool locked)
    {
        if (locked)
        {
            if (currentSelected != null)
            {
                SelectionStack.QueueNewSelected(currentSelected);
            }
            _SelectInternal(null);
        }
        else
        {
            SelectionStack.SetRestoreFallbackSelection(RestoreDelayFrames);
        }
        IsLock = locked;
    }

    public void Select() => _SelectInternal(this);

    public void Deselect(bool findFallback = true)
    {
        if (!IsSelected)
        {
            return;
        }

        _SelectInternal(null);
        if (findFallback)
        {
            SelectionStack.SetRestoreFallbackSelection(RestoreDelayFrames);
        }
    }

    public SelectionResult GetSelectionResult(out SelectableV2? result, CursorMoveInfo? cmi = null)
    {
        result = _IsUsable() ? OnWillSelect(cmi ?? _BlankMove()) : null;
        if (result == null)
        {
            return SelectionResult.Offline;
        }
        return result == this ? SelectionResult.EndPoint : SelectionResult.Router;
    }

    public bool IsReadyToSelect(CursorMoveInfo? cmi = null) => GetSelectionResult(out _, cmi) != SelectionResult.Offline;

    /// <summary>The highest priority among the widget's groups. A lower one never takes the selection from a higher.</summary>
    public int GetSelectionPriority()
    {
        if (m_CachedSelectionPriority == PriorityNotComputed)
        {
            int priority = SceneObject.Get<SelectableV2Group>()?.selectionPriority ?? 0;
            for (var group = GetParentGroup(); group != null; group = group.GetParentGroup())
            {
                priority = Math.Max(priority, group.selectionPriority);
            }
            m_CachedSelectionPriority = priority;
        }
        return m_CachedSelectionPriority;
    }

    internal void _ResetSelectionPriorityCache() => m_CachedSelectionPriority = PriorityNotComputed;

    internal SelectableV2? GetEndPointInSelectionChain(CursorMoveInfo? cmi)
    {
        return GetSelectionResult(out var target, cmi) == SelectionResult.Router ? target!.GetEndPointInSelectionChain(cmi) : target;
    }

    /// <summary>The widget that should get a request for this one; null refuses it.</summary>
    protected virtual SelectableV2? OnWillSelect(CursorMoveInfo cmi)
    {
        return _IsUsable() && CanMoveInByDirection(Walker.GetOppositeWalkControl(cmi.walkDir)) ? this : null;
    }

    static CursorMoveInfo _BlankMove()
    {
        BlankCursorMoveInfo.walkDir = Walker.Control.None;
        return BlankCursorMoveInfo;
    }

    static bool _SelectInternal(SelectableV2? item, CursorMoveInfo? cmi = null)
    {
        if (item != null && (item = _Resolve(item, cmi ?? _BlankMove())) == null)
        {
            return false;
        }
        if (item == s_CurrentSelected)
        {
            return false;
        }

        if (s_DispatchingEventFrameNumber != Time.Frame)
        {
            s_DispatchingEventFrameNumber = Time.Frame;
            s_DispatchingEvent = 0;
        }

        try
        {
            if (++s_DispatchingEvent > MaxDispatchDepth)
            {
                throw new OverflowException("_SelectInternal found too many recursive call");
            }

            // A request made by a hook of the running commit is dropped on purpose.
            if (s_DispatchingEvent == 1)
            {
                _SelectInternalCommit(item);
            }
        }
        finally
        {
            s_DispatchingEvent--;
        }
        return true;
    }

    static SelectableV2? _Resolve(SelectableV2 item, CursorMoveInfo cmi)
    {
        for (int step = 0; step < MaxResolutionSteps; step++)
        {
            var result = item.GetSelectionResult(out var next, cmi);
            if (result == SelectionResult.Offline && Walker.IsDirectional(cmi.walkDir))
            {
                next = item._FindWayPast(cmi);
            }
            if (result == SelectionResult.EndPoint || next == null)
            {
                return next;
            }
            item = next;
        }

        Log.Error($"Found very long _SelectInternal chain while selecting {item.Name} dir {cmi.walkDir}", item);
        return null;
    }

    static void _SelectInternalCommit(SelectableV2? item)
    {
        if (item != null && (IsLock || item.GetSelectionPriority() < (currentSelected?.GetSelectionPriority() ?? 0)))
        {
            SelectionStack.QueueNewSelected(item);
            return;
        }

        s_CurrentSelected?.OnDeselect();
        lastSelected = s_CurrentSelected;
        s_CurrentSelected = item;
        item?.OnSelect();
        SelectionStack.SetNewSelected(currentSelected);
        onNewObjectSelected?.Invoke(currentSelected);
    }

    bool _IsUsable() => this.IsAlive() && SceneObject.ActiveInHierarchy && interactable;

    // A walk slides past a widget that cannot be selected: straight on, or else round the corner.
    SelectableV2? _FindWayPast(CursorMoveInfo cmi)
    {
        var sideways = cmi.walkDir switch
        {
            Walker.Control.Up => Walker.Control.Left,
            Walker.Control.Down => Walker.Control.Right,
            Walker.Control.Left => Walker.Control.Up,
            _ => Walker.Control.Down,
        };
        return FindNextSelectableOnSide(cmi) ?? FindNextSelectableOnSide(new CursorMoveInfo(cmi) { walkDir = sideways });
    }
}
