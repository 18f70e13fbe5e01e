using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;

namespace Cordon.Game.Tests.foundation;

/// <summary>A headless game for the foundation's tests, with the build version they need.</summary>
internal static class FoundationHost
{
    public static HeadlessHost Start(string version = "1.4.2", string? dataFolder = null) =>
        new(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly],
                Application = new ApplicationState { Version = version },
                DataFolder = dataFolder,
            }
        );

    /// <summary>
    /// Steps frames until work that resumes on the main thread is done. File work finishes on
    /// other threads in real time, which a headless frame barely takes: frames go in batches
    /// with a short wait between, so the workers get the processor on a busy machine too (a
    /// spinning count of frames ran out there while a large page was still inflating), up to
    /// about a minute of waiting.
    /// </summary>
    public static bool RunUntilDone(this HeadlessHost host, Func<bool> done)
    {
        for (var batch = 0; batch < 6_000 && host.IsRunning; batch++)
        {
            if (host.RunUntil(done, 500))
                return true;
            Task.Delay(10).Wait();
        }
        return done();
    }

    public static IEnumerable<string> Messages(this HeadlessHost host, LogLevel level) =>
        host.Logged.Entries.Where(e => e.Level == level).Select(e => e.Message);
}
