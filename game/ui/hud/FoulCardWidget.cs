namespace UI;

/// <summary>One small card for each foul that counts against the vendor.</summary>
public sealed class FoulCardWidget : Component
{
    internal SceneObject[] m_NodeList = [];

    int m_LastFoul;

    protected override void Start() => _Redraw();

    protected override void Update()
    {
        if (GameController.FoulCount != m_LastFoul)
            _Redraw();
    }

    void _Redraw()
    {
        m_LastFoul = GameController.FoulCount;
        for (int i = 0; i < m_NodeList.Length; i++)
            m_NodeList[i].SetActive(i < m_LastFoul);
    }
}
