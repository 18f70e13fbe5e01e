using _project.Game;
using Cordon.Content.Guns;

namespace Cordon.Content.Startup;

/// <summary>
/// The guns being made as a level's load starts, such as the one the shop's lesson previews,
/// for the load to let finish before it builds the level beside them.
/// </summary>
public sealed class GunsUnderWay : IBuildsUnderWay
{
    public Task BegunSoFar() => MadeGuns.BegunSoFar();
}
