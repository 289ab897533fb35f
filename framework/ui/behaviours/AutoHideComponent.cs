/*
 * Show and Hide set the wanted state and start a fade; Update then steps the fade, counts down the
 * hide timer and calls Hide when it runs out. With a CanvasGroup, a hidden panel is switched off
 * only when its alpha reaches 0; without one, it switches at once. The group's initial alpha must
 * be read before a fade changes it, since it is the target of every fade-in.
 */
namespace Tobrel;

/// <summary>A panel that fades in and out, and can hide itself after a while.</summary>
public class AutoHideComponent : Component
{
    const float DefaultCrossfadeTime = 0.1f;

    internal float m_AutoHideTimeOnStart;
    internal Image? m_TimerFill;
    internal Graphic? m_TargetGraphics;
    internal CanvasGroup? m_CanvasGroup;

    float m_HideTimerFull;
    float m_AutoHideTimer;
    float m_InitialAlpha;
    bool m_InitialBlockRaycast;
    bool m_ShowState;
    /// <summary>
    /// 1 while fading in, -1 while fading out, 0 when no fade runs, which is also its value without
    /// a CanvasGroup.
    /// </summary>
    int m_CrossFadePhase;
    float m_CrossFadeSpeed;

    public bool IsShowing => m_ShowState;

    public bool IsFullyShown => m_ShowState && m_CrossFadePhase == 0;

    public UiTransform rectTransform => UiTransform;

    /// <param name="autoHideSec">0 takes the component's own time; a negative time never hides.</param>
    public void Show(float autoHideSec = 0f, float crossfadeTime = DefaultCrossfadeTime)
    {
        m_HideTimerFull = m_AutoHideTimer = autoHideSec == 0f ? m_AutoHideTimeOnStart : autoHideSec;
        _StartFade(1, crossfadeTime);
        _SetVisible(true);
        m_ShowState = true;
    }

    public void Hide(float crossfadeTime = DefaultCrossfadeTime)
    {
        m_ShowState = false;
        // A countdown left running would call Hide again, at the default fade speed.
        m_AutoHideTimer = 0f;
        _StartFade(-1, crossfadeTime);
        // With a group, _StepFade does this at the end of the fade.
        if (m_CanvasGroup == null)
        {
            _SetVisible(false);
        }
    }

    public void SetShow(bool show, float autoHideSec = 0f, float crossfadeTime = DefaultCrossfadeTime)
    {
        if (show)
        {
            Show(autoHideSec, crossfadeTime);
        }
        else
        {
            Hide(crossfadeTime);
        }
    }

    protected override void OnCreate() => _CaptureInitialLook();

    protected override void Start()
    {
        if (m_AutoHideTimeOnStart > 0f)
        {
            Show(m_AutoHideTimeOnStart);
        }
    }

    protected override void Update()
    {
        float dt = Helper.UnscaledDeltaTimeWithClamp;
        _StepFade(m_CrossFadeSpeed * dt);
        if (Helper.StepCountdownTimer(ref m_AutoHideTimer, dt))
        {
            Hide();
        }

        // With 1 of 4 seconds left, the fill is 0.25.
        m_TimerFill?.FillAmount = m_HideTimerFull > 0f ? m_AutoHideTimer / m_HideTimerFull : 0f;
    }

    void _CaptureInitialLook()
    {
        // Zero means not read yet. Once read, the value is kept, so a Show in the middle of a fade
        // does not take a half-faded alpha as the full one.
        if (m_InitialAlpha == 0f)
        {
            m_CanvasGroup ??= SceneObject.Get<CanvasGroup>();
            m_InitialAlpha = m_CanvasGroup?.Alpha ?? 1f;
            m_InitialBlockRaycast = m_CanvasGroup?.BlocksPointer ?? true;
        }
    }

    void _StartFade(int phase, float seconds)
    {
        _CaptureInitialLook();
        if (m_CanvasGroup == null)
        {
            return;
        }

        m_CrossFadePhase = phase;
        if (seconds > 0f)
        {
            // Alpha per second: 0.1 seconds gives 10, so a group with an initial alpha of 0.5
            // arrives in half that time.
            m_CrossFadeSpeed = 1f / seconds;
        }
        else
        {
            // A step of 1 spans the alpha range from 0 to 1, so the fade ends within this call.
            _StepFade(1f);
        }
    }

    void _StepFade(float step)
    {
        if (m_CanvasGroup == null || m_CrossFadePhase == 0)
        {
            return;
        }

        _CaptureInitialLook();
        bool fadingIn = m_CrossFadePhase > 0;
        float target = fadingIn ? m_InitialAlpha : 0f;
        // Pointer blocking ends with the first step of a fade-out, while the panel can still be
        // seen.
        m_CanvasGroup.BlocksPointer = fadingIn && m_InitialBlockRaycast;
        m_CanvasGroup.Alpha = Maths.MoveTowards(m_CanvasGroup.Alpha, target, step);
        // The exact comparison relies on MoveTowards returning the target itself once it is within
        // one step.
        if (m_CanvasGroup.Alpha == target)
        {
            m_CrossFadePhase = 0;
            if (!fadingIn)
            {
                _SetVisible(false);
            }
        }
    }

    void _SetVisible(bool visible)
    {
        if (m_TargetGraphics == null)
        {
            SceneObject.SetActive(visible);
            return;
        }

        if (visible)
        {
            m_TargetGraphics.SceneObject.SetActive(true);
        }

        // Hiding disables the graphic but leaves its object active.
        m_TargetGraphics.Enabled = visible;
    }
}
