using System.Diagnostics;
using Cordon.Engine.Storage.Preferences;

namespace Cordon.Engine.Tests.Storage;

/// <summary>
/// Kills a real process in the middle of saving, again and again on the same folder, and reads
/// what it left: all of one generation, and never older than what it last reported saved.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    private const int KeyCount = 40;
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_game_killed_while_saving_is_read_back_whole_at_the_next_start()
    {
        var lastSaved = 0;
        for (var round = 0; round < 20; round++)
        {
            // Kill after a different number of reports each round, so the kill lands at
            // different moments of a write.
            var reportsBeforeKill = 1 + round % 4;
            lastSaved = Math.Max(lastSaved, RunAndKill(reportsBeforeKill));
            var log = new LogCapture();
            using var store = new PreferenceStore(folder.Data, log.Logger);
            var generation = store.GetInt("generation");
            Assert.True(generation >= lastSaved, $"read {generation}, but {lastSaved} was saved");
            for (var key = 0; key < KeyCount; key++)
                Assert.Equal(generation, store.GetInt($"key{key}"));
            Assert.EndsWith($"{generation}", store.GetString("text"));
            // prefs.json itself is always whole: the last good copy is never needed after a kill.
            Assert.Empty(log.Entries);
        }
    }

    /// <returns>The last generation the child reported on disk before it was killed.</returns>
    private int RunAndKill(int reportsBeforeKill)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Cordon.StorageCrashProbe.dll");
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
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add(KeyCount.ToString());

        using var child = Process.Start(start)!;
        var saved = 0;
        var reports = 0;
        try
        {
            // A guard against a hang, not a speed test: a probe that stops reporting fails here.
            var reading = Task.Run(() =>
            {
                while (reports < reportsBeforeKill && child.StandardOutput.ReadLine() is { } line)
                {
                    if (line.StartsWith("saved ", StringComparison.Ordinal))
                    {
                        saved = int.Parse(line["saved ".Length..]);
                        reports++;
                    }
                }
            });
            Assert.True(reading.Wait(TimeSpan.FromMinutes(2)), "the probe stopped reporting");
            if (reports < reportsBeforeKill)
                Assert.Fail($"the probe ended early: {child.StandardError.ReadToEnd()}");
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        return saved;
    }
}
