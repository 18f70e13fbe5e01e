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
    /// other threads in real time, which a headless frame barely takes, so the cap is generous.
    /// </summary>
    public static bool RunUntilDone(this HeadlessHost host, Func<bool> done) =>
        host.RunUntil(done, 2_000_000);

    public static IEnumerable<string> Messages(this HeadlessHost host, LogLevel level) =>
        host.Logged.Entries.Where(e => e.Level == level).Select(e => e.Message);
}
