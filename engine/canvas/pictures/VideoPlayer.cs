namespace Tobrel.Engine;

/// <summary>Plays a clip in a loop, in real time, into a texture that an image shows.</summary>
public sealed class VideoPlayer : Component
{
    [Copied] VideoClip? m_Clip;

    int m_Frame = -1;
    float m_TimeLeft;

    /// <summary>Is given <see cref="Target"/> to show. Without one, the image on the same object is.</summary>
    public Image? Screen { get; set; }

    public VideoClip? Clip
    {
        get => m_Clip;
        set
        {
            m_Clip = value;
            Rewind();
        }
    }

    /// <summary>Holds the current frame. It is replaced when a clip of another size plays.</summary>
    public Texture Target { get; private set; } = new(1, 1);

    protected override void OnEnable() => Rewind();

    protected override void Update()
    {
        if (m_Clip == null)
        {
            return;
        }

        if (Target.Width != m_Clip.Width || Target.Height != m_Clip.Height)
        {
            Target = new Texture(m_Clip.Width, m_Clip.Height);
        }

        Screen ??= SceneObject.Get<Image>();
        Screen?.Texture = Target;

        // One frame at most, so that a slow machine plays the film slowly instead of falling further behind.
        m_TimeLeft -= Time.UnscaledDelta;
        if (m_TimeLeft <= 0f)
        {
            m_Frame = (m_Frame + 1) % m_Clip.FrameCount;
            m_TimeLeft = MathF.Max(m_TimeLeft + m_Clip.DurationOf(m_Frame), 0f);
            m_Clip.Decode(m_Frame, Target);
        }
    }

    void Rewind()
    {
        m_Frame = -1;
        m_TimeLeft = 0f;
    }
}
