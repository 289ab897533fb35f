namespace UI;

/// <summary>A customer's wish. More than one kind of goods means that any of them will do.</summary>
public sealed class ItemBalloonWidget : Component
{
    internal UiTransform m_Root = null!;
    internal UiTransform m_ContainerNode = null!;
    internal UiTransform m_FlexibleOrderPrefix = null!;
    internal ItemStorageWidgetSlot m_SlotTemplate = null!;

    // Asked several times a frame, so the wishes keep a list of themselves rather than be looked for in the whole scene.
    static readonly List<ItemBalloonWidget> s_Shown = [];

    readonly InventoryDrawer m_Drawer = new();

    protected override void OnCreate() => Helper.HideTemplateIfInternal(m_SlotTemplate, this);

    protected override void OnEnable() => s_Shown.Add(this);

    protected override void OnDisable() => s_Shown.Remove(this);

    /// <summary>Whether any wish on the screen overlaps the area, in screen units.</summary>
    public static bool AnyOverlaps(Bounds area)
    {
        foreach (var wish in s_Shown)
        {
            if (wish.m_Root.SceneObject.ActiveInHierarchy && wish.Area().Intersects(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds the place of each wish on the screen, in screen units.</summary>
    public static void AddShownAreas(List<Bounds> areas)
    {
        foreach (var wish in s_Shown)
        {
            if (wish.m_Root.SceneObject.ActiveInHierarchy)
            {
                areas.Add(wish.Area());
            }
        }
    }

    /// <summary>The bubble, with the tab that says that any of its goods will do, which stands out over its top.</summary>
    Bounds Area()
    {
        Bounds bubble = Helper.GetRectTransformBounds(m_ContainerNode);
        return m_FlexibleOrderPrefix.SceneObject.ActiveInHierarchy
            ? bubble.Including(Helper.GetRectTransformBounds(m_FlexibleOrderPrefix)) : bubble;
    }

    internal void Redraw(ItemBalloonWidgetData data)
    {
        m_Drawer.Draw(m_SlotTemplate, m_ContainerNode, data.items, new InventoryDrawer.Options { drawIndividualSlot = true });
        m_Root.SceneObject.SetActive(data.items.Count > 0);
        m_FlexibleOrderPrefix.SceneObject.SetActive(data.items.Count > 1);
        m_ContainerNode.LocalScale = new Vec3(data.IsHighlight ? 2 : 1);
    }
}
