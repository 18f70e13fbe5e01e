using System.Diagnostics;
using System.Text.Json;
using Cordon.Desktop.Hosting;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Bench.Startup;

/// <summary>
/// Launches the game in a window as fresh processes, so the runtime and the compiler are as cold
/// as a player's: first on a new profile with an empty model cache (the first screen is the
/// privacy question), then on a profile that has played the first level, with the cache that
/// first launch left (the first screen is the menu, and its start button is timed to play).
/// </summary>
public static class StartupBench
{
    public const string Name = "startup";

    public const string Summary =
        "launches the game twice in a window, new and returning: process start to the first screen that takes input, and start button to play; needs a display";

    /// <summary>Set in a child's environment: the bench in that process runs one launch and quits.</summary>
    public const string ProbeVariable = "CORDON_STARTUP_PROBE";

    private const double FirstInputBudget = 3000.0;
    private const double StartToPlayBudget = 1000.0;

    public static bool IsProbe => Environment.GetEnvironmentVariable(ProbeVariable) == "1";

    /// <summary>The child's side: one launch, one line.</summary>
    public static void Probe(VerbContext context, JsonSerializerOptions json) =>
        StartupProbe.Run(context.DataFolder, context.Out, json);

    public static IEnumerable<StartupReport> Measure(
        VerbContext context,
        JsonSerializerOptions json
    )
    {
        if (WindowHost.FindProblem() is { } noWindow)
            throw new InvalidOperationException(noWindow);
        var root = Path.Combine(Path.GetTempPath(), $"cordon-startup-{Environment.ProcessId}");
        var cache = Path.Combine(root, "cache");
        var fresh = Path.Combine(root, "new");
        var returning = Path.Combine(root, "returning");
        try
        {
            yield return Report("new", Launch(fresh, cache, json), needsStart: false);
            // The first level played headless leaves a profile whose next launch opens the menu.
            var seeded = Child(["autoplay", "--data", returning], cache, probe: false);
            if (seeded.ExitCode != 0)
                throw new InvalidOperationException(
                    "bench: the first level could not be played to make a returning profile"
                );
            yield return Report("returning", Launch(returning, cache, json), needsStart: true);
        }
        finally
        {
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }

    private static ProbeFigures Launch(string data, string cache, JsonSerializerOptions json)
    {
        var (exit, output) = Child(["bench", Name, "--data", data], cache, probe: true);
        var line = output.Split('\n').LastOrDefault(text => text.TrimStart().StartsWith('{'));
        return
            line is not null && JsonSerializer.Deserialize<ProbeFigures>(line, json) is { } figures
            ? figures
            : throw new InvalidOperationException(
                $"bench: a launch in a window wrote no figures (exit {exit})"
            );
    }

    private static StartupReport Report(string profile, ProbeFigures figures, bool needsStart)
    {
        var inputReached = figures.FirstInputMs >= 0 && figures.FirstInputMs <= FirstInputBudget;
        var startReached = figures.StartToPlayMs >= 0 && figures.StartToPlayMs <= StartToPlayBudget;
        return new StartupReport(
            Name,
            profile,
            Math.Round(figures.FirstInputMs),
            figures.FirstInputButton,
            Math.Round(figures.StartToPlayMs),
            Math.Round(figures.LaunchToPlayMs),
            Math.Round(figures.LongestMenuFrameMs),
            Math.Round(figures.LongestStartFrameMs),
            MachineLoad.OneMinute(),
            FirstInputBudget,
            needsStart ? StartToPlayBudget : 0,
            inputReached && (!needsStart || startReached)
        );
    }

    /// <summary>This workbench again, in a process of its own, its bakes kept in `cache`.</summary>
    private static (int ExitCode, string Output) Child(
        IReadOnlyList<string> arguments,
        string cache,
        bool probe
    )
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started by the runtime's launcher, the child needs the workbench's own assembly named.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["XDG_CACHE_HOME"] = cache;
        start.Environment[ProbeVariable] = probe ? "1" : null;
        using var process =
            Process.Start(start)
            ?? throw new InvalidOperationException("bench: the workbench could not start itself");
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = error.Result;
        return (process.ExitCode, output);
    }
}
