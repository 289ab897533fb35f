/*
 * Tests the canvas that keeps a widget over each tracked object in the world. Markers supplies the
 * template, the point to search from and the layer mask, and Entry says whether its object still
 * lives. A tracked object comes either from a direct request or from the canvas's own repeated
 * query; the canvas then places, updates and drops entries as frames pass.
 */
using Tobrel.UI;

namespace Pellimor.Tests;

public class WidgetCanvasTests : CanvasTest
{
    readonly Markers m_Markers;
    readonly SceneObject m_Car = new("Car") { Transform = { Position = new Vec3(0, 0, 5) } };

    public WidgetCanvasTests()
    {
        new SceneObject("Camera").Add<Camera>();
        SceneObject layer = Node(Root);
        // Rounding is off so that positions can be compared with fractions.
        m_Markers = layer.Add(new Markers { m_Template = Node(layer.Transform).Add<Image>(), m_RoundPositionToInteger = false });
    }

    [Fact]
    public void AWidgetAppearsOncePlacedTrailsItsObjectAndGoesWithIt()
    {
        Component widget = m_Markers.GetOrCreateTrackingEntryForObject(m_Car, null)!.widget!;
        // The widget stays hidden until a frame has placed it, so it never shows at a wrong spot.
        Assert.False(widget.SceneObject.ActiveSelf);
        Step();
        Assert.True(widget.SceneObject.ActiveSelf);

        m_Car.Transform.Position += Vec3.UnitX;
        Step(2);
        // The widget closes half the gap each frame, so after two frames it has gone 1 - 0.5 * 0.5
        // = 0.75 of the way from the centre.
        Assert.Equal(0.75f * m_Markers.ProjectWorldToCanvas(m_Car.Transform.Position).X, widget.Transform.LocalPosition.X, 2);

        m_Car.Destroy();
        Step();
        Assert.Empty(m_Markers.AllTrackings);
        Assert.False(widget.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWidgetOffTheScreenIsHeldOnACircle()
    {
        m_Markers.m_ClampInScreenArea = 0.1f;
        // At a depth of 5, an offset of 50 is far outside the view.
        m_Car.Transform.Position += Vec3.UnitX * 50;
        WidgetCanvas.TrackingBase entry = m_Markers.GetOrCreateTrackingEntryForObject(m_Car, null)!;
        Step();

        Assert.Equal(324, entry.widget!.Transform.LocalPosition.X, 2);
        Assert.False(entry.isInsideScreen);
    }

    [Fact]
    public void TheQueryFindsObjectsInRangeAndDropsThemAtTheThirdMiss()
    {
        // All bits set matches every layer. The default of 0 matches none, which keeps the query
        // from finding anything in the other tests.
        m_Markers.m_Mask = -1;
        m_Car.Add<SphereCollider>();
        StepSeconds(0.6f);
        m_Car.Transform.Position += Vec3.UnitZ * 50;
        // The times fit a query every half second: found at 0.5, missed at 1.0 and 1.5, still
        // tracked at 1.7, and dropped after the third miss at 2.0.
        StepSeconds(1.1f);
        Assert.Single(m_Markers.AllTrackings);

        StepSeconds(0.5f);
        Assert.Empty(m_Markers.AllTrackings);
    }

    sealed class Markers : WidgetCanvas
    {
        internal Image m_Template = null!;
        internal int m_Mask;

        protected override Vec3 MonitorPoint => Vec3.Zero;

        protected override int CastingMask => m_Mask;

        protected override void OnCreatePooling() => CreateObjectPooling(m_Template, m_ContainerNode);

        protected override TrackingBase OnCreateNewEntry(SceneObject? hostObject, object? dataObject) => new Entry();
    }

    sealed class Entry : WidgetCanvas.TrackingBase
    {
        /// <summary>
        /// Once the object is destroyed this turns false, and the canvas drops the entry in its
        /// next update.
        /// </summary>
        public override bool IsAlive => go.IsAlive();

        public override void UpdateWidget()
        {
        }

        public override void OnEnable()
        {
        }

        public override void OnDisable()
        {
        }
    }
}
