using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace _project.Levels.Destructibles;

/// <summary>The extra bodies of a props that chosen hit kinds push.</summary>
public sealed class PropsHitForceView : Component
{
    public IReadOnlyList<Rigidbody?> Rigidbodies { get; init; } = [];
}
