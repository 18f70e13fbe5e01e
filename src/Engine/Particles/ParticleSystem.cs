using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Engine.Particles;

/// <summary>
/// An emitter and its particles: bursts and a steady rate over a cycle of <see cref="Duration"/>
/// seconds, each particle drawn a lifetime, speed, size and colour, then moved by gravity and
/// coloured and sized over its life. Simulated headless; <see cref="Particles"/> is what the
/// renderer draws. Parked by a pool it clears; handed out again it plays afresh.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly ParticleBuffer buffer = new();
    private readonly List<ParticleSystem> family = [];
    private RandomSource random = null!;
    private float cycleTime;
    private float delayLeft;
    private float rateCarry;
    private bool emitting;
    private bool firstStep;

    public ParticleSystem() { }

    /// <summary>
    /// A one-off: these <paramref name="bursts"/> and no more, left in the world where they were
    /// thrown as whatever threw them moves on. It does not loop, has no steady rate, runs long
    /// enough for its last burst and has room for its particles alone.
    /// </summary>
    public ParticleSystem(params ReadOnlySpan<ParticleBurst> bursts)
    {
        Looping = false;
        Rate = 0f;
        Space = SimulationSpace.World;
        Bursts = bursts.ToArray();
        var count = 0;
        var last = 0f;
        foreach (var burst in bursts)
        {
            var cycles = Math.Max(1, burst.Cycles);
            count += burst.Count * cycles;
            last = MathF.Max(last, burst.Time + (cycles - 1) * burst.Interval);
        }
        MaxParticles = count;
        Duration = last + OneOffTail;
    }

    /// <summary>A one-off of <paramref name="burst"/> particles at once.</summary>
    public ParticleSystem(int burst)
        : this(new ParticleBurst(0f, burst)) { }

    // How long a one-off's cycle runs past its last burst: any time at all, since nothing is
    // emitted in it, but a burst must fall inside its cycle.
    private const float OneOffTail = 0.1f;

    public float Duration { get; init; } = 5f;

    public bool Looping { get; init; } = true;

    public bool PlayOnEnable { get; init; } = true;

    public float StartDelay { get; init; }

    public ValueRange Lifetime { get; init; } = 5f;

    public ValueRange Speed { get; init; } = 5f;

    public ValueRange Size { get; init; } = 1f;

    /// <summary>Degrees about the view axis.</summary>
    public ValueRange StartRotation { get; init; }

    /// <summary>Degrees a second about the view axis; a range across 0 tumbles some each way.</summary>
    public ValueRange Spin { get; init; }

    /// <summary>The share of its speed a particle loses a second: air that slows a puff to a drift.</summary>
    public float Drag { get; init; }

    public ColorRange StartColor { get; init; } = ColorRange.White;

    /// <summary>Multiplies a particle's start colour over its life.</summary>
    public Gradient? ColorOverLife { get; init; }

    /// <summary>Multiplies a particle's start size over its life (0..1).</summary>
    public Curve? SizeOverLife { get; init; }

    /// <summary>Times the world's gravity of 9.81 downward.</summary>
    public float GravityModifier { get; init; }

    public SimulationSpace Space { get; init; } = SimulationSpace.Local;

    /// <summary>
    /// The height in the world of a level floor the particles skip off, or none to fall through
    /// everything. Set where the system is placed, for the floor under it.
    /// </summary>
    public float? Floor { get; set; }

    /// <summary>The share of its speed into the floor a particle keeps as it skips back up.</summary>
    public float Bounce { get; init; } = 0.4f;

    public ParticleShape Shape { get; init; } = ParticleShape.Cone(25f, 1f);

    public int MaxParticles { get; init; } = 1000;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; init; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    public ParticleRenderMode RenderMode { get; init; }

    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;

    /// <summary>Each particle's sprite; the soft round one when null.</summary>
    public Texture? Texture { get; init; }

    /// <summary>
    /// The texture cut into a grid of tiles, counted along rows from the top left: each particle
    /// takes one of <see cref="Tiles"/> at random, so one sheet serves every kind of effect and
    /// their particles share a draw.
    /// </summary>
    public SpriteSheet Sheet { get; init; } = SpriteSheet.Whole;

    /// <summary>Tiles of the sheet this system draws from.</summary>
    public TileRange Tiles { get; init; } = new(0, 1);

    /// <summary>The texture, its grid and the tiles at once, as a shared sheet hands them out.</summary>
    public ParticleSprite Sprite
    {
        init => (Texture, Sheet, Tiles) = (value.Texture, value.Sheet, value.Tiles);
    }

    /// <summary>Tiles a second a particle steps on through its range, wrapping, from the one it was born with: a flicker.</summary>
    public float TileRate { get; init; }

    /// <summary>Seconds the system is run ahead of its first frame, so a fire is already burning when it is first seen.</summary>
    public float Prewarm { get; init; }

    /// <summary>Stretched billboards: length in sizes, plus <see cref="SpeedScale"/> times the speed.</summary>
    public float LengthScale { get; init; } = 2f;

    public float SpeedScale { get; init; }

    public StopAction StopAction { get; set; }

    public bool UseUnscaledTime { get; init; }

    /// <summary>Raised when the system stops with <see cref="StopAction.Callback"/> set: emission over and the last particle gone.</summary>
    public event Action<ParticleSystem>? Stopped;

    public ParticleBuffer Particles => buffer;

    /// <summary>The sheet's tile a particle shows at an age, from the tile it was born with.</summary>
    public int TileAt(int born, float age) =>
        Tiles.First + (TileRate > 0f ? (born + (int)(age * TileRate)) % Tiles.Count : born);

    public int ParticleCount => buffer.Count;

    /// <summary>From play until the system stops, after its last particle.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => emitting;

    public bool IsAlive => emitting || buffer.Count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>How the renderer takes particle positions to the world.</summary>
    public Matrix4x4 ToWorld =>
        Space == SimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    protected override void OnCreate()
    {
        random = ParticleWorld.Of(Runtime).Random;
        buffer.Reserve(Math.Min(MaxParticles, 64));
    }

    protected override void OnEnable()
    {
        ParticleWorld.Of(Runtime).Add(this);
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        ParticleWorld.Of(Runtime).Remove(this);
        buffer.Clear();
        emitting = false;
        IsPlaying = false;
    }

    /// <summary>Starts a new cycle; a system already emitting goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.PlaySelf();
    }

    /// <summary>Ends emission; the particles in the air live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system.emitting = false;
            if (clear)
                system.buffer.Clear();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.buffer.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (!IsAttached || random is null)
            return;
        for (var i = 0; i < count; i++)
            Spawn();
        if (count > 0)
            IsPlaying = true;
    }

    internal void Simulate(float seconds)
    {
        if (!IsPlaying)
            return;
        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        if (Space == SimulationSpace.Local && GravityModifier != 0f)
            gravity = Transform.InverseTransformDirection(gravity);
        buffer.Integrate(seconds, gravity, Drag, ColorOverLife, SizeOverLife, FloorPlane(), Bounce);
        if (emitting)
            Advance(seconds);
        if (!emitting && buffer.Count == 0)
            Finish();
    }

    /// <summary>The floor in the simulation's space: tilted with the emitter when it moves with it.</summary>
    private Plane? FloorPlane()
    {
        if (Floor is not { } height)
            return null;
        var up = Vector3.UnitY;
        var point = Transform.Position with { Y = height };
        if (Space == SimulationSpace.Local)
        {
            up = Vector3.Normalize(Transform.InverseTransformDirection(up));
            point = Transform.InverseTransformPoint(point);
        }
        return new Plane(up, -Vector3.Dot(up, point));
    }

    private void PlaySelf()
    {
        if (emitting || !IsActiveAndEnabled || random is null)
            return;
        emitting = true;
        IsPlaying = true;
        cycleTime = 0f;
        rateCarry = 0f;
        delayLeft = StartDelay;
        firstStep = true;
        for (var ahead = 0f; ahead < Prewarm; ahead += PrewarmStep)
            Simulate(PrewarmStep);
    }

    private const float PrewarmStep = 1f / 30f;

    private void Advance(float seconds)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= seconds;
            if (delayLeft > 0f)
                return;
            seconds = -delayLeft;
        }
        var from = cycleTime;
        var to = from + seconds;
        var included = firstStep;
        firstStep = false;
        while (to >= Duration)
        {
            EmitBetween(from, Duration, included, Duration - from);
            if (!Looping)
            {
                cycleTime = Duration;
                emitting = false;
                return;
            }
            to -= Duration;
            from = 0f;
            included = true;
            // A duration of nothing would never leave this loop.
            if (Duration <= 0f)
                break;
        }
        EmitBetween(from, to, included, to - from);
        cycleTime = to;
    }

    private void EmitBetween(float from, float to, bool fromIncluded, float seconds)
    {
        // By index: a foreach over the list's interface makes an enumerator, a frame for every
        // system still emitting.
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            for (var cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++)
            {
                var at = burst.Time + cycle * burst.Interval;
                if ((at > from || (fromIncluded && at == from)) && at <= to)
                    for (var i = 0; i < burst.Count; i++)
                        Spawn();
            }
        }
        rateCarry += Rate * MathF.Max(0f, seconds);
        var due = (int)rateCarry;
        rateCarry -= due;
        for (var i = 0; i < due; i++)
            Spawn();
    }

    private void Spawn()
    {
        if (buffer.Count >= MaxParticles)
            return;
        buffer.Reserve(Math.Min(MaxParticles, Math.Max(buffer.Count * 2, 16)));
        Shape.Emit(random, out var position, out var direction);
        var velocity = direction * Speed.Draw(random);
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        buffer.Add(
            position,
            velocity,
            StartColor.Draw(random),
            Size.Draw(random),
            StartRotation.Draw(random),
            Spin.Draw(random),
            Tiles.Count > 1 ? random.Range(0, Tiles.Count) : 0,
            MathF.Max(1e-4f, Lifetime.Draw(random))
        );
    }

    private void Finish()
    {
        IsPlaying = false;
        switch (StopAction)
        {
            case StopAction.Callback:
                Stopped?.Invoke(this);
                break;
            case StopAction.Disable:
                Owner.SetActive(false);
                break;
            case StopAction.Destroy:
                SceneObject.Destroy(Owner);
                break;
        }
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        if (withChildren && IsAttached)
            Owner.GetComponentsInChildren(family, includeInactive: true);
        else
            family.Add(this);
        return family;
    }
}
