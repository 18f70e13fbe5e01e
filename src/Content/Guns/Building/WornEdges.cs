using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// Brightens metal where the surface turns sharply outward: the edges that hands, holsters and
/// slings rub bare first, and a moulded magazine's ribs rub paler the same way. Wood goes the other way: its edges darken with the oil and grime of the
/// hands, so a stock's outline reads against its own lit flank. Convexity is read from the field
/// around each vertex, so the wear follows the real shape and not the triangles the simplifier left.
/// </summary>
public static class WornEdges
{
    private const float Reach = 0.0025f;

    /// <summary>
    /// How much of the wear steel takes beside wood's darkening. The held gun's rim shines on its
    /// edges, and a vertex's wear runs out across the simplifier's long triangles: at the full
    /// share it smeared each flat wall with pale grey bands and the edges read soft, and at much
    /// of it the receiver read silver-grey. Enough, on the slate steel, that its edges still stand
    /// a third brighter than its faces; the clean line along them is the rim's.
    /// </summary>
    private const float MetalWear = 0.75f;

    /// <summary>
    /// How far a moulded magazine's edges rub paler than its faces, as a share of its own colour:
    /// its resin is dark, and only its ribs' rubbed lips keep each groove's shaded wall apart
    /// from the flank at the held view's distance. Worn toward the steel's bare grey, they read
    /// as metal showing through.
    /// </summary>
    private const float MouldedWear = 2.4f;

    public static MeshData Apply(MeshData mesh, Shape shape, float strength = 0.6f)
    {
        var colours = (Rgba[])mesh.Colours.Clone();
        var worn = GunPalette.WornMetal.ToVector();
        Parallel.For(
            0,
            mesh.VertexCount,
            BuildSlots.Loop(),
            v =>
            {
                var position = mesh.Positions[v];
                shape.Sample(position, out var material);
                // A thinned vertex can stray across a seam from the paint it was baked in: where
                // the grip meets the steel, one baked in the wood sampled as steel, wore pale and
                // showed a grey fleck in the grain. Warm paint is wood whatever lies under it.
                var baked = colours[v].ToVector();
                var wood =
                    material == GunPalette.Wood
                    || material == GunPalette.WoodGrain
                    || (material == GunPalette.Metal || material == GunPalette.Blacked)
                        && baked.X > baked.Z * 1.5f;
                var moulded = material == GunPalette.MagazineResin;
                if (
                    material != GunPalette.Metal
                    && material != GunPalette.Blacked
                    && material != GunPalette.Topside
                    && material != GunPalette.Cover
                    && !wood
                    && !moulded
                )
                    return;
                var normal = mesh.Normals[v];
                var side = Vector3.Normalize(
                    Vector3.Cross(
                        normal,
                        MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX
                    )
                );
                var up = Vector3.Cross(normal, side);
                var outward = 0f;
                for (var i = 0; i < 6; i++)
                {
                    var angle = i * MathF.Tau / 6f;
                    var around = side * MathF.Cos(angle) + up * MathF.Sin(angle);
                    outward += shape.Distance(position + around * Reach - normal * (Reach * 0.3f));
                }
                // On a flat face the ring of samples sits just inside; past an edge it falls outside.
                var wear = Math.Clamp(outward / 6f / (Reach * 0.35f) + 0.3f, 0f, 1f) * strength;
                if (wear <= 0f)
                    return;
                var colour = colours[v];
                if (wood)
                {
                    colours[v] = Rgba.FromLinear(
                        colour.ToVector() * (1f - wear * 0.75f),
                        colour.A / 255f
                    );
                    return;
                }
                if (moulded)
                {
                    colours[v] = Rgba.FromLinear(
                        colour.ToVector() * (1f + wear * MouldedWear),
                        colour.A / 255f
                    );
                    return;
                }
                var mixed = Vector3.Lerp(
                    colour.ToVector(),
                    worn * Math.Clamp(colour.ToVector().Length() / 0.42f, 0.7f, 1.1f),
                    wear * MetalWear
                );
                colours[v] = Rgba.FromLinear(mixed, colour.A / 255f);
            }
        );
        return mesh with { Colours = colours };
    }
}
