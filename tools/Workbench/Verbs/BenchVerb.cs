/*
 * Runs benches one after another and writes each report as a line of JSON. Run sorts the arguments
 * into ordinary scenes, which Measure times here, each in a headless host of its own, and the
 * benches that have their own classes and do their own measuring. Their order matters, since code
 * compiled by one bench is already warm for the next in the same process. Each report's result is
 * folded into one flag that becomes the exit code, so a failed report does not stop the benches
 * after it.
 */
using System.Diagnostics;
using System.Text.Json;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Tweens;
using Cordon.Workbench.Bench;
using Cordon.Workbench.Bench.Crowd;
using Cordon.Workbench.Bench.Fight;
using Cordon.Workbench.Bench.Generation;
using Cordon.Workbench.Bench.Levels;
using Cordon.Workbench.Bench.Rifle;
using Cordon.Workbench.Bench.Startup;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>
/// Times bench scenes in the headless host and prints a JSON line each. It fails when a scene that
/// must not allocate did, or when a run logged an unexpected error.
/// </summary>
public sealed class BenchVerb : IVerb
{
    /// <summary>
    /// Shared by the reports so that their keys follow one style: a property called Passed is
    /// written as "passed", and one called PerFrame would be "per_frame".
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    public string Name => "bench";

    public string Arguments => "[SCENE...]";

    public string Summary =>
        "times the named bench scenes ("
        + string.Join(", ", BenchScenes.All.Select(s => s.Name))
        + "; all when none is named) and "
        + FightBench.Name
        + ": "
        + FightBench.Summary
        + "; "
        + GenerationBench.Name
        + ": "
        + GenerationBench.Summary
        + "; "
        + RifleBench.Name
        + ": "
        + RifleBench.Summary
        + "; "
        + CrowdBench.Name
        + ": "
        + CrowdBench.Summary
        + "; "
        + StartupBench.Name
        + ": "
        + StartupBench.Summary
        + "; "
        + LevelsBench.Name
        + ": "
        + LevelsBench.Summary;

    public IReadOnlyList<VerbOption> Options { get; } =
    [
        new("frames", "N", "frames measured per scene (600 when left out)"),
        new("warmup", "N", "frames run before measuring (240 when left out)"),
    ];

    public int Run(VerbContext context)
    {
        // A probe launch does its own work and nothing else, so this comes before the options are
        // read or any bench is chosen.
        if (StartupBench.IsProbe)
        {
            StartupBench.Probe(context, Json);
            return VerbRunner.Passed;
        }
        // At least one frame is needed, because Measure divides the allocated bytes by this
        // number.
        var frames = context.IntOption("frames", 600, minimum: 1);
        var warmup = context.IntOption("warmup", 240);
        var drawn = context.Arguments.Contains(FightBench.Name);
        var generation = context.Arguments.Contains(GenerationBench.Name);
        var rifle = context.Arguments.Contains(RifleBench.Name);
        var crowd = context.Arguments.Contains(CrowdBench.Name);
        var startup = context.Arguments.Contains(StartupBench.Name);
        var levels = context.Arguments.Contains(LevelsBench.Name);
        // These names are no bench scenes, so they are taken out before Pick, which would reject
        // them as unknown. A new bench with its own class needs its name here as well as a flag
        // above and a branch below.
        string[] ofTheirOwn =
        [
            FightBench.Name,
            GenerationBench.Name,
            RifleBench.Name,
            CrowdBench.Name,
            StartupBench.Name,
            LevelsBench.Name,
        ];
        var named = context.Arguments.Where(name => !ofTheirOwn.Contains(name)).ToList();
        // No argument means all the ordinary scenes and none of the separate benches, whose flags
        // are then false. If only separate benches are named, the list is empty and no scene is
        // timed.
        var scenes =
            context.Arguments.Count == 0 ? BenchScenes.All
            : named.Count == 0 ? []
            : Pick(named);
        var passed = true;
        // Each launch is a process of its own, so nothing this one has compiled helps it.
        if (startup)
            foreach (var report in StartupBench.Measure(context, Json))
            {
                context.Out.WriteLine(JsonSerializer.Serialize(report, Json));
                passed &= report.Passed;
            }
        // First, while nothing else has warmed the compiler: the figure a first launch sees.
        if (generation)
            foreach (var report in GenerationBench.Measure())
            {
                context.Out.WriteLine(JsonSerializer.Serialize(report, Json));
                passed &= report.Passed;
            }
        foreach (var scene in scenes)
        {
            var report = Measure(scene, context, frames, warmup);
            context.Out.WriteLine(JsonSerializer.Serialize(report, Json));
            passed &= report.Passed;
        }
        // Before the rifle: its first frames are timed in a fresh process, with a cold compiler.
        if (crowd)
            foreach (var report in CrowdBench.Measure(context))
            {
                // Passing the runtime type makes the serializer write the properties of the
                // concrete report, whatever type the sequence declares for its elements.
                context.Out.WriteLine(JsonSerializer.Serialize(report, report.GetType(), Json));
                passed &= report switch
                {
                    CrowdBenchReport r => r.Passed,
                    FirstFramesReport r => r.Passed,
                    _ => true,
                };
            }
        if (levels)
            foreach (var report in LevelsBench.Measure(context))
            {
                context.Out.WriteLine(JsonSerializer.Serialize(report, report.GetType(), Json));
                passed &= LevelsBench.Passed(report);
            }
        if (rifle)
        {
            var report = RifleBench.Measure(context);
            context.Out.WriteLine(JsonSerializer.Serialize(report, Json));
            passed &= report.Passed;
        }
        if (drawn)
        {
            // A tier that is neither low nor medium is drawn at high quality.
            var quality = context.Tier switch
            {
                DeviceTier.Low => QualityLevel.LOW,
                DeviceTier.Medium => QualityLevel.MEDIUM,
                _ => QualityLevel.HIGH,
            };
            // Fewer frames than the headless scenes: a software-drawn frame costs tens of milliseconds.
            var report = FightBench.Measure(
                quality,
                context.Tier.ToString().ToUpperInvariant(),
                context.IntOption("frames", 300, minimum: 1),
                context.IntOption("warmup", 60)
            );
            context.Out.WriteLine(JsonSerializer.Serialize(report, Json));
            passed &= report.Passed;
        }
        return passed ? VerbRunner.Passed : VerbRunner.Failed;
    }

    /// <summary>
    /// The list is built in full before any bench starts, so a misspelt name ends the run at once
    /// instead of after minutes of timing. A name given twice is measured twice.
    /// </summary>
    private static List<BenchScene> Pick(IReadOnlyList<string> names) =>
        [
            .. names.Select(name =>
                BenchScenes.Find(name)
                ?? throw new UsageException(
                    $"No bench scene is named '{name}'; there are: "
                        + string.Join(", ", BenchScenes.All.Select(s => s.Name))
                )
            ),
        ];

    /// <summary>
    /// Times one scene in a fresh host, so objects, routines and tweens of an earlier scene are not
    /// in its runtime. Only allocation decides whether the scene passes; the timings are reported
    /// and never judged.
    /// </summary>
    private static BenchReport Measure(
        BenchScene scene,
        VerbContext context,
        int frames,
        int warmup
    )
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Seed = context.Seed,
                DataFolder = context.DataFolder,
                Assemblies = GameAssemblies.All,
            }
        );
        host.Runtime.Scenes.Register(new SceneDefinition(scene.Name, 0, scene.Build));
        host.Runtime.Scenes.Open(0);
        // Made before the first frame runs, as the loop below reads its DrawTicks after every
        // frame to split the time.
        var clock = new PhaseClock(host.Runtime);
        host.RunFrames(warmup);
        // Garbage left by loading and warm-up is cleared here, so that collecting it does not fall
        // into the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var frameTimes = new FrameTimings(frames);
        var simulationTimes = new FrameTimings(frames);
        var drawingTimes = new FrameTimings(frames);
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            // The counter covers this thread alone, so what other threads allocate is not seen.
            // Both readings sit tightly around RunFrames, which keeps the bookkeeping of the
            // timings out of the sum.
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = PhaseClock.Now();
            host.RunFrames(1);
            var ticks = PhaseClock.Now() - started;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            frameTimes.Add(PhaseClock.Milliseconds(ticks));
            drawingTimes.Add(PhaseClock.Milliseconds(clock.DrawTicks));
            // What is not drawing counts as simulation: a 5 ms frame with 2 ms of drawing gives 3
            // ms. Medians and percentiles are taken from each series separately, so the two parts
            // need not add up to the frame's figure.
            simulationTimes.Add(PhaseClock.Milliseconds(ticks - clock.DrawTicks));
        }

        // Whole-number division: 100 bytes over 600 frames is reported as 0 per frame. The check
        // below therefore uses the total, and such a scene still fails if it must not allocate.
        var perFrame = allocated / frames;
        if (scene.AllocationFree && allocated > 0)
            context.Error.WriteLine(
                $"bench: {scene.Name} allocated {allocated} bytes over {frames} frames; it must allocate nothing"
            );
        using var process = Process.GetCurrentProcess();
        // The object, update, routine and tween counts are read here, after the last frame, and
        // are not averages. Peak memory belongs to the whole process, so it includes whatever ran
        // before this scene.
        return new BenchReport(
            scene.Name,
            context.Tier.ToString().ToUpperInvariant(),
            context.Seed,
            frames,
            CountObjects(host.Runtime.Scenes.Active),
            host.Runtime.Lifecycle.Updates.LiveCount
                + host.Runtime.Lifecycle.FixedUpdates.LiveCount
                + host.Runtime.Lifecycle.LateUpdates.LiveCount,
            host.Runtime.Routines.WaitingCount,
            TweenRunner.Of(host.Runtime).ActiveCount,
            Round(frameTimes.Median),
            Round(frameTimes.Percentile99),
            Round(simulationTimes.Median),
            Round(simulationTimes.Percentile99),
            Round(drawingTimes.Median),
            Round(drawingTimes.Percentile99),
            perFrame,
            // Headless: nothing draws, so no draw calls and no triangles.
            Draws: 0,
            Triangles: 0,
            process.PeakWorkingSet64,
            Passed: !(scene.AllocationFree && allocated > 0)
        );
    }

    /// <summary>
    /// Adds up the trees under the scene's roots; a scene without roots gives 0.
    /// </summary>
    private static int CountObjects(Scene scene)
    {
        var count = 0;
        foreach (var root in scene.Roots)
            count += CountTree(root.Transform);
        return count;
    }

    /// <summary>
    /// Counts the transform itself and everything below it. A leaf gives 1; a root with two
    /// children, one of which has a child of its own, gives 4.
    /// </summary>
    private static int CountTree(Cordon.Engine.Objects.Transform transform)
    {
        var count = 1;
        foreach (var child in transform.Children)
            count += CountTree(child);
        return count;
    }

    /// <summary>
    /// Four decimals of a millisecond, or a tenth of a microsecond: 1.23456 becomes 1.2346.
    /// </summary>
    private static double Round(double milliseconds) => Math.Round(milliseconds, 4);
}
