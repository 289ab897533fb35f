/*
 * Routes interface sounds to AudioManager.Play2D. Init hooks the two event sources, whose handlers
 * play straight away, while PlaySound with a positive delay puts an entry in s_Delay. Update has
 * to be called with the unscaled frame time for those entries to count down and sound.
 */
using Tobrel.UI;

/// <summary>Turns the interface's sound events and dialog openings into sounds, at once or after a delay.</summary>
public static class GameUiAudio
{
    public static bool SuppressCursorMove;

    static readonly List<DelaySound> s_Delay = [];

    public static void Init()
    {
        UiAudio.onAudioEvent += _OnUiEvent;
        DialogBase.onAnyDialogOpenClose += _OnDialogOpenClose;
    }

    public static void Play(string id) => PlaySound(id, 0);

    public static void PlaySound(string id, float delay = 0)
    {
        // Zero and negative delays play at once, so TryCancelPending has nothing to remove for
        // them.
        if (delay > 0)
        {
            s_Delay.Add(new DelaySound(id, delay));
        }
        else
        {
            AudioManager.Play2D(id);
        }
    }

    public static void TryCancelPending(string id) => s_Delay.RemoveAll(sound => sound.id == id);

    public static void Update(float unscaledDeltaTime)
    {
        // Runs backwards because RemoveAt shifts only the entries after i, which have been stepped
        // already.
        for (int i = s_Delay.Count - 1; i >= 0; i--)
        {
            var (id, time) = s_Delay[i];
            if (Helper.StepCountdownTimer(ref time, unscaledDeltaTime, true))
            {
                s_Delay.RemoveAt(i);
                Play(id);
            }
            else
            {
                // The list holds struct values, so the shortened time has to be written back.
                s_Delay[i] = new DelaySound(id, time);
            }
        }
    }

    /// <summary>
    /// A suppressed CursorMove falls to the last arm, which gives null as the id.
    /// </summary>
    static void _OnUiEvent(UiAudio.Event ev) => AudioManager.Play2D(ev switch
    {
        UiAudio.Event.CursorMove when !SuppressCursorMove => "UiCursorMove",
        UiAudio.Event.Decide => "Choice",
        UiAudio.Event.Cancel => "Cancel",
        UiAudio.Event.Warning => "ShowWarning",
        UiAudio.Event.ButtonPress => "UiButtonPress",
        _ => null,
    });

    static void _OnDialogOpenClose(DialogBase dialog, bool open)
    {
        // "NS" stands for no sound.
        if (open && !dialog.Name.EndsWith("NS", StringComparison.Ordinal) && !dialog.Name.StartsWith("VN", StringComparison.Ordinal))
        {
            Play("UiDialogOpen");
        }
    }

    /// <summary>A sound and the seconds that it still has to wait.</summary>
    readonly record struct DelaySound(string id, float time);
}
