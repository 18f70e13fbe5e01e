using System.Diagnostics;

namespace Cordon.Workbench.Bench.Generation;

/// <summary>One line of the generation bench: an item made alone, or everything at once.</summary>
public sealed record GenerationReport(
    string Scene,
    string Item,
    double Milliseconds,
    double CpuMilliseconds,
    double LoadAverage,
    double BudgetMs,
    bool Passed
);

/// <summary>
/// Times making the first level's content with no cache: first everything at once, as a first
/// launch does it (in a fresh process, so the compiler is as cold as a player's), then each item
/// alone, which tells where the time goes. Processor time is printed beside wall time, since on a
/// shared machine the one swings with everyone else's load and the other much less.
/// </summary>
public static class GenerationBench
{
    public const string Name = "generation";

    public const string Summary =
        "makes the first level's street, walkers, gun and arms cold, together and one by one";

    private const double Budget = 2000.0;

    public static IEnumerable<GenerationReport> Measure()
    {
        var items = FirstLevelContent.Items();
        var together = Time(() => Task.WhenAll(items.Select(item => item.Make())));
        yield return Report("together", together, Budget);
        foreach (var (name, make) in items)
            yield return Report(name, Time(make), 0);
    }

    private static GenerationReport Report(
        string item,
        (double Wall, double Cpu) time,
        double budget
    ) =>
        new(
            Name,
            item,
            Math.Round(time.Wall),
            Math.Round(time.Cpu),
            MachineLoad.OneMinute(),
            budget,
            budget <= 0 || time.Wall <= budget
        );

#pragma warning disable RS0030 // The bench measures real time by definition; it is host code.
    private static (double Wall, double Cpu) Time(Func<Task> make)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        make().GetAwaiter().GetResult();
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        process.Refresh();
        return (wall, (process.TotalProcessorTime - cpu).TotalMilliseconds);
    }
#pragma warning restore RS0030
}
