using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The light that the road's puddles mirror, laid flat over each as an additive halo: the bake
/// only darkens or warms the painted water, and a puddle that looks like water has to shine with
/// the sky beyond the far end whether it lies in shade or not. It draws with the lamps' haloes.
/// </summary>
public static class PuddleSheen
{
    public static void Lay(SceneryMesh mesh, float length, Vector3 tint)
    {
        for (var tile = 0f; tile < length; tile += RoadPicture.Tile)
            foreach (var (centre, half) in RoadPicture.Puddles)
            {
                var z = tile + centre.Y;
                if (z + half.Y > length)
                    continue;
                // Smaller than the water, so the halo's soft edge fades out inside the shore.
                var h = new Vector2(half.X * 0.8f, half.Y * 1.1f);
                var at = new Vector3(centre.X, 0.012f, z);
                mesh.Quad(
                    SceneryLayer.Glow,
                    at + new Vector3(-h.X, 0, -h.Y),
                    at + new Vector3(-h.X, 0, h.Y),
                    at + new Vector3(h.X, 0, h.Y),
                    at + new Vector3(h.X, 0, -h.Y),
                    tint,
                    cell: 100f,
                    Vector2.Zero,
                    Vector2.One
                );
            }
    }
}
