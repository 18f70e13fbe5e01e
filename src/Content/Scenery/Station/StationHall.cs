using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// An underground platform: the player walks the platform, the track bed drops away on the right,
/// tiled walls with a coloured band and recessed poster frames, a low ceiling hung with strip
/// lights, and a row of square pillars along the platform edge.
/// </summary>
public sealed class StationHall(SceneryMesh mesh, Occluders occluders, Place place, SignAtlas signs)
{
    public const float WallX = -6f;
    public const float EdgeX = 3.2f;
    public const float TrackX = 8.5f;
    public const float TrackDepth = 1.1f;
    public const float CeilingY = 4.6f;

    /// <summary>A passage's opening in the tiled wall: its width, height and how far back it runs.</summary>
    public const float PassageWidth = 2.4f;
    public const float PassageHeight = 2.5f;
    public const float PassageDepth = 4f;

    /// <summary>The floor's tiles, 45 cm square: the courses picture holds 16 across and 32 up.</summary>
    internal static readonly Vector2 FloorRepeat = new(16 * 0.45f, 32 * 0.45f);

    public void Build(
        float length,
        float[] passages,
        List<Lamp> lamps,
        List<SolidBox> solids,
        float? stairs = null,
        float? down = null,
        int seed = 0
    )
    {
        var weathered = mesh[SceneryLayer.Courses].VertexCount;
        var palette = place.Palette;
        var tile = palette.Walls[0].ToVector();
        var band = palette.Trim.ToVector();
        var floor = palette.Pavement.ToVector();
        // Laid in square tiles of the walls' glaze with dark joints, so the platform reads as a
        // floor going away into the dark, its lines converging, rather than one grey smear.
        mesh.Quad(
            SceneryLayer.Courses,
            new(WallX, 0, 0),
            new(WallX, 0, length),
            new(EdgeX, 0, length),
            new(EdgeX, 0, 0),
            floor,
            cell: 0.8f,
            repeat: FloorRepeat
        );
        // The yellow safety line along the platform's edge, then the pale coping stones. Under
        // tubes this dim both sink into the floor's grey unless they give back a little light,
        // and without them the platform does not read as one.
        mesh.Quad(
            SceneryLayer.Grain,
            new(EdgeX - 0.65f, 0.004f, 0),
            new(EdgeX - 0.65f, 0.004f, length),
            new(EdgeX - 0.35f, 0.004f, length),
            new(EdgeX - 0.35f, 0.004f, 0),
            palette.Accents[0].ToVector(),
            cell: 4f,
            selfLight: 0.45f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(EdgeX - 0.3f, 0.004f, 0),
            new(EdgeX - 0.3f, 0.004f, length),
            new(EdgeX, 0.004f, length),
            new(EdgeX, 0.004f, 0),
            floor * 1.45f,
            cell: 0.6f,
            selfLight: 0.15f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(EdgeX, -TrackDepth, 0),
            new(EdgeX, 0, 0),
            new(EdgeX, 0, length),
            new(EdgeX, -TrackDepth, length),
            // Sooted black by the trains under the coping's lip, so the pit opens below it.
            floor * 0.3f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(EdgeX, -TrackDepth, 0),
            new(EdgeX, -TrackDepth, length),
            new(TrackX, -TrackDepth, length),
            new(TrackX, -TrackDepth, 0),
            new Vector3(0.3f, 0.28f, 0.26f),
            cell: 1f
        );
        var metal = palette.Metal.ToVector();
        for (var z = 0.4f; z < length; z += 0.7f)
            mesh.Box(
                new Vector3((EdgeX + TrackX) / 2, -TrackDepth + 0.05f, z),
                new Vector3(2.6f, 0.1f, 0.25f),
                palette.Wood.ToVector() * 0.6f,
                cell: 5f
            );
        foreach (var x in (ReadOnlySpan<float>)[5.1f, 6.6f])
        {
            mesh.Box(
                new Vector3(x, -TrackDepth + 0.16f, length / 2),
                new Vector3(0.08f, 0.12f, length),
                metal * 0.9f,
                cell: 4f
            );
            // The head worn bright by the wheels: two lines of light running off into the
            // tunnel, where the rail's dull sides sink into the dark of the pit.
            mesh.Quad(
                SceneryLayer.Grain,
                new(x - 0.025f, -TrackDepth + 0.222f, 0),
                new(x - 0.025f, -TrackDepth + 0.222f, length),
                new(x + 0.025f, -TrackDepth + 0.222f, length),
                new(x + 0.025f, -TrackDepth + 0.222f, 0),
                new Vector3(0.78f, 0.8f, 0.84f),
                cell: 4f,
                selfLight: 0.3f
            );
        }
        occluders.Add(
            new Vector3((EdgeX + TrackX) / 2, -TrackDepth - 0.5f, length / 2),
            new Vector3(TrackX - EdgeX, 1f, length + 20f)
        );
        occluders.Add(
            new Vector3((WallX + EdgeX) / 2, -0.5f, length / 2),
            new Vector3(EdgeX - WallX, 1f, length + 20f)
        );

        var gaps = passages
            .Select(z => (From: z - PassageWidth / 2f, To: z + PassageWidth / 2f))
            .OrderBy(gap => gap.From)
            .ToArray();
        // What the way up stands in front of: no bench, poster or name board behind its steps.
        (float From, float To)[] covered = stairs is { } foot
            ? [(foot, foot + StationStairs.Run)]
            : [];
        // The way down opens in the wall like a passage, and the wall breaks round it the same.
        var openings = gaps.Concat(
                down is { } head ? [(From: head, To: head + StationWell.Width)] : []
            )
            .OrderBy(gap => gap.From)
            .ToArray();
        Wall(WallX, Vector3.UnitX, -0f, length, tile, band, openings, covered);
        Wall(TrackX, -Vector3.UnitX, -TrackDepth, length, tile * 0.92f, band, [], []);
        var passage = new StationPassage(mesh, occluders, place, signs);
        for (var i = 0; i < gaps.Length; i++)
            passage.Build(gaps[i].From, gaps[i].To, i, lamps, solids);
        mesh.Quad(
            SceneryLayer.Courses,
            new(WallX, CeilingY, length),
            new(WallX, CeilingY, 0),
            new(TrackX, CeilingY, 0),
            new(TrackX, CeilingY, length),
            // Pale panels in a dark grid: facing the floor, the ceiling takes only the tubes'
            // spill and the shade, so it lies lit round each tube and dim between, and the grid
            // still draws it away down the hall where plain it closed the view as a black lid.
            tile * 0.6f,
            cell: 1.5f,
            repeat: new Vector2(16 * 1.5f, 32 * 1.5f)
        );
        Girders(length, band, stairs);
        occluders.Add(
            new Vector3((WallX + TrackX) / 2, CeilingY + 0.5f, length / 2),
            new Vector3(TrackX - WallX + 2f, 1f, length + 20f)
        );
        var solidFrom = 0f;
        foreach (var gap in openings.Append((From: length, To: length)))
        {
            if (gap.From > solidFrom)
                solids.Add(
                    new SolidBox(
                        new Vector3(WallX - 0.5f, CeilingY / 2, (solidFrom + gap.From) / 2),
                        new Vector3(1f, CeilingY, gap.From - solidFrom),
                        SurfaceKind.Concrete
                    )
                );
            // Over the passage the wall goes on above its lintel.
            if (gap.To > gap.From)
                solids.Add(
                    new SolidBox(
                        new Vector3(
                            WallX - 0.5f,
                            (PassageHeight + CeilingY) / 2,
                            (gap.From + gap.To) / 2
                        ),
                        new Vector3(1f, CeilingY - PassageHeight, gap.To - gap.From),
                        SurfaceKind.Concrete
                    )
                );
            solidFrom = gap.To;
        }
        solids.Add(
            new SolidBox(
                new Vector3((WallX + EdgeX) / 2, -0.5f, length / 2),
                new Vector3(EdgeX - WallX, 1f, length),
                SurfaceKind.Concrete
            )
        );

        var light = place.Light.LampColour.ToVector();
        var glow = new StreetFurniture(mesh, occluders, place, signs);
        new StationTubes(mesh, place, glow).Build(length, lamps);
        new StationWater(mesh, place).Lay(length, seed, lamps);
        new StationCeiling(mesh, place).Break(length, seed);
        Overhead(length, metal, light, glow);
        Furnish(length, [.. openings, .. covered], metal);
        if (stairs is { } from)
            new StationStairs(mesh, occluders, place, signs).Build(from, solids);
        if (down is { } well)
            new StationWell(mesh, occluders, place, signs).Build(well, solids);
        // Between the far wall's name boards, where the track lies open before the platform.
        for (var z = 15.6f; z + 7f < length; z += 22f)
            Mural(z, z + 6.6f);
        var plate = 0;
        for (var z = 6f; z < length; z += 9f)
        {
            var pillar = new Vector3(EdgeX - 1.2f, CeilingY / 2, z);
            // Glazed like the walls, with their band, a dark skirting and a collar under the
            // ceiling: bare grey posts read as the concrete of a car park.
            mesh.Box(
                pillar,
                new Vector3(0.7f, CeilingY, 0.7f),
                tile * 0.95f,
                cell: 1f,
                layer: SceneryLayer.Courses
            );
            mesh.Box(
                pillar - new Vector3(0, CeilingY / 2 - 1.1f, 0),
                new Vector3(0.74f, 0.3f, 0.74f),
                band,
                cell: 2f
            );
            mesh.Box(
                pillar - new Vector3(0, CeilingY / 2 - 0.09f, 0),
                new Vector3(0.73f, 0.18f, 0.73f),
                band * 0.45f,
                cell: 2f
            );
            mesh.Box(
                pillar + new Vector3(0, CeilingY / 2 - 0.3f, 0),
                new Vector3(0.76f, 0.16f, 0.76f),
                band,
                cell: 2f
            );
            // Rounded corner tiles in a darker glaze down each edge: the edges then hold their
            // line against the tiles behind, and the post reads as standing out in the hall.
            foreach (
                var (cx, cz) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)]
            )
                // Inside the skirting's and the collars' outline, which cover them.
                mesh.Box(
                    pillar + new Vector3(cx * 0.345f, 0, cz * 0.345f),
                    new Vector3(0.035f, CeilingY, 0.035f),
                    tile * 0.75f,
                    cell: 5f
                );
            Plate(pillar with { Y = 2.1f }, place.Signs[plate++ % 2 == 0 ? 0 : 3]);
            occluders.Add(pillar, new Vector3(0.7f, CeilingY, 0.7f));
            solids.Add(
                new SolidBox(pillar, new Vector3(0.7f, CeilingY, 0.7f), SurfaceKind.Concrete)
            );
        }
        StationGrime.Weather(mesh[SceneryLayer.Courses], weathered, seed);
    }

    /// <summary>
    /// Steel girders across the hall under the ceiling, between the rows of tubes, painted in
    /// the band's colour: their edges march away down the platform and give the roof its depth.
    /// Left out over the way up, whose flight climbs into the ceiling there.
    /// </summary>
    private void Girders(float length, Vector3 band, float? stairs)
    {
        const float Deep = 0.32f;
        for (var z = 6f; z < length - 1f; z += 6f)
        {
            var over = stairs is { } foot && z > foot - 0.3f && z < foot + StationStairs.Run + 0.3f;
            var from = over ? WallX + StationStairs.Width + 0.2f : WallX;
            mesh.Box(
                new Vector3((from + TrackX) / 2, CeilingY - Deep / 2, z),
                new Vector3(TrackX - from, Deep, 0.3f),
                band * 0.75f,
                cell: 3f,
                bottom: true
            );
            // The lower flange, a lip wider than the web, catching the tubes' light.
            mesh.Box(
                new Vector3((from + TrackX) / 2, CeilingY - Deep - 0.03f, z),
                new Vector3(TrackX - from, 0.06f, 0.42f),
                band,
                cell: 3f,
                bottom: true
            );
        }
    }

    /// <summary>A small enamel plate on a pillar's face towards the player coming up the platform.</summary>
    private void Plate(Vector3 centre, string words) =>
        Enamel(
            mesh,
            place.Palette.Metal.ToVector(),
            signs,
            words,
            new Vector3(centre.X, centre.Y, centre.Z - 0.355f),
            half: 0.33f,
            margin: 0.04f,
            depth: 0.02f
        );

    /// <summary>
    /// An enamel sign facing down the platform: a metal plate <paramref name="margin"/> wider
    /// and taller than its words, which stand just before it on a face four to one, half
    /// <paramref name="half"/> wide.
    /// </summary>
    internal static void Enamel(
        SceneryMesh mesh,
        Vector3 metal,
        SignAtlas signs,
        string words,
        Vector3 plate,
        float half,
        float margin,
        float depth
    )
    {
        var tall = half / 4f;
        mesh.Box(
            plate,
            new Vector3(2 * half + margin, 2 * tall + margin, depth),
            metal,
            cell: 5f,
            bottom: true
        );
        var z = plate.Z - depth / 2f - 0.005f;
        signs.Letter(
            mesh,
            words,
            new(plate.X - half, plate.Y - tall, z),
            new(plate.X - half, plate.Y + tall, z),
            new(plate.X + half, plate.Y + tall, z),
            new(plate.X + half, plate.Y - tall, z),
            Vector3.One
        );
    }

    /// <summary>
    /// What runs under the ceiling: pipes and a cable tray along the hall, and boards hung on
    /// rods across the platform every so often, lit from behind, facing the player coming up it.
    /// </summary>
    private void Overhead(float length, Vector3 metal, Vector3 light, StreetFurniture glow)
    {
        foreach (
            var (x, y, thick) in (ReadOnlySpan<(float, float, float)>)
                [(WallX + 0.5f, CeilingY - 0.25f, 0.16f), (WallX + 0.85f, CeilingY - 0.2f, 0.1f)]
        )
            // In lengths, as pipes are laid: one bar the hall's length would stretch one chunk.
            for (var z = 0f; z < length; z += 6f)
                mesh.Bar(
                    new Vector3(x, y, z),
                    new Vector3(x, y, MathF.Min(z + 6f, length)),
                    thick,
                    metal * 0.8f
                );
        mesh.Box(
            new Vector3(0.8f, CeilingY - 0.08f, length / 2),
            new Vector3(0.3f, 0.05f, length),
            metal * 1.5f,
            cell: 5f,
            bottom: true
        );
        var hung = 0;
        for (var z = 9f; z < length - 4f; z += 18f)
        {
            var words = place.Signs[hung++ % 2 == 0 ? 1 : 0];
            const float Half = 1.5f;
            var centre = new Vector3(-1f, CeilingY - 0.85f, z);
            mesh.Box(
                centre + new Vector3(0, 0, 0.04f),
                new Vector3(2 * Half + 0.1f, 0.5f, 0.06f),
                metal,
                cell: 5f,
                bottom: true
            );
            foreach (var x in (ReadOnlySpan<float>)[-Half + 0.3f, Half - 0.3f])
                mesh.Bar(
                    centre + new Vector3(x, 0.25f, 0),
                    new Vector3(centre.X + x, CeilingY, z),
                    0.03f,
                    metal
                );
            // Lettered on both faces: a stand that looks back down the platform sees the boards
            // it walked under from behind, where a bare slab reads as a hole in the ceiling.
            foreach (var (face, side) in (ReadOnlySpan<(float, float)>)[(0f, 1f), (0.08f, -1f)])
                signs.Letter(
                    mesh,
                    words,
                    centre + new Vector3(-Half * side, -0.22f, face),
                    centre + new Vector3(-Half * side, 0.22f, face),
                    centre + new Vector3(Half * side, 0.22f, face),
                    centre + new Vector3(Half * side, -0.22f, face),
                    Vector3.One
                );
            glow.Glow(
                centre - new Vector3(0, 0, 0.1f),
                2 * Half + 1f,
                signs.Board(words).ToVector() * 0.35f
            );
        }
    }

    /// <summary>
    /// A mural across the track on the far wall: the city above at sundown, its sun low over the
    /// roofs and a few windows lit, painted over the wall's own tiles so their joints run through
    /// the sky, the sun and the roofs alike, in a dark border. The sky's bands shade one into the
    /// next, and the roofline is cut as a city's: pitched roofs and chimneys, a dome, towers with
    /// spires and masts. Laid in tiles of its own a third the wall's size, the mosaic's shades
    /// flickered tile by tile into a blocky pattern at the fight's distance, and the roofs,
    /// square blocks each, read as pixels. The city's own colours, down in the tunnel's light.
    /// </summary>
    private void Mural(float from, float to)
    {
        const float Low = 0.9f;
        const float High = 3.3f;
        const float Step = 0.3f;
        const float Frame = 0.16f;
        const float Glaze = 0.6f;
        var x = TrackX - 0.02f;
        var bands = Places.Street.Light.Sky;
        var sun = Places.Street.Light.SunDisc.ToVector();
        // Dusk's plum against the sunset, not the skyline's night blue: in the tubes' cold
        // light that blue came out a hard navy beside the orange.
        var roofs = Vector3.Lerp(
            Places.Street.Palette.Skyline[2].ToVector(),
            bands[1].ToVector(),
            0.45f
        );
        var lit = Places.Street.Palette.LitWindow.ToVector() * 0.7f;
        var border = place.Palette.Trim.ToVector() * 0.8f;
        var dice = new Engine.Maths.RandomSource((ulong)(from * 10f) + 5);
        var wide = to - from;
        var tall = High - Low;
        var facing = -Vector3.UnitX;
        // Corners in the wall's plane by how far along (from the picture's left, which is its
        // far end) and how high, each its own colour; the joints are the wall's, met across
        // every piece.
        int Corner(float along, float height, Vector3 colour, float proud)
        {
            var at = new Vector3(x - proud, Low + height, to - along);
            return mesh.Vertex(
                SceneryLayer.Courses,
                at,
                facing,
                colour,
                new Vector2(at.Z, -at.Y) / SceneryMesh.GrainScale,
                Glaze
            );
        }
        void Face(int bottomLeft, int topLeft, int topRight, int bottomRight)
        {
            mesh.Triangle(SceneryLayer.Courses, bottomLeft, topLeft, topRight);
            mesh.Triangle(SceneryLayer.Courses, bottomLeft, topRight, bottomRight);
        }
        void Piece(float left, float bottom, float right, float top, Vector3 colour, float proud) =>
            Face(
                Corner(left, bottom, colour, proud),
                Corner(left, top, colour, proud),
                Corner(right, top, colour, proud),
                Corner(right, bottom, colour, proud)
            );
        // A gable, a spire: a point over a span, clockwise as the wall is seen.
        void Peak(float left, float right, float foot, float top, Vector3 colour, float proud) =>
            mesh.Triangle(
                SceneryLayer.Courses,
                Corner(left, foot, colour, proud),
                Corner((left + right) / 2f, top, colour, proud),
                Corner(right, foot, colour, proud)
            );
        void Dome(float left, float right, float foot, Vector3 colour, float proud)
        {
            const int Sides = 8;
            var centre = Corner((left + right) / 2f, foot, colour, proud);
            var radius = (right - left) / 2f;
            var last = Corner(left, foot, colour, proud);
            for (var k = 1; k <= Sides; k++)
            {
                var angle = MathF.PI * (1f - k / (float)Sides);
                var next = Corner(
                    (left + right) / 2f + MathF.Cos(angle) * radius,
                    foot + MathF.Sin(angle) * radius * 0.9f,
                    colour,
                    proud
                );
                mesh.Triangle(SceneryLayer.Courses, centre, last, next);
                last = next;
            }
        }
        // The sky's warm bands from the horizon up.
        Vector3 Sky(float height)
        {
            var band = Math.Clamp(
                bands.Length - 1 - height / tall * (bands.Length - 2.4f),
                0f,
                bands.Length - 1.001f
            );
            var i = (int)band;
            return Vector3.Lerp(bands[i].ToVector(), bands[i + 1].ToVector(), band - i);
        }
        var columns = (int)MathF.Ceiling(wide / Step);
        var rows = (int)MathF.Ceiling(tall / Step);
        var sky = new int[(columns + 1) * (rows + 1)];
        for (var r = 0; r <= rows; r++)
        for (var c = 0; c <= columns; c++)
        {
            var height = r * tall / rows;
            sky[r * (columns + 1) + c] = Corner(c * wide / columns, height, Sky(height), 0f);
        }
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            var a = r * (columns + 1) + c;
            Face(sky[a], sky[a + columns + 1], sky[a + columns + 2], sky[a + 1]);
        }
        // The sun, with its glow spreading into the sky round it until it is the sky's own.
        const int Round = 20;
        var sunAt = new Vector2(wide / 2f, 0.6f * tall);
        var middle = Corner(sunAt.X, sunAt.Y, sun, 0.003f);
        var disc = new int[Round];
        var halo = new int[Round];
        for (var k = 0; k < Round; k++)
        {
            var around = new Vector2(
                MathF.Cos(k * MathF.Tau / Round),
                MathF.Sin(k * MathF.Tau / Round)
            );
            var inner = sunAt + around * 0.5f;
            var outer = sunAt + around * 0.95f;
            disc[k] = Corner(inner.X, inner.Y, sun, 0.003f);
            halo[k] = Corner(outer.X, outer.Y, Sky(outer.Y), 0.003f);
        }
        for (var k = 0; k < Round; k++)
        {
            var next = (k + 1) % Round;
            mesh.Triangle(SceneryLayer.Courses, middle, disc[next], disc[k]);
            Face(disc[k], disc[next], halo[next], halo[k]);
        }
        // The roofline, building by building across the picture, each of its own kind, a few
        // of its windows burning.
        var kind = 0;
        for (var along = Frame; along < wide - Frame; )
        {
            // Never the same kind twice running, so the roofline keeps breaking; and under the
            // sun only low roofs, or the towers stood across its disc and hid it.
            kind = (kind + 1 + (int)(dice.Value * 3f)) % 4;
            var underSun = MathF.Abs(along + 0.4f - sunAt.X) < 1.2f;
            if (underSun && kind == 2)
                kind = 1;
            var tower = kind == 2;
            var width = MathF.Min(
                tower ? dice.Range(0.3f, 0.45f) : dice.Range(0.45f, 0.95f),
                wide - Frame - along
            );
            var height =
                (
                    tower ? dice.Range(0.5f, 0.66f)
                    : underSun ? dice.Range(0.2f, 0.28f)
                    : dice.Range(0.2f, 0.42f)
                ) * tall;
            var shade = roofs * dice.Range(0.85f, 1.1f);
            var (left, right) = (along, along + width);
            Piece(left, 0f, right, height, shade, 0.006f);
            switch (kind)
            {
                case 0:
                    // A terrace under its pitched roof, a chimney stack at one end.
                    Peak(left, right, height, height + width * 0.35f, shade, 0.006f);
                    Piece(right - 0.16f, height, right - 0.08f, height + 0.24f, shade, 0.006f);
                    break;
                case 1:
                    // A flat-roofed block with a water tank up on its roof.
                    Piece(left + 0.1f, height, left + 0.3f, height + 0.16f, shade, 0.006f);
                    break;
                case 2:
                    // A tower, its spire and a mast up into the sun's glow.
                    Peak(left, right, height, height + 0.3f, shade, 0.006f);
                    var mid = (left + right) / 2f;
                    Piece(mid - 0.012f, height + 0.2f, mid + 0.012f, height + 0.5f, shade, 0.006f);
                    break;
                default:
                    // A hall under its dome.
                    Dome(left + width * 0.2f, right - width * 0.2f, height, shade, 0.006f);
                    break;
            }
            for (var wy = Frame + 0.12f; wy < height - 0.2f; wy += 0.26f)
            for (var wx = left + 0.1f; wx < right - 0.16f; wx += 0.17f)
                if (dice.Range(0f, 1f) < 0.22f)
                    Piece(wx, wy, wx + 0.06f, wy + 0.1f, lit * dice.Range(0.8f, 1.1f), 0.009f);
            along += width;
        }
        // The border, a row of dark tiles round it all.
        Piece(0f, 0f, wide, Frame, border, 0.012f);
        Piece(0f, tall - Frame, wide, tall, border, 0.012f);
        Piece(0f, Frame, Frame, tall - Frame, border, 0.012f);
        Piece(wide - Frame, Frame, wide, tall - Frame, border, 0.012f);
    }

    /// <summary>
    /// A train left standing at the platform: carriages in the line's red and cream, their
    /// windows lit, doors shut, a dark gap between each two, filling the track bed beside the walk.
    /// </summary>
    public void Train(float from, float to, List<SolidBox> solids)
    {
        const float Near = EdgeX + 0.15f;
        const float Far = Near + 2.9f;
        const float Sill = 0.05f;
        const float Eaves = 2.85f;
        const float Gap = 0.7f;
        const float Carriage = 11.5f;
        var palette = place.Palette;
        var livery = palette.Accents[1].ToVector();
        var cream = palette.Walls[0].ToVector() * 0.95f;
        var metal = palette.Metal.ToVector();
        var lit = palette.LitWindow.ToVector();
        var count = Math.Max(1, (int)((to - from + Gap) / (Carriage + Gap)));
        var length = (to - from + Gap) / count - Gap;
        for (var c = 0; c < count; c++)
        {
            var z0 = from + c * (length + Gap);
            var z1 = z0 + length;
            var middle = (z0 + z1) / 2f;
            // Under the floor the bogies and the dark; the skirt in the livery, the sides cream.
            mesh.Box(
                new Vector3((Near + Far) / 2f, -0.55f, middle),
                new Vector3(Far - Near - 0.4f, 0.9f, length - 1f),
                metal * 0.35f,
                cell: 3f
            );
            mesh.Box(
                new Vector3((Near + Far) / 2f, 0.45f, middle),
                new Vector3(Far - Near, 1.1f - Sill, length),
                livery,
                cell: 3f
            );
            mesh.Box(
                new Vector3((Near + Far) / 2f, (1f + Eaves) / 2f, middle),
                new Vector3(Far - Near, Eaves - 1f, length),
                cream,
                cell: 3f
            );
            mesh.Box(
                new Vector3((Near + Far) / 2f, Eaves + 0.12f, middle),
                new Vector3(Far - Near - 0.5f, 0.24f, length - 0.3f),
                metal * 0.8f,
                cell: 3f
            );
            // Windows down the platform side, lit from within, and two pairs of shut doors.
            var doors = new[] { z0 + length * 0.25f, z0 + length * 0.75f };
            for (var z = z0 + 0.9f; z < z1 - 1.6f; z += 1.7f)
            {
                if (doors.Any(d => MathF.Abs(d - (z + 0.6f)) < 1.3f))
                    continue;
                WindowPane(Near - 0.01f, z, z + 1.2f, 1.25f, 2.25f, lit, 0.7f);
            }
            foreach (var d in doors)
            {
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(Near - 0.01f, 0.1f, d + 0.7f),
                    new(Near - 0.01f, 2.35f, d + 0.7f),
                    new(Near - 0.01f, 2.35f, d - 0.7f),
                    new(Near - 0.01f, 0.1f, d - 0.7f),
                    metal * 0.9f,
                    cell: 3f
                );
                foreach (
                    var (a, b) in (ReadOnlySpan<(float, float)>)[(-0.6f, -0.08f), (0.08f, 0.6f)]
                )
                    WindowPane(Near - 0.02f, d + a, d + b, 1.3f, 2.1f, lit, 0.55f);
            }
            // The carriage's end towards the player: a dark door between two small windows.
            mesh.Quad(
                SceneryLayer.Grain,
                new(Near + 1.1f, 0.15f, z0 - 0.01f),
                new(Near + 1.1f, 2.3f, z0 - 0.01f),
                new(Far - 1.1f, 2.3f, z0 - 0.01f),
                new(Far - 1.1f, 0.15f, z0 - 0.01f),
                metal * 0.5f,
                cell: 3f
            );
            foreach (
                var (a, b) in (ReadOnlySpan<(float, float)>)
                    [(Near + 0.25f, Near + 1f), (Far - 1f, Far - 0.25f)]
            )
                mesh.Quad(
                    SceneryLayer.Grain,
                    new(a, 1.3f, z0 - 0.02f),
                    new(a, 2.25f, z0 - 0.02f),
                    new(b, 2.25f, z0 - 0.02f),
                    new(b, 1.3f, z0 - 0.02f),
                    lit,
                    cell: 3f,
                    selfLight: c == 0 ? 0.4f : 0.7f
                );
            if (c == 0)
                Cab(z0, Near, Far, metal);
            var size = new Vector3(Far - Near, Eaves + 1.1f, length);
            var centre = new Vector3((Near + Far) / 2f, (Eaves - 1.1f) / 2f, middle);
            occluders.Add(centre, size);
            solids.Add(new SolidBox(centre, size, SurfaceKind.Metal));
        }
    }

    /// <summary>
    /// The face of the leading carriage, the one the player walks towards: its lit destination
    /// blind over the door, two headlamps low either side and a coupler between them, so it reads
    /// as a train's end and not the blank end of a box.
    /// </summary>
    private void Cab(float z0, float near, float far, Vector3 metal)
    {
        var middle = (near + far) / 2f;
        var glow = new StreetFurniture(mesh, occluders, place, signs);
        var words = place.Signs.FirstOrDefault(sign => sign == "CENTRAL") ?? place.Signs[0];
        const float Half = 0.75f;
        mesh.Box(
            new Vector3(middle, 2.53f, z0 - 0.02f),
            new Vector3(2 * Half + 0.12f, 0.4f, 0.04f),
            metal * 0.4f,
            cell: 5f
        );
        signs.Letter(
            mesh,
            words,
            new(middle - Half, 2.38f, z0 - 0.05f),
            new(middle - Half, 2.68f, z0 - 0.05f),
            new(middle + Half, 2.68f, z0 - 0.05f),
            new(middle + Half, 2.38f, z0 - 0.05f),
            Vector3.One
        );
        glow.Glow(
            new Vector3(middle, 2.53f, z0 - 0.12f),
            2 * Half + 0.6f,
            signs.Board(words).ToVector() * 0.3f
        );
        var lamp = new Vector3(1f, 0.95f, 0.82f);
        foreach (var x in (ReadOnlySpan<float>)[near + 0.45f, far - 0.45f])
        {
            mesh.Box(
                new Vector3(x, 0.72f, z0 - 0.03f),
                new Vector3(0.3f, 0.16f, 0.06f),
                lamp,
                cell: 5f,
                selfLight: 1.4f
            );
            glow.Glow(new Vector3(x, 0.72f, z0 - 0.1f), 0.9f, lamp * 0.45f);
        }
        mesh.Box(
            new Vector3(middle, 0.42f, z0 - 0.18f),
            new Vector3(0.45f, 0.28f, 0.36f),
            metal * 0.3f,
            cell: 5f
        );
    }

    // A pane in the train's platform side, facing the platform, glowing with the carriage's
    // light: brightest along the tubes under its roof, and the seats' backs dark across its
    // foot. One flat glow a pane read as sheets of white paper stuck along the train.
    private void WindowPane(
        float x,
        float z0,
        float z1,
        float bottom,
        float top,
        Vector3 lit,
        float glow
    )
    {
        void Pane(float y0, float y1, float proud, Vector3 tint, float self) =>
            mesh.Quad(
                SceneryLayer.Grain,
                new(x - proud, y0, z1),
                new(x - proud, y1, z1),
                new(x - proud, y1, z0),
                new(x - proud, y0, z0),
                tint,
                cell: 3f,
                selfLight: self
            );
        var seats = bottom + (top - bottom) * 0.38f;
        var roof = top - (top - bottom) * 0.14f;
        Pane(bottom, top, 0f, lit * new Vector3(0.62f, 0.7f, 0.66f), glow);
        Pane(bottom, seats, 0.004f, lit * 0.12f, glow * 0.2f);
        Pane(roof, top, 0.004f, lit, glow * 1.4f);
    }

    /// <summary>
    /// Benches and bins against the wall, torn posters in their frames, and what the crowd that
    /// fled dropped: papers, a bag, a suitcase. Kept off the middle of the platform.
    /// </summary>
    private void Furnish(float length, (float From, float To)[] gaps, Vector3 metal)
    {
        var palette = place.Palette;
        var dice = new Engine.Maths.RandomSource((ulong)length * 7 + 3);
        var wood = palette.Wood.ToVector();
        for (var z = 9.5f; z < length - 3f; z += 11f)
        {
            if (gaps.Any(gap => gap.From < z + 1.5f && gap.To > z - 1.5f))
                continue;
            var seat = new Vector3(WallX + 0.45f, 0.45f, z);
            mesh.Box(seat, new Vector3(0.45f, 0.06f, 2f), wood, cell: 2f, bottom: true);
            mesh.Box(
                seat + new Vector3(-0.2f, 0.35f, 0),
                new Vector3(0.05f, 0.4f, 2f),
                wood,
                cell: 2f,
                bottom: true
            );
            foreach (var end in (ReadOnlySpan<float>)[-0.85f, 0.85f])
                mesh.Bar(
                    seat + new Vector3(0, -0.45f, end),
                    seat + new Vector3(0, 0, end),
                    0.06f,
                    metal
                );
            var bin = new Vector3(WallX + 0.35f, 0.45f, z + 1.6f);
            mesh.Box(
                bin,
                new Vector3(0.5f, 0.9f, 0.5f),
                palette.Accents[3].ToVector() * 0.6f,
                cell: 2f
            );
            occluders.Add(seat, new Vector3(0.5f, 0.9f, 2f));
        }
        // A ticket machine and a drinks machine against the wall, their lit fronts the warmest
        // light on the platform's own side.
        for (var z = 15.5f; z < length - 3f; z += 32.5f)
        {
            if (gaps.Any(gap => gap.From < z + 1.2f && gap.To > z - 1.2f))
                continue;
            Machine(new Vector3(WallX + 0.4f, 0, z), palette.Accents[1].ToVector(), metal);
            Machine(new Vector3(WallX + 0.4f, 0, z + 1.05f), palette.Accents[2].ToVector(), metal);
        }
        // Posters between the name boards.
        var posters = new StationPoster(mesh, palette, WallX);
        var design = (int)(dice.Value * 3f);
        for (var z = 9.5f; z + 3f < length; z += 11f)
        {
            if (gaps.Any(gap => gap.From < z + 2.2f && gap.To > z - 0.6f))
                continue;
            posters.Paste(z, design++, dice);
        }
        // Grime worn into the floor where the crowd stood, and smears where someone was dragged.
        for (var i = 0; i < length / 6f; i++)
        {
            var at = new Vector3(
                dice.Range(WallX + 1f, EdgeX - 1f),
                0.003f,
                dice.Range(2f, length - 2f)
            );
            var smear = dice.Value < 0.35f;
            var (w, d) = smear
                ? (dice.Range(0.15f, 0.3f), dice.Range(0.8f, 1.6f))
                : (dice.Range(0.8f, 1.8f), dice.Range(0.8f, 1.8f));
            // A ragged patch in the floor's own tiles, so the joints run on through the stain,
            // thinning out into the clean floor round it: cut straight it read as a slab of
            // paint laid on the tiles.
            StationWater.Fan(
                mesh,
                at,
                w,
                d / w,
                dice.Range(0f, 3f),
                smear ? palette.Blood.ToVector() * 1.3f : palette.Pavement.ToVector() * 0.8f,
                dice,
                SceneryLayer.Courses,
                rim: 10,
                ragged: 0.55f,
                fadeTo: palette.Pavement.ToVector()
            );
        }
        for (var i = 0; i < length / 2f; i++)
        {
            var at = new Vector3(
                dice.Range(WallX + 0.4f, EdgeX - 0.8f),
                0f,
                dice.Range(1f, length - 1f)
            );
            if (at.X > -3.5f && at.X < 1.5f && dice.Value < 0.7f)
                at.X =
                    dice.Value < 0.5f
                        ? WallX + dice.Range(0.4f, 1.8f)
                        : EdgeX - dice.Range(0.8f, 1.6f);
            // Newspaper and tickets a little paler than the floor's buff, now and then a flyer in
            // a poster's colour: white, under the tubes they read as holes in the platform.
            var flyer = dice.Value < 0.2f;
            var paper = flyer
                ? palette.Accents[(int)(dice.Value * palette.Accents.Length)].ToVector() * 0.9f
                : new Vector3(0.74f, 0.72f, 0.66f) * dice.Range(0.85f, 1.05f);
            RoadLitter.Sheet(mesh, at, paper, !flyer, dice);
        }
        // Where the first crowd was caught, up the platform from the first stop: pools on the
        // walk, laid as the street's nearest is (a fan of faces stood in facets on the tiles),
        // and a smear where one was dragged towards the edge, with drops flung round it.
        RoadPool.Lay(mesh, new Vector3(-1.5f, 0f, 16.3f), 0.5f, seed: 0);
        RoadPool.Lay(mesh, new Vector3(1.3f, 0f, 22.8f), 0.32f, seed: 1);
        var dragged = new Vector3(-0.3f, 0.005f, 18.6f);
        const float Smear = 0.22f;
        Splat(dragged, Smear, 5f, 0.5f, dice);
        // Deeper and darker where it pooled.
        Splat(dragged + new Vector3(0f, 0.0003f, 0f), Smear * 0.5f, 5f, 0.5f, dice, 0.65f);
        for (var drop = 0; drop < 5; drop++)
        {
            var away = dice.Range(0f, MathF.Tau);
            var reach = Smear * dice.Range(1.3f, 2.4f);
            Splat(
                dragged + new Vector3(MathF.Cos(away) * reach, 0.0005f, MathF.Sin(away) * reach),
                Smear * dice.Range(0.08f, 0.18f),
                1f,
                0f,
                dice
            );
        }
        // A suitcase left on its side and a holdall, near the wall.
        var case_ = new Vector3(WallX + 1.2f, 0.2f, length * 0.35f);
        mesh.Box(
            Matrix4x4.CreateScale(0.75f, 0.4f, 0.5f)
                * Matrix4x4.CreateRotationY(0.4f)
                * Matrix4x4.CreateTranslation(case_),
            palette.Accents[1].ToVector() * 0.55f,
            cell: 5f
        );
        var bag = new Vector3(EdgeX - 1.4f, 0.16f, length * 0.7f);
        mesh.Box(
            Matrix4x4.CreateScale(0.6f, 0.32f, 0.32f)
                * Matrix4x4.CreateRotationY(-0.9f)
                * Matrix4x4.CreateTranslation(bag),
            new Vector3(0.12f, 0.14f, 0.18f),
            cell: 5f
        );
    }

    /// <summary>
    /// A ragged pool of blood on the floor: a fan whose rim wanders in and out, drawn out
    /// <paramref name="stretch"/> times along <paramref name="angle"/>, in the floor's own tiles.
    /// </summary>
    private void Splat(
        Vector3 centre,
        float radius,
        float stretch,
        float angle,
        Engine.Maths.RandomSource dice,
        float shade = 1f
    ) =>
        StationWater.Fan(
            mesh,
            centre,
            radius,
            stretch,
            angle,
            place.Palette.Blood.ToVector() * (1.15f * shade),
            dice,
            SceneryLayer.Courses,
            rim: 14,
            ragged: 0.6f
        );

    /// <summary>
    /// A vending machine standing with its back to the wall: a painted cabinet, a glowing panel
    /// down its face, a dark slot and a dispensing hollow below, and a strip of light over all.
    /// </summary>
    private void Machine(Vector3 foot, Vector3 body, Vector3 metal)
    {
        const float Deep = 0.8f;
        const float Wide = 0.95f;
        const float Tall = 1.9f;
        var front = foot.X + Deep / 2f + 0.005f;
        mesh.Box(
            foot + new Vector3(0, Tall / 2f, 0),
            new Vector3(Deep, Tall, Wide),
            body,
            cell: 2f
        );
        void Face(float z0, float z1, float y0, float y1, float proud, Vector3 tint, float glow) =>
            mesh.Quad(
                SceneryLayer.Grain,
                new(front + proud, y0, foot.Z + z0),
                new(front + proud, y1, foot.Z + z0),
                new(front + proud, y1, foot.Z + z1),
                new(front + proud, y0, foot.Z + z1),
                tint,
                cell: 5f,
                selfLight: glow
            );
        Face(-0.4f, 0.15f, 0.75f, 1.7f, 0f, new Vector3(0.95f, 0.92f, 0.78f), 0.9f);
        Face(0.22f, 0.4f, 1.05f, 1.5f, 0f, metal * 0.6f, 0.05f);
        Face(-0.35f, 0.35f, 0.2f, 0.5f, 0f, new Vector3(0.03f), 0f);
        Face(-0.44f, 0.44f, 1.76f, 1.86f, 0f, Vector3.Lerp(body, Vector3.One, 0.5f), 1.1f);
        occluders.Add(foot + new Vector3(0, Tall / 2f, 0), new Vector3(Deep, Tall, Wide));
    }

    /// <summary>A wall of glazed tiles, a band at shoulder height, and recessed frames with signs.</summary>
    private void Wall(
        float x,
        Vector3 normal,
        float bottom,
        float length,
        Vector3 tile,
        Vector3 band,
        (float From, float To)[] gaps,
        (float From, float To)[] covered
    )
    {
        var frame = new FacadeFrame(new Vector3(x, bottom, normal.X > 0 ? 0 : length), normal);
        var height = CeilingY - bottom;
        // A strip of the wall along its length, broken where a passage opens below its lintel.
        void Strip(float v0, float v1, float w, Vector3 tint, float cell, SceneryLayer layer)
        {
            var from = 0f;
            if (v0 < PassageHeight)
                foreach (var gap in gaps)
                {
                    mesh.Pane(frame, from, gap.From, v0, v1, w, tint, cell, layer: layer);
                    from = gap.To;
                }
            mesh.Pane(frame, from, length, v0, v1, w, tint, cell, layer: layer);
        }
        var bandLow = 1.5f - bottom;
        // A skirting of dark tiles along the platform, as the pillars have: the wall then
        // stands on the floor instead of running into it.
        var skirting = bottom < 0f ? 0f : 0.28f;
        if (skirting > 0f)
            Strip(0, skirting, 0, band * 0.45f, 1f, SceneryLayer.Courses);
        Strip(skirting, bandLow, 0, tile, 1f, SceneryLayer.Courses);
        Strip(bandLow, bandLow + 0.35f, 0.01f, band, 2f, SceneryLayer.Grain);
        Strip(bandLow + 0.35f, PassageHeight, 0, tile, 1f, SceneryLayer.Courses);
        Strip(PassageHeight, height, 0, tile, 1f, SceneryLayer.Courses);
        var signIndex = 0;
        for (var u = 4f; u + 4f < length; u += 11f)
        {
            if (gaps.Concat(covered).Any(gap => gap.From < u + 3.4f && gap.To > u - 0.2f))
                continue;
            // A poster frame sunk into the tiles, then a name board in the band.
            var words = place.Signs[signIndex++ % (place.Signs.Length - 1)];
            var v0 = bandLow + 0.6f;
            signs.Letter(
                mesh,
                words,
                frame.At(u, v0, 0.03f),
                frame.At(u, v0 + 0.9f, 0.03f),
                frame.At(u + 3.2f, v0 + 0.9f, 0.03f),
                frame.At(u + 3.2f, v0, 0.03f),
                Vector3.One
            );
            var (centre, size) = frame.Box(u - 0.1f, u + 3.3f, v0 - 0.1f, v0 + 1f, 0, 0.025f);
            mesh.Box(centre, size, band * 0.5f, cell: 5f, bottom: true);
        }
        occluders.Add(
            frame.At(length / 2, height / 2, -0.5f),
            frame.Box(0, length, 0, height, -1f, 0f).Size
        );
    }
}
