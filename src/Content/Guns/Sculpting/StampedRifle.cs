using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// The old wood-stocked rifle's own hardware: a smooth (or railed) dust cover, the rear sight
/// block at the front of the receiver, a wooden cover over the gas tube, steel bands round the
/// handguard, trunnion plates standing off the left wall, the carrier's port down it, and a
/// hooded front post. A dimple pressed into the flank was tried: at the gun's budget it melted
/// into dark spikes across the wall's few large triangles.
/// </summary>
internal static class StampedRifle
{
    public static bool Is(GunDesign d) =>
        d.Class == GunClass.Rifle && d.Furniture == Furniture.Wood;

    /// <summary>
    /// The steel of a long gun's barrel, front sight, brake and gas tube: the old rifle's blacked
    /// to match its receiver, as in the others' slate its front end lit a pale grey lump ahead of
    /// the support hand, lighter than the receiver behind it.
    /// </summary>
    public static Material Steel(GunDesign d) => Is(d) ? GunPalette.Blacked : GunPalette.Metal;

    /// <summary>Where the rear sight's leaf stands: on its block over the chamber, not at the back.</summary>
    public static float LeafAt(GunDesign d) => d.ReceiverFront - 0.004f;

    public static Shape Detail(GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var halfHeight = d.ReceiverHeight / 2f;
        var top = mid + halfHeight;
        return SightBlock(d, top)
            .Union(Trunnions(d, mid, halfWidth, halfHeight))
            .Union(Retainers(d))
            .Paint(GunPalette.Blacked)
            .Union(CoverLatch(d, mid, halfHeight))
            .Union(GasTubeCover(d))
            .Union(GuardToWell(d, mid));
    }

    /// <summary>How deep the left wall's panel is pressed: over half a cell, so the step keeps its vertices.</summary>
    public const float PanelDepth = 0.0011f;

    /// <summary>
    /// The stamped panel pressed into the left wall between the trunnions, its floor in a steel a
    /// shade darker. Printed alone on the flat wall, the dark smeared across its few large
    /// triangles in ragged spikes; the step's edges keep the print's edges. A rubbed rim round it
    /// was tried: its bars and the selector over them came out a tangle of grey shards under the
    /// receiver, where one dark wall with a lit top reads as the bold box it is. So did a selector
    /// lever along its floor, even meshed on a finer grid of its own: its bar, its tab and the
    /// rim of its grid's ball broke the floor in front of the grip into pale triangles. The
    /// lever is now a piece of its own laid on the floor (see <see cref="Selector"/>).
    /// </summary>
    public static Shape PressPanel(Shape receiver, GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var (bottom, top, from, to) = PanelAt(d, mid);
        var panel = Block(
            (bottom + top) / 2f,
            from,
            to,
            0.004f,
            (top - bottom) / 2f,
            0.0008f,
            -halfWidth - 0.004f + PanelDepth
        );
        return receiver.SmoothSubtract(panel, 0.0008f, GunPalette.BlackedPressed);
    }

    /// <summary>
    /// The receiver's back end, where the cover's latch stands, pressed in a step over the stock's
    /// top and inside the walls: flat, it faced the eye square on down the aimed gun and lit as
    /// one plain pale block behind the rail, and the lit rim the step leaves frames the latch.
    /// </summary>
    public static Shape EndPlate(Shape receiver, GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var (bottom, top) = EndPlateSpan(d, mid);
        var plate = Block(
            (bottom + top) / 2f,
            -d.ReceiverBack - 0.01f,
            -d.ReceiverBack + PanelDepth,
            halfWidth - 0.0035f,
            (top - bottom) / 2f,
            0.0008f
        );
        return receiver.SmoothSubtract(plate, 0.0008f, GunPalette.BlackedPressed);
    }

    /// <summary>The end plate's bottom, clear of the stock's top, and its top, under the cover's crown.</summary>
    private static (float Bottom, float Top) EndPlateSpan(GunDesign d, float mid) =>
        (d.BoreHeight + 0.0065f, mid + d.ReceiverHeight / 2f - 0.0045f);

    /// <summary>The pressed panel's bottom, top, back and front on the left wall.</summary>
    private static (float Bottom, float Top, float From, float To) PanelAt(GunDesign d, float mid)
    {
        var halfHeight = d.ReceiverHeight / 2f;
        var (from, to) = PanelSpan(d);
        return (mid - halfHeight + 0.0055f, mid + halfHeight * 0.42f, from, to);
    }

    /// <summary>
    /// The trigger guard's front strap run on under the receiver to the magazine well, with the
    /// magazine's catch paddle hanging behind the well, its face rubbed by the thumb: the guard
    /// ended in the air short of the magazine, and the gun's underside between them read as a gap.
    /// The well's mouth stands under the walls as a collar round the magazine's neck, its
    /// bevels worn bright and catching the key: with the magazine running straight up into the
    /// dark walls, the gun's underside from the magazine back to the grip read as one black slab.
    /// It is the walls' blacked steel: rubbed all over, its short face, a couple of cells tall,
    /// lit in pale diagonal shards across its few long triangles, and more care there only broke
    /// it into a dark zigzag and took the triangles from the carrier's bright flank.
    /// </summary>
    private static Shape GuardToWell(GunDesign d, float mid)
    {
        var bottom = mid - d.ReceiverHeight / 2f;
        var well = d.MagazineAt - 0.028f;
        var strap = Block(bottom - 0.0015f, 0.04f, well + 0.002f, 0.0055f, 0.0025f, 0.001f);
        var paddle = Block(
            bottom - 0.007f,
            well - 0.006f,
            well - 0.001f,
            0.0062f,
            0.0055f,
            0.0012f
        );
        var mouth = Block(
                bottom - 0.002f,
                d.MagazineAt - 0.031f,
                d.MagazineAt + 0.031f,
                d.ReceiverWidth / 2f - 0.0012f,
                0.0045f,
                0.0015f
            )
            .Subtract(
                Block(
                    bottom,
                    d.MagazineAt - 0.0275f,
                    d.MagazineAt + 0.0275f,
                    d.MagazineWidth / 2f + 0.0006f,
                    0.01f,
                    0f
                ),
                GunPalette.Recess
            );
        return strap
            .Paint(GunPalette.Blacked)
            .Union(paddle.Paint(GunPalette.Rubbed))
            .Union(mouth.Paint(GunPalette.Blacked));
    }

    /// <summary>Where the pressed panel runs along the wall: clear of both trunnion plates.</summary>
    public static (float From, float To) PanelSpan(GunDesign d) =>
        (-d.ReceiverBack + 0.03f, d.ReceiverFront - 0.039f);

    /// <summary>
    /// The trunnions' rivets either side of the magazine, at the front and on the rear plate: with
    /// none on it, the rear plate and the receiver's end behind it lit as one plain grey block.
    /// </summary>
    private static float[] LeftRivetsAt(GunDesign d) =>
        [RearRivetAt(d), d.MagazineAt - 0.032f, d.MagazineAt + 0.034f, d.ReceiverFront - 0.012f];

    private static float RearRivetAt(GunDesign d) => -d.ReceiverBack + 0.0145f;

    /// <summary>Whether a rivet at <paramref name="z"/> stands on a trunnion plate, proud of the wall.</summary>
    private static bool OnPlate(GunDesign d, float z) =>
        z > d.ReceiverFront - 0.034f || z < -d.ReceiverBack + 0.026f;

    private static float LeftRivetY(GunDesign d, float mid) => mid - d.ReceiverHeight * 0.275f;

    /// <summary>
    /// The trigger group's two pins over the trigger, higher on the panel than the rivets and
    /// well apart from them, so they read as a pair of their own and not as more of a row; under
    /// the selector's bar and behind its tab, so the lever does not cover them.
    /// </summary>
    private static Vector3[] TriggerPinsAt(GunDesign d, float mid) =>
        [
            V(-d.ReceiverWidth / 2f, mid - d.ReceiverHeight * 0.06f, 0.004f),
            V(-d.ReceiverWidth / 2f, mid - d.ReceiverHeight * 0.06f, 0.022f),
        ];

    /// <summary>
    /// The selector's pivot on the panel's floor, over the grip's back, and where its finger
    /// tab stands ahead of it, over the trigger.
    /// </summary>
    private static (Vector3 Pivot, float TabFrom, float TabTo) SelectorAt(GunDesign d, float mid) =>
        (
            V(
                -d.ReceiverWidth / 2f + PanelDepth,
                mid + d.ReceiverHeight * 0.1f,
                -d.ReceiverBack + 0.04f
            ),
            0.031f,
            0.043f
        );

    /// <summary>
    /// The long stamped selector lever on the wall the held view meets: a bar from its round
    /// pivot forward over the trigger, its tab dropping there for the finger, in the dark steel
    /// with its top edge rubbed bright. It is a piece of its own sunk into the panel's floor:
    /// cut from the receiver or laid on it, the simplifier folded its thin bar into the floor
    /// and the panel in front of the grip broke into pale triangles round it.
    /// </summary>
    public static MovingPart Selector(GunDesign d, float mid)
    {
        var (pivot, tabFrom, tabTo) = SelectorAt(d, mid);
        // Sunk well into the floor, so no seam opens where the simplified wall wanders, and
        // standing two millimetres proud of it, so its lower edge throws a line of shade.
        const float proud = 0.002f;
        const float sunk = 0.003f;
        var x = pivot.X - (proud - sunk) / 2f;
        var halfX = (proud + sunk) / 2f;
        const float halfHeight = 0.0036f;
        var bar = Block(pivot.Y, pivot.Z - 0.002f, tabTo, halfX, halfHeight, 0.0009f, x);
        var tab = Block(pivot.Y - halfHeight - 0.0032f, tabFrom, tabTo, halfX, 0.0045f, 0.0012f, x);
        var boss = Shape.Cone(
            pivot + V(sunk, 0, 0),
            0.0058f,
            pivot - V(proud + 0.0008f, 0, 0),
            0.0052f
        );
        var lever = bar.Paint(GunPalette.Blacked)
            .Union(tab.Union(boss).Paint(GunPalette.LeverTab))
            .Print(
                Shape.HalfSpace(V(0, pivot.Y + halfHeight - 0.0014f, 0), -Vector3.UnitY),
                GunPalette.Rubbed
            );
        return new MovingPart(PartNames.Selector, lever, pivot);
    }

    /// <summary>
    /// The longest edge left round a rivet's or a pin's head: with the wall's long triangles
    /// running up to it, each polished head came out a pale wedge rather than a round dot.
    /// </summary>
    private const float HeadEdge = 0.0025f;

    /// <summary>
    /// Where the port opens along the left wall, from over the grip to behind the handle, and how
    /// tall it stands: in the band between the panel's top edge and the cover's lip. Cut only
    /// ahead of the grip, the band behind it, nearest the eye, was the largest plain stretch of
    /// steel on the gun; run back over the grip, one long dark slot under the cover says the
    /// receiver opens on a working bolt.
    /// </summary>
    private static (float From, float To, float Y, float HalfHeight) PortAt(GunDesign d, float mid)
    {
        var halfHeight = d.ReceiverHeight / 2f;
        return (
            -d.ReceiverBack + 0.06f,
            LongGunSculptor.HandleAt(d) - 0.016f,
            mid + halfHeight * 0.62f,
            0.0045f
        );
    }

    /// <summary>
    /// Where the carrier's bright flank starts in the port: only its front shows polished, behind
    /// the handle; the port behind it stays open dark, so the slot reads as a recess and not as
    /// one long pale bar.
    /// </summary>
    private const float CarrierFrom = 0.046f;

    /// <summary>How far the port is cut into the wall: well past the carrier's face, so a dark gap frames it.</summary>
    private const float PortDepth = 0.005f;

    /// <summary>
    /// The carrier's port down the left wall's upper band, its handle at the front: the carrier
    /// in polished steel a little back from the wall, lower than the port and clear of its back
    /// edge, so the port's dark edges frame it above, below and behind and its own edges catch
    /// the key. The band ahead of the
    /// grip was the largest plain plane on the gun; a row of rivets along it read at the
    /// fight's distance as a few grey specks, with nothing to say the rifle worked. In the rubbed
    /// steel the carrier was a dim bar lost in the port's shade.
    /// </summary>
    public static Shape Port(Shape receiver, GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var (from, to, y, halfHeight) = PortAt(d, mid);
        var cut = Block(
            y,
            from,
            to,
            PortDepth / 2f + 0.004f,
            halfHeight,
            0.001f,
            -halfWidth + PortDepth / 2f - 0.004f
        );
        var face = -halfWidth + 0.0014f;
        var back = -halfWidth + PortDepth + 0.001f;
        var carrier = Block(
            y,
            CarrierFrom,
            to + 0.002f,
            (back - face) / 2f,
            halfHeight * 0.55f,
            0.001f,
            (face + back) / 2f
        );
        return receiver
            .SmoothSubtract(cut, 0.0012f, GunPalette.Bore)
            .Union(carrier.Paint(GunPalette.Polished));
    }

    /// <summary>
    /// Domed heads of glossy steel sunk in the wall: on the trunnion plate where one stands proud
    /// of it, on the panel's floor where that is pressed in. In the wall's own steel they shaded
    /// as the wall did and were lost, and in the rubbed steel they were dull grey specks. The
    /// trigger group's two pins stand over the trigger a step higher than the rivets: at the
    /// rivets' height beside the one behind the magazine they made a row of white specks, where
    /// apart from it, with their own care, they read as a pair of round heads.
    /// </summary>
    public static Shape LeftRivets(GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var (from, to) = PanelSpan(d);
        var rivets = None;
        foreach (var z in LeftRivetsAt(d))
        {
            var face =
                OnPlate(d, z) ? -halfWidth - 0.0024f
                : z > from && z < to ? -halfWidth + PanelDepth
                : -halfWidth;
            rivets = rivets.Union(Shape.Sphere(V(face + 0.003f, LeftRivetY(d, mid), z), 0.0046f));
        }
        foreach (var pin in TriggerPinsAt(d, mid))
            rivets = rivets.Union(Shape.Sphere(pin + V(PanelDepth + 0.0028f, 0, 0), 0.004f));
        return rivets.Paint(GunPalette.RivetHead);
    }

    /// <summary>
    /// Balls of extra care round the left rivets, or the simplifier folds them into the
    /// wall, and at the port's corners, which it otherwise rounds into a dark smear.
    /// </summary>
    public static IEnumerable<Detail> LeftCare(GunDesign d)
    {
        var mid = LongGunSculptor.ReceiverMid(d);
        foreach (var z in LeftRivetsAt(d))
            yield return new Detail(
                V(-d.ReceiverWidth / 2f, LeftRivetY(d, mid), z),
                0.011f,
                6f,
                HeadEdge
            );
        foreach (var pin in TriggerPinsAt(d, mid))
            yield return new Detail(pin, 0.01f, 6f, HeadEdge);
        var (from, to, y, halfHeight) = PortAt(d, mid);
        foreach (var z in (float[])[from, to])
        foreach (var edge in (float[])[-halfHeight, halfHeight])
            yield return new Detail(V(-d.ReceiverWidth / 2f, y + edge, z), 0.01f, 8f, 0.003f);
        // Along the open back of the port's top edge, which the simplifier otherwise leaves to a
        // few long triangles that carry its dark up the wall as a soft smear.
        for (var z = from + 0.012f; z < CarrierFrom; z += 0.016f)
            yield return new Detail(
                V(-d.ReceiverWidth / 2f, y + halfHeight, z),
                0.008f,
                2f,
                0.004f
            );
        // The end plate's step round the latch, which long triangles across the back broke into
        // dark shards.
        var (plateBottom, plateTop) = EndPlateSpan(d, mid);
        yield return new Detail(
            V(0, (plateBottom + plateTop) / 2f, -d.ReceiverBack),
            d.ReceiverWidth * 0.6f,
            4f,
            0.003f
        );
        var axis = d.BoreHeight - 0.004f;
        foreach (var z in VentsAt(d))
            yield return new Detail(
                V(-d.HandguardRadius * 0.92f, VentY(axis, d), z + VentLength / 2f),
                0.012f,
                4f
            );
    }

    /// <summary>
    /// The latch button that holds the dust cover at its back, rubbed bright by the thumb that
    /// presses it each time the cover comes off: in the cover's steel the back of the receiver
    /// showed nothing a hand works. The cover itself is left smooth: pressed ribs across it came
    /// out of the simplifier as a row of lumpy grey bands over the grip, where one clean lit top
    /// reads best.
    /// </summary>
    private static Shape CoverLatch(GunDesign d, float mid, float halfHeight) =>
        Block(
                mid + halfHeight * 0.55f,
                -d.ReceiverBack - 0.004f,
                -d.ReceiverBack + 0.008f,
                0.006f,
                0.005f,
                0.002f
            )
            .Paint(GunPalette.Rubbed);

    // A block over the chamber, its front sloped down onto the gas tube, carrying the leaf.
    private static Shape SightBlock(GunDesign d, float top)
    {
        var z = LeafAt(d);
        var block = Block(top + 0.002f, z - 0.012f, z + 0.03f, 0.0095f, 0.0055f, 0.0015f)
            .SmoothIntersect(
                Shape.HalfSpace(
                    V(0, top + 0.0075f, z + 0.012f),
                    Vector3.Normalize(V(0, 1f, 0.55f))
                ),
                0.002f
            );
        // The sliding range collar on the leaf.
        var collar = Block(top + 0.0085f, z + 0.003f, z + 0.007f, 0.0085f, 0.002f, 0.0008f);
        return block.Union(collar);
    }

    // The trunnion plates stand a little proud of the left wall at both ends, so the flank is
    // framed by two lit edges rather than one flat sheet.
    private static Shape Trunnions(GunDesign d, float mid, float halfWidth, float halfHeight)
    {
        var wall = -halfWidth;
        var y = mid - halfHeight * 0.38f;
        var plates = None;
        foreach (
            var (from, to) in new[]
            {
                (d.ReceiverFront - 0.034f, d.ReceiverFront - 0.003f),
                (-d.ReceiverBack + 0.003f, -d.ReceiverBack + 0.026f),
            }
        )
            plates = plates.Union(Block(y, from, to, 0.0014f, halfHeight * 0.5f, 0.001f, wall));
        return plates;
    }

    // Steel bands round both ends of the lower handguard: the wood meets the receiver and the
    // gas block along a lit metal edge instead of butting straight onto the steel.
    private static Shape Retainers(GunDesign d)
    {
        var y = d.BoreHeight - 0.004f;
        var r = d.HandguardRadius + 0.0009f;
        var bands = None;
        foreach (
            var (from, to) in new[]
            {
                (d.ReceiverFront - 0.004f, d.ReceiverFront + 0.011f),
                (d.ReceiverFront + d.HandguardLength - 0.012f, d.ReceiverFront + d.HandguardLength),
            }
        )
            bands = bands.Union(
                Shape
                    .Cone(V(0, y, from), r, V(0, y, to), r)
                    .SmoothIntersect(Block(y, from, to, r * 0.92f, r * 1.2f, 0f), 0.006f)
            );
        return bands;
    }

    /// <summary>
    /// Where the lower handguard's vents are cut along it: ahead of the support hand, where the
    /// held view sees the wood between the glove and the gas block.
    /// </summary>
    private static IEnumerable<float> VentsAt(GunDesign d)
    {
        for (
            var z = d.ReceiverFront + 0.092f;
            z < d.ReceiverFront + d.HandguardLength - 0.035f;
            z += 0.022f
        )
            yield return z;
    }

    private const float VentLength = 0.015f;

    private static float VentY(float axis, GunDesign d) => axis - d.HandguardRadius * 0.1f;

    /// <summary>
    /// A row of cooling vents through each side of the lower handguard, dark in the wood: the
    /// long finger groove it had came out of the simplifier a ragged crack, and the wood ahead of
    /// the hand read as a plain bar.
    /// </summary>
    public static Shape Vent(Shape forend, GunDesign d, float axis)
    {
        var side = d.HandguardRadius * 0.92f;
        var vents = None;
        foreach (var z in VentsAt(d))
            vents = vents.Union(
                Block(VentY(axis, d), z, z + VentLength, 0.0045f, 0.0052f, 0.003f, side)
            );
        return forend.SmoothSubtract(vents.Mirror(), 0.0012f, GunPalette.Bore);
    }

    /// <summary>The hooded front post: two ears either side of it guard it from knocks.</summary>
    public static Shape FrontSightEars(GunDesign d, float muzzleZ)
    {
        var y = d.BoreHeight + d.BarrelRadius + 0.008f;
        return Block(y, muzzleZ - 0.038f, muzzleZ - 0.025f, 0.0012f, 0.0095f, 0.0008f, 0.0062f)
            .Mirror()
            .Paint(GunPalette.Blacked);
    }

    /// <summary>The wooden cover over the back of the gas tube, with its two cooling slots.</summary>
    private static Shape GasTubeCover(GunDesign d)
    {
        var y = d.BoreHeight + 0.016f;
        var from = d.ReceiverFront + 0.026f;
        var to = d.ReceiverFront + d.HandguardLength * 0.72f;
        var cover = Shape
            .Capsule(V(0, y, from + 0.006f), V(0, y, to - 0.006f), 0.0092f)
            .SmoothIntersect(Block(y, from, to, 0.0082f, 0.012f, 0f), 0.003f)
            .Intersect(Shape.HalfSpace(V(0, y - 0.003f, 0), -Vector3.UnitY));
        var wooden = Furnished(cover, GunPalette.Wood);
        var slots = None;
        foreach (var z in (float[])[from + 0.03f, to - 0.035f])
            slots = slots.Union(
                Block(y + 0.004f, z, z + 0.016f, 0.004f, 0.0022f, 0.0015f, -0.008f)
            );
        return wooden.SmoothSubtract(slots, 0.001f, GunPalette.Bore);
    }
}
