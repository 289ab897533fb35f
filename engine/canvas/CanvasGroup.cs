/*
 * Keeps settings that take effect down the tree without being copied there. Enabling puts the
 * group in its rectangle's Parts and disabling clears it, while AllowInteraction searches up the
 * parents on demand. A changed flag, like enabling or disabling, sends Announce down the tree so
 * that components can react.
 */
namespace Tobrel.Engine;

/// <summary>Fades, disables or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : UiComponent
{
    [Copied] float m_Alpha = 1f;
    [Copied] bool m_Interactable = true;
    [Copied] bool m_BlocksPointer = true;
    [Copied] bool m_IgnoreParentGroups;

    public float Alpha
    {
        get => m_Alpha;
        // Unlike the flags, a new alpha is not announced, so a fade does not walk the subtree at
        // each step.
        set => m_Alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable
    {
        get => m_Interactable;
        set => Change(ref m_Interactable, value);
    }

    public bool BlocksPointer
    {
        get => m_BlocksPointer;
        set => Change(ref m_BlocksPointer, value);
    }

    public bool IgnoreParentGroups
    {
        get => m_IgnoreParentGroups;
        set => Change(ref m_IgnoreParentGroups, value);
    }

    /// <summary>True when no group on or above the node forbids interaction.</summary>
    public static bool AllowInteraction(Transform? node)
    {
        for (; node != null; node = node.Parent)
        {
            // The nearest enabled group that forbids or ignores its parents decides; an
            // interactable one that ignores them yields true even under a forbidding group.
            if (node.SceneObject.Get<CanvasGroup>() is { Enabled: true } group && (!group.Interactable || group.IgnoreParentGroups))
            {
                return group.Interactable;
            }
        }

        return true;
    }

    protected override void OnEnable()
    {
        (Transform as UiTransform)?.Parts.Group = this;
        Announce(Transform);
    }

    protected override void OnDisable()
    {
        (Transform as UiTransform)?.Parts.Group = null;
        Announce(Transform);
    }

    static void Announce(Transform node)
    {
        // Stopping here leaves out the whole subtree, not just this node.
        if (!node.IsHostAwake)
        {
            return;
        }

        for (int i = 0; i < node.SceneObject.Components.Count; i++)
        {
            (node.SceneObject.Components[i] as UiComponent)?.NotifyCanvasGroupChanged();
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Announce(node.Children[i]);
        }
    }

    void Change(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            // Before the component has an object, the value is only stored.
            if (SceneObject != null)
            {
                Announce(Transform);
            }
        }
    }
}
