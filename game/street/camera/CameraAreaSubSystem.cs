/// <summary>Looks now and then which camera areas hold the probe, and applies or lifts their parameters.</summary>
public sealed class CameraAreaSubSystem : Component
{
    internal Transform? m_ProbeTransform;
    internal float m_UpdateInterval = 0.5f;

    /// <summary>
    /// Areas whose parameters this component has applied and still has to lift.
    /// </summary>
    readonly List<CameraArea> m_InZone = [];
    float m_UpdateTimer;

    protected override void Update()
    {
        // Unscaled time keeps the checks going when game time is slowed or paused.
        if (!Helper.StepCountdownTimer(ref m_UpdateTimer, Time.UnscaledDelta, true))
        {
            return;
        }

        m_UpdateTimer = m_UpdateInterval;
        var probe = (m_ProbeTransform ?? Transform).Position;
        // Runs backwards because entries are removed on the way. An area that was disabled has
        // left AllInstances and is lifted here even if the probe still stands in it.
        for (var i = m_InZone.Count - 1; i >= 0; i--)
        {
            var area = m_InZone[i];
            if (!CameraArea.AllInstances.Contains(area) || !area.IsInZone(probe))
            {
                Log.Info("Deactivate " + area.Name);
                area.Deactivate(Game.mainCamera);
                m_InZone.RemoveAt(i);
            }
        }

        for (var i = 0; i < CameraArea.AllInstances.Count; i++)
        {
            var area = CameraArea.AllInstances[i];
            // Skipping areas already held keeps their parameters from being added a second time at
            // each check.
            if (!m_InZone.Contains(area) && area.IsInZone(probe))
            {
                Log.Info("Activate " + area.Name);
                area.Activate(Game.mainCamera);
                m_InZone.Add(area);
            }
        }
    }
}
