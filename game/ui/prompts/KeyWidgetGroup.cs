/*
 * Turns one Control value into a row of key widgets followed by a translated caption. The setup
 * methods raise m_ApplyDirty and call Update at once; Update also raises it when the mapping or
 * the input method has changed. Once InputService has a mapping, Update stores a fresh snapshot
 * and runs _ApplyControl. That claims widgets by index through _UseKey, which counts them, and
 * then hides the surplus, so widgets are reused between rebuilds.
 */
using Input;
using Tobrel.Input;

namespace UI;

/// <summary>A caption beside the pictures for one of the game's controls.</summary>
public sealed partial class KeyWidgetGroup : UiComponent
{
    public const string MoveIcon = "touch-move";
    public const string AcceptIcon = "touch-accept";
    public const string BegIcon = "touch-beg";

    const int CheckEveryFrames = 10;

    internal Control m_Control;
    internal string m_Caption = "";
    internal ControlMethod m_OverrideMethod;
    internal SceneObject? m_PlaceHolderNode;
    internal KeyWidget m_KeyWidgetTemplate = null!;
    internal Transform m_ContainerNode = null!;
    internal Label m_MainCaption = null!;
    internal Label? m_PlusSignNode;

    readonly List<KeyWidget> m_KeyWidgetList = [];
    ControlMethodSnapshot m_CurrentControlMethod;
    bool m_ApplyDirty = true;
    InputPreset? m_UsingCustomMapping;
    int m_PreviousInputRev;
    int m_KeyWidgetUsageCount;

    /// <summary>
    /// An override replaces only inputMethod; a change in the rest of the live state still makes
    /// the snapshots differ and causes a rebuild.
    /// </summary>
    ControlMethodSnapshot Snapshot => m_OverrideMethod == ControlMethod.None
        ? ControlMethodSnapshot.FromCurrentState()
        : ControlMethodSnapshot.FromCurrentState() with { inputMethod = m_OverrideMethod };

    public void SetupAsControl(Control control, string caption)
    {
        m_Control = control;
        m_Caption = caption;
        m_ApplyDirty = true;
        Update();
    }

    public void SetCustomMapping(InputPreset? preset)
    {
        m_UsingCustomMapping = preset;
        m_ApplyDirty = true;
        Update();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_PlaceHolderNode?.SetActive(false);
        // The count is zero until a rebuild claims a widget, so the caption stays hidden unless a
        // setup call has already filled the group.
        m_MainCaption.SceneObject.SetActive(m_KeyWidgetUsageCount > 0);
        LocalizationService.RegisterOnLanguageChanged(_TranslateCaption, this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_ApplyDirty = true;
    }

    protected override void Update()
    {
        if (Helper.DoEveryNFrame(CheckEveryFrames))
        {
            // The |= keeps a flag that is still waiting. If the mapping has changed, the snapshots
            // are not compared, which loses nothing because the rebuild takes a new one.
            m_ApplyDirty |= InputService.CheckForMappingUpdate(ref m_PreviousInputRev) || Snapshot != m_CurrentControlMethod;
        }

        // Without a mapping the flag stays raised, so an early setup is applied by a later Update.
        if (m_ApplyDirty && InputService.HasAnyMapping)
        {
            // Stored before _ApplyControl runs, because _AddMouseButton reads the input method
            // from it.
            m_CurrentControlMethod = Snapshot;
            m_ApplyDirty = false;
            _ApplyControl();
        }
    }

    void _ApplyControl()
    {
        m_KeyWidgetUsageCount = 0;
        switch (m_Control)
        {
            case Control.Move:
                _UseKey(0).SetupAsIcon(MoveIcon);
                break;
            case Control.Decide or Control.DecideWithPointer:
                _UseKey(0).SetupAsIcon(AcceptIcon, ActionCode.uiAccept);
                _AddMouseButton(ActionCode.mouseLeftClick);
                break;
            case Control.Beg:
                _UseKey(0).SetupAsIcon(BegIcon, ActionCode.guard);
                _AddMouseButton(ActionCode.mouseRightClick);
                break;
        }

        m_PlusSignNode?.SceneObject.SetActive(false);
        foreach (var (index, key) in m_KeyWidgetList.Index())
        {
            // Going from mouse to gamepad, Decide drops from two widgets to one, so index 1 is
            // hidden here but kept for later.
            key.SceneObject.SetActive(index < m_KeyWidgetUsageCount);
        }
        m_MainCaption.SceneObject.SetActive(m_KeyWidgetUsageCount > 0);
        m_MainCaption.Transform.SetAsLastSibling();
        _TranslateCaption();
        Layout.MarkDirty(this.UiTransform);
    }

    // Away from the gamepad, the mouse button that does the same stands beside the key: a mouse player is not told it otherwise.
    void _AddMouseButton(ActionCode button)
    {
        if (m_CurrentControlMethod.inputMethod != ControlMethod.Gamepad)
        {
            _UseKey(1).SetupAsAction(button, "", ControlMethod.Mouse);
        }
    }

    void _TranslateCaption() => m_MainCaption.Text = KeyWidget.Translate(m_Caption) ?? "";

    KeyWidget _UseKey(int n)
    {
        var key = PromptNodes.Use(m_KeyWidgetList, n, m_KeyWidgetTemplate, m_ContainerNode, "node");
        // The count is the highest index plus one: _UseKey(0) then _UseKey(1) gives 2, in either
        // order.
        m_KeyWidgetUsageCount = Math.Max(m_KeyWidgetUsageCount, n + 1);
        key.AutoFitSizeFromChild = true;
        key.m_OverrideInputMethod = m_OverrideMethod;
        // Set on each use, since a reused widget may still hold an earlier mapping.
        key.SetCustomMapping(m_UsingCustomMapping);
        return key;
    }

    /// <summary>
    /// A simple binding, or an axis on a gamepad, takes one widget. Otherwise an axis or
    /// one-modifier binding takes two, child 1 before child 0; other composites claim none.
    /// </summary>
    void _AutoSetupWithBindingName(BindingName binding, KeySetupInfo info)
    {
        var first = binding.GetCompositeChildAtIndex(0);
        bool isAxis = binding.IsCompositeHeadName(Composites.Axis);
        if (!binding.isComposite || (isAxis && m_CurrentControlMethod.inputMethod == ControlMethod.Gamepad))
        {
            _UseKey(0).SetupByActionProcessor(first ?? binding, info.useEndpoint);
        }
        else if (isAxis || binding.IsCompositeHeadName(Composites.ButtonWithOneModifier))
        {
            m_PlusSignNode?.SceneObject.SetActive(!isAxis);
            _UseKey(0).SetupByActionProcessor(binding.GetCompositeChildAtIndex(1));
            _UseKey(1).SetupByActionProcessor(first, isAxis || info.useEndpoint);
        }
    }

    /// <summary>How one binding is to be laid out.</summary>
    public record struct KeySetupInfo(ActionCode code, bool useEndpoint, int useNthControl, ActionCode addProxyActionMonitor);
}
