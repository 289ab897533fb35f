using Input;

namespace UI;

/// <summary>Keeps key prompts over the world objects that ask for them.</summary>
public sealed class KeyWidgetCanvas : WidgetCanvas
{
    internal KeyWidget m_Template = null!;
    internal float m_LineHeight = 35;

    protected override int CastingMask => 0;

    static readonly List<KeyWidgetCanvas> s_Live = [];
    static readonly List<KeyWidget> s_Found = [];

    /// <summary>Whether a prompt shown in the world overlaps the area, in screen units.</summary>
    public static bool AnyOverlaps(Bounds area)
    {
        foreach (KeyWidgetCanvas canvas in s_Live)
        {
            s_Found.Clear();
            foreach (KeyWidget prompt in canvas.m_ContainerNode.SceneObject.GetAllInChildren(results: s_Found))
            {
                if (Helper.GetRectTransformBounds((UiTransform)prompt.Transform).Intersects(area)
                    || (prompt.m_RefusalText is { SceneObject.ActiveInHierarchy: true } why
                        && Helper.GetRectTransformBounds(why.UiTransform).Intersects(area)))
                    return true;
            }
        }

        return false;
    }

    protected override void OnEnable()
    {
        s_Live.Add(this);
        KeyWidgetData.onDataChanged += _OnDataChanged;
    }

    protected override void OnDisable()
    {
        s_Live.Remove(this);
        KeyWidgetData.onDataChanged -= _OnDataChanged;
    }

    protected override void OnCreatePooling() => CreateObjectPooling(m_Template, m_ContainerNode);

    protected override TrackingBase? OnCreateNewEntry(SceneObject? hostObject, object? dataObject)
    {
        return dataObject is KeyWidgetData { IsActiveAndEnabled: true } data ? new Tracking(this, data) : null;
    }

    void _OnDataChanged(KeyWidgetData data)
    {
        if (data.Enabled)
        {
            (GetOrCreateTrackingEntryForObject(data.SceneObject, data) as Tracking)?.Refresh();
        }
    }

    /// <summary>One object's prompts: the first on the entry's own widget, the others in lines below it.</summary>
    public sealed class Tracking(KeyWidgetCanvas parent, KeyWidgetData data) : TrackingBase
    {
        /// <summary>How much nearer the camera than the vendor a car's middle lies once he stands behind it, not beside its ends.</summary>
        const float CarBeforeHim = 1f;

        readonly List<KeyWidget> additionalWidgets = [];
        readonly PromptPlace m_Place = new();
        Interactable? m_OutlineOf;
        Collider? m_Solid;
        float m_AwayFromNeighbour;
        Animator? m_Animator;
        bool m_WillPlayAnimation;

        public override bool IsAlive => widget.IsAlive() && data.IsAlive() && data.Enabled;

        public override void OnEnable()
        {
            m_Animator = widget!.GetInChildren<Animator>(includeInactive: true);
            Refresh();
        }

        public override void OnDisable() => _ReturnWidgetsFrom(0);

        /// <summary>
        /// Over the vendor's shoulder. Beside a car, the one away from it, so that the prompt never sits on the driver or his wish. At a
        /// station beyond him, over its top corner away from him, since the station stands behind him on the screen and the tail must
        /// point at it rather than at him; at a station nearer than he is, the shoulder towards it. At a car nearer than he is, before
        /// his feet, which is on the car: over his shoulder it would name the stall behind him. Wherever that would lie on another car
        /// or on a wish, it stands in the next clear place instead.
        /// </summary>
        public override Vec3 GetWidgetWorldPosition()
        {
            var shoulder = base.GetWidgetWorldPosition();
            if (data.Get<Actor.PlayerActor>() is not { CurrentInteractable: { } target } vendor)
            {
                return shoulder;
            }

            if (Camera.Main is not { } camera || widget is not KeyWidget shown)
            {
                return Preferred(shoulder, vendor, target);
            }

            var offset = parent.m_WorldObjectOffset;
            var size = Helper.GetRectTransformBounds((UiTransform)shown.Transform).Size;
            if (target is not Actor.Customer && target.Transform.Position.Z > vendor.Transform.Position.Z
                && PromptPlace.OverStation(camera, Outline(target), vendor.Transform.Position, m_AwayFromNeighbour, offset, size,
                    shown.TailReach * shown.Transform.WorldScale.Y) is (var first, var second))
            {
                return m_Place.Choose(camera, [first, second], shoulder, offset, size, null);
            }

            return m_Place.Choose(camera, [Preferred(shoulder, vendor, target)], shoulder, offset, size, target as Actor.Customer);
        }

        /// <summary>The station's solid box, which holds its lid too; its outlined body when it has none.</summary>
        Bounds Outline(Interactable station)
        {
            if (m_OutlineOf != station)
            {
                m_OutlineOf = station;
                m_Solid = station.SceneObject.GetAll<Collider>().Find(static box => !box.IsTrigger);
                m_AwayFromNeighbour = AwayFromNeighbour(station);
            }

            return m_Solid.IsAlive() ? m_Solid!.Bounds
                : station.m_HighlightRenderer.IsAlive() ? station.m_HighlightRenderer!.Bounds : new Bounds(station.Middle, Vec3.Zero);
        }

        /// <summary>The side of the station, -1 left or 1 right, away from the nearest other station along the street.</summary>
        static float AwayFromNeighbour(Interactable station)
        {
            float x = station.Transform.Position.X;
            var nearest = Scenes.FindAll<Interactable>()
                .Where(other => other != station && other.type != Interactable.Type.Customer)
                .MinBy(other => Vec3.Distance(other.Transform.Position, station.Transform.Position));
            return nearest != null && nearest.Transform.Position.X > x ? -1f : 1f;
        }

        Vec3 Preferred(Vec3 at, Actor.PlayerActor vendor, Interactable target)
        {
            float beyond = target.Transform.Position.Z - vendor.Transform.Position.Z;
            if (target is Actor.Customer && beyond < -CarBeforeHim)
            {
                return at - parent.m_WorldObjectOffset + PromptPlace.BeforeFeet;
            }

            var right = target.Transform.Position.X > vendor.Transform.Position.X;
            if (target is Actor.Customer == right)
            {
                at.X -= 2f * parent.m_WorldObjectOffset.X;
            }

            return at;
        }

        public void Refresh()
        {
            if (widget is not KeyWidget main)
            {
                return;
            }

            var entries = data.KeyData;
            if (entries is [{ key: ActionCode.uiAccept }, ..])
            {
                main.SetupAsIcon(KeyWidgetGroup.AcceptIcon, ActionCode.uiAccept);
            }
            else if (entries.Count > 0)
            {
                main.Setup(entries[0]);
            }
            main.ShowRefusal(data.Refusal, data.Warning);
            m_WillPlayAnimation = true;

            for (int i = 1; i < entries.Count && (i <= additionalWidgets.Count || _TryAddWidget(main)); i++)
            {
                additionalWidgets[i - 1].Setup(entries[i]);
            }
            _ReturnWidgetsFrom(Math.Max(entries.Count - 1, 0));
        }

        public override void UpdateWidget()
        {
            // Between stations, or with his body on the one that he faces, the tail says which one the prompt is for.
            if (widget is KeyWidget shown)
            {
                shown.AimTail(data.Get<Actor.PlayerActor>() is { CurrentInteractable: { } target }
                    ? parent.ProjectWorldToCanvas(target.Middle) : null);
            }

            if (m_WillPlayAnimation && m_Animator is { SceneObject.ActiveInHierarchy: true })
            {
                m_WillPlayAnimation = false;
                m_Animator.Restart("Jump");
            }

            for (int i = 0; i < additionalWidgets.Count; i++)
            {
                additionalWidgets[i].SceneObject.SetActive(widget!.SceneObject.ActiveSelf);
                additionalWidgets[i].Transform.LocalPosition = widget.Transform.LocalPosition + Vec3.Down * parent.m_LineHeight * (i + 1);
            }
        }

        bool _TryAddWidget(KeyWidget main)
        {
            if (parent.CreateWidget() is not KeyWidget added)
            {
                return false;
            }

            // Woken once so that it is ready, but hidden until it has been placed.
            added.Transform.SetParent(main.Transform.Parent);
            added.SceneObject.SetActive(true);
            added.SceneObject.SetActive(false);
            additionalWidgets.Add(added);
            return true;
        }

        void _ReturnWidgetsFrom(int index)
        {
            while (additionalWidgets.Count > index)
            {
                parent.ReturnWidget(additionalWidgets[^1]);
                additionalWidgets.RemoveAt(additionalWidgets.Count - 1);
            }
        }
    }
}
