/*
 * Runs two kinds of flying icons through one list, m_Active. Items wait in m_Queue and leave one
 * at a time, while currency batches launch many icons at once. Each frame, Update launches at most
 * one saved batch, advances the active icons, lands those that have arrived and then looks at the
 * item queue. Positions are in this layer's own canvas space, so senders convert theirs first with
 * WorldToUi or ScreenToCanvasPoint. The static entry points do nothing, or give zero, while no
 * layer exists.
 */
using Tobrel.Audio;

namespace UI;

/// <summary>The layer of flying icons. They are only a picture: whoever sends them has already credited the run.</summary>
public sealed partial class FlyingItemIconCanvas : Component
{
    const float ItemSendInterval = 0.15f;
    const float SamePointSquared = 1e-10f;

    static Singleton<FlyingItemIconCanvas> s_Instance;

    internal ItemStorageWidgetSlot m_Template = null!;
    internal float m_ItemMoveTime = 0.2f;

    readonly Queue<(string ItemId, Vec2 From, Vec2 To)> m_Queue = [];
    readonly List<Tracking> m_Active = [];
    Canvas m_ParentCanvas = null!;
    UiTransform m_ParentCanvasRt = null!;
    Camera? m_CachedCamera;
    float m_SendQueueDelay;

    /// <summary>The point of this layer that lies over a place in the world.</summary>
    public static Vec2 WorldToUi(Vec3 world)
    {
        if (s_Instance.current is not { } layer)
            return Vec2.Zero;
        if (layer.m_ParentCanvas.RenderMode == RenderMode.WorldSpace)
        {
            Log.Error("Widget canvas does not support RenderMode.WorldSpace");
            return Vec2.Zero;
        }

        // The camera is kept between calls and looked up again once it is no longer alive. There
        // may be none at all, and then the answer is zero.
        layer.m_CachedCamera = layer.m_CachedCamera.IfAlive() ?? Camera.Main;
        return layer.m_CachedCamera == null
            ? Vec2.Zero
            : Helper.ProjectWorldToCanvasPoint(world, layer.m_CachedCamera, layer.m_ParentCanvasRt).XY;
    }

    /// <summary>The point of this layer that lies over an interface element's position.</summary>
    public static Vec2 ScreenToCanvasPoint(Vec3 point) => s_Instance.current?.m_ParentCanvasRt.InverseTransformPoint(point).XY ?? Vec2.Zero;

    public static void SendItem(string itemId, Vec2 from, Vec2 to, int count)
    {
        // Each unit becomes an entry of its own, so five units leave as five icons, with at least
        // 0.6 seconds between the first and the last.
        for (int i = 0; i < count; i++)
            s_Instance.current?.m_Queue.Enqueue((itemId, from, to));
    }

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);
        foreach (var template in (Component[])[m_Template, m_MoneyTemplate, m_StarTemplate, m_IntTemplate])
            Helper.HideTemplateIfInternal(template, this);
        m_ParentCanvas = GetInParent<Canvas>()!;
        m_ParentCanvasRt = m_ParentCanvas.UiTransform;
    }

    protected override void OnDestroy()
    {
        // Whoever paused the sending goes with the scene, and would never resume it.
        if (s_Instance.OnDestroy(this))
            PauseSend = false;
    }

    protected override void Update()
    {
        if (!PauseSend && m_SavedBatch.TryDequeue(out var batch))
            _SendResource(batch);

        // Runs backwards because landed icons are removed on the way; only entries already visited
        // change their index.
        for (int i = m_Active.Count - 1; i >= 0; i--)
        {
            var icon = m_Active[i];
            bool landed = icon.Advance(Time.Delta);
            // Tracking is a struct, so Advance changed a local copy. Without this write the free
            // timer and speed would start over each frame, and the drift would not end.
            m_Active[i] = icon;
            if (landed)
            {
                m_Active.RemoveAt(i);
                _Land(icon);
            }
        }

        _UpdateSendQueue();
    }

    void _UpdateSendQueue()
    {
        // The timer is tested first, so nothing is taken from the queue while the delay runs. The
        // delay starts again only when an item has really left.
        if (!Helper.StepCountdownTimer(ref m_SendQueueDelay, Time.Delta, checkNegative: true) || !m_Queue.TryDequeue(out var next))
            return;

        m_SendQueueDelay = ItemSendInterval;
        var slot = _Spawn(m_Template, next.From);
        slot.SetItem(ItemInstance.From(next.ItemId));
        // The free timer stays 0, so an item flies straight off without the drift that currency
        // icons have.
        m_Active.Add(new Tracking(slot.Transform, next.From, next.To, m_ItemMoveTime));
    }

    T _Spawn<T>(T template, Vec2 at) where T : Component
    {
        var icon = Helper.InstantiateAndSetActive(template, Transform, true);
        icon.Transform.LocalPosition = at.ToVec3();
        return icon;
    }

    static void _Land(in Tracking icon)
    {
        if (icon.collectSound != null)
            AudioManager.Play2D(icon.collectSound);
        // Item icons have neither sound nor receiver and simply vanish. A receiver destroyed
        // during the flight is skipped.
        icon.receiver.IfAlive()?.NotifyReceived(icon.currency, icon.currencyAmount);
        Helper.DestroyObject(icon.transform.SceneObject);
    }
}
