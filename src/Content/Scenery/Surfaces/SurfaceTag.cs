using Cordon.Engine.Objects;

namespace Cordon.Content.Scenery;

/// <summary>Sits beside a collider and says what the thing is made of; hit effects read it.</summary>
public sealed class SurfaceTag : Component
{
    public required SurfaceKind Kind { get; init; }
}
