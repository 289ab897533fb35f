namespace Tobrel;

// Clips that are not part of the animator's graph, played over it.
public sealed partial class AnimationRemoteControl
{
    ClipOverlay? m_Overlay;
    AnimationMask? m_Mask;
    ClipOverlay.Slot? m_ActiveSlot;
    Action? m_OnOverlayDone;
    float m_OutputTarget;
    float m_OutputLerpTime;
    float m_InputLerpTime;

    /// <summary>Overlay clips move only the masked parts.</summary>
    public void SetAvatarMask(AnimationMask? mask)
    {
        m_Mask = mask ?? m_Mask;
        m_Overlay?.Mask = m_Mask;
    }

    public void PlayExternalAnimationClip(Clip clip, float crossFadeTime, Action? onDone = null)
    {
        if (!animator.IsAlive())
        {
            return;
        }

        m_Overlay ??= new ClipOverlay("Actor Graph for " + m_DebugName) { Mask = m_Mask };
        animator.SetOverlay(m_Overlay);
        m_ActiveSlot = m_Overlay.Slots.Find(slot => slot.Clip == clip);
        if (m_ActiveSlot == null)
        {
            m_Overlay.Slots.Add(m_ActiveSlot = new ClipOverlay.Slot(clip));
        }

        m_ActiveSlot.Time = 0;
        m_OnOverlayDone = onDone;
        m_InputLerpTime = m_Overlay.Slots.Count == 1 ? 0 : crossFadeTime;
        _FadeOverlay(1, crossFadeTime);
    }

    public void StopExternalAnimationClip(float crossFadeTime) => _FadeOverlay(0, crossFadeTime);

    static float _MoveWeight(float weight, float target, float dt, float lerpTime) =>
        lerpTime <= 0 ? target : Maths.MoveTowards(weight, target, dt / lerpTime);

    void _FadeOverlay(float target, float seconds)
    {
        m_OutputTarget = target;
        m_OutputLerpTime = seconds;
        _StepOverlayWeights(0);
    }

    void _StepOverlayWeights(float dt)
    {
        if (m_Overlay == null)
        {
            return;
        }

        m_Overlay.Weight = _MoveWeight(m_Overlay.Weight, m_OutputTarget, dt, m_OutputLerpTime);
        m_Overlay.Playing = m_Overlay.Weight > 0;
        foreach (var slot in m_Overlay.Slots)
        {
            slot.Weight = _MoveWeight(slot.Weight, slot == m_ActiveSlot ? 1 : 0, dt, m_InputLerpTime);
        }
    }

    void _WatchOverlayEnd()
    {
        if (m_OnOverlayDone is not { } onDone || m_ActiveSlot!.Time <= m_ActiveSlot.Clip.Length)
        {
            return;
        }

        // Cleared first: the callback may well play the next clip.
        m_OnOverlayDone = null;
        try
        {
            onDone();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
