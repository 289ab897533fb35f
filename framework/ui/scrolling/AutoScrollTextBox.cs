/*
 * Takes text from an InfoOutput channel while enabled, or from code through SetText, and each new
 * text restarts the scroll with a rest at the start.
 */
namespace Tobrel.UI;

/// <summary>A self-scrolling text that shows what is sent to an info channel.</summary>
public class AutoScrollTextBox : AutoScrollArea
{
    internal Label m_Text = null!;
    internal string? m_ReceiveInfoFromChannel = InfoOutput.DefaultChannel;

    string? m_RegisteredToChannel;

    public string? text
    {
        get => m_Text.Text;
        set => SetText(value);
    }

    public void SetText(string? s)
    {
        m_Text.Text = s;
        ResetScroll(0f);
    }

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(m_ReceiveInfoFromChannel))
        {
            // The channel is remembered because m_ReceiveInfoFromChannel may change while enabled,
            // and OnDisable must leave the one that was joined.
            m_RegisteredToChannel = m_ReceiveInfoFromChannel;
            InfoOutput.RegisterReceiver(SetText, m_RegisteredToChannel);
        }
    }

    protected override void OnDisable()
    {
        if (m_RegisteredToChannel != null)
        {
            InfoOutput.UnregisterReceiver(SetText, m_RegisteredToChannel);
            m_RegisteredToChannel = null;
        }
    }
}
