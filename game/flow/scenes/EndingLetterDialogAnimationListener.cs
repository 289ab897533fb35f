namespace UI;

/// <summary>Sits on the animated letter and hands its animation's events to the dialog.</summary>
public sealed class EndingLetterDialogAnimationListener : Component
{
    internal EndingLetterDialog m_Parent = null!;

    public void ANIM_PlayPaperSound() => m_Parent.ANIM_PlayPaperSound();

    public void ANIM_Finished() => m_Parent.ANIM_Finished();
}
