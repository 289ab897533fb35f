namespace Tobrel.UI;

// Components under a dialog that hear of its life and can make its close wait for them.
public abstract partial class DialogBase
{
    readonly List<RoutineManager.Task> m_ExtensionWaitingTask = [];
    readonly ExtensionControl m_ExtensionControl = new();
    List<DialogExtensionBase>? m_ExtensionList;

    /// <summary>What an extension is told of.</summary>
    public enum DialogEvent
    {
        Unknown,
        Open,
        Close,
        Action,
    }

    void _FireExtensionEvent(DialogEvent ev, string? stringArg = null)
    {
        m_ExtensionControl.stringArg = stringArg;
        if (m_ExtensionList == null)
        {
            return;
        }

        try
        {
            foreach (var extension in m_ExtensionList.Where(extension => extension.IsAlive()))
            {
                extension.OnDialogEvent(ev, m_ExtensionControl);
                if (m_ExtensionControl.waitingTask != null)
                {
                    m_ExtensionWaitingTask.Add(m_ExtensionControl.waitingTask);
                    m_ExtensionControl.waitingTask = null;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    void _StopWaitingTasks()
    {
        for (int i = m_ExtensionWaitingTask.Count - 1; i >= 0; i--)
        {
            m_ExtensionWaitingTask[i].Stop();
        }
        m_ExtensionWaitingTask.Clear();
    }

    /// <summary>What passes between a dialog and an extension during one event.</summary>
    public sealed class ExtensionControl
    {
        /// <summary>The name of the action that is being run.</summary>
        public string? stringArg;

        /// <summary>Set by an extension to make the close wait.</summary>
        public RoutineManager.Task? waitingTask;

        public void Reset() => stringArg = null;
    }

    /// <summary>The base of extensions. One must be active when its dialog first opens.</summary>
    public abstract class DialogExtensionBase : Component
    {
        public abstract void OnDialogEvent(DialogEvent ev, ExtensionControl ec);
    }
}
