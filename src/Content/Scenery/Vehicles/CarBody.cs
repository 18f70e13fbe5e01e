using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// One cross-section of a car's body, front to back. Outside the cabin the glass and roof lie
/// down on the bonnet or boot, so the rows between a flat station and a cabin one become the raked
/// windscreen and rear window. <c>Tuck</c> draws a cabin's roof in from its belt, so the glasshouse
/// narrows towards its ends as well as up.
/// </summary>
public readonly record struct CarStation(
    float Z,
    float HalfWidth,
    float Bottom,
    float Waist,
    float Belt,
    float Deck,
    float Roof = 0f,
    CarPane Pane = CarPane.None,
    float Tuck = 0f
)
{
    public bool InCabin => Roof > 0f;

    /// <summary>The top of the swell over the waist in <see cref="Section"/>: a wheel's arch is cut in under it.</summary>
    public const int SwellTop = 4;

    /// <summary>Where the side glass starts and ends in <see cref="Section"/>, in the cabin.</summary>
    public const int GlassFoot = 7;
    public const int GlassHead = 8;

    /// <summary>The right half of the section, from under the middle round to the top of the middle.</summary>
    public Vector3[] Section()
    {
        var w = HalfWidth;
        return
        [
            new(0, Bottom, Z),
            new(w - 0.1f, Bottom, Z),
            new(w - 0.08f, Bottom + 0.2f, Z),
            new(w, Waist, Z),
            // The flank swells out over the crease and turns in towards the belt, so it takes
            // the light along its curve: run straight up, it shaded as one flat slab.
            new(w - 0.015f, float.Lerp(Waist, Belt, 0.5f), Z),
            // The shoulder rolls over into the belt and the bonnet: turned in at one corner,
            // the flank met the deck in a square edge and the body read as a box.
            new(w - 0.05f, float.Lerp(Waist, Belt, 0.85f), Z),
            new(w - 0.1f, Belt, Z),
            // The cabin leans in over the belt: upright, its glass stood on the body as a box.
            InCabin ? new(w - 0.16f, Belt + 0.03f, Z) : new(w - 0.17f, Deck + 0.008f, Z),
            InCabin ? new(w - 0.37f - Tuck, Roof - 0.03f, Z) : new(w - 0.38f, Deck + 0.036f, Z),
            // The roof's edge rolled over and its crown, or the bonnet's: with one cut from the
            // glass to the middle, the roof sat on the cabin as a flat lid, and with a shallow
            // crown the bonnet lay as a flat board between the wings.
            InCabin ? new(w - 0.47f - Tuck, Roof + 0.02f, Z) : new(w - 0.51f, Deck + 0.06f, Z),
            InCabin ? new(w - 0.65f - Tuck, Roof + 0.042f, Z) : new(w - 0.68f, Deck + 0.077f, Z),
            InCabin ? new(0, Roof + 0.052f, Z) : new(0, Deck + 0.088f, Z),
        ];
    }

    /// <summary>Where the right half's flank reaches height <paramref name="y"/>, and which way it faces there.</summary>
    public (Vector3 At, Vector3 Outward) Flank(float y)
    {
        var section = Section();
        for (var p = 1; p + 1 < section.Length; p++)
        {
            var (a, b) = (section[p], section[p + 1]);
            if (b.Y > a.Y && y >= a.Y && y <= b.Y)
                return (Vector3.Lerp(a, b, (y - a.Y) / (b.Y - a.Y)), Outward(a, b));
        }
        throw new ArgumentOutOfRangeException(nameof(y), $"CarStation: no flank at {y} m");
    }

    /// <summary>The way the right half's profile faces between two of its points.</summary>
    public static Vector3 Outward(Vector3 a, Vector3 b)
    {
        var run = Vector3.Normalize(b - a);
        return new Vector3(run.Y, -run.X, 0);
    }
}

/// <summary>What the side of the cabin shows between this station and the next one back.</summary>
public enum CarPane
{
    None,
    Window,
    Pillar,
}

/// <summary>The body lofted through its stations as panels, mirrored, capped at both ends.</summary>
public static class CarBody
{
    // Strips of the section, as runs of its points: underside, sill, the flank under the waist
    // and over it, the shoulder's roll in two, the ledge under the glass or the bonnet's edge,
    // the cabin's side, the roof's edge, its crown and the roof.
    private static readonly (int From, int To)[] Strips =
    [
        (0, 1),
        (1, 2),
        (2, 3),
        (3, 4),
        (4, 5),
        (5, 6),
        (6, 7),
        (7, 8),
        (8, 9),
        (9, 10),
        (10, 11),
    ];

    // The strips between which the flank keeps a line: the waist's crease, the shoulder where
    // the swell turns in, and the glass's foot; the shoulder rolls over unbroken to it.
    private static int Band(int strip) =>
        strip switch
        {
            < 3 => 0,
            3 => 1,
            < CarStation.GlassFoot => 3,
            _ => 2,
        };

    /// <param name="arches">The openings cut in both flanks over the wheels.</param>
    /// <param name="paintOf">The paint of a segment's strip (-1, -1 for the ends), or null for trim.</param>
    /// <param name="dent">Where a point of the body ends up once the car has been knocked about.</param>
    public static void Loft(
        CarMesh mesh,
        IReadOnlyList<CarStation> stations,
        IReadOnlyList<WheelArch> arches,
        Func<int, int, Rgba?> paintOf,
        Func<Vector3, Vector3> dent
    )
    {
        // Each side is knocked where it lies: knocked before it was mirrored, the right side's
        // dents came out on both.
        var sections = stations.Select(station => station.Section()).ToArray();
        var middle = new Vector3(0, 0.75f, 0);
        var first = mesh.VertexCount;
        // Which band of the flank each corner lies in, for the lines kept sharp between them.
        List<int> bands = [];
        for (var s = 0; s + 1 < stations.Count; s++)
        {
            var front = stations[s];
            var back = stations[s + 1];
            // Under the swell the flank takes a row at every corner of an arch as well, and is
            // cut away under the arch's edge there: the wheel stands in an opening in the body.
            float[] along =
            [
                front.Z,
                .. arches
                    .SelectMany(arch => arch.Edge())
                    .Select(corner => corner.Z)
                    .Where(z => z < front.Z - 0.001f && z > back.Z + 0.001f)
                    .OrderDescending(),
                back.Z,
            ];
            Vector3[][] lofted =
            [
                sections[s],
                .. along[1..^1].Select(z => Between(sections[s], sections[s + 1], front, back, z)),
                sections[s + 1],
            ];
            var cut = lofted.Select((section, r) => Cut(section, along[r], arches)).ToArray();
            // The underside faces the road and no eye: its triangles are spent on the arches.
            for (var strip = 1; strip < Strips.Length; strip++)
            {
                var (from, to) = Strips[strip];
                // A strip takes only the rows by where the cut reaches it: the rest would lie
                // straight between their neighbours and only cost triangles.
                bool Reached(int r) =>
                    r >= 0
                    && r < cut.Length
                    && Enumerable.Range(from, to - from + 1).Any(p => cut[r][p] != lofted[r][p]);
                var rows = cut.Where(
                        (_, r) =>
                            r == 0
                            || r == cut.Length - 1
                            || Reached(r - 1)
                            || Reached(r)
                            || Reached(r + 1)
                    )
                    .ToArray();
                var (colour, slot) = Surface(strip, front, back, paintOf(s, strip));
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    var grid = new Vector3[rows.Length, to - from + 1];
                    for (var r = 0; r < rows.Length; r++)
                    for (var p = from; p <= to; p++)
                        grid[r, p - from] = dent(Mirror(rows[r][p], side));
                    var inside = middle with { Z = (front.Z + back.Z) / 2f };
                    mesh.Panel(grid, colour, slot, inside);
                    bands.AddRange(Enumerable.Repeat(Band(strip), grid.Length));
                }
            }
        }
        // Strip by strip the body read as a box of flat panels. The shoulder's roll and the
        // roof's edge round off; the bonnet's and the boot's sharper fold stays a crisp line, and
        // so do the glass's foot, the shoulder, where the swell turns in and catches the sky in a
        // line along the body, and the crease along the waist, the side over it lit and the side under
        // it turning into shade: rounded there, the flank shaded as one soft slab with no line
        // through it.
        mesh.Smooth(first, 70f, v => bands[v - first]);
        var screen = Enumerable.Range(0, stations.Count).First(s => stations[s].InCabin) - 1;
        Pillar(
            mesh,
            sections[screen],
            sections[screen + 1],
            0.05f,
            paintOf(screen, CarStation.GlassFoot),
            dent
        );
        // A saloon's rear pillar, broader, over the quarter light behind the back door: painted
        // whole, that corner stood as a wide flat plate between the door and the boot.
        var rear = Enumerable.Range(0, stations.Count).Last(s => stations[s].InCabin);
        if (rear + 1 < stations.Count)
            Pillar(
                mesh,
                sections[rear + 1],
                sections[rear],
                0.15f,
                paintOf(rear, CarStation.GlassFoot),
                dent
            );
        Cap(mesh, sections[0], Vector3.UnitZ, paintOf(-1, -1), dent);
        Cap(mesh, sections[^1], -Vector3.UnitZ, paintOf(-1, -1), dent);
        foreach (var arch in arches)
            Arch(mesh, stations, sections, arch, paintOf, dent);
    }

    /// <summary>
    /// The section at <paramref name="z"/>, between the stations either side of it; the body runs
    /// straight between them.
    /// </summary>
    private static Vector3[] Between(
        Vector3[] front,
        Vector3[] back,
        CarStation frontStation,
        CarStation backStation,
        float z
    )
    {
        var t = (frontStation.Z - z) / (frontStation.Z - backStation.Z);
        return [.. front.Zip(back, (a, b) => Vector3.Lerp(a, b, t))];
    }

    /// <summary>The section with its flank raised to the edge of any arch cut over it at <paramref name="z"/>.</summary>
    private static Vector3[] Cut(Vector3[] section, float z, IReadOnlyList<WheelArch> arches)
    {
        var over = arches.Select(arch => arch.Over(z)).Max();
        if (over is not { } height || height <= section[1].Y)
            return section;
        var edge = Flank(section, height).At;
        Vector3[] cut = [.. section];
        for (var p = 1; p < CarStation.SwellTop; p++)
            if (cut[p].Y < height)
                cut[p] = edge;
        return cut;
    }

    /// <summary>Where the right half's flank, under the swell's top, reaches height <paramref name="y"/>, and which way it faces.</summary>
    private static (Vector3 At, Vector3 Outward) Flank(Vector3[] section, float y)
    {
        for (var p = 1; p < CarStation.SwellTop; p++)
        {
            var (a, b) = (section[p], section[p + 1]);
            if (y <= b.Y || p + 1 == CarStation.SwellTop)
                return (
                    Vector3.Lerp(a, b, Math.Clamp((y - a.Y) / (b.Y - a.Y), 0f, 1f)),
                    CarStation.Outward(a, b)
                );
        }
        throw new InvalidOperationException("CarBody: a section with no flank");
    }

    /// <summary>
    /// An arch's lip and the dark hollow behind it, on both flanks: the paint at the cut's edge
    /// rolled out a finger's width and down over the tyre, so the edge takes the light in a line
    /// round the wheel, and the hollow running in from under the lip to a wall behind the tyre,
    /// its roof over the tyre's top and in front of and behind its tread. Cut with nothing
    /// behind it, the opening showed through to the street.
    /// </summary>
    private static void Arch(
        CarMesh mesh,
        IReadOnlyList<CarStation> stations,
        Vector3[][] sections,
        WheelArch arch,
        Func<int, int, Rgba?> paintOf,
        Func<Vector3, Vector3> dent
    )
    {
        var edge = arch.Edge();
        var segment = Enumerable
            .Range(0, stations.Count - 1)
            .First(s => stations[s + 1].Z < arch.Z);
        // The flank's own paint under the crease, so a police car's black runs round its wheels.
        var paint = paintOf(segment, 2);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var lip = new Vector3[edge.Length, 2];
            var hollow = new Vector3[edge.Length, 3];
            for (var i = 0; i < edge.Length; i++)
            {
                var (z, y, angle) = edge[i];
                var s = Enumerable.Range(0, stations.Count - 1).First(s => stations[s + 1].Z <= z);
                var section = Between(
                    sections[s],
                    sections[s + 1],
                    stations[s],
                    stations[s + 1],
                    z
                );
                var (at, outward) = Flank(section, y);
                var round = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
                // Rolled out least at its feet, where it would stand off the sill as a spur.
                var rolled = at + (outward * 0.04f - round * 0.025f) * (0.3f + 0.7f * round.Y);
                lip[i, 0] = dent(Mirror(at, side));
                lip[i, 1] = hollow[i, 0] = dent(Mirror(rolled, side));
                hollow[i, 1] = dent(new Vector3(side * arch.Inner, rolled.Y, rolled.Z));
                hollow[i, 2] = dent(new Vector3(side * arch.Inner, arch.Hub, arch.Z));
            }
            // The lip faces out and up off the hub; the hollow's roof down onto the tyre and its
            // wall out past it.
            mesh.Panel(
                lip,
                paint ?? CarPalette.Trim,
                paint is null ? CarSlot.Trim : CarSlot.Paint,
                p => new Vector3(side, p.Y - arch.Hub, p.Z - arch.Z)
            );
            mesh.Panel(
                hollow,
                CarPalette.Grille,
                CarSlot.Trim,
                p => new Vector3(side * 0.2f, arch.Hub - p.Y, arch.Z - p.Z)
            );
        }
    }

    private static (Rgba Colour, int Slot) Surface(
        int strip,
        CarStation front,
        CarStation back,
        Rgba? paint
    )
    {
        var body = paint ?? CarPalette.Trim;
        var bodySlot = paint is null ? CarSlot.Trim : CarSlot.Paint;
        var cabin = front.InCabin && back.InCabin;
        var raked = front.InCabin != back.InCabin;
        return strip switch
        {
            0 or 1 => (CarPalette.Trim, CarSlot.Trim),
            CarStation.GlassFoot when cabin && front.Pane == CarPane.Window => (
                CarPalette.Glass,
                CarSlot.Glass
            ),
            // The side glass runs on forward under the windscreen's pillar, and back under the
            // rear one as a quarter light.
            >= CarStation.GlassFoot when raked => (CarPalette.Glass, CarSlot.Glass),
            _ => (body, bodySlot),
        };
    }

    /// <summary>
    /// A pillar, from the bonnet's or the boot's edge at <paramref name="deck"/> to the roof's
    /// at <paramref name="cabin"/>: a band of paint rolled over the edge where the side glass
    /// meets the windscreen or the rear window, <paramref name="side"/> down the side glass.
    /// The side glass runs on under it: with the whole of that corner painted, the windscreen's
    /// pillar stood as a broad fin before the front window.
    /// </summary>
    private static void Pillar(
        CarMesh mesh,
        Vector3[] deck,
        Vector3[] cabin,
        float side,
        Rgba? paint,
        Func<Vector3, Vector3> dent
    )
    {
        var (edge, foot, screen) = (
            CarStation.GlassHead,
            CarStation.GlassFoot,
            CarStation.GlassHead + 1
        );
        foreach (var mirror in (ReadOnlySpan<float>)[1f, -1f])
        {
            var grid = new Vector3[2, 3];
            for (var r = 0; r < 2; r++)
            {
                var section = r == 0 ? deck : cabin;
                var corner = section[edge];
                Vector3[] run =
                [
                    corner + Vector3.Normalize(section[foot] - corner) * side,
                    corner,
                    corner + Vector3.Normalize(section[screen] - corner) * 0.035f,
                ];
                for (var c = 0; c < run.Length; c++)
                {
                    // A hair off the glass, out from the car's long axis.
                    var off = run[c] - new Vector3(0, 0.75f, run[c].Z);
                    grid[r, c] = dent(Mirror(run[c] + Vector3.Normalize(off) * 0.006f, mirror));
                }
            }
            var inside = new Vector3(0, 0.75f, (deck[0].Z + cabin[0].Z) / 2f);
            mesh.Panel(
                grid,
                paint ?? CarPalette.Trim,
                paint is null ? CarSlot.Trim : CarSlot.Paint,
                inside
            );
        }
    }

    private static void Cap(
        CarMesh mesh,
        Vector3[] section,
        Vector3 facing,
        Rgba? paint,
        Func<Vector3, Vector3> dent
    )
    {
        List<Vector3> ring = [.. section];
        for (var p = section.Length - 2; p >= 1; p--)
            ring.Add(Mirror(section[p], -1f));
        mesh.Fan([.. ring.Select(dent)], facing, paint ?? CarPalette.Trim, CarSlot.Paint);
    }

    private static Vector3 Mirror(Vector3 point, float side) => point with { X = point.X * side };
}
