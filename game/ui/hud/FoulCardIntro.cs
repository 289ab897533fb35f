namespace UI;

/// <summary>The yellow or red card that pops up on a foul. Its animations run unscaled, as the world stands still meanwhile.</summary>
public sealed class FoulCardIntro : Component
{
    static Singleton<FoulCardIntro> s_Instance;

    internal Animator m_Animator = null!;

    public static bool AnimationRunning { get; private set; }

    public static void ShowYellowPopup() => s_Instance.current?._Show("FoulShowYellow");

    public static void ShowRedPopup() => s_Instance.current?._Show("FoulShowRed");

    /// <summary>The event at the end of both animations.</summary>
    public void AnimShowCardCompleted() => AnimationRunning = false;

    protected override void OnCreate() => s_Instance.OnAwake(this);

    protected override void OnDestroy()
    {
        // An animation cut short by a scene change never raises its event.
        if (s_Instance.OnDestroy(this))
            AnimationRunning = false;
    }

    void _Show(string state)
    {
        AnimationRunning = true;
        m_Animator.Restart(state);
    }
}
