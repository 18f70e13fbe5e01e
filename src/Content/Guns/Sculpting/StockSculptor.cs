using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>What sits behind the grip and meets the shoulder.</summary>
internal static class StockSculptor
{
    public static Shape Stock(GunDesign d, float receiverMid)
    {
        var back = -d.ReceiverBack;
        var butt = back - d.StockLength;
        var top = d.BoreHeight + 0.004f;
        var heel = d.BoreHeight - d.StockDrop;
        return d.Stock switch
        {
            StockKind.Solid or StockKind.Thumbhole or StockKind.Sporter => Solid(
                d,
                back,
                butt,
                top,
                heel
            ),
            StockKind.Skeleton => Skeleton(d, back, butt, top, heel, receiverMid),
            StockKind.Wire => Wire(back, butt, top, heel),
            StockKind.Collapsible => Collapsible(d, back, butt, top, heel),
            _ => None,
        };
    }

    private static Shape Solid(GunDesign d, float back, float butt, float top, float heel)
    {
        var thumbhole = d.Stock == StockKind.Thumbhole;
        var material = GunPalette.Of(d.Furniture);
        var wrist = thumbhole ? 0.05f : 0.035f;
        Vector2[] profile =
        [
            new(back + 0.01f, top - 0.004f),
            new(butt, heel + 0.005f),
            new(butt, heel - 0.115f),
            new(back - 0.06f, d.BoreHeight - 0.03f - wrist),
            new(back + 0.01f, d.BoreHeight - 0.045f),
        ];
        // Plain, with no grain printed: the grain's streaks held near a sixth of the gun's
        // triangles in a butt the held view barely shows, while the receiver's parts melted into
        // its walls. The wood's own mottle and its darkened edges still read as walnut.
        // Wood is worked round at its edges, where a moulded stock keeps a crisp one: at the
        // polymer's bevel the walnut read as a sawn plank.
        var stock = Prism(profile, 0.017f, d.Furniture == Furniture.Wood ? 0.012f : 0.008f)
            .SmoothIntersect(
                Shape.Ellipsoid(V(0, heel - 0.04f, (back + butt) / 2f), V(0.05f, 0.3f, 0.6f)),
                0.01f
            )
            .Paint(material);
        // Where the comb runs at a point along the stock, falling from the wrist to the heel.
        float Comb(float z) =>
            top
            - 0.004f
            + (heel + 0.005f - (top - 0.004f)) * (back + 0.01f - z) / (back + 0.01f - butt);
        // Halfway between the comb and the line of the toe.
        float Midline(float z) =>
            (
                Comb(z)
                + heel
                - 0.115f
                + (d.BoreHeight - 0.03f - wrist - heel + 0.115f)
                    * (z - butt)
                    / (back - 0.06f - butt)
            ) / 2f;
        if (thumbhole)
            stock = stock
                .SmoothSubtract(
                    Shape.Ellipsoid(
                        V(0, d.BoreHeight - 0.05f, back - 0.05f),
                        V(0.05f, 0.018f, 0.035f)
                    ),
                    0.006f
                )
                // The adjustable cheek riser, a raised pad laid along the comb.
                .SmoothUnion(
                    Block(
                            Comb(back - 0.17f) + 0.006f,
                            back - 0.23f,
                            back - 0.1f,
                            0.0135f,
                            0.008f,
                            0.003f
                        )
                        .TurnAbout(
                            V(0, Comb(back - 0.17f), back - 0.17f),
                            Quaternion.CreateFromAxisAngle(
                                Vector3.UnitX,
                                -MathF.Atan((Comb(back) - Comb(butt)) / (back - butt))
                            )
                        )
                        .Paint(material),
                    0.004f
                )
                // The butt cut open behind the riser, a frame of comb, toe and pad round a
                // lightening hole: a target stock, where a hunter's butt is solid wood.
                .SmoothSubtract(
                    Shape.Capsule(
                        V(0, Midline(back - 0.135f), back - 0.135f),
                        V(0, Midline(butt + 0.06f), butt + 0.06f),
                        0.024f
                    ),
                    0.006f
                );
        if (d.Stock == StockKind.Sporter)
            stock = stock
                .SmoothUnion(
                    Furnished(
                        Prism(
                            [
                                new(back - 0.06f, Comb(back - 0.06f) - 0.012f),
                                new(back - 0.09f, top - 0.005f),
                                new(butt + 0.01f, top - 0.016f),
                                new(butt + 0.01f, Comb(butt + 0.01f) - 0.02f),
                            ],
                            0.0145f,
                            0.006f
                        ),
                        material
                    ),
                    0.016f
                )
                // A hunter's grip is the stock's own wrist: its belly runs down the grip's back
                // instead of stopping short of it, leaving a grip that hung off a plank.
                .SmoothUnion(
                    Furnished(
                        Prism(
                                [
                                    new(back - 0.07f, d.BoreHeight - 0.032f - wrist),
                                    new(back + 0.01f, d.BoreHeight - 0.05f),
                                    new(-0.02f, -0.006f),
                                    new(-0.04f, -0.066f),
                                    new(-0.062f, -0.07f),
                                ],
                                0.0145f,
                                0.006f
                            )
                            // Hollowed under the wrist, so the belly sweeps down into the grip.
                            .SmoothSubtract(
                                Shape.Ellipsoid(V(0, -0.078f, -0.115f), V(0.05f, 0.04f, 0.055f)),
                                0.008f
                            ),
                        material
                    ),
                    0.012f
                )
                // The cheek piece swells out of the left flank, where the held view meets it.
                .SmoothUnion(
                    Furnished(
                        Shape.Ellipsoid(
                            V(-0.013f, Comb(back - 0.17f) - 0.022f, back - 0.17f),
                            V(0.009f, 0.018f, 0.065f)
                        ),
                        material
                    ),
                    0.008f
                );
        var pad = Prism(
                [
                    new(butt + 0.004f, heel + 0.006f),
                    new(butt - 0.014f, heel + 0.006f),
                    new(butt - 0.014f, heel - 0.116f),
                    new(butt + 0.004f, heel - 0.116f),
                ],
                0.0175f,
                0.006f
            )
            // Cut to the butt's own outline: the stock rounds off at its toe, and a pad left
            // square hung below it like a paddle.
            .Intersect(stock.Move(V(0, 0, -0.02f)))
            .Paint(GunPalette.Rubber);
        return stock.SmoothUnion(pad, 0.002f);
    }

    private static Shape Skeleton(
        GunDesign d,
        float back,
        float butt,
        float top,
        float heel,
        float receiverMid
    )
    {
        var buffer = Rod(top - 0.012f, back - 0.005f, back - 0.13f, 0.0135f)
            .Paint(GunPalette.Metal);
        var frame = Shape
            .Capsule(V(0, top - 0.004f, back - 0.1f), V(0, heel + 0.005f, butt + 0.012f), 0.009f)
            .SmoothUnion(
                Shape.Capsule(
                    V(0, receiverMid - 0.03f, back - 0.03f),
                    V(0, heel - 0.09f, butt + 0.012f),
                    0.008f
                ),
                0.006f
            )
            .SmoothUnion(
                Block(heel - 0.045f, butt - 0.004f, butt + 0.02f, 0.016f, 0.058f, 0.006f),
                0.008f
            )
            .Paint(GunPalette.Of(d.Furniture == Furniture.Wood ? Furniture.Polymer : d.Furniture));
        var pad = Block(heel - 0.045f, butt - 0.012f, butt - 0.002f, 0.0165f, 0.06f, 0.004f)
            .Paint(GunPalette.Rubber);
        var skeleton = buffer.SmoothUnion(frame, 0.006f).SmoothUnion(pad, 0.002f);
        if (d.Class != GunClass.Sniper)
            return skeleton;
        // A heavy rifle's rear monopod folds down under the toe to steady the butt on a wall.
        return skeleton.Union(
            Shape
                .Capsule(
                    V(0, heel - 0.09f, butt + 0.035f),
                    V(0, heel - 0.135f, butt + 0.04f),
                    0.0055f
                )
                .Union(Rod(heel - 0.138f, butt + 0.028f, butt + 0.052f, 0.006f))
                .Paint(GunPalette.Metal)
        );
    }

    /// <summary>
    /// A modern carbine's butt: a round buffer tube out of the receiver with a moulded butt slid
    /// along it, flat on top for the cheek and cut back underneath, its pad at the end. A closed
    /// shape in outline, where a skeleton or wire stock is an open frame.
    /// </summary>
    private static Shape Collapsible(GunDesign d, float back, float butt, float top, float heel)
    {
        var tubeY = top - 0.012f;
        var tube = Rod(tubeY, back + 0.004f, butt + 0.02f, 0.0125f)
            .SmoothUnion(Rod(tubeY, back - 0.004f, back + 0.006f, 0.0145f), 0.002f)
            .Paint(GunPalette.Metal);
        var toe = heel - 0.08f;
        Vector2[] outline =
        [
            new(butt + 0.14f, top + 0.001f),
            new(butt, top + 0.001f),
            new(butt, toe),
            new(butt + 0.03f, toe),
            new(butt + 0.14f, tubeY - 0.016f),
        ];
        var slide = Furnished(
            Prism(outline, SlideHalfWidth, 0.003f).SmoothSubtract(Pockets(outline), 0.001f),
            GunPalette.Of(d.Furniture)
        );
        // The adjusting lever under the tube, ahead of the slide.
        var lever = Block(tubeY - 0.014f, butt + 0.14f, butt + 0.16f, 0.004f, 0.0035f, 0.0012f)
            .Paint(GunPalette.Metal);
        var pad = Block(
                (top + toe) / 2f,
                butt - 0.012f,
                butt + 0.002f,
                0.0175f,
                (top - toe) / 2f + 0.001f,
                0.004f
            )
            .Paint(GunPalette.Rubber);
        return tube.Union(slide.SmoothUnion(pad, 0.002f)).Union(lever);
    }

    private const float SlideHalfWidth = 0.017f;

    /// <summary>
    /// A moulded butt's flanks are cored out in a shallow pocket inside a rim, as a moulding is
    /// to save weight: a plain flank was the biggest blank face on the gun and read as a slab of
    /// putty rather than a hard moulded part. The pocket follows the outline, drawn in towards its
    /// middle, so the rim stays about even all round.
    /// </summary>
    private static Shape Pockets(IReadOnlyList<Vector2> outline)
    {
        var middle = Vector2.Zero;
        foreach (var corner in outline)
            middle += corner;
        middle /= outline.Count;
        Vector2[] inner = [.. outline.Select(corner => middle + (corner - middle) * 0.68f)];
        return Prism(inner, SlideHalfWidth + 0.004f, 0.002f)
            .Subtract(Shape.Box(V(0, middle.Y, middle.X), V(SlideHalfWidth - 0.0016f, 1f, 1f)));
    }

    private static Shape Wire(float back, float butt, float top, float heel)
    {
        var rail = Shape
            .Capsule(V(0.013f, top - 0.01f, back), V(0.013f, top - 0.012f, butt + 0.01f), 0.0036f)
            .Mirror();
        var loop = Shape
            .Capsule(V(0.013f, top - 0.012f, butt + 0.01f), V(0.013f, heel - 0.07f, butt), 0.004f)
            .Mirror()
            .Union(
                Shape.Capsule(V(0.013f, heel - 0.07f, butt), V(-0.013f, heel - 0.07f, butt), 0.004f)
            );
        var pad = Block(heel - 0.03f, butt - 0.01f, butt + 0.002f, 0.017f, 0.05f, 0.005f)
            .Paint(GunPalette.Rubber);
        return rail.Union(loop).Paint(GunPalette.Metal).SmoothUnion(pad, 0.003f);
    }
}
