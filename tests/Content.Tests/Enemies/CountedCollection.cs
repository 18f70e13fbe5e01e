namespace Cordon.Content.Tests.Enemies;

/// <summary>
/// Tests that read the process's counts of made objects, meshes and materials, the device tier
/// and caches that a host start resets, or whether a shared mesh has been let go, run alone: any
/// other test's host would change them beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CountedCollection
{
    public const string Name = "Counts of made things";
}
