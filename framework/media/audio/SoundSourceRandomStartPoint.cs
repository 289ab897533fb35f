namespace Tobrel.Audio;

/// <summary>Starts the source on its object somewhere inside its clip, so that copies of one loop do not sound in unison.</summary>
public sealed class SoundSourceRandomStartPoint : Component
{
    /// <summary>From and to, as shares of the clip's length.</summary>
    internal Vec2 m_StartRange;

    protected override void OnCreate()
    {
        if (m_StartRange != Vec2.Zero && SceneObject.Get<AudioSource>() is { Clip: { } clip } source)
        {
            source.Position = FixedRandomTable.GetRange(m_StartRange.X, m_StartRange.Y) * clip.Length;
        }
    }
}
