using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Takes a boss's chest off its head and blurs its trunk's weights over a hand's breadth of its
/// hide. Nearest-bone weights change within a few centimetres where the chest gives way to the
/// spine or the neck: across a boss's long triangles each such change became a fold once it
/// leaned back or cocked its head, and its chest lit as facets. Blurred in space rather than
/// along the mesh, so the head's finer part and the body it overlaps keep the same weights.
/// </summary>
internal static class TrunkWeights
{
    // The bones whose shares are blurred into each other. Not the head and jaw, whose mouth must
    // keep its edge, nor the limbs: the arms reach only as far into the trunk as the way to them
    // stays in the flesh, and blurred past that, a raised arm dragged the hump up after it.
    private static readonly int[] Blurred = [Hips, Spine, Chest, Neck];

    // How far a corner's weights reach its neighbours', at unit height.
    private const float Reach = 0.07f;

    // Below this a weight only adds jitter to the corner, as the binding itself drops it.
    private const float Smallest = 0.03f;

    public static Skin Apply(MeshData mesh, BodyRig rig, BodyKind kind)
    {
        var skin = mesh.Skin!;
        if (kind.Mutation is null)
            return skin;
        skin = OffTheHead(mesh, skin, rig, kind);
        var reach = Reach * rig.Build.Height;
        var shares = new float[]?[mesh.VertexCount];
        for (var v = 0; v < mesh.VertexCount; v++)
            shares[v] = SharesOf(skin, v);
        var grid = new Dictionary<(int, int, int), List<int>>();
        for (var v = 0; v < mesh.VertexCount; v++)
            if (shares[v] is not null)
            {
                var cell = CellOf(mesh.Positions[v], reach);
                if (!grid.TryGetValue(cell, out var list))
                    grid[cell] = list = [];
                list.Add(v);
            }
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        Parallel.For(
            0,
            mesh.VertexCount,
            BuildSlots.Loop(),
            v =>
            {
                if (shares[v] is null)
                    return;
                var at = mesh.Positions[v];
                var (x, y, z) = CellOf(at, reach);
                Span<float> sum = stackalloc float[Blurred.Length];
                for (var i = -1; i <= 1; i++)
                for (var j = -1; j <= 1; j++)
                for (var k = -1; k <= 1; k++)
                {
                    if (!grid.TryGetValue((x + i, y + j, z + k), out var near))
                        continue;
                    foreach (var n in near)
                    {
                        var close = 1f - Vector3.Distance(mesh.Positions[n], at) / reach;
                        if (close <= 0f)
                            continue;
                        for (var b = 0; b < Blurred.Length; b++)
                            sum[b] += shares[n]![b] * close * close;
                    }
                }
                Write(
                    sum,
                    Blurred,
                    bones.AsSpan(v * Skin.Slots, Skin.Slots),
                    weights.AsSpan(v * Skin.Slots, Skin.Slots)
                );
            }
        );
        return new Skin(bones, weights);
    }

    /// <summary>
    /// Hands the head's and jaw's shares of the hide round them to the neck, or the chest below
    /// the neck's root, fading in from the head's own surface: a short neck buried in the hump
    /// puts the top of the chest nearer the head's bone than any other, and the chest under the
    /// chin turned with the head, folding across the sternum whenever the head was cocked.
    /// </summary>
    private static Skin OffTheHead(MeshData mesh, Skin skin, BodyRig rig, BodyKind kind)
    {
        var height = kind.Build.Height;
        var head = FaceSculptor.Head(new BodyRig(kind.Build with { Height = 1f }), kind);
        var root = rig.HeadOf(Neck).Y;
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        Parallel.For(
            0,
            mesh.VertexCount,
            BuildSlots.Loop(),
            v =>
            {
                var at = v * Skin.Slots;
                var onHead = 0f;
                for (var slot = 0; slot < Skin.Slots; slot++)
                    if (bones[at + slot] is Head or Jaw)
                        onHead += weights[at + slot];
                if (onHead <= 0f)
                    return;
                var off = head.Distance(mesh.Positions[v] / height);
                var kept = 1f - Smooth((off - HeadEdge) / (BodyEdge - HeadEdge));
                if (kept >= 1f)
                    return;
                Span<float> sum = stackalloc float[RigBones.Count];
                for (var slot = 0; slot < Skin.Slots; slot++)
                    if (weights[at + slot] > 0f && bones[at + slot] < RigBones.Count)
                        sum[bones[at + slot]] +=
                            weights[at + slot] * (bones[at + slot] is Head or Jaw ? kept : 1f);
                sum[mesh.Positions[v].Y < root ? Chest : Neck] += onHead * (1f - kept);
                Write(sum, null, bones.AsSpan(at, Skin.Slots), weights.AsSpan(at, Skin.Slots));
            }
        );
        return new Skin(bones, weights);
    }

    // Where the head's share starts to go, and where it is gone, out from the head's surface at
    // unit height: the jaw's underside keeps the head, the chest a hand below it keeps none.
    private const float HeadEdge = 0.01f;
    private const float BodyEdge = 0.07f;

    private static float Smooth(float x)
    {
        var t = Math.Clamp(x, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // A corner's weights spread over the blurred bones, or null where any of them lies elsewhere.
    private static float[]? SharesOf(Skin skin, int v)
    {
        var shares = new float[Blurred.Length];
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            var weight = skin.Weights[v * Skin.Slots + slot];
            if (weight <= 0f)
                continue;
            var b = Array.IndexOf(Blurred, (int)skin.Bones[v * Skin.Slots + slot]);
            if (b < 0)
                return null;
            shares[b] += weight;
        }
        return shares;
    }

    // The strongest three shares, the rest dropped and these renormalised: `sum` by bone, or by
    // place in `named` where given.
    private static void Write(Span<float> sum, int[]? named, Span<byte> bones, Span<float> weights)
    {
        Span<int> order = stackalloc int[sum.Length];
        Span<float> keys = stackalloc float[sum.Length];
        for (var b = 0; b < sum.Length; b++)
            (order[b], keys[b]) = (b, -sum[b]);
        keys.Sort(order);
        var total = 0f;
        for (var slot = 0; slot < Skin.Slots; slot++)
            total += sum[order[slot]];
        var kept = 0f;
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            var weight = sum[order[slot]] / total;
            weights[slot] = weight < Smallest ? 0f : weight;
            kept += weights[slot];
        }
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            weights[slot] /= kept;
            var b = order[weights[slot] > 0f ? slot : 0];
            bones[slot] = (byte)(named is null ? b : named[b]);
        }
    }

    private static (int, int, int) CellOf(Vector3 at, float size) =>
        (
            (int)MathF.Floor(at.X / size),
            (int)MathF.Floor(at.Y / size),
            (int)MathF.Floor(at.Z / size)
        );
}
