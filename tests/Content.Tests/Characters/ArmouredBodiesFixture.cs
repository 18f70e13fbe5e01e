using Cordon.Content.Characters;

namespace Cordon.Content.Tests.Characters;

/// <summary>The cone-head, built once: its cone guards the head.</summary>
public sealed class ArmouredBodiesFixture
{
    public BodyModel Cone { get; } = new(Zombies.Cone);
}
