/*
 * Runs the credits from the events of the stage animation. OnCreate dresses the vendor, sets the
 * crowd for UsingEnding and starts the animation, whose BGM event starts the song and the beat
 * that Update keeps. The TukTuk event, or Skip in a replay, starts DoTukTukFault, which ends by
 * loading the title. UsingEnding must be set before the scene loads, as PrePlayScene does.
 */
using System.Collections;
using Actor;
using Avatar;
using Input;
using Tobrel.Input;
using Tobrel.VN;
using UI;

/// <summary>The credits: the vendor dances in the street until a tuk-tuk earns him one last yellow card.</summary>
public sealed class CreditScene : Component
{
    /// <summary>Seconds between two beats of the music.</summary>
    public const float TempoInterval = 0.4252f;

    /// <summary>
    /// Seconds from the BGM event to the first beat; the second follows at about 1.573, one
    /// TempoInterval later.
    /// </summary>
    const float FirstBeatSec = 1.1480399f;

    /// <summary>The ending that was reached, from 1 to 3.</summary>
    public static int UsingEnding;

    internal Animator m_StageAnimator = null!;
    internal AnimationEventForwarder m_StageAnimatorEvent = null!;
    internal Animator m_CreditTextAnimator = null!;
    internal Animator[] m_TempoAnimator = [];
    internal AudioSource m_CityAmbient = null!;
    internal Transform m_VendorNode = null!;
    internal SceneObject m_FinalUiBlocker = null!;
    internal SceneObject? m_SkipButton;
    internal SceneObject[] m_MobForEnding2 = [];
    internal SceneObject[] m_MobForEnding3 = [];
    internal SceneObject[] m_TurnOffWhenVn = [];

    /// <summary>Above 0, the ending to show when the scene is started on its own during development.</summary>
    internal int m_EditorDebugUsingEnding;

    float m_TempoTimer;
    bool m_PlayTempo;
    bool m_TuktukFaultStarted;

    /// <summary>
    /// Only a replay can be skipped. Its number stays set through the credits, since the title
    /// clears it on opening.
    /// </summary>
    public bool CanBeSkipped => PrePlayScene.UseExtraModeEndingReplay > 0 && !m_TuktukFaultStarted;

    public void Skip()
    {
        if (CanBeSkipped)
        {
            // Freezing the stage keeps it from reaching its TukTuk event, which would start the
            // same routine again.
            m_StageAnimator.Speed = 0f;
            StartRoutine(DoTukTukFault(withSkip: true));
        }
    }

    protected override void OnCreate()
    {
        AudioManager.SharedBgmChannel?.FadeTo(0f, 1f);
        m_StageAnimatorEvent.onStringEvent += _OnStageEvent;
        // Replaces the static value only when the program began in this scene.
        if (m_EditorDebugUsingEnding > 0 && Time.UnscaledNow < 0.1f)
        {
            UsingEnding = m_EditorDebugUsingEnding;
        }

        TrafficLight.Pause = false;
        _BuildVendor();
        m_CityAmbient.Play();
        m_StageAnimator.Play("Open");
        m_CreditTextAnimator.Play("Open");
        // The crowds add up: ending 1 shows neither group, ending 2 the first, and ending 3 both.
        _SetActive(m_MobForEnding2, UsingEnding > 1);
        _SetActive(m_MobForEnding3, UsingEnding > 2);
        InputService.RegisterChain(InputService.Priority.HudInput, _OnInput);
        m_SkipButton?.SetActive(CanBeSkipped);
    }

    protected override void Update()
    {
        if (m_PlayTempo && Helper.StepCountdownTimer(ref m_TempoTimer, Time.Delta))
        {
            m_TempoTimer = TempoInterval;
            foreach (var animator in m_TempoAnimator)
            {
                animator.Restart("Tempo", 0);
            }
        }
    }

    protected override void OnDestroy()
    {
        m_StageAnimatorEvent.onStringEvent -= _OnStageEvent;
        // InputService is reached statically and would otherwise go on holding a handler of a
        // destroyed scene.
        InputService.UnregisterChain(_OnInput);
    }

    static void _SetActive(SceneObject[] objects, bool active)
    {
        foreach (var each in objects)
        {
            each.SetActive(active);
        }
    }

    // The avatar replaces the stand-in under the node, and inherits its dance.
    void _BuildVendor()
    {
        // Read before the avatar is set up, because afterwards the same search has to find the
        // avatar's animator.
        var dance = m_VendorNode.SceneObject.GetInChildren<Animator>()?.Graph;
        new AvatarInstance().SetupCharacterAvatar(m_VendorNode, PlayerActor.GetPlayerAvatarCode());
        m_VendorNode.SceneObject.GetInChildren<Animator>()?.Graph = dance;
    }

    void _OnStageEvent(string name)
    {
        if (name == "BGM")
        {
            m_CityAmbient.Stop();
            m_PlayTempo = true;
            m_TempoTimer = FirstBeatSec;
            AudioManager.SharedBgmChannel?.Play("3Cha", loop: false);
            // Undoes the fade to 0 from OnCreate, which would leave the song silent.
            AudioManager.SharedBgmChannel?.FadeTo(1f, 0f);
        }
        else if (name == "TukTuk")
        {
            StartRoutine(DoTukTukFault(withSkip: false));
        }
    }

    void _OnInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        if (CanBeSkipped && input.GetInput(ActionCode.systemMenu, CheckType.Pressed))
        {
            Skip();
            // Keeps this press from going on to later handlers in the chain.
            sc.EndInputChain();
        }
    }

    IEnumerator DoTukTukFault(bool withSkip)
    {
        // Turns CanBeSkipped off, so that Skip cannot start a second run during the waits.
        m_TuktukFaultStarted = true;
        // Played in full, the waits add up to 5 real seconds; a skip goes through none of them.
        if (!withSkip)
        {
            AudioManager.Play("Horn");
            yield return Wait.RealSeconds(1f);
            AudioManager.Play2D("FoulWhistle");
            FoulCardIntro.ShowYellowPopup();
            m_PlayTempo = false;
            yield return Wait.RealSeconds(2f);
            AudioManager.Play2D("NegativeCrowd");
        }

        m_FinalUiBlocker.SetActive(true);
        if (!withSkip)
        {
            yield return Wait.RealSeconds(2f);
        }

        // Ending 3 has a closing section, which is played after a skip too.
        if (UsingEnding == 3)
        {
            _SetActive(m_TurnOffWhenVn, false);
            VNSystem.StartSection("W15Ending3After");
            yield return VNSystem.WaitUntilSectionEnded;
        }

        GlobalCanvas.PlayIntroSceneChange(static () => Scenes.Load(Game.SceneName.TitleScene));
    }
}
