using Tobrel.VN;

/// <summary>A development scene that plays one story section.</summary>
public sealed class VnTestScene : VnBasedScene
{
    internal string m_VnTestSection = "TestChoice";

    protected override void Start()
    {
        base.Start();
        if (!string.IsNullOrEmpty(m_VnTestSection))
        {
            VNSystem.StartSection(m_VnTestSection);
        }
    }
}
