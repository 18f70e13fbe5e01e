using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>A gun made: a mesh for the still body and for each moving part, and the rounds it shows.</summary>
public sealed record GunMeshes(
    GunShapes Shapes,
    MeshData Body,
    IReadOnlyDictionary<string, MeshData> Parts,
    MeshData? Round,
    MeshData? SpentRound
)
{
    /// <summary>The whole gun at rest, moving parts included, in the gun's frame.</summary>
    public Modelling.Bounds Bounds =>
        Parts.Aggregate(
            Body.Bounds,
            (all, part) =>
            {
                var pivot = GunObject.Pivot(Shapes, part.Key);
                var bounds = part.Value.Bounds;
                return all.Union(new Modelling.Bounds(bounds.Min + pivot, bounds.Max + pivot));
            }
        );

    public int TriangleCount =>
        Body.TriangleCount
        + Parts.Values.Sum(part => part.TriangleCount)
        + Shapes.Rounds.Count * (Round?.TriangleCount ?? 0);
}
