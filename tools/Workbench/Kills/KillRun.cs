using System.Diagnostics;
using System.Globalization;
using Cordon.Engine.Maths;
using Cordon.Workbench.Fuzz;

namespace Cordon.Workbench.Kills;

/// <summary>
/// Starts the game in a child process on one folder and kills it at a random moment, again and
/// again. Every start must come up, with no logged error, holding a state of the currency, guns
/// and levels that some earlier game really held.
/// </summary>
public sealed class KillRun(string dataFolder, ulong seed, TextWriter output)
{
    /// <summary>The latest moment of a kill after the game said what it loaded.</summary>
    public int MaxMillisecondsInPlay { get; init; } = 15_000;

    /// <summary>The share of kills that land while the game is still starting up.</summary>
    public float EarlyShare { get; init; } = 0.2f;

    /// <summary>The latest moment of such a kill after the game was started.</summary>
    public int MaxMillisecondsEarly { get; init; } = 6000;

    /// <summary>
    /// The share of the other kills that wait for the game to hold a state not seen before, and
    /// land within <see cref="MaxMillisecondsAfterChange"/> of it, while the store writes it. Kills
    /// at random moments alone rarely come after the first level's end: every start would come
    /// up on the same fresh folder, and the kills would never meet a purchase, an upgrade or a win.
    /// </summary>
    public float AfterChangeShare { get; init; } = 0.5f;

    public int MaxMillisecondsAfterChange { get; init; } = 300;

    /// <summary>How long a kill waits for a new state at most; a stalled bot is killed all the same.</summary>
    private static readonly TimeSpan ChangeLimit = TimeSpan.FromMinutes(3);

    /// <summary>A guard against a child that never comes up, not a measure of speed.</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);

    private readonly HashSet<string> _held = [];
    private readonly RandomSource _dice = new(seed);

    public List<string> Failures { get; } = [];

    public int Kills { get; private set; }

    public int States => _held.Count;

    public bool Run(int kills)
    {
#pragma warning disable RS0030 // Host code: the report says how long the kills took in real time.
        var clock = Stopwatch.StartNew();
#pragma warning restore RS0030
        // What the folder holds before the first start really was, whatever it was: the first
        // game may be killed before it says what it loaded.
        _held.Add(SavedState.Of(PlayCheck.Read(dataFolder)));
        for (var round = 1; round <= kills && Failures.Count == 0; round++)
        {
            var early = _dice.Value < EarlyShare;
            var afterChange = !early && _dice.Value < AfterChangeShare;
            var wait =
                early ? _dice.Range(0, MaxMillisecondsEarly)
                : afterChange ? _dice.Range(0, MaxMillisecondsAfterChange)
                : _dice.Range(0, MaxMillisecondsInPlay);
            Round(round, early, afterChange, wait);
        }
        // The last kill is checked by one more start.
        if (Failures.Count == 0)
            Round(kills + 1, early: false, afterChange: false, 0);
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"kills: {Kills} kills in {clock.Elapsed.TotalMinutes:0.0} min, {_held.Count} states seen, {Failures.Count} failures"
            )
        );
        return Failures.Count == 0;
    }

    private void Round(int round, bool early, bool afterChange, int waitMilliseconds)
    {
        using var child = Process.Start(ChildStart(round))!;
        var lines = new List<string>();
        var loaded = new TaskCompletionSource<string?>();
        var changed = new TaskCompletionSource();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                loaded.TrySetResult(null);
                return;
            }
            lock (lines)
                lines.Add(e.Data);
            if (e.Data.StartsWith(KillChild.Loaded, StringComparison.Ordinal))
                loaded.TrySetResult(e.Data[KillChild.Loaded.Length..]);
            // Only read here while the round runs; written once the child is gone.
            if (
                e.Data.StartsWith(KillChild.Holds, StringComparison.Ordinal)
                && !_held.Contains(e.Data[KillChild.Holds.Length..])
            )
                changed.TrySetResult();
        };
        child.BeginOutputReadLine();
        var errorText = child.StandardError.ReadToEndAsync();
        string? state = null;
        if (early)
            Task.Delay(waitMilliseconds).Wait();
        else
        {
            if (!loaded.Task.Wait(StartLimit))
                Fail(round, "the game did not start within the guard's limit");
            state = loaded.Task.IsCompletedSuccessfully ? loaded.Task.Result : null;
            if (afterChange)
                changed.Task.Wait(ChangeLimit);
            Task.Delay(waitMilliseconds).Wait();
        }
        var exited = child.HasExited;
        if (!exited)
        {
            child.Kill(entireProcessTree: true);
            Kills++;
        }
        child.WaitForExit();
        string[] seen;
        lock (lines)
            seen = [.. lines];
        if (loaded.Task.IsCompletedSuccessfully)
            state ??= loaded.Task.Result;
        if (exited)
            Fail(round, $"the game ended by itself with {child.ExitCode}: {errorText.Result}");
        foreach (
            var line in seen.Where(l => l.StartsWith(KillChild.Error, StringComparison.Ordinal))
        )
            Fail(round, line);
        // The first game's own load is a state it held, whatever it made of the folder.
        if (state is not null && !_held.Contains(state) && round > 1)
            Fail(round, $"started with a state no game held: {state}");
        if (state is not null)
            _held.Add(state);
        foreach (
            var line in seen.Where(l => l.StartsWith(KillChild.Holds, StringComparison.Ordinal))
        )
            _held.Add(line[KillChild.Holds.Length..]);
        if (round % 10 == 0)
            output.WriteLine($"kills: {round} rounds, {_held.Count} states seen");
        // Whatever the disk holds after a kill must be readable as a whole file or its last copy.
        _ = PlayCheck.Read(dataFolder);
    }

    private ProcessStartInfo ChildStart(int round)
    {
        var host =
            Environment.ProcessPath is { } path
            && Path.GetFileNameWithoutExtension(path) == "dotnet"
                ? path
                : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(KillRun).Assembly.Location);
        start.ArgumentList.Add("kills");
        start.ArgumentList.Add("--child");
        start.ArgumentList.Add(round.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add((seed + (ulong)round).ToString(CultureInfo.InvariantCulture));
        return start;
    }

    private void Fail(int round, string failure)
    {
        Failures.Add($"round {round}: {failure}");
        output.WriteLine($"failed: round {round}: {failure}");
    }
}
