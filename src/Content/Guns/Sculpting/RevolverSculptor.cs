/*
 * Builds a revolver from a GunDesign as solid shapes joined and cut in code. Sculpt fixes the bore
 * line and the cylinder's axis first, since frame, drum, chambers and aiming points are all
 * measured from those two. What stays still is merged into one body, while the cylinder, hammer
 * and trigger are kept apart as moving parts with their own pivots. One loop cuts the chambers and
 * lists a round slot for each, so holes and rounds cannot drift apart. Slope is a helper for
 * trimming the frame's profile.
 */
using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>A revolver: a six-chambered cylinder that turns each shot and swings out to load.</summary>
internal static class RevolverSculptor
{
    /// <summary>
    /// Sets the step between chambers, 60 degrees for six. At this offset and a hole radius of
    /// 0.0048, six leave 2.9 mm of steel between neighbours; eight would make the holes run into
    /// each other.
    /// </summary>
    public const int Chambers = 6;
    public const float CylinderRadius = 0.0205f;
    /// <summary>
    /// Also the drop from the bore to the cylinder's axis, which is what brings the top chamber in
    /// line with the barrel. With the 0.0048 hole it leaves a 3.2 mm outer wall, so change it
    /// together with CylinderRadius.
    /// </summary>
    public const float ChamberOffset = 0.0125f;

    /// <summary>
    /// The side of the line from `from` to `to`, seen from the side, that the frame keeps: below
    /// it for `keep` 1, above it for -1.
    /// </summary>
    private static Shape Slope(Vector3 from, Vector3 to, float keep)
    {
        var along = to - from;
        // At right angles to the line in the YZ plane; X is ignored. The two points must differ in
        // Z, or neither side is above the other.
        var up = Vector3.Normalize(V(0, along.Z, -along.Y));
        // The half-space is solid behind its normal, so an upward normal keeps what lies below. A
        // line drawn towards the rear gives a downward `up`, and the flipped sign makes `keep`
        // mean the same whichever way the points run.
        return Shape.HalfSpace(from, up * (up.Y > 0 ? keep : -keep));
    }

    public static GunShapes Sculpt(GunDesign d)
    {
        var bore = d.BoreHeight;
        var axisY = bore - ChamberOffset;
        var cylinderFrom = -0.006f;
        var cylinderTo = 0.038f;
        var centre = V(0, axisY, (cylinderFrom + cylinderTo) / 2f);
        var halfWidth = d.ReceiverWidth / 2f;
        var muzzleZ = d.ReceiverFront + d.BarrelLength;

        // The window is cut before the top strap is added, or it would bite into the strap. The
        // strap's underside lies at bore + 0.009 and the drum's top at axisY + 0.0205, which is
        // bore + 0.008, so 1 mm stays clear above; each end has 1.5 mm.
        var frame = Block(
                bore - 0.004f,
                -d.ReceiverBack,
                d.ReceiverFront,
                halfWidth,
                d.ReceiverHeight / 2f,
                0.004f
            )
            .Subtract(
                Block(
                    axisY - 0.004f,
                    cylinderFrom - 0.0015f,
                    cylinderTo + 0.0015f,
                    0.05f,
                    CylinderRadius + 0.006f,
                    0.001f
                )
            )
            .Union(
                Block(
                    bore + 0.013f,
                    -d.ReceiverBack + 0.01f,
                    d.ReceiverFront,
                    halfWidth * 0.7f,
                    0.004f,
                    0.002f
                )
            )
            // The frame ahead of the cylinder slopes up under the barrel to its shank: cut square,
            // it stood as tall as the cylinder and framed it in a box, a square ring round a drum.
            .SmoothIntersect(
                Slope(
                    V(0, bore - 0.027f, cylinderTo + 0.002f),
                    V(0, bore - 0.007f, d.ReceiverFront),
                    -1f
                ),
                0.004f
            )
            // And its back falls away behind the top strap to the hammer, as a frame's does.
            .SmoothIntersect(
                Slope(V(0, bore + 0.019f, -0.012f), V(0, bore + 0.006f, -d.ReceiverBack), 1f),
                0.004f
            )
            .Paint(GunPalette.Blued);
        // The top strap's edges polished bright and the sighting groove down its middle inked dark:
        // in one steel the frame over the cylinder read as a flat grey box.
        var strapTop = bore + 0.017f;
        var strapFrom = -d.ReceiverBack + 0.012f;
        // Printed after the frame is painted, since a later Paint would cover the lines.
        frame = frame
            .Print(
                Shape
                    .Capsule(
                        V(halfWidth * 0.7f, strapTop, strapFrom),
                        V(halfWidth * 0.7f, strapTop, d.ReceiverFront),
                        0.0014f
                    )
                    .Mirror(),
                GunPalette.Polished
            )
            .Print(
                Block(strapTop, strapFrom, d.ReceiverFront, 0.0011f, 0.0012f, 0f),
                GunPalette.Recess
            );
        // Starts 10 mm inside the frame so the two overlap when joined. The bore is cut last,
        // through the finished barrel and its ribs, so its dark lining is not painted over.
        var barrel = Rod(bore, d.ReceiverFront - 0.01f, muzzleZ, d.BarrelRadius)
            .SmoothUnion(
                Block(
                    bore - 0.008f,
                    d.ReceiverFront - 0.005f,
                    muzzleZ - 0.002f,
                    0.0055f,
                    0.007f,
                    0.003f
                ),
                0.003f
            )
            .SmoothUnion(
                Block(
                    bore + d.BarrelRadius + 0.001f,
                    d.ReceiverFront,
                    muzzleZ - 0.004f,
                    0.0035f,
                    0.0025f,
                    0.001f
                ),
                0.002f
            )
            .Union(
                Block(
                    bore + d.BarrelRadius + 0.006f,
                    muzzleZ - 0.02f,
                    muzzleZ - 0.005f,
                    0.0017f,
                    0.005f,
                    0.001f
                )
            )
            .Paint(GunPalette.Blued)
            .Subtract(BoreHole(bore, muzzleZ, d.BarrelRadius * 0.55f), GunPalette.Bore);
        var grip = PistolGrip(GunPalette.Wood, 0.092f)
            .SmoothUnion(
                Shape
                    .Ellipsoid(GripAxis * 0.088f + V(0, 0, -0.006f), V(0.014f, 0.014f, 0.022f))
                    .Paint(GunPalette.Wood),
                0.008f
            );
        // The thin rod under the barrel belongs to the body, so it stays put while the cylinder
        // turns; it begins 2 mm ahead of the drum's front face.
        var body = frame
            .Union(barrel)
            .SmoothUnion(grip, 0.004f)
            .Union(TriggerGuard(bore - 0.032f, 0.03f))
            .Union(
                Rod(
                        axisY - 0.001f,
                        cylinderTo + 0.002f,
                        d.ReceiverFront + d.BarrelLength * 0.6f,
                        0.0032f
                    )
                    .Paint(GunPalette.Metal)
            );

        var cylinder = Rod(axisY, cylinderFrom, cylinderTo, CylinderRadius)
            .SmoothIntersect(
                Shape.Capsule(
                    V(0, axisY, cylinderFrom + 0.01f),
                    V(0, axisY, cylinderTo - 0.01f),
                    CylinderRadius + 0.008f
                ),
                0.004f
            )
            .Paint(GunPalette.Metal);
        List<RoundSlot> rounds = [];
        for (var chamber = 0; chamber < Chambers; chamber++)
        {
            // Chamber 0 is at the top, on the bore line, and the count goes round towards +X:
            // chamber 1 sits at x 0.0108 and 0.00625 above the axis.
            var angle = chamber * MathF.Tau / Chambers;
            var at = V(MathF.Sin(angle), MathF.Cos(angle), 0) * ChamberOffset;
            // Half a step further round, so each flute falls between two chambers. Its centre lies
            // 2 mm outside the drum, and the 4.2 mm radius therefore cuts 2.2 mm deep.
            var between =
                V(MathF.Sin(angle + MathF.PI / Chambers), MathF.Cos(angle + MathF.PI / Chambers), 0)
                * (CylinderRadius + 0.002f);
            // Flutes floored in dark steel, so the drum reads as fluted and not as a grey can.
            cylinder = cylinder
                .SmoothSubtract(
                    Shape.Capsule(
                        V(between.X, axisY + between.Y, cylinderFrom + 0.014f),
                        V(between.X, axisY + between.Y, cylinderTo - 0.006f),
                        0.0042f
                    ),
                    0.002f,
                    GunPalette.Pressed
                )
                .Subtract(
                    Rod(axisY + at.Y, cylinderTo - 0.006f, cylinderTo + 0.01f, 0.0048f, at.X),
                    GunPalette.Bore
                );
            // The slot sits 0.8 mm behind the drum's rear face, pointing forward. It shares `at`
            // with the hole cut above, and its part name must match the cylinder's in the parts
            // list.
            rounds.Add(
                new RoundSlot(
                    V(at.X, axisY + at.Y, cylinderFrom - 0.0008f),
                    Vector3.UnitZ,
                    0.0046f,
                    0.032f,
                    PartNames.Cylinder
                )
            );
        }

        var hammerPivot = V(0, bore - 0.01f, -d.ReceiverBack + 0.006f);
        // Two round tapers, the shank and the spur swept back from its tip, cut to flat sides by a
        // box 3.4 mm to either side of the middle.
        var hammer = Shape
            .Tapered(hammerPivot, 0.0042f, hammerPivot + V(0, 0.018f, -0.008f), 0.0036f)
            .SmoothUnion(
                Shape.Tapered(
                    hammerPivot + V(0, 0.018f, -0.008f),
                    0.0036f,
                    hammerPivot + V(0, 0.02f, -0.02f),
                    0.003f
                ),
                0.003f
            )
            .Intersect(Shape.Box(hammerPivot, V(0.0034f, 0.06f, 0.06f)))
            .Paint(GunPalette.Metal);

        // The cylinder's pivot is on its own axis, midway along its length, so that turning it by
        // a chamber step brings the next hole to the bore without any wobble.
        List<MovingPart> parts =
        [
            new(PartNames.Cylinder, cylinder, centre),
            new(PartNames.Hammer, hammer, hammerPivot),
            Trigger(bore - 0.03f, 0.033f),
        ];
        // Level with the top of the strap. The front blade tops out at bore + BarrelRadius +
        // 0.011, so a barrel radius of 0.006 puts its tip on this line.
        var line = bore + 0.017f;
        // With no magazine or port, the loading and ejection points are both placed behind the
        // cylinder at the height of its axis, the socket 40 mm out to the -X side.
        var points = new GunPoints
        {
            Muzzle = V(0, bore, muzzleZ + 0.004f),
            CasingEjection = V(0, axisY, cylinderFrom - 0.01f),
            MagazineSocket = V(-0.04f, axisY, cylinderFrom - 0.02f),
            SightRear = V(0, line, -d.ReceiverBack + 0.006f),
            SightFront = V(0, line, muzzleZ - 0.012f),
            LeftHand = GunFrame.At(Vector3.Zero),
        };
        return new GunShapes(d, body, parts, rounds, points);
    }
}
