using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A ball of the model meshed on its own finer grid with its own share of the triangles (a head on
/// a body): one cell size for the whole body would either waste triangles on the legs or leave the
/// face in facets. `Detail` weighs the share within the ball.
/// </summary>
public sealed record FineRegion(Vector3 Centre, float Radius, float CellSize, int Triangles)
{
    public IReadOnlyList<Detail> Detail { get; init; } = [];
}
