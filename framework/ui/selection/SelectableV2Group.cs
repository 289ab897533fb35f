using System.Collections;

namespace Tobrel.UI.SV2;

/// <summary>A widget that stands for the widgets under it: it routes a selection to one of them and links them by position.</summary>
public class SelectableV2Group : SelectableV2
{
    const int CrowdedWidgetCount = 50;
    const float CrowdedReachRatio = 0.1f;

    /// <summary>Unscaled seconds for which a group that refuses an early confirm does so after it has shown.</summary>
    public const float EarlyConfirmSec = 0.25f;

    /// <summary>The member chosen when the group is selected without a direction.</summary>
    public SelectableV2? defaultFocusObject;

    public int selectionPriority;
    protected internal bool m_UseRestoreSelection;
    internal LinkerConfig m_LinkerConfig;

    /// <summary>
    /// Set on a popup or a choice: for a moment after it shows, its buttons take no confirm, which would have been meant for what
    /// stood there before it, a story's line or the popup before.
    /// </summary>
    public bool refusesEarlyConfirm;

    /// <summary>How long, in unscaled seconds, that moment lasts.</summary>
    public float earlyConfirmSec = EarlyConfirmSec;

    readonly List<SelectableV2> m_CachedMemberList = [];
    double m_ShownAt = double.NegativeInfinity;
    int m_ShownFrame;
    SelectableV2? m_LastActiveChildEndpoint;
    bool m_NavLinkDirty = true;
    bool m_WaitingNavLinkRoutine;
    Vec2 m_LinkedScreenSize;

    /// <summary>Ways to pick the member when a walk enters a group.</summary>
    public enum SideSelectMode
    {
        Nearest,
        Restore,
    }

    /// <summary>The widgets whose nearest group this is, inactive ones included.</summary>
    public virtual SelectableV2[] GetMembers()
    {
        if (m_CachedMemberList.Count == 0)
        {
            m_CachedMemberList.AddRange(_FindMembers(this, includeInactive: true));
        }
        return [.. m_CachedMemberList];
    }

    /// <summary>Has the members found and linked again at the end of the frame.</summary>
    public void SetNavLinkDirty()
    {
        m_NavLinkDirty = true;
        m_CachedMemberList.Clear();
    }

    /// <summary>The usable member nearest to where the walk came from.</summary>
    public virtual SelectableV2? GetChildOnSide(CursorMoveInfo cmi)
    {
        var origin = new Vec3(cmi.sourceExitPoint, 0);
        return GetMembers()
            .Where(member => member.IsReadyToSelect(cmi))
            .MinBy(member => Vec3.DistanceSquared(member.GetNearestPointOnBound(origin), origin));
    }

    /// <summary>The group's own neighbour among the members of its parent group.</summary>
    public SelectableV2? FindSelectableOnSideDynamic(CursorMoveInfo cmi)
    {
        var parent = GetParentGroup();
        return parent == null ? null : Linker.FindSelectable(this, cmi, new LinkerConfig { workingSet = parent.GetMembers() });
    }

    public void NotifyChildSelect(SelectableV2 child)
    {
        m_LastActiveChildEndpoint = child;
        OnChildrenSelected(child);
        GetParentGroup()?.NotifyChildSelect(this);
    }

    public bool IsActiveSelectedUnderThisGroup() => currentSelected.IsAlive() && currentSelected.Transform.IsChildNodeOf(Transform);

    /// <summary>Starts the moment without a confirm again, as a popup does that shows its next message without being hidden.</summary>
    public void MarkShown() => (m_ShownAt, m_ShownFrame) = (Time.PreciseUnscaledNow, Time.Frame);

    /// <summary>Whether this group, or one around it, has shown in that frame or since.</summary>
    public bool ShownSince(int frame)
    {
        for (SelectableV2Group? group = this; group != null; group = group.GetParentGroup())
        {
            if (group.m_ShownFrame >= frame)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether this group, or one around it, has shown too lately to take a confirm.</summary>
    public bool RefusesConfirmNow()
    {
        for (SelectableV2Group? group = this; group != null; group = group.GetParentGroup())
        {
            if (group.refusesEarlyConfirm && Time.PreciseUnscaledNow - group.m_ShownAt < group.earlyConfirmSec)
            {
                return true;
            }
        }

        return false;
    }

    public int GetGroupDepth() => GetParentGroup() is { } parent ? parent.GetGroupDepth() + 1 : 0;

    public virtual void OnNavLinkChildren(LinkerConfig cfg)
    {
        if (!m_NavLinkDirty)
        {
            return;
        }

        var local = m_LinkerConfig;
        local.overwrite |= cfg.overwrite;
        local.forceDirty |= cfg.forceDirty;
        m_NavLinkDirty = false;
        if (local.noAutoLink)
        {
            return;
        }

        if (local.rejectDistance == 0)
        {
            local.workingSet = Linker.GetWidgetsBelow(Transform);
            if (local.workingSet.Length >= CrowdedWidgetCount)
            {
                var size = GetAutoLinkBounds().Size;
                local.rejectDistance = CrowdedReachRatio * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            }
        }
        Linker.AutoLinkAll(Transform, local);
    }

    /// <summary>The first plain member that can be selected, or else what the first usable nested group leads to.</summary>
    protected static SelectableV2? FindAnyEndPointUnder(SelectableV2Group root, CursorMoveInfo cmi)
    {
        SelectableV2? nested = null;
        foreach (var member in _FindMembers(root, includeInactive: false))
        {
            switch (member.GetSelectionResult(out var target))
            {
                case SelectionResult.EndPoint:
                    return member;
                case SelectionResult.Router:
                    nested ??= target!.GetEndPointInSelectionChain(cmi);
                    break;
            }
        }
        return nested;
    }

    protected virtual void OnChildrenSelected(SelectableV2 child)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MarkShown();
    }

    protected override void OnDisable()
    {
        m_LastActiveChildEndpoint = null;

        // The linking routine dies with its host; left set, the flag would keep the group from ever linking again.
        m_WaitingNavLinkRoutine = false;
        base.OnDisable();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();

        // A window of another shape moves the widgets, and what lay below may now lie to the side.
        if (m_LinkedScreenSize != Display.Size)
        {
            m_LinkedScreenSize = Display.Size;
            m_NavLinkDirty = true;
        }

        if (m_NavLinkDirty && !m_WaitingNavLinkRoutine && SceneObject.ActiveInHierarchy)
        {
            m_WaitingNavLinkRoutine = true;
            StartRoutine(_LinkAtEndOfFrame());
        }
    }

    protected override SelectableV2? OnWillSelect(CursorMoveInfo cmi)
    {
        if (base.OnWillSelect(cmi) == null)
        {
            return null;
        }

        bool hasDirection = cmi.walkDir != Walker.Control.None;
        bool restores = cmi.walkDir == Walker.Control.RestoreSelection
            || (m_UseRestoreSelection && (!hasDirection || SelectionStack.IsAlreadyInGroupStack(this)));
        if (restores && _TargetOf(m_LastActiveChildEndpoint, cmi) is { } restored)
        {
            return restored;
        }
        return hasDirection ? GetChildOnSide(cmi) : _TargetOf(defaultFocusObject, null) ?? FindAnyEndPointUnder(this, cmi);
    }

    protected override SelectableV2? OnFindSelectableOnSide(CursorMoveInfo? cmi)
    {
        return base.OnFindSelectableOnSide(cmi) ?? (cmi == null ? null : FindSelectableOnSideDynamic(cmi));
    }

    static SelectableV2? _TargetOf(SelectableV2? widget, CursorMoveInfo? cmi)
    {
        SelectableV2? target = null;
        widget?.GetSelectionResult(out target, cmi);
        return target;
    }

    static IEnumerable<SelectableV2> _FindMembers(SelectableV2Group group, bool includeInactive)
    {
        return Linker.GetWidgetsBelow(group.Transform, includeInactive).Where(widget => widget.GetParentGroup() == group);
    }

    // Layout has placed the members by then.
    IEnumerator _LinkAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        OnNavLinkChildren(m_LinkerConfig with { overwrite = true, forceDirty = true });
        m_WaitingNavLinkRoutine = false;
    }
}
