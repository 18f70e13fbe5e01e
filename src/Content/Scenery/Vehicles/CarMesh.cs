using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Gathers a hard-surface car: panels that shade smoothly within themselves and break cleanly at
/// their edges, boxes, discs and tyres, each triangle filed under the material slot it is drawn with.
/// </summary>
public sealed class CarMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Rgba> colours = [];
    private readonly List<int>[] slots =
    [
        .. Enumerable.Range(0, CarSlot.Count).Select(_ => new List<int>()),
    ];

    /// <summary>
    /// A grid of rows by columns, rows along the car, smoothed inside; its outside is the side that
    /// faces away from <paramref name="inside"/>.
    /// </summary>
    public void Panel(Vector3[,] grid, Rgba colour, int slot, Vector3 inside) =>
        Panel(grid, colour, slot, centre => centre - inside);

    /// <summary>
    /// A grid as <see cref="Panel(Vector3[,], Rgba, int, Vector3)"/>, its outside the side that
    /// <paramref name="outward"/> gives for a point on it: for a surface no one point lies
    /// behind, as the hollow over a wheel.
    /// </summary>
    public void Panel(Vector3[,] grid, Rgba colour, int slot, Func<Vector3, Vector3> outward)
    {
        var rows = grid.GetLength(0);
        var columns = grid.GetLength(1);
        var first = positions.Count;
        var accumulated = new Vector3[rows * columns];
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            positions.Add(grid[r, c]);
            colours.Add(colour);
        }
        var indices = slots[slot];
        for (var r = 0; r + 1 < rows; r++)
        for (var c = 0; c + 1 < columns; c++)
        {
            int a = r * columns + c,
                b = a + 1,
                d = a + columns,
                e = d + 1;
            var centre = (grid[r, c] + grid[r, c + 1] + grid[r + 1, c] + grid[r + 1, c + 1]) / 4f;
            var face = Vector3.Cross(grid[r + 1, c] - grid[r, c], grid[r, c + 1] - grid[r, c]);
            var flip = Vector3.Dot(face, outward(centre)) < 0f;
            if (flip)
                face = -face;
            // Collapsed rows (a window that shrinks to nothing at the bonnet, a flank cut away
            // over a wheel) add no area and no weight, so they never bend a neighbour's normal,
            // and no triangle either.
            foreach (var corner in (ReadOnlySpan<int>)[a, b, d, e])
                accumulated[corner] += face;
            AddQuad(indices, first, [a, b, d, e], flip);
        }
        for (var v = 0; v < accumulated.Length; v++)
            normals.Add(SafeNormal(accumulated[v], outward(grid[v / columns, v % columns])));
    }

    /// <summary>A flat polygon, fanned from its middle, facing <paramref name="facing"/>.</summary>
    public void Fan(IReadOnlyList<Vector3> ring, Vector3 facing, Rgba colour, int slot)
    {
        var centre = Vector3.Zero;
        foreach (var point in ring)
            centre += point;
        centre /= ring.Count;
        var hub = Vertex(centre, facing, colour);
        var start = positions.Count;
        foreach (var point in ring)
            Vertex(point, facing, colour);
        for (var i = 0; i < ring.Count; i++)
        {
            var a = start + i;
            var b = start + (i + 1) % ring.Count;
            Triangle(slot, hub, a, b, facing);
        }
    }

    /// <summary>
    /// A flat convex polygon of one colour facing <paramref name="facing"/>, fanned from its first
    /// corner: a middle point would only add two triangles that shade as the rest do.
    /// </summary>
    public void Polygon(IReadOnlyList<Vector3> ring, Vector3 facing, Rgba colour, int slot)
    {
        var start = positions.Count;
        foreach (var point in ring)
            Vertex(point, facing, colour);
        for (var i = 1; i + 1 < ring.Count; i++)
            Triangle(slot, start, start + i, start + i + 1, facing);
    }

    /// <summary>
    /// A flat disc or oval, <paramref name="middle"/> at its heart fading to <paramref name="rim"/>
    /// at its edge: a lamp's lens lit from within, a wheel's dished rim. <paramref name="across"/>
    /// and <paramref name="up"/> are its half axes; its points start at the top and go round.
    /// <paramref name="square"/> (0 to 1) pushes the points between the axes out towards the
    /// corners, from an oval to a box with rounded corners.
    /// </summary>
    public void Lens(
        Vector3 centre,
        Vector3 across,
        Vector3 up,
        int sides,
        Rgba middle,
        Rgba rim,
        int slot,
        float square = 0f
    )
    {
        static float Squared(float t, float by) => MathF.CopySign(MathF.Pow(MathF.Abs(t), by), t);
        var facing = Vector3.Normalize(Vector3.Cross(across, up));
        var hub = Vertex(centre, facing, middle);
        var start = positions.Count;
        for (var i = 0; i < sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            var (y, x) = (
                Squared(MathF.Cos(angle), 1f - square),
                Squared(MathF.Sin(angle), 1f - square)
            );
            Vertex(centre + up * y + across * x, facing, rim);
        }
        for (var i = 0; i < sides; i++)
            Triangle(slot, hub, start + i, start + (i + 1) % sides, facing);
    }

    /// <summary>A flat four-sided face, two triangles, facing <paramref name="facing"/>.</summary>
    public void Quad(
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector3 d,
        Vector3 facing,
        Rgba colour,
        int slot
    )
    {
        var first = Vertex(a, facing, colour);
        Vertex(b, facing, colour);
        Vertex(c, facing, colour);
        Vertex(d, facing, colour);
        Triangle(slot, first, first + 1, first + 2, facing);
        Triangle(slot, first, first + 2, first + 3, facing);
    }

    /// <summary>An axis-aligned box with hard edges, its underside left out.</summary>
    public void Box(Vector3 centre, Vector3 half, Rgba colour, int slot)
    {
        foreach (var axis in (ReadOnlySpan<int>)[0, 1, 2])
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            if (axis == 1 && sign < 0f)
                continue;
            var normal = Vector3.Zero;
            normal[axis] = sign;
            var u = Vector3.Zero;
            u[(axis + 1) % 3] = half[(axis + 1) % 3];
            var v = Vector3.Zero;
            v[(axis + 2) % 3] = half[(axis + 2) % 3];
            var middle = centre + normal * half[axis];
            Quad(
                middle - u - v,
                middle + u - v,
                middle + u + v,
                middle - u + v,
                normal,
                colour,
                slot
            );
        }
    }

    /// <summary>
    /// A wheel turning about x, lathed from its section: the tread's edge rolling over a rounded
    /// shoulder into a swelling sidewall, the bead where the tyre meets a bright rim set in from
    /// it, the rim's dish, pierced between its spokes, falling to a domed hub cap. The tread shows
    /// only across the front and back of its lower half; its top lies behind the dark arch, the
    /// strip flat on the road faces only the ground, and the inner face stays under the car.
    /// </summary>
    public void Wheel(Vector3 centre, float radius, float width, float outward, Rgba tyre, Rgba hub)
    {
        // Twelve sides, a corner either side of the lowest point: ten read as a polygon at a
        // fight's distance, where the wheel stands out bright-rimmed against the road.
        const int Sides = 12;
        var axis = new Vector3(outward, 0, 0);
        var face = centre + axis * width / 2f;
        var spokes = new Vector3[Sides];
        for (var i = 0; i < Sides; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / Sides;
            spokes[i] = new Vector3(0, MathF.Cos(angle), MathF.Sin(angle));
        }
        Rgba Shade(Rgba colour, float by) =>
            Rgba.FromLinear(colour.ToVector() * by, colour.A / 255f);
        // Each ring of the section: its radius, how far in from the outer face, the way it faces
        // (out along the spoke, out along the axle) and its colour where the strip outside it
        // ends and where the strip inside it starts, as each strip has corners of its own. The
        // sidewall swells out from the tread's rolled shoulder and falls back to a dark bead, so
        // it catches the light in a ring: flat from shoulder to rim, the tyre read as a black
        // washer. The bright rim darkens down into its dish, so it reads as a bowl behind the
        // tyre's lip and not a plate on it.
        (
            float Radius,
            float Depth,
            float Radial,
            float Axial,
            Rgba Outer,
            Rgba Inner
        )[] rings =
        [
            (1f, 0.04f, 1f, 0.25f, tyre, tyre),
            (0.85f, -0.004f, 0.35f, 1f, Shade(tyre, 1.5f), Shade(tyre, 1.5f)),
            (0.69f, 0.01f, -0.1f, 1f, Shade(tyre, 0.45f), hub),
            (0.3f, 0.034f, -0.2f, 1f, Shade(hub, 0.6f), Shade(hub, 0.6f)),
        ];
        Vector3[] Ring(float r, float depth) =>
            [.. spokes.Select(spoke => face - axis * depth + spoke * radius * r)];
        Vector3[] Normals(float radial, float axial) =>
            [.. spokes.Select(spoke => spoke * radial + axis * axial)];
        // The tread, across from the tyre's back edge to its rolled front one, from level with
        // the axle down to the corners either side of the lowest point.
        var (level, low) = (Sides / 4, Sides / 2 - 1);
        foreach (
            var (from, to) in (ReadOnlySpan<(int, int)>)
                [(level, low), (Sides - 1 - low, Sides - 1 - level)]
        )
        {
            var run = spokes[from..(to + 1)];
            var (r, depth, radial, axial, _, _) = rings[0];
            Strip(
                [.. run.Select(spoke => face - axis * width + spoke * radius)],
                run,
                tyre,
                Ring(r, depth)[from..(to + 1)],
                Normals(radial, axial)[from..(to + 1)],
                tyre,
                false
            );
        }
        for (var k = 0; k + 1 < rings.Length; k++)
        {
            var (outer, inner) = (rings[k], rings[k + 1]);
            Strip(
                Ring(outer.Radius, outer.Depth),
                Normals(outer.Radial, outer.Axial),
                outer.Inner,
                Ring(inner.Radius, inner.Depth),
                Normals(inner.Radial, inner.Axial),
                inner.Outer,
                true
            );
        }
        // Vents pierced through every other face of the dish, so the steel between them stands
        // as spokes from the rim to the hub: a plain dish read as a flat grey plate.
        var (lip, dish) = (rings[^2], rings[^1]);
        var (lipRing, dishRing) = (Ring(lip.Radius, lip.Depth), Ring(dish.Radius, dish.Depth));
        for (var i = 0; i < Sides; i += 2)
        {
            var next = (i + 1) % Sides;
            Vector3 On(float along, float inward)
            {
                var outer = Vector3.Lerp(lipRing[i], lipRing[next], along);
                var inner = Vector3.Lerp(dishRing[i], dishRing[next], along);
                return Vector3.Lerp(outer, inner, inward) + axis * 0.003f;
            }
            var vent = Shade(hub, 0.12f);
            var first = Vertex(On(0.16f, 0.14f), axis, vent);
            Vertex(On(0.84f, 0.14f), axis, vent);
            Vertex(On(0.76f, 0.7f), axis, vent);
            Vertex(On(0.24f, 0.7f), axis, vent);
            Triangle(CarSlot.Trim, first, first + 1, first + 2, axis);
            Triangle(CarSlot.Trim, first, first + 2, first + 3, axis);
        }
        // The hub cap domes up out of the dish's floor to a bright crown.
        var middle = Vertex(face - axis * 0.002f, axis, hub);
        var start = positions.Count;
        foreach (var (point, spoke) in dishRing.Zip(spokes))
            Vertex(point, spoke + axis * 0.8f, Shade(hub, 0.8f));
        for (var i = 0; i < Sides; i++)
            Triangle(CarSlot.Trim, middle, start + i, start + (i + 1) % Sides, axis);
    }

    /// <summary>
    /// Quads between two runs of points, each point with its own normal and each run one colour;
    /// <paramref name="closed"/> joins the last pair back to the first.
    /// </summary>
    private void Strip(
        Vector3[] a,
        Vector3[] aNormals,
        Rgba aColour,
        Vector3[] b,
        Vector3[] bNormals,
        Rgba bColour,
        bool closed
    )
    {
        var first = positions.Count;
        var count = a.Length;
        for (var i = 0; i < count; i++)
            Vertex(a[i], aNormals[i], aColour);
        for (var i = 0; i < count; i++)
            Vertex(b[i], bNormals[i], bColour);
        for (var i = 0; i < (closed ? count : count - 1); i++)
        {
            var next = (i + 1) % count;
            var facing = aNormals[i] + aNormals[next] + bNormals[i] + bNormals[next];
            Triangle(CarSlot.Trim, first + i, first + next, first + count + i, facing);
            Triangle(CarSlot.Trim, first + next, first + count + next, first + count + i, facing);
        }
    }

    /// <summary>
    /// Shares the normal of every corner gathered from <paramref name="start"/> on with the other
    /// corners at its place that turn from it by less than <paramref name="crease"/> degrees, so
    /// panels meet in a rounded shoulder and keep a hard edge only where the body really folds.
    /// Corners <paramref name="side"/> puts on different sides of a line never share, whatever
    /// the angle: a pressed line kept sharp.
    /// </summary>
    public void Smooth(int start, float crease, Func<int, int>? side = null)
    {
        var least = MathF.Cos(crease * MathF.PI / 180f);
        var own = normals.ToArray();
        var places = new Dictionary<(int, int, int), List<int>>();
        for (var v = start; v < positions.Count; v++)
        {
            var p = positions[v] * 1000f;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            if (!places.TryGetValue(key, out var corners))
                places[key] = corners = [];
            corners.Add(v);
        }
        foreach (var corners in places.Values)
        {
            if (corners.Count < 2)
                continue;
            foreach (var v in corners)
            {
                var sum = Vector3.Zero;
                foreach (var other in corners)
                    if (
                        Vector3.Dot(own[v], own[other]) >= least
                        && (side is null || side(v) == side(other))
                    )
                        sum += own[other];
                normals[v] = SafeNormal(sum, own[v]);
            }
        }
    }

    /// <summary>Moves every vertex gathered so far, from <paramref name="start"/> on.</summary>
    public void Displace(int start, Func<Vector3, Vector3> move)
    {
        for (var v = start; v < positions.Count; v++)
            positions[v] = move(positions[v]);
    }

    /// <summary>Recolours every vertex gathered so far, from <paramref name="start"/> on.</summary>
    public void Weather(int start, Func<Vector3, Rgba, Rgba> weather)
    {
        for (var v = start; v < positions.Count; v++)
            colours[v] = weather(positions[v], colours[v]);
    }

    /// <summary>
    /// Recolours every vertex drawn with <paramref name="slot"/>, by where it is and which way it
    /// faces: the paint's gloss and the glass's reflection, or what fire has left of the paint.
    /// </summary>
    public void Recolour(int slot, Func<Vector3, Vector3, Rgba, Rgba> recolour)
    {
        foreach (var v in slots[slot].Distinct())
            colours[v] = recolour(positions[v], normals[v], colours[v]);
    }

    public int VertexCount => positions.Count;

    public MeshData ToMeshData() =>
        new()
        {
            Positions = [.. positions],
            Normals = [.. normals],
            // The scenery projects its own grain; a car shown alone needs none.
            Uvs = new Vector2[positions.Count],
            Colours = [.. colours],
            Submeshes = [.. slots.Select(indices => indices.ToArray())],
        };

    private int Vertex(Vector3 position, Vector3 normal, Rgba colour)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        colours.Add(colour);
        return positions.Count - 1;
    }

    private void Triangle(int slot, int a, int b, int c, Vector3 facing)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, facing) < 0f)
            (b, c) = (c, b);
        slots[slot].AddRange([a, b, c]);
    }

    private void AddQuad(List<int> indices, int first, ReadOnlySpan<int> corners, bool flip)
    {
        // a-b along a row, d-e the next row: cross(d - a, b - a) is the unflipped face.
        var (a, b, d, e) = (
            first + corners[0],
            first + corners[1],
            first + corners[2],
            first + corners[3]
        );
        foreach (var (i, j, k) in (ReadOnlySpan<(int, int, int)>)[(a, d, b), (b, d, e)])
        {
            var area = Vector3.Cross(positions[j] - positions[i], positions[k] - positions[i]);
            if (area.LengthSquared() < 1e-14f)
                continue;
            if (flip)
                indices.AddRange([i, k, j]);
            else
                indices.AddRange([i, j, k]);
        }
    }

    private static Vector3 SafeNormal(Vector3 accumulated, Vector3 fallback) =>
        accumulated.LengthSquared() > 1e-12f
            ? Vector3.Normalize(accumulated)
            : Vector3.Normalize(fallback);
}

/// <summary>The material slots a car's triangles are filed under.</summary>
public static class CarSlot
{
    public const int Paint = 0;
    public const int Glass = 1;
    public const int Trim = 2;
    public const int Lamp = 3;
    public const int Count = 4;
}
