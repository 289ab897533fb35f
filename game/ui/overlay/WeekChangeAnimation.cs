namespace UI;

/// <summary>The transition that covers the screen while one scene gives way to the next.</summary>
public class WeekChangeAnimation : Component
{
    internal SceneObject m_BgRootNode = null!;
    internal Animator m_WeekChangeAnimator = null!;
    internal Label m_WeekNumberText = null!;

    int m_ToNumber;
    Action? m_LoadSceneEvent;

    public bool IsRunning => m_BgRootNode.ActiveInHierarchy;

    public void Play(int from, int to, Action? loadSceneEvent)
    {
        m_ToNumber = to;
        _ShowWeek(from);
        _Prepare(loadSceneEvent).Play("Open");
    }

    public void PlayWeekend(int weekNum, Action? loadSceneEvent)
    {
        _ShowWeek(weekNum);
        _Prepare(loadSceneEvent).Play("OpenWeekend");
    }

    public void PlayIntro(Action? loadSceneEvent) => _Prepare(loadSceneEvent).Restart("OpenIntro");

    /// <summary>An animation event: the number turns over.</summary>
    public void AnimWeekChange() => _ShowWeek(m_ToNumber);

    /// <summary>An animation event: the screen is covered.</summary>
    public void AnimLoadScene()
    {
        Action? loadScene = m_LoadSceneEvent;
        m_LoadSceneEvent = null;
        loadScene?.Invoke();
    }

    void _ShowWeek(int week) => InterDayScene.PrintWeekText(m_WeekNumberText, week, false);

    Animator _Prepare(Action? loadSceneEvent)
    {
        m_LoadSceneEvent = loadSceneEvent;
        m_WeekChangeAnimator.SceneObject.SetActive(true);
        return m_WeekChangeAnimator;
    }
}
