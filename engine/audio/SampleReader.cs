using NVorbis;

namespace Tobrel.Engine;

/// <summary>Reads a clip's frames through a window: the whole clip, or a stretch of a stream that moves along as it is read.</summary>
internal sealed class SampleReader
{
    const int StreamWindowFrames = 2048;

    readonly VorbisReader? m_Stream;
    readonly float[] m_Window;
    readonly int m_Channels;
    long m_First;
    int m_Count;

    public SampleReader(float[] samples, int channels)
    {
        m_Window = samples;
        m_Channels = channels;
        m_Count = samples.Length / channels;
    }

    public SampleReader(VorbisReader stream)
    {
        m_Stream = stream;
        m_Channels = stream.Channels;
        m_Window = new float[StreamWindowFrames * m_Channels];
    }

    /// <summary>The left and right sample of a frame; silence outside the clip.</summary>
    public Vec2 Read(long frame)
    {
        if ((ulong)(frame - m_First) >= (ulong)m_Count && !MoveWindow(frame))
        {
            return default;
        }

        int index = (int)(frame - m_First) * m_Channels;
        return new Vec2(m_Window[index], m_Window[m_Channels > 1 ? index + 1 : index]);
    }

    bool MoveWindow(long frame)
    {
        if (m_Stream == null || frame >= m_Stream.TotalSamples)
        {
            return false;
        }

        long next = m_First + m_Count;
        if (frame < next || frame >= next + StreamWindowFrames)
        {
            m_Stream.SeekTo(frame);
            next = frame;
        }

        m_First = next;
        m_Count = m_Stream.ReadSamples(m_Window, 0, m_Window.Length) / m_Channels;
        return frame < m_First + m_Count;
    }
}
