using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// Sprites emitted in bursts or continuously, simulated in world space (or canvas space under a canvas).
/// Buffers are allocated once; playing never allocates.
/// </summary>
public sealed class ParticleSystem : Component
{
    int canvasLookupVersion = -1;
    bool underCanvas;

    /// <summary>Whether a canvas holds this system (it then runs on real time); looked up again only after the tree changes.</summary>
    internal bool UnderCanvas
    {
        get
        {
            int version = world.HierarchyVersion;
            if (canvasLookupVersion != version)
            {
                underCanvas = gameObject.GetComponentInParent<Canvas>() != null;
                canvasLookupVersion = version;
            }
            return underCanvas;
        }
    }

    public struct Particle
    {
        public Vector3 position, velocity;
        public float age, life, size, spin, angle;
        public Color color;
    }

    public int maxParticles = 64;
    public int burstCount = 20;
    /// <summary>Particles per second while playing and looping.</summary>
    public float rate;
    public bool loop;
    public bool playOnAwake;
    public float duration = 1f;
    public float lifeMin = 0.5f, lifeMax = 1f;
    public float speedMin = 1f, speedMax = 3f;
    public float sizeMin = 0.05f, sizeMax = 0.12f;
    public float endSizeFactor = 0.3f;
    public Vector3 gravity = new(0, -2f, 0);
    /// <summary>Direction of the emission cone; spread 1 = every direction.</summary>
    public Vector3 direction = Vector3.UnitY;
    public float spread = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);
    /// <summary>Picture drawn for each particle; null draws a soft dot.</summary>
    public string? picture;
    /// <summary>Adds light instead of covering what is behind (sparks, glows); off blends by alpha (dust, smoke).</summary>
    public bool additive;
    public float drag = 0.5f;

    Particle[] particles = Array.Empty<Particle>();
    int count;
    float playTime = -1f, emitCarry;
    GameRandom? rng;

    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, count);
    public bool isPlaying => playTime >= 0f || count > 0;

    public override void Awake()
    {
        particles = new Particle[Math.Max(1, maxParticles)];
        if (playOnAwake) Play();
    }

    protected internal override void OnCloned()
    {
        particles = new Particle[Math.Max(1, maxParticles)];
        count = 0;
    }

    /// <summary>Emits a burst and, when looping, keeps emitting at <see cref="rate"/>.</summary>
    public void Play()
    {
        if (particles.Length < maxParticles) particles = new Particle[Math.Max(1, maxParticles)];
        rng ??= world.Random.Fork();
        playTime = 0f;
        Emit(burstCount);
    }

    public void Stop() => playTime = -1f;

    public void Clear()
    {
        count = 0;
        playTime = -1f;
    }

    void Emit(int n)
    {
        var origin = transform.position;
        var dir = direction.LengthSquared() > 0 ? Vector3.Normalize(transform.TransformDirection(direction)) : Vector3.UnitY;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            var random = new Vector3(rng!.Value(-1f, 1f), rng.Value(-1f, 1f), rng.Value(-1f, 1f));
            if (random.LengthSquared() > 1e-6f) random = Vector3.Normalize(random);
            var v = Vector3.Normalize(Vector3.Lerp(dir, random, spread) + dir * 1e-3f);
            ref var p = ref particles[count++];
            p.position = origin;
            p.velocity = v * rng.Value(speedMin, speedMax);
            p.age = 0f;
            p.life = rng.Value(lifeMin, lifeMax);
            p.size = rng.Value(sizeMin, sizeMax);
            p.spin = rng.Value(-180f, 180f);
            p.angle = rng.Value(0f, 360f);
            p.color = startColor;
        }
    }

    internal void Simulate(float dt)
    {
        if (playTime >= 0f)
        {
            playTime += dt;
            if (loop && rate > 0f)
            {
                emitCarry += rate * dt;
                int n = (int)emitCarry;
                emitCarry -= n;
                Emit(n);
            }
            if (!loop && playTime >= duration) playTime = -1f;
        }
        int i = 0;
        float damp = MathF.Max(0f, 1f - drag * dt);
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity = p.velocity * damp + gravity * dt;
            p.position += p.velocity * dt;
            p.angle += p.spin * dt;
            p.color = Color.Lerp(startColor, endColor, p.age / p.life);
            i++;
        }
    }

    /// <summary>Size of a particle at its age.</summary>
    public static float SizeAt(in Particle p, float endFactor) => p.size * Mathf.LerpUnclamped(1f, endFactor, p.age / p.life);
}
