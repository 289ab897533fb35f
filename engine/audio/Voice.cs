namespace Tobrel.Engine;

/// <summary>The mixer's side of a source. While the mixer holds it, it is touched only under <see cref="Mixer.Gate"/>.</summary>
internal sealed class Voice
{
    // Gains glide over about 5 ms, so that fades and moving sounds do not click.
    const float Glide = 1 / (0.005f * Mixer.SampleRate);

    public AudioClip? Clip;
    public bool Playing;
    public bool Loop;
    public float Pitch = 1;
    public Vec2 Gain;

    /// <summary>In the clip's own frames.</summary>
    public double Position;

    /// <summary>On the mixer's clock, in frames; 0 starts at once.</summary>
    public long StartFrame;
    public long EndFrame = long.MaxValue;
    public bool Started;

    AudioClip? m_ReaderClip;
    SampleReader? m_Reader;
    Vec2 m_HeardGain;
    bool m_WasHeard;
    long m_PairFrame = -2;
    Vec2 m_Current;
    Vec2 m_Next;

    /// <summary>Decodes ahead of time, so that the mixing thread does not have to.</summary>
    public void Prepare() => Reader().Approach((long)Position);

    /// <summary>Plays a stretch of the clock into a stereo buffer; with an empty buffer it only moves on.</summary>
    public void Advance(long clock, int frames, Span<Vec2> output)
    {
        long from = Started ? clock : Math.Max(clock, StartFrame);
        long to = Math.Min(clock + frames, EndFrame);
        double step = (double)Pitch * Clip!.SampleRate / Mixer.SampleRate;
        if (from < to)
        {
            if (!Started)
            {
                // A start that was scheduled too late catches up, so that whatever is scheduled after it still joins.
                Position += StartFrame == 0 ? 0 : (from - StartFrame) * step;
                m_WasHeard = false;
                Started = true;
            }

            if (output.IsEmpty)
            {
                Position += (to - from) * step;
            }
            else
            {
                Mix(output[(int)(from - clock)..(int)(to - clock)], step);
            }

            m_WasHeard = !output.IsEmpty;
            if (Loop && Clip.Frames > 0)
            {
                Position %= Clip.Frames;
            }
        }

        if (Position >= Clip.Frames || clock + frames >= EndFrame)
        {
            Playing = false;
            Position = 0;
        }
    }

    SampleReader Reader()
    {
        if (m_ReaderClip != Clip)
        {
            m_Reader = Clip!.OpenReader();
            m_ReaderClip = Clip;
            m_PairFrame = -2;
        }

        return m_Reader!;
    }

    void Mix(Span<Vec2> output, double step)
    {
        var reader = Reader();
        long length = Clip!.Frames;
        m_HeardGain = m_WasHeard ? m_HeardGain : Gain;
        foreach (ref var frame in output)
        {
            if (Position >= length)
            {
                if (!Loop || length == 0)
                {
                    return;
                }

                Position %= length;
            }

            LoadPair(reader, (long)Position);
            m_HeardGain += (Gain - m_HeardGain) * Glide;
            frame += Vec2.Lerp(m_Current, m_Next, (float)(Position - m_PairFrame)) * m_HeardGain;
            Position += step;
        }

        // Settle exactly: a gain that only ever approaches 0 ends in denormal numbers, which are slow.
        if (Vec2.DistanceSquared(Gain, m_HeardGain) < 1e-10f)
        {
            m_HeardGain = Gain;
        }
    }

    // Keeps the two frames to interpolate between, so that a stream is only ever read forwards.
    void LoadPair(SampleReader reader, long frame)
    {
        if (frame != m_PairFrame)
        {
            m_Current = frame == m_PairFrame + 1 ? m_Next : reader.Read(frame);
            m_Next = reader.Read(Loop && frame + 1 == Clip!.Frames ? 0 : frame + 1);
            m_PairFrame = frame;
        }
    }
}
