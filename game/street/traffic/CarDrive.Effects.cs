/*
 * Turns the speed and steer that the movement code sets into wheel rotation, exhaust and engine
 * sound, and sounds the horn. SetUpEffects must run first, as it makes the horn command and hands
 * the smoke to its controller. After that the wheels turn within the movement step, engine and
 * evening honks follow in the physics step, and the exhaust runs from Update.
 */
using Tobrel.Audio;

// What is seen and heard of a car: wheels, exhaust, engine and horn.
public sealed partial class CarDrive
{
    const int SteeredTires = 2;

    /// <summary>The front pair first.</summary>
    internal Transform[] m_Tires = [];
    /// <summary>
    /// Degrees of roll per second for each unit of speed: at speed 5 the default turns a wheel 300
    /// degrees a second.
    /// </summary>
    internal float m_TireRotationVsSpeed = 60f;
    internal bool m_IgnoreTireXRotation;
    internal ParticleEmitter? m_ExhaustSmokeNode;
    internal Curve? m_ExhaustSmokeCurve;
    internal string? m_EngineSoundName;
    internal string? m_HornSoundName;
    internal AudioSource? m_EngineSoundSource;
    internal Vec2 m_EngineSoundPitchRange = new(1f, 2f);
    internal Vec2 m_EngineSoundVolumeRange = new(0.3f, 1f);
    internal float m_EngineSpeedLerp = 3f;
    internal float m_NonPlayAreaHonkVol = 0.6f;
    internal Vec2 m_EveningRushHonkInterval = new(8f, 15f);

    readonly Helper.ParticleSystemController m_ExaustSmokeController = new();
    Quat[]? m_TireOriginalRot;
    float m_TireRotationX;
    float m_CurrentEngineSpeed;
    bool m_EngineSoundInitOnce;
    /// <summary>
    /// Marks only an engine that MuteSound itself paused, so that UnMuteSound leaves alone one that
    /// was silent before.
    /// </summary>
    bool m_EngineMuted;
    SoundPlayCommand m_HornSoundCommand;
    float m_OriginalHonkVol;
    float m_RandomHornHonkingInEveningRush = -1f;

    public static void MuteSound()
    {
        foreach (var car in s_AllCarDrive)
        {
            if (car.m_EngineSoundSource is { IsPlaying: true } engine)
            {
                engine.Pause();
                car.m_EngineMuted = true;
            }
        }
    }

    public static void UnMuteSound()
    {
        foreach (var car in s_AllCarDrive)
        {
            if (car.m_EngineMuted)
            {
                car.m_EngineSoundSource!.Resume();
                car.m_EngineMuted = false;
            }
        }
    }

    public void PlayHorn(bool isEveningRushHonk)
    {
        // Both kinds of honk share one command, so the volume is set before each play, or that of
        // the last honk would carry over.
        m_HornSoundCommand.vol = isEveningRushHonk ? m_NonPlayAreaHonkVol : m_OriginalHonkVol;
        AudioManager.PlayCommand(m_HornSoundCommand);
    }

    void SetUpEffects()
    {
        m_HornSoundCommand = AudioManager.CreateCommand(m_HornSoundName, Vec3.Zero, Transform);
        m_OriginalHonkVol = m_HornSoundCommand.vol;
        m_ExaustSmokeController.SetParticle(m_ExhaustSmokeNode);
    }

    void TurnWheels(float dt)
    {
        // Taken before the first turn is written, as each later pose is built from the resting one
        // and not from the last.
        m_TireOriginalRot ??= Array.ConvertAll(m_Tires, static tire => tire.LocalRotation);
        m_TireRotationX = (m_TireRotationX + m_CurrentSpeed * m_TireRotationVsSpeed * dt) % 360f;
        var roll = m_IgnoreTireXRotation ? 0f : m_TireRotationX;
        for (var i = 0; i < m_Tires.Length; i++)
        {
            // A wheel fitted facing the other way has its roll axis reversed, so its roll is
            // negated to match the rest.
            var mirrored = m_TireOriginalRot[i].Euler.Y > 90f;
            m_Tires[i].LocalRotation =
                m_TireOriginalRot[i] * Quat.FromEuler(mirrored ? -roll : roll, i < SteeredTires ? m_CurrentSteer : 0f, 0f);
        }
    }

    void UpdateExhaust(float dt)
    {
        if (m_ExhaustSmokeNode == null || m_ExhaustSmokeCurve == null)
        {
            return;
        }

        m_ExhaustSmokeNode.SpeedMultiplier = m_CurrentSpeed / 10f + 1f;
        m_ExaustSmokeController.SetEmitDelay(m_ExhaustSmokeCurve.Evaluate(m_CurrentSpeed));
        m_ExaustSmokeController.OnUpdate(dt);
    }

    void _UpdateCarAudio(float dt)
    {
        if (m_EngineSoundSource is not { } engine)
        {
            return;
        }

        if (!m_EngineSoundInitOnce && !string.IsNullOrEmpty(m_EngineSoundName))
        {
            m_EngineSoundInitOnce = true;
            m_CurrentEngineSpeed = m_CurrentSpeed;
            engine.Clip = AudioManager.CreateCommand(m_EngineSoundName).clip;
            engine.Play();
        }

        if (engine.Clip != null)
        {
            // By default the engine follows the car by at most 3 units of speed a second, so a
            // hard stop lets the sound wind down rather than drop at once.
            m_CurrentEngineSpeed = Maths.MoveTowards(m_CurrentEngineSpeed, m_CurrentSpeed, m_EngineSpeedLerp * dt);
            var revs = Helper.RemapValue01(0f, m_Stat.maxSpeed, m_CurrentEngineSpeed);
            engine.Pitch = V3.LerpFromVector2(m_EngineSoundPitchRange, revs);
            engine.Volume = V3.LerpFromVector2(m_EngineSoundVolumeRange, revs);
        }
    }

    void _UpdateRandomHonk(float dt)
    {
        // Leaving here keeps what remains of the wait, which runs on when the conditions next
        // hold.
        if (!IsStoppedDueToRedLight || !GameController.IsEveningRush || GameController.IsInPlayArea(Transform.Position))
        {
            return;
        }

        if (Helper.StepCountdownTimer(ref m_RandomHornHonkingInEveningRush, dt, false))
        {
            PlayHorn(true);
        }

        // The timer starts at -1, so a first wait is drawn here too, by default between 8 and 15
        // seconds.
        if (m_RandomHornHonkingInEveningRush <= 0f)
        {
            m_RandomHornHonkingInEveningRush = FixedRandomTable.GetRange(m_EveningRushHonkInterval.X, m_EveningRushHonkInterval.Y);
        }
    }
}
