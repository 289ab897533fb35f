/*
 * Gives access to a sound held either as Ogg data or as ready samples. The format is read on first
 * request and kept, and OpenReader uses the resulting length to choose between streaming and
 * decoding into memory.
 */
using NVorbis;

namespace Tobrel.Engine;

/// <summary>
/// A mono or stereo sound. Nothing is read until it is needed; short clips are then decoded whole and long ones streamed.
/// </summary>
public sealed class AudioClip : Asset, IResource<AudioClip>
{
    const double LongestUnstreamedSeconds = 4;

    readonly Lazy<byte[]>? m_Ogg;
    (int Rate, int Channels, long Frames)? m_Format;
    /// <summary>
    /// Null until an Ogg clip is decoded by OpenReader or found unreadable; once set, the Ogg data
    /// is no longer consulted for samples.
    /// </summary>
    float[]? m_Samples;

    /// <summary>A clip of Ogg Vorbis data.</summary>
    public AudioClip(Func<byte[]> readOgg) => m_Ogg = new Lazy<byte[]>(readOgg);

    /// <summary>A clip of interleaved samples.</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = Mixer.SampleRate)
    {
        Name = name;
        m_Samples = samples;
        m_Format = (sampleRate, channels, samples.Length / channels);
    }

    public static string Folder => "audio";

    public static string[] Extensions => [".ogg"];

    public int SampleRate => Format.Rate;

    public int Channels => Format.Channels;

    public long Frames => Format.Frames;

    /// <summary>Seconds.</summary>
    public float Length => (float)((double)Frames / SampleRate);

    (int Rate, int Channels, long Frames) Format => m_Format ??= ReadFormat();

    public static AudioClip Read(ResourceFile file) => new(file.ReadBytes);

    /// <summary>Every sample of the clip, interleaved.</summary>
    public float[] Decode()
    {
        if (m_Samples != null)
        {
            // This is the clip's own array, so writing to it changes the sound.
            return m_Samples;
        }

        using var reader = OpenOgg();
        var samples = new float[Frames * Channels];
        reader.ReadSamples(samples, 0, samples.Length);
        return samples;
    }

    /// <summary>
    /// Asking for Length reads the format first, so unreadable data has already become an empty
    /// sample array and is not decoded. A clip of exactly 4 s is still decoded whole, and one built
    /// from samples is not streamed at any length.
    /// </summary>
    internal SampleReader OpenReader() => m_Samples == null && Length > LongestUnstreamedSeconds
        ? new SampleReader(OpenOgg, Channels)
        : new SampleReader(m_Samples ??= Decode(), Channels);

    /// <summary>
    /// Each reader gets its own stream, and so its own position, over the same bytes.
    /// </summary>
    VorbisReader OpenOgg() => new(new MemoryStream(m_Ogg!.Value, writable: false), true);

    (int, int, long) ReadFormat()
    {
        try
        {
            using var reader = OpenOgg();
            return (reader.SampleRate, reader.Channels, reader.TotalSamples);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or ArgumentException)
        {
            Log.Warning($"The sound '{Name}' cannot be read and stays silent: {exception.Message}");
            // Together with the format returned below, which the caller caches, this makes the
            // clip zero frames long and keeps the warning from repeating.
            m_Samples = [];
            return (Mixer.SampleRate, 1, 0);
        }
    }
}
