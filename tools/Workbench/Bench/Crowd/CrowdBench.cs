using System.Numerics;
using System.Runtime;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Weapons;
using Cordon.Content.Destructibles;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;
using Cordon.Content.Scenes;
using Cordon.Content.Sounds;
using Cordon.Content.Startup;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Workbench.Bench.Rifle;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Bench.Crowd;

/// <summary>What one crowd cost the simulation, printed as one JSON line.</summary>
public sealed record CrowdBenchReport(
    string Scene,
    int Zombies,
    int Ragdolls,
    int Frames,
    int Shots,
    double SimulationMsMedian,
    double SimulationMsP99,
    long BytesPerFrame,
    long BytesPerFrameMedian,
    int FullCollections,
    int Collections,
    double CollectionPauseMs,
    double LoadAverage,
    double MedianBudgetMs,
    double P99BudgetMs,
    long BytesBudget,
    bool Passed
);

/// <summary>
/// The frames that first pay for something, each the worst simulation frame of its stretch, with
/// the methods the main thread compiled in each stretch's timed frames and the collections in all
/// of them: counts that a loaded machine leaves as they are, where the times swing.
/// </summary>
public sealed record FirstFramesReport(
    string Scene,
    double LevelLoadMs,
    double FirstShotMs,
    double FirstKillMs,
    double FirstExplosionMs,
    long LevelLoadCompiled,
    long FirstShotCompiled,
    long FirstKillCompiled,
    long FirstExplosionCompiled,
    int Collections,
    double WarmUpMs,
    int WarmUpMethods,
    double LoadAverage,
    double BudgetMs,
    bool Passed
);

/// <summary>
/// The first street, built as the window builds it, run headless with the rifle held down at a
/// crowd kept at a set size, with a set number of the dead lying as ragdolls: the simulation's
/// cost a frame, its bytes and its full collections, for 30, 60 and 120 zombies. The first of
/// them, in a fresh process, also times the frames that first load the level, fire, kill and
/// blow up.
/// </summary>
public static class CrowdBench
{
    public const string Name = "crowd";

    public const string Summary =
        "the first street with 30, 60 and 120 zombies and 10 ragdolls under full-auto fire, and the first shot, kill, explosion and level load";

    public const int Ragdolls = 10;
    public static readonly int[] Sizes = [30, 60, 120];

    private const int Frames = 600;
    private const int Warmup = 1200;
    private const double MedianBudget = 2.0;
    private const double P99Budget = 5.0;
    private const long BytesBudget = 2048;
    private const double FirstFrameBudget = 16.0;

    /// <summary>
    /// At most this many new zombies a frame: one, as a wave's spawner brings its batch in. The
    /// game never replaces its dead, so a blast's score of deaths is not made good in a few frames.
    /// </summary>
    private const int SpawnsPerFrame = 1;

    /// <summary>The rows in front of the player: ten abreast, eight deep.</summary>
    private const int RowPlaces = 80;

    /// <summary>How far above and below the player's feet a place's ground may lie.</summary>
    private const float GroundProbe = 1.5f;

    /// <summary>A standing body's room over its ground: a ball at its waist, clear of the ground.</summary>
    private const float WaistHeight = 1f;

    private const float WaistRadius = 0.4f;

    private static readonly LayerMask Ground = LayerMask.Of(SegmentBlock.SceneryLayerIndex);

    public static IEnumerable<object> Measure(VerbContext context)
    {
        Task.WaitAll([.. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id))]);
        var first = true;
        foreach (var size in Sizes)
        {
            using var host = new HeadlessHost(
                new HeadlessHostOptions
                {
                    DataFolder = Path.Combine(context.DataFolder, $"crowd-{size}"),
                    Seed = context.Seed,
                    Assemblies = GameAssemblies.All,
                }
            );
            var crowd = new Crowd(host, size);
            // A player takes seconds to reach the first level, the warm-ups' time to end: the
            // compiling one, and the sounds the window makes behind its loading screen, which a
            // headless start would otherwise make on workers all through the level's load, and
            // the heap closed up after them as the window's warm-up leaves it. Headless frames
            // take next to none, so the bench gives them that time.
            var warmUp = 0.0;
            if (first)
            {
                var began = PhaseClock.Now();
                // Asked for from the pool: asked for here, their renders would come back to this
                // thread's frames, which the wait holds still.
                Task.WaitAll(
                    CodeWarmUp.Start(),
                    Task.Run(MusicLibrary.Get),
                    Task.Run(WorldSoundLibrary.Get),
                    Task.Run(GunSoundLibrary.Get),
                    Task.Run(ZombieSoundLibrary.Get)
                );
                ContentWarmUp.LeaveNoLeftovers();
                warmUp = PhaseClock.Milliseconds(PhaseClock.Now() - began);
            }
            crowd.Start();
            if (first)
                yield return crowd.FirstFrames(warmUp);
            first = false;
            yield return crowd.Fight();
        }
    }

    /// <summary>One host's street, its crowd and the finger on the trigger.</summary>
    private sealed class Crowd(HeadlessHost host, int size)
    {
        private readonly List<Dedidi> zombies = [];
        private readonly Collider[] inTheWay = new Collider[1];
        private readonly Vector2 middle = new(960f, 540f);
        private Container scene = null!;
        private ArmsActor actor = null!;
        private Weapon gun = null!;
        private ActorRotating rotating = null!;
        private bool held;
        private int shots;

        // What the timed frames compiled on this thread and collected, all of them so far.
        private long compiled;
        private int collections;
        private (double Ms, long Compiled, int Collections) levelLoad;

        // Clones asked for whose zombie has not come yet: a zombie made from a reference arrives
        // a frame later, and counts as one of the crowd meanwhile.
        private int coming;

        // The next of the rows' places to try.
        private int next;

        /// <summary>Starts the game and brings the rifle in, noting what the level's load paid.</summary>
        public void Start()
        {
            GameStart.Begin(host.Runtime, new GameStartOptions { ConsentScreens = false });
            var worst = 0.0;
            var from = (Compiled: 0L, Collections: 0);
            var loading = false;
            var loaded = false;
            while (!loaded && host.IsRunning)
            {
                var ms = Timed(() => host.RunFrames(1));
                if (loading)
                    worst = Math.Max(worst, ms);
                if (
                    ContextRegistry.Of(host.Runtime).ForScene(host.Runtime.Scenes.Active)
                        is not { } container
                    || container.TryResolve<ILevelLoadEvents>() is not { } levels
                )
                    continue;
                if (!loading)
                {
                    levels.LevelLoaded += () => loaded = true;
                    from = (compiled, collections);
                }
                loading = true;
            }
            // The level's own load and the frames that bring it to life.
            for (var i = 0; i < 10; i++)
                worst = Math.Max(worst, Timed(() => host.RunFrames(1)));
            actor = RifleBench.WaitForGun(host, EWeaponId.AKM);
            gun = (Weapon)actor.Gun!;
            gun.Launcher.Launched += (_, _, _) => shots++;
            scene = ContextRegistry.Of(host.Runtime).ForScene(host.Runtime.Scenes.Active)!;
            levelLoad = (worst, compiled - from.Compiled, collections - from.Collections);
            StandTheStreet();
            rotating = actor
                .Owner.GetComponent<ObjectContext>()!
                .Container.Resolve<ActorRotating>();
        }

        /// <summary>
        /// Builds the street the level stands on, as the window does. The headless host never makes
        /// its blocks, and with no ground, walls or props under the crowd the dead fell for ever,
        /// where in the game they land, lie touching the street and pile against its props.
        /// </summary>
        private void StandTheStreet()
        {
            var sceneries = host
                .Runtime.Scenes.Active.Roots.SelectMany(root =>
                    root.GetComponentsInChildren<BlockScenery>()
                )
                .ToList();
            foreach (var scenery in sceneries)
            {
                var street = SegmentBlock.Build(scenery.Block.Model.Result);
                street.Transform.SetParent(scenery.Transform, worldPositionStays: false);
            }
            host.RunFrames(1);
        }

        /// <summary>
        /// Each first alone: the crowd stands whole before the first shot, and none of it is felled
        /// to keep the ragdolls' count, so the first kill's frames pay for one death, not ten.
        /// </summary>
        public FirstFramesReport FirstFrames(double warmUp)
        {
            for (var i = 0; i < 2 * size && zombies.Count(z => z.IsAlive) < size; i++)
                Step(firing: false, timed: false, fell: false);
            var startedCollections = collections - levelLoad.Collections;
            var mark = compiled;
            var firstShot = 0.0;
            var before = shots;
            for (var i = 0; i < 120 && shots == before; i++)
                firstShot = Math.Max(firstShot, Step(firing: true, timed: true, fell: false).Ms);
            firstShot = Math.Max(firstShot, Step(firing: true, timed: true, fell: false).Ms);
            for (var i = 0; i < 3; i++)
                Step(firing: false, timed: false, fell: false);
            var firstShotCompiled = compiled - mark;

            mark = compiled;
            var firstKill = 0.0;
            var victim = zombies.FirstOrDefault(z => z.IsAlive);
            if (victim is not null && Parts(victim).FirstOrDefault() is { } part)
            {
                firstKill = Timed(() => Kill(part));
                for (var i = 0; i < 3; i++)
                    firstKill = Math.Max(
                        firstKill,
                        Step(firing: false, timed: true, fell: false).Ms
                    );
            }

            var firstKillCompiled = compiled - mark;

            mark = compiled;
            var firstExplosion = 0.0;
            if (scene.TryResolve<ExplosionsSystem>() is { } explosions)
            {
                var at =
                    zombies.FirstOrDefault(z => z.IsAlive)?.Position ?? actor.Transform.Position;
                // A shot decides the blast inside a frame, and a near barrel's first hits land at
                // that frame's end: the call and the frame after it count as one.
                firstExplosion =
                    Timed(() => explosions.Explode(0, Time.TimeSinceStart, PropBlasts.Barrel, at))
                    + Step(firing: false, timed: true, fell: false).Ms;
                // Every frame until the last of its hits and sprays is out, and three after.
                var applier = scene.Resolve<DamageApplier>();
                var effects = scene.TryResolve<FXManager>();
                for (
                    var i = 0;
                    i < 60 && (applier.IsHoldingBack || effects?.WaitingHitEffects > 0);
                    i++
                )
                    firstExplosion = Math.Max(
                        firstExplosion,
                        Step(firing: false, timed: true, fell: false).Ms
                    );
                for (var i = 0; i < 3; i++)
                    firstExplosion = Math.Max(
                        firstExplosion,
                        Step(firing: false, timed: true, fell: false).Ms
                    );
            }
            var worst = new[] { levelLoad.Ms, firstShot, firstKill, firstExplosion }.Max();
            return new FirstFramesReport(
                "first-frames",
                Math.Round(levelLoad.Ms, 2),
                Math.Round(firstShot, 2),
                Math.Round(firstKill, 2),
                Math.Round(firstExplosion, 2),
                levelLoad.Compiled,
                firstShotCompiled,
                firstKillCompiled,
                compiled - mark,
                collections - startedCollections,
                Math.Round(warmUp),
                CodeWarmUp.Compiled,
                MachineLoad.OneMinute(),
                FirstFrameBudget,
                worst <= FirstFrameBudget
            );
        }

        public CrowdBenchReport Fight()
        {
            for (var i = 0; i < Warmup; i++)
                Step(firing: true, timed: false);
            // Measured from a full magazine: the 600 frames hold a magazine and a half with a reload
            // between, so where the warm-up left the magazine decided how many of them fired (36
            // shots or 55), and one frame's drift anywhere before them moved it.
            for (var i = 0; i < Warmup && !gun.IsReloading; i++)
                Step(firing: true, timed: false);
            for (var i = 0; i < Warmup && gun.IsReloading; i++)
                Step(firing: true, timed: false);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var times = new FrameTimings(Frames);
            var bytes = new List<double>(Frames);
            long allocated = 0;
            shots = 0;
            var collections = GC.CollectionCount(2);
            // Every collection counts, a worker's too: a model built beside the fight stops this
            // thread as surely as the fight's own garbage does.
            var anyCollections = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            for (var i = 0; i < Frames; i++)
            {
                var (ms, frameBytes) = Step(firing: true, timed: true);
                times.Add(ms);
                bytes.Add(frameBytes);
                allocated += frameBytes;
            }
            collections = GC.CollectionCount(2) - collections;
            anyCollections = GC.CollectionCount(0) - anyCollections;
            var pauseMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            input.PointerUp(0, middle);
            var perFrame = allocated / Frames;
            var median = times.Median;
            var p99 = times.Percentile99;
            bytes.Sort();
            var bytesMedian = (long)bytes[bytes.Count / 2];
            return new CrowdBenchReport(
                Name,
                size,
                Ragdolls,
                Frames,
                shots,
                Math.Round(median, 2),
                Math.Round(p99, 2),
                perFrame,
                bytesMedian,
                collections,
                anyCollections,
                Math.Round(pauseMs, 1),
                MachineLoad.OneMinute(),
                MedianBudget,
                P99Budget,
                BytesBudget,
                shots > 0
                    && median <= MedianBudget
                    && p99 <= P99Budget
                    && perFrame <= BytesBudget
                    && collections == 0
            );
        }

        private InputState input => InputState.Of(host.Runtime);

        /// <summary>One frame with the crowd kept up, aimed and (when firing) the trigger held.</summary>
        private (double Ms, long Bytes) Step(bool firing, bool timed, bool fell = true)
        {
            Keep(fell);
            AimAtCrowd();
            // A reload ends a held burst; the finger lifts and goes down again, as a player's.
            if (firing && (!held || (gun.CanShoot && !gun.Emitter.IsShooting)))
            {
                if (held)
                    input.PointerUp(0, middle);
                input.PointerDown(0, middle);
                held = true;
            }
            if (!firing && held)
            {
                input.PointerUp(0, middle);
                held = false;
            }
            if (!timed)
            {
                host.RunFrames(1);
                return (0, 0);
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            var ms = Timed(() => host.RunFrames(1));
            return (ms, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        /// <summary>
        /// The aim laid on the nearest of the crowd, never on the level's own zombies: killing those
        /// clears the checkpoints and wins the level, which stands every zombie down, and the crowd
        /// then tops itself up from new clones for the rest of the run.
        /// </summary>
        private void AimAtCrowd()
        {
            var camera = actor.ActorCamera.Transform;
            Dedidi? nearest = null;
            var best = float.MaxValue;
            foreach (var zombie in zombies)
            {
                var distance = Vector3.DistanceSquared(zombie.Transform.Position, camera.Position);
                if (zombie.IsAlive && distance < best)
                    (nearest, best) = (zombie, distance);
            }
            if (nearest is not null)
                rotating.Rotate(
                    Rotation.LookRotation(
                        nearest.Transform.Position + new Vector3(0f, 1.2f, 0f) - camera.Position
                    )
                );
        }

        /// <summary>
        /// Keeps the crowd at its size and, when it may fell them, the dead lying at
        /// <see cref="Ragdolls"/>: the living are topped up in front of the player, and the nearest
        /// living fall when too few lie.
        /// </summary>
        private void Keep(bool fell)
        {
            zombies.RemoveAll(z => !z.IsAlive() || !z.Owner.ActiveInHierarchy);
            var alive = coming;
            var lying = 0;
            foreach (var zombie in zombies)
            {
                if (zombie.IsAlive)
                    alive++;
                else if (zombie.IsActive)
                    lying++;
            }
            for (var i = 0; fell && i < Ragdolls - lying && alive > 0; i++)
            {
                var victim = zombies.FirstOrDefault(z => z.IsAlive);
                if (victim is null || Parts(victim).FirstOrDefault() is not { } part)
                    break;
                Kill(part);
                alive--;
            }
            var factory = scene.Resolve<DedidiFactory>();
            var config = ZombieCatalogue.Walkers.Dedidis[0].Config;
            var camera = actor.ActorCamera.Transform;
            var forward = Vector3.Normalize(camera.Forward with { Y = 0f });
            var side = Vector3.Cross(Vector3.UnitY, forward);
            var feet = actor.Transform.Position;
            for (var i = 0; i < SpawnsPerFrame && alive < size; i++, alive++)
            {
                if (Spot(feet, forward, side) is not { } at)
                    break;
                factory.InstantiateFromConfig(
                    config,
                    at,
                    Rotation.LookRotation(-forward),
                    spawned =>
                    {
                        coming--;
                        spawned.SetActive(true);
                        zombies.Add(spawned);
                    }
                );
                coming++;
            }
        }

        /// <summary>
        /// The next place in the rows in front of the player that stands on the street, in the
        /// open. The rows run wide of the road here and there, past the ground's edge, where a
        /// body would fall for ever, and into the buildings' blocks, where a ray cast from inside
        /// one finds only the road below and the dead lay wedged between the block's foot and the
        /// road, awake to the end; the game never spawns a zombie in either. Places
        /// are taken in turn from <see cref="next"/>, so a crowd topped up frame after frame spreads
        /// over the rows rather than piling on the first.
        /// </summary>
        private Vector3? Spot(Vector3 feet, Vector3 forward, Vector3 side)
        {
            for (var tried = 0; tried < RowPlaces; tried++)
            {
                var slot = next++ % RowPlaces;
                var at =
                    feet + forward * (10f + slot / 10 * 2.5f) + side * ((slot % 10 - 4.5f) * 1.4f);
                if (
                    Physics.Raycast(
                        at + Vector3.UnitY * GroundProbe,
                        -Vector3.UnitY,
                        out var ground,
                        GroundProbe * 2f,
                        Ground
                    )
                    && MathF.Abs(ground.Point.Y - at.Y) < GroundProbe
                    && Physics.OverlapSphere(
                        ground.Point + Vector3.UnitY * WaistHeight,
                        WaistRadius,
                        inTheWay,
                        Ground
                    ) == 0
                )
                    return ground.Point;
            }
            return null;
        }

        private static IEnumerable<DedidiPart> Parts(Dedidi zombie) =>
            zombie
                .Owner.GetComponentsInChildren<DedidiPart>(true)
                .Where(p => p.Type == EPartType.Chest);

        private void Kill(DedidiPart part) =>
            FellingShot.Fell(scene.Resolve<DamageApplier>(), part);

        private double Timed(Action step)
        {
            var methods = JitInfo.GetCompiledMethodCount(currentThread: true);
            var collected = GC.CollectionCount(0);
            var started = PhaseClock.Now();
            step();
            var ms = PhaseClock.Milliseconds(PhaseClock.Now() - started);
            compiled += JitInfo.GetCompiledMethodCount(currentThread: true) - methods;
            collections += GC.CollectionCount(0) - collected;
            return ms;
        }
    }
}
