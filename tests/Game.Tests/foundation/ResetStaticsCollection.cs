namespace Cordon.Game.Tests.foundation;

/// <summary>
/// Tests that read statics a host start resets (single instances, identifier counters) run alone:
/// another test's host starting beside them would reset those statics mid-test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ResetStaticsCollection
{
    public const string Name = "Statics reset at host start";
}
