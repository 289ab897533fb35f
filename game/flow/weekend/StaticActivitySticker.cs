/*
 * Plays a timed row of stickers and then reports back. Open starts two countdowns, one for the
 * whole show and one for the current sticker, and Update steps them until the callback runs.
 */
using Tobrel.Collections;

namespace UI;

/// <summary>Stands for the time spent on an activity without a minigame: five stickers, one after another.</summary>
public sealed class StaticActivitySticker : Component
{
    const int StickerCount = 5;

    internal Image[] m_Stickers = [];
    internal float m_IntervalSec = 0.7f;
    internal string? m_SoundToPlay;
    internal bool m_WithoutRandomize;

    readonly WeightedPickup<Image> m_Picker = new();
    Action? m_OnDone;
    float m_Countdown;
    float m_StickerDelay;

    public bool IsRunning => m_Countdown > 0;

    public void Open(Action? onDone)
    {
        // With the default interval, 5 × 0.7 gives 3.5 seconds in all.
        m_Countdown = StickerCount * m_IntervalSec;
        m_OnDone = onDone;
        _ShowNextSticker();
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        // The whole show is tested first, so its end never brings up a sixth sticker.
        if (Helper.StepCountdownTimer(ref m_Countdown, Time.Delta))
        {
            // Hidden before the callback, so a callback that calls Open again leaves the stickers
            // visible.
            SceneObject.SetActive(false);
            m_OnDone?.Invoke();
        }
        else if (Helper.StepCountdownTimer(ref m_StickerDelay, Time.Delta))
        {
            _ShowNextSticker();
        }
    }

    void _ShowNextSticker()
    {
        m_StickerDelay = m_IntervalSec;
        // Refilled only once empty, so no sticker returns before the others had their turn.
        if (m_Picker.Count == 0)
        {
            m_Picker.AddRange(m_Stickers, 1f);
        }

        var chosen = m_Picker.PickAndRemove(m_WithoutRandomize ? 0f : FixedRandomTable.GetNextFloat());
        foreach (var sticker in m_Stickers)
        {
            sticker.SceneObject.SetActive(sticker == chosen);
        }

        AudioManager.Play2D(m_SoundToPlay);
    }
}
