using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A uniform shirt's shoulder straps, laid on the finished shirt along the top of each shoulder
/// from beside the vest's strap out to the seam over the arm, in two lengths that bend with it.
/// They square the shoulders' outline, which is what tells a uniform from a shirt at a distance.
/// </summary>
internal static class Epaulettes
{
    // Inner end, bend and outer end of each strap, across for the shoulders' breadth.
    private static readonly float[] Stations = [0.62f, 0.8f, 0.98f];

    private const float Half = 0.019f;
    private const float Proud = 0.006f;
    private const float Backing = 0.001f;

    public static int Triangles(BodyKind kind) =>
        Shirt(kind) is null ? 0 : 2 * (Stations.Length - 1) * Trimmings.SlabTriangles(4);

    private static Garment? Shirt(BodyKind kind) =>
        kind.DeadWearing(g => g is { Kind: GarmentKind.Shirt, Uniform: true });

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (Shirt(kind) is not { } shirt)
            return;
        var height = kind.Build.Height;
        var cloth = shirt.Cloth.ToVector();
        var tint = shirt.Tint;
        // A shade down from the cloth, as the folded strap is, with dark edges to draw it.
        var face = Rgba.FromLinear(cloth * 0.78f, 0f);
        var edge = Rgba.FromLinear(cloth * 0.3f, 0f);
        var z = rig.HeadOf(RightUpperArm).Z + 0.005f * height;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = rig.HeadOf(RightUpperArm).X * side;
            // Each corner felt for from above, so the strap lies along the shoulder's slope
            // front to back: laid level off its top, its front edge stood off it as a fin. Felt
            // on down past anything but the shirt: on narrow shoulders the inner end first met a
            // cap's brim, and the strap ran from there down to the shoulder as a long sliver.
            Vector3? Top(float along, float across)
            {
                var from = new Vector3(shoulder * along, 3f, z + across * height);
                while (Finish.Hit(mesh, from, -Vector3.UnitY) is { } hit)
                {
                    if (mesh.Uvs[hit.Corner] == tint)
                        return hit.At;
                    from = hit.At - Vector3.UnitY * 0.001f;
                }
                return null;
            }
            for (var i = 0; i + 1 < Stations.Length; i++)
            {
                ReadOnlySpan<Vector3?> felt =
                [
                    Top(Stations[i], -Half),
                    Top(Stations[i + 1], -Half),
                    Top(Stations[i + 1], Half),
                    Top(Stations[i], Half),
                ];
                if (felt.Contains(null))
                    continue;
                var front = new Vector3[4];
                var back = new Vector3[4];
                for (var c = 0; c < 4; c++)
                {
                    front[c] = felt[c]!.Value + Vector3.UnitY * Proud * height;
                    back[c] = felt[c]!.Value + Vector3.UnitY * Backing * height;
                }
                trimmings.Slab(mesh, tint, front, back, face, edge);
            }
        }
    }
}
