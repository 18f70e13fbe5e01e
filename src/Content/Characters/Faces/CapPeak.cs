using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// An officer's cap's peak and badge, laid on the finished cap. Sculpted, the peak was thinner
/// than two of the head's cells and the simplifier melted it into the band, and the badge into a
/// gold star of crumpled facets; built here the peak is one crisp black lacquered plate standing
/// out over the brow and the badge a flat shield on the crown's front.
/// </summary>
internal static class CapPeak
{
    // Round its front: at fewer, the peak's edge showed as a run of straight cuts from in front.
    private const int Rim = 9;

    // Lacquered, as a peak is: the alpha carries its shine, where the cap's cloth is matt.
    private static readonly Rgba Peak = Rgba.Hex("#0E1014") with { A = 200 };
    private static readonly Rgba Under = Rgba.Hex("#060708") with { A = 0 };
    private static readonly Rgba Badge = Rgba.Hex("#D8B444") with { A = 170 };

    // A shield, wider at its shoulders than its point, in head units round its middle.
    private static readonly Vector2[] Shield =
    [
        new(0f, 0.026f),
        new(0.019f, 0.018f),
        new(0.017f, -0.008f),
        new(0f, -0.024f),
        new(-0.017f, -0.008f),
        new(-0.019f, 0.018f),
    ];

    public static int Triangles(BodyKind kind) =>
        Worn(kind) ? Trimmings.SlabTriangles(Rim) + FrontPlate.Triangles(Shield.Length) : 0;

    private static bool Worn(BodyKind kind) => kind.Hair.Style == HairStyle.PeakedCap;

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (!Worn(kind))
            return;
        var h = HeadFrame.Of(rig);
        // Out from under the crown's front over the brow, its back edge buried in the band, and
        // tipped a little down, as the walker hangs his head: tipped well down, its shade and
        // the black of it closed over the eyes. Hinged at the band's own foot over the brow, so
        // its top meets the band where the crown leaves the forehead: hung below it, it floated
        // across the face as a strip with a line of skin between it and the cap.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        var hinge = h.At(0, 0.185f, 0.07f);
        var top = new Vector3[Rim];
        var under = new Vector3[Rim];
        for (var i = 0; i < Rim; i++)
        {
            var angle = MathF.PI * (i / (Rim - 1f) - 0.5f);
            var at = new Vector3(0.1f * MathF.Sin(angle), 0f, 0.105f * MathF.Cos(angle));
            Vector3 Laid(float y) =>
                hinge + Vector3.Transform(h.Of(at + new Vector3(0, y, 0.005f)), tilt);
            top[i] = Laid(0.006f);
            under[i] = Laid(-0.006f);
        }
        trimmings.Slab(mesh, Vector2.Zero, top, under, Peak, Under);
        var badge = h.At(0, 0.212f, 0f);
        var outline = new Vector2[Shield.Length];
        for (var i = 0; i < Shield.Length; i++)
            outline[i] = new Vector2(badge.X, badge.Y) + Shield[i] * h.Size;
        FrontPlate.Lay(trimmings, mesh, outline, h.Of(0.004f), Badge);
    }
}
