/// <summary>A clock with an analog and a digital face. Its hands point right when they are not turned.</summary>
public sealed class IqTestClock : Component
{
    internal SceneObject m_AnalogRoot = null!;
    internal UiTransform m_HourHand = null!;
    internal UiTransform m_MinuteHand = null!;
    internal SceneObject m_DigitalRoot = null!;
    internal Label m_DigitalText = null!;

    bool m_IsDigital;

    public void SetDigital(bool isDigital)
    {
        m_IsDigital = isDigital;
        m_AnalogRoot.SetActive(!isDigital);
        m_DigitalRoot.SetActive(isDigital);
    }

    public void SetTime(IqTestTime t)
    {
        if (m_IsDigital)
        {
            m_DigitalText.Text = t.ToString();
            return;
        }

        m_HourHand.LocalEuler = new Vec3(0, 0, 90 - 30 * t.hour - 30 * t.minute / 60f);
        m_MinuteHand.LocalEuler = new Vec3(0, 0, 90 - 6 * t.minute);
    }
}
