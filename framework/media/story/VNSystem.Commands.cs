/*
 * Binds each command name to a handler that changes the picture, sound or text on the stage.
 * _ShowText and _RunSection also yield, which holds the script until the line is done or the other
 * section has ended. A shown line only gets its starting state here; OnDialogUpdate types it out
 * and _Confirm finishes it. Handlers wrapped by _UnlessSkipping do nothing while m_ForceEnd is
 * set.
 */
using Tobrel.Scripting;

namespace Tobrel.VN;

// The story's commands, apart from the choices.
public sealed partial class VNSystem
{
    AudioManager.AudioInstance? m_AmbientInstance;

    static bool _IsNone(string name) => Helper.IsStringSameIgnoreCase(name, "None");

    /// <summary>
    /// Null stands for "None", for an unknown name and for a missing resolver; the last two log a
    /// warning.
    /// </summary>
    static Sprite? _ResolveSprite(string name)
    {
        if (s_Resolver == null)
        {
            Log.Warning("Resource resolver is not set, call VNSystem.SetResourceResolver first.");
            return null;
        }

        if (_IsNone(name))
        {
            return null;
        }

        var sprite = s_Resolver(name);
        if (sprite == null)
        {
            Log.Warning("Cannot find VN sprite " + name);
        }

        return sprite;
    }

    static void _Call(ScriptInstance inst, ScriptCommand c)
    {
        // The handler is static and can outlast its owner, so the owner is checked at each call.
        if (s_CallHandler != null && s_CallHandlerParentObject.IsAlive())
        {
            s_CallHandler(inst, c);
        }
        else
        {
            Log.Warning("VN CALL command handler is not set, call SetExternalCallHandler to set.");
        }
    }

    void _RegisterCommands(ScriptEngine e) => e
        .AddCommandHandler(Commands.BG, _ShowBackground)
        .AddCommandHandler(Commands.ACTOR, _ShowActor)
        .AddCommandHandler(Commands.TXT, _ShowText)
        .AddCommandHandler(Commands.BGM, SoundHandler.PlayBgm)
        .AddCommandHandler(Commands.SOUND, _UnlessSkipping(SoundHandler.PlaySound))
        .AddCommandHandler(Commands.AMBIENT, _UnlessSkipping(_PlayAmbient))
        .AddCommandHandler(Commands.CALL, _Call)
        .AddCommandHandler(Commands.PUSH, (_, c) => m_PushStack.Add(c))
        .AddCommandHandler(Commands.CHOICE, _ShowChoices)
        .AddCommandHandler(Commands.SHAKE, _UnlessSkipping((_, _) => m_Animator.SetTrigger("Shake")))
        .AddCommandHandler(Commands.RUN, _RunSection)
        .AddCommandHandler(Commands.IMAGE, _ShowImage);

    /// <summary>
    /// The flag is read when the command runs, not when it is registered, so a skip that begins
    /// mid-section counts from the next command. Unwrapped commands such as BG, ACTOR and BGM still
    /// run, which keeps the stage in step with the story.
    /// </summary>
    ScriptEngine.ExecuteFunction _UnlessSkipping(ScriptEngine.ExecuteFunction handler) => (inst, c) =>
    {
        if (!m_ForceEnd)
        {
            handler(inst, c);
        }
    };

    void _ShowText(ScriptInstance inst, ScriptCommand c)
    {
        _SetLine(TranslateTextCommand(c, out _));
        // Starts with no character visible; _TypeText raises the count.
        m_TextOut.VisibleCount = 0;
        CurrentCommand = CommandType.TypingText;
        CurrentCommandState = CommandState.Working;
        // Left set, a press on the previous line would complete this one at once.
        m_HasteText = false;
        m_TypingTextTimer = 0;
        m_NextPageIcon.SceneObject.SetActive(false);
        // Typing ends in WaitInput; a press, or a skip seen by OnDialogUpdate, then makes it Done.
        inst.Yield(_ => CurrentCommandState == CommandState.Done);
    }

    void _ShowBackground(ScriptInstance inst, ScriptCommand c)
    {
        string name = c.GetArgStringRequired(1);
        bool shown = !_IsNone(name);
        if (shown)
        {
            m_BackgroundImage.Sprite = _ResolveSprite(name);
        }

        m_BackgroundImage.SceneObject.SetActive(shown);
        m_BlockerLayer.Color = shown ? m_OriginalBlockerColor : new Rgba(0, 0, 0, 0);
    }

    void _ShowActor(ScriptInstance inst, ScriptCommand c)
    {
        var sprite = _ResolveSprite(c.GetArgStringRequired(1));
        // On null the old sprite stays in place, so the actor still has a picture while the
        // animator reacts to ShowActor.
        if (sprite != null)
        {
            m_CharacterSprite.Sprite = sprite;
        }

        m_Animator.SetBool("ShowActor", sprite != null);
    }

    void _ShowImage(ScriptInstance inst, ScriptCommand c)
    {
        var sprite = _ResolveSprite(c.GetArgStringRequired(1));
        m_DisplayImage.SceneObject.SetActive(sprite != null);
        if (sprite != null)
        {
            m_DisplayImage.Sprite = sprite;
            m_Animator.SetTrigger("ImageIn");
        }
    }

    void _PlayAmbient(ScriptInstance inst, ScriptCommand c)
    {
        string id = c.GetArgStringRequired(1);
        // Stopped before the test, so "None" just silences the loop and a new id replaces it
        // instead of playing over it.
        _StopAmbient();
        if (!_IsNone(id))
        {
            m_AmbientInstance = AudioManager.Play2D(id, AudioManager.PlayOption.Looped);
        }
    }

    void _StopAmbient()
    {
        m_AmbientInstance?.Stop();
        m_AmbientInstance = null;
    }

    /// <summary>
    /// _StartSectionInner pushes this script onto m_StateStack, and OnDialogUpdate pops it when the
    /// new one has finished. An unknown id only logs a warning and leaves this script the current
    /// one.
    /// </summary>
    void _RunSection(ScriptInstance inst, ScriptCommand c)
    {
        // No condition is needed: this script is not run again until the other has ended.
        _StartSectionInner(c.GetArgStringRequired(1), true);
        inst.Yield(null);
    }
}
