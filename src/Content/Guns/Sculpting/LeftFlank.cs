using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// The left wall of a long gun's receiver, the flank the held view meets: the lower half stepped
/// in under the upper and parkerised a darker, duller black, so a long lit edge runs the gun's
/// length over a shaded lower wall of another part, with a self-loader's selector lever over the grip and, where a box
/// magazine feeds it, the catch at the well's back. A bare wall read as one flat grey slab.
/// </summary>
internal static class LeftFlank
{
    private const float Inset = 0.0011f;

    public static Shape Step(Shape receiver, GunDesign d, float mid) =>
        Flute(
            Rib(
                ChargingSlot(
                    receiver.SmoothSubtract(LowerHalf(d, mid, -1f), 0.0008f, GunPalette.Parkerised),
                    d,
                    mid
                ),
                d,
                mid
            ),
            d,
            mid
        );

    /// <summary>
    /// A modern rifle's upper wall, milled with a long flute ahead of the selector and floored in
    /// the darker steel: a broad dark band between two lit lips, so the upper wall the held view
    /// meets first reads as machined steel rather than one plain strip over the step. Pressed
    /// over half a cell deep and cut square along the gun, so its long edges keep their vertices.
    /// </summary>
    private static Shape Flute(Shape receiver, GunDesign d, float mid)
    {
        if (!Modern(d))
            return receiver;
        var halfHeight = d.ReceiverHeight / 2f;
        var ledge = mid - halfHeight * 0.3f;
        var top = mid + halfHeight * 0.8f;
        var flute = Block(
            (ledge + top) / 2f + halfHeight * 0.05f,
            SelectorAt(d, mid).Z + 0.014f,
            d.ReceiverFront - 0.034f,
            0.004f,
            (top - ledge) * 0.24f,
            0.0008f,
            -d.ReceiverWidth / 2f - 0.004f + Inset
        );
        return receiver.SmoothSubtract(flute, 0.0008f, GunPalette.Recess);
    }

    /// <summary>The modern self-loading rifles: the carbine and the polymer marksman's guns, not the old service rifle.</summary>
    internal static bool Modern(GunDesign d) =>
        d.Class == GunClass.Rifle && !StampedRifle.Is(d)
        || d.Class == GunClass.Sniper
            && d.Magazine != MagazineKind.None
            && d.Furniture != Furniture.Wood
            && !d.FullStock;

    /// <summary>
    /// What is cut from one wall (side -1 the left, +1 the right) to step its lower half in under
    /// the upper: a slab along the receiver from the ledge down, standing proud of the wall by all
    /// but the inset.
    /// </summary>
    public static Shape LowerHalf(GunDesign d, float mid, float side)
    {
        var halfHeight = d.ReceiverHeight / 2f;
        var ledge = mid - halfHeight * 0.3f;
        return Block(
            ledge - halfHeight,
            -d.ReceiverBack + 0.008f,
            d.ReceiverFront - 0.008f,
            0.005f,
            halfHeight,
            0f,
            side * (d.ReceiverWidth / 2f + 0.005f - Inset)
        );
    }

    /// <summary>
    /// The slot a sub-machine gun's charging knob runs back in, cut along the upper wall from the
    /// receiver's front as far as the knob travels: a dark line between two lit lips down the
    /// long plain flank the held view shows, and the knob no longer slides over bare steel.
    /// </summary>
    private static Shape ChargingSlot(Shape receiver, GunDesign d, float mid)
    {
        if (d.Class != GunClass.SubMachineGun)
            return receiver;
        var slot = Block(
            mid + d.ReceiverHeight * 0.35f,
            SlotFrom(d),
            d.ReceiverFront + 0.01f,
            0.004f,
            0.002f,
            0.0006f,
            -d.ReceiverWidth / 2f - 0.004f + 0.0014f
        );
        return receiver.SmoothSubtract(slot, 0.0006f, GunPalette.Bore);
    }

    /// <summary>Where a sub-machine gun's charging slot starts, back from the receiver's front.</summary>
    private static float SlotFrom(GunDesign d) => d.ReceiverFront - 0.056f;

    /// <summary>
    /// The stiffening rib pressed out down a sub-machine gun's upper wall, from ahead of the
    /// selector's pips to short of the charging slot: its top edge wears bright and the shade
    /// under it runs the gun's length, so the stamped upper reads as pressed steel. Bare, the
    /// upper wall was the one long plain plane on the gun, over the maker's line and under the
    /// slot. Proud by near a cell so its step keeps its vertices, its top edge painted
    /// rubbed and its foot inked, as the old rifle's cover lip is: in the wall's steel alone the
    /// simplifier laid it back into the wall and nothing of it showed.
    /// </summary>
    private static Shape Rib(Shape receiver, GunDesign d, float mid)
    {
        if (d.Class != GunClass.SubMachineGun)
            return receiver;
        var (y, from, to) = RibAt(d, mid);
        var rib = Block(y, from, to, 0.0015f, 0.0028f, 0.0008f, -d.ReceiverWidth / 2f - 0.001f);
        return receiver.Union(
            rib.Paint(GunPalette.Metal)
                .Print(Shape.HalfSpace(V(0, y + 0.0012f, 0), -Vector3.UnitY), GunPalette.Rubbed)
                .Print(Shape.HalfSpace(V(0, y - 0.0014f, 0), Vector3.UnitY), GunPalette.Recess)
        );
    }

    /// <summary>The rib's height and where it runs along the wall.</summary>
    private static (float Y, float From, float To) RibAt(GunDesign d, float mid) =>
        (mid + d.ReceiverHeight * 0.25f, SelectorAt(d, mid).Z + 0.012f, SlotFrom(d) - 0.008f);

    /// <summary>Self-loaders carry a selector and a bolt catch; pumps, break-actions and bolt guns do not.</summary>
    internal static bool SelfLoading(GunDesign d) =>
        d.Class is GunClass.SubMachineGun or GunClass.Rifle or GunClass.BoxShotgun
        || d.Class == GunClass.Sniper && d.GasTube;

    /// <summary>Where the selector turns, on the wall above the grip.</summary>
    internal static Vector3 SelectorAt(GunDesign d, float mid) =>
        V(-d.ReceiverWidth / 2f, mid + d.ReceiverHeight * 0.08f, -0.028f);

    /// <summary>
    /// A ball of extra care round the selector, the nearest small thing the held view shows: left
    /// to the receiver's share, its lever's few corners fanned out across the wall in a bright
    /// tent of light.
    /// </summary>
    public static IEnumerable<Detail> Care(GunDesign d)
    {
        // The old rifle's selector is on its right wall; its left keeps rivets instead.
        if (StampedRifle.Is(d))
            return StampedRifle.LeftCare(d);
        return SelectorCare(d);
    }

    private static IEnumerable<Detail> SelectorCare(GunDesign d)
    {
        var mid = LongGunSculptor.ReceiverMid(d);
        if (d.Class == GunClass.SubMachineGun)
        {
            var (y, from, to) = RibAt(d, mid);
            for (var z = from; z < to; z += 0.015f)
                yield return new Detail(V(-d.ReceiverWidth / 2f, y, z), 0.008f, 4f, 0.004f);
        }
        if (SelfLoading(d))
            yield return new Detail(SelectorAt(d, mid) + V(0, -0.002f, -0.006f), 0.014f, 5f);
    }

    /// <summary>
    /// The selector, worn bright as a lever thumbed every day is (in the wall's steel it was a
    /// dark fleck on the dark wall), and the magazine catch at the well's back.
    /// </summary>
    public static Shape Fittings(GunDesign d, float mid)
    {
        if (!SelfLoading(d))
            return None;
        var wall = -d.ReceiverWidth / 2f;
        var pivot = SelectorAt(d, mid);
        var selector = Shape
            .Cone(pivot + V(0.001f, 0, 0), 0.0042f, pivot - V(0.0014f, 0, 0), 0.0042f)
            .Union(
                Shape.Capsule(
                    pivot - V(0.0016f, 0, 0),
                    pivot + V(-0.0016f, -0.003f, -0.013f),
                    0.0019f
                )
            )
            .Paint(GunPalette.Polished);
        if (d.Magazine is not (MagazineKind.Straight or MagazineKind.Curved))
            return selector;
        var bottom = mid - d.ReceiverHeight / 2f;
        var catcher = Block(
            bottom + 0.011f,
            d.MagazineAt - 0.034f,
            d.MagazineAt - 0.026f,
            0.0012f,
            0.005f,
            0.0008f,
            wall + Inset - 0.0012f
        );
        return selector.Union(catcher.Paint(GunPalette.Metal));
    }
}
