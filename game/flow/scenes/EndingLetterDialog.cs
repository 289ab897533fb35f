using Tobrel.UI;

namespace UI;

/// <summary>The letter with the exam's result. It cannot be put away until it has come out of its envelope.</summary>
public sealed class EndingLetterDialog : DialogBase
{
    internal Animator m_Animator = null!;
    internal Label m_Ending1Label = null!;
    internal Label m_Ending2Label = null!;
    internal Label m_Ending3Label = null!;
    internal SelectableButton m_OkButton = null!;

    /// <summary>Confetti of the letter's own, which falls behind the paper and leaves its words clear.</summary>
    internal UiParticles[]? m_Confetti;

    public void OpenSession(int ending)
    {
        m_OkButton.SceneObject.SetActive(false);
        m_Ending1Label.SceneObject.SetActive(ending == 1);
        m_Ending2Label.SceneObject.SetActive(ending == 2);
        m_Ending3Label.SceneObject.SetActive(ending == 3);
        Open();
        m_Animator.Play("OpenLetter");
        Deselect();
    }

    public override void OnAction(string action) => base.OnAction(action == "next" ? "close" : action);

    public void ANIM_PlayPaperSound() => AudioManager.Play2D("Paper");

    public void ANIM_Finished()
    {
        GlobalCanvas.PlayApplauseEffect(m_Confetti);
        m_OkButton.SceneObject.SetActive(true);
        m_OkButton.Select();
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }
}
