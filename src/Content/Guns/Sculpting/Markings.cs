using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>
/// The marks stamped into a long gun's left wall and filled with paint: the maker's line of
/// ticks behind the selector (the old rifle's in its pressed panel over the magazine, a
/// break-action's inside the frame engraved round its side), and a self-loader's safe and fire
/// pips either side of its selector. The flank the held view meets
/// had nothing small and light on it but a few heads, and read as one grey slab.
/// </summary>
internal static class Markings
{
    /// <summary>Cut over half a cell deep, so each mark's edges keep their vertices, as the pressed panel's do.</summary>
    private const float Depth = 0.0012f;

    /// <summary>
    /// Ticks a little over a cell wide and near three tall: finer, the simplifier merged each
    /// group into one pale smudge.
    /// </summary>
    private const float TickWidth = 0.0024f;
    private const float TickHeight = 0.0056f;
    private const float Pitch = 0.005f;

    /// <summary>Which places along the line carry a tick: a short group, a gap, then a long one.</summary>
    private static readonly bool[] Line = [true, true, false, true, true, true, true, true, true];

    public static bool Marked(GunDesign d) => !d.Class.IsHandgun() && d.Class != GunClass.Crossbow;

    public static Shape Engrave(Shape receiver, GunDesign d, float mid)
    {
        if (!Marked(d))
            return receiver;
        if (d.Class == GunClass.BreakShotgun)
            receiver = receiver.SmoothSubtract(Frame(d, mid).Mirror(), 0.0004f, GunPalette.Bore);
        var (wall, y, from, count) = LineAt(d, mid);
        receiver = Stamp(receiver, wall, y, from, count);
        if (!LeftFlank.SelfLoading(d) || StampedRifle.Is(d))
            return receiver;
        var (safe, fire) = PipsAt(d, mid);
        return receiver
            .SmoothSubtract(Pip(safe), 0.0004f, GunPalette.Marking)
            .SmoothSubtract(Pip(fire), 0.0004f, GunPalette.FireMark);
    }

    /// <summary>
    /// The maker's line stamped into a left wall whose face lies at `wall`, its ticks centred on
    /// `y` and running forward from `from`.
    /// </summary>
    public static Shape Stamp(Shape part, float wall, float y, float from, int count = 9)
    {
        var ticks = None;
        for (var i = 0; i < Math.Min(count, Line.Length); i++)
            if (Line[i])
                ticks = ticks.Union(
                    Cut(wall, y, from + i * Pitch, TickWidth / 2f, TickHeight / 2f)
                );
        return count > 0 ? part.SmoothSubtract(ticks, 0.0004f, GunPalette.Marking) : part;
    }

    /// <summary>
    /// Care round the line and the pips, with their edges held short: a mark on a flat wall costs
    /// the simplifier so little to flatten that it went first, leaving a pale smear.
    /// </summary>
    public static IEnumerable<Detail> Care(GunDesign d)
    {
        if (!Marked(d))
            yield break;
        var mid = LongGunSculptor.ReceiverMid(d);
        var (wall, y, from, count) = LineAt(d, mid);
        for (var i = 0; i < count; i += 3)
            yield return new Detail(V(wall, y, from + (i + 1) * Pitch), 0.008f, 6f, 0.003f);
        if (d.Class == GunClass.BreakShotgun)
            foreach (var corner in FrameCare(d, mid))
                yield return new Detail(corner, 0.006f, 6f, 0.003f);
        if (!LeftFlank.SelfLoading(d) || StampedRifle.Is(d))
            yield break;
        var (safe, fire) = PipsAt(d, mid);
        yield return new Detail(safe, 0.005f, 6f, 0.002f);
        yield return new Detail(fire, 0.005f, 6f, 0.002f);
    }

    /// <summary>
    /// Where the line runs (the wall's face, its height, its first tick) and how many places fit:
    /// behind the selector on the upper wall, where the receiver showed its largest bare stretch
    /// over the grip; the old rifle's on its panel's floor over the magazine, pale on the dark; a
    /// break-action's inside its frame.
    /// </summary>
    private static (float Wall, float Y, float From, int Count) LineAt(GunDesign d, float mid)
    {
        var halfWidth = d.ReceiverWidth / 2f;
        if (d.Class == GunClass.BreakShotgun)
            return (-halfWidth, mid - 0.004f, 0.025f, Line.Length);
        // The old rifle's line sits where its ticks' ends fall clear of the grid's planes: 0.75 mm
        // lower, on the taller receiver, each tick came out of the mesher as a smudged pale hook.
        if (StampedRifle.Is(d))
            return (
                -halfWidth + StampedRifle.PanelDepth,
                mid - 0.00125f,
                d.MagazineAt - 0.02f,
                Line.Length
            );
        var selector = LeftFlank.SelectorAt(d, mid);
        var from = -d.ReceiverBack + 0.012f;
        var room = (int)((selector.Z - 0.02f - from) / Pitch);
        // A short receiver has no room behind the selector: its line runs on ahead of it, over
        // the trigger.
        return room < 4
            ? (-halfWidth, selector.Y, selector.Z + 0.02f, Line.Length)
            : (-halfWidth, selector.Y, from, Math.Min(room, Line.Length));
    }

    /// <summary>The safe pip behind and above the selector's pivot, the fire pip below and ahead of it.</summary>
    private static (Vector3 Safe, Vector3 Fire) PipsAt(GunDesign d, float mid)
    {
        var pivot = LeftFlank.SelectorAt(d, mid);
        return (pivot + V(0, 0.0068f, -0.0085f), pivot + V(0, -0.0072f, 0.0062f));
    }

    /// <summary>The engraved frame's outer edge on the left wall: bottom, top, back and front.</summary>
    private static (float Bottom, float Top, float Back, float Front) FrameAt(
        GunDesign d,
        float mid
    ) =>
        (
            mid - d.ReceiverHeight / 2f + 0.0065f,
            mid + d.ReceiverHeight * 0.16f,
            -d.ReceiverBack + 0.013f,
            d.ReceiverFront - 0.016f
        );

    private const float FrameLine = 0.003f;

    /// <summary>
    /// A line engraved round a break-action's flat side, inked dark in the silver, framing the
    /// maker's line inside it: the side plate a side-by-side's action carries.
    /// </summary>
    private static Shape Frame(GunDesign d, float mid)
    {
        var (bottom, top, back, front) = FrameAt(d, mid);
        // Cut in the right wall, for the mirror to carry it onto the left.
        var x = d.ReceiverWidth / 2f + 0.004f - Depth;
        Shape Bar(float y, float halfHeight, float from, float to) =>
            Block(y, from, to, 0.004f, halfHeight, 0.0004f, x);
        var (middle, halfHeight, half) = ((bottom + top) / 2f, (top - bottom) / 2f, FrameLine / 2f);
        return Bar(bottom + half, half, back, front)
            .Union(Bar(top - half, half, back, front))
            .Union(Bar(middle, halfHeight, back, back + FrameLine))
            .Union(Bar(middle, halfHeight, front - FrameLine, front));
    }

    /// <summary>Where care is kept round the frame: its corners, and along its long edges.</summary>
    private static IEnumerable<Vector3> FrameCare(GunDesign d, float mid)
    {
        var (bottom, top, back, front) = FrameAt(d, mid);
        var wall = -d.ReceiverWidth / 2f;
        for (var z = back; z <= front + 0.001f; z += (front - back) / 8f)
        {
            yield return V(wall, bottom, z);
            yield return V(wall, top, z);
        }
        yield return V(wall, (bottom + top) / 2f, back);
        yield return V(wall, (bottom + top) / 2f, front);
    }

    private static Shape Pip(Vector3 at) =>
        Shape.Cone(at - V(0.004f, 0, 0), 0.0022f, at + V(Depth, 0, 0), 0.0022f);

    private static Shape Cut(float wall, float y, float z, float halfLength, float halfHeight) =>
        Block(
            y,
            z - halfLength,
            z + halfLength,
            0.004f,
            halfHeight,
            0.0004f,
            wall - 0.004f + Depth
        );
}
