using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A zombie's eyes as two true balls of the glowing submesh, set deep in the sockets and riding on
/// the skull, painted from the middle out to the rim in the kind's own look, so up close a burning
/// pair burns rather than sits in the sockets as two yellow beads. Meshed from the field they came
/// out as jagged stars: an eye is barely two cells across on the head's grid, and the simplifier
/// then tears what little is left.
/// </summary>
internal static class GlowingEyes
{
    private const int Segments = 10;

    /// <summary>What the eyes cost, which the field's budget gives up so a body stays on its figure.</summary>
    public static int Triangles(BodyKind kind) =>
        Sides(kind).Length * 2 * Segments * Polars.Length
        + 2 * (kind.Mutation?.MoreEyes.Count ?? 0) * 2 * SmallSegments * SmallPolars.Length;

    // A boss's further eyes are a few pixels across even in its face: a third of the rings
    // round and fewer from core to rim, or they cost the far body more than its tentacles.
    private const int SmallSegments = 6;
    private static readonly float[] SmallPolars = [0.5f, 0.85f, 1.6f];

    /// <summary>Centre of the left eye (the right mirrors it) and its radius, in head coordinates.</summary>
    private static readonly Vector3 Centre = new(0.041f, 0.109f, 0.104f);
    private const float Radius = 0.0112f;

    /// <summary>
    /// A walker's eye is smaller and sits further back in the socket, so the dark rings it under
    /// the brow: at a boss's size the nearest walker stared out of two flat yellow discs that
    /// filled its sockets and its face had no shade round them.
    /// </summary>
    private const float WalkerRadius = 0.0082f;
    private const float WalkerSink = 0.004f;

    /// <summary>
    /// The left eye's centre and radius on a kind's skull: a boss's come forward and swell with
    /// its jutting brow and lids, or sunk behind them its glare and the halo over it were lost
    /// in the ridge's shade and the brute's face stared out of two dark slits.
    /// </summary>
    private static (Vector3 Centre, float Radius) EyeOf(BodyKind kind)
    {
        if (kind.Walker)
            return (Centre - new Vector3(0f, 0f, WalkerSink), WalkerRadius);
        var brute = kind.Mutation?.Brute ?? 0f;
        var size = kind.Face.EyeSize;
        return (
            Centre + new Vector3(0f, 0f, 0.011f * brute - 2f * Radius * (1f - size)),
            Radius * (1f + 0.25f * brute) * size
        );
    }

    /// <summary>Where an eye sits on the body at rest: side 1 is the left, -1 the right.</summary>
    public static Vector3 CentreOf(BodyRig rig, BodyKind kind, float side)
    {
        var centre = EyeOf(kind).Centre;
        return HeadFrame.Of(rig).At(side * centre.X, centre.Y, centre.Z);
    }

    /// <summary>The sides a walker still has an eye on, 1 the left and -1 the right.</summary>
    public static float[] Sides(BodyKind kind) => kind.Face.OneEyed ? [-1f] : [1f, -1f];

    /// <summary>The pair, and a boss's further eyes, each in its own socket.</summary>
    public static MeshData AddTo(MeshData mesh, BodyRig rig, BodyKind kind)
    {
        var h = HeadFrame.Of(rig);
        var trimmings = new Trimmings();
        var (core, colour, rim) = PaletteOf(kind);
        (Rgba, float) ColourAt(float polar) =>
            polar switch
            {
                < 0.51f => (core, 1f),
                < 0.86f => (colour, 1f),
                _ => (rim, 1f),
            };
        void Pair(Vector3 centre, float radius, float[] polars, int segments, float[] sides)
        {
            foreach (var side in sides)
                trimmings.Eye(
                    h.At(side * centre.X, centre.Y, centre.Z),
                    Gaze,
                    h.Of(radius),
                    polars,
                    segments,
                    ColourAt,
                    Bind.To(Head)
                );
        }
        var (centre, radius) = EyeOf(kind);
        Pair(centre, radius, Polars, Segments, Sides(kind));
        foreach (var (more, size) in kind.Mutation?.MoreEyes ?? [])
            Pair(more, size, SmallPolars, SmallSegments, [1f, -1f]);
        return trimmings.AppendTo(mesh);
    }

    // A little down, as the head hangs: the hot core faces the player a few metres off.
    private static readonly Vector3 Gaze = Vector3.Normalize(new(0f, -0.3f, 1f));

    // Ring angles from the front: the core, the eye's colour, the rim (a glowing eye's white-hot
    // core, its yellow and the orange it cools to).
    private static readonly float[] Polars = [0.5f, 0.85f, 1.2f, 1.7f, 2.4f];

    /// <summary>
    /// The core, the eye's own colour and its rim, each at full glow: a walker's own look, or a
    /// boss's own colour whitened at the core and sunk towards blood at the rim.
    /// </summary>
    private static (Rgba Core, Rgba Colour, Rgba Rim) PaletteOf(BodyKind kind) =>
        kind.Mutation?.Eyes is { } eyes
            ? (
                Mix(eyes, Rgba.Hex("#FFFFFF"), 0.3f),
                Lit(eyes),
                Mix(eyes, Rgba.Hex("#3A0808"), 0.45f)
            )
            : (Lit(kind.Face.Eyes.Core), Lit(kind.Face.Eyes.Colour), Lit(kind.Face.Eyes.Rim));

    // At full glow, which the eyes' alpha carries.
    private static Rgba Lit(Rgba colour) => colour with { A = 255 };

    private static Rgba Mix(Rgba a, Rgba b, float t) =>
        Rgba.FromLinear(Vector3.Lerp(a.ToVector(), b.ToVector(), t));
}
