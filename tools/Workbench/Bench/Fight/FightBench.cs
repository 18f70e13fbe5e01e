using System.Globalization;
using Cordon.Content.Modelling;
using Cordon.Desktop.Hosting;
using Cordon.Engine.Rendering;
using Cordon.Workbench.Shots;
using Cordon.Workbench.Shots.Fight;

namespace Cordon.Workbench.Bench.Fight;

/// <summary>
/// What the drawn fight measured, printed as one JSON line. The scene's making is given for what
/// it is, eight kinds, a boss among them, two blocks and the rifle, with no budget: the first
/// level makes far less, and its own making is judged by the generation bench.
/// </summary>
public sealed record FightBenchReport(
    string Scene,
    string Tier,
    int Width,
    int Height,
    int Frames,
    double FrameMsMedian,
    double FrameMsP95,
    double FrameMsWorst,
    double SimulationMsMedian,
    double CpuMsPerFrame,
    double DrawingThreadMsPerFrame,
    double LoadAverage,
    int Draws,
    int Triangles,
    double SceneMakingMs,
    double CachedSceneMakingMs,
    double FrameBudgetMs,
    int DrawBudget,
    bool Passed
);

/// <summary>
/// The first fight drawn in a window by the real renderer, the player holding the trigger down:
/// the frame and draw budgets a shipped game must keep on the build machine.
/// </summary>
public static class FightBench
{
    public const string Name = "fight";

    public const string Summary =
        "the street, 8 zombies and a firing rifle drawn at 1280x720; needs a display";

    private const double FrameBudget = 33.0;
    private const int DrawBudget = 150;

    // The kernel's clock ticks as the thread statistics count them, the same on every Linux.
    private const double TickMilliseconds = 10.0;

    /// <summary>
    /// The drawing thread's own processor time, in clock ticks, or 0 where the system does not say.
    /// A software rasteriser shades corners and sorts triangles on the thread that draws, so this
    /// is the part of a frame its pixel threads cannot share.
    /// </summary>
    private static long ThreadTicks()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        // Fields from the state on, after the name in brackets: user time is the 12th, system the 13th.
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture)
            + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    public static FightBenchReport Measure(
        QualityLevel quality,
        string tier,
        int frames,
        int warmup
    )
    {
        if (WindowHost.FindProblem() is { } noWindow)
            throw new InvalidOperationException(noWindow);
        var cache = new ModelCache(
            Path.Combine(Path.GetTempPath(), $"cordon-bench-{Environment.ProcessId}"),
            ModelCache.BuildIdentity()
        );
        var fight = FightScene.Generate(cache);
        var cached = FightScene.Generate(cache);
        Directory.Delete(cache.Folder, recursive: true);
        var (window, _) = FightStage.Open(fight, quality);
        using (window)
        {
            window.Step(warmup);
            ActorShot.Press(window.Runtime);
            // Processor time over the timed frames, the rasteriser's threads included: on a shared
            // machine wall time swings with everyone else's load, this much less.
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            var cpuBefore = process.TotalProcessorTime;
            var threadBefore = ThreadTicks();
            const int untimed = 5;
            var timed = window.Time(frames, untimed);
            process.Refresh();
            var cpuPerFrame =
                (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / (frames + untimed);
            var threadPerFrame =
                (ThreadTicks() - threadBefore) * TickMilliseconds / (frames + untimed);
            var passed = timed.MedianMilliseconds <= FrameBudget && timed.Draws <= DrawBudget;
            return new FightBenchReport(
                Name,
                tier,
                window.Width,
                window.Height,
                frames,
                Math.Round(timed.MedianMilliseconds, 2),
                Math.Round(timed.Percentile95Milliseconds, 2),
                Math.Round(timed.WorstMilliseconds, 2),
                Math.Round(timed.SimulationMedianMilliseconds, 2),
                Math.Round(cpuPerFrame, 2),
                Math.Round(threadPerFrame, 2),
                MachineLoad.OneMinute(),
                timed.Draws,
                timed.Triangles,
                Math.Round(fight.GenerationMilliseconds),
                Math.Round(cached.GenerationMilliseconds),
                FrameBudget,
                DrawBudget,
                passed
            );
        }
    }
}
