using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// Turns a shape into triangles: one vertex in every grid cell the surface crosses, one quad across
/// every crossed grid edge. The grid is cut into blocks of 8^3 corners; each block evaluates only the
/// parts of the shape that can reach it (and each eighth of it prunes again, for its corners and
/// vertices), and blocks far from the surface are not evaluated at all.
/// Blocks run in parallel but are gathered in a fixed order, so the result never depends on threads.
/// Its loops are compiled fully at once, as the shapes' fields are (see `Shape.Sample`).
/// With `squareEdges` (machined parts), a cell where square faces meet at an edge or a corner
/// takes its vertex where their planes meet rather than on the nearer face.
/// </summary>
public static class SurfaceNets
{
    private const int Side = 8;
    private const int PerBlock = Side * Side * Side;
    private const int Half = Side / 2;

    // Estimated fields (ellipsoids, blends of them) can overstate a distance far from the surface;
    // trusting them outright loses a few cells, so empty space is skipped only with this margin.
    private const float Caution = 2f;

    public static Surface Mesh(Shape shape, float cellSize, bool squareEdges = false)
    {
        if (cellSize <= 0f)
            throw new ArgumentOutOfRangeException(
                nameof(cellSize),
                "SurfaceNets->Mesh: the cell size must be positive"
            );
        if (!shape.Bounds.IsFinite)
            throw new ArgumentException(
                "SurfaceNets->Mesh: the shape has no finite bounds; intersect it with a box",
                nameof(shape)
            );
        var grid = new Grid(shape.Bounds, cellSize);
        var blocks = new Block[grid.BlockCount];
        Parallel.For(
            0,
            blocks.Length,
            BuildSlots.Loop(),
            index => blocks[index] = Evaluate(shape, grid, index)
        );
        Parallel.For(
            0,
            blocks.Length,
            BuildSlots.Loop(),
            index => PlaceVertices(grid, blocks, index, squareEdges)
        );

        var vertexCount = 0;
        foreach (var block in blocks)
        {
            block.FirstVertex = vertexCount;
            vertexCount += block.Positions?.Count ?? 0;
        }
        Parallel.For(0, blocks.Length, BuildSlots.Loop(), index => Connect(grid, blocks, index));
        return Gather(blocks, vertexCount);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Block Evaluate(Shape shape, Grid grid, int index)
    {
        var (bx, by, bz) = grid.BlockAt(index);
        var min = grid.Corner(bx * Side, by * Side, bz * Side);
        var region = new Bounds(min, min + new Vector3((Side - 1) * grid.Cell)).Expand(
            grid.Cell * 1.5f
        );
        var pruned = shape.Prune(region, grid.Cell * 2f);
        var block = new Block { Shape = pruned };
        if (pruned is Nothing)
            return block;
        // The block's corners and the next ones out all lie within this reach of its centre; if the
        // surface is further still, every one of them has the centre's sign.
        var reach = MathF.Sqrt(3f) * (Side * 0.5f + 1.5f) * grid.Cell;
        var centreDistance = pruned.Distance(region.Centre);
        if (MathF.Abs(centreDistance) > reach * pruned.Steepness * Caution)
        {
            block.Sign = MathF.Sign(centreDistance);
            return block;
        }
        block.Values = new float[PerBlock];
        Fill(block, pruned, grid, bx * Side, by * Side, bz * Side, 0, 0, 0, Side);
        return block;
    }

    /// <summary>
    /// Fills a cube of a block's corners, halving it while its centre shows the surface may be near:
    /// most of a block the surface crosses is still well clear of it, and is filled by sign alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(
        Block block,
        Shape shape,
        Grid grid,
        int gx,
        int gy,
        int gz,
        int x0,
        int y0,
        int z0,
        int size,
        float centreDistance = float.NaN
    )
    {
        var corner = grid.Corner(gx + x0, gy + y0, gz + z0);
        if (size == Half)
        {
            // An eighth of a block still holds most of a limb's parts; pruned again, the corners
            // evaluate only the few that can reach them.
            var region = new Bounds(corner, corner + new Vector3((size - 1) * grid.Cell)).Expand(
                grid.Cell * 1.5f
            );
            shape = shape.Prune(region, grid.Cell * 2f);
            block.Eighths ??= new Shape?[8];
            block.Eighths[Block.EighthOf(x0, y0, z0)] = shape;
            if (shape is Nothing)
            {
                for (var z = z0; z < z0 + size; z++)
                for (var y = y0; y < y0 + size; y++)
                for (var x = x0; x < x0 + size; x++)
                    block.Values![(z * Side + y) * Side + x] = grid.Cell * 8f;
                return;
            }
        }
        var distance = float.IsNaN(centreDistance)
            ? shape.Distance(corner + new Vector3((size - 1) * 0.5f * grid.Cell))
            : centreDistance;
        // The last halving trusts the field without the extra caution: its reach already spans the
        // next cells out, and a corner further than that from the surface decides only a sign. It
        // is most of the corners evaluated, and the meshes came out the same to the byte.
        var reach =
            MathF.Sqrt(3f)
            * ((size - 1) * 0.5f + 1.5f)
            * grid.Cell
            * shape.Steepness
            * (size == 2 ? 1f : Caution);
        if (MathF.Abs(distance) > reach)
        {
            var far = MathF.Sign(distance) * grid.Cell * 8f;
            for (var z = z0; z < z0 + size; z++)
            for (var y = y0; y < y0 + size; y++)
            for (var x = x0; x < x0 + size; x++)
                block.Values![(z * Side + y) * Side + x] = far;
            return;
        }
        if (size > 2)
        {
            var half = size / 2;
            // Cubes of two share their parent's shape, so their eight centres are read together.
            Span<float> centres = stackalloc float[8];
            if (half == 2)
            {
                Span<Vector3> points = stackalloc Vector3[8];
                for (var octant = 0; octant < 8; octant++)
                    points[octant] =
                        grid.Corner(
                            gx + x0 + (octant & 1) * half,
                            gy + y0 + (octant >> 1 & 1) * half,
                            gz + z0 + (octant >> 2 & 1) * half
                        ) + new Vector3((half - 1) * 0.5f * grid.Cell);
                shape.Distances(points, centres);
            }
            else
                centres.Fill(float.NaN);
            for (var octant = 0; octant < 8; octant++)
                Fill(
                    block,
                    shape,
                    grid,
                    gx,
                    gy,
                    gz,
                    x0 + (octant & 1) * half,
                    y0 + (octant >> 1 & 1) * half,
                    z0 + (octant >> 2 & 1) * half,
                    half,
                    centres[octant]
                );
            return;
        }
        // The cube's eight corners, read in one walk of the tree.
        Span<Vector3> corners = stackalloc Vector3[8];
        Span<float> values = stackalloc float[8];
        for (var c = 0; c < 8; c++)
            corners[c] = grid.Corner(gx + x0 + (c & 1), gy + y0 + (c >> 1 & 1), gz + z0 + (c >> 2));
        shape.Distances(corners, values);
        for (var c = 0; c < 8; c++)
            block.Values![((z0 + (c >> 2)) * Side + y0 + (c >> 1 & 1)) * Side + x0 + (c & 1)] =
                values[c];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PlaceVertices(Grid grid, Block[] blocks, int index, bool squareEdges)
    {
        var block = blocks[index];
        if (block.Values is null)
            return;
        var (bx, by, bz) = grid.BlockAt(index);
        var corners = new float[8];
        for (var z = 0; z < Side; z++)
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            int cx = bx * Side + x,
                cy = by * Side + y,
                cz = bz * Side + z;
            if (cx + 1 >= grid.Nx || cy + 1 >= grid.Ny || cz + 1 >= grid.Nz)
                continue;
            var inside = 0;
            for (var c = 0; c < 8; c++)
            {
                corners[c] = grid.Value(blocks, cx + (c & 1), cy + (c >> 1 & 1), cz + (c >> 2 & 1));
                if (corners[c] < 0f)
                    inside++;
            }
            if (inside is 0 or 8)
                continue;
            var cellMin = grid.Corner(cx, cy, cz);
            var position = cellMin + Crossings(corners) * grid.Cell;
            var near = block.NearestShape(x, y, z);
            position = Project(near, position, cellMin, grid.Cell);
            // The paint is read on the face the vertex would have stood on: at the edge itself a
            // recess's rim read as the wall round it.
            near.Sample(position, out var material);
            if (squareEdges && SquareEdge(near, corners, cellMin, grid.Cell) is { } edge)
                position = edge;
            block.Positions ??= [];
            block.Materials ??= [];
            block.CellVertex ??= new int[PerBlock];
            if (block.Positions.Count == 0)
                Array.Fill(block.CellVertex, -1);
            block.CellVertex[(z * Side + y) * Side + x] = block.Positions.Count;
            block.Positions.Add(position);
            block.Materials.Add(material);
        }
    }

    /// <summary>The mean of the points where the surface crosses the cell's twelve edges, in cell units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Crossings(float[] corners)
    {
        var sum = Vector3.Zero;
        var count = 0;
        for (var c = 0; c < 8; c++)
        for (var axis = 0; axis < 3; axis++)
        {
            var bit = 1 << axis;
            if ((c & bit) != 0)
                continue;
            var a = corners[c];
            var b = corners[c | bit];
            if (a < 0f == b < 0f)
                continue;
            var t = a / (a - b);
            var point = new Vector3(c & 1, c >> 1 & 1, c >> 2 & 1);
            point[axis] = t;
            sum += point;
            count++;
        }
        return sum / count;
    }

    /// <summary>
    /// Where the planes the surface crosses the cell's edges in meet, if they are square to the
    /// grid and bend through more than <see cref="SharpBend"/>; null elsewhere. Stepped onto the
    /// nearer face, a box's edge vertices fell to one side of it and then the other, and a rail's
    /// teeth came out a saw line that the simplifier could only fray further. The point is the
    /// least-squares meeting of the planes, drawn a little towards the crossings' middle so that
    /// along an edge, where the planes leave it free, it stays in the cell. Round and slanted
    /// faces keep the plain placing: a lens's rim met at its planes turned polygonal.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3? SquareEdge(Shape shape, float[] corners, Vector3 cellMin, float cell)
    {
        Span<Vector3> points = stackalloc Vector3[12];
        Span<Vector3> normals = stackalloc Vector3[12];
        var count = 0;
        var middle = Vector3.Zero;
        for (var c = 0; c < 8; c++)
        for (var axis = 0; axis < 3; axis++)
        {
            var bit = 1 << axis;
            if ((c & bit) != 0)
                continue;
            var a = corners[c];
            var b = corners[c | bit];
            if (a < 0f == b < 0f)
                continue;
            points[count] = Crossing(shape, cellMin, cell, c, axis, a, b);
            middle += points[count];
            count++;
        }
        middle /= count;
        // Read close about each crossing, or one near an edge reads the round field off its corner.
        var h = cell * 0.01f;
        Span<Vector3> probes = stackalloc Vector3[4];
        Span<float> read = stackalloc float[4];
        var bend = 1f;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            probes[0] = p + new Vector3(h, -h, -h);
            probes[1] = p + new Vector3(-h, -h, h);
            probes[2] = p + new Vector3(-h, h, -h);
            probes[3] = p + new Vector3(h, h, h);
            shape.Distances(probes, read);
            var (ra, rb, rc, rd) = (read[0], read[1], read[2], read[3]);
            var slope = new Vector3(ra - rb - rc + rd, -ra - rb + rc + rd, -ra + rb - rc + rd);
            var length = slope.Length();
            if (length < 1e-12f)
                return null;
            var n = slope / length;
            if (MathF.Max(MathF.Abs(n.X), MathF.Max(MathF.Abs(n.Y), MathF.Abs(n.Z))) < Square)
                return null;
            normals[i] = n;
            for (var j = 0; j < i; j++)
                bend = MathF.Min(bend, Vector3.Dot(n, normals[j]));
        }
        if (bend > SharpBend || bend < -0.5f)
            return null;
        // Solve (A + pull I) x = b about the middle, A the sum of the planes' n n^T.
        float xx = 0,
            xy = 0,
            xz = 0,
            yy = 0,
            yz = 0,
            zz = 0;
        var rhs = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var n = normals[i];
            xx += n.X * n.X;
            xy += n.X * n.Y;
            xz += n.X * n.Z;
            yy += n.Y * n.Y;
            yz += n.Y * n.Z;
            zz += n.Z * n.Z;
            rhs += n * Vector3.Dot(n, points[i] - middle);
        }
        var pull = 0.05f * count;
        xx += pull;
        yy += pull;
        zz += pull;
        var (cxx, cxy, cxz) = (yy * zz - yz * yz, xz * yz - xy * zz, xy * yz - xz * yy);
        var determinant = xx * cxx + xy * cxy + xz * cxz;
        var offset =
            new Vector3(
                cxx * rhs.X + cxy * rhs.Y + cxz * rhs.Z,
                cxy * rhs.X + (xx * zz - xz * xz) * rhs.Y + (xy * xz - xx * yz) * rhs.Z,
                cxz * rhs.X + (xy * xz - xx * yz) * rhs.Y + (xx * yy - xy * xy) * rhs.Z
            ) / determinant;
        var corner = Vector3.Clamp(
            middle + offset,
            cellMin - new Vector3(cell * 0.1f),
            cellMin + new Vector3(cell * 1.1f)
        );
        // A bevel rounded finer than the cell lies well inside its planes' corner: left there,
        // its vertices stood off it where their neighbours, placed plainly, lay on it.
        return MathF.Abs(shape.Distance(corner)) > cell * 0.1f
            ? Project(shape, corner, cellMin, cell)
            : corner;
    }

    /// <summary>
    /// Where the surface crosses a cell's edge from corner `c` along `axis`, found on the field
    /// itself. Read straight between the corners' values it lies off the surface wherever the
    /// field bends between them, as it does round a box's edge, and a crossing on one face read
    /// as lying on the other.
    /// </summary>
    private static Vector3 Crossing(
        Shape shape,
        Vector3 cellMin,
        float cell,
        int c,
        int axis,
        float a,
        float b
    )
    {
        var from = cellMin + new Vector3(c & 1, c >> 1 & 1, c >> 2 & 1) * cell;
        var along = Vector3.Zero;
        along[axis] = cell;
        var (low, high) = (0f, 1f);
        for (var step = 0; step < 6; step++)
        {
            // A straight read between the ends, kept off them so that it closes in from both.
            var at = low + (high - low) * Math.Clamp(a / (a - b), 0.05f, 0.95f);
            var value = shape.Distance(from + along * at);
            if (value < 0f == a < 0f)
                (low, a) = (at, value);
            else
                (high, b) = (at, value);
        }
        return from + along * ((low + high) * 0.5f);
    }

    /// <summary>
    /// How far apart, as the cosine between them, two of a cell's crossings must face for it to
    /// hold an edge: a barrel's curve turns a few degrees across a cell, a box's edge far more.
    /// </summary>
    private const float SharpBend = 0.8f;

    /// <summary>How near a grid axis, as its largest part, a face's normal lies for the face to count as square.</summary>
    private const float Square = 0.998f;

    /// <summary>Two steps down the field onto the surface, kept within the cell so faces cannot fold.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Project(Shape shape, Vector3 position, Vector3 cellMin, float cell)
    {
        var low = cellMin - new Vector3(cell * 0.1f);
        var high = cellMin + new Vector3(cell * 1.1f);
        var h = cell * 0.05f;
        Span<Vector3> probes = stackalloc Vector3[4];
        Span<float> read = stackalloc float[4];
        for (var step = 0; step < 2; step++)
        {
            // Four reads on a tetrahedron give both the slope and, from their mean, the distance
            // itself: seven reads a step in central differences, which this runs for every vertex.
            probes[0] = position + new Vector3(h, -h, -h);
            probes[1] = position + new Vector3(-h, -h, h);
            probes[2] = position + new Vector3(-h, h, -h);
            probes[3] = position + new Vector3(h, h, h);
            shape.Distances(probes, read);
            var (a, b, c, d) = (read[0], read[1], read[2], read[3]);
            var slope = new Vector3(a - b - c + d, -a - b + c + d, -a + b - c + d);
            var length = slope.Length();
            var direction = length > 1e-12f ? slope / length : Vector3.UnitY;
            var distance = (a + b + c + d) * 0.25f;
            position = Vector3.Clamp(position - distance * direction, low, high);
        }
        return position;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Connect(Grid grid, Block[] blocks, int index)
    {
        var block = blocks[index];
        if (block.Values is null)
            return;
        var (bx, by, bz) = grid.BlockAt(index);
        var triangles = new List<int>();
        Span<int> quad = stackalloc int[4];
        for (var z = 0; z < Side; z++)
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            int cx = bx * Side + x,
                cy = by * Side + y,
                cz = bz * Side + z;
            if (cx >= grid.Nx || cy >= grid.Ny || cz >= grid.Nz)
                continue;
            var here = block.Values[(z * Side + y) * Side + x] < 0f;
            for (var axis = 0; axis < 3; axis++)
            {
                int ex = cx + (axis == 0 ? 1 : 0),
                    ey = cy + (axis == 1 ? 1 : 0),
                    ez = cz + (axis == 2 ? 1 : 0);
                if (ex >= grid.Nx || ey >= grid.Ny || ez >= grid.Nz)
                    continue;
                if (here == grid.Value(blocks, ex, ey, ez) < 0f)
                    continue;
                // The four cells around this edge, counter-clockwise seen from the edge's far end.
                var (u, v) = axis switch
                {
                    0 => (new Int3(0, 1, 0), new Int3(0, 0, 1)),
                    1 => (new Int3(0, 0, 1), new Int3(1, 0, 0)),
                    _ => (new Int3(1, 0, 0), new Int3(0, 1, 0)),
                };
                var origin = new Int3(cx, cy, cz) - u - v;
                if (origin.X < 0 || origin.Y < 0 || origin.Z < 0)
                    continue;
                quad[0] = grid.VertexOf(blocks, origin);
                quad[1] = grid.VertexOf(blocks, origin + u);
                quad[2] = grid.VertexOf(blocks, origin + u + v);
                quad[3] = grid.VertexOf(blocks, origin + v);
                if (quad[0] < 0 || quad[1] < 0 || quad[2] < 0 || quad[3] < 0)
                    continue;
                if (!here)
                    (quad[1], quad[3]) = (quad[3], quad[1]);
                triangles.AddRange([quad[0], quad[1], quad[2], quad[0], quad[2], quad[3]]);
            }
        }
        block.Triangles = triangles;
    }

    private static Surface Gather(Block[] blocks, int vertexCount)
    {
        var positions = new Vector3[vertexCount];
        var vertexMaterials = new int[vertexCount];
        var materials = new List<Material>();
        var materialIds = new Dictionary<Material, int>();
        // Counted first and copied once: a fine model's indices run to megabytes, and a list
        // grown to them leaves each smaller copy behind on the large object heap.
        var indexCount = 0;
        foreach (var block in blocks)
            indexCount += block.Triangles?.Count ?? 0;
        var triangles = new int[indexCount];
        var filled = 0;
        foreach (var block in blocks)
        {
            if (block.Triangles is { } own)
            {
                own.CopyTo(triangles, filled);
                filled += own.Count;
            }
            if (block.Positions is null)
                continue;
            for (var i = 0; i < block.Positions.Count; i++)
            {
                var material = block.Materials![i];
                if (!materialIds.TryGetValue(material, out var id))
                {
                    id = materials.Count;
                    materialIds.Add(material, id);
                    materials.Add(material);
                }
                positions[block.FirstVertex + i] = block.Positions[i];
                vertexMaterials[block.FirstVertex + i] = id;
            }
        }
        return new Surface(positions, triangles, vertexMaterials, [.. materials]);
    }

    private sealed class Block
    {
        public Shape? Shape;

        /// <summary>The shape pruned again to each eighth of the block, where one was needed.</summary>
        public Shape?[]? Eighths;
        public float[]? Values;
        public float Sign = 1f;
        public int[]? CellVertex;
        public List<Vector3>? Positions;
        public List<Material>? Materials;
        public List<int>? Triangles;
        public int FirstVertex;

        public static int EighthOf(int x, int y, int z) => x / Half + y / Half * 2 + z / Half * 4;

        /// <summary>The smallest pruned shape that holds a cell of this block, for the work done per vertex.</summary>
        public Shape NearestShape(int x, int y, int z) =>
            Eighths?[EighthOf(x, y, z)] is { } part and not Nothing ? part : Shape!;
    }

    private readonly record struct Int3(int X, int Y, int Z)
    {
        public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

        public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    }

    private sealed class Grid
    {
        private readonly Vector3 origin;
        public readonly float Cell;
        public readonly int Nx,
            Ny,
            Nz;
        private readonly int bx,
            by,
            bz;

        public Grid(Bounds bounds, float cell)
        {
            Cell = cell;
            // Two empty cells all round, so the surface never touches the grid's edge and stays closed;
            // snapped to whole cells, so a part samples the same points whatever else is in the model.
            origin =
                new Vector3(
                    MathF.Floor(bounds.Min.X / cell) - 2f,
                    MathF.Floor(bounds.Min.Y / cell) - 2f,
                    MathF.Floor(bounds.Min.Z / cell) - 2f
                ) * cell;
            var extent = bounds.Max - origin + new Vector3(cell * 2f);
            Nx = (int)MathF.Ceiling(extent.X / cell) + 1;
            Ny = (int)MathF.Ceiling(extent.Y / cell) + 1;
            Nz = (int)MathF.Ceiling(extent.Z / cell) + 1;
            if ((long)Nx * Ny * Nz > 1L << 31)
                throw new ArgumentException(
                    $"SurfaceNets->Mesh: a {Nx}x{Ny}x{Nz} grid is too fine; use larger cells"
                );
            bx = (Nx + Side - 1) / Side;
            by = (Ny + Side - 1) / Side;
            bz = (Nz + Side - 1) / Side;
        }

        public int BlockCount => bx * by * bz;

        public (int X, int Y, int Z) BlockAt(int index) =>
            (index % bx, index / bx % by, index / (bx * by));

        public Vector3 Corner(int x, int y, int z) => origin + new Vector3(x, y, z) * Cell;

        public float Value(Block[] blocks, int x, int y, int z)
        {
            var block = blocks[(z / Side * by + y / Side) * bx + x / Side];
            return block.Values is null
                ? block.Sign * Cell * 8f
                : block.Values[(z % Side * Side + y % Side) * Side + x % Side];
        }

        public int VertexOf(Block[] blocks, Int3 cell)
        {
            var block = blocks[(cell.Z / Side * by + cell.Y / Side) * bx + cell.X / Side];
            if (block.CellVertex is null)
                return -1;
            var local = block.CellVertex[
                (cell.Z % Side * Side + cell.Y % Side) * Side + cell.X % Side
            ];
            return local < 0 ? -1 : block.FirstVertex + local;
        }
    }
}
