using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// A concrete road barrier's section: a short upright foot, a steep batter and a near-upright
/// face up to a narrow top, laid along the street. As a plain box it read, seen along the kerb
/// from the player's feet, as one flat grey slab.
/// </summary>
public static class BarrierBlock
{
    public const float Height = 0.9f;

    /// <summary>Half widths up the section, from the foot to the top, with each face's share of the light.</summary>
    private static readonly (float Half, float Up, float Shade)[] Section =
    [
        (0.3f, 0f, 0.6f),
        (0.3f, 0.08f, 0.8f),
        (0.2f, 0.33f, 1f),
        (0.16f, Height, 1.12f),
    ];

    /// <summary>How far out of the middle the face stands at <paramref name="up"/> metres, on its upright part.</summary>
    public static float FaceAt(float up)
    {
        var (low, high) = (Section[2], Section[3]);
        var t = (up - low.Up) / (high.Up - low.Up);
        return low.Half + (high.Half - low.Half) * t;
    }

    /// <summary>A block centred across at <paramref name="x"/>, from <paramref name="z0"/> to <paramref name="z1"/> along.</summary>
    public static void Lay(SceneryMesh mesh, float x, float z0, float z1, Vector3 concrete)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var i = 0; i < Section.Length - 1; i++)
            {
                var (lowHalf, lowUp, _) = Section[i];
                var (highHalf, highUp, shade) = Section[i + 1];
                var (near, far) = side < 0 ? (z1, z0) : (z0, z1);
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(x + side * lowHalf, lowUp, near),
                    new(x + side * highHalf, highUp, near),
                    new(x + side * highHalf, highUp, far),
                    new(x + side * lowHalf, lowUp, far),
                    concrete * shade,
                    cell: 3f
                );
            }
        var top = Section[^1];
        mesh.Quad(
            SceneryLayer.Grain,
            new(x - top.Half, top.Up, z0),
            new(x - top.Half, top.Up, z1),
            new(x + top.Half, top.Up, z1),
            new(x + top.Half, top.Up, z0),
            concrete * top.Shade,
            cell: 3f
        );
        End(mesh, x, z0, -1f, concrete * 0.9f);
        End(mesh, x, z1, 1f, concrete * 0.9f);
    }

    /// <summary>
    /// The section itself, closing an end: a fan from its middle, which sees the whole outline;
    /// from a corner the fan folded over the knee where the batter meets the face.
    /// </summary>
    private static void End(SceneryMesh mesh, float x, float z, float facing, Vector3 tint)
    {
        var normal = new Vector3(0, 0, facing);
        Span<int> ring = stackalloc int[Section.Length * 2];
        for (var i = 0; i < Section.Length; i++)
        {
            var (half, up, _) = Section[i];
            ring[i] = mesh.Vertex(SceneryLayer.Grain, new(x - half, up, z), normal, tint);
            ring[^(i + 1)] = mesh.Vertex(SceneryLayer.Grain, new(x + half, up, z), normal, tint);
        }
        var middle = mesh.Vertex(SceneryLayer.Grain, new(x, Height / 2f, z), normal, tint);
        for (var i = 0; i < ring.Length; i++)
        {
            var next = ring[(i + 1) % ring.Length];
            if (facing < 0)
                mesh.Triangle(SceneryLayer.Grain, middle, ring[i], next);
            else
                mesh.Triangle(SceneryLayer.Grain, middle, next, ring[i]);
        }
    }
}
