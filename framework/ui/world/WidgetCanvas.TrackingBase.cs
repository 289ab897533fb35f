namespace Tobrel.UI;

public abstract partial class WidgetCanvas
{
    /// <summary>One tracked thing and the widget that follows it.</summary>
    public abstract class TrackingBase
    {
        internal const int Returned = 0;
        internal const int Hidden = 1;
        internal const int Shown = 2;

        public int entryKey;
        public WidgetCanvas parentCanvas = null!;
        public SceneObject? go;

        /// <summary>Null when the pool had run out.</summary>
        public Component? widget;

        /// <summary>The tracked position is already one on the canvas.</summary>
        public bool is2d;
        public Vec3 screenPixelOffset;

        /// <summary>Captures since the query last found the object.</summary>
        public int outsideCounter;
        public int setupState;
        public bool hasLastScreenPos;
        public Vec3 lastScreenPos;
        public Vec3 unclampedScreenPos;
        public bool isInsideScreen;
        public Vec3 lastWorldPos;

        /// <summary>False drops the entry.</summary>
        public abstract bool IsAlive { get; }

        /// <summary>Refreshes the widget's content, every frame before it is placed.</summary>
        public abstract void UpdateWidget();

        /// <summary>The entry has got its widget.</summary>
        public abstract void OnEnable();

        /// <summary>The entry is about to give its widget back.</summary>
        public abstract void OnDisable();

        public virtual Vec3 GetWidgetWorldPosition() => go.IsAlive() ? go!.Transform.Position : Vec3.Zero;

        public virtual void TransformWidgetScreenPosition(ref Vec3 screenPos)
        {
        }
    }
}
