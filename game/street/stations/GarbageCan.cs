using Tobrel.Audio;

/// <summary>The bin, whose lid stays open while the vendor picks what to throw away.</summary>
public sealed class GarbageCan : Interactable
{
    internal Animator m_Animator = null!;

    public override bool OnInteractStart()
    {
        SwingLid(true);
        return true;
    }

    public override void OnAfterItemSelection() => SwingLid(false);

    void SwingLid(bool open)
    {
        AudioManager.Play(open ? "BinOpen" : "BinClose", Transform.Position);
        m_Animator.SetBool("Open", open);
    }
}
