/*
 * Takes a sound request from id to pooled source and looks after it until it ends. Play resolves
 * the id with CreateCommand and passes the result to PlayCommand, which drops repeats within a
 * frame through _Admit and lets _StartSound prepare a source. The new instance waits in m_Playing
 * until LateUpdate starts it; later passes move it with its parent, step its fade and return its
 * source to the pool. LateUpdate also steps the music channels, so both sounds and music depend on
 * it running each frame.
 */
using Tobrel.Audio;

namespace Tobrel;

/// <summary>
/// Plays sounds by id on pooled sources, and owns the music channels. Its static calls do nothing while a scene has no manager.
/// </summary>
public sealed partial class AudioManager : Component
{
    /// <summary>How a sound is to be played.</summary>
    [Flags]
    public enum PlayOption
    {
        None = 0,
        IgnoreFrameRequestLimit = 1,
        GetInstance = 2,
        Looped = 4,
        Force2D = 8,
        _Ignore2DVolumeMultiplier = 16,
    }

    /// <summary>What a caller did to a sound.</summary>
    public enum AudioEvent
    {
        Unknown,
        Play,
        Stop,
    }

    public const int HARDLIMIT = 500;

    /// <summary>The share of two requests' summed ranges within which the second, in one frame, is refused.</summary>
    public const float FrameLimit3dCheckDistanceRatio = 0.3f;

    const string MusicTemplate = "bgm";
    /// <summary>
    /// Marks a 2D request in the frame's list, where a 3D one holds its hearing distance.
    /// </summary>
    const float Range2D = -1;

    public static bool printDebugMessage;

    static Singleton<AudioManager> s_Instance;

    /// <summary>"bgm" makes the music sources; every other entry, of which "2d" and "3d" are required, makes a pool.</summary>
    internal NodeTemplate[] m_AudioNodeTemplate = [];
    internal int m_PreCloneInstanceCount = 5;

    readonly Dictionary<string, ObjectPooling<AudioSource>> m_Pools = [];
    readonly List<AudioInstance> m_Playing = [];
    readonly List<FramePlayInfo> m_FrameRequests = [];
    float m_Default3dDistance;
    uint m_RunningPlayId;

    /// <summary>Hears of sounds played and stopped; the instance is null when no source was free.</summary>
    public delegate void OnAudioEventCallback(AudioEvent ev, AudioInstance? inst);

    public static event OnAudioEventCallback? onAudioEvent;

    static AudioManager? Current => s_Instance.current;

    public static AudioInstance? Play(
        string? soundId, Vec3 worldPos = default, Transform? attach = null, PlayOption po = PlayOption.None, object? userData = null) =>
        PlayCommand(CreateCommand(soundId, worldPos, attach, po, userData));

    public static AudioInstance? Play2D(string? soundId, PlayOption po = PlayOption.None, object? userData = null) =>
        Play(soundId, Vec3.Zero, null, po | PlayOption.Force2D, userData);

    /// <summary>Resolves a request without playing it, for callers that change it first.</summary>
    public static SoundPlayCommand CreateCommand(
        string? soundId, Vec3 worldPos = default, Transform? attach = null, PlayOption po = PlayOption.None, object? userData = null)
    {
        // Silence that was asked for gives an empty command without the warning that an unknown id
        // gets.
        if (Current == null || _MeansSilence(soundId))
        {
            return default;
        }

        var cmd = _FindSound(soundId, po);
        if (cmd.isEmpty)
        {
            Log.Warning("AudioManager Cannot find sound id " + soundId);
            return default;
        }

        cmd.userData = userData;
        cmd.attach = attach;
        // A position within 0.00001 of the origin counts as not given, and a living parent's
        // position is used instead.
        cmd.position = worldPos.LengthSquared() < 1e-10f && attach.IsAlive() ? attach.Position : worldPos;
        return cmd;
    }

    /// <summary>The sound starts after this frame's updates. Null when it repeats a sound of this frame.</summary>
    public static AudioInstance? PlayCommand(SoundPlayCommand cmd)
    {
        // _Admit must be the last test, because it records the request as accepted.
        if (Current is not { } manager || cmd.isEmpty || !manager._Admit(cmd))
        {
            return null;
        }

        // A pitch of 0 stands for one that was not set, and becomes normal speed.
        cmd.pitch = cmd.pitch == 0 ? 1 : cmd.pitch;
        var instance = manager._StartSound(cmd);
        onAudioEvent?.Invoke(AudioEvent.Play, instance);
        return instance;
    }

    public static void StopAllSound()
    {
        // Works on a copy, since Stop raises an event whose handlers may play sounds and so change
        // the list.
        foreach (var instance in Current?.m_Playing.ToArray() ?? [])
        {
            instance.Stop();
        }
    }

    /// <summary>
    /// Custom play ids may repeat, so the search runs from the newest sound backwards.
    /// </summary>
    public static AudioInstance? FindAudioInstance(uint playId) => Current?.m_Playing.FindLast(instance => instance.playId == playId);

    protected override void OnCreate()
    {
        AudioSource? musicTemplate = null;
        foreach (var node in m_AudioNodeTemplate)
        {
            if (node.name == MusicTemplate)
            {
                musicTemplate = node.template;
                // The music template gets no pool, which keeps sound requests from taking a source
                // of that type.
                continue;
            }

            if (node.name == "3d")
            {
                // Also serves _Admit as the range of 3D sounds that name none.
                m_Default3dDistance = node.template.MaxDistance;
            }

            m_Pools[node.name] = new ObjectPooling<AudioSource>(HARDLIMIT, node.template, Transform);
            m_Pools[node.name].PreAllocate(m_PreCloneInstanceCount);
        }

        _CreateBgmChannels(musicTemplate ?? throw new InvalidOperationException("The audio manager needs a \"bgm\" template."));
        // Registers last, when pools and channels exist, so that static calls do not find a
        // half-built manager.
        s_Instance.OnAwake(this);
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    protected override void LateUpdate()
    {
        // Requests are compared only with those made since the previous LateUpdate.
        m_FrameRequests.Clear();
        // Runs backwards so that removing an entry does not make the loop skip one.
        for (int i = m_Playing.Count - 1; i >= 0; i--)
        {
            var instance = m_Playing[i];
            // Starting here leaves the caller the rest of the frame to change the sound or stop it
            // before it is heard.
            if (instance.playState == AudioInstance.Waiting)
            {
                instance.playState = AudioInstance.Started;
                instance.sourceNode.Play();
            }
            else if (instance.IsEnded)
            {
                m_Playing.RemoveAt(i);
                _Recycle(instance);
            }
            else if (instance.hasParent)
            {
                // The parent is alive at this point, since IsEnded would have caught a dead one.
                instance.sourceNode.Transform.Position = instance.attach!.Position;
            }
        }

        // Unscaled, so that sounds and music go on while the game is paused.
        for (int i = 0; i < m_Playing.Count; i++)
        {
            // A finished fade can raise the Stop event, and a handler may then add a sound.
            // Indexing copes with the longer list, where a foreach would throw.
            m_Playing[i].StepFade(Time.UnscaledDelta);
        }

        _StepMusic(Time.UnscaledDelta);
    }

    static bool _MeansSilence([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] string? id) =>
        string.IsNullOrEmpty(id) || Helper.IsNullKeyword(id);

    bool _Admit(in SoundPlayCommand cmd)
    {
        var request = cmd.is2D
            ? new FramePlayInfo(cmd.id, Vec3.Zero, Range2D)
            : new FramePlayInfo(cmd.id, cmd.position, cmd.max3dDistance == 0 ? m_Default3dDistance : cmd.max3dDistance);
        if (!cmd.HasFlag(PlayOption.IgnoreFrameRequestLimit))
        {
            foreach (var earlier in m_FrameRequests)
            {
                // Two sounds with ranges of 20 each give 0.3 * 40 = 12, so the same id is refused
                // within 12 units of the earlier one. Squared distances save the root.
                float reach = FrameLimit3dCheckDistanceRatio * (earlier.range + request.range);
                bool overlaps =
                    cmd.is2D ? earlier.range == Range2D : Vec3.DistanceSquared(earlier.position, request.position) <= reach * reach;
                if (overlaps && earlier.soundId == request.soundId)
                {
                    return false;
                }
            }
        }

        // Requests that ignore the limit are recorded too, so they can still block a later one
        // that obeys it. Refused ones leave no trace.
        m_FrameRequests.Add(request);
        return true;
    }

    AudioInstance? _StartSound(SoundPlayCommand cmd)
    {
        // The chosen pool is written back to the command, so the instance shows which one was
        // used.
        string pool =
            cmd.usingNodeTemplate = string.IsNullOrEmpty(cmd.usingNodeTemplate) ? (cmd.is2D ? "2d" : "3d") : cmd.usingNodeTemplate;
        if (_TakeSource(pool, cmd.id) is not { } source)
        {
            return null;
        }

        // A custom id is taken as it is and uses up no running number.
        if (cmd.customPlayId == 0)
        {
            Helper.IncrementRunningId(ref m_RunningPlayId, 1);
        }

        var data = source.SceneObject.GetComponentOrAdd<AudioUserData>();
        // The data stays on the source between uses, so writing a new id is what makes the
        // previous sound's handle stale.
        data.playId = cmd.customPlayId != 0 ? cmd.customPlayId : m_RunningPlayId;
        if (!data.initOnce)
        {
            data.initOnce = true;
            data.nodeType = pool;
            // Has to be read at the source's first use, before a sound's own distance replaces it
            // below.
            data.originalMaxDistance = source.MaxDistance;
        }

        // Must happen before the instance is built, as its later volume changes multiply by the
        // command's volume. A volume of 0.5 in a bank at 0.8 gives 0.4.
        cmd.vol *= cmd.parentBank?.bankVolumeMultiplier ?? 1;
        source.SceneObject.Name = $"{pool}_Audio_{cmd.id}";
        source.SceneObject.SetActive(true);
        source.Clip = cmd.clip;
        source.Volume = Math.Clamp(cmd.vol, 0, 1);
        source.Pitch = cmd.pitch;
        source.Loop = cmd.isLoop;
        source.Spatial = cmd.is3D;
        // A reused source may carry the last sound's distance, so one without its own gets the
        // template's value back.
        source.MaxDistance = cmd.is3D && cmd.max3dDistance > 0 ? cmd.max3dDistance : data.originalMaxDistance;
        if (cmd.is3D)
        {
            // A parent takes precedence over the position given in the command.
            source.Transform.Position = cmd.attach?.Position ?? cmd.position;
        }
        else
        {
            source.Pan = cmd.pan2d;
        }

        if (printDebugMessage)
        {
            Log.Info(cmd.attach != null ? $"Play sound {cmd.id} {pool} at {cmd.attach.Name}" : $"Play sound {cmd.id} 3D at {cmd.position}");
        }

        m_Playing.Add(new AudioInstance(source, cmd, data));
        return m_Playing[^1];
    }

    AudioSource? _TakeSource(string poolName, string? soundId)
    {
        if (m_Pools.TryGetValue(poolName, out var pool))
        {
            return pool.GetObject();
        }

        if (poolName == MusicTemplate)
        {
            Log.Warning("You cannot fire sound effect in reserved pool 'bgm', use BGM API for that, from request id " + soundId);
        }

        Log.Warning($"Cannot create unknown audio node type '{poolName}' from request id {soundId}");
        return null;
    }

    void _Recycle(AudioInstance instance)
    {
        // Looping is switched off before the source goes back, so it does not lie in the pool as a
        // looping one.
        instance.sourceNode.Loop = false;
        // The pool is found by the name noted at the source's first use, which leads back to where
        // it was taken from.
        if (m_Pools.TryGetValue(instance.dataComponent.nodeType, out var pool))
        {
            pool.RecycleObject(instance.sourceNode);
        }
        else
        {
            Log.Warning($"Found unknown audio node type {instance.dataComponent.nodeType}, cannot recycle.");
        }
    }

    /// <summary>A named source from which others are copied.</summary>
    public record struct NodeTemplate(string name, AudioSource template);

    /// <summary>A request accepted in this frame.</summary>
    readonly record struct FramePlayInfo(string? soundId, Vec3 position, float range);
}
