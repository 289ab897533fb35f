/*
 * Keeps the nodes in m_Built in step with a list of flowers, drawing them from a pool keyed by
 * flower type. Set updates the whole string and reuses matching nodes, while Add appends a single
 * one. Every node leaves through ReturnObject, so m_Built holds only nodes in use.
 */
using Flower = MakeGarlandMinigame.Flower;

/// <summary>Shows a string of flowers. The container's layout places them, the last flower as its first child.</summary>
public sealed class GarlandDrawer : Component
{
    internal Transform m_Container = null!;
    internal FlowerTemplate[] m_Templates = [];

    readonly List<FlowerTemplate> m_Built = [];
    ObjectPoolingMulti<GarlandDrawerNode>? m_Pooling;

    /// <summary>The flowers shown, in the garland's order, each with its node.</summary>
    public IReadOnlyList<FlowerTemplate> AllNodes => m_Built;

    /// <summary>
    /// Also true when no flowers are shown.
    /// </summary>
    public bool IsAllTravelAnimationDone => m_Built.TrueForAll(static flower => flower.template.IsTravelDone);

    /// <summary>A node that already shows the right flower stays as it is.</summary>
    public void Set(IReadOnlyList<Flower> flowers)
    {
        var pool = _GetPool();
        for (int i = 0; i < flowers.Count; i++)
        {
            if (i >= m_Built.Count)
            {
                Add(flowers[i]);
            }
            else if (m_Built[i].type != flowers[i])
            {
                pool.ReturnObject(m_Built[i].template);
                m_Built[i] = _Take(flowers[i]);
            }
        }

        // Drops the surplus nodes when the new list is shorter than the old one.
        _CutTo(flowers.Count);
        // Replaced nodes can sit anywhere among the children, so the order is rebuilt: moving A, B
        // and C to the front in turn leaves C, B, A.
        foreach (var flower in m_Built)
            flower.template.Transform.SetAsFirstSibling();
    }

    public GarlandDrawerNode Add(Flower f)
    {
        var flower = _Take(f);
        m_Built.Add(flower);
        flower.template.Transform.SetAsFirstSibling();
        return flower.template;
    }

    public void Clear() => _CutTo(0);

    protected override void OnCreate() => _GetPool();

    /// <summary>
    /// The key has to be the flower's enum name, as in the dictionary that _GetPool builds.
    /// </summary>
    FlowerTemplate _Take(Flower f) => new(f, _GetPool().GetObject(f.ToString(), true)!);

    void _CutTo(int length)
    {
        while (m_Built.Count > length)
        {
            _GetPool().ReturnObject(m_Built[^1].template);
            m_Built.RemoveAt(m_Built.Count - 1);
        }
    }

    ObjectPoolingMulti<GarlandDrawerNode> _GetPool()
    {
        // Built on first use, so Set and Add also work before OnCreate has run.
        if (m_Pooling == null)
        {
            var templates = m_Templates.ToDictionary(flower => flower.type.ToString(), flower => flower.template);
            m_Pooling = new ObjectPoolingMulti<GarlandDrawerNode>(templates, m_Container);
            // Hides what the container already holds, so that only flowers taken from the pool are
            // seen.
            for (int i = m_Container.ChildCount - 1; i >= 0; i--)
                m_Container.Children[i].SceneObject.SetActive(false);
        }

        return m_Pooling;
    }

    public record struct FlowerTemplate(Flower type, GarlandDrawerNode template);
}
