using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A bare shirt's collar wings, laid on the finished shirt as two thin slabs from the side of the
/// neck down to a point either side of the knot, their points standing off the cloth. Sculpted,
/// the wings were thinner than the body's cells and melted into the shirt, and a pale shirt read
/// as a tube with a neck stuck in it.
/// </summary>
internal static class CollarWings
{
    private static readonly int WingTriangles = Trimmings.SlabTriangles(4);

    // How far the wing's face stands off what lies under it, at the neck and at its points: lifted
    // at the points, so the ink outline and the shade under them draw the collar's edge.
    private const float AtNeck = 0.006f;
    private const float AtPoint = 0.016f;
    private const float Backing = 0.002f;

    // How far out past the point and the outer corner the wing's foot lies on the cloth.
    private const float Shade = 0.018f;

    // The texture coordinates that have the figure dye a corner as its cloth.
    public static readonly Vector2 ClothTint = new(0f, 1f);

    public static int Triangles(BodyKind kind) => Shirt(kind) is null ? 0 : 2 * WingTriangles;

    /// <summary>A walker's shirt worn bare with a collar: what has wings, and a button strip.</summary>
    public static Garment? Shirt(BodyKind kind) =>
        kind.Living || kind.Mutation is not null
            ? null
            : kind.Outfit.Garments.FirstOrDefault(garment =>
                garment is { Kind: GarmentKind.Shirt, Collar: true }
                && Tailor.WornBare(kind, garment)
            );

    public static void Lay(Trimmings trimmings, BodyKind kind, BodyRig rig, MeshData mesh)
    {
        if (Shirt(kind) is not { } shirt)
            return;
        var height = kind.Build.Height;
        var girth = kind.Build.Girth;
        var neckY = rig.HeadOf(Neck).Y;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            // Up the neck's side where the band stands round behind it, beside the knot, down to
            // the point lying open on the chest and out over the collarbone; x across for the
            // body's girth, y down from the neck's foot. Laid close by the knot and down its
            // sides, they read at the fight's distance as two pale slivers by the tie.
            if (
                ShirtFront.At(mesh, side * 0.06f * girth * height, neckY + 0.04f * height)
                    is not { } back
                || ShirtFront.At(mesh, side * 0.024f * height, neckY) is not { } inner
                || ShirtFront.At(mesh, side * 0.054f * girth * height, neckY - 0.095f * height)
                    is not { } point
                || ShirtFront.At(mesh, side * 0.108f * girth * height, neckY - 0.03f * height)
                    is not { } outer
            )
                return;
            // The shirt's own cloth in its dye, lit as the shirt under it is, in the shade of
            // the chin and of its folds and dirt: at the cloth's own colour and one even shade,
            // the wings lit as two paper cut-outs. The light is felt off the shirt as a grey, not
            // its colour, or a wing took the blood soaked round the throat; and off the cloth at
            // the wing's point and outer corner, as the corners nearest the neck are skin and the
            // wings went the neck's dark grey. Matt, as cloth is: the alpha carries a sheen. Only
            // a little darker than the cloth and never sunk far into shade: a fifth darker, and
            // down to two thirds in the chin's shade, they read at the fight's distance as grey
            // card laid on a white shirt.
            var cloth = shirt.Cloth.ToVector();
            var lit = Lightness(mesh, [point.Corner, outer.Corner]);
            var bare = Lightness(shirt.Cloth);
            var face = Rgba.FromLinear(cloth * 0.95f * Math.Clamp(lit / bare, 0.9f, 1f), 0f);
            var tint = shirt.Tint;
            var edge = Rgba.FromLinear(cloth * 0.3f, 0f);
            Vector3 Off(Vector3 at, float proud) => at + Vector3.UnitZ * proud * height;
            // The wing's foot under its point and outer corner lies out past them on the cloth,
            // so its dark sides splay towards the eye as the shade a collar casts down the chest:
            // stood straight up off the shirt they were seen edge on and the wing had no edge.
            var middle = (back.At + inner.At + point.At + outer.At) / 4f;
            Vector3 Under(Vector3 at)
            {
                var outward = Vector2.Normalize(new Vector2(at.X - middle.X, at.Y - middle.Y));
                var foot = new Vector2(at.X, at.Y) + outward * Shade * height;
                return ShirtFront.At(mesh, foot.X, foot.Y) is { } under
                    ? Off(under.At, Backing)
                    : Off(at, Backing);
            }
            trimmings.Slab(
                mesh,
                tint,
                [
                    Off(back.At, AtNeck),
                    Off(outer.At, AtPoint),
                    Off(point.At, AtPoint),
                    Off(inner.At, AtNeck),
                ],
                [Off(back.At, Backing), Under(outer.At), Under(point.At), Off(inner.At, Backing)],
                face,
                edge
            );
        }
    }

    private static float Lightness(MeshData mesh, ReadOnlySpan<int> corners)
    {
        var sum = 0f;
        foreach (var corner in corners)
            sum += Lightness(mesh.Colours[corner]);
        return sum / corners.Length;
    }

    private static float Lightness(Rgba colour) =>
        Vector3.Dot(colour.ToVector(), new Vector3(0.3f, 0.59f, 0.11f));
}
