/*
 * Hands static calls to the one live overlay, which OnCreate puts in s_Instance and OnDestroy
 * takes out again. With no overlay alive, the calls that need one do nothing, and a scene-loading
 * callback given to a transition is not run. OnCreate also puts _OnInput in the input chain, where
 * it ends the chain for as long as a transition is on show.
 */
using System.Collections;
using Input;
using Tobrel.Audio;
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>The overlay above every scene: transitions, the event intro, the autosave mark, a popup and confetti.</summary>
public class GlobalCanvas : Component
{
    static Singleton<GlobalCanvas> s_Instance;

    internal Transform? m_KeyTemplateRoot;
    internal AutoHideComponent m_AutoSaveNode = null!;
    internal MessageBoxPopupBase? m_GenericPopup;
    internal UiParticles[] m_ConfettiNodes = [];
    internal Animator m_EventIntroAnimator = null!;
    internal WeekChangeAnimation m_WeekChangeAnimation = null!;
    internal Label m_VersionText = null!;

    public static Transform? GetKeyTemplateRoot() => s_Instance.current?.m_KeyTemplateRoot;

    public static void ShowAutoSave() => s_Instance.current?.m_AutoSaveNode.Show(2f, 0.1f);

    /// <summary>
    /// The text is translated first and parsed for markup afterwards, so a translation can carry
    /// markup of its own. The popup opens at once, outside the queue of MsgBoxSystem.
    /// </summary>
    public static void ShowGenericPopup(string text)
    {
        if (s_Instance.current?.m_GenericPopup is { } popup)
        {
            popup.SetCaption(MivoryMarkUp.ParseFormatText(LocalizationService.TransformString(text)));
            popup.Open(false);
        }
    }

    /// <param name="confetti">Throws these in place of the overlay's, which fly in front of everything.</param>
    public static void PlayApplauseEffect(UiParticles[]? confetti = null)
    {
        // Without an overlay nothing happens, not even for a caller's own confetti or the sounds.
        if (s_Instance.current is not { } overlay)
        {
            return;
        }

        // Only null falls back to the overlay's pieces; an empty array throws none, yet both
        // sounds still play.
        foreach (UiParticles piece in confetti ?? overlay.m_ConfettiNodes)
        {
            piece.Play();
        }

        AudioManager.Play2D("ConfettiPop");
        AudioManager.Play2D("Applause");
    }

    public static void PlayEventIntro() => s_Instance.current?.m_EventIntroAnimator.Play("Open");

    /// <summary>Plays the event intro with the interface locked, and changes to the quiet music if asked.</summary>
    public static IEnumerator DoPlayEventIntro(bool playChillBgm)
    {
        // The pause menu and the selectables stay locked for 1.2 + 1.3 = 2.5 seconds, and the last
        // two statements are what release them, so the routine has to run to its end.
        SystemMenu.AllowPauseMenu = false;
        SelectableV2.Lock(true);
        PlayEventIntro();
        if (playChillBgm)
        {
            AudioManager.SharedBgmChannel?.FadeTo(0f, 1f, commandPriority: 0);
        }

        yield return Wait.Seconds(1.2f);
        if (playChillBgm)
        {
            InterDayScene.PlayChillBgm();
        }

        yield return Wait.Seconds(1.3f);
        SelectableV2.Lock(false);
        SystemMenu.AllowPauseMenu = true;
    }

    public static void PlayWeekChangeAnimation(int from, int to, Action? loadSceneEvent) =>
        s_Instance.current?.m_WeekChangeAnimation.Play(from, to, loadSceneEvent);

    /// <summary>
    /// Takes the week from GameController, since a weekend shows one number and sets no second one
    /// for it to turn to.
    /// </summary>
    public static void PlayWeekendChangeAnimation(Action? loadSceneEvent) =>
        s_Instance.current?.m_WeekChangeAnimation.PlayWeekend(GameController.WeekNumber, loadSceneEvent);

    public static void PlayIntroSceneChange(Action? loadSceneEvent) => s_Instance.current?.m_WeekChangeAnimation.PlayIntro(loadSceneEvent);

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);
        InputService.RegisterChain(InputService.Priority.UITransitionCanvas, _OnInput);
    }

    protected override void Start() => m_VersionText.Text = GameInit.GameVersion;

    protected override void OnDestroy()
    {
        s_Instance.OnDestroy(this);
        InputService.UnregisterChain(_OnInput);
    }

    void _OnInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        // IsRunning is read from the transition's background node, so input passes again once that
        // node is inactive.
        if (m_WeekChangeAnimation.IsRunning)
        {
            sc.EndInputChain();
        }
    }
}
