using Input;
using Tobrel.Input;
using Tobrel.Scripting;
using Tobrel.VN;
using UI;

// How the scene takes part in the input chain, the story player and the host's interruptions.
public sealed partial class PlayScene
{
    const int SceneInputPriority = 100;
    const int TutorialInputPriority = 399;
    const float StoryFocusZoom = 10f;

    void Hook()
    {
        InputService.RegisterChain(SceneInputPriority, _OnInput);
        InputService.RegisterChain(TutorialInputPriority, _OnInputTutorial);
        VNSystem.onVnEvent += OnVnEvent;
        VNSystem.SetExternalCallHandler(OnStoryCall, this);
        m_CoolerDialog?.onClose += LowerCoolerLid;
        m_PauseDialog.onOpenOption = () => m_OptionDialog.Open();
        WInput.onGamepadDisconnected += Interrupt;
        SteamSystem.onOverlayStateChanged += OnOverlayChanged;
    }

    void Unhook()
    {
        InputService.UnregisterChain(_OnInput);
        InputService.UnregisterChain(_OnInputTutorial);
        VNSystem.onVnEvent -= OnVnEvent;
        WInput.onGamepadDisconnected -= Interrupt;
        SteamSystem.onOverlayStateChanged -= OnOverlayChanged;
    }

    void _OnInput(GameControlInput input, WInput.StateControl sc, float time)
    {
        if (HasAnyDialogOpen)
        {
            sc.EndInputChain();
        }
        else if (GameController.Player is { IsOpeningStation: true } vendor && BackPressed(input))
        {
            // Escape as the station opens takes back the press that opened it; the pause would leave the dialog to open behind it.
            vendor.CancelOpening();
            sc.EndInputChain();
        }
        else if (SystemMenu.AllowPauseMenu && PausePressed(input))
        {
            OpenSystemMenu(false);
            sc.EndInputChain();
        }
        else if (PausePressed(input))
        {
            TellPauseHeld();
        }
    }

    void _OnInputTutorial(GameControlInput input, WInput.StateControl sc, float time)
    {
        if (VNSystem.IsVnShowing || TutorialSystem.IsShowing)
        {
            if (!VNSystem.IsVnShowing && PausePressed(input))
            {
                TellPauseHeld();
            }

            sc.EndInputChain();
        }
    }

    /// <summary>
    /// Escape, unless it has just closed a station's dialog or the vendor's pick of goods: one press does one thing, and the street
    /// runs on.
    /// </summary>
    bool PausePressed(GameControlInput input) =>
        !m_StationOpenLastFrame && input.GetInput(ActionCode.systemMenu, CheckType.Pressed);

    static bool BackPressed(GameControlInput input) =>
        input.GetInput(ActionCode.systemMenu, CheckType.Pressed) || input.GetUiCancelInput(CheckType.Pressed);

    void OnStoryCall(ScriptInstance script, ScriptCommand command)
    {
        switch (command.GetArgStringRequired(1))
        {
            case "FocusPlayer":
                Game.mainCamera?.SetBaseZoom(StoryFocusZoom, -1f, false);
                break;
            case "HideIntro":
                m_OpenIntroAnimator.Play("CloseIntro");
                break;
        }
    }

    void OnVnEvent(VNSystem.VnEvent kind, VNSystem.VnEventArg arg) => VnBasedScene.HandleSkipQuestion(m_VnSkipConfirmPopup, kind);

    void Interrupt() => OpenSystemMenu(true);

    void OnOverlayChanged(bool shown) => Interrupt();

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            Interrupt();
        }
    }
}
