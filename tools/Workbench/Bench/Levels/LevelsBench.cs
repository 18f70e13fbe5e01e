using System.Diagnostics;
using System.Numerics;
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Content.Enemies;
using Cordon.Content.Scenes;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Textures;
using Cordon.Engine.Tweens;
using Cordon.Workbench.Autoplay;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Bench.Levels;

/// <summary>What the process holds at the menu after a number of levels, printed as one JSON line.</summary>
public sealed record LevelsMemoryReport(
    string Scene,
    int Levels,
    long ManagedHeapBytes,
    long WorkingSetBytes,
    long PeakWorkingSetBytes,
    int SceneObjects,
    int ParkedClones,
    long ObjectsMade,
    long MeshesMade,
    long MaterialsMade,
    int Subscriptions,
    int Tweens,
    int WaitingRoutines,
    int Meshes,
    int Materials,
    int Textures,
    int CloneFrames,
    double SlowestCloneFrameMs,
    double LoadAverage
)
{
    /// <summary>Handlers by service type and event field, to name a growth; not printed.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyDictionary<string, int> SubscriptionsByEvent { get; init; } =
        new Dictionary<string, int>();

    /// <summary>Scene objects by name, to name what is added; not printed.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyDictionary<string, int> ObjectsByName { get; init; } =
        new Dictionary<string, int>();

    /// <summary>Live meshes, materials and textures by name, to name what is kept; not printed.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyDictionary<string, int> LiveByName { get; init; } =
        new Dictionary<string, int>();

    /// <summary>Parked clones by template, to name a pool that fills; not printed.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyDictionary<string, int> ParkedByTemplate { get; init; } =
        new Dictionary<string, int>();
}

/// <summary>The figures at the last mark set against those at the first, with the verdict.</summary>
public sealed record LevelsGrowthReport(
    string Scene,
    int From,
    int To,
    double ManagedHeapGrowth,
    double WorkingSetGrowth,
    int SceneObjectsGrowth,
    int ParkedClonesGrowth,
    int SubscriptionsGrowth,
    int TweensGrowth,
    int MeshesGrowth,
    int MaterialsGrowth,
    int TexturesGrowth,
    double AllowedGrowth,
    IReadOnlyList<string> GrownEvents,
    IReadOnlyList<string> GrownPools,
    IReadOnlyList<string> GrownObjects,
    IReadOnlyList<string> GrownLive,
    bool Passed
);

/// <summary>
/// Fifty levels played headless from a fresh profile by the bot, each fight cut short by felling
/// every zombie that stands up, and what the process holds at the menu after the fifth, the
/// twentieth, thirtieth, fortieth and fiftieth (the campaign has been through every place by
/// the thirtieth): the managed heap after a full collection, the working set, live objects, clones
/// parked in the pools, event subscriptions on the long-lived services, running tweens, and the
/// meshes, materials and textures still alive, which bound what the GPU can hold; and, between the
/// marks, the frames that had to make a zombie clone.
/// </summary>
public static class LevelsBench
{
    public const string Name = "levels";

    public const string Summary =
        "fifty levels played by the bot, fights cut short; heap, working set, objects, parked clones, subscriptions, tweens and live meshes, materials and textures at the menu after 5, 20, 30, 40 and 50, each against the last, and the slowest frame that had to make a zombie";

    public static readonly int[] Marks = [5, 20, 30, 40, 50];

    private const double AllowedGrowth = 0.10;

    /// <summary>Two hours of game time at 60 frames a second: far more than fifty short levels take.</summary>
    private const int MaxFrames = 60 * 60 * 120;

    public static IEnumerable<object> Measure(VerbContext context)
    {
        LiveCounts.Start();
        // Headless frames take no time: a zombie whose meshes are still being made would hold its
        // checkpoint up for minutes of game time.
        Task.WaitAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            Content.Npcs.CompanionTemplates.Meshes(),
            // The window paints every location's map at start: painted on first showing, as a
            // headless host does, a map first shown after the fifth level passed for growth.
            Task.Run(() =>
            {
                _ = LocationMapPictures.Street;
                _ = LocationMapPictures.Station;
                _ = LocationMapPictures.Dock;
            }),
        ]);
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                DataFolder = context.DataFolder,
                Seed = context.Seed,
                Assemblies = GameAssemblies.All,
            }
        );
        GameStart.Begin(host.Runtime, new GameStartOptions());
        var run = new AutoplayRun(null, all: true);
        var (bot, referee) = run.Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            context.Seed,
            // A line a level on the error stream, so a long run shows how far it is.
            context.Error
        );
        var feller = new Feller(host.Runtime);
        var cloneFrames = new CloneFrames(host.Runtime);
        host.Runtime.Hooks.Add(FramePhase.BeforeInput, feller.Step, order: int.MaxValue);

        var reports = new List<LevelsMemoryReport>();
        var mark = 0;
        host.RunUntil(
            () =>
            {
                if (referee.Stalled is not null || referee.Errors.Count > 0)
                    return true;
                if (referee.Won + referee.Lost >= Marks[mark] && AtMenu(host.Runtime))
                {
                    reports.Add(Snapshot(host.Runtime, Marks[mark], cloneFrames.Take()));
                    mark++;
                }
                return mark == Marks.Length;
            },
            MaxFrames
        );
        bot.Lift();
        foreach (var error in referee.Errors)
        {
            host.Logged.Expect(error);
            context.Error.WriteLine($"bench: {Name}: {error}");
        }
        if (referee.Stalled is { } stall)
            context.Error.WriteLine($"bench: {Name}: {stall}");
        foreach (var report in reports)
            yield return report;
        // Each mark against the last: growth that stops once every place has been visited is
        // content built on a place's first visit, not a leak.
        if (reports.Count == Marks.Length)
        {
            foreach (var report in reports.SkipLast(1))
                yield return Compare(report, reports[^1]);
        }
        else
            context.Error.WriteLine(
                $"bench: {Name}: {referee.Won + referee.Lost} levels played of {Marks[^1]}; last seen {referee.LastSeen}"
            );
    }

    public static bool Passed(object report) =>
        report switch
        {
            LevelsGrowthReport growth => growth.Passed,
            _ => true,
        };

    private static LevelsGrowthReport Compare(LevelsMemoryReport from, LevelsMemoryReport to)
    {
        var heap = Growth(from.ManagedHeapBytes, to.ManagedHeapBytes);
        var working = Growth(from.WorkingSetBytes, to.WorkingSetBytes);
        return new LevelsGrowthReport(
            Name + "-growth",
            from.Levels,
            to.Levels,
            Math.Round(heap, 4),
            Math.Round(working, 4),
            to.SceneObjects - from.SceneObjects,
            to.ParkedClones - from.ParkedClones,
            to.Subscriptions - from.Subscriptions,
            to.Tweens - from.Tweens,
            to.Meshes - from.Meshes,
            to.Materials - from.Materials,
            to.Textures - from.Textures,
            AllowedGrowth,
            [
                .. to
                    .SubscriptionsByEvent.Where(pair =>
                        pair.Value > from.SubscriptionsByEvent.GetValueOrDefault(pair.Key)
                    )
                    .Select(pair =>
                        $"{pair.Key} +{pair.Value - from.SubscriptionsByEvent.GetValueOrDefault(pair.Key)}"
                    ),
            ],
            [
                .. to
                    .ParkedByTemplate.Where(pair =>
                        pair.Value > from.ParkedByTemplate.GetValueOrDefault(pair.Key)
                    )
                    .Select(pair =>
                        $"{pair.Key} +{pair.Value - from.ParkedByTemplate.GetValueOrDefault(pair.Key)}"
                    ),
            ],
            Grown(from.ObjectsByName, to.ObjectsByName),
            Grown(from.LiveByName, to.LiveByName),
            // Live meshes and materials are told, not judged: at the menu they hold the next level's
            // kinds, made ahead, the held gun and a kind's shared eyes and materials from its first
            // meeting, so they rise and fall with which level is next. A level's meshes kept for
            // good would show in the heap, and by name in the growth.
            heap <= AllowedGrowth
                && working <= AllowedGrowth
                && to.SceneObjects <= from.SceneObjects
                && to.ParkedClones <= from.ParkedClones
                && to.Subscriptions <= from.Subscriptions
                && to.Tweens <= from.Tweens
                && to.Textures <= from.Textures
        );
    }

    private static List<string> Grown(
        IReadOnlyDictionary<string, int> from,
        IReadOnlyDictionary<string, int> to
    ) =>
        [
            .. to.Where(pair => pair.Value > from.GetValueOrDefault(pair.Key))
                .Select(pair => $"{pair.Key} +{pair.Value - from.GetValueOrDefault(pair.Key)}"),
        ];

    private static double Growth(long from, long to) => from <= 0 ? 0 : (to - from) / (double)from;

    /// <summary>At the menu with the last level unloaded and no run on.</summary>
    /// <remarks>
    /// The level's scene goes a few frames after it lets go of its segment: counted before then,
    /// a mark held whichever level was last played, and its size, as if the menu kept it.
    /// </remarks>
    private static bool AtMenu(Runtime runtime)
    {
        var scene = ContextRegistry.Of(runtime).ForScene(runtime.Scenes.Active);
        if (scene is null || !scene.IsInitialized)
            return false;
        return scene.TryResolve<IGameController>() is { IsGameActive: false }
            && scene.TryResolve<LevelsSegmentsController>()
                is { CurrentLevelSegment: null, IsUnloading: false };
    }

    private static LevelsMemoryReport Snapshot(
        Runtime runtime,
        int levels,
        (int Count, double SlowestMs) cloneFrames
    )
    {
        // Twice: finalizers queued by the first collection free more in the second.
        for (var i = 0; i < 2; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        using var process = Process.GetCurrentProcess();
        var byEvent = new Dictionary<string, int>();
        var byName = new Dictionary<string, int>();
        return new LevelsMemoryReport(
            Name,
            levels,
            GC.GetTotalMemory(forceFullCollection: false),
            process.WorkingSet64,
            process.PeakWorkingSet64,
            SceneObjects(runtime, byName),
            ObjectPools.Of(runtime).ParkedCount,
            MadeCounts.Objects,
            MadeCounts.Meshes,
            MadeCounts.Materials,
            Subscriptions(runtime, byEvent),
            TweenRunner.Of(runtime).ActiveCount,
            runtime.Routines.WaitingCount,
            LiveCounts.Meshes.Count,
            LiveCounts.Materials.Count,
            LiveCounts.Textures.Count,
            cloneFrames.Count,
            cloneFrames.SlowestMs,
            MachineLoad.OneMinute()
        )
        {
            SubscriptionsByEvent = byEvent,
            ParkedByTemplate = ParkedByTemplate(runtime),
            ObjectsByName = byName,
            LiveByName = LiveByName(),
        };
    }

    private static Dictionary<string, int> LiveByName()
    {
        var live = new Dictionary<string, int>();
        void Count(LiveSet set, string kind)
        {
            foreach (var item in set.Alive())
            {
                var name =
                    kind
                    + " "
                    + item switch
                    {
                        Mesh mesh => mesh.Name,
                        Material material => material.Name,
                        Texture texture => texture.Name,
                        _ => item.GetType().Name,
                    };
                live[name] = live.GetValueOrDefault(name) + 1;
            }
        }
        Count(LiveCounts.Meshes, "mesh");
        Count(LiveCounts.Materials, "material");
        Count(LiveCounts.Textures, "texture");
        return live;
    }

    private static Dictionary<string, int> ParkedByTemplate(Runtime runtime)
    {
        var parked = new Dictionary<string, int>();
        foreach (var pool in ObjectPools.Of(runtime).Pools)
            parked[pool.Template.Name] =
                parked.GetValueOrDefault(pool.Template.Name) + pool.DespawnedCount;
        return parked;
    }

    private static int SceneObjects(Runtime runtime, Dictionary<string, int> byName)
    {
        var count = 0;
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            count += CountTree(root.Transform, byName);
        return count;
    }

    private static int CountTree(Transform transform, Dictionary<string, int> byName)
    {
        var name = transform.Owner.Name;
        byName[name] = byName.GetValueOrDefault(name) + 1;
        var count = 1;
        foreach (var child in transform.Children)
            count += CountTree(child, byName);
        return count;
    }

    /// <summary>
    /// Handlers on the events of every service the project and the loaded scenes made: a
    /// subscription made in an initialize and never removed shows as a count that climbs.
    /// </summary>
    private static int Subscriptions(Runtime runtime, Dictionary<string, int> byEvent)
    {
        var registry = ContextRegistry.Of(runtime);
        var services = new List<object>();
        registry.Project?.CollectSingles(services);
        foreach (var scene in runtime.Scenes.Loaded)
            registry.ForScene(scene)?.CollectSingles(services);
        var count = 0;
        foreach (var service in services)
        {
            for (var type = service.GetType(); type is not null; type = type.BaseType)
            {
                foreach (
                    var field in type.GetFields(
                        System.Reflection.BindingFlags.Instance
                            | System.Reflection.BindingFlags.Public
                            | System.Reflection.BindingFlags.NonPublic
                            | System.Reflection.BindingFlags.DeclaredOnly
                    )
                )
                {
                    if (
                        typeof(Delegate).IsAssignableFrom(field.FieldType)
                        && field.GetValue(service) is Delegate handlers
                    )
                    {
                        var length = handlers.GetInvocationList().Length;
                        count += length;
                        var name = $"{type.Name}.{field.Name}";
                        byEvent[name] = byEvent.GetValueOrDefault(name) + length;
                    }
                }
            }
        }
        return count;
    }

    /// <summary>Fells every zombie that stands and fights, so a level is its walks and its menus.</summary>
    private sealed class Feller(Runtime runtime)
    {
        private readonly List<Dedidi> zombies = [];
        private readonly List<DedidiPart> parts = [];

        public void Step()
        {
            if (
                ContextRegistry.Of(runtime).ForScene(runtime.Scenes.Active)
                    is not { IsInitialized: true } scene
                || scene.TryResolve<DamageApplier>() is not { } applier
            )
                return;
            foreach (var loaded in runtime.Scenes.Loaded)
            foreach (var root in loaded.Roots)
            {
                zombies.Clear();
                root.GetComponentsInChildren(zombies);
                foreach (var zombie in zombies)
                {
                    if (!zombie.IsAlive)
                        continue;
                    parts.Clear();
                    zombie.Owner.GetComponentsInChildren(parts);
                    if (parts.Find(p => p.Type == EPartType.Chest) is { } chest)
                        FellingShot.Fell(applier, chest);
                }
            }
        }
    }
}
