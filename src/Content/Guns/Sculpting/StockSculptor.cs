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
            StockKind.Solid => Solid(d, back, butt, top, heel, thumbhole: false),
            StockKind.Thumbhole => Solid(d, back, butt, top, heel, thumbhole: true),
            StockKind.Skeleton => Skeleton(d, back, butt, top, heel, receiverMid),
            StockKind.Wire => Wire(back, butt, top, heel),
            _ => None,
        };
    }

    private static Shape Solid(
        GunDesign d,
        float back,
        float butt,
        float top,
        float heel,
        bool thumbhole
    )
    {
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
        var stock = Prism(profile, 0.017f, 0.008f)
            .SmoothIntersect(
                Shape.Ellipsoid(V(0, heel - 0.04f, (back + butt) / 2f), V(0.05f, 0.3f, 0.6f)),
                0.01f
            )
            .Paint(material);
        if (thumbhole)
            stock = stock.SmoothSubtract(
                Shape.Ellipsoid(V(0, d.BoreHeight - 0.05f, back - 0.05f), V(0.05f, 0.018f, 0.035f)),
                0.006f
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
        return buffer.SmoothUnion(frame, 0.006f).SmoothUnion(pad, 0.002f);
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
