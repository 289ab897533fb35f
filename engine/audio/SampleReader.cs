using NVorbis;

namespace Tobrel.Engine;

/// <summary>Reads a clip's frames through a window: the whole clip, or a stretch of a stream that moves along as it is read.</summary>
/// <remarks>
/// A place in a stream is reached by decoding up to it. The decoder's own seeking throws near the end of a file and never returns from
/// some places in the middle.
/// </remarks>
internal sealed class SampleReader
{
    const int StreamWindowFrames = 2048;

    readonly Func<VorbisReader>? m_OpenStream;
    readonly float[] m_Window;
    readonly int m_Channels;
    VorbisReader? m_Stream;
    Task? m_Approach;
    long m_First;
    int m_Count;

    public SampleReader(float[] samples, int channels)
    {
        m_Window = samples;
        m_Channels = channels;
        m_Count = samples.Length / channels;
    }

    public SampleReader(Func<VorbisReader> openStream, int channels)
    {
        m_OpenStream = openStream;
        m_Channels = channels;
        m_Window = new float[StreamWindowFrames * channels];
    }

    /// <summary>Starts decoding towards a frame in the background, so that it is at hand when its time comes.</summary>
    public void Approach(long frame)
    {
        if (m_OpenStream != null)
        {
            m_Approach = (m_Approach ?? Task.CompletedTask).ContinueWith(_ => MoveWindow(frame), TaskScheduler.Default);
        }
    }

    /// <summary>The left and right sample of a frame; silence outside the clip.</summary>
    public Vec2 Read(long frame)
    {
        if (m_Approach is { } approach)
        {
            m_Approach = null;
            approach.Wait();
        }

        if ((ulong)(frame - m_First) >= (ulong)m_Count && !MoveWindow(frame))
        {
            return default;
        }

        int index = (int)(frame - m_First) * m_Channels;
        return new Vec2(m_Window[index], m_Window[m_Channels > 1 ? index + 1 : index]);
    }

    bool MoveWindow(long frame)
    {
        if (m_OpenStream == null)
        {
            return false;
        }

        if (m_Stream == null || frame < m_First)
        {
            m_Stream?.Dispose();
            m_Stream = m_OpenStream();
            m_First = m_Count = 0;
        }

        while (frame >= m_First + m_Count)
        {
            m_First += m_Count;
            m_Count = m_Stream.ReadSamples(m_Window, 0, m_Window.Length) / m_Channels;
            if (m_Count == 0)
            {
                return false;
            }
        }

        return true;
    }
}
