using System.Runtime.InteropServices;

namespace Tobrel.Engine;

/// <summary>
/// The software mixer and its clock, which ignores the time scale. A sound device drives it by calling <see cref="Render"/> from its own
/// thread. Without one the frame loop does, and then nothing is decoded unless a recording is running.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    // Above this level the sum of the voices is bent towards full scale rather than cut off.
    const float Knee = 0.9f;

    readonly Dictionary<string, (float Decibels, float Gain)> m_Levels = [];
    readonly List<AudioSource> m_Sources = [];
    long m_Frame = SampleRate;
    double m_FramesOwed;
    List<Vec2>? m_Recording;
    Exception? m_Failure;

    Mixer()
    {
    }

    public static Mixer Main { get; } = new();

    /// <summary>Hold this to make several calls at one instant of the clock.</summary>
    public Lock Gate { get; } = new();

    /// <summary>Seconds of sound mixed so far; always above 0.</summary>
    public double Clock => (double)Interlocked.Read(ref m_Frame) / SampleRate;

    /// <summary>Set by the sound device while it calls <see cref="Render"/>.</summary>
    public bool HasDevice { get; set; }

    internal bool IsHeard => HasDevice || m_Recording != null;

    /// <summary>Sets the level, in decibels, of every source whose <see cref="AudioSource.Bus"/> has that name.</summary>
    public void SetLevel(string bus, float decibels) => m_Levels[bus] = (decibels, decibels <= -80 ? 0 : MathF.Pow(10, decibels / 20));

    public float GetLevel(string bus) => m_Levels.GetValueOrDefault(bus).Decibels;

    /// <summary>Keeps what the frame loop mixes from now on.</summary>
    public void StartRecording() => m_Recording = [];

    /// <summary>The left and right sample of every frame since the recording started.</summary>
    public Vec2[] StopRecording()
    {
        var frames = m_Recording?.ToArray() ?? [];
        m_Recording = null;
        return frames;
    }

    /// <summary>Mixes the next frames, each a left and a right sample, and moves the clock past them.</summary>
    public void Render(Span<Vec2> output)
    {
        output.Clear();
        Advance(output.Length, output);
        foreach (ref float sample in MemoryMarshal.Cast<Vec2, float>(output))
        {
            if (MathF.Abs(sample) > Knee)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
            }
        }
    }

    internal static long ToFrame(double clock) => (long)Math.Round(clock * SampleRate);

    internal float GainOf(string bus) => m_Levels.TryGetValue(bus, out var level) ? level.Gain : 1;

    /// <summary>Call under the gate.</summary>
    internal void Hold(AudioSource source)
    {
        if (!m_Sources.Contains(source))
        {
            m_Sources.Add(source);
        }
    }

    /// <summary>Hands the sources' settings to their voices and, without a device, lets the frame's time pass.</summary>
    internal void Step(float seconds)
    {
        lock (Gate)
        {
            for (int i = m_Sources.Count - 1; i >= 0; i--)
            {
                if (m_Sources[i].Voice.Playing)
                {
                    m_Sources[i].UpdateVoice();
                }
                else
                {
                    m_Sources.RemoveAt(i);
                }
            }
        }

        if (Interlocked.Exchange(ref m_Failure, null) is { } failure)
        {
            Log.Exception(failure);
        }

        if (HasDevice)
        {
            return;
        }

        m_FramesOwed += (double)seconds * SampleRate;
        int frames = (int)m_FramesOwed;
        m_FramesOwed -= frames;
        if (m_Recording == null)
        {
            Advance(frames, default);
        }
        else
        {
            CollectionsMarshal.SetCount(m_Recording, m_Recording.Count + frames);
            Render(CollectionsMarshal.AsSpan(m_Recording)[^frames..]);
        }
    }

    void Advance(int frames, Span<Vec2> output)
    {
        lock (Gate)
        {
            foreach (var source in m_Sources)
            {
                try
                {
                    if (source.Voice.Playing)
                    {
                        source.Voice.Advance(m_Frame, frames, output);
                    }
                }
                catch (Exception exception)
                {
                    // A damaged stream must not take the device's thread down; the main thread reports it.
                    source.Voice.Playing = false;
                    m_Failure = exception;
                }
            }

            Interlocked.Add(ref m_Frame, frames);
        }
    }
}
