/*
 * Runs at two rates: Update counts down to a capture, which ages the tracked entries, drops stale
 * or dead ones and looks for objects with a sphere query, while LateUpdate refreshes and places
 * the widgets every frame. Entries live in m_Tracking under an integer key and borrow a widget
 * from a pool that is built on first use through the subclass. Both passes gather keys in
 * m_ClearList and let _FlushClearList remove the entries and give their widgets back. A subclass
 * supplies the query's centre and mask, the pool and the entries, and may register things itself.
 */
namespace Tobrel.UI;

/// <summary>Keeps pooled widgets over objects of the world: those a subclass registers, and those a sphere query finds.</summary>
public abstract partial class WidgetCanvas : Component
{
    /// <summary>
    /// An entry last found at one capture has a counter of 1, 2 and 3 at the next three, and 3 is
    /// over the limit, so it goes at the third. With m_UpdateTime at 0.5 that is about 1.5 seconds.
    /// </summary>
    const int MissedCapturesKept = 2;

    internal Canvas m_Canvas = null!;
    internal Transform m_ContainerNode = null!;
    internal float m_DrawRange = 10f;
    internal float m_UpdateTime = 0.5f;
    internal int m_WidgetLimit = 50;
    internal bool m_RoundPositionToInteger = true;
    internal float m_SmoothPositionChange = 0.5f;
    internal float m_ClampInScreenArea;
    internal int m_PreCloneInstanceCount = 5;
    internal Vec3 m_WorldObjectOffset;
    internal Vec3 m_WidgetPixelOffset;

    readonly Dictionary<int, TrackingBase> m_Tracking = [];
    readonly List<int> m_ClearList = [];

    float m_UpdateTimer;
    Collider[] m_CastResult = [];
    ObjectPooling<Component>? m_ObjectPooling;
    Camera? m_CachedCamera;

    public UiTransform CanvasRectTransform { get; private set; } = null!;

    public Vec2 CanvasSize => CanvasRectTransform.Size;

    public float DrawRange => m_DrawRange;

    public Dictionary<int, TrackingBase>.ValueCollection AllTrackings => m_Tracking.Values;

    /// <summary>The centre of the sphere query.</summary>
    protected abstract Vec3 MonitorPoint { get; }

    /// <summary>The layers that the query looks at; 0 switches it off.</summary>
    protected abstract int CastingMask { get; }

    /// <summary>
    /// Scene objects use their Id as the key, in the same dictionary as the keys that callers
    /// choose, so a chosen key must not equal the Id of a tracked object.
    /// </summary>
    public TrackingBase? GetTrackingEntryForObject(SceneObject hostObject) => GetTrackingEntryForKey(hostObject.Id);

    /// <summary>The entry under a key of the caller's choosing, if there is one.</summary>
    public TrackingBase? GetTrackingEntryForKey(int key) => m_Tracking.GetValueOrDefault(key);

    public TrackingBase? GetOrCreateTrackingEntryForObject(SceneObject hostObject, object? dataObject) =>
        GetOrCreateTrackingEntryForObject(hostObject.Id, hostObject, dataObject);

    /// <summary>The form for things that are no scene object, under a key of the caller's choosing.</summary>
    public TrackingBase? GetOrCreateTrackingEntryForObject(int key, SceneObject? hostObject, object? dataObject)
    {
        // A key already tracked gives its old entry back and ignores dataObject. A refusal is not
        // stored, so a refused object is put to OnCreateNewEntry again at the next capture that
        // finds it.
        if (!m_Tracking.TryGetValue(key, out TrackingBase? entry) && (entry = _AddNewEntry(key, hostObject, dataObject)) != null)
        {
            m_Tracking[key] = entry;
        }

        return entry;
    }

    public TrackingBase? FindTrackingContainingWidget(Component widget) =>
        m_Tracking.Values.FirstOrDefault(entry => entry.widget == widget);

    /// <summary>A world point as a position relative to the canvas's centre.</summary>
    public Vec3 ProjectWorldToCanvas(Vec3 world)
    {
        if (m_Canvas.RenderMode == RenderMode.WorldSpace)
        {
            Log.Error("Widget canvas does not support RenderMode.WorldSpace", this);
            return Vec3.Zero;
        }

        m_CachedCamera = m_CachedCamera.IsAlive() ? m_CachedCamera : Camera.Main;
        return Helper.ProjectWorldToCanvasPoint(world, m_CachedCamera, CanvasRectTransform);
    }

    protected virtual bool WillRefreshList() => true;

    /// <summary>Must call <see cref="CreateObjectPooling"/>.</summary>
    protected abstract void OnCreatePooling();

    /// <summary>A new entry for the object, or null to refuse it.</summary>
    protected abstract TrackingBase? OnCreateNewEntry(SceneObject? hostObject, object? dataObject);

    protected void CreateObjectPooling<T>(T template, Transform? containerNode = null)
        where T : Component
    {
        m_ObjectPooling = new ObjectPooling<Component>(m_WidgetLimit, template, containerNode ?? Transform);
        Helper.HideTemplateIfInternal(template, this);
    }

    protected Component? CreateWidget() => _GetPool().GetObject();

    protected void ReturnWidget(Component widget) => m_ObjectPooling?.RecycleObject(widget);

    protected override void OnCreate()
    {
        m_Canvas ??= SceneObject.GetInParent<Canvas>()!;
        m_ContainerNode ??= Transform;
        m_UpdateTimer = m_UpdateTime;
        // The buffer's length caps one query at m_WidgetLimit colliders. It is sized here, so a
        // later change of the limit does not reach it.
        m_CastResult = new Collider[m_WidgetLimit];
        CanvasRectTransform = m_Canvas.UiTransform;
    }

    protected override void Start()
    {
        if (m_PreCloneInstanceCount > 0)
        {
            // This may call OnCreatePooling, so a subclass must be ready for that by Start. With a
            // count of 0 the pool waits for the first entry.
            _GetPool().PreAllocate(m_PreCloneInstanceCount);
        }
    }

    protected sealed override void Update()
    {
        if (Helper.StepCountdownTimer(ref m_UpdateTimer, Time.Delta))
        {
            m_UpdateTimer = m_UpdateTime;
            _Capture();
        }
    }

    protected sealed override void LateUpdate()
    {
        m_ClearList.Clear();
        foreach ((int key, TrackingBase entry) in m_Tracking)
        {
            // The pool had no widget when the entry was made and none is sought later, so there is
            // nothing to place until a capture drops the entry.
            if (entry.widget == null)
            {
                continue;
            }

            if (entry.IsAlive)
            {
                _UpdateEntry(entry, entry.widget.SceneObject);
            }
            else
            {
                m_ClearList.Add(key);
            }
        }

        _FlushClearList();
    }

    ObjectPooling<Component> _GetPool()
    {
        if (m_ObjectPooling == null)
        {
            OnCreatePooling();
        }

        return m_ObjectPooling!;
    }

    void _Capture()
    {
        Vec3 point = MonitorPoint;
        int mask = CastingMask;
        m_ClearList.Clear();
        foreach ((int key, TrackingBase entry) in m_Tracking)
        {
            // Entries registered by hand age too while the query is on; finding the object below
            // sets the counter back to 0. With a mask of 0 the counters stand still.
            entry.outsideCounter += mask != 0 ? 1 : 0;
            if (entry.outsideCounter > MissedCapturesKept || !entry.IsAlive)
            {
                m_ClearList.Add(key);
            }
        }

        // Flushed before the query, so that widgets given back can serve objects found in this
        // same capture.
        _FlushClearList();
        int found = mask != 0 ? Physics.OverlapSphere(point, m_DrawRange, m_CastResult, mask) : 0;
        for (int i = 0; i < found; i++)
        {
            GetOrCreateTrackingEntryForObject(m_CastResult[i].SceneObject, null)?.outsideCounter = 0;
        }
    }

    TrackingBase? _AddNewEntry(int key, SceneObject? hostObject, object? dataObject)
    {
        if (OnCreateNewEntry(hostObject, dataObject) is not { } entry)
        {
            return null;
        }

        entry.parentCanvas = this;
        entry.entryKey = key;
        entry.go = hostObject;
        entry.widget = CreateWidget();
        // Without a widget OnEnable is not called, and _FlushClearList skips OnDisable for the
        // same reason, so the two calls stay paired.
        if (entry.widget != null)
        {
            // Woken now, but shown only once it has been placed.
            entry.setupState = TrackingBase.Hidden;
            entry.widget.SceneObject.SetActive(true);
            entry.widget.SceneObject.SetActive(false);
            entry.OnEnable();
        }

        return entry;
    }

    void _UpdateEntry(TrackingBase entry, SceneObject widget)
    {
        entry.UpdateWidget();
        // A shown widget that something else has switched off is left where it is. Forgetting its
        // last position makes it reappear at its target instead of gliding there from an old
        // place.
        if (entry.setupState == TrackingBase.Shown && !widget.ActiveInHierarchy)
        {
            entry.hasLastScreenPos = false;
            return;
        }

        entry.lastWorldPos = entry.GetWidgetWorldPosition() + m_WorldObjectOffset;
        entry.isInsideScreen = true;
        // A 2d entry skips projection, clamping, pixel offsets and smoothing, and keeps
        // isInsideScreen true.
        entry.lastScreenPos = entry.is2d ? entry.lastWorldPos : _Project(entry);
        entry.hasLastScreenPos = true;
        // Rounding touches the transform alone; lastScreenPos keeps its fractions, so that
        // smoothing can still advance by less than a pixel a frame.
        widget.Transform.LocalPosition = m_RoundPositionToInteger ? Vec3.Round(entry.lastScreenPos) : entry.lastScreenPos;
        if (entry.setupState == TrackingBase.Hidden)
        {
            entry.setupState = TrackingBase.Shown;
            widget.SetActive(true);
        }
    }

    Vec3 _Project(TrackingBase entry)
    {
        Vec3 position = entry.unclampedScreenPos = ProjectWorldToCanvas(entry.lastWorldPos);
        // On a 1920 by 1080 canvas a clamp of 0.1 gives half extents of 864 and 486. Being inside
        // is tested against that box, but clamping uses a circle of the smaller extent, 486, and
        // the pixel offsets come after both.
        Vec2 half = CanvasSize * 0.5f * (1f - m_ClampInScreenArea);
        entry.isInsideScreen = MathF.Abs(position.X) < half.X && MathF.Abs(position.Y) < half.Y;
        float radius = MathF.Min(half.X, half.Y);
        if (m_ClampInScreenArea > 0f && V3.CompareMagnitudeGreater(position, radius))
        {
            V3.Resize(ref position, radius);
        }

        position += m_WidgetPixelOffset + entry.screenPixelOffset;
        // The setting is the share of the old position that is kept: at 0.5, a widget at 100 with
        // its target at 200 goes to 150, then 175. 0 jumps to the target and 1 stays put.
        return entry.hasLastScreenPos ? Vec3.Lerp(position, entry.lastScreenPos, Math.Clamp(m_SmoothPositionChange, 0f, 1f)) : position;
    }

    void _FlushClearList()
    {
        foreach (int key in m_ClearList)
        {
            // The entry leaves the dictionary first, so a lookup made from OnDisable no longer
            // finds it. The widget goes back last, because OnDisable may still need it.
            if (m_Tracking.Remove(key, out TrackingBase? entry) && entry.widget != null)
            {
                entry.OnDisable();
                entry.setupState = TrackingBase.Returned;
                ReturnWidget(entry.widget);
            }
        }

        m_ClearList.Clear();
    }
}
