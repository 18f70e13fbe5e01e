using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// Rifles, sub-machine guns, shotguns and sniper rifles: a receiver on the shared grip, a barrel
/// and forend ahead of it, a stock behind, a magazine below and a sight on top.
/// </summary>
internal static class LongGunSculptor
{
    /// <summary>The forend radius the left hand is modelled around; others move the hand to fit.</summary>
    public const float ReferenceGrip = 0.022f;

    public static GunShapes Sculpt(GunDesign d)
    {
        var furniture = GunPalette.Of(d.Furniture);
        var bore = d.BoreHeight;
        var front = d.ReceiverFront;
        var muzzleZ = front + d.BarrelLength;
        var receiverMid = ReceiverMid(d);
        var receiverBottom = receiverMid - d.ReceiverHeight / 2f;

        var body = Receiver(d, receiverMid)
            .SmoothUnion(PistolGrip(furniture), 0.004f)
            .Union(SquareGuard(receiverBottom, GuardAt))
            .Union(Barrels(d, muzzleZ))
            .Union(MuzzleDevice(d, muzzleZ))
            .Union(StockSculptor.Stock(d, receiverMid));
        if (d.Class != GunClass.PumpShotgun && d.Class != GunClass.BreakShotgun)
            body = body.Union(Handguard(d));
        if (d.GasTube)
            body = body.Union(GasTube(d));
        if (d.FullStock)
            body = body.Union(ServiceStock(d, receiverBottom));
        if (ModernRifle(d))
            body = body.Union(FrontPost(d));
        if (d.Class == GunClass.Sniper && d.Magazine == MagazineKind.None)
            body = body.Union(Floorplate(d, receiverBottom));
        if (d.TubeMagazine)
            body = body.Union(
                Rod(bore - 0.022f, front, front + d.BarrelLength * 0.85f, 0.0095f)
                    .Union(
                        Rod(
                            bore - 0.022f,
                            front + d.BarrelLength * 0.85f - 0.01f,
                            front + d.BarrelLength * 0.85f + 0.006f,
                            0.011f
                        )
                    )
                    .Paint(GunPalette.Metal)
            );
        var foregripTop = V(0, bore - 0.012f, front + 0.07f);
        if (d.FrontGrip)
            body = body.Union(UprightForegrip.Grip(foregripTop).Paint(furniture));
        if (d.Bipod)
            body = body.Union(Bipod(d));
        var sight = SightSculptor.Sight(d, receiverMid + d.ReceiverHeight / 2f);
        body = body.Union(sight.Shape);

        var trigger = Trigger(receiverBottom - 0.002f, GuardAt + 0.003f);
        trigger = trigger with
        {
            Fine = [new(trigger.Pivot + V(0, -0.01f, 0), 0.014f, TriggerCell, TriggerTriangles)],
        };
        List<MovingPart> parts = [trigger, Bolt(d, receiverMid)];
        if (d.Magazine != MagazineKind.None)
            parts.Add(MagazineSculptor.Magazine(d, receiverBottom + 0.008f));
        if (StampedRifle.Is(d))
            parts.Add(StampedRifle.Selector(d, receiverMid));
        List<RoundSlot> rounds = [];
        var leftOn = "";
        // Well back of the handguard's middle, near the receiver: out at the muzzle end the hand
        // was too far off to read.
        var leftAxis = V(0, bore - 0.004f, front + d.HandguardLength * 0.3f);
        var leftRadius = d.HandguardRadius;
        if (d.Class == GunClass.PumpShotgun)
        {
            parts.Add(Pump(d));
            leftOn = PartNames.Pump;
            leftAxis = V(0, bore - 0.012f, front + 0.05f + d.HandguardLength * 0.5f);
        }
        if (d.Class == GunClass.BreakShotgun)
        {
            var hinge = V(0, bore - 0.022f, front - 0.004f);
            parts.Add(new MovingPart(PartNames.Barrels, BreakBarrels(d, muzzleZ), hinge));
            leftOn = PartNames.Barrels;
            leftAxis = V(0, bore + 0.004f, front + 0.03f + d.HandguardLength * 0.5f);
            // Shells a shade under the chambers' bore, their rims inside the barrels' walls: a
            // shell wider than its chamber showed through the tubes' sides as a red fleck.
            for (var barrel = 0; barrel < 2; barrel++)
                rounds.Add(
                    new RoundSlot(
                        V((barrel - 0.5f) * 2f * d.BarrelRadius * 0.98f, bore, front - 0.001f),
                        Vector3.UnitZ,
                        d.BarrelRadius * 0.76f,
                        0.065f,
                        PartNames.Barrels
                    )
                );
        }

        var leftHand = d.FrontGrip
            ? UprightForegrip.Hand(foregripTop)
            : GunFrame.At(
                leftAxis
                    + ArmsSculptor.ForendPalmOnGun
                        * (
                            SurfaceAlong(
                                leftOn.Length == 0
                                    ? body
                                    : parts.Find(p => p.Name == leftOn)!.Shape,
                                leftAxis,
                                ArmsSculptor.ForendPalmOnGun,
                                leftRadius
                            ) - ReferenceGrip
                        )
            );
        var clear =
            d.Sight == SightKind.Iron ? V(0, OverTheIrons(sight, body, parts), 0) : Vector3.Zero;
        var points = new GunPoints
        {
            Muzzle = V(0, bore, muzzleZ + d.MuzzleLength + 0.004f),
            CasingEjection = V(d.ReceiverWidth / 2f + 0.004f, bore + 0.006f, front * 0.4f),
            MagazineSocket = V(0, receiverBottom, d.MagazineAt),
            SightRear = sight.Rear + clear,
            SightFront = sight.Front + clear,
            LeftHand = leftHand,
            LeftHandOn = leftOn,
        };
        return new GunShapes(d, body, parts, rounds, points) { Fine = sight.Fine };
    }

    /// <summary>How far along the gun the trigger guard's bow stands, ahead of the grip.</summary>
    private const float GuardAt = 0.03f;

    /// <summary>
    /// The trigger's own grid: on the gun's 2 mm one its 3 mm blade was a cell and a half across
    /// and came out a grey lump inside the guard's bow.
    /// </summary>
    private const float TriggerCell = 0.001f;

    private const int TriggerTriangles = 90;

    /// <summary>
    /// A flat strap bent round ahead of the trigger and run back to the grip under it, its sides
    /// planes and its edges square, so it reads as one clean bar under the index finger laid
    /// along it: the round rod it was lit as a string of grey beads. On a finer grid of its own
    /// the ball round it took the triangles the receiver's back needed, and the stock's wood
    /// ran across the steel there.
    /// </summary>
    private static Shape SquareGuard(float y, float z)
    {
        var centre = V(0, y - 0.006f, z);
        var across = V(GuardHalfWidth, 0, 0);
        return Shape
            .Cone(centre - across, 0.0232f, centre + across, 0.0232f)
            .Subtract(Shape.Cone(centre - across * 2f, 0.0172f, centre + across * 2f, 0.0172f))
            .Intersect(Shape.HalfSpace(V(0, y - 0.004f, 0), Vector3.UnitY))
            .Intersect(Shape.HalfSpace(V(0, 0, z - 0.004f), -Vector3.UnitZ))
            .Union(Block(y - 0.0262f, z - 0.03f, z - 0.002f, GuardHalfWidth, 0.003f, 0.0006f))
            .Paint(GunPalette.Rubbed);
    }

    private const float GuardHalfWidth = 0.003f;

    /// <summary>
    /// How far the aimed eye's line is raised off the irons' notch so that it runs a little clear
    /// over everything on the gun: the post and the leaf then sit just under the middle of the
    /// view. Laid through the notch, the leaf's ears and the receiver's back filled the view's
    /// middle from the notch down, and the target stood behind them.
    /// </summary>
    private static float OverTheIrons(SightShape sight, Shape body, IReadOnlyList<MovingPart> parts)
    {
        const float Margin = 0.0025f;
        var along = Vector3.Normalize(sight.Front - sight.Rear);
        var length = Vector3.Distance(sight.Rear, sight.Front);
        bool Clear(float lift)
        {
            for (var t = -0.01f; t <= length + 0.005f; t += 0.001f)
            {
                var point = sight.Rear + along * t + V(0, lift, 0);
                if (body.Distance(point) < Margin)
                    return false;
                foreach (var part in parts)
                    if (part.Shape.Distance(point) < Margin)
                        return false;
            }
            return true;
        }
        var lift = 0f;
        while (lift < 0.02f && !Clear(lift))
            lift += 0.0005f;
        return lift;
    }

    /// <summary>Where the charging handle on a self-loader's wall stands along its receiver.</summary>
    internal static float HandleAt(GunDesign d) => d.ReceiverFront * 0.7f;

    /// <summary>The receiver's middle height: it sits a little below the bore.</summary>
    internal static float ReceiverMid(GunDesign d) => d.BoreHeight - d.ReceiverHeight * 0.15f;

    /// <summary>
    /// The lever on top of a break-action that unlatches the barrels: a flat lever from its
    /// boss over the breech, swept back and to the right for the thumb, lying on the rounded top,
    /// its thumb piece chequered steel rubbed bright. Long and proud enough to catch the light:
    /// as a short stub in the receiver's own steel it read as a lump on the top, not a lever.
    /// </summary>
    private static MovingPart TopLever(GunDesign d, float mid)
    {
        var top = mid + d.ReceiverHeight * 0.275f + d.ReceiverWidth / 2f * 0.95f;
        var pivot = V(0, top, 0.012f);
        var end = pivot + V(0.007f, 0, -0.024f);
        var slab = Shape
            .HalfSpace(V(0, top + 0.0034f, 0), Vector3.UnitY)
            .Intersect(Shape.HalfSpace(V(0, top - 0.004f, 0), -Vector3.UnitY));
        var arm = Shape.Capsule(pivot, end, 0.0042f).SmoothIntersect(slab, 0.001f);
        var thumb = Shape
            .Capsule(end, end + V(0.007f, 0, -0.004f), 0.0062f)
            .SmoothIntersect(slab, 0.001f)
            .Paint(GunPalette.Rubbed);
        var lever = arm.Union(
                Shape.Cone(pivot - V(0, 0.004f, 0), 0.0064f, pivot + V(0, 0.004f, 0), 0.006f)
            )
            .Paint(GunPalette.Metal)
            .SmoothUnion(thumb, 0.0015f);
        return new(PartNames.Bolt, lever, pivot);
    }

    /// <summary>
    /// How far out from `axis` along `outward` the held part's surface lies, where the palm meets
    /// it: on a squared handguard the palm's corner of it stands off its nominal radius, and the
    /// glove sculpted for that radius sank into the gun.
    /// </summary>
    private static float SurfaceAlong(Shape held, Vector3 axis, Vector3 outward, float radius)
    {
        for (var reach = radius * 0.6f; reach < radius * 2f; reach += 0.0005f)
            if (held.Distance(axis + outward * reach) >= 0f)
                return reach;
        return radius;
    }

    /// <summary>How far each of the receiver's top edges is cut back, across and down.</summary>
    private const float TopChamfer = 0.004f;

    /// <summary>
    /// The receiver's top edges cut back flat at 45 degrees, a face two cells wide in the top's
    /// lighter steel, so each shades as one even step between the wall and the top. Rounded,
    /// the edge came out of the mesher as a few facets each lit and rubbed its own way, and
    /// the receiver's top read as a pale ragged band under the sight.
    /// </summary>
    private static Shape Chamfers(float halfWidth, float top) =>
        Shape
            .HalfSpace(V(halfWidth - TopChamfer, top, 0), Vector3.Normalize(V(1f, 1f, 0)))
            .Intersect(
                Shape.HalfSpace(V(TopChamfer - halfWidth, top, 0), Vector3.Normalize(V(-1f, 1f, 0)))
            );

    /// <summary>
    /// Where the receiver is painted in the top's lighter steel: a one-piece receiver's upper
    /// flank, so a tall box parts into a lit top and a dark wall; on the old rifle its dust cover
    /// and the bevels under it, in the cover's own darker steel (see <see cref="GunPalette.Cover"/>). Run
    /// on down the wall, the lighter steel lit the whole flank nearest the eye as a grey strip;
    /// kept to the bevels alone, the cover's crown took the wall's near black and the receiver
    /// read as one dark bar with a thin lit line along it.
    /// </summary>
    private static Shape Lighter(GunDesign d, float mid)
    {
        var bottom = StampedRifle.Is(d)
            ? mid + d.ReceiverHeight / 2f - TopChamfer - 0.0005f
            : mid + d.ReceiverHeight * 0.275f + d.ReceiverWidth * 0.2f;
        return Shape.HalfSpace(V(0, bottom, 0), -Vector3.UnitY);
    }

    private static Shape Receiver(GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var halfHeight = d.ReceiverHeight / 2f;
        var top = mid + halfHeight;
        var block = Block(mid, -d.ReceiverBack, d.ReceiverFront, halfWidth, halfHeight, 0.004f)
            .Intersect(Chamfers(halfWidth, top))
            // A rounded top cover, a little narrower than the walls.
            .SmoothUnion(
                Rod(
                    mid + halfHeight * 0.55f,
                    -d.ReceiverBack + 0.01f,
                    d.ReceiverFront - 0.01f,
                    halfWidth * 0.95f
                ),
                0.006f
            );
        var receiver =
            d.Class == GunClass.BreakShotgun
                ? block.Paint(GunPalette.Silver)
                : block
                    .Paint(StampedRifle.Is(d) ? GunPalette.Blacked : GunPalette.Metal)
                    .Print(
                        Lighter(d, mid),
                        StampedRifle.Is(d) ? GunPalette.Cover : GunPalette.Topside
                    );
        // A modern receiver steps its lower half in on both sides; the old rifle's stamped left
        // wall has a panel pressed into it between the trunnions instead (its right wall has the
        // selector lever, and a step there spent the triangles its rivets needed). A
        // break-action's flat sides keep the engraved frame the marks cut round them.
        receiver =
            d.Class == GunClass.BreakShotgun ? receiver
            : !StampedRifle.Is(d)
                ? RightFlank
                    .Step(LeftFlank.Step(receiver, d, mid), d, mid)
                    .Union(LeftFlank.Fittings(d, mid))
            : StampedRifle.EndPlate(
                StampedRifle.Port(StampedRifle.PressPanel(receiver, d, mid), d, mid),
                d,
                mid
            );
        receiver = Markings.Engrave(
            RightFlank.Wall(receiver, d, mid).Union(RightFlank.Fittings(d, mid)),
            d,
            mid
        );
        if (d.Railed)
            receiver = receiver.Union(
                Rail(mid + halfHeight + 0.003f, -d.ReceiverBack + 0.01f, d.ReceiverFront - 0.005f)
            );
        // The old rifles carry the trunnions' rivets either side of the magazine: the flank the
        // player sees is not bare. The side mount that ran over the grip is left off: its bar and
        // slot beside the selector came out as a tangle of grey shards over the grip, the one
        // place the eye passes on its way to the target.
        if (StampedRifle.Is(d))
            receiver = receiver
                .Union(StampedRifle.LeftRivets(d, mid))
                .Union(StampedRifle.Detail(d, mid));
        return receiver;
    }

    /// <summary>
    /// A toothed mounting rail along the top, its slots floored in the dark recessed steel: cut in
    /// the rail's own steel, the slots lit as the teeth did and the simplifier levelled most of
    /// them, so a rail read as a plain strip; the seam between the two keeps each tooth's edges.
    /// </summary>
    internal static Shape Rail(float y, float from, float to, Material? steel = null)
    {
        var rail = Block(y, from, to, 0.0105f, 0.003f, 0.001f).Paint(steel ?? GunPalette.Topside);
        for (var z = from + 0.006f; z < to - 0.004f; z += 0.01f)
            rail = rail.Subtract(
                Block(y + 0.003f, z, z + 0.004f, 0.02f, 0.0022f, 0f),
                GunPalette.Recess
            );
        return rail;
    }

    private static Shape Barrels(GunDesign d, float muzzleZ)
    {
        if (d.Class == GunClass.BreakShotgun)
            return None;
        var barrel = Shape
            .Cone(
                V(0, d.BoreHeight, d.ReceiverFront - 0.01f),
                d.BarrelRadius,
                V(0, d.BoreHeight, muzzleZ),
                d.BarrelRadius * 0.9f
            )
            .Paint(StampedRifle.Steel(d));
        if (d.Muzzle == MuzzleKind.Plain || d.Muzzle == MuzzleKind.Finned)
            barrel = barrel.Subtract(
                BoreHole(d.BoreHeight, muzzleZ, d.BarrelRadius * 0.5f),
                GunPalette.Bore
            );
        // The old rifle keeps its irons under its optic.
        var irons = d.Sight == SightKind.Iron || StampedRifle.Is(d);
        if (irons)
            barrel = barrel.SmoothUnion(
                Block(
                        d.BoreHeight + d.BarrelRadius + 0.009f,
                        muzzleZ - 0.035f,
                        muzzleZ - 0.028f,
                        0.0015f,
                        0.01f,
                        0.001f
                    )
                    .Union(
                        Rod(d.BoreHeight, muzzleZ - 0.04f, muzzleZ - 0.022f, d.BarrelRadius * 1.35f)
                    )
                    .Paint(StampedRifle.Steel(d)),
                0.002f
            );
        if (irons && StampedRifle.Is(d))
            barrel = barrel.Union(StampedRifle.FrontSightEars(d, muzzleZ));
        return barrel;
    }

    /// <summary>How deep a break-action's chambers run ahead of the breech: a shell's length and a little.</summary>
    private const float Chamber = 0.07f;

    private static Shape BreakBarrels(GunDesign d, float muzzleZ)
    {
        var r = d.BarrelRadius;
        var tubes = None;
        var bores = None;
        for (var barrel = 0; barrel < 2; barrel++)
        {
            var x = (barrel - 0.5f) * 2f * r * 0.98f;
            tubes = tubes.Union(
                Shape.Cone(
                    V(x, d.BoreHeight, d.ReceiverFront),
                    r * 1.12f,
                    V(x, d.BoreHeight, muzzleZ),
                    r
                )
            );
            // Bored only as deep as an eye sees into them, at the muzzle and at the chamber that
            // shows with the gun broken open: a bore down their whole length spent a third of the
            // barrels' triangles on an inside nobody sees.
            bores = bores
                .Union(
                    Rod(
                        d.BoreHeight,
                        d.ReceiverFront - 0.01f,
                        d.ReceiverFront + Chamber,
                        r * 0.78f,
                        x
                    )
                )
                .Union(BoreHole(d.BoreHeight, muzzleZ, r * 0.78f, x));
        }
        // The pair joined by a web along the valley between them, filleted in, with the rib on
        // top that carries the bead. Left as two bare tubes touching, the sharp valley turned the
        // normals over at every vertex along it and the barrels shaded in dark diamonds.
        var web = Block(d.BoreHeight, d.ReceiverFront, muzzleZ - 0.002f, r * 0.6f, r * 0.7f, 0f);
        var rib = Block(
            d.BoreHeight + r * 0.95f,
            d.ReceiverFront,
            muzzleZ - 0.002f,
            0.004f,
            0.002f,
            0.001f
        );
        var shape = tubes
            .SmoothUnion(web, 0.004f)
            .SmoothUnion(rib, 0.002f)
            .Paint(GunPalette.Tube)
            .Union(
                Shape
                    .Sphere(V(0, d.BoreHeight + r + 0.004f, muzzleZ - 0.01f), 0.0025f)
                    .Paint(GunPalette.Brass)
            )
            .Union(
                Furnished(
                    Block(
                        d.BoreHeight - r * 0.6f,
                        d.ReceiverFront + Chamber,
                        d.ReceiverFront + 0.03f + d.HandguardLength,
                        d.HandguardRadius,
                        r * 0.9f,
                        0.008f
                    ),
                    GunPalette.Wood
                )
            );
        // Bored last, and the forend starts past the chambers: reaching back over them, its
        // wood filled their floors, and once bored out of it the thin steel left between the
        // wood and the shells let a shell's red show through at the forend's end.
        return shape.Subtract(bores, GunPalette.Bore);
    }

    private static Shape MuzzleDevice(GunDesign d, float muzzleZ)
    {
        var y = d.BoreHeight;
        var r = d.BarrelRadius;
        return d.Muzzle switch
        {
            MuzzleKind.Brake => Rod(y, muzzleZ - 0.004f, muzzleZ + 0.05f, r * 1.45f)
                .Paint(StampedRifle.Steel(d))
                .Subtract(
                    Block(y, muzzleZ + 0.01f, muzzleZ + 0.02f, 0.05f, r * 0.7f, 0f),
                    GunPalette.Bore
                )
                .Subtract(
                    Block(y, muzzleZ + 0.028f, muzzleZ + 0.038f, 0.05f, r * 0.7f, 0f),
                    GunPalette.Bore
                )
                .Subtract(BoreHole(y, muzzleZ + 0.05f, r * 0.55f), GunPalette.Bore),
            MuzzleKind.Suppressor => Shape
                .Capsule(V(0, y, muzzleZ + 0.012f), V(0, y, muzzleZ + 0.15f), r * 2.1f)
                .Intersect(Shape.HalfSpace(V(0, y, muzzleZ + 0.16f), Vector3.UnitZ))
                .Paint(GunPalette.Polymer)
                .Subtract(BoreHole(y, muzzleZ + 0.16f, r * 0.5f), GunPalette.Bore),
            MuzzleKind.Finned => Fins(d, muzzleZ),
            MuzzleKind.FlashHider => FlashHider(d, muzzleZ),
            _ => None,
        };
    }

    /// <summary>
    /// A cage of prongs round the bore, the slots open at its end: in outline a little fork at the
    /// muzzle, where a brake is a solid block with ports through it.
    /// </summary>
    private static Shape FlashHider(GunDesign d, float muzzleZ)
    {
        var y = d.BoreHeight;
        var r = d.BarrelRadius * 1.3f;
        var end = muzzleZ + d.MuzzleLength;
        var slots = Block(y, muzzleZ + 0.016f, end + 0.01f, 0.0016f, r * 2f, 0f)
            .Union(Block(y, muzzleZ + 0.016f, end + 0.01f, r * 2f, 0.0016f, 0f));
        return Rod(y, muzzleZ - 0.004f, end, r)
            .SmoothUnion(Rod(y, muzzleZ - 0.004f, muzzleZ + 0.008f, r * 1.12f), 0.002f)
            .Paint(GunPalette.Metal)
            .Subtract(slots, GunPalette.Bore)
            .Subtract(BoreHole(y, end, d.BarrelRadius * 0.6f), GunPalette.Bore);
    }

    /// <summary>The modern self-loading rifle: not the wooden one, and not a sniper's.</summary>
    private static bool ModernRifle(GunDesign d) =>
        d.Class == GunClass.Rifle && !StampedRifle.Is(d);

    /// <summary>
    /// The modern rifle's tall, raked front sight standing on its gas block ahead of the forend,
    /// just under the dot's line: the triangle at the front is what tells the carbine from the
    /// old rifle at a glance.
    /// </summary>
    private static Shape FrontPost(GunDesign d)
    {
        var z = d.ReceiverFront + d.HandguardLength + 0.006f;
        var foot = d.BoreHeight - d.BarrelRadius * 0.6f;
        var tip = d.BoreHeight + 0.042f;
        var frame = Prism(
            [new(z, foot), new(z + 0.036f, foot), new(z + 0.024f, tip), new(z + 0.015f, tip)],
            0.0055f,
            0.0015f
        );
        return frame
            .Union(Rod(d.BoreHeight, z - 0.002f, z + 0.038f, d.BarrelRadius * 1.45f))
            .Paint(GunPalette.Metal)
            .Subtract(
                Shape.Sphere(V(0, d.BoreHeight + 0.021f, z + 0.02f), 0.0075f),
                GunPalette.Bore
            );
    }

    /// <summary>A bolt rifle's hinged floorplate under the receiver, ahead of the guard, where its box lies hidden.</summary>
    private static Shape Floorplate(GunDesign d, float receiverBottom) =>
        Block(receiverBottom - 0.003f, 0.045f, 0.12f, d.ReceiverWidth * 0.42f, 0.005f, 0.002f)
            .Paint(GunPalette.Metal);

    /// <summary>
    /// The old service rifle's stock carried on under the receiver from the magazine to the forend's
    /// tip, deep as the receiver's lower half, with a cover over the barrel's back and a band round
    /// the gas cylinder out at the end: the whole front reads as one long bar.
    /// </summary>
    private static Shape ServiceStock(GunDesign d, float receiverBottom)
    {
        var from = d.MagazineAt + 0.03f;
        var to = d.ReceiverFront + d.HandguardLength;
        var r = d.HandguardRadius;
        var belly = Prism(
            [
                new(from, ReceiverMid(d)),
                new(from, receiverBottom - 0.016f),
                new(to, d.BoreHeight - r * 1.15f),
                new(to, d.BoreHeight),
            ],
            d.ReceiverWidth / 2f + 0.003f,
            0.005f
        );
        var cover = Rod(
                d.BoreHeight + 0.012f,
                d.ReceiverFront + 0.004f,
                d.ReceiverFront + d.HandguardLength * 0.55f,
                0.011f
            )
            .Intersect(Shape.HalfSpace(V(0, d.BoreHeight + 0.006f, 0), -Vector3.UnitY));
        var band = Rod(d.BoreHeight - 0.002f, to - 0.004f, to + 0.01f, r * 0.95f)
            .Paint(GunPalette.Metal);
        var furniture = GunPalette.Of(d.Furniture);
        return Furnished(belly, furniture).Union(Furnished(cover, furniture)).Union(band);
    }

    /// <summary>Cooling fins along the barrel's back half and a cut compensator at the muzzle.</summary>
    private static Shape Fins(GunDesign d, float muzzleZ)
    {
        var fins = None;
        for (
            var z = d.ReceiverFront + 0.01f;
            z < d.ReceiverFront + d.BarrelLength * 0.55f;
            z += 0.011f
        )
            fins = fins.Union(Rod(d.BoreHeight, z, z + 0.004f, d.BarrelRadius * 1.55f));
        var compensator = Rod(d.BoreHeight, muzzleZ - 0.03f, muzzleZ + 0.02f, d.BarrelRadius * 1.3f)
            .Subtract(
                Block(
                    d.BoreHeight + d.BarrelRadius,
                    muzzleZ - 0.015f,
                    muzzleZ + 0.012f,
                    0.003f,
                    0.006f,
                    0f
                )
            );
        return fins.Union(compensator)
            .Paint(GunPalette.Metal)
            .Subtract(
                BoreHole(d.BoreHeight, muzzleZ + 0.02f, d.BarrelRadius * 0.5f),
                GunPalette.Bore
            );
    }

    private static Shape Handguard(GunDesign d)
    {
        if (d.HandguardLength <= 0f)
            return None;
        var from = d.ReceiverFront - 0.004f;
        var to = d.ReceiverFront + d.HandguardLength;
        var y = d.BoreHeight - 0.004f;
        var r = d.HandguardRadius;
        if (d.Vented)
            return Vented(d, y, from, to, r);
        if (d.Railed)
        {
            var guard = Block(y, from, to, r * 0.88f, r, 0.005f).Paint(GunPalette.Of(d.Furniture));
            // Slots cut square into the moulding: at a rounded cutter's few millimetres their
            // floors and walls came out of the simplifier as one bent dish, shading as a black star.
            for (var z = from + 0.02f; z < to - 0.02f; z += 0.03f)
                guard = guard.SmoothSubtract(
                    Block(y, z, z + 0.016f, 0.006f, r * 0.35f, 0.0005f, r * 0.88f).Mirror(),
                    0.0006f,
                    GunPalette.Bore
                );
            return guard.Union(Rail(y + r + 0.002f, from + 0.004f, to - 0.004f));
        }
        var material = GunPalette.Of(d.Furniture);
        var forend = Furnished(
            Shape
                .Capsule(V(0, y, from + r * 0.6f), V(0, y, to - r * 0.6f), r)
                .SmoothIntersect(
                    Block(y, from, to, r * 0.92f, r * 1.2f, 0f),
                    material == GunPalette.Wood ? 0.01f : 0.006f
                ),
            material
        );
        // A long groove down each side for the fingers to find; the old rifle's wood is cut
        // with vents instead.
        forend = StampedRifle.Is(d)
            ? StampedRifle.Vent(forend, d, y)
            : forend.SmoothSubtract(
                Block(y - r * 0.1f, from + 0.03f, to - 0.03f, 0.004f, 0.0022f, 0f, r * 0.92f)
                    .Mirror(),
                0.002f
            );
        if (d.Stock != StockKind.Sporter)
            return forend;
        // A hunter's forend ends in a dark tip, swept down a little: a plain round end was the
        // service rifles' forend cut short. The tip's wood is dark right through, so its seam
        // shows against the walnut rather than melting into it.
        var tip = Shape
            .Capsule(V(0, y - r * 0.2f, to - 0.02f), V(0, y - r * 0.45f, to + 0.008f), r * 0.85f)
            .SmoothIntersect(Shape.HalfSpace(V(0, 0, to + 0.01f), Vector3.UnitZ), 0.003f);
        return forend
            .SmoothUnion(tip, 0.003f)
            .Print(Shape.HalfSpace(V(0, 0, to - 0.018f), -Vector3.UnitZ), GunPalette.Rubber);
    }

    /// <summary>
    /// A free-floated round tube round the barrel with long slots down both sides, and a rail on
    /// its top where the gun is railed: a marksman's forend, not a hunter's wooden one.
    /// </summary>
    private static Shape Vented(GunDesign d, float y, float from, float to, float r)
    {
        var tube = Rod(y, from, to, r)
            .SmoothUnion(Rod(y, from, from + 0.012f, r * 1.1f), 0.002f)
            .Paint(GunPalette.Of(d.Furniture));
        for (var z = from + 0.025f; z < to - 0.035f; z += 0.045f)
            tube = tube.SmoothSubtract(
                Block(y, z, z + 0.03f, 0.006f, r * 0.32f, 0.0005f, r).Mirror(),
                0.0006f,
                GunPalette.Bore
            );
        return d.Railed ? tube.Union(Rail(y + r + 0.002f, from + 0.004f, to - 0.004f)) : tube;
    }

    private static Shape GasTube(GunDesign d)
    {
        var y = d.BoreHeight + 0.017f;
        var end = d.ReceiverFront + d.HandguardLength + 0.02f;
        return Rod(y, d.ReceiverFront - 0.01f, end, 0.0068f)
            .Union(Block(d.BoreHeight + 0.008f, end - 0.004f, end + 0.016f, 0.008f, 0.016f, 0.003f))
            .Paint(StampedRifle.Steel(d));
    }

    private static Shape Bipod(GunDesign d)
    {
        var z = d.ReceiverFront + d.HandguardLength - 0.01f;
        var y = d.BoreHeight - d.HandguardRadius;
        var leg = Shape.Capsule(
            V(0.012f, y - 0.006f, z),
            V(0.016f, y - 0.014f, z + 0.16f),
            0.0042f
        );
        return leg.Mirror()
            .Union(Block(y - 0.004f, z - 0.012f, z + 0.012f, 0.02f, 0.007f, 0.003f))
            .Paint(GunPalette.Metal);
    }

    private static MovingPart Pump(GunDesign d)
    {
        var from = d.ReceiverFront + 0.05f;
        var to = from + d.HandguardLength;
        var y = d.BoreHeight - 0.012f;
        var r = d.HandguardRadius;
        var pump = Furnished(
            Shape
                .Capsule(V(0, y, from + r * 0.5f), V(0, y, to - r * 0.5f), r)
                .SmoothIntersect(Block(y, from, to, r * 0.9f, r * 1.3f, 0f), 0.006f),
            GunPalette.Of(d.Furniture)
        );
        for (var z = from + 0.02f; z < to - 0.015f; z += 0.013f)
            pump = pump.SmoothSubtract(
                Shape.Torus(V(0, y, z), r + 0.002f, 0.0028f, Vector3.UnitZ),
                0.002f
            );
        return new MovingPart(PartNames.Pump, pump, V(0, y, from));
    }

    /// <summary>
    /// The handle that works the action: a knob that runs back, a bolt-action's lever, a
    /// break-action's top lever, or a pump's bolt in its port (a pump has no handle of its own:
    /// the knob it carried on its right wall was a self-loader's).
    /// </summary>
    private static MovingPart Bolt(GunDesign d, float mid)
    {
        var side = d.ReceiverWidth / 2f;
        var y = d.BoreHeight + 0.004f;
        switch (d.Class)
        {
            case GunClass.PumpShotgun:
                return new(PartNames.Bolt, RightFlank.Bolt(d), RightFlank.BoltAt(d));
            case GunClass.BreakShotgun:
                return TopLever(d, mid);
            case GunClass.Sniper when !d.GasTube:
            {
                var pivot = V(0, y, -0.035f);
                var lever = Shape
                    .Capsule(
                        pivot + V(side, 0, 0),
                        pivot + V(side + 0.03f, -0.018f, -0.006f),
                        0.0036f
                    )
                    .Union(Shape.Sphere(pivot + V(side + 0.034f, -0.021f, -0.007f), 0.0085f))
                    .Union(
                        Rod(y, -0.06f, -0.01f, side * 0.75f)
                            .Intersect(Shape.HalfSpace(V(side * 0.3f, 0, 0), -Vector3.UnitX))
                    )
                    .Paint(GunPalette.Metal);
                return new(PartNames.Bolt, lever, pivot);
            }
            case GunClass.SubMachineGun:
            {
                var pivot = V(-side, mid + d.ReceiverHeight * 0.35f, d.ReceiverFront + 0.02f);
                var knob = Shape
                    .Capsule(pivot, pivot + V(-0.02f, 0.006f, 0.002f), 0.0035f)
                    .Union(Shape.Sphere(pivot + V(-0.022f, 0.007f, 0.002f), 0.005f))
                    .Paint(GunPalette.Metal);
                return new(PartNames.Bolt, knob, pivot);
            }
            default:
            {
                // A modern rifle's handle runs in the flute down its left wall, the one the held
                // view meets, and the old rifle's on its carrier there too: on the right, that
                // wall had no moving part to show at all. Rubbed bright, its knob worn to bare
                // steel by the hand that racks it: in the wall's steel the knob was a dark stub
                // lost on the dark wall.
                var x = LeftFlank.Modern(d) || StampedRifle.Is(d) ? -1f : 1f;
                var pivot = V(x * side, y, HandleAt(d));
                var handle = Shape
                    .Capsule(pivot, pivot + V(x * 0.017f, 0, -0.002f), 0.0033f)
                    .Union(
                        Block(
                            pivot.Y,
                            pivot.Z - 0.012f,
                            pivot.Z + 0.004f,
                            0.0015f,
                            0.004f,
                            0.001f,
                            x * (side + 0.001f)
                        )
                    )
                    .Paint(GunPalette.Rubbed)
                    .Union(
                        Shape
                            .Sphere(pivot + V(x * 0.019f, 0, -0.002f), 0.0055f)
                            .Paint(GunPalette.Polished)
                    );
                return new(PartNames.Bolt, handle, pivot);
            }
        }
    }
}
