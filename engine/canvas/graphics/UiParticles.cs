namespace Tobrel.Engine;

/// <summary>Sprites or slips of paper thrown from anywhere in the rectangle: confetti, sparkles, steam. They move in real time.</summary>
public sealed class UiParticles : Graphic
{
    readonly List<Particle> m_Particles = [];

    float m_Due;

    public UiParticles()
    {
        CatchesPointer = false;
    }

    /// <summary>Without one the particles are small tumbling rectangles.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Rgba[] Colors { get; set; } = [Rgba.White];

    /// <summary>How many <see cref="Play"/> throws at once.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>How many follow each second until <see cref="Stop"/>.</summary>
    public float Rate { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Lifetime { get; set; } = 1f;

    public float Size { get; set; } = 14f;

    /// <summary>How much of its size a particle gains over its life.</summary>
    public float Growth { get; set; }

    public float Speed { get; set; } = 300f;

    /// <summary>In degrees, counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    public float Gravity { get; set; }

    /// <summary>The rate at which the air slows a particle, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || m_Particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_Particles);

    public void Play()
    {
        IsEmitting = Rate > 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the particles in the air live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Emit(int count)
    {
        UiTransform rect = UiTransform;
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Direction + Chance.Range(-0.5f, 0.5f) * Spread));
            m_Particles.Add(new Particle
            {
                Position = (new Vec2(Chance.Range(0f, 1f), Chance.Range(0f, 1f)) - rect.Pivot) * rect.Size,
                Velocity = new Vec2(cos, sin) * Speed * Chance.Range(0.35f, 1f),
                Angle = Spin == 0f ? 0f : Chance.Range(0f, 360f),
                Spin = Chance.Range(-Spin, Spin),
                Size = Size * Chance.Range(0.7f, 1f),
                Lifetime = Lifetime * Chance.Range(0.7f, 1f),
                Color = Colors[Chance.Range(0, Colors.Length)],
            });
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        m_Particles.Clear();
    }

    protected override void Update()
    {
        float dt = MathF.Min(Time.UnscaledDelta, 0.1f);
        if (IsEmitting)
        {
            m_Due += Rate * dt;
            Emit((int)m_Due);
            m_Due %= 1f;
        }

        int alive = 0;
        for (int i = 0; i < m_Particles.Count; i++)
        {
            Particle particle = m_Particles[i];
            particle.Progress += dt / particle.Lifetime;
            particle.Velocity = (particle.Velocity - new Vec2(0f, Gravity * dt)) * MathF.Exp(-Drag * dt);
            particle.Position += particle.Velocity * dt;
            particle.Angle += particle.Spin * dt;
            if (particle.Progress < 1f)
            {
                m_Particles[alive++] = particle;
            }
        }

        m_Particles.RemoveRange(alive, m_Particles.Count - alive);
    }

    /// <summary>One particle, in the space of the rectangle. Its progress runs from 0 to 1 over its life.</summary>
    public record struct Particle(
        Vec2 Position, Vec2 Velocity, float Angle, float Spin, float Size, float Lifetime, float Progress, Rgba Color);
}
