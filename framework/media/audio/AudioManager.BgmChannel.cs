/*
 * Plays music by queueing timed commands and handing each to one of the two sources shortly before
 * it is due. A Controller passes its calls to the private methods here for as long as its revision
 * matches the channel's. Step, called once a frame by the manager, issues the next command, moves
 * both fades and sets the volume. Releasing is gradual: _Release starts the fade to silence, and
 * Step switches the channel off when that fade is over.
 */
using System.Runtime.InteropServices;
using Tobrel.Audio;

namespace Tobrel;

public sealed partial class AudioManager
{
    /// <summary>
    /// A music channel: two sources that take turns, so that one pass of a loop ends on the sample where the next begins.
    /// </summary>
    public sealed partial class BgmChannel
    {
        /// <summary>Whether a channel silences those below it.</summary>
        public enum ExclusiveLevel
        {
            Shared,
            Exclusive,
        }

        public const int DefaultCommandPriority = 0;
        public const int DefaultEventCommandPriority = 10;

        /// <summary>
        /// Shorter than the prewarm time, so new music is issued at the next Step while its start
        /// still lies ahead of the clock.
        /// </summary>
        const double StartDelaySec = 0.3;
        const float ShortestFadeSec = 0.01f;

        public readonly string channelName;

        readonly AudioManager m_Manager;
        readonly AudioSource m_SourceA;
        readonly AudioSource m_SourceB;
        readonly List<BgmCommand> m_Pending = [];
        bool m_Enabled;
        bool m_Releasing;
        bool m_NextIsB;
        /// <summary>
        /// Raised at each start and release, which makes every controller handed out earlier
        /// invalid.
        /// </summary>
        int m_Revision;
        PauseData m_Pause;

        Timeline m_UserFader;
        Timeline m_ExFader;
        float m_UserLevel;
        float m_ExLevel;
        float m_CommandLevel;
        float m_GlobalMultiplier = 1;
        int m_FadePriority;
        bool m_FadeAutoRelease;

        internal BgmChannel(AudioManager manager, string name, AudioSource template)
        {
            m_Manager = manager;
            channelName = name;
            m_SourceA = _CopySource(template, "A");
            m_SourceB = _CopySource(template, "B");
        }

        public bool IsActive => m_Enabled && !m_Releasing;

        /// <summary>Seconds that the channel takes to come in or give way.</summary>
        public float ExFadeTime { get; set; } = DefaultExFadeTime;

        public ExclusiveLevel exLevel { get; private set; }

        public Controller? activeController { get; private set; }

        /// <summary>
        /// The start level is 1 for a channel heard at once, or 0 for one that the manager's next
        /// evaluation of the levels fades in.
        /// </summary>
        internal Controller StartController(ExclusiveLevel level, float startLevel)
        {
            m_UserLevel = m_CommandLevel = 1;
            m_ExLevel = startLevel;
            m_ExFader.Stop();
            exLevel = level;
            m_Enabled = true;
            m_Releasing = false;

            // The levels are handed out afresh even if the same channel ends up on top, since this one's has just been reset.
            m_Manager.m_LastActiveChannel = -1;
            m_Manager.m_ExLevelsDirty = true;
            return activeController = new Controller(this, ++m_Revision);
        }

        internal void SetGlobalMultiplier(float multiplier)
        {
            if (!m_Releasing)
            {
                m_GlobalMultiplier = multiplier;
            }
        }

        internal void FadeExLevel(float target)
        {
            // A channel on its way out must go on fading to 0, whatever the manager works out for
            // the others.
            if (m_Releasing)
            {
                return;
            }

            if (ExFadeTime > 0)
            {
                // Starting from the present level avoids a jump when the direction changes in the
                // middle of a fade.
                m_ExFader.Start(m_ExLevel, target, ExFadeTime, m_ExLevel);
            }
            else
            {
                m_ExFader.Stop();
                m_ExLevel = target;
            }
        }

        internal void SetPause(bool pause)
        {
            // A second pause must not overwrite the first one's time and source flags, from which
            // resuming works.
            if (pause == m_Pause.paused)
            {
                return;
            }

            // The clock must not move between being read and the sources stopping or starting, or the next join would be off.
            lock (Mixer.Main.Gate)
            {
                if (pause)
                {
                    m_Pause = new PauseData(true, Mixer.Main.Clock, m_SourceA.IsPlaying, m_SourceB.IsPlaying);
                    m_SourceA.Pause();
                    m_SourceB.Pause();
                    return;
                }

                // The whole schedule moves by the length of the pause. If it began at clock 100
                // and ends at 130, a piece due at 101 now starts at 131.
                double delay = Mixer.Main.Clock - m_Pause.timePoint;
                _ResumeSource(m_SourceA, m_Pause.pauseSourceA, delay);
                _ResumeSource(m_SourceB, m_Pause.pauseSourceB, delay);
                // Commands are structs, so they are changed through references into the list; a
                // plain loop variable would be a copy.
                foreach (ref var command in CollectionsMarshal.AsSpan(m_Pending))
                {
                    command.startAtDspTime += delay;
                    // An end of 0 means none and must stay 0, or the piece would be cut off at
                    // that time.
                    command.endAtDspTime += command.endAtDspTime > 0 ? delay : 0;
                }

                m_Pause = default;
            }
        }

        internal void Step(float dt)
        {
            if (!m_Enabled)
            {
                return;
            }

            // The queue is in order of start time, so looking at its head is enough. It waits
            // during a pause, because the clock runs on while the queued times stand still until
            // SetPause shifts them.
            if (!m_Pause.paused && m_Pending is [var next, ..] && next.startAtDspTime - Mixer.Main.Clock <= BGM_COMMAND_PREWARM_SEC)
            {
                m_Pending.RemoveAt(0);
                _Issue(next);
            }

            if (m_UserFader.Update(dt))
            {
                m_UserLevel = m_UserFader.CurrentValue;
                // A fade that has run out gives up its priority here, so that weaker requests are
                // accepted again.
                if (!m_UserFader.IsRunning && m_FadeAutoRelease)
                {
                    m_FadePriority = DefaultCommandPriority;
                }
            }

            if (m_ExFader.Update(dt))
            {
                m_ExLevel = m_ExFader.CurrentValue;
            }

            m_SourceA.Volume = m_SourceB.Volume = m_UserLevel * m_ExLevel * m_CommandLevel * m_GlobalMultiplier;
            // With a fade time of 0 the fader is already stopped, and the release completes in the
            // first Step after it.
            if (m_Releasing && !m_ExFader.IsRunning)
            {
                m_Enabled = false;
                _Stop();
                Log.Info($"Channel {channelName} is completely released");
            }
        }

        static void _ResumeSource(AudioSource source, bool wasPlaying, double delay)
        {
            if (wasPlaying)
            {
                source.Postpone(delay);
                source.Resume();
            }
        }

        AudioSource _CopySource(AudioSource template, string suffix)
        {
            var source = Helper.InstantiateAndSetActive(template, m_Manager.Transform, true);
            source.SceneObject.Name = channelName + suffix;
            return source;
        }

        void _Play(SoundPlayCommand cmd)
        {
            if (IsActive)
            {
                _Stop();
            }

            // Resuming shifts every time by the whole pause, so music asked for during one counts from its beginning.
            double start = (m_Pause.paused ? m_Pause.timePoint : Mixer.Main.Clock) + StartDelaySec;
            var region = cmd.bgmLoopRegion;
            // Example: asked for at clock 100 with a region from 10 lasting 30, the opening plays
            // from 100.3 to 110.3. The chained command then starts at 110.3 from offset 10, and
            // its next pass is due at 140.3.
            if (cmd.isLoop && region.length > 0)
            {
                m_Pending.Add(new BgmCommand { cmd = cmd, startAtDspTime = start, endAtDspTime = start + region.start });
                m_Pending.Add(
                    new BgmCommand { cmd = cmd, willChain = true, startOffset = region.start, startAtDspTime = start + region.start });
            }
            else
            {
                m_Pending.Add(new BgmCommand { cmd = cmd, willLoop = cmd.isLoop, startAtDspTime = start });
            }

            // Brings the level back up after an earlier fade-out, unless a fade of higher priority
            // that does not release itself still holds it.
            _FadeTo(1, ShortestFadeSec, DefaultCommandPriority, true);
        }

        void _Issue(BgmCommand command)
        {
            if (command.code != BgmCommand.Code.PlayAtDspTime)
            {
                Log.Warning("Unsupported command " + command.code);
                return;
            }

            // The sources alternate because the other one may still be playing the stretch that
            // ends where this one starts.
            var source = m_NextIsB ? m_SourceB : m_SourceA;
            m_NextIsB = !m_NextIsB;
            m_CommandLevel = command.cmd.vol;
            source.Stop();
            source.Clip = command.cmd.clip;
            source.Position = command.startOffset;
            source.Loop = command.willLoop;
            source.PlayAt(command.startAtDspTime);
            if (command.endAtDspTime > 0)
            {
                source.StopAt(command.endAtDspTime);
            }

            if (command.willChain && command.cmd.bgmLoopRegion.length > 0)
            {
                // The command is a local copy, so it can be moved on by one region and queued
                // again. This source's stop and the next pass's start are the same value, which
                // leaves neither gap nor overlap.
                command.startAtDspTime += command.cmd.bgmLoopRegion.length;
                source.StopAt(command.startAtDspTime);
                m_Pending.Add(command);
            }
        }

        void _FadeTo(float level, float seconds, int priority, bool autoRelease)
        {
            // Equal priority is enough, so the later of two equal requests wins. After a fade at
            // 10, one at 0 is refused until the priority drops.
            if (!m_Releasing && priority >= m_FadePriority)
            {
                m_FadePriority = priority;
                m_FadeAutoRelease = autoRelease;
                // Even an immediate change runs as a very short fade, so that Step sees it finish
                // and can release the priority.
                m_UserFader.Start(m_UserLevel, level, MathF.Max(seconds, ShortestFadeSec), m_UserLevel);
            }
        }

        // The exclusive fade runs on: it belongs to the channel, not to the piece, and a frozen one would leave the channel muted.
        void _Stop()
        {
            m_SourceA.Stop();
            m_SourceB.Stop();
            // Clears the flags so that resuming does not revive the stopped sources, but keeps the
            // pause itself and its start time for music queued meanwhile.
            m_Pause = m_Pause with { pauseSourceA = false, pauseSourceB = false };
            m_Pending.Clear();
            m_UserFader.Stop();

            // An interrupted fade will never run out, and would otherwise hold its priority for good.
            if (m_FadeAutoRelease)
            {
                m_FadePriority = DefaultCommandPriority;
            }
        }

        void _Release()
        {
            // Must come before m_Releasing is set, since FadeExLevel does nothing from then on.
            FadeExLevel(0);
            m_Releasing = true;
            m_Revision++;
            activeController = null;
            // Has the manager work out the levels again, so that a channel this one had silenced
            // can fade back in.
            m_Manager.m_ExLevelsDirty = true;
        }

        /// <summary>When a pause began, and which sources it interrupted.</summary>
        readonly record struct PauseData(bool paused, double timePoint, bool pauseSourceA, bool pauseSourceB);
    }
}
