using System.Numerics;
using _project.Enemies;
using _project.Game;
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Weapons;
using Cordon.Content.Enemies;
using Cordon.Content.Scenes;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Workbench.Launch;
using Cordon.Workbench.Play;

namespace Cordon.Workbench.Bench.Rifle;

/// <summary>What the rifle's sustained fire cost, printed as one JSON line.</summary>
public sealed record RifleBenchReport(
    string Scene,
    int Frames,
    int Shots,
    long BytesPerFrameAiming,
    long BytesPerFrameFiring,
    long BytesPerShot,
    bool Passed
);

/// <summary>
/// The first street run whole, headless, with the rifle in hand: ten seconds aimed at its zombies
/// with the finger up, then ten seconds held down. The firing path must add no allocation to
/// what the rest of the level allocates meanwhile.
/// </summary>
public static class RifleBench
{
    public const string Name = "rifle";

    public const string Summary =
        "the first street, the rifle held down for 10 s at its zombies; bytes a frame, aiming and firing";

    private const int Frames = 600;

    /// <summary>Real time for the level and its meshes, made on worker threads, to arrive.</summary>
    private const double PatienceMs = 5 * 60 * 1000;

    public static RifleBenchReport Measure(VerbContext context)
    {
        // A headless frame takes no time: zombies still meshed on worker threads would leave the
        // street empty for many game minutes.
        Task.WaitAll([.. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id))]);
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = context.DataFolder,
                Seed = context.Seed,
                Assemblies = GameAssemblies.All,
            }
        );
        GameStart.Begin(host.Runtime, new GameStartOptions { ConsentScreens = false });
        var actor = WaitForGun(host, EWeaponId.AKM);
        var gun = (Weapon)actor.Gun!;
        var shots = 0;
        gun.Launcher.Launched += (_, _, _) => shots++;

        var rotating = actor
            .Owner.GetComponent<ObjectContext>()!
            .Container.Resolve<ActorRotating>();
        var camera = actor.ActorCamera.Transform;
        var zombies = new List<Dedidi>();
        var input = InputState.Of(host.Runtime);
        var middle = new Vector2(960f, 540f);
        var held = false;
        long Run(bool firing)
        {
            long bytes = 0;
            for (var i = 0; i < Frames; i++)
            {
                Aim(host, zombies, rotating, camera);
                // A reload ends a held burst; the finger lifts and goes down again, as a player's.
                if (firing && (!held || (gun.CanShoot && !gun.Emitter.IsShooting)))
                {
                    if (held)
                        input.PointerUp(0, middle);
                    input.PointerDown(0, middle);
                    held = true;
                }
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrames(1);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return bytes / Frames;
        }

        Run(firing: true);
        input.PointerUp(0, middle);
        held = false;
        GC.Collect();
        var aiming = Run(firing: false);
        shots = 0;
        var firing = Run(firing: true);
        input.PointerUp(0, middle);
        var extra = Math.Max(0, firing - aiming);
        return new RifleBenchReport(
            Name,
            Frames,
            shots,
            aiming,
            firing,
            shots == 0 ? 0 : extra * Frames / shots,
            Passed: shots > 0 && extra == 0
        );
    }

    internal static ArmsActor WaitForGun(HeadlessHost host, EWeaponId id)
    {
        var started = PhaseClock.Now();
        var chosen = false;
        while (PhaseClock.Milliseconds(PhaseClock.Now() - started) < PatienceMs && host.IsRunning)
        {
            host.RunFrames(1);
            var scene = host.Runtime.Scenes.Active;
            if (ContextRegistry.Of(host.Runtime).ForScene(scene) is not { } container)
                continue;
            if (container.TryResolve<PlayerSpawner>()?.Actor is not { Gun: Weapon gun } actor)
                continue;
            if (!container.Resolve<GameController>().IsGameActive)
                continue;
            if (gun.Config.GunId == id && gun.CanShoot)
                return actor;
            if (!chosen)
                ChosenGun.MakeCurrent(container, id);
            chosen = true;
        }
        throw new InvalidOperationException($"bench: no {id} reached the player's hands");
    }

    /// <summary>The aim laid on the nearest zombie up, as a scripted turn lays it.</summary>
    internal static void Aim(
        HeadlessHost host,
        List<Dedidi> zombies,
        ActorRotating rotating,
        Transform camera
    )
    {
        Dedidi? nearest = null;
        var best = float.MaxValue;
        foreach (var scene in host.Runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
        {
            zombies.Clear();
            root.GetComponentsInChildren(zombies);
            foreach (var zombie in zombies)
            {
                var distance = Vector3.DistanceSquared(zombie.Transform.Position, camera.Position);
                if (zombie.IsActive && zombie.IsAlive && distance < best)
                    (nearest, best) = (zombie, distance);
            }
        }
        if (nearest is not null)
            rotating.Rotate(
                Rotation.LookRotation(
                    nearest.Transform.Position + new Vector3(0f, 1.2f, 0f) - camera.Position
                )
            );
    }
}
