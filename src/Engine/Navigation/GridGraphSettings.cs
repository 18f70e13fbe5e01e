using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Navigation;

/// <summary>
/// A grid graph as authored: a flat grid of square nodes around <see cref="Center"/>, turned by
/// <see cref="Rotation"/> (Euler degrees), <see cref="Width"/> nodes along its x and
/// <see cref="Depth"/> along its z. A node is blocked when a collider on <see cref="ObstacleLayers"/>
/// stands in the column above it.
/// </summary>
public sealed record GridGraphSettings
{
    public Vector3 Center { get; init; }

    public Vector3 Rotation { get; init; }

    public float NodeSize { get; init; } = 1f;

    public int Width { get; init; } = 10;

    public int Depth { get; init; } = 10;

    public LayerMask ObstacleLayers { get; init; } = LayerMask.Everything;

    /// <summary>Width of the tested column as a share of the node size; above 1 keeps paths off walls.</summary>
    public float CollisionDiameter { get; init; } = 1f;

    /// <summary>Height of the tested column, from <see cref="CollisionOffset"/> above the grid.</summary>
    public float CollisionHeight { get; init; } = 2f;

    /// <summary>Lift of the column off the grid's plane, so the floor itself blocks nothing.</summary>
    public float CollisionOffset { get; init; } = 0.1f;

    /// <summary>Nodes tested a frame while a scan is spread over frames.</summary>
    public int NodesPerFrame { get; init; } = 2000;
}
