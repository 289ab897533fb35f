namespace Tobrel;

public sealed partial class AudioManager
{
    public sealed partial class BgmChannel
    {
        /// <summary>
        /// What callers hold of a music channel. It goes stale, and then does nothing, when the channel is released or restarted.
        /// </summary>
        public sealed class Controller
        {
            readonly BgmChannel m_Channel;
            readonly int m_Revision;

            internal Controller(BgmChannel channel, int revision)
            {
                m_Channel = channel;
                m_Revision = revision;
            }

            public bool IsValid => m_Channel.m_Revision == m_Revision && m_Channel.m_Manager.IsAlive();

            public string? PlayingBgmId { get; private set; }

            public float UserVol => m_Channel.m_UserLevel;

            /// <summary>An unknown id leaves the music as it is.</summary>
            public void Play(string? bgmId, bool loop = true)
            {
                if (!IsValid)
                {
                    return;
                }

                var cmd = _FindMusic(bgmId);
                PlayingBgmId = cmd.isEmpty ? null : bgmId;
                if (!cmd.isEmpty)
                {
                    cmd.SetFlag(PlayOption.Looped, loop);
                    m_Channel._Play(cmd);
                }
            }

            public void Stop()
            {
                if (IsValid)
                {
                    m_Channel._Stop();
                    PlayingBgmId = null;
                }
            }

            /// <summary>
            /// Refused while a fade of higher priority is in force: until it runs out if it releases itself, else until replaced.
            /// </summary>
            public void FadeTo(float toLevel, float timeSec, int commandPriority = DefaultCommandPriority, bool autoReleasePriority = true)
            {
                if (IsValid)
                {
                    m_Channel._FadeTo(toLevel, timeSec, commandPriority, autoReleasePriority);
                }
            }

            public void ReleaseChannel()
            {
                if (IsValid)
                {
                    m_Channel._Release();
                }
            }
        }
    }
}
