using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// The right wall of a long gun's receiver, the flank the store, the previews and a long gun
/// rolled towards the eye show: an ejection port cut deep enough that the bolt shows in it, the
/// lower half stepped in as on the left, the pins that hold the trigger group, and the
/// magazine's release behind the well. The old rifle keeps its stamped walls and takes its long
/// selector lever, its rivets and the paddle release instead. A port cut a few millimetres into
/// a flat slab read as a black sticker.
/// </summary>
internal static class RightFlank
{
    private const float Inset = 0.0011f;

    /// <summary>How far into the wall the port is cut: past the bolt's face, so a dark gap frames it.</summary>
    private const float PortDepth = 0.0075f;

    /// <summary>Where the port opens along the receiver and how tall it stands about the bore.</summary>
    private static (float From, float To, float Y, float HalfHeight) PortAt(GunDesign d) =>
        (d.ReceiverFront * 0.25f, d.ReceiverFront * 0.6f, d.BoreHeight + 0.006f, 0.008f);

    public static Shape Step(Shape receiver, GunDesign d, float mid) =>
        StampedRifle.Is(d)
            ? receiver
            : receiver.SmoothSubtract(LeftFlank.LowerHalf(d, mid, 1f), 0.0008f);

    /// <summary>
    /// The port with the bolt inside it, and what is pressed into the wall about it: the pins
    /// and release of a modern receiver, the shade under the old rifle's lever. A break-action
    /// has no port: its right side carries only the hinge pin's head.
    /// </summary>
    public static Shape Wall(Shape receiver, GunDesign d, float mid)
    {
        if (d.Class == GunClass.BreakShotgun)
            return receiver;
        receiver = StampedRifle.Is(d) ? Shadows(receiver, d, mid) : Pressed(receiver, d, mid);
        var halfWidth = d.ReceiverWidth / 2f;
        var (from, to, y, halfHeight) = PortAt(d);
        var cut = receiver.SmoothSubtract(
            Block(y, from, to, PortDepth / 2f + 0.004f, halfHeight, 0.001f, halfWidth + 0.004f),
            0.0015f,
            GunPalette.Bore
        );
        // A pump's bolt is its own part, run by the action bars.
        return d.Class == GunClass.PumpShotgun ? cut : cut.Union(Bolt(d));
    }

    /// <summary>
    /// The bolt seen through the port: its flank a little back from the wall and shorter than
    /// the port, so the port's edges frame it in shadow above and below and its own edges catch
    /// the light, with the extractor's claw on its face at the front.
    /// </summary>
    public static Shape Bolt(GunDesign d)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var (from, to, y, halfHeight) = PortAt(d);
        var boltFace = halfWidth - 0.0022f;
        var back = halfWidth - PortDepth - 0.001f;
        var bolt = Block(
            y - 0.0005f,
            from + 0.003f,
            to - 0.002f,
            (boltFace - back) / 2f,
            halfHeight * 0.55f,
            0.0012f,
            (boltFace + back) / 2f
        );
        var claw = Block(
            y + halfHeight * 0.1f,
            to - 0.009f,
            to - 0.002f,
            0.0011f,
            0.0022f,
            0.0005f,
            boltFace
        );
        return bolt.Paint(GunPalette.Rubbed).Union(claw.Paint(GunPalette.Metal));
    }

    /// <summary>The middle of the bolt in its port, where a pump's bolt part turns about.</summary>
    public static Vector3 BoltAt(GunDesign d)
    {
        var (from, to, y, _) = PortAt(d);
        return V(d.ReceiverWidth / 2f - PortDepth / 2f, y, (from + to) / 2f);
    }

    public static Shape Fittings(GunDesign d, float mid) =>
        StampedRifle.Is(d) ? OldRifle(d, mid) : Hinge(d);

    /// <summary>The break-action's hinge pin, through the action under the breech, its head on both sides.</summary>
    private static Shape Hinge(GunDesign d)
    {
        if (d.Class != GunClass.BreakShotgun)
            return None;
        var wall = d.ReceiverWidth / 2f;
        // Blued, dark on the silvered action.
        return Pin(V(wall, d.BoreHeight - 0.022f, d.ReceiverFront - 0.006f), 0.0055f)
            .Mirror()
            .Paint(GunPalette.Metal);
    }

    /// <summary>
    /// A modern wall's pins, domed heads of rubbed steel in the stepped lower wall as the old
    /// rifle's rivets are (flat-topped heads left the simplifier so few triangles that their
    /// steep sides smeared across the wall as dark spikes), and the magazine's release, a low
    /// dome in a dark ring pressed round it.
    /// </summary>
    private static Shape Pressed(Shape receiver, GunDesign d, float mid)
    {
        var wall = d.ReceiverWidth / 2f - Inset;
        var y = PinY(d, mid);
        var pins = None;
        foreach (var z in Pins)
            pins = pins.Union(Shape.Sphere(V(wall - 0.003f, y, z), 0.0046f));
        // The pins run through the receiver, and the front one's head shows on the left wall
        // too, the one the held view meets; the rear one's lies under the firing thumb there.
        pins = pins.Union(Shape.Sphere(V(-wall + 0.003f, y, Pins[^1]), 0.0046f));
        receiver = receiver.Union(pins.Paint(GunPalette.Rubbed));
        if (d.Magazine is not (MagazineKind.Straight or MagazineKind.Curved))
            return receiver;
        // Just behind the well, where the trigger finger reaches it.
        var release = ReleaseAt(d, mid);
        Shape Disc(float radius) =>
            Shape.Cone(release - V(0.006f, 0, 0), radius, release + V(0.004f, 0, 0), radius);
        return receiver
            .Print(Disc(0.007f).Subtract(Disc(0.0044f)), GunPalette.Bore)
            .Union(Shape.Sphere(release - V(0.0032f, 0, 0), 0.0052f).Paint(GunPalette.Metal));
    }

    private static readonly float[] Pins = [0.012f, 0.05f];

    private static float PinY(GunDesign d, float mid) => mid - d.ReceiverHeight * 0.3f;

    private static Vector3 ReleaseAt(GunDesign d, float mid) =>
        V(d.ReceiverWidth / 2f - Inset, mid - d.ReceiverHeight / 2f + 0.012f, d.MagazineAt - 0.03f);

    /// <summary>
    /// The old rifle's right side: the long selector lever from its pivot at the back up to the
    /// cover's edge, with its finger tab at the front; the trunnions' rivets; and the paddle that drops the magazine, hanging in
    /// front of the guard where both sides see it. All rubbed bright, the levers by the fingers
    /// that work them: in the wall's steel the paddle was lost under the receiver, and from the
    /// left, the side the held view meets, nothing on the gun said a hand worked it.
    /// </summary>
    private static Shape OldRifle(GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        var halfHeight = d.ReceiverHeight / 2f;
        var (pivot, length, rise) = Lever(d, mid);
        // A plate three millimetres proud, so its lit top edge and shaded lower one outline it.
        Shape Plate(float y, float from, float to) =>
            Block(y, from, to, 0.0016f, 0.0048f, 0.0009f, pivot.X + 0.0011f);
        var lever = Plate(pivot.Y, pivot.Z, pivot.Z + length)
            .Union(Plate(pivot.Y - 0.0055f, pivot.Z + length - 0.012f, pivot.Z + length))
            .TurnAbout(pivot, rise)
            .Union(
                Shape.Cone(pivot - V(0.0012f, 0, 0), 0.0058f, pivot + V(0.0032f, 0, 0), 0.0054f)
            );
        var rivets = None;
        foreach (var z in Rivets(d))
            rivets = rivets.Union(Shape.Sphere(V(halfWidth - 0.0009f, RivetY(d, mid), z), 0.0033f));
        var bottom = mid - halfHeight;
        var paddleZ = d.MagazineAt - 0.029f;
        var paddle = Shape
            .Box(V(0, bottom - 0.0075f, paddleZ), V(0.0055f, 0.009f, 0.0017f), 0.0012f)
            .TurnAbout(V(0, bottom, paddleZ), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f));
        return paddle.Union(lever).Union(rivets).Paint(GunPalette.Rubbed);
    }

    /// <summary>The selector's pivot, its length forward and its rise towards the cover's edge.</summary>
    private static (Vector3 Pivot, float Length, Quaternion Rise) Lever(GunDesign d, float mid)
    {
        var pivot = V(
            d.ReceiverWidth / 2f + 0.0005f,
            mid + d.ReceiverHeight * 0.04f,
            -d.ReceiverBack + 0.016f
        );
        return (
            pivot,
            d.ReceiverFront * 0.25f - 0.004f - pivot.Z,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.06f)
        );
    }

    /// <summary>
    /// The old rifle's stamped wall in shade under its lever: a plate raised in the wall's own
    /// steel shaded as the wall did and vanished into it; a dark line under it keeps its edge.
    /// </summary>
    private static Shape Shadows(Shape receiver, GunDesign d, float mid)
    {
        var (pivot, length, rise) = Lever(d, mid);
        var wall = d.ReceiverWidth / 2f;
        var under = Block(
                pivot.Y - 0.0058f,
                pivot.Z,
                pivot.Z + length - 0.012f,
                0.002f,
                0.0013f,
                0f,
                wall
            )
            .TurnAbout(pivot, rise);
        return receiver.SmoothSubtract(under, 0.0005f, GunPalette.Bore);
    }

    private static float[] Rivets(GunDesign d) =>
        [d.MagazineAt - 0.032f, d.MagazineAt + 0.034f, d.ReceiverFront - 0.012f];

    private static float RivetY(GunDesign d, float mid) => mid - d.ReceiverHeight * 0.275f;

    /// <summary>
    /// Small balls of extra care round the heads and buttons: a head two millimetres proud of a
    /// flat wall costs the simplifier so little to flatten that it went first.
    /// </summary>
    public static IEnumerable<Detail> Care(GunDesign d)
    {
        var mid = LongGunSculptor.ReceiverMid(d);
        var wall = d.ReceiverWidth / 2f;
        if (d.Class == GunClass.BreakShotgun)
        {
            yield return new Detail(
                V(wall, d.BoreHeight - 0.022f, d.ReceiverFront - 0.006f),
                0.008f,
                4f
            );
            yield break;
        }
        if (StampedRifle.Is(d))
        {
            foreach (var z in Rivets(d))
                yield return new Detail(V(wall, RivetY(d, mid), z), 0.011f, 6f);
            yield return new Detail(Lever(d, mid).Pivot, 0.008f, 4f);
            yield break;
        }
        foreach (var z in Pins)
            yield return new Detail(V(wall, PinY(d, mid), z), 0.011f, 6f);
        yield return new Detail(V(-wall, PinY(d, mid), Pins[^1]), 0.011f, 6f);
        if (d.Magazine is MagazineKind.Straight or MagazineKind.Curved)
            yield return new Detail(ReleaseAt(d, mid), 0.012f, 5f);
    }

    /// <summary>A pin's head standing a little proud of the wall, domed so its edge catches the light.</summary>
    private static Shape Pin(Vector3 at, float radius) =>
        Shape
            .Cone(at - V(0.0015f, 0, 0), radius, at + V(0.0012f, 0, 0), radius)
            .SmoothIntersect(Shape.Sphere(at - V(0.0015f, 0, 0), radius * 1.25f), 0.0006f);
}
