/// <summary>The big mark for right or wrong.</summary>
public sealed class MaruBatsu : Component
{
    internal Animator m_Animator = null!;

    public void ShowCorrect() => m_Animator.Restart("Correct");

    public void ShowWrong() => m_Animator.Restart("Wrong");

    public void Hide() => m_Animator.Play("Hide");

    protected override void OnCreate() => Hide();
}
