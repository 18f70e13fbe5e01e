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
    public void Panel(Vector3[,] grid, Rgba colour, int slot, Vector3 inside)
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
            var flip = Vector3.Dot(face, centre - inside) < 0f;
            if (flip)
                face = -face;
            // Collapsed rows (a window that shrinks to nothing at the bonnet) add no area and no
            // weight, so they never bend a neighbour's normal.
            foreach (var corner in (ReadOnlySpan<int>)[a, b, d, e])
                accumulated[corner] += face;
            AddQuad(indices, first + a, first + b, first + d, first + e, flip);
        }
        for (var v = 0; v < accumulated.Length; v++)
            normals.Add(SafeNormal(accumulated[v], grid[v / columns, v % columns] - inside));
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
    /// A flat disc or oval, <paramref name="middle"/> at its heart fading to <paramref name="rim"/>
    /// at its edge: a lamp's lens lit from within, a wheel's dished rim. <paramref name="across"/>
    /// and <paramref name="up"/> are its half axes; its points start at the top and go round.
    /// </summary>
    public void Lens(
        Vector3 centre,
        Vector3 across,
        Vector3 up,
        int sides,
        Rgba middle,
        Rgba rim,
        int slot
    )
    {
        var facing = Vector3.Normalize(Vector3.Cross(across, up));
        var hub = Vertex(centre, facing, middle);
        var start = positions.Count;
        for (var i = 0; i < sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            Vertex(centre + up * MathF.Cos(angle) + across * MathF.Sin(angle), facing, rim);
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
    /// A wheel turning about x: a tread, an outer sidewall and a dished rim; the inner face stays
    /// under the car where nobody sees it. The arch hides the wheel's top, so its outline is cut
    /// round finely only below the hub, where it stands against the road.
    /// </summary>
    public void Wheel(Vector3 centre, float radius, float width, float outward, Rgba tyre, Rgba hub)
    {
        // From the top round the back to the top again: two steps over the hidden half, ten
        // under the hub.
        const int Hidden = 2;
        const int Shown = 10;
        var angles = new float[Hidden + Shown + 1];
        for (var i = 0; i <= Hidden; i++)
            angles[i] = -MathF.PI / 2f + MathF.PI * i / Hidden;
        for (var i = 1; i <= Shown; i++)
            angles[Hidden + i] = MathF.PI / 2f + MathF.PI * i / Shown;
        var sides = angles.Length - 1;
        var outer = centre + new Vector3(outward * width / 2f, 0, 0);
        var inner = centre - new Vector3(outward * width / 2f, 0, 0);
        var tread = new Vector3[2, sides + 1];
        var wall = new Vector3[sides];
        for (var i = 0; i <= sides; i++)
        {
            var spoke = new Vector3(0, MathF.Cos(angles[i]), MathF.Sin(angles[i]));
            tread[0, i] = inner + spoke * radius;
            tread[1, i] = outer + spoke * radius * 0.97f;
            if (i < sides)
                wall[i] = outer + spoke * radius * 0.97f;
        }
        Panel(tread, tyre, CarSlot.Trim, centre);
        Fan(wall, new Vector3(outward, 0, 0), tyre, CarSlot.Trim);
        // A dark well round the hub cap, the rim bright round it.
        var side = new Vector3(outward, 0, 0);
        Lens(
            outer + side * 0.012f,
            new Vector3(0, 0, -outward * radius * 0.6f),
            new Vector3(0, radius * 0.6f, 0),
            10,
            Rgba.FromLinear(hub.ToVector() * 0.35f, hub.A / 255f),
            hub,
            CarSlot.Trim
        );
    }

    /// <summary>
    /// Shares the normal of every corner gathered from <paramref name="start"/> on with the other
    /// corners at its place that turn from it by less than <paramref name="crease"/> degrees, so
    /// panels meet in a rounded shoulder and keep a hard edge only where the body really folds.
    /// </summary>
    public void Smooth(int start, float crease)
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
                    if (Vector3.Dot(own[v], own[other]) >= least)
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
    /// faces: the paint's gloss and the glass's reflection.
    /// </summary>
    public void Shine(int slot, Func<Vector3, Vector3, Rgba, Rgba> shine)
    {
        foreach (var v in slots[slot].Distinct())
            colours[v] = shine(positions[v], normals[v], colours[v]);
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

    private static void AddQuad(List<int> indices, int a, int b, int d, int e, bool flip)
    {
        // a-b along a row, d-e the next row: cross(d - a, b - a) is the unflipped face.
        if (flip)
            indices.AddRange([a, b, d, b, e, d]);
        else
            indices.AddRange([a, d, b, b, d, e]);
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
