using Tobrel.UI;
using Tobrel.VN;
using UI;

/// <summary>The base of a scene that is there to play story sections.</summary>
public class VnBasedScene : Component
{
    internal MessageBoxPopupBase m_VnSkipConfirmPopup = null!;
    internal MessageBoxPopupBase m_GenericPopup = null!;

    /// <summary>Asks whether to skip when the player wants out, and withdraws the question when the story ends by itself meanwhile.</summary>
    internal static void HandleSkipQuestion(MessageBoxPopupBase popup, VNSystem.VnEvent kind)
    {
        if (kind == VNSystem.VnEvent.RequestEsc)
        {
            popup.OpenWithYesNo(static skip =>
            {
                if (skip)
                {
                    VNSystem.ForceEnd();
                }
            });
        }
        else if (kind == VNSystem.VnEvent.SectionEnded && popup.IsShowing)
        {
            popup.Close();
        }
    }

    protected override void Start()
    {
        VNSystem.onVnEvent += _OnVnEvent;
        VNSystem.SetExternalCallHandler(CommonVnCallHandler.HandleCall, this);
        MsgBoxSystem.SetOverrideInstance(m_GenericPopup);
    }

    protected override void OnDestroy() => VNSystem.onVnEvent -= _OnVnEvent;

    void _OnVnEvent(VNSystem.VnEvent kind, VNSystem.VnEventArg arg)
    {
        if (kind == VNSystem.VnEvent.ChoiceSelected)
        {
            CommonVnCallHandler.HandleChoice(arg);
        }

        HandleSkipQuestion(m_VnSkipConfirmPopup, kind);
    }
}
