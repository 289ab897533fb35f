/*
 * Mirrors one traffic light on the HUD through two separate checks in Update. Every half second a
 * timer decides whether the copy is visible, and a version check copies lamps and digits only
 * after the source has changed. While enabled, it also hands its source to HudKeepsClear, whose
 * overlap tests read it.
 */
namespace UI;

/// <summary>A copy of a traffic light, shown while the vendor is in a zone from which the real one is out of sight.</summary>
public sealed class HudLightSignal : Component
{
    const float ZoneCheckSec = 0.5f;

    static readonly Rgba s_GreenText = new(0, 197 / 255f, 0);

    internal TrafficLight m_SourceData = null!;
    internal Label m_LedNumber = null!;
    internal SceneObject m_RedLight = null!;
    internal SceneObject m_YellowLight = null!;
    internal SceneObject m_GreenLight = null!;
    internal SceneObject m_GradiantRoot = null!;
    internal Collider? m_MonitorPlayerInZone;

    ValueVersionControl m_LastVersion;
    float m_PosUpdateTimer = ZoneCheckSec;

    protected override void OnCreate() => m_GradiantRoot.SetActive(false);

    protected override void OnEnable() => HudKeepsClear.CopiedLight = m_SourceData;

    protected override void OnDisable() => HudKeepsClear.CopiedLight = null;

    protected override void Update()
    {
        // Unscaled time keeps this check going when the game's time stands still, so a pause can
        // still hide the copy.
        if (Helper.StepCountdownTimer(ref m_PosUpdateTimer, Helper.UnscaledDeltaTimeWithClamp))
        {
            m_PosUpdateTimer = ZoneCheckSec;
            _UpdateVisibility();
        }
        if (m_SourceData.version.CheckForChange(ref m_LastVersion))
            _CopyLight();
    }

    void _UpdateVisibility()
    {
        if (m_MonitorPlayerInZone == null || !Game.mainCamera.IsAlive())
            return;
        var followed = Game.mainCamera.FocusPosition;
        // The closest point of a collider to a point inside it is that point itself, so a distance
        // of practically zero means inside.
        bool inside = Vec3.DistanceSquared(m_MonitorPlayerInZone.ClosestPoint(followed), followed) < 1e-10f;
        m_GradiantRoot.SetActive(inside && !GameController.Pause && !PlayScene.IsInPreparePhase);
    }

    void _CopyLight()
    {
        var state = m_SourceData.Light;
        if (m_SourceData.LedTextNode is { } led)
        {
            m_LedNumber.Text = led.Text;
            // Only green has a colour of its own here; in other states the digits take the
            // source's.
            m_LedNumber.Color = state == TrafficLight.LightState.Green ? s_GreenText : led.Color;
        }
        m_RedLight.SetActive(state == TrafficLight.LightState.Red);
        m_YellowLight.SetActive(state == TrafficLight.LightState.Yellow);
        m_GreenLight.SetActive(state == TrafficLight.LightState.Green);
    }
}
