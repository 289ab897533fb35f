using Tobrel.Audio;

namespace Tobrel;

// Channel 0 is shared by the whole game; channel 1 can take over from it.
public sealed partial class AudioManager
{
    public const int BgmChannelCount = 2;

    /// <summary>How long before its start a piece is handed to a source, and so the shortest loop region that works.</summary>
    public const double BGM_COMMAND_PREWARM_SEC = 2;
    public const float DefaultExFadeTime = 2;

    readonly BgmChannel[] m_Channels = new BgmChannel[BgmChannelCount];
    readonly FloatMultiplierCollection m_BgmVolumeStack = new();
    int m_LastActiveChannel = -1;
    BgmChannel.ExclusiveLevel m_LastExLevel;
    bool m_ExLevelsDirty;

    public static BgmChannel.Controller? SharedBgmChannel => RequestBgmChannel(0, BgmChannel.ExclusiveLevel.Shared);

    /// <summary>Null for a channel that does not exist, and for channel 1 while someone holds it.</summary>
    public static BgmChannel.Controller? RequestBgmChannel(int channel, BgmChannel.ExclusiveLevel exLevel)
    {
        if (Current is not { } manager || channel is < 0 or >= BgmChannelCount)
        {
            return null;
        }

        var requested = manager.m_Channels[channel];
        if (channel > 0)
        {
            return requested.IsActive ? null : requested.StartController(exLevel, 0);
        }

        if (exLevel == BgmChannel.ExclusiveLevel.Exclusive)
        {
            Log.Error("BGM Channel 0 cannot operate in ExclusiveLevel.Exclusive");
        }

        return requested.activeController ?? requested.StartController(BgmChannel.ExclusiveLevel.Shared, 1);
    }

    public static void ReleaseBgmChannel(ref BgmChannel.Controller? controller)
    {
        if (Current != null)
        {
            controller?.ReleaseChannel();
            controller = null;
        }
    }

    /// <summary>Sets one of the named factors on the volume of all music.</summary>
    public static void SetBgmVolumeStack(string cause, float multiplier)
    {
        if (Current is { } manager)
        {
            manager.m_BgmVolumeStack.Set(cause, multiplier);
            foreach (var channel in manager.m_Channels)
            {
                channel.SetGlobalMultiplier(manager.m_BgmVolumeStack.Product());
            }
        }
    }

    public static void SetBgmChannelCrossFadeTime(float sec)
    {
        foreach (var channel in Current?.m_Channels ?? [])
        {
            channel.ExFadeTime = sec;
        }
    }

    public static void PauseBgm(bool pause)
    {
        foreach (var channel in Current?.m_Channels ?? [])
        {
            // A channel released during the pause must leave it too, or its next owner would never be heard.
            if (channel.IsActive || !pause)
            {
                channel.SetPause(pause);
            }
        }
    }

    void _CreateBgmChannels(AudioSource template)
    {
        for (int i = 0; i < m_Channels.Length; i++)
        {
            m_Channels[i] = new BgmChannel(this, $"BGM{i}", template);
        }
    }

    void _StepMusic(float dt)
    {
        if (m_ExLevelsDirty)
        {
            m_ExLevelsDirty = false;
            _EvaluateExLevels();
        }

        foreach (var channel in m_Channels)
        {
            channel.Step(dt);
        }
    }

    void _EvaluateExLevels()
    {
        int active = Array.FindLastIndex(m_Channels, channel => channel.IsActive);
        var level = active < 0 ? BgmChannel.ExclusiveLevel.Shared : m_Channels[active].exLevel;
        if (active == m_LastActiveChannel && level == m_LastExLevel)
        {
            return;
        }

        m_LastActiveChannel = active;
        m_LastExLevel = level;
        Log.Info($"BGM level changed to {active} {level}");
        for (int i = 0; i < m_Channels.Length; i++)
        {
            bool silenced = i > active || (i < active && level == BgmChannel.ExclusiveLevel.Exclusive);
            m_Channels[i].FadeExLevel(silenced ? 0 : 1);
        }
    }

    /// <summary>A stretch of music waiting for its time. Times are on the mixer's clock; an end of 0 is none.</summary>
    public struct BgmCommand
    {
        /// <summary>What a command does.</summary>
        public enum Code
        {
            PlayAtDspTime,
        }

        public Code code;
        public SoundPlayCommand cmd;

        /// <summary>The source itself loops the whole clip.</summary>
        public bool willLoop;

        /// <summary>The command queues itself again for the next pass of the loop region.</summary>
        public bool willChain;
        public float startOffset;
        public double startAtDspTime;
        public double endAtDspTime;
    }
}
