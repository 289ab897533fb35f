namespace Tobrel.Engine;

/// <summary>Throws out round puffs, or copies of a sprite, that drift, swell and fade. Each range is a minimum and a maximum.</summary>
public sealed class ParticleEmitter : Renderer
{
    // A generator of its own, so that smoke never disturbs the dice of a seeded game.
    static readonly Random s_Random = new(1);

    public bool PlayOnEnable { get; set; }
    public bool Loop { get; set; } = true;
    public float Duration { get; set; } = 1f;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once when playing begins.</summary>
    public int Burst { get; set; }
    public int MaxParticles { get; set; } = 64;

    /// <summary>The size of the box in which particles are born.</summary>
    public Vec3 ShapeScale { get; set; }

    /// <summary>The local direction in which particles leave.</summary>
    public Vec3 Direction { get; set; } = Vec3.UnitY;

    /// <summary>How far they stray from it: 0 is a jet, 1 a wide cone, 10 every way.</summary>
    public float Spread { get; set; } = 0.3f;
    public Vec2 Speed { get; set; } = new(0.5f, 1f);
    public float SpeedMultiplier { get; set; } = 1f;
    public Vec2 Lifetime { get; set; } = new(0.6f, 1f);
    public Vec2 Size { get; set; } = new(0.2f, 0.3f);

    /// <summary>A particle's size at its end, as a multiple of its first.</summary>
    public float Growth { get; set; } = 2f;

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Rgba[] Colors { get; set; } = [new Rgba(1, 1, 1, 0.8f)];
    public Sprite? Sprite { get; set; }
    public float SimulationSpeed { get; set; } = 1f;

    Particle[] m_Particles = [];
    int m_Count;
    float m_Elapsed;
    float m_Owed;

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or some particle is still in the air.</summary>
    public bool IsPlaying => IsEmitting || m_Count > 0;

    public ReadOnlySpan<Particle> Particles => m_Particles.AsSpan(0, m_Count);

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vec3.Zero);
            foreach (ref readonly var particle in Particles)
            {
                bounds = bounds.Including(new Bounds(particle.Position, new Vec3(particle.Size * MathF.Max(Growth, 1))));
            }

            return bounds;
        }
    }

    /// <summary>Whether this emitter or any below it is playing.</summary>
    public bool IsPlayingWithChildren => Visit(Transform, static emitter => emitter.IsPlaying);

    /// <summary>Starts this emitter and those below it.</summary>
    public void Play() => Visit(Transform, static emitter => emitter.Begin());

    /// <summary>Ends the emission here and below; the particles in the air live on.</summary>
    public void Stop() => Visit(Transform, static emitter => emitter.IsEmitting = false);

    public void Clear() => m_Count = 0;

    /// <summary>Throws particles now, playing or not.</summary>
    public void Emit(int count)
    {
        Array.Resize(ref m_Particles, MaxParticles);
        for (int i = 0; i < count && m_Count < MaxParticles; i++)
        {
            var direction = Vec3.Normalize(Direction + Scatter() * 2 * Spread);
            m_Particles[m_Count++] = new Particle
            {
                Position = Vec3.Transform(Scatter() * ShapeScale, Transform.LocalToWorld),
                Velocity = Vec3.Transform(direction, Transform.Rotation) * Pick(Speed) * SpeedMultiplier,
                Color = Colors[s_Random.Next(Colors.Length)],
                Size = Pick(Size) * Transform.WorldScale.X,
                Lifetime = Pick(Lifetime),
            };
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        Clear();
    }

    protected override void LateUpdate()
    {
        float dt = Time.Delta * SimulationSpeed;
        for (int i = m_Count - 1; i >= 0; i--)
        {
            ref var particle = ref m_Particles[i];
            particle.Age += dt;
            particle.Velocity = (particle.Velocity - Vec3.UnitY * Gravity * dt) / (1 + Drag * dt);
            particle.Position += particle.Velocity * dt;
            if (particle.Age >= particle.Lifetime)
            {
                particle = m_Particles[--m_Count];
            }
        }

        if (IsEmitting)
        {
            m_Owed += Rate * dt;
            Emit((int)m_Owed);
            m_Owed %= 1;
            m_Elapsed += dt;
            IsEmitting = Loop || m_Elapsed < Duration;
        }
    }

    bool Begin()
    {
        IsEmitting = true;
        m_Elapsed = 0;
        Emit(Burst);
        return true;
    }

    /// <summary>Calls every emitter at or below the node, and tells whether any answered true.</summary>
    static bool Visit(Transform node, Func<ParticleEmitter, bool> call)
    {
        bool any = node.SceneObject.Get<ParticleEmitter>() is { } emitter && call(emitter);
        for (int i = 0; i < node.Children.Count; i++)
        {
            any |= Visit(node.Children[i], call);
        }

        return any;
    }

    static float Pick(Vec2 range) => float.Lerp(range.X, range.Y, s_Random.NextSingle());

    static Vec3 Scatter() => new Vec3(s_Random.NextSingle(), s_Random.NextSingle(), s_Random.NextSingle()) - new Vec3(0.5f);
}
