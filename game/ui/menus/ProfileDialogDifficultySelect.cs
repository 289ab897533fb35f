using Tobrel.UI;

namespace UI;

/// <summary>Asks how hard a new game should be. Closing it any other way gives no answer.</summary>
public sealed class ProfileDialogDifficultySelect : DialogBase
{
    public const int Normal = 0;
    public const int Relaxed = 1;

    Action<int>? m_Callback;

    public void OpenWithCallback(Action<int> callback)
    {
        m_Callback = callback;
        Open();
    }

    public override void OnAction(string action)
    {
        if (action is "relax" or "normal")
        {
            m_Callback?.Invoke(action == "relax" ? Relaxed : Normal);
            Close();
        }
        else
        {
            base.OnAction(action);
        }
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose() => m_Callback = null;
}
