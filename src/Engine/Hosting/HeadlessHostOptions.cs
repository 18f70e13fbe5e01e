using System.Reflection;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Hosting;

/// <summary>How a headless host starts its runtime.</summary>
public sealed record HeadlessHostOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>The date at the first frame; fixed, so a run replays the same dates.</summary>
    public DateTime StartUtc { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The player's folder; when null the host makes a throw-away one and deletes it at the end.</summary>
    public string? DataFolder { get; init; }

    public ApplicationState Application { get; init; } = new();

    /// <summary>The game's assemblies whose marked statics are reset; the engine's always are.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>
    /// When true, each frame first waits for the thread pool's work to finish, so what is made on
    /// workers lands on the same frame in every run of a seed, however loaded the machine is.
    /// Only for a host alone in its process and not on a pool thread, as the autoplayer's is.
    /// </summary>
    public bool WaitsForWorkers { get; init; }

    /// <summary>When true, disposing the host throws if an error was logged that nobody expected.</summary>
    public bool FailOnUnexpectedErrors { get; init; } = true;
}
