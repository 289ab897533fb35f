namespace Tobrel.Engine;

/// <summary>Plays one clip at a time, from its start call until it is paused, stopped, deactivated or over.</summary>
public sealed class AudioSource : Component
{
    // A sound hard to one side is tiring on headphones.
    const float WidestSpatialPan = 0.6f;

    [Copied]
    AudioClip? m_Clip;

    bool m_HasPlayed;

    /// <summary>Giving the source another clip stops it.</summary>
    public AudioClip? Clip
    {
        get => m_Clip;
        set
        {
            if (value != m_Clip)
            {
                Stop();
            }

            m_Clip = value;
            m_HasPlayed = false;
        }
    }

    /// <summary>The mixer level that applies to this source.</summary>
    public string Bus { get; set; } = "";

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>-1 is left and 1 right; for sources that are not spatial.</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Heard from its place: in full within the minimum distance, fading to nothing at the maximum.</summary>
    public bool Spatial { get; set; }

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 50;

    public bool PlayOnEnable { get; set; }

    /// <summary>Also true while a scheduled start is still to come.</summary>
    public bool IsPlaying => Volatile.Read(ref Voice.Playing);

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. Set before playing, it is where the sound starts; stopping rewinds it.</summary>
    public double Position
    {
        get => m_Clip == null ? 0 : Voice.Position / m_Clip.SampleRate;
        set
        {
            lock (Mixer.Main.Gate)
            {
                Voice.Position = m_Clip == null ? 0 : Math.Clamp(Math.Round(value * m_Clip.SampleRate), 0, m_Clip.Frames);
            }
        }
    }

    internal Voice Voice { get; } = new();

    /// <summary>Starts the clip, again if it is playing; a paused source goes on instead.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            Resume();
        }
        else
        {
            PlayAt(0);
        }
    }

    /// <summary>Starts at a time of the mixer's clock, to the sample; 0 is at once.</summary>
    public void PlayAt(double clock)
    {
        if (IsPlaying)
        {
            Stop();
        }

        if (m_Clip == null || !Enabled || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Voice.Clip = m_Clip;
        Voice.Started = false;
        Voice.StartFrame = Mixer.ToFrame(clock);
        Voice.EndFrame = long.MaxValue;
        Voice.Loop = Loop;
        if (Mixer.Main.IsHeard)
        {
            Voice.Prepare();
        }

        m_HasPlayed = true;
        Run();
    }

    /// <summary>Ends the sound at a time of the mixer's clock, to the sample.</summary>
    public void StopAt(double clock)
    {
        lock (Mixer.Main.Gate)
        {
            Voice.EndFrame = Mixer.ToFrame(clock);
        }
    }

    /// <summary>Puts off the scheduled end, and the scheduled start if it is still to come.</summary>
    public void Postpone(double seconds)
    {
        lock (Mixer.Main.Gate)
        {
            long frames = Mixer.ToFrame(seconds);
            Voice.StartFrame += Voice.StartFrame == 0 ? 0 : frames;
            Voice.EndFrame += Voice.EndFrame == long.MaxValue ? 0 : frames;
        }
    }

    public void Pause()
    {
        lock (Mixer.Main.Gate)
        {
            IsPaused |= Voice.Playing;
            Voice.Playing = false;
        }
    }

    /// <summary>Goes on after a pause, or starts a clip that has never been started.</summary>
    public void Resume()
    {
        if (IsPaused)
        {
            Run();
        }
        else if (!m_HasPlayed)
        {
            PlayAt(0);
        }
    }

    public void Stop()
    {
        lock (Mixer.Main.Gate)
        {
            IsPaused = false;
            Voice.Playing = false;
            Voice.Position = 0;
        }
    }

    internal void UpdateVoice()
    {
        Voice.Loop = Loop;
        Voice.Pitch = MathF.Max(0, Pitch);
        if (!Mixer.Main.IsHeard)
        {
            return;
        }

        float gain = Mute ? 0 : Math.Clamp(Volume, 0, 1) * Mixer.Main.GainOf(Bus);
        float pan = Spatial ? 0 : Math.Clamp(Pan, -1, 1);
        if (Spatial && AudioListener.Current is { } listener)
        {
            var offset = Vec3.Transform(Transform.Position - listener.Transform.Position, Quat.Conjugate(listener.Transform.Rotation));
            float distance = offset.Length();
            gain *= Math.Clamp((MaxDistance - distance) / MathF.Max(MaxDistance - MinDistance, 0.001f), 0, 1);
            pan = WidestSpatialPan * offset.X / MathF.Max(distance, MathF.Max(MinDistance, 0.001f));
        }

        Voice.Gain = new Vec2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan)) * gain;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    void Run()
    {
        lock (Mixer.Main.Gate)
        {
            UpdateVoice();
            IsPaused = false;
            Voice.Playing = true;
            Mixer.Main.Hold(this);
        }
    }
}
