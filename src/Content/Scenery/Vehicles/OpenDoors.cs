using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// A saloon's doors on one flank flung open where its people ran: a dark doorway on the body and
/// the leaf swung out from its front hinge, paint below the sill and glass above. Flat panels
/// merged with the block, so a car abandoned in a hurry costs no draw.
/// </summary>
public static class OpenDoors
{
    // Car local, along the flank: the front door hangs off the windscreen's foot, the rear one
    // off the middle pillar.
    private static readonly (float Hinge, float Length, float Swing)[] Leaves =
    [
        (0.9f, 1.15f, 62f),
        (-0.32f, 0.92f, 48f),
    ];

    private const float HalfWidth = 0.88f;
    private const float Bottom = 0.34f;
    private const float Sill = 0.94f;
    private const float Top = 1.36f;

    /// <summary>Hangs both doors of one flank (-1 left, 1 right) open on a car placed by <paramref name="placement"/>.</summary>
    public static void Hang(SceneryMesh mesh, Matrix4x4 placement, float side, Vector3 paint)
    {
        var hollow = CarPalette.Hollow.ToVector();
        var glass = CarPalette.Glass.ToVector() * 0.7f;
        var x = side * (HalfWidth + 0.015f);
        foreach (var (hinge, length, swing) in Leaves)
        {
            // The opening, as seen from that side: the seats' dark where the panel was.
            var (front, back) = (hinge - 0.03f, hinge - length + 0.03f);
            var (start, end) = side > 0 ? (back, front) : (front, back);
            mesh.Quad(
                SceneryLayer.Grain,
                Vector3.Transform(new Vector3(x, Bottom + 0.04f, start), placement),
                Vector3.Transform(new Vector3(x, Sill, start), placement),
                Vector3.Transform(new Vector3(x, Sill, end), placement),
                Vector3.Transform(new Vector3(x, Bottom + 0.04f, end), placement),
                hollow,
                cell: 5f
            );
            var angle = swing * MathF.PI / 180f;
            var outward = new Vector3(side * MathF.Sin(angle), 0, -MathF.Cos(angle));
            var middle = new Vector3(side * (HalfWidth + 0.03f), 0, hinge) + outward * (length / 2);
            var turn = Matrix4x4.CreateRotationY(MathF.Atan2(outward.X, outward.Z));
            mesh.Box(
                Matrix4x4.CreateScale(0.06f, Sill - Bottom, length)
                    * turn
                    * Matrix4x4.CreateTranslation(middle with { Y = (Bottom + Sill) / 2 })
                    * placement,
                paint,
                cell: 5f
            );
            // The window's frame and pane, a little shorter than the panel, as the glass is.
            mesh.Box(
                Matrix4x4.CreateScale(0.03f, Top - Sill, length - 0.12f)
                    * turn
                    * Matrix4x4.CreateTranslation(
                        (middle - outward * 0.06f) with
                        {
                            Y = (Sill + Top) / 2,
                        }
                    )
                    * placement,
                glass,
                cell: 5f
            );
        }
    }
}
