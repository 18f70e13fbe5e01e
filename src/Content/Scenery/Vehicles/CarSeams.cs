using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Lines pressed or cut into a car's flank, laid a hair proud of its section: the gaps round its
/// doors, a crease or rubbing strip along it and the handles. A flank with none read as one
/// flat sheet.
/// </summary>
/// <param name="shape">The flank's section, which every seam follows.</param>
/// <param name="bends">Where along the car the body bends between its straight runs, as its sections stand.</param>
public sealed class CarSeams(
    CarMesh mesh,
    CarStation shape,
    IReadOnlyList<float> bends,
    Func<Vector3, Vector3> dent
)
{
    private const float Proud = 0.006f;

    /// <summary>A gap cut up the flank at <paramref name="z"/>, following its curve from <paramref name="low"/> to <paramref name="high"/>.</summary>
    public void Gap(float z, float low, float high, Rgba colour, float width = 0.012f) =>
        Up(z, low, high, width, width, colour);

    /// <summary>
    /// Rust or grime run down the flank from <paramref name="high"/> to <paramref name="low"/>
    /// at <paramref name="z"/>, as water carries it from a seam: broad where it starts, thinning
    /// to a thread as it runs out.
    /// </summary>
    public void Streak(float z, float low, float high, float width, Rgba colour) =>
        Up(z, low, high, width * 0.25f, width, colour);

    /// <summary>
    /// A strip up the flank at <paramref name="z"/> from <paramref name="low"/> to
    /// <paramref name="high"/>, following its curve, <paramref name="bottom"/> wide at its foot
    /// and <paramref name="top"/> at its head.
    /// </summary>
    private void Up(float z, float low, float high, float bottom, float top, Rgba colour)
    {
        var section = shape.Section();
        float Width(float y) =>
            float.Lerp(bottom, top, Math.Clamp((y - low) / (high - low), 0f, 1f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var p = 1; p + 1 < section.Length; p++)
            {
                var (a, b) = (section[p], section[p + 1]);
                if (b.Y <= low || a.Y >= high || b.Y <= a.Y)
                    continue;
                var from = Vector3.Lerp(a, b, Math.Clamp((low - a.Y) / (b.Y - a.Y), 0f, 1f));
                var to = Vector3.Lerp(a, b, Math.Clamp((high - a.Y) / (b.Y - a.Y), 0f, 1f));
                var outward = CarStation.Outward(a, b);
                Lay(from, to, Width(from.Y) / 2f, Width(to.Y) / 2f, outward, side, z, colour);
            }
    }

    /// <summary>
    /// A line along the flank at <paramref name="y"/>, from <paramref name="back"/> to
    /// <paramref name="front"/>, bent where the body bends: laid in one, a strip across a
    /// pushed-in door stood off it.
    /// </summary>
    public void Along(float y, float back, float front, float height, Rgba colour)
    {
        var (at, outward) = shape.Flank(y);
        var half = new Vector3(0, height / 2f, 0);
        var (bottom, top) = (at - half, at + half);
        float[] stops = [back, .. bends.Where(z => z > back && z < front).Order(), front];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var i = 0; i + 1 < stops.Length; i++)
            {
                var (from, to) = (stops[i], stops[i + 1]);
                mesh.Quad(
                    Place(bottom, outward, side, from),
                    Place(top, outward, side, from),
                    Place(top, outward, side, to),
                    Place(bottom, outward, side, to),
                    Face(outward, side),
                    colour,
                    CarSlot.Trim
                );
            }
    }

    /// <summary>
    /// A checker band along the flank from <paramref name="back"/> to <paramref name="front"/>:
    /// two rows of <paramref name="square"/> squares up from <paramref name="y"/>, every other
    /// one dark, the paint between them.
    /// </summary>
    public void Checker(float y, float back, float front, float square, Rgba colour)
    {
        for (var row = 0; row < 2; row++)
        for (var z = back + row * square; z + square <= front; z += 2f * square)
            Along(y + (row + 0.5f) * square, z, z + square, square, colour);
    }

    /// <summary>
    /// A rib <paramref name="height"/> tall pressed out of the flank along <paramref name="y"/>,
    /// from <paramref name="back"/> to <paramref name="front"/> and bent where the body bends,
    /// dying back into the flank at both ends as a pressing does: its top in the body's
    /// <paramref name="paint"/>, facing up into the light, and its underside a shade darker,
    /// as little light reaches under it, so the rib reads as a line of light over one of dark
    /// from across a street at night too.
    /// </summary>
    public void Swage(float y, float back, float front, float height, Rgba paint)
    {
        var (crest, outward) = shape.Flank(y);
        Vector3[] section =
        [
            shape.Flank(y + height / 2f).At,
            crest + outward * 0.02f,
            shape.Flank(y - height / 2f).At,
        ];
        const float Dies = 0.1f;
        float[] stops =
        [
            back,
            back + Dies,
            .. bends.Where(z => z > back + Dies && z < front - Dies).Order(),
            front - Dies,
            front,
        ];
        var under = Rgba.FromLinear(paint.ToVector() * 0.45f, 0f);
        var inside = new Vector3(0, y, (back + front) / 2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var grid = new Vector3[stops.Length, section.Length];
            for (var r = 0; r < stops.Length; r++)
            for (var c = 0; c < section.Length; c++)
            {
                var end = r == 0 || r == stops.Length - 1;
                var point = c == 1 && end ? crest : section[c];
                grid[r, c] = dent(new Vector3(point.X * side, point.Y, stops[r]));
            }
            mesh.Panel(Columns(grid, 0, 2), paint, CarSlot.Paint, inside);
            mesh.Panel(Columns(grid, 1, 3), under, CarSlot.Paint, inside);
        }
    }

    private static Vector3[,] Columns(Vector3[,] grid, int from, int to)
    {
        var part = new Vector3[grid.GetLength(0), to - from];
        for (var r = 0; r < grid.GetLength(0); r++)
        for (var c = from; c < to; c++)
            part[r, c - from] = grid[r, c];
        return part;
    }

    /// <summary>A door's pull, a bar of chrome.</summary>
    public void Handle(float z, float y) =>
        Along(y, z - 0.07f, z + 0.07f, 0.028f, CarPalette.Chrome);

    /// <summary>
    /// The back doors' meeting line down a squared tail at <paramref name="z"/>, and a dark
    /// window in each door.
    /// </summary>
    public void BackDoors(float z, float low, float high, float sill, float half)
    {
        var back = -Vector3.UnitZ;
        var at = z - Proud;
        mesh.Quad(
            new(0.012f, low, at),
            new(0.012f, high, at),
            new(-0.012f, high, at),
            new(-0.012f, low, at),
            back,
            CarPalette.Grille,
            CarSlot.Trim
        );
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Quad(
                new(side * 0.08f, sill, at),
                new(side * 0.08f, high - 0.12f, at),
                new(side * half, high - 0.12f, at),
                new(side * half, sill, at),
                back,
                CarPalette.Glass,
                CarSlot.Glass
            );
    }

    private void Lay(
        Vector3 from,
        Vector3 to,
        float fromHalf,
        float toHalf,
        Vector3 outward,
        float side,
        float z,
        Rgba colour
    ) =>
        mesh.Quad(
            Place(from, outward, side, z - fromHalf),
            Place(to, outward, side, z - toHalf),
            Place(to, outward, side, z + toHalf),
            Place(from, outward, side, z + fromHalf),
            Face(outward, side),
            colour,
            CarSlot.Trim
        );

    private Vector3 Place(Vector3 point, Vector3 outward, float side, float z)
    {
        var lifted = point + outward * Proud;
        return dent(new Vector3(lifted.X * side, lifted.Y, z));
    }

    private static Vector3 Face(Vector3 outward, float side) =>
        outward with
        {
            X = outward.X * side,
        };
}
