/*
 * Lets a caller steer one sound after it was requested: pitch, volume, fades, pause and stop. The
 * manager writes a play id onto each source it hands out, and calls from outside take effect only
 * while that id equals the handle's own. The manager's LateUpdate drives the rest: it starts a
 * waiting sound, steps its fade once a frame and recycles the source when IsEnded turns true.
 */
using Tobrel.Audio;

namespace Tobrel;

public sealed partial class AudioManager
{
    /// <summary>The handle of one sound. It goes stale, and then does nothing, once its source plays another.</summary>
    public sealed class AudioInstance
    {
        internal const int Waiting = 0;
        internal const int Started = 1;
        internal const int Paused = 2;

        public readonly AudioSource sourceNode;

        /// <summary>Its volume includes the bank's multiplier.</summary>
        public readonly SoundPlayCommand command;
        public readonly uint playId;
        public readonly AudioUserData dataComponent;
        public readonly bool hasParent;
        public readonly Transform? attach;

        internal int playState = Waiting;

        Timeline m_Fader;
        float m_UserVolume = 1;
        bool m_StopAfterFade;

        internal AudioInstance(AudioSource source, SoundPlayCommand cmd, AudioUserData data)
        {
            sourceNode = source;
            command = cmd;
            playId = data.playId;
            dataComponent = data;
            attach = cmd.attach;
            hasParent = attach != null;
        }

        public bool IsInSession => dataComponent.IsAlive() && dataComponent.playId == playId;

        public bool IsPlaying => IsInSession && sourceNode.IsPlaying;

        /// <summary>
        /// A waiting or paused sound is silent but not over, so silence counts as the end only in
        /// the Started state. A dead parent ends the sound in any state.
        /// </summary>
        public bool IsEnded => (playState == Started && !IsPlaying) || (hasParent && !attach.IsAlive());

        public float Pitch
        {
            get => IsInSession ? sourceNode.Pitch : 1;
            set
            {
                if (IsInSession)
                {
                    sourceNode.Pitch = value;
                }
            }
        }

        public void Stop(float withFadeOutTime = 0)
        {
            if (!IsInSession)
            {
                return;
            }

            // A waiting sound must leave that state or LateUpdate would start it after all, and a
            // paused one must leave it or its silence would not count as the end.
            playState = Started;
            m_StopAfterFade = withFadeOutTime > 0;
            if (m_StopAfterFade)
            {
                SetVolume(0, withFadeOutTime);
            }
            else
            {
                sourceNode.Stop();
                onAudioEvent?.Invoke(AudioEvent.Stop, this);
            }
        }

        public void SetPause(bool pause)
        {
            if (!IsInSession)
            {
                return;
            }

            playState = pause ? Paused : Started;
            if (pause)
            {
                sourceNode.Pause();
            }
            else
            {
                sourceNode.Resume();
            }
        }

        /// <summary>Sets the factor on the sound's own volume.</summary>
        public void SetVolume(float target, float fadeTimeSec = 0)
        {
            if (!IsInSession)
            {
                return;
            }

            if (fadeTimeSec > 0)
            {
                m_Fader.Start(m_UserVolume, target, fadeTimeSec, m_UserVolume);
            }
            else
            {
                // A fade still running would overwrite the new volume on its next step.
                m_Fader.Stop();
                _ApplyVolume(target);
            }
        }

        public void SetVolume(float from, float to, float fadeTimeSec)
        {
            SetVolume(from);
            SetVolume(to, fadeTimeSec);
        }

        internal void StepFade(float dt)
        {
            if (!m_Fader.Update(dt))
            {
                return;
            }

            _ApplyVolume(m_Fader.CurrentValue);
            if (m_StopAfterFade && !m_Fader.IsRunning)
            {
                // The fade has reached its end, so the source stops now and the Stop event goes
                // out here, not when the fade began.
                Stop();
            }
        }

        void _ApplyVolume(float userVolume)
        {
            // The factor is kept unclamped, as the start of the next fade. With a command volume
            // of 0.5, a factor of 3 gives 1.5, which is played as 1.
            m_UserVolume = userVolume;
            sourceNode.Volume = Math.Clamp(userVolume * command.vol, 0, 1);
        }
    }
}
