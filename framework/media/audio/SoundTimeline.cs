/*
 * Enabling the component with playOnEnable set rewinds a Player, and Update then advances it by
 * each frame's time. The player keeps a clock and an index into the sorted events, and hands the
 * sounds that fall within the frame to AudioManager with the component's transform as owner.
 * Disabling does not rewind it; the next OnEnable with playOnEnable set does.
 */
namespace Tobrel.Audio;

/// <summary>Plays sounds at set times after it is enabled.</summary>
public sealed class SoundTimeline : Component
{
    public bool playOnEnable;

    /// <summary>In order of time.</summary>
    public List<SoundEvent> soundEvents = [];

    Player? m_Player;

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            m_Player ??= new Player();
            m_Player.data = this;
            m_Player.owner = Transform;
            m_Player.Reset();
        }
    }

    protected override void Update() => m_Player?.Update(Time.Delta);

    /// <summary>A sound, by id or else as a bare clip, and its moment in seconds.</summary>
    public struct SoundEvent
    {
        public string? soundId;
        public AudioClip? clip;
        public float time;
    }

    /// <summary>A run through a timeline.</summary>
    public sealed class Player
    {
        public float timePointer;
        public SoundTimeline? data;
        public Transform? owner;

        int m_Pointer;

        public void Reset()
        {
            m_Pointer = 0;
            timePointer = 0;
        }

        public void Update(float dt)
        {
            if (data == null || dt <= 0 || m_Pointer >= data.soundEvents.Count)
            {
                return;
            }

            for (int i = m_Pointer; i < data.soundEvents.Count; i++)
            {
                var sound = data.soundEvents[i];
                // The window takes its start but not its end, so an event on the edge of two
                // frames plays once. With timePointer 1 and dt 0.5, a sound at 1 plays now and one
                // at 1.5 in the next frame.
                if (sound.time >= timePointer && sound.time < timePointer + dt)
                {
                    _Play(sound);
                    // Later frames start after the last event played, so an event out of order
                    // before it would be passed over.
                    m_Pointer = i + 1;
                }
            }

            timePointer += dt;
        }

        void _Play(SoundEvent sound)
        {
            if (!owner.IsAlive())
            {
                return;
            }

            if (!string.IsNullOrEmpty(sound.soundId))
            {
                AudioManager.Play(sound.soundId, Vec3.Zero, owner);
            }
            else if (sound.clip != null)
            {
                AudioManager.PlayCommand(
                    new SoundPlayCommand { id = sound.clip.Name, clip = sound.clip, vol = 1, position = owner.Position, attach = owner });
            }
        }
    }
}
