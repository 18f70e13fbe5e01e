using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A ball of the model meshed on its own grid with its own share of the triangles (a face, a
/// hand): one cell size for the whole body would either waste meshing on the legs or leave the face
/// in facets. `Detail` weighs the share within the ball. Where balls overlap, the one listed first wins.
/// </summary>
public sealed record FineRegion(Vector3 Centre, float Radius, float CellSize, int Triangles)
{
    public IReadOnlyList<Detail> Detail { get; init; } = [];
}
