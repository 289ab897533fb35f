namespace Tobrel.UI.SV2;

/// <summary>A widget that keyboard and gamepad can walk onto. At most one is selected at a time.</summary>
public partial class SelectableV2 : UiComponent, IUIEventReceiver
{
    static readonly List<CanvasGroup> s_CanvasGroupCache = [];
    static int s_LastLateUpdateFrame;

    internal bool m_Interactable = true;
    internal Navigation m_Navigation;
    internal bool m_HideHighlighter;

    protected bool sendSelectionToEventSystem = true;

    ValueChangeMonitor<bool> m_InteractableStateMonitor;
    bool m_CanvasGroupsAllowInteraction = true;

    public static event Action<SelectableV2?>? onNewObjectSelected;
    public static event Action<SelectableV2>? onObjectDestroy;

    public event Action<SelectableV2>? onSelected;
    public event Action? onDeselected;

    /// <summary>What moved the selection.</summary>
    public enum MoveMethod
    {
        None,
        Pointer,
        UiMove,
    }

    public static MoveMethod lastMoveMethod { get; set; } = MoveMethod.Pointer;

    public bool HideHighlighter => m_HideHighlighter;

    /// <summary>Whether the widget and all its canvas groups allow use. The look follows in the next late update.</summary>
    public bool interactable
    {
        get => m_Interactable && m_CanvasGroupsAllowInteraction;
        set
        {
            m_Interactable = value;
            m_InteractableStateMonitor.FlagForChange();
        }
    }

    /// <summary>Moves on to a neighbour, or passes the signal up. Subclasses call this for what they do not handle.</summary>
    public virtual void OnUIControl(Walker.WalkEvent sc)
    {
        // A dialog that closed earlier in this frame still holds the selection, and a walk would slide round its widgets for ever.
        var next = _IsUsable() ? FindNextSelectableOnSide(sc.cursorMove) : null;
        if (next.IsAlive())
        {
            if (_SelectInternal(next, sc.cursorMove))
            {
                sc.Consume();
            }
        }
        else if (!CanMoveOutByDirection(sc.signal))
        {
            sc.Reject();
        }
        else
        {
            this.GetComponentInParentOnly<IUIEventReceiver>()?.OnUIControl(sc);
        }
    }

    public SelectableV2Group? GetParentGroup() => this.GetComponentInParentOnly<SelectableV2Group>();

    public bool IsMemberOfGroup(SelectableV2Group g)
    {
        var parent = GetParentGroup();
        return parent != null && (parent == g || parent.IsMemberOfGroup(g));
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The canvas groups may have changed while the widget was not listening.
        OnCanvasGroupChanged();
    }

    protected override void OnDisable()
    {
        Deselect(findFallback: true);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        onObjectDestroy?.Invoke(this);
        base.OnDestroy();
    }

    protected override void OnRectChanged()
    {
        ResetAutoLinkCache();
        _ResetSelectionPriorityCache();
    }

    protected override void OnCanvasGroupChanged()
    {
        _ResolveCanvasGroups();
        m_InteractableStateMonitor.FlagForChange();
        _ResetSelectionPriorityCache();
    }

    protected override void LateUpdate()
    {
        if (m_InteractableStateMonitor.IsFlaggedForChange)
        {
            if (m_InteractableStateMonitor.IsFirstRun)
            {
                _ResolveCanvasGroups();
            }
            if (m_InteractableStateMonitor.TrySetNewValue(interactable))
            {
                OnInteractableChanged(interactable);
            }
        }

        if (s_LastLateUpdateFrame != Time.Frame)
        {
            s_LastLateUpdateFrame = Time.Frame;
            SelectionStack.Update();
        }
    }

    protected virtual void OnSelect()
    {
        onSelected?.Invoke(this);
        if (sendSelectionToEventSystem)
        {
            Pointer.Selected = SceneObject;
        }

        foreach (var receiver in SceneObject.GetAll<ISv2EventMessageReceiver>())
        {
            receiver.OnSv2Selected();
        }
    }

    protected virtual void OnDeselect() => onDeselected?.Invoke();

    protected virtual void OnInteractableChanged(bool b)
    {
        if (!b)
        {
            Deselect(findFallback: true);
        }
    }

    void _ResolveCanvasGroups()
    {
        bool allowed = true;
        bool stop = false;
        for (var node = Transform; node != null && allowed && !stop; node = node.Parent)
        {
            s_CanvasGroupCache.Clear();
            node.SceneObject.GetAll(s_CanvasGroupCache);
            foreach (var group in s_CanvasGroupCache)
            {
                allowed &= group.Interactable;
                stop |= group.IgnoreParentGroups;
            }
        }
        m_CanvasGroupsAllowInteraction = allowed;
    }
}
