using Tobrel.Input;

namespace UI;

// The picture is a copy of a template that the overlay keeps under its icon name.
public sealed partial class KeyWidget : ILayoutElement
{
    const string TemplatePrefix = "[N]/";
    const string LetteredTemplate = "custom";

    /// <summary>Where the picture goes; the widget's own rectangle when unset.</summary>
    internal UiTransform? m_KeyRootTransform;

    /// <summary>How far the tail's base lies inside the key's edge, under the picture, so that it seems to come out of it.</summary>
    const float TailTuck = 5f;

    /// <summary>A speech bubble's tail under the picture, which points at what the prompt is for.</summary>
    internal UiTransform? m_Tail;

    /// <summary>How far the tail reaches past the key's edge, in the widget's units.</summary>
    internal float TailReach => m_Tail == null ? 0f : m_Tail.Size.Y - TailTuck;

    SceneObject? m_LastAutoSetupNode;
    Image? m_ClonedKeyBg;
    string? m_LastIconName;
    Vec2 m_FittedSize;

    /// <summary>Takes the picture's whole size, and not just its width.</summary>
    public bool AutoFitSizeFromChild { get; set; }

    public float MinWidth => -1;
    public float MinHeight => -1;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public float PreferredWidth => m_LastAutoSetupNode != null ? m_FittedSize.X : KeyRoot.Size.X;
    public float PreferredHeight => m_LastAutoSetupNode != null && AutoFitSizeFromChild ? m_FittedSize.Y : KeyRoot.Size.Y;
    public int LayoutPriority => 1;

    UiTransform KeyRoot => m_KeyRootTransform ?? this.UiTransform;

    /// <summary>
    /// Points the tail from the key's edge at a point of the widget's parent; without one, or at a point that the key itself covers,
    /// it is hidden.
    /// </summary>
    internal void AimTail(Vec3? toward)
    {
        if (m_Tail == null)
        {
            return;
        }

        var along = toward is { } point ? (point - Transform.LocalPosition - KeyRoot.LocalPosition).XY : Vec2.Zero;
        m_Tail.SceneObject.SetActive(SpeechTail.Aim(m_Tail, KeyRoot.Size * 0.5f, along, TailTuck));
    }

    public static Transform? FindKeyWidgetTemplateForIcon(string? iconName)
    {
        return GlobalCanvas.GetKeyTemplateRoot()?.FindTransformRecursive(TemplatePrefix + iconName);
    }

    public static SceneObject? CloneKeyUiToLocation(Transform parent, string? iconName)
    {
        var clone = FindKeyWidgetTemplateForIcon(iconName)?.SceneObject.Copy(parent);
        clone?.SetActive(true);
        if (clone?.Transform is UiTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vec2(0.5f);
            rect.AnchoredPosition = Vec2.Zero;
        }
        return clone;
    }

    static string _FrontPart(string name) => name.LastIndexOf('-') is >= 0 and var cut ? name[..cut] : name;

    // A direction without a picture of its own takes its stick's or pad's.
    static string? _FindTemplateName(string name)
    {
        return new[] { name, _FrontPart(name) }.FirstOrDefault(candidate => FindKeyWidgetTemplateForIcon(candidate) != null);
    }

    void _ShowIcon(string? iconName)
    {
        string name = iconName ?? "";
        string vendorName = BindingName.GetGamepadIconNameByVendor(name, WInput.currentGamepadLayout)!;
        name = vendorName != name && _FindTemplateName(vendorName) != null ? vendorName : name;
        if (name != m_LastIconName)
        {
            m_LastIconName = name;
            m_LastAutoSetupNode?.Destroy();
            m_LastAutoSetupNode = name == "" ? null : _ClonePicture(name);
            m_ClonedKeyBg = null;
            KeyRoot.Get<Graphic>()?.Enabled = m_LastAutoSetupNode == null;
            Layout.MarkDirty(this.UiTransform);
        }

        // A gesture's picture holds prompts of its own, which draw the controls that are bound to it.
        foreach (var inner in m_LastAutoSetupNode?.GetAllInChildren<KeyWidget>(includeInactive: true) ?? [])
        {
            inner.m_OverrideInputMethod = m_OverrideInputMethod;
            inner.playInputClue = playInputClue;
            inner.inputClueColor = inputClueColor;
            inner.SetCustomMapping(m_CustomMapping);
            inner._UpdateAutoSetup();
        }
        _FollowPictureSize();
    }

    SceneObject? _ClonePicture(string name)
    {
        if (_FindTemplateName(name) is { } templateName)
        {
            return CloneKeyUiToLocation(KeyRoot, templateName);
        }

        var lettered = CloneKeyUiToLocation(KeyRoot, LetteredTemplate);
        lettered?.GetInChildren<Label>(includeInactive: true)?.Text = _FrontPart(name);
        if (lettered == null)
        {
            Log.Warning($"{this.GetDebugPath()} found no key picture for {_FrontPart(name)}");
        }
        return lettered;
    }

    // Checked every frame, since a gesture's picture changes with the device.
    void _FollowPictureSize()
    {
        if (m_LastAutoSetupNode?.Transform is not UiTransform picture)
        {
            return;
        }

        if (!m_ClonedKeyBg.IsAlive())
        {
            m_ClonedKeyBg = picture.GetInChildren<Image>(includeInactive: true);
        }
        if (picture.Size != m_FittedSize)
        {
            m_FittedSize = picture.Size;
            KeyRoot.SetWidth(m_FittedSize.X);
            if (AutoFitSizeFromChild)
            {
                KeyRoot.SetHeight(m_FittedSize.Y);
                this.UiTransform.SetWidth(m_FittedSize.X);
                this.UiTransform.SetHeight(m_FittedSize.Y);
            }
            Layout.MarkDirty(this.UiTransform);
        }
    }
}
