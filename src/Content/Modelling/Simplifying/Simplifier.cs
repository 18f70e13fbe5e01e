using System.Numerics;
using System.Runtime.InteropServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// Cuts a surface down to a triangle budget by collapsing, cheapest first, the edge whose loss moves
/// the surface least (summed squared distance to the planes it used to lie on). Open borders and the
/// lines where materials meet carry extra planes across them, so they stay where they were. A
/// collapse that would fold a triangle over or pinch the surface is refused.
/// </summary>
public static class Simplifier
{
    // How much more an open border or a submesh seam resists moving than a plain surface.
    private const double SeamWeight = 1000.0;

    /// <summary>
    /// How much more a line where colours meet resists moving: only a little by default, or its
    /// grid staircase survives as a saw edge.
    /// </summary>
    public const double ColourSeams = 8.0;

    /// <param name="colourSeams">
    /// Higher keeps where colours meet as a line of short edges, at the cost of triangles
    /// elsewhere: long triangles across such a line smear one colour into the other as stars.
    /// </param>
    public static Surface Simplify(
        Surface surface,
        int targetTriangles,
        IReadOnlyList<Detail>? detail = null,
        double colourSeams = ColourSeams
    )
    {
        detail ??= [];
        if (surface.TriangleCount > ChunkedAbove && targetTriangles * 4 < surface.TriangleCount)
            surface = InSlabs(surface, targetTriangles * 2, detail, colourSeams);
        var work = new Collapser(surface, detail, null, colourSeams);
        work.Run(targetTriangles);
        return work.Result(out _);
    }

    /// <summary>
    /// The same on one core, for a finished mesh: each collapse keeps one of its two ends where it
    /// was, and `sources` says for each surviving vertex which input vertex's place it holds, so
    /// that vertex's normal, colour and weights still belong there. A vertex moved to a better
    /// place in between would wear weights from up to a limb's length away. No collapse dearer
    /// than `maxError` is made, even short of the budget.
    /// </summary>
    public static Surface Simplify(
        Surface surface,
        int targetTriangles,
        out int[] sources,
        IReadOnlyList<Detail>? detail = null,
        double colourSeams = ColourSeams,
        double maxError = double.PositiveInfinity
    )
    {
        var work = new Collapser(surface, detail ?? [], null, colourSeams, endsOnly: true);
        work.Run(targetTriangles, maxError);
        return work.Result(out sources);
    }

    // Below this a surface is thinned on one core; above it, first in slabs on all of them.
    private const int ChunkedAbove = 40_000;

    /// <summary>
    /// Cuts the surface into slabs along its longest side and thins each on its own core, leaving
    /// the vertices that slabs share where they are. The last pass then works on a small surface,
    /// and there the seams between slabs vanish like any other edges.
    /// </summary>
    private static Surface InSlabs(
        Surface surface,
        int target,
        IReadOnlyList<Detail> detail,
        double colourSeams
    )
    {
        var triangleCount = surface.TriangleCount;
        var bounds = Bounds.Nothing;
        foreach (var p in surface.Positions)
            bounds = bounds.Union(new Bounds(p, p));
        var size = bounds.Size;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        var order = new int[triangleCount];
        var keys = new float[triangleCount];
        for (var t = 0; t < triangleCount; t++)
        {
            order[t] = t;
            keys[t] =
                surface.Positions[surface.Triangles[t * 3]][axis]
                + surface.Positions[surface.Triangles[t * 3 + 1]][axis]
                + surface.Positions[surface.Triangles[t * 3 + 2]][axis];
        }
        Array.Sort(keys, order);
        var slabs = Math.Clamp(Environment.ProcessorCount, 2, 8);
        var slabOf = new int[triangleCount];
        for (var rank = 0; rank < triangleCount; rank++)
            slabOf[order[rank]] = (int)((long)rank * slabs / triangleCount);
        var firstSlab = new int[surface.Positions.Length];
        Array.Fill(firstSlab, -1);
        var shared = new bool[surface.Positions.Length];
        for (var t = 0; t < triangleCount; t++)
        for (var corner = 0; corner < 3; corner++)
        {
            var v = surface.Triangles[t * 3 + corner];
            if (firstSlab[v] < 0)
                firstSlab[v] = slabOf[t];
            else if (firstSlab[v] != slabOf[t])
                shared[v] = true;
        }

        var results = new (Surface Part, int[] Global)[slabs];
        Parallel.For(
            0,
            slabs,
            BuildSlots.Loop(),
            slab =>
            {
                var local = new Dictionary<int, int>();
                var globals = new List<int>();
                var triangles = new List<int>();
                for (var t = 0; t < triangleCount; t++)
                {
                    if (slabOf[t] != slab)
                        continue;
                    for (var corner = 0; corner < 3; corner++)
                    {
                        var v = surface.Triangles[t * 3 + corner];
                        if (!local.TryGetValue(v, out var index))
                        {
                            index = globals.Count;
                            local.Add(v, index);
                            globals.Add(v);
                        }
                        triangles.Add(index);
                    }
                }
                var part = new Surface(
                    [.. globals.Select(v => surface.Positions[v])],
                    [.. triangles],
                    [.. globals.Select(v => surface.VertexMaterials[v])],
                    surface.Materials
                );
                var work = new Collapser(
                    part,
                    detail,
                    [.. globals.Select(v => shared[v])],
                    colourSeams
                );
                work.Run((int)((long)part.TriangleCount * target / triangleCount));
                var thinned = work.Result(out var sources);
                results[slab] = (thinned, [.. sources.Select(i => globals[i])]);
            }
        );

        var merged = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var materials = new List<int>();
        var indices = new List<int>();
        foreach (var (part, global) in results)
        {
            var remap = new int[part.Positions.Length];
            for (var v = 0; v < remap.Length; v++)
            {
                if (shared[global[v]] && merged.TryGetValue(global[v], out var existing))
                {
                    remap[v] = existing;
                    continue;
                }
                remap[v] = positions.Count;
                if (shared[global[v]])
                    merged.Add(global[v], positions.Count);
                positions.Add(part.Positions[v]);
                materials.Add(part.VertexMaterials[v]);
            }
            indices.AddRange(part.Triangles.Select(i => remap[i]));
        }
        return new Surface([.. positions], [.. indices], [.. materials], surface.Materials);
    }

    private sealed class Collapser
    {
        private readonly Surface source;
        private readonly CollapseRoom room;
        private readonly int vertexCount;
        private readonly int faceCount;
        private readonly Vector3[] positions;
        private readonly int[] triangles;
        private readonly int[] faceMaterial;
        private readonly int[] vertexMaterial;
        private readonly bool[] faceAlive;
        private readonly List<int>[] vertexFaces;
        private readonly Quadric[] quadrics;
        private readonly int[] stamps;
        private readonly bool[] vertexAlive;
        private readonly CollapseQueue queue;
        private readonly Func<Candidate, bool> isCurrent;
        private readonly List<int> scratchA = [];
        private readonly List<int> scratchB = [];
        private int liveFaces;

        private readonly bool[]? locked;
        private readonly Detail[] bounded;
        private readonly double colourSeams;
        private readonly bool endsOnly;

        // Whose place each vertex holds: itself, until it collapses onto the other end's.
        private readonly int[] holds;

        public Collapser(
            Surface surface,
            IReadOnlyList<Detail> detail,
            bool[]? locked,
            double colourSeams,
            bool endsOnly = false
        )
        {
            this.colourSeams = colourSeams;
            this.endsOnly = endsOnly;
            this.locked = locked;
            bounded = [.. detail.Where(ball => float.IsFinite(ball.Longest))];
            source = surface;
            // The room's arrays may run past this surface's end: every loop below stops at the
            // counts, never at an array's length.
            room = CollapseRoom.For(surface);
            vertexCount = surface.Positions.Length;
            faceCount = surface.Triangles.Length / 3;
            positions = room.Positions;
            triangles = room.Triangles;
            queue = room.Queue;
            isCurrent = IsCurrent;
            faceAlive = room.FaceAlive;
            faceMaterial = room.FaceMaterial;
            vertexMaterial = room.VertexMaterial;
            vertexFaces = room.VertexFaces;
            quadrics = room.Quadrics;
            stamps = room.Stamps;
            vertexAlive = room.VertexAlive;
            holds = room.Holds;

            for (var f = 0; f < faceCount; f++)
            {
                var (a, b, c) = Corners(f);
                if (a == b || b == c || a == c)
                    continue;
                faceAlive[f] = true;
                liveFaces++;
                faceMaterial[f] = MajorityMaterial(a, b, c);
                vertexFaces[a].Add(f);
                vertexFaces[b].Add(f);
                vertexFaces[c].Add(f);
                vertexAlive[a] = vertexAlive[b] = vertexAlive[c] = true;
                var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                var area = cross.Length() * 0.5f;
                if (area <= 0f)
                    continue;
                var weight = area * Care(positions[a] + positions[b] + positions[c], detail);
                var plane = Quadric.Plane(cross / (area * 2f), positions[a], weight);
                quadrics[a].Add(plane);
                quadrics[b].Add(plane);
                quadrics[c].Add(plane);
            }
            AddCreasePlanes(detail);
            AddSeamPlanes(detail);
            for (var f = 0; f < faceCount; f++)
            {
                if (!faceAlive[f])
                    continue;
                var (a, b, c) = Corners(f);
                // Each edge once: from the lower index, and only by the first of its faces to see it.
                PushIfFirst(a, b, f);
                PushIfFirst(b, c, f);
                PushIfFirst(c, a, f);
            }
        }

        public void Run(int target, double maxError = double.PositiveInfinity)
        {
            while (
                liveFaces > target
                && queue.TryPop(out var candidate, out var error)
                && error <= maxError
            )
            {
                if (!IsCurrent(candidate))
                    continue;
                var (u, v) = (candidate.U, candidate.V);
                // Neither end has moved since the push, so this is the place it was queued for.
                Best(u, v, out var place);
                if (!CanCollapse(u, v, place))
                    continue;
                Collapse(u, v, place);
            }
        }

        /// <summary>
        /// The surviving surface; `sources[i]` is the input vertex that vertex i was. The work is
        /// done with then, and its room goes back for the next surface.
        /// </summary>
        public Surface Result(out int[] sources)
        {
            var remap = room.Remap;
            var order = room.Order;
            var kept = 0;
            var indices = new int[liveFaces * 3];
            var at = 0;
            for (var f = 0; f < faceCount; f++)
            {
                if (!faceAlive[f])
                    continue;
                for (var corner = 0; corner < 3; corner++)
                {
                    var v = triangles[f * 3 + corner];
                    if (remap[v] < 0)
                    {
                        remap[v] = kept;
                        order[kept++] = v;
                    }
                    indices[at++] = remap[v];
                }
            }
            sources = new int[kept];
            var keptPositions = new Vector3[kept];
            var materials = new int[kept];
            for (var i = 0; i < kept; i++)
            {
                var v = order[i];
                sources[i] = endsOnly ? holds[v] : v;
                keptPositions[i] = positions[v];
                materials[i] = vertexMaterial[v];
            }
            CollapseRoom.GiveBack(room);
            return new Surface(keptPositions, indices, materials, source.Materials);
        }

        private (int A, int B, int C) Corners(int face) =>
            (triangles[face * 3], triangles[face * 3 + 1], triangles[face * 3 + 2]);

        private int MajorityMaterial(int a, int b, int c)
        {
            var (ma, mb, mc) = (
                source.VertexMaterials[a],
                source.VertexMaterials[b],
                source.VertexMaterials[c]
            );
            return mb == mc ? mb : ma;
        }

        private static float Care(Vector3 tripleCentre, IReadOnlyList<Detail> detail)
        {
            var centre = tripleCentre / 3f;
            var care = 1f;
            var less = 1f;
            foreach (var ball in detail)
                if (Vector3.DistanceSquared(centre, ball.Centre) < ball.Radius * ball.Radius)
                {
                    if (ball.Weight >= 1f)
                        care = MathF.Max(care, ball.Weight);
                    else
                        less = MathF.Min(less, ball.Weight);
                }
            // A heavier ball wins where it overlaps a lighter one: a hand hanging by a thigh.
            return care > 1f ? care : less;
        }

        /// <summary>
        /// Cloth darkens down its creases in the bake, though the shape may lie flat there. Each
        /// face the crease shade crosses holds its corners against sliding up or down that shade:
        /// a plane through each corner facing the way the shade changes, weighed so that moving a
        /// corner a whole crease's shade costs what lifting it <see cref="CreaseDepthEquivalent"/>
        /// off its surface would. Flat cloth then keeps its vertices where its creases are drawn
        /// and gives them up where its colour is even.
        /// </summary>
        private void AddCreasePlanes(IReadOnlyList<Detail> detail)
        {
            var materials = source.Materials;
            var creased = false;
            foreach (var material in materials)
                creased |= material.Creases is { Depth: > 0f };
            if (!creased)
                return;
            var shade = new float[vertexCount];
            for (var v = 0; v < vertexCount; v++)
                shade[v] = vertexAlive[v]
                    ? Baker.Creased(materials[vertexMaterial[v]], positions[v])
                    : 1f;
            for (var f = 0; f < faceCount; f++)
            {
                if (!faceAlive[f])
                    continue;
                var (a, b, c) = Corners(f);
                if (materials[faceMaterial[f]].Creases is not { Depth: > 0f })
                    continue;
                var (sa, sb, sc) = (shade[a], shade[b], shade[c]);
                if (MathF.Max(sa, MathF.Max(sb, sc)) - MathF.Min(sa, MathF.Min(sb, sc)) < 0.02f)
                    continue;
                var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
                var e1 = pb - pa;
                var e2 = pc - pa;
                var n = Vector3.Cross(e1, e2);
                var twiceArea = n.Length();
                if (twiceArea <= 0f)
                    continue;
                // The shade's slope within the face, from its corners' shades.
                var gradient =
                    (Vector3.Cross(e2, n) * (sb - sa) + Vector3.Cross(n, e1) * (sc - sa))
                    / (twiceArea * twiceArea);
                var slope = gradient.Length();
                if (slope <= 0f)
                    continue;
                var toDepth = CreaseDepthEquivalent / CreaseShadeRange;
                var weight =
                    twiceArea
                    * 0.5f
                    * slope
                    * slope
                    * toDepth
                    * toDepth
                    * Care(pa + pb + pc, detail);
                var facing = gradient / slope;
                quadrics[a].Add(Quadric.Plane(facing, pa, weight));
                quadrics[b].Add(Quadric.Plane(facing, pb, weight));
                quadrics[c].Add(Quadric.Plane(facing, pc, weight));
            }
        }

        // A whole crease's swing in shade, and the depth off the surface it is worth.
        private const float CreaseShadeRange = 0.5f;
        private const float CreaseDepthEquivalent = 0.006f;

        /// <summary>A plane standing on each border or seam edge, across the surface, holds it in line.</summary>
        private void AddSeamPlanes(IReadOnlyList<Detail> detail)
        {
            var edgeFaces = room.EdgeFaces;
            edgeFaces.EnsureCapacity(faceCount * 3 / 2);
            for (var f = 0; f < faceCount; f++)
            {
                if (!faceAlive[f])
                    continue;
                var (a, b, c) = Corners(f);
                foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
                {
                    var key = from < to ? (from, to) : (to, from);
                    edgeFaces[key] = edgeFaces.TryGetValue(key, out var seen)
                        ? (seen.First, f)
                        : (f, -1);
                }
            }
            foreach (var ((from, to), (first, second)) in edgeFaces)
            {
                if (second >= 0 && faceMaterial[first] == faceMaterial[second])
                    continue;
                var resistance =
                    second < 0
                    || source.Materials[faceMaterial[first]].Submesh
                        != source.Materials[faceMaterial[second]].Submesh
                        ? SeamWeight
                        : colourSeams;
                var (a, b, c) = Corners(first);
                var faceNormal = Vector3.Cross(
                    positions[b] - positions[a],
                    positions[c] - positions[a]
                );
                var edge = positions[to] - positions[from];
                var across = Vector3.Cross(edge, faceNormal);
                var length = across.Length();
                if (length <= 0f)
                    continue;
                var weight =
                    resistance
                    * edge.LengthSquared()
                    * Care(positions[from] * 1.5f + positions[to] * 1.5f, detail);
                var plane = Quadric.Plane(across / length, positions[from], weight);
                quadrics[from].Add(plane);
                quadrics[to].Add(plane);
            }
        }

        private void PushIfFirst(int a, int b, int face)
        {
            var (u, v) = a < b ? (a, b) : (b, a);
            foreach (var other in vertexFaces[u])
                if (other < face && Contains(other, v))
                    return;
            Push(u, v);
        }

        private void Push(int u, int v)
        {
            // A vertex another slab also uses stays put until the slabs are joined again.
            if (locked is not null && (locked[u] || locked[v]))
                return;
            var error = Best(u, v, out _);
            queue.Push(new Candidate(u, v, stamps[u], stamps[v]), Math.Max(error, 0.0), isCurrent);
        }

        private bool IsCurrent(Candidate edge) =>
            vertexAlive[edge.U]
            && vertexAlive[edge.V]
            && stamps[edge.U] == edge.StampU
            && stamps[edge.V] == edge.StampV;

        /// <summary>Where the edge's collapse would leave its survivor, and what moving there costs.</summary>
        private double Best(int u, int v, out Vector3 target)
        {
            var quadric = quadrics[u];
            quadric.Add(quadrics[v]);
            var midpoint = (positions[u] + positions[v]) * 0.5f;
            var reach = Vector3.Distance(positions[u], positions[v]) * 2f;
            if (
                endsOnly
                || !quadric.TryMinimum(out target)
                || Vector3.Distance(target, midpoint) > reach
            )
            {
                // Flat or ill-posed (or kept to the ends): settle for the better of the two ends
                // and, where it may, the middle.
                target = endsOnly ? positions[u] : midpoint;
                var best = quadric.Error(target);
                foreach (var end in (ReadOnlySpan<Vector3>)[positions[u], positions[v]])
                {
                    var error = quadric.Error(end);
                    if (error < best)
                        (best, target) = (error, end);
                }
            }
            return quadric.Error(target);
        }

        private bool Contains(int face, int vertex) =>
            triangles[face * 3] == vertex
            || triangles[face * 3 + 1] == vertex
            || triangles[face * 3 + 2] == vertex;

        private bool CanCollapse(int u, int v, Vector3 target)
        {
            // The link condition: the ends may share only the neighbours of the faces the edge kills,
            // or the collapse would pinch the surface into a non-manifold fin.
            Neighbours(u, scratchA);
            Neighbours(v, scratchB);
            var shared = 0;
            foreach (var n in scratchA)
                if (scratchB.Contains(n))
                    shared++;
            var edgeFaces = 0;
            foreach (var f in vertexFaces[u])
                if (Contains(f, v))
                    edgeFaces++;
            if (shared != edgeFaces)
                return false;
            return !Folds(u, v, target)
                && !Folds(v, u, target)
                && !Stretches(u, v, target, scratchA)
                && !Stretches(u, v, target, scratchB);
        }

        /// <summary>
        /// Whether the collapse would leave an edge from `target` to one of `neighbours` longer
        /// than a ball it passes through allows. Held only where the survivor lands, the ball
        /// emptied as its vertices collapsed out onto ones beyond it.
        /// </summary>
        private bool Stretches(int u, int v, Vector3 target, List<int> neighbours)
        {
            foreach (var ball in bounded)
            {
                var longest = ball.Longest * ball.Longest;
                foreach (var n in neighbours)
                {
                    if (n == u || n == v)
                        continue;
                    var edge = positions[n] - target;
                    var length = edge.LengthSquared();
                    if (length <= longest)
                        continue;
                    var along = Math.Clamp(
                        Vector3.Dot(ball.Centre - target, edge) / length,
                        0f,
                        1f
                    );
                    if (
                        Vector3.DistanceSquared(target + edge * along, ball.Centre)
                        < ball.Radius * ball.Radius
                    )
                        return true;
                }
            }
            return false;
        }

        private bool Folds(int moving, int other, Vector3 target)
        {
            foreach (var f in vertexFaces[moving])
            {
                if (Contains(f, other))
                    continue;
                var (a, b, c) = Corners(f);
                var pa = positions[a];
                var pb = positions[b];
                var pc = positions[c];
                var before = Vector3.Cross(pb - pa, pc - pa);
                if (a == moving)
                    pa = target;
                else if (b == moving)
                    pb = target;
                else
                    pc = target;
                var after = Vector3.Cross(pb - pa, pc - pa);
                var afterLength = after.Length();
                if (afterLength < 1e-12f)
                    return true;
                if (Vector3.Dot(before, after) < 0.2f * before.Length() * afterLength)
                    return true;
            }
            return false;
        }

        /// <summary>
        /// List.Remove, keeping the order the candidates are pushed in. A vertex has a handful of
        /// faces, and for so few a plain shift beats the block copies Remove makes: it is called
        /// for every corner of every collapsed face, millions of times a model.
        /// </summary>
        private static void RemoveInOrder(List<int> faces, int face)
        {
            var span = CollectionsMarshal.AsSpan(faces);
            var at = span.IndexOf(face);
            if (at < 0)
                return;
            for (var i = at; i < span.Length - 1; i++)
                span[i] = span[i + 1];
            faces.RemoveAt(span.Length - 1);
        }

        private void Neighbours(int vertex, List<int> into)
        {
            into.Clear();
            foreach (var f in vertexFaces[vertex])
                for (var corner = 0; corner < 3; corner++)
                {
                    var n = triangles[f * 3 + corner];
                    if (n != vertex && !into.Contains(n))
                        into.Add(n);
                }
        }

        private void Collapse(int u, int v, Vector3 target)
        {
            // The survivor wears the material of the end it moved towards, so a seam keeps its colours.
            if (
                Vector3.DistanceSquared(target, positions[v])
                < Vector3.DistanceSquared(target, positions[u])
            )
            {
                vertexMaterial[u] = vertexMaterial[v];
                holds[u] = holds[v];
            }
            positions[u] = target;
            quadrics[u].Add(quadrics[v]);
            scratchB.Clear();
            var moving = vertexFaces[v];
            for (var i = 0; i < moving.Count; i++)
                scratchB.Add(moving[i]);
            foreach (var f in scratchB)
            {
                if (Contains(f, u))
                {
                    faceAlive[f] = false;
                    liveFaces--;
                    for (var corner = 0; corner < 3; corner++)
                        RemoveInOrder(vertexFaces[triangles[f * 3 + corner]], f);
                    continue;
                }
                for (var corner = 0; corner < 3; corner++)
                    if (triangles[f * 3 + corner] == v)
                        triangles[f * 3 + corner] = u;
                vertexFaces[u].Add(f);
            }
            vertexFaces[v].Clear();
            vertexAlive[v] = false;
            stamps[u]++;
            Neighbours(u, scratchA);
            foreach (var n in scratchA)
                Push(Math.Min(u, n), Math.Max(u, n));
        }
    }
}
