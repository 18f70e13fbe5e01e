using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Cuts a skinned model where a bone begins: the triangles that bone and the bones below it carry,
/// beyond the plane across the bone's head, become the limb; the rest stay as the body, but for a
/// few long ones spanning out from the limb that neither keeps, and every hole the cut leaves is closed by a wound with the bone's end in it. The plane keeps the cut a
/// clean ring rather than the ragged line where one bone's weights give way to the next.
/// </summary>
public static class Severing
{
    public static Severed Sever(MeshData mesh, Skeleton skeleton, int bone, Material stump)
    {
        var skin =
            mesh.Skin
            ?? throw new ArgumentException(
                "Severing->Sever: the model has no skin weights",
                nameof(mesh)
            );
        var head = skeleton.Bones[bone].Head;
        var axis = skeleton.Bones[bone].Tail - head;
        var normal = Vector3.Normalize(axis);
        var body = new List<(int Submesh, int A, int B, int C)>();
        var limb = new List<(int Submesh, int A, int B, int C)>();
        for (var s = 0; s < mesh.Submeshes.Length; s++)
        {
            var indices = mesh.Submeshes[s];
            for (var t = 0; t < indices.Length; t += 3)
            {
                var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
                var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
                var beyond = Vector3.Dot(centre - head, axis) > 0f;
                var (rides, spans) = beyond
                    ? Riding(mesh, skin, skeleton, bone, head, normal, a, b, c)
                    : (false, false);
                if (!rides)
                    body.Add((s, a, b, c));
                else if (!spans)
                    limb.Add((s, a, b, c));
            }
        }
        var parent = skeleton.Bones[bone].Parent;
        var cut = new Plane(normal, -Vector3.Dot(normal, head));
        var holes = new Lazy<HashSet<(Vector3, Vector3)>>(() => OpenEdges(mesh));
        return new Severed(
            () => Part(mesh, body, stump, parent < 0 ? bone : parent, cut, head, holes.Value),
            () => Part(mesh, limb, stump, bone, cut, head, holes.Value)
        );
    }

    /// <summary>
    /// Whether a triangle beyond the cut rides the limb (a corner of it does), and whether it
    /// spans out from it: a corner that stays lies much further off the bone's line than those
    /// that ride. A coarse hide joins a big head straight to the shoulders and the hump behind it
    /// in long triangles, each with a corner on the head: taken with the head they came away as a
    /// slab of shoulder capped by a plate as wide, and left on the body they roofed its stump over.
    /// Neither part keeps them, and the wound closes each part's side of the gap.
    /// </summary>
    private static (bool Rides, bool Spans) Riding(
        MeshData mesh,
        Skin skin,
        Skeleton skeleton,
        int bone,
        Vector3 head,
        Vector3 normal,
        params ReadOnlySpan<int> corners
    )
    {
        var riding = 0f;
        var staying = 0f;
        var rides = false;
        foreach (var corner in corners)
        {
            var from = mesh.Positions[corner] - head;
            var aside = (from - normal * Vector3.Dot(from, normal)).Length();
            if (skeleton.IsWithin(skin.StrongestBone(corner), bone))
                (riding, rides) = (MathF.Max(riding, aside), true);
            else
                staying = MathF.Max(staying, aside);
        }
        return (rides, staying > riding * Spread);
    }

    // How much further off the bone's line than the limb's own corners a corner staying on the
    // body may lie before its triangle spans out from the limb.
    private const float Spread = 1.3f;

    private static MeshData Part(
        MeshData mesh,
        List<(int Submesh, int A, int B, int C)> triangles,
        Material stump,
        int capBone,
        Plane cut,
        Vector3 bone,
        HashSet<(Vector3, Vector3)> holes
    )
    {
        var skin = mesh.Skin!;
        var part = new PartBuilder(mesh, Math.Max(mesh.Submeshes.Length, stump.Submesh + 1));
        foreach (var (submesh, a, b, c) in triangles)
            part.AddTriangle(submesh, part.Keep(a), part.Keep(b), part.Keep(c));
        foreach (var loop in part.BorderLoops(cut, holes))
            part.Cap(new StumpCap(loop, bone, stump.Colour), stump.Submesh, (byte)capBone);
        return part.Build(skin);
    }

    /// <summary>
    /// The edges the model leaves open before any cut, each both ways round: a spike's or a
    /// growth's rim sunk in the skin, say. They are no hole the cut made, so nothing caps them
    /// and nothing lays them on the cut; laid flat there, a boss's back spikes were dragged to
    /// its neck in long shards whenever its head came off.
    /// </summary>
    private static HashSet<(Vector3, Vector3)> OpenEdges(MeshData mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var indices in mesh.Submeshes)
            for (var t = 0; t < indices.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var edge = (
                    mesh.Positions[indices[t + e]],
                    mesh.Positions[indices[t + (e + 1) % 3]]
                );
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        var open = new HashSet<(Vector3, Vector3)>();
        foreach (var ((from, to), count) in edges)
            if (count != edges.GetValueOrDefault((to, from)))
                open.UnionWith([(from, to), (to, from)]);
        return open;
    }

    private sealed class PartBuilder(MeshData mesh, int submeshCount)
    {
        private readonly Dictionary<int, int> kept = [];
        private readonly List<int> sources = [];
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<Vector2> detailUvs = [];
        private readonly List<Rgba> colours = [];
        private readonly List<byte> capBones = [];
        private readonly List<int>[] submeshes =
        [
            .. Enumerable.Range(0, submeshCount).Select(_ => new List<int>()),
        ];

        public int Keep(int source)
        {
            if (kept.TryGetValue(source, out var index))
                return index;
            index = Add(
                mesh.Positions[source],
                mesh.Normals[source],
                mesh.Uvs[source],
                mesh.Colours[source],
                source,
                detailUv: mesh.DetailUvs?[source] ?? Vector2.Zero
            );
            kept.Add(source, index);
            return index;
        }

        public void AddTriangle(int submesh, int a, int b, int c) =>
            submeshes[submesh].AddRange([a, b, c]);

        /// <summary>
        /// The open edges the cut made chained into loops, with vertices split at colour seams
        /// welded back by position. The loops' vertices are laid flat on the cut, so the body's
        /// ring and the limb's meet the same plane and a cap over them cannot spike. Each corner
        /// comes with the part's colour there, for the wound's rim to take.
        /// </summary>
        public List<List<(Vector3 At, Rgba Colour)>> BorderLoops(
            Plane cut,
            HashSet<(Vector3, Vector3)> holes
        )
        {
            var weld = new Dictionary<Vector3, int>(positions.Count);
            var welded = positions
                .Select(p => weld.TryGetValue(p, out var id) ? id : weld[p] = weld.Count)
                .ToArray();
            var points = new Vector3[weld.Count];
            foreach (var (point, id) in weld)
                points[id] = point;
            var tints = new Rgba[weld.Count];
            for (var v = positions.Count - 1; v >= 0; v--)
                tints[welded[v]] = colours[v];
            // Counted, not a set: two sheets that share an edge must still cancel one for one.
            // Sized for every corner at once: a whole body is cut a dozen times over, and growing
            // the table each time made most of its garbage.
            var edges = new Dictionary<(int, int), int>(submeshes.Sum(list => list.Count));
            foreach (var list in submeshes)
                for (var t = 0; t < list.Count; t += 3)
                for (var e = 0; e < 3; e++)
                {
                    var edge = (welded[list[t + e]], welded[list[t + (e + 1) % 3]]);
                    edges[edge] = edges.GetValueOrDefault(edge) + 1;
                }
            // A corner may carry more than one open edge out: where the cut zigzags through a
            // fan, or where two holes touch. Every open edge must end up in some loop, or its
            // cap never comes and the piece shows a hole.
            var next = new Dictionary<int, List<int>>();
            foreach (var ((from, to), count) in edges)
            {
                if (holes.Contains((points[from], points[to])))
                    continue;
                for (var open = count - edges.GetValueOrDefault((to, from)); open > 0; open--)
                    (next.TryGetValue(from, out var outs) ? outs : next[from] = []).Add(to);
            }
            var border = new HashSet<int>(next.Keys);
            for (var v = 0; v < positions.Count; v++)
                if (border.Contains(welded[v]))
                    positions[v] -= cut.Normal * Plane.DotCoordinate(cut, positions[v]);
            for (var id = 0; id < points.Length; id++)
                if (border.Contains(id))
                    points[id] -= cut.Normal * Plane.DotCoordinate(cut, points[id]);
            // Walked from the ends of open chains first: where a spike's open rim crosses the cut,
            // the cut's edges through it run from the rim to the rim, and a walk begun midway
            // split that chain in two.
            var ins = next.Values.SelectMany(outs => outs).ToHashSet();
            var loops = new List<List<int>>();
            foreach (
                var start in next.Keys.OrderBy(id => ins.Contains(id)).ThenBy(id => id).ToList()
            )
                while (next[start].Count > 0)
                    Walk(start, next, loops);
            return [.. loops.Select(loop => loop.Select(id => (points[id], tints[id])).ToList())];
        }

        /// <summary>
        /// Follows open edges from a corner, closing off a loop each time the walk comes back to
        /// a corner it has passed: a figure of eight is capped as its two rings, not as one fan
        /// across both. What is left when the edges run out is a chain, closed on itself.
        /// </summary>
        private static void Walk(int start, Dictionary<int, List<int>> next, List<List<int>> loops)
        {
            var path = new List<int> { start };
            var on = new Dictionary<int, int> { [start] = 0 };
            while (next.TryGetValue(path[^1], out var outs) && outs.Count > 0)
            {
                var to = outs[^1];
                outs.RemoveAt(outs.Count - 1);
                if (!on.TryGetValue(to, out var at))
                {
                    on[to] = path.Count;
                    path.Add(to);
                    continue;
                }
                if (path.Count - at >= 3)
                    loops.Add([.. path.Skip(at)]);
                for (var i = at + 1; i < path.Count; i++)
                    on.Remove(path[i]);
                path.RemoveRange(at + 1, path.Count - at - 1);
            }
            // A chain that ran from an open rim to where the rim meets the cut again is closed
            // across the rim, which the skin round it hides, or its edges are left uncapped.
            if (path.Count >= 3)
                loops.Add(path);
        }

        public void Cap(StumpCap cap, int submesh, byte bone)
        {
            var first = positions.Count;
            for (var i = 0; i < cap.Positions.Count; i++)
                Add(
                    cap.Positions[i],
                    cap.Normals[i],
                    Vector2.Zero,
                    cap.Colours[i],
                    -1,
                    bone,
                    // The wound is painted at its corners alone: it reads the map's plain texel.
                    mesh.Detail
                        is { } map
                        ? DetailMap.Plain(map.Width / 2, map.Height)
                        : Vector2.Zero
                );
            foreach (var corner in cap.Triangles)
                submeshes[submesh].Add(first + corner);
        }

        public MeshData Build(Skin skin)
        {
            var bones = new byte[positions.Count * Skin.Slots];
            var weights = new float[positions.Count * Skin.Slots];
            Vector3[]? deltas = mesh.BlendShape is null ? null : new Vector3[positions.Count];
            Vector3[]? normalDeltas = mesh.BlendShape is null ? null : new Vector3[positions.Count];
            for (var v = 0; v < positions.Count; v++)
            {
                var source = sources[v];
                for (var slot = 0; slot < Skin.Slots; slot++)
                {
                    bones[v * Skin.Slots + slot] =
                        source < 0 ? capBones[v] : skin.Bones[source * Skin.Slots + slot];
                    weights[v * Skin.Slots + slot] =
                        source < 0
                            ? (slot == 0 ? 1f : 0f)
                            : skin.Weights[source * Skin.Slots + slot];
                }
                if (source >= 0 && mesh.BlendShape is { } shape)
                {
                    deltas![v] = shape.PositionDeltas[source];
                    normalDeltas![v] = shape.NormalDeltas[source];
                }
            }
            return new MeshData
            {
                Positions = [.. positions],
                Normals = [.. normals],
                Uvs = [.. uvs],
                Colours = [.. colours],
                Submeshes = [.. submeshes.Select(list => list.ToArray())],
                Skin = new Skin(bones, weights),
                BlendShape = mesh.BlendShape is { } blend
                    ? new BlendShape(blend.Name, deltas!, normalDeltas!)
                    : null,
                DetailUvs = mesh.DetailUvs is null ? null : [.. detailUvs],
                Detail = mesh.DetailUvs is null ? null : mesh.Detail,
            };
        }

        private int Add(
            Vector3 position,
            Vector3 normal,
            Vector2 uv,
            Rgba colour,
            int source,
            byte bone = 0,
            Vector2 detailUv = default
        )
        {
            positions.Add(position);
            detailUvs.Add(detailUv);
            normals.Add(normal);
            uvs.Add(uv);
            colours.Add(colour);
            sources.Add(source);
            capBones.Add(bone);
            return positions.Count - 1;
        }
    }
}
