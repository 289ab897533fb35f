/// <summary>The vendor's pole: one hanging point for each unit he can carry, and the goods that hang on them.</summary>
public sealed class GarlandPipeModel : Component
{
    const int MaxPoints = 15;
    const int EditorCheckPoints = 10;

    internal PipeHangingItemPhysics m_HangingItemTemplate = null!;

    /// <summary>Each template is named after the item that it shows.</summary>
    internal Transform[] m_ItemModels = [];
    internal float m_AnchorLength = 1f;
    internal float m_AnchorInnerBlankLength = 0.3f;
    internal float m_AnchorOffset = -0.1f;
    internal bool m_EditorCheck;

    readonly List<ItemInfo> m_AttachPoints = [];
    readonly List<PipeHangingItemPhysics> m_ItemNodes = [];
    readonly List<ItemInstance> m_Snapshot = [];
    ValueVersionControl m_LastVersion = ValueVersionControl.UninitializedValue;
    ObjectPoolingMulti<Transform>? m_ItemModelPool;

    static ItemStorage inv => GameController.Inventory;

    protected override void Update()
    {
        // Models are rehung only when the inventory's version changes, not every frame.
        if (inv.version.CheckForChange(ref m_LastVersion))
        {
            UpdateItems();
        }
    }

    void UpdateItems()
    {
        // Models go back before any rebuild, because RebuildPoints replaces the pool and forgets
        // the points that hold them.
        foreach (var point in m_AttachPoints)
        {
            if (point.model != null)
            {
                m_ItemModelPool!.ReturnObject(point.model);
                point.model = null;
            }
        }

        // A limit of 20 still gives 15 points. At zero the pool may never be built, but then
        // nothing is hung either.
        var count = m_EditorCheck ? EditorCheckPoints : Math.Clamp(inv.WeightLimit, 0, MaxPoints);
        if (count != m_AttachPoints.Count)
        {
            RebuildPoints(count);
        }

        if (m_EditorCheck)
        {
            m_AttachPoints.ForEach(point => Hang(point, "flower1"));
            return;
        }

        var next = 0;
        inv.ExportSnapshot(m_Snapshot);
        foreach (var item in m_Snapshot)
        {
            // Each unit takes its own point: stacks of 2 and 3 fill points 0 to 1 and 2 to 4.
            // Units beyond the last point are not shown.
            for (var unit = 0; unit < item.amount && next < count; unit++)
            {
                Hang(m_AttachPoints[next++], item.id!);
            }
        }
    }

    void RebuildPoints(int count)
    {
        // Names serve as keys, so two templates with the same name would throw here.
        m_ItemModelPool = new ObjectPoolingMulti<Transform>(m_ItemModels.ToDictionary(model => model.Name), Transform);
        m_AttachPoints.Clear();
        Helper.AdjustUiTemplateInstances(m_ItemNodes, m_HangingItemTemplate, Transform, "HangingItem", count, false);

        // One half hangs from the tip inwards, the other from the far side of the middle gap outwards.
        var step = (m_AnchorLength - m_AnchorInnerBlankLength) / (count + 1);
        // An odd count puts the extra point in the second half: 15 splits into 7 and 8.
        var half = count / 2;
        for (var i = 0; i < count; i++)
        {
            // With 10 points and the default lengths the step is about 0.064. After the offset,
            // points 0 to 4 run from 0.9 to about 0.645, and points 5 to 9 from about -0.464 to
            // -0.718.
            var z = i < half ? m_AnchorLength - step * i : -m_AnchorInnerBlankLength - step * (i + 1 - half);
            m_ItemNodes[i].Transform.LocalPosition = new Vec3(0f, 0f, z + m_AnchorOffset);
            m_AttachPoints.Add(new ItemInfo(m_ItemNodes[i]));
        }
    }

    void Hang(ItemInfo point, string itemId)
    {
        // The item id must match a template's name. If no model comes back, the point stays empty.
        point.model = m_ItemModelPool!.GetObject(itemId, true);
        point.model?.SetParent(point.attachPoint.Transform, false);
        point.model?.LocalEuler = new Vec3(0f, 90f, 0f);
    }

    /// <summary>
    /// A class, not a struct, so that the model set in Hang is seen through the list when
    /// UpdateItems returns it.
    /// </summary>
    sealed class ItemInfo(PipeHangingItemPhysics attachPoint)
    {
        public readonly PipeHangingItemPhysics attachPoint = attachPoint;
        public Transform? model;
    }
}
