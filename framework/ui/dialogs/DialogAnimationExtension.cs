using System.Collections;

namespace Tobrel.UI;

/// <summary>Drives an animator's "open" flag from its dialog, and keeps the dialog on screen while the closing clip plays.</summary>
public sealed class DialogAnimationExtension : DialogBase.DialogExtensionBase
{
    internal Animator? m_Animator;
    internal float m_CloseDelay;

    public override void OnDialogEvent(DialogBase.DialogEvent ev, DialogBase.ExtensionControl ec)
    {
        if (m_Animator == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (ev == DialogBase.DialogEvent.Open)
        {
            m_Animator.SetBool("open", true);
        }
        else if (ev == DialogBase.DialogEvent.Close)
        {
            m_Animator.SetBool("open", false);
            if (m_CloseDelay > 0)
            {
                ec.waitingTask = RoutineManager.StartRoutine(this, _WaitForClosingClip());
            }
        }
    }

    IEnumerator _WaitForClosingClip()
    {
        yield return Wait.RealSeconds(m_CloseDelay);
    }
}
