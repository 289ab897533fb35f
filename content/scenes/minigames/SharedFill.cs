namespace Pellimor.Content;

/// <summary>Keeps several images filled as far as one other is.</summary>
public sealed class SharedFill : Component
{
    internal Image m_Source = null!;
    internal Image[] m_Followers = [];

    protected override void LateUpdate()
    {
        foreach (Image follower in m_Followers)
        {
            follower.FillAmount = m_Source.FillAmount;
        }
    }
}
