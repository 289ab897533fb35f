using System.Collections;
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>The selling day's tutorial overlay: a box for one text at a time, and a panel with the current task.</summary>
public sealed class TutorialSystem : Component, IUIEventReceiver
{
    const int MaxCancelAttempts = 5;

    static Singleton<TutorialSystem> s_Instance;

    internal MessageBoxPopupBase m_MessageBox = null!;
    internal SceneObject m_TaskDetailRoot = null!;
    internal Label m_TaskDetail = null!;

    /// <summary>Shown with a lesson's last line: the light that the lesson held turns green once it closes.</summary>
    internal SceneObject m_GreenNextNote = null!;

    internal Label m_GreenNextText = null!;

    readonly List<TaskSystem.Task> m_Tasks = [];
    TaskSystem.Task? m_ShowingTask;

    public static TutorialSystem? Instance => s_Instance.current;

    public static bool IsShowing => Instance is { m_MessageBox.IsShowing: true };

    public bool IsAllTaskDone => m_Tasks.TrueForAll(static task => task.done);

    /// <summary>Shows one text and ends when the player has closed it; a lesson's last says that the light goes on once it closes.</summary>
    public IEnumerator DoSendInfoText(string text, bool lastOfLesson = false)
    {
        m_MessageBox.SetCaption(MivoryMarkUp.ParseFormatText(LocalizationService.TransformString(text)));
        m_GreenNextNote.SetActive(lastOfLesson);
        if (lastOfLesson)
        {
            // Closing the lesson spares the vendor a card for the usual cooldown, which is his time to leave the road; only a lesson
            // gives it, so the note says it is for this time.
            m_GreenNextText.Text = LocalizationService.TransformStringFormattable(
                ":$Screen/Play.GreenAfterLesson$:Close this and the light turns green: this time you have {0} seconds to reach the curb",
                GameController.FoulCooldown);
        }

        m_MessageBox.Open();
        while (m_MessageBox.IsShowing)
        {
            yield return null;
        }

        m_GreenNextNote.SetActive(false);
    }

    /// <summary>Waits for every task, applauds, and after the delay backs out of whatever dialog the player has open.</summary>
    public IEnumerator DoWaitAllTasks(float afterDelay)
    {
        while (!IsAllTaskDone)
        {
            yield return null;
        }

        GlobalCanvas.PlayApplauseEffect();
        yield return Wait.Seconds(afterDelay);
        m_TaskDetailRoot.SetActive(false);
        for (int i = 0; i < MaxCancelAttempts && SelectableV2.currentSelected.IsAlive(); i++)
        {
            WInput.DriveUiInput(Walker.Control.Cancel);
            yield return null;
        }
    }

    public void IssueTask(string caption, int targetValue, TaskSystem.ValueUpdateFunction? checkFunction, bool showOnScreen)
    {
        var task = new TaskSystem.Task { caption = caption, target = targetValue, updateFunc = checkFunction };
        m_Tasks.Add(task);
        if (showOnScreen)
        {
            ShowNewObjective();
            m_ShowingTask = task;
            OnTaskChanged(task);
        }
    }

    /// <summary>Forgets the tasks. The panel keeps its state and its text.</summary>
    public void ClearTask()
    {
        m_Tasks.Clear();
        m_ShowingTask = null;
    }

    public void ShowNewObjective() => m_TaskDetailRoot.SetActive(true);

    public void OnTaskChanged(TaskSystem.Task? task)
    {
        if (task != null && task == m_ShowingTask)
        {
            m_TaskDetail.Text = task.DisplayName;
        }
    }

    public void NotifyObjectiveDone()
    {
    }

    public void SetNodeEnable(string name, bool enable)
    {
        if (Helper.FindTransformInAllScene(name) is { } node)
        {
            node.SceneObject.SetActive(enable);
        }
        else
        {
            Log.Warning($"No node with name {name}");
        }
    }

    public void OnUIControl(Walker.WalkEvent sc)
    {
        if (m_MessageBox.IsShowing && sc.Is(Walker.Control.Decide))
        {
            m_MessageBox.Close();
        }
    }

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);
        m_TaskDetailRoot.SetActive(false);
        LocalizationService.RegisterOnLanguageChanged(() => OnTaskChanged(m_ShowingTask), this);
    }

    protected override void Update()
    {
        for (int i = m_Tasks.Count - 1; i >= 0; i--)
        {
            m_Tasks[i].Update();
        }
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);
}
