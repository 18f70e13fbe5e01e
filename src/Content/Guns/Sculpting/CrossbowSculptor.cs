using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>A crossbow: a rail on the shared grip, limbs across its front, a string and a bolt in the groove.</summary>
internal static class CrossbowSculptor
{
    public static readonly Vector3 NockOffset = V(0, 0.012f, 0.11f);

    // How far along the rail the foregrip hangs: well forward of the trigger, under the bolt.
    private const float ForegripAt = 0.23f;

    public static GunShapes Sculpt(GunDesign d)
    {
        var bore = d.BoreHeight;
        var front = d.ReceiverFront;
        var railY = bore - 0.006f;
        var rail = Block(railY, -d.ReceiverBack, front, 0.015f, 0.017f, 0.004f)
            .Paint(GunPalette.Polymer)
            .SmoothSubtract(
                Block(railY + 0.018f, 0.06f, front + 0.01f, 0.003f, 0.004f, 0f),
                0.001f,
                GunPalette.Bore
            );
        for (var z = 0.1f; z < front - 0.05f; z += 0.05f)
            rail = rail.SmoothSubtract(
                Block(railY - 0.006f, z, z + 0.028f, 0.03f, 0.006f, 0.002f),
                0.002f,
                GunPalette.Bore
            );
        // The maker's line down the rail's left flank behind the slots, where the held view
        // meets the long moulding and it read as one plain slab.
        rail = Markings.Stamp(rail, -0.015f, railY + 0.007f, -d.ReceiverBack + 0.02f);
        var riser = Block(railY, front - 0.04f, front, 0.03f, 0.025f, 0.006f)
            .Paint(GunPalette.Metal);
        var stirrup = Shape
            .Torus(V(0, railY - 0.005f, front + 0.03f), 0.032f, 0.0045f, Vector3.UnitY)
            .Intersect(Shape.HalfSpace(V(0, 0, front + 0.005f), -Vector3.UnitZ))
            .Paint(GunPalette.Metal);
        // A grip stood up under the rail for the support hand to close round: a rubber slab laid
        // along the rail's underside gave the fingers nothing to wrap, and the hand under it read
        // as a mitten. Long enough for its knob to stand out under the little finger, or the hand
        // hid all of it and closed round nothing the eye could see.
        var foregripTop = V(0, railY - 0.012f, ForegripAt);
        var foregrip = UprightForegrip.Grip(foregripTop, 1.35f).Paint(GunPalette.Rubber);
        var sight = SightSculptor.Dot(railY + 0.017f, 0.02f);
        var body = rail.SmoothUnion(PistolGrip(GunPalette.Polymer), 0.004f)
            .Union(TriggerGuard(railY - 0.017f, 0.03f))
            .Union(riser)
            .Union(stirrup)
            .SmoothUnion(foregrip, 0.003f)
            .Union(sight.Shape)
            .Union(StockSculptor.Stock(d, railY));

        var limbRoot = V(0.028f, railY + 0.004f, front - 0.02f);
        var bend = V(0.15f, railY + 0.006f, front - 0.035f);
        var tip = V(0.26f, railY + 0.008f, front - 0.085f);
        var limb = Shape
            .Tapered(limbRoot, 0.011f, bend, 0.009f)
            .SmoothUnion(Shape.Tapered(bend, 0.009f, tip, 0.006f), 0.006f)
            .SmoothIntersect(Shape.Box(V(0, railY + 0.006f, 0), V(1f, 0.007f, 1f)), 0.003f)
            .Union(
                Shape.Cone(tip - Vector3.UnitY * 0.01f, 0.011f, tip + Vector3.UnitY * 0.01f, 0.011f)
            )
            .Paint(GunPalette.Metal);
        var mirror = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var nock = V(0, railY + NockOffset.Y, NockOffset.Z);
        var tipsMid = V(0, tip.Y, tip.Z);
        var stringShape = Shape
            .Capsule(V(tip.X - 0.004f, tip.Y, tip.Z), nock, 0.0021f)
            .Mirror()
            .Paint(GunPalette.String);
        var arrowY = railY + 0.023f;
        var arrow = Rod(arrowY, nock.Z, front + 0.06f, 0.0036f)
            .Paint(GunPalette.Polymer)
            .Union(
                Shape
                    .Cone(
                        V(0, arrowY, front + 0.06f),
                        0.0065f,
                        V(0, arrowY, front + 0.095f),
                        0.0008f
                    )
                    .Paint(GunPalette.Metal)
            )
            .Union(
                Block(arrowY + 0.008f, nock.Z + 0.005f, nock.Z + 0.045f, 0.0012f, 0.006f, 0.001f)
                    .Paint(GunPalette.Brass)
            )
            .Union(
                Block(arrowY, nock.Z + 0.005f, nock.Z + 0.045f, 0.009f, 0.0012f, 0.001f)
                    .Paint(GunPalette.Brass)
            );
        List<MovingPart> parts =
        [
            new(PartNames.LimbRight, limb, limbRoot),
            new(
                PartNames.LimbLeft,
                limb.Move(-limbRoot).Turn(mirror).Move(limbRoot * V(-1, 1, 1)),
                limbRoot * V(-1, 1, 1)
            ),
            new(PartNames.String, stringShape, tipsMid),
            new(PartNames.Arrow, arrow, V(0, arrowY, nock.Z)),
            Trigger(railY - 0.019f, 0.034f),
        ];
        var points = new GunPoints
        {
            Muzzle = V(0, arrowY, front + 0.1f),
            CasingEjection = nock,
            MagazineSocket = nock + V(0.04f, 0.02f, 0.05f),
            SightRear = sight.Rear,
            SightFront = sight.Front,
            LeftHand = UprightForegrip.Hand(foregripTop),
        };
        return new GunShapes(d, body, parts, [], points) { Fine = sight.Fine };
    }
}
