using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>Hair as a swollen shell of the skull cut at a hairline, with gentle clumps: no spikes.</summary>
internal static class HairSculptor
{
    public static Shape? Of(BodyRig rig, Hair hair, int seed)
    {
        if (hair.Style == HairStyle.None)
            return null;
        var h = HeadFrame.Of(rig);
        var material = new Material("hair", hair.Colour)
        {
            Variation = 0.25f,
            VariationScale = 0.02f,
        };
        var skull = Shape
            .Ellipsoid(h.At(0, 0.12f, 0.01f), h.Of(new Vector3(0.097f, 0.118f, 0.11f)))
            .SmoothUnion(
                Shape.Ellipsoid(h.At(0, 0.14f, -0.03f), h.Of(new Vector3(0.09f, 0.1f, 0.09f))),
                0.03f
            );
        var hairline = Shape.HalfSpace(h.At(0, 0.165f, 0.08f), new Vector3(0, -1f, 0.55f));
        var nape = Shape.HalfSpace(h.At(0, 0.075f, 0), new Vector3(0, -1f, -0.35f));
        var clumps = new Noise(seed + 40, h.Of(0.025f), h.Of(0.0035f));
        Shape shape = hair.Style switch
        {
            HairStyle.Crop => skull.Inflate(h.Of(0.01f)).Intersect(hairline).Intersect(nape),
            HairStyle.Cap => skull
                .Inflate(h.Of(0.012f))
                .Intersect(Shape.HalfSpace(h.At(0, 0.15f, 0.06f), new Vector3(0, -1f, 0.3f))),
            HairStyle.Bob => skull
                .Inflate(h.Of(0.016f))
                .SmoothUnion(
                    Shape.Ellipsoid(
                        h.At(0, 0.075f, -0.015f),
                        h.Of(new Vector3(0.112f, 0.085f, 0.1f))
                    ),
                    h.Of(0.03f)
                )
                .Intersect(Shape.HalfSpace(h.At(0, 0.17f, 0.085f), new Vector3(0, -1f, 0.7f)))
                .Intersect(Shape.HalfSpace(h.At(0, 0.01f, 0), -Vector3.UnitY))
                .Subtract(
                    Shape.Ellipsoid(h.At(0, 0.07f, 0.095f), h.Of(new Vector3(0.082f, 0.1f, 0.085f)))
                ),
            _ => skull
                .Inflate(h.Of(0.011f))
                .Intersect(hairline)
                .Intersect(Shape.HalfSpace(h.At(0, 0.06f, 0), new Vector3(0, -1f, -0.2f)))
                .SmoothUnion(
                    Shape.Tapered(
                        h.At(0, 0.15f, -0.1f),
                        h.Of(0.032f),
                        h.At(0, 0.0f, -0.15f),
                        h.Of(0.016f)
                    ),
                    h.Of(0.02f)
                ),
        };
        if (hair.Style != HairStyle.Cap)
            shape = shape.Displace(clumps);
        return shape.Paint(material);
    }
}
