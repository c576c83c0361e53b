using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// Simple particles simulated on the CPU in world space: a burst when played, an optional steady emission while
/// playing, straight flight under gravity, size and colour blended from start to end over each particle's life.
/// Particles live in a pool of <see cref="Capacity"/> made once, so a running effect creates no garbage; emitting
/// into a full pool drops the new particles. Particles are drawn as discs.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = new Particle[64];
    private float emissionDebt;
    private float playedFor;

    /// <summary>Most particles alive at once.</summary>
    public int Capacity
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == particles.Length)
                return;
            Array.Resize(ref particles, value);
            ParticleCount = Math.Min(ParticleCount, value);
        }
    }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second emitted while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds a play lasts before emission stops by itself; 0 or less plays until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    /// <summary>Plays as soon as the object wakes, and afresh each time it is shown again (effects made from a template).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Slowest launch speed in world units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    /// <summary>Fastest launch speed in world units per second.</summary>
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Launch direction in the object's local plane, degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width in degrees of the cone particles are launched in, centred on <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Radius of the disc around the object that particles start in.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Diameter in world units at birth.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Diameter in world units at the end of life.</summary>
    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of <see cref="Duration"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>
    /// Makes the running host's random source of particles ahead, with a scene's effects built ahead, so that the
    /// first effect played makes nothing; its draws are the same whenever it is made.
    /// </summary>
    public static void PrepareRandom() => ParticleRandom.Of(GameHost.Current);

    /// <summary>Emits the burst and starts the steady emission.</summary>
    public void Play()
    {
        IsPlaying = true;
        playedFor = 0f;
        emissionDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits up to n particles now, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        var random = ParticleRandom.Of(GameObject.Host);
        var toWorld = Transform.LocalToWorld;
        var origin = new Vector2(toWorld.M31, toWorld.M32);
        var limit = Math.Min(ParticleCount + Math.Max(count, 0), particles.Length);
        while (ParticleCount < limit)
        {
            var angle = (Direction + (random.Value - 0.5f) * Spread) * (MathF.PI / 180f);
            var local = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var direction = Vector2.TransformNormal(local, toWorld);
            var length = direction.Length();
            direction = length > 0f ? direction / length : local;
            var startAngle = random.Value * 2f * MathF.PI;
            var startDistance = EmitRadius * MathF.Sqrt(random.Value);
            particles[ParticleCount++] = new Particle
            {
                Position = origin + startDistance * new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)),
                Velocity = direction * random.Range(SpeedMin, SpeedMax),
                Lifetime = Lifetime,
            };
        }
    }

    /// <summary>Diameter of a particle that far through its life (0 to 1).</summary>
    public float SizeAt(float life) => StartSize + (EndSize - StartSize) * life;

    /// <summary>Colour of a particle that far through its life (0 to 1), before the renderer's tint.</summary>
    public Color ColorAt(float life) => Color.Lerp(StartColor, EndColor, life);

    protected override void OnEnable()
    {
        if (!PlayOnAwake)
            return;
        Clear();
        Play();
    }

    protected override void Update()
    {
        var dt = GameObject.Host.Time.FrameDelta;
        Simulate(dt);
        if (!IsPlaying)
            return;
        playedFor += dt;
        emissionDebt += EmissionRate * dt;
        var due = (int)emissionDebt;
        if (due > 0)
        {
            emissionDebt -= due;
            Emit(due);
        }
        if (Duration > 0f && playedFor >= Duration)
            IsPlaying = false;
    }

    private void Simulate(float dt)
    {
        var fall = Gravity * dt;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                // the last particle takes the dead one's slot; look at the slot again
                particle = particles[--ParticleCount];
                i--;
                continue;
            }
            particle.Velocity.Y -= fall;
            particle.Position += particle.Velocity * dt;
        }
    }
}
