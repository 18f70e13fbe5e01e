namespace Cordon.Workbench.Tests.Autoplay;

/// <summary>
/// The tests that start a game: a host resets the game's statics as it starts, so two games at
/// once in one process tread on each other's services.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OneGameAtATime
{
    public const string Name = "one game at a time";
}
