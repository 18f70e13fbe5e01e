using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Particles;

/// <summary>
/// Steps every enabled particle system and trail once a frame, after the animators and late
/// updates have placed their emitters, and lists them and the halos for the renderer.
/// </summary>
public sealed class ParticleWorld
{
    private readonly Runtime runtime;
    private readonly CallbackList<ParticleSystem> systems = new();
    private readonly CallbackList<Trail> trails = new();
    private readonly CallbackList<Halo> halos = new();

    private ParticleWorld(Runtime runtime)
    {
        this.runtime = runtime;
        // Their own dice, so switching effects off leaves the game's draws as they were.
        Random = new RandomSource(runtime.Options.Seed ^ 0x9A27_1C1E_5EED_0001UL);
        runtime.Hooks.Add(FramePhase.LateUpdate, Step, order: 100);
    }

    public static ParticleWorld Of(Runtime runtime) => runtime.System(r => new ParticleWorld(r));

    /// <summary>The enabled systems; entries may be null while a step runs.</summary>
    public CallbackList<ParticleSystem> Systems => systems;

    public CallbackList<Trail> Trails => trails;

    public CallbackList<Halo> Halos => halos;

    internal RandomSource Random { get; }

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    internal void Add(Trail trail) => trails.Add(trail);

    internal void Remove(Trail trail) => trails.Remove(trail);

    internal void Add(Halo halo) => halos.Add(halo);

    internal void Remove(Halo halo) => halos.Remove(halo);

    private void Step()
    {
        var time = runtime.Time;
        systems.BeginWalk();
        try
        {
            for (var i = 0; i < systems.Count; i++)
            {
                if (systems[i] is not { } system)
                    continue;
                try
                {
                    system.Simulate(
                        system.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime
                    );
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"the particles on '{system.Name}'");
                }
            }
        }
        finally
        {
            systems.EndWalk();
        }
        trails.BeginWalk();
        try
        {
            for (var i = 0; i < trails.Count; i++)
                trails[i]?.Simulate(time.DeltaTime);
        }
        finally
        {
            trails.EndWalk();
        }
    }
}
