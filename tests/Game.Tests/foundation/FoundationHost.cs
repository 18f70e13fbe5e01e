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

    public static IEnumerable<string> Messages(this HeadlessHost host, LogLevel level) =>
        host.Logged.Entries.Where(e => e.Level == level).Select(e => e.Message);
}
