using SkiaSharp;

namespace Tobrel.Engine;

/// <summary>A short silent film, stored as animated WebP.</summary>
public sealed class VideoClip : Asset, IResource<VideoClip>
{
    readonly SKCodec m_Codec;
    readonly SKCodecFrameInfo[] m_Frames;

    public VideoClip(byte[] file)
    {
        m_Codec = SKCodec.Create(SKData.CreateCopy(file)) ?? throw new InvalidDataException("The file is not an animated WebP picture.");
        m_Frames = m_Codec.FrameInfo;
    }

    public static string Folder => "video";

    public static string[] Extensions => [".webp"];

    public int Width => m_Codec.Info.Width;

    public int Height => m_Codec.Info.Height;

    public int FrameCount => Math.Max(m_Frames.Length, 1);

    public static VideoClip Read(ResourceFile file) => new(file.ReadBytes());

    /// <summary>How long a frame stays, in seconds.</summary>
    public float DurationOf(int frame) => m_Frames.Length > 0 ? Math.Max(m_Frames[frame].Duration, 10) / 1000f : float.PositiveInfinity;

    /// <summary>Decodes a frame into a texture that holds the frame before it.</summary>
    internal void Decode(int frame, Texture target)
    {
        bool buildsOnPrevious = frame > 0 && m_Frames[frame].RequiredFrame >= 0;
        target.Fill(m_Codec, new SKCodecOptions(frame, buildsOnPrevious ? frame - 1 : -1));
    }
}
