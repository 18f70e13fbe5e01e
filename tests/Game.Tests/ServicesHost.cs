using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Storage.Preferences;

// The game's services keep class-level state (the facade's slot, the saved-record cache, the
// device tier) that each host start resets, so hosts in this project never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Cordon.Game.Tests;

/// <summary>A headless host with the player's preference store open on its data folder.</summary>
public sealed class ServicesHost : IDisposable
{
    public ServicesHost(string? dataFolder = null, bool isEditor = false)
    {
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly],
                DataFolder = dataFolder,
                Application = new() { IsEditor = isEditor },
            }
        );
        Prefs = PreferenceStore.Of(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs { get; }

    public IEnumerable<string> Warnings => Messages(LogLevel.Warning);

    public IEnumerable<string> Errors => Messages(LogLevel.Error);

    public IEnumerable<string> Messages(LogLevel level) =>
        Host.Logged.Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose() => Host.Dispose();
}
