/*
 * Advances a layer's states and feeds their clips to a Pose. Enter adds a playback at the end of a
 * shared list; Step takes at most one transition, shifts the fade weights, then moves each
 * playback's time and collects the events passed. Sample afterwards mixes the playbacks by weight.
 * The weights add up to 1, which Enter and Fade keep between them.
 */
using System.Runtime.InteropServices;

namespace Tobrel.Engine;

/// <summary>Runs one layer of a graph for one animator: its current state and the ones still fading out.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    // The current state comes last.
    readonly List<Playback> m_Playing = [];
    /// <summary>
    /// Belongs to the latest Enter and drives the whole fade. It is above zero whenever two states
    /// play, because Enter clears the list for a fade of zero or less.
    /// </summary>
    float m_FadeSeconds;

    public AnimatorLayer Layer => layer;

    public float Weight { get; set; } = layer.Weight;

    public bool IsFading => m_Playing.Count > 1;

    public AnimatorStateInfo Current => m_Playing.Count == 0
        ? default
        : new AnimatorStateInfo(m_Playing[^1].State, (float)m_Playing[^1].Time, m_Playing[^1].State.CurrentBlend(animator).Length);

    public void Reset()
    {
        Weight = layer.Weight;
        if (layer.States.Count > 0)
        {
            Enter(layer.States[0], 0);
        }
    }

    public void Enter(AnimatorState state, float fadeSeconds, float normalizedTime = 0)
    {
        if (fadeSeconds <= 0)
        {
            m_Playing.Clear();
        }

        m_FadeSeconds = fadeSeconds;
        // With nothing to fade from, the state counts in full at once; otherwise it starts at 0
        // and Fade raises it.
        m_Playing.Add(new Playback { State = state, Time = normalizedTime, Weight = m_Playing.Count == 0 ? 1 : 0 });
    }

    public void Step(float dt, List<ClipEvent> events)
    {
        if (m_Playing.Count == 0)
        {
            return;
        }

        // Before time moves, so that a state is seen at its end for one frame, with all its events raised.
        TakeTransition();
        Fade(dt);
        // Playback is a struct, so the loop needs references into the list; copies would lose the
        // new time.
        foreach (ref var playback in CollectionsMarshal.AsSpan(m_Playing))
        {
            var blend = playback.State.CurrentBlend(animator);
            double from = playback.Time;
            // A negative speed holds the state still, since CollectEvents expects time to run
            // forward.
            float seconds = MathF.Max(0, dt * playback.State.CurrentSpeed(animator));
            // Time is normalised: a blend 1.5 s long moves by 0.2 in 0.3 s. A state without length
            // counts as finished at once, which lets exit times up to 1 pass.
            playback.Time = blend.Length > 0 ? from + seconds / blend.Length : 1;
            if (Weight > 0 && blend.Leading is { Events.Count: > 0 } clip)
            {
                CollectEvents(clip, from, playback.Time, !playback.Started, events);
            }

            playback.Started = true;
        }
    }

    public void Sample(Pose pose)
    {
        if (Weight <= 0)
        {
            return;
        }

        foreach (var playback in m_Playing)
        {
            var blend = playback.State.CurrentBlend(animator);
            if (blend.From != null)
            {
                pose.Add(blend.From, playback.Time, playback.Weight * (1 - blend.Share), layer.Mask);
                pose.Add(blend.To!, playback.Time, playback.Weight * blend.Share, layer.Mask);
            }
        }

        pose.FinishLayer(Weight);
    }

    /// <summary>Collects the events between two normalised times, once for every pass of a looping clip.</summary>
    public static void CollectEvents(Clip clip, double from, double to, bool includeStart, List<ClipEvent> events)
    {
        bool loops = clip.Loops && clip.Length > 0;
        for (long pass = loops ? (long)from : 0; pass <= (loops ? (long)to : 0); pass++)
        {
            foreach (var clipEvent in clip.Events)
            {
                // The range excludes its start and includes its end, so adjoining steps do not
                // raise an event twice. For a looping 2 s clip with an event at 0.5 s, going from
                // 0.9 to 2.3 raises it at 1.25 and 2.25.
                double at = pass + (clip.Length > 0 ? (double)clipEvent.Time / clip.Length : 0);
                if ((at > from || (includeStart && at == from)) && at <= to)
                {
                    events.Add(clipEvent);
                }
            }
        }
    }

    void TakeTransition()
    {
        var current = m_Playing[^1];
        foreach (var transition in layer.AnyStateTransitions)
        {
            // Without a trigger to use up, a condition that stays true would restart the current
            // state on each step. TryTake comes last because it clears triggers.
            if ((transition.Target != current.State.Name || transition.Condition.HasTrigger) && TryTake(transition))
            {
                return;
            }
        }

        foreach (var transition in current.State.Transitions)
        {
            if (current.Time >= transition.ExitTime && TryTake(transition))
            {
                return;
            }
        }
    }

    bool TryTake(Transition transition)
    {
        if (!transition.Condition.TryPass(animator))
        {
            return false;
        }

        var target = layer.Find(transition.Target) ?? throw new InvalidOperationException($"No state is named '{transition.Target}'.");
        Enter(target, transition.FadeSeconds);
        return true;
    }

    void Fade(float dt)
    {
        if (!IsFading)
        {
            return;
        }

        var playing = CollectionsMarshal.AsSpan(m_Playing);
        float before = playing[^1].Weight;
        float after = playing[^1].Weight = MathF.Min(1, before + dt / m_FadeSeconds);
        for (int i = playing.Length - 2; i >= 0; i--)
        {
            // Shrinks the older states in proportion, so the sum stays 1: weights 0.6, 0.4 and 0
            // become 0.45, 0.3 and 0.25 when the newest reaches 0.25. At 1 the others drop to 0
            // and are removed, so the divisor is not 0 on the next call.
            playing[i].Weight *= (1 - after) / (1 - before);
            if (playing[i].Weight <= 0)
            {
                m_Playing.RemoveAt(i);
            }
        }
    }

    struct Playback
    {
        public AnimatorState State;
        public double Time;
        public float Weight;
        public bool Started;
    }
}
