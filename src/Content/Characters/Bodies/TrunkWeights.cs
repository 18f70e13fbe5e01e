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
        skin = EachCorner(
            mesh,
            skin,
            (v, bones, weights) =>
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
        return kind.Mutation.Sag > 0f
            ? Armpits(mesh, OffTheArms(mesh, skin, rig, kind), rig)
            : skin;
    }

    /// <summary>
    /// Spreads a fat boss's armpits over a few rings of triangles. Its upper arm lies against the
    /// swell of its side, and the hide between them went from arm to trunk in a single edge:
    /// with its arms flung up that one row of triangles stretched into the broad pale shards at
    /// each armpit. Along the mesh rather than in space, and only where the weights jump, so the
    /// arm gives way over the web between it and the side while the hump and the gut, which have
    /// no edge onto the arm, stay on the trunk.
    /// </summary>
    private static Skin Armpits(MeshData mesh, Skin skin, BodyRig rig)
    {
        var count = mesh.VertexCount;
        var shares = new float[count * RigBones.Count];
        var onArm = new float[count];
        for (var v = 0; v < count; v++)
        for (var slot = 0; slot < Skin.Slots; slot++)
        {
            var bone = skin.Bones[v * Skin.Slots + slot];
            var weight = skin.Weights[v * Skin.Slots + slot];
            shares[v * RigBones.Count + bone] += weight;
            if (bone is LeftUpperArm or LeftForearm or RightUpperArm or RightForearm)
                onArm[v] += weight;
        }
        // Corners split where the paint changes colour are one point of the hide: joined, or a
        // blotch's rim cut the web in two and the shard stayed on its far side.
        var first = new Dictionary<Vector3, int>();
        var canon = new int[count];
        for (var v = 0; v < count; v++)
            canon[v] = first.TryAdd(mesh.Positions[v], v) ? v : first[mesh.Positions[v]];
        var neighbours = new HashSet<int>[count];
        for (var v = 0; v < count; v++)
            neighbours[v] = [];
        foreach (var indices in mesh.Submeshes)
            for (var t = 0; t < indices.Length; t += 3)
            for (var corner = 0; corner < 3; corner++)
            {
                var from = canon[indices[t + corner]];
                var to = canon[indices[t + (corner + 1) % 3]];
                neighbours[from].Add(to);
                neighbours[to].Add(from);
            }
        // Above the gut, halfway up the spine: lower down, the hanging forearms' edges onto the
        // gut are the gut's.
        var chest = (rig.HeadOf(Spine).Y + rig.HeadOf(Chest).Y) / 2f;
        var seam = new HashSet<int>();
        for (var v = 0; v < count; v++)
            if (
                canon[v] == v
                && mesh.Positions[v].Y > chest
                && neighbours[v].Any(n => MathF.Abs(onArm[n] - onArm[v]) > Jump)
            )
            {
                seam.Add(v);
                seam.UnionWith(neighbours[v].Where(n => mesh.Positions[n].Y > chest));
            }
        var web = seam.ToArray();
        var next = new float[web.Length * RigBones.Count];
        for (var pass = 0; pass < WebPasses; pass++)
        {
            for (var i = 0; i < web.Length; i++)
            {
                var v = web[i];
                var row = next.AsSpan(i * RigBones.Count, RigBones.Count);
                row.Clear();
                foreach (var n in neighbours[v])
                    for (var b = 0; b < RigBones.Count; b++)
                        row[b] += shares[n * RigBones.Count + b] / neighbours[v].Count;
                for (var b = 0; b < RigBones.Count; b++)
                    row[b] = 0.5f * (row[b] + shares[v * RigBones.Count + b]);
                KeepOffTheHead(row, shares.AsSpan(v * RigBones.Count, RigBones.Count));
            }
            for (var i = 0; i < web.Length; i++)
                next.AsSpan(i * RigBones.Count, RigBones.Count)
                    .CopyTo(shares.AsSpan(web[i] * RigBones.Count, RigBones.Count));
        }
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        for (var v = 0; v < count; v++)
            if (seam.Contains(canon[v]))
                Write(
                    shares.AsSpan(canon[v] * RigBones.Count, RigBones.Count),
                    null,
                    bones.AsSpan(v * Skin.Slots, Skin.Slots),
                    weights.AsSpan(v * Skin.Slots, Skin.Slots)
                );
        return new Skin(bones, weights);
    }

    /// <summary>
    /// Hands the arms' shares of the hide off the arms themselves to the chest, fading out from
    /// each arm's own surface: a fat boss's arms sink into the swell of its gut, and the gut's
    /// skin beside them lay nearer an arm's bone than the spine's, so a raised arm drew a sheet
    /// of gut up under it as a flap across the armpit. Below the shoulders only: over them the
    /// arm's root is the trunk's own skin, and handed off there it tore along the top of the arm.
    /// </summary>
    private static Skin OffTheArms(MeshData mesh, Skin skin, BodyRig rig, BodyKind kind)
    {
        var height = kind.Build.Height;
        var unit = new BodyRig(kind.Build with { Height = 1f });
        var arms = new[] { BodySculptor.Arm(unit, kind, 0), BodySculptor.Arm(unit, kind, 4) };
        var armpit = rig.HeadOf(LeftUpperArm).Y;
        return EachCorner(
            mesh,
            skin,
            (v, bones, weights) =>
            {
                var at = v * Skin.Slots;
                var onArm = 0f;
                for (var slot = 0; slot < Skin.Slots; slot++)
                    if (bones[at + slot] is LeftUpperArm or RightUpperArm)
                        onArm += weights[at + slot];
                if (onArm <= 0f || mesh.Positions[v].Y > armpit)
                    return;
                var point = mesh.Positions[v] / height;
                var off = MathF.Min(arms[0].Distance(point), arms[1].Distance(point));
                var kept = 1f - Smooth((off - ArmEdge) / (GutEdge - ArmEdge));
                if (kept >= 1f)
                    return;
                Span<float> sum = stackalloc float[RigBones.Count];
                for (var slot = 0; slot < Skin.Slots; slot++)
                    if (weights[at + slot] > 0f && bones[at + slot] < RigBones.Count)
                        sum[bones[at + slot]] += weights[at + slot];
                sum[LeftUpperArm] *= kept;
                sum[RightUpperArm] *= kept;
                sum[Chest] += onArm * (1f - kept);
                Write(sum, null, bones.AsSpan(at, Skin.Slots), weights.AsSpan(at, Skin.Slots));
            }
        );
    }

    // Where an arm's share starts to go, and where it is gone, out from the arm's surface at
    // unit height.
    private const float ArmEdge = 0.01f;
    private const float GutEdge = 0.06f;

    /// <summary>
    /// Gives a corner of the web back the head's and jaw's shares it had, taking the difference
    /// from the rest: the web runs up to the chin on a fat boss, and its smoothing drew the chin's
    /// shares down onto the chest under it, which then turned with the head.
    /// </summary>
    private static void KeepOffTheHead(Span<float> row, ReadOnlySpan<float> own)
    {
        var head = own[Head] + own[Jaw];
        var rest = 1f - row[Head] - row[Jaw];
        row[Head] = own[Head];
        row[Jaw] = own[Jaw];
        if (rest <= 0f)
            return;
        for (var b = 0; b < row.Length; b++)
            if (b is not (Head or Jaw))
                row[b] *= (1f - head) / rest;
    }

    // How far the arm's share may change along one edge before the edge counts as a seam, and
    // how many rings either side of it the seam is spread over.
    private const float Jump = 0.3f;
    private const int WebPasses = 3;

    /// <summary>
    /// Hands the head's and jaw's shares of the hide round them to the neck, or the chest below
    /// the neck's root, fading in from the head's own surface: a short neck buried in the hump
    /// puts the top of the chest nearer the head's bone than any other, and the chest under the
    /// chin turned with the head, folding across the sternum whenever the head was cocked. Off
    /// the head and outside the neck's own column the neck's shares go to the chest as well: a
    /// fat boss's hump rises behind its head above the neck's root, and held by the head and the
    /// neck it came away with a severed head as a broad slab of back, spikes and all.
    /// </summary>
    private static Skin OffTheHead(MeshData mesh, Skin skin, BodyRig rig, BodyKind kind)
    {
        var height = kind.Build.Height;
        var head = FaceSculptor.Head(new BodyRig(kind.Build with { Height = 1f }), kind);
        var root = rig.HeadOf(Neck) / height;
        var column = Trunk.NeckRadius(kind.Build);
        skin = EachCorner(
            mesh,
            skin,
            (v, bones, weights) =>
            {
                var at = v * Skin.Slots;
                var onHead = 0f;
                var onNeck = 0f;
                for (var slot = 0; slot < Skin.Slots; slot++)
                    if (bones[at + slot] is Head or Jaw)
                        onHead += weights[at + slot];
                    else if (bones[at + slot] is Neck)
                        onNeck += weights[at + slot];
                if (onHead + onNeck <= 0f)
                    return;
                var point = mesh.Positions[v] / height;
                var off = head.Distance(point);
                var kept = 1f - Smooth((off - HeadEdge) / (BodyEdge - HeadEdge));
                var aside = new Vector2(point.X - root.X, point.Z - root.Z).Length();
                var outside = Smooth((aside - column) / ColumnEdge);
                var toChest = point.Y < root.Y ? 1f : outside;
                var fromHead = onHead * (1f - kept);
                var fromNeck = onNeck * outside * (1f - kept);
                if (fromHead + fromNeck <= 0f)
                    return;
                Span<float> sum = stackalloc float[RigBones.Count];
                for (var slot = 0; slot < Skin.Slots; slot++)
                    if (weights[at + slot] > 0f && bones[at + slot] < RigBones.Count)
                        sum[bones[at + slot]] += weights[at + slot];
                sum[Head] *= kept;
                sum[Jaw] *= kept;
                sum[Neck] += fromHead * (1f - toChest) - fromNeck;
                sum[Chest] += fromHead * toChest + fromNeck;
                Write(sum, null, bones.AsSpan(at, Skin.Slots), weights.AsSpan(at, Skin.Slots));
            }
        );
        return skin;
    }

    /// <summary>Rewrites each corner's weights on the build lane, from copies of the skin.</summary>
    private static Skin EachCorner(MeshData mesh, Skin skin, Action<int, byte[], float[]> rewrite)
    {
        var bones = (byte[])skin.Bones.Clone();
        var weights = (float[])skin.Weights.Clone();
        Parallel.For(0, mesh.VertexCount, BuildSlots.Loop(), v => rewrite(v, bones, weights));
        return new Skin(bones, weights);
    }

    // Where the head's share starts to go, and where it is gone, out from the head's surface at
    // unit height: the jaw's underside keeps the head, the chest a hand below it keeps none.
    private const float HeadEdge = 0.01f;
    private const float BodyEdge = 0.07f;

    // How far out past the neck's rim the hide goes over from the neck to the chest, at unit
    // height.
    private const float ColumnEdge = 0.03f;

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
