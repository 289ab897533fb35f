namespace Tobrel.Engine;

/// <summary>Works out the layouts that changed: widths first, then heights; each measured from the leaves and set from the root.</summary>
public static class Layout
{
    // Setting one layout can resize another further down, which then takes a pass of its own.
    const int MaxPasses = 16;

    static readonly List<UiTransform> s_Dirty = [];

    public static void MarkDirty(UiTransform rect)
    {
        while (rect.Parent is UiTransform { Parts.LayoutGroup: not null } parent)
        {
            rect = parent;
        }

        if (!rect.Parts.LayoutQueued && (rect.Parts.LayoutGroup != null || rect.Parts.Fitter != null))
        {
            rect.Parts.LayoutQueued = true;
            s_Dirty.Add(rect);
        }
    }

    /// <summary>Lays a rectangle out at once, together with every layout that is waiting.</summary>
    public static void RebuildNow(UiTransform rect)
    {
        MarkDirty(rect);
        Flush();
    }

    /// <summary>What the enabled elements on a rectangle ask for on an axis (0 is x, 1 is y).</summary>
    public static LayoutSize SizeOf(UiTransform rect, int axis)
    {
        Wish min = default;
        Wish preferred = default;
        Wish flexible = default;
        for (int i = 0; i < rect.SceneObject.Components.Count; i++)
        {
            if (rect.SceneObject.Components[i] is ILayoutElement element and Component { Enabled: true })
            {
                min.Offer(axis == 0 ? element.MinWidth : element.MinHeight, element.LayoutPriority);
                preferred.Offer(axis == 0 ? element.PreferredWidth : element.PreferredHeight, element.LayoutPriority);
                flexible.Offer(axis == 0 ? element.FlexibleWidth : element.FlexibleHeight, element.LayoutPriority);
            }
        }

        return new LayoutSize(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    internal static void Flush()
    {
        for (int pass = 0; pass < MaxPasses && s_Dirty.Count > 0; pass++)
        {
            for (int waiting = s_Dirty.Count; waiting > 0 && s_Dirty.Count > 0; waiting--)
            {
                UiTransform rect = s_Dirty[0];
                s_Dirty.RemoveAt(0);
                Rebuild(rect);
            }
        }
    }

    static void Rebuild(UiTransform root)
    {
        try
        {
            for (int axis = 0; axis < 2 && root.IsActiveAndEnabled; axis++)
            {
                Measure(root, axis);
                Arrange(root, axis);
            }
        }
        catch (Exception exception)
        {
            root.ReportFault(exception);
        }

        // Only now, so that the sizes just set do not queue it again.
        root.Parts.LayoutQueued = false;
    }

    static void Measure(UiTransform rect, int axis)
    {
        for (int i = 0; rect.Parts.LayoutGroup != null && i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is UiTransform { SceneObject.ActiveSelf: true } child)
            {
                Measure(child, axis);
            }
        }

        for (int i = 0; i < rect.SceneObject.Components.Count; i++)
        {
            if (rect.SceneObject.Components[i] is ILayoutElement element and Component { Enabled: true })
            {
                element.MeasureLayout(axis);
            }
        }
    }

    static void Arrange(UiTransform rect, int axis)
    {
        rect.Parts.Fitter?.Fit(axis);
        rect.Parts.LayoutGroup?.Arrange(axis);
        for (int i = 0; rect.Parts.LayoutGroup != null && i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is UiTransform { SceneObject.ActiveSelf: true } child)
            {
                Arrange(child, axis);
            }
        }
    }

    struct Wish
    {
        int? m_Priority;

        public float Value { get; private set; }

        public void Offer(float value, int priority)
        {
            if (value >= 0f && (m_Priority == null || priority > m_Priority || (priority == m_Priority && value > Value)))
            {
                m_Priority = priority;
                Value = value;
            }
        }
    }
}
