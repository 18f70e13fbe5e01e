/*
 * Turns a start and an end point into a list of corners over a grid graph. Find snaps both points
 * to walkable nodes, lets Search fill the node list from start to end, then walks that list and
 * keeps only the nodes where sight from the last kept corner breaks. Search, Push and Pop share
 * the per-node arrays and the heap, and a stamp tells this search's entries from older ones. That
 * shared state allows one search at a time per instance.
 */
using System.Numerics;

namespace Cordon.Engine.Navigation;

/// <summary>
/// A* over a grid graph's walkable nodes, eight ways round, never cutting a blocked corner, then
/// pulled straight where the line between corners stays on walkable nodes. Its work arrays live as
/// long as the graph keeps its size, so a search allocates only the corners it returns.
/// </summary>
internal sealed class GridSearch
{
    private const float Diagonal = 1.41421356f;
    private const int NearbyReach = 4;

    /// <summary>
    /// Holds a value for this search only where seen carries the current stamp; elsewhere it is
    /// left over from an earlier one. Counted in node steps, not world units.
    /// </summary>
    private float[] cost = [];
    private int[] parent = [];
    /// <summary>
    /// A node counts as reached, or in closed as finished, when its entry equals stamp. Raising
    /// stamp therefore forgets every mark without clearing the arrays.
    /// </summary>
    private int[] seen = [];
    private int[] closed = [];
    private int[] heap = [];
    private float[] heapKey = [];
    private int heapCount;
    private int stamp;
    /// <summary>
    /// Filled by Search and read by Find, which empties it after use.
    /// </summary>
    private readonly List<int> nodes = [];

    public PathResult Find(GridGraph graph, Vector3 start, Vector3 end)
    {
        if (!graph.IsScanned)
            return PathResult.Failed("graph is not scanned");
        if (!graph.TryGetNode(start, out var sx, out var sz))
            return PathResult.Failed("start outside the graph");
        if (!graph.TryGetNode(end, out var ex, out var ez))
            return PathResult.Failed("end outside the graph");
        if (!Nearest(graph, ref sx, ref sz))
            return PathResult.Failed("no walkable node near the start");
        // Read before Nearest moves ex and ez, because it decides whether the path ends at the
        // caller's exact point or at the substitute node.
        var endOnNode = graph.IsWalkable(ex, ez);
        if (!Nearest(graph, ref ex, ref ez))
            return PathResult.Failed("no walkable node near the end");
        if (!Search(graph, sx + sz * graph.Width, ex + ez * graph.Width))
            return PathResult.Failed("no path");

        var last = endOnNode ? end : graph.NodePosition(ex, ez);
        var points = new List<Vector3> { start };
        var anchor = start;
        for (var i = 1; i < nodes.Count; i++)
        {
            // Node i is dropped when the anchor sees past it to the node after. With nodes A, B,
            // C, the first turn tests start to C and keeps B only if that is blocked; the next
            // tests from the anchor to the final point. A one-node path skips the loop and returns
            // just start and last.
            var next = i + 1 < nodes.Count ? Position(graph, nodes[i + 1]) : last;
            if (!LineOfSight(graph, anchor, next))
            {
                anchor = Position(graph, nodes[i]);
                points.Add(anchor);
            }
        }
        points.Add(last);
        nodes.Clear();
        return PathResult.Found(points);
    }

    private bool Search(GridGraph graph, int from, int to)
    {
        var count = graph.NodeCount;
        // Flat indices fit any graph with the same node count, so only a changed count needs new
        // arrays.
        if (cost.Length != count)
        {
            cost = new float[count];
            parent = new int[count];
            seen = new int[count];
            closed = new int[count];
            // Each node is expanded once and pushes at most eight neighbours, and the start adds
            // one more push, so the heap cannot outgrow this and Push needs no bounds check.
            heap = new int[count * 8 + 1];
            heapKey = new float[count * 8 + 1];
            stamp = 0;
        }
        // Raised before use, so the zeros of fresh arrays never match the first stamp, 1.
        stamp++;
        heapCount = 0;
        nodes.Clear();
        var width = graph.Width;
        var tx = to % width;
        var tz = to / width;
        cost[from] = 0;
        parent[from] = -1;
        seen[from] = stamp;
        Push(from, Heuristic(from % width, from / width, tx, tz));
        while (heapCount > 0)
        {
            var node = Pop();
            // A node reached again at a lower cost is pushed again instead of moved within the
            // heap. The cheaper entry comes out first and the later ones are skipped here.
            if (closed[node] == stamp)
                continue;
            closed[node] = stamp;
            if (node == to)
            {
                // Parents lead from the end back to the start, whose parent is -1, hence the
                // reversal afterwards.
                for (var n = to; n >= 0; n = parent[n])
                    nodes.Add(n);
                nodes.Reverse();
                return true;
            }
            var x = node % width;
            var z = node / width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0)
                        continue;
                    var nx = x + dx;
                    var nz = z + dz;
                    // Neighbours may lie off the grid, so this test must come before the flat
                    // index is formed: x = -1 would otherwise name the last node of the row
                    // before.
                    if (!graph.IsWalkable(nx, nz))
                        continue;
                    // A diagonal step needs both nodes beside it free, or it would clip a corner.
                    if (
                        dx != 0
                        && dz != 0
                        && (!graph.IsWalkable(x + dx, z) || !graph.IsWalkable(x, z + dz))
                    )
                        continue;
                    var next = nx + nz * width;
                    if (closed[next] == stamp)
                        continue;
                    var step = dx != 0 && dz != 0 ? Diagonal : 1f;
                    var tentative = cost[node] + step;
                    if (seen[next] == stamp && tentative >= cost[next])
                        continue;
                    seen[next] = stamp;
                    cost[next] = tentative;
                    parent[next] = node;
                    Push(next, tentative + Heuristic(nx, nz, tx, tz));
                }
            }
        }
        return false;
    }

    /// <summary>
    /// The cost over open ground: diagonal steps for the shorter axis, straight ones for the rest.
    /// Offsets of 5 and 2 give 5 + 0.414 * 2, about 5.83. It must stay in line with the step costs
    /// in Search, since closed nodes are not reopened.
    /// </summary>
    private static float Heuristic(int x, int z, int tx, int tz)
    {
        var dx = Math.Abs(x - tx);
        var dz = Math.Abs(z - tz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private static Vector3 Position(GridGraph graph, int node) =>
        graph.NodePosition(node % graph.Width, node / graph.Width);

    /// <summary>The nearest walkable node within a few nodes, for points that stand just inside an obstacle's margin.</summary>
    private static bool Nearest(GridGraph graph, ref int x, ref int z)
    {
        if (graph.IsWalkable(x, z))
            return true;
        // Searches square rings outward and stops at the first ring with a hit, so ring order
        // outranks distance: a corner of ring 3 (9 + 9 = 18) is taken before a straight node of
        // ring 4 (16). Ties keep the first found. On failure x and z are unchanged.
        for (var r = 1; r <= NearbyReach; r++)
        {
            var best = -1;
            var bestDistance = int.MaxValue;
            for (var dz = -r; dz <= r; dz++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    if (
                        Math.Max(Math.Abs(dx), Math.Abs(dz)) != r
                        || !graph.IsWalkable(x + dx, z + dz)
                    )
                        continue;
                    var d = dx * dx + dz * dz;
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = x + dx + (z + dz) * graph.Width;
                    }
                }
            }
            if (best >= 0)
            {
                x = best % graph.Width;
                z = best / graph.Width;
                return true;
            }
        }
        return false;
    }

    private static bool LineOfSight(GridGraph graph, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // Samples lie at most a quarter node apart, both ends included: a length of 2 with nodes
        // of size 1 gives 8 steps and 9 samples. At least one step avoids dividing zero by zero
        // when the points coincide.
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (graph.NodeSize * 0.25f)));
        for (var i = 0; i <= steps; i++)
        {
            var point = Vector3.Lerp(from, to, i / (float)steps);
            if (!graph.TryGetNode(point, out var x, out var z) || !graph.IsWalkable(x, z))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Sifts up a binary min-heap by moving larger parents down and writing the new entry once, at
    /// its final place.
    /// </summary>
    private void Push(int node, float key)
    {
        var i = heapCount++;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (heapKey[up] <= key)
                break;
            heap[i] = heap[up];
            heapKey[i] = heapKey[up];
            i = up;
        }
        heap[i] = node;
        heapKey[i] = key;
    }

    private int Pop()
    {
        var top = heap[0];
        // The last entry fills the gap at the top and sinks until no child has a smaller key.
        // Popping the only entry leaves heapCount at 0, so the loop ends at once.
        var node = heap[--heapCount];
        var key = heapKey[heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount)
                break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child])
                child++;
            if (heapKey[child] >= key)
                break;
            heap[i] = heap[child];
            heapKey[i] = heapKey[child];
            i = child;
        }
        heap[i] = node;
        heapKey[i] = key;
        return top;
    }
}
