using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>A number of particles leaving at a moment of the emitter's run, in seconds from play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Sprites that burst out over the canvas and, with an <see cref="Attractor"/>, fly into it (coins to
/// a counter). Each particle that ends raises <see cref="ParticleFinished"/>; the last one, once every
/// burst has left, raises <see cref="Completed"/>. Simulated on real time, in the canvas's space.
/// </summary>
public sealed class UIParticles : Graphic, IUpdate
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = new Particle[32];
    private int alive;
    private int nextBurst;
    private float time;
    private bool playing;

    public Sprite Sprite { get; set; } = UISprites.Circle;

    /// <summary>Seconds over which the bursts are spread.</summary>
    public float Duration { get; set; } = 1f;

    public float Lifetime { get; set; } = 1.2f;

    public Vector2 SpeedRange { get; set; } = new(200, 500);

    public float StartSize { get; set; } = 24f;

    public float EndSize { get; set; } = 12f;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public Vector2 Gravity { get; set; }

    /// <summary>Particles are pulled here and end when they reach it.</summary>
    public RectTransform? Attractor { get; set; }

    /// <summary>How hard the attractor pulls, growing over each particle's life.</summary>
    public float AttractorStrength { get; set; } = 8f;

    public float ArriveRadius { get; set; } = 20f;

    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    public int AliveCount => alive;

    public bool IsPlaying => playing;

    public event Action? ParticleFinished;

    public event Action? Completed;

    protected override bool RebuildsEveryDraw => alive > 0;

    public override UITexture? MainTexture => Sprite.Texture;

    public void ClearBursts() => bursts.Clear();

    public void AddBurst(ParticleBurst burst) => bursts.Add(burst);

    public void Play()
    {
        playing = true;
        time = 0;
        nextBurst = 0;
        bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Emit(0);
    }

    /// <summary>Removes every particle at once, without notices.</summary>
    public void Clear()
    {
        alive = 0;
        playing = false;
        SetVerticesDirty();
    }

    public void OnUpdate()
    {
        if (!playing)
            return;
        var dt = Time.UnscaledDeltaTime;
        time += dt;
        Emit(time);
        var target = AttractorLocal();
        for (var i = alive - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (target is { } t)
            {
                // Loose at first so the burst opens, then ever harder so each one homes in within its life.
                var grip = 0.3f + 2f * p.Age / p.Life;
                var pull = (t - p.Position) * (AttractorStrength * grip);
                p.Velocity += pull * dt;
                p.Velocity *= MathF.Pow(0.2f, dt);
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            var arrived =
                target is { } at
                && p.Age > 0.1f
                && Vector2.Distance(p.Position, at) <= ArriveRadius;
            if (arrived || p.Age >= p.Life)
            {
                particles[i] = particles[--alive];
                ParticleFinished?.Invoke();
            }
        }
        SetVerticesDirty();
        if (alive == 0 && nextBurst >= bursts.Count)
        {
            playing = false;
            Completed?.Invoke();
        }
    }

    private Vector2? AttractorLocal()
    {
        if (Attractor is null || !Attractor.Owner.ActiveInHierarchy)
            return null;
        var world = Attractor.LocalToWorld.Translation;
        return RectTransform.TryWorldToLocal(new Vector2(world.X, world.Y), out var local)
            ? local
            : null;
    }

    private void Emit(float until)
    {
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= until)
        {
            for (var n = 0; n < bursts[nextBurst].Count; n++)
                Spawn();
            nextBurst++;
        }
    }

    private void Spawn()
    {
        if (alive == particles.Length)
            Array.Resize(ref particles, particles.Length * 2);
        var direction = Rng.InsideUnitCircle;
        if (direction.LengthSquared() < 1e-6f)
            direction = Vector2.UnitY;
        particles[alive++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = Vector2.Normalize(direction) * Rng.Range(SpeedRange.X, SpeedRange.Y),
            Life = Lifetime,
            Size = StartSize,
        };
    }

    protected override void Populate(UIMesh mesh, Rect rect)
    {
        var uvMin = Sprite.Uv(Vector2.Zero);
        var uvMax = Sprite.Uv(Vector2.One);
        for (var i = 0; i < alive; i++)
        {
            var p = particles[i];
            var t = Math.Clamp(p.Age / p.Life, 0f, 1f);
            var half = (StartSize + (EndSize - StartSize) * t) * 0.5f;
            mesh.AddQuad(
                p.Position - new Vector2(half),
                p.Position + new Vector2(half),
                uvMin,
                uvMax,
                Color.Lerp(Color, EndColor * Color, t * t)
            );
        }
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint) => false;
}
