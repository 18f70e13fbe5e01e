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

    public void Build(float length, float[] passages, List<Lamp> lamps, List<SolidBox> solids)
    {
        var palette = place.Palette;
        var tile = palette.Walls[0].ToVector();
        var band = palette.Trim.ToVector();
        var floor = palette.Pavement.ToVector();
        mesh.Quad(
            SceneryLayer.Grain,
            new(WallX, 0, 0),
            new(WallX, 0, length),
            new(EdgeX, 0, length),
            new(EdgeX, 0, 0),
            floor,
            cell: 0.8f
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
            floor * 0.6f,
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
            mesh.Box(
                new Vector3(x, -TrackDepth + 0.16f, length / 2),
                new Vector3(0.08f, 0.12f, length),
                metal * 2f,
                cell: 4f
            );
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
        Wall(WallX, Vector3.UnitX, -0f, length, tile, band, gaps);
        Wall(TrackX, -Vector3.UnitX, -TrackDepth, length, tile * 0.92f, band, []);
        foreach (var gap in gaps)
            Passage(gap.From, gap.To, tile, floor, solids);
        mesh.Quad(
            SceneryLayer.Grain,
            new(WallX, CeilingY, length),
            new(WallX, CeilingY, 0),
            new(TrackX, CeilingY, 0),
            new(TrackX, CeilingY, length),
            tile * 0.55f,
            cell: 1.5f
        );
        occluders.Add(
            new Vector3((WallX + TrackX) / 2, CeilingY + 0.5f, length / 2),
            new Vector3(TrackX - WallX + 2f, 1f, length + 20f)
        );
        var solidFrom = 0f;
        foreach (var gap in gaps.Append((From: length, To: length)))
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
        for (var z = 3f; z < length; z += 6f)
        {
            foreach (var x in (ReadOnlySpan<float>)[-2.5f, 4.5f])
            {
                mesh.Box(
                    new Vector3(x, CeilingY - 0.12f, z),
                    new Vector3(0.3f, 0.08f, 2.4f),
                    metal,
                    cell: 5f,
                    bottom: true
                );
                mesh.Box(
                    new Vector3(x, CeilingY - 0.18f, z),
                    new Vector3(0.18f, 0.04f, 2.2f),
                    light,
                    cell: 5f,
                    bottom: true,
                    selfLight: 1.4f
                );
                glow.Glow(new Vector3(x, CeilingY - 0.2f, z - 1.15f), 1.2f, light * 0.35f);
                lamps.Add(
                    new Lamp(
                        new Vector3(x, CeilingY - 0.6f, z),
                        light * 0.7f,
                        place.Light.LampReach
                    )
                );
            }
        }
        for (var z = 6f; z < length; z += 9f)
        {
            var pillar = new Vector3(EdgeX - 1.2f, CeilingY / 2, z);
            mesh.Box(pillar, new Vector3(0.7f, CeilingY, 0.7f), tile, cell: 1f);
            mesh.Box(
                pillar - new Vector3(0, CeilingY / 2 - 1.1f, 0),
                new Vector3(0.74f, 0.3f, 0.74f),
                band,
                cell: 2f
            );
            occluders.Add(pillar, new Vector3(0.7f, CeilingY, 0.7f));
            solids.Add(
                new SolidBox(pillar, new Vector3(0.7f, CeilingY, 0.7f), SurfaceKind.Concrete)
            );
        }
    }

    /// <summary>
    /// A dark passage running back from the tiled wall between <paramref name="from"/> and
    /// <paramref name="to"/> along the platform: its floor, sides, ceiling and a blind end.
    /// </summary>
    private void Passage(float from, float to, Vector3 tile, Vector3 floor, List<SolidBox> solids)
    {
        var frame = new FacadeFrame(new Vector3(WallX, 0, 0), Vector3.UnitX);
        const float D = -PassageDepth;
        const float H = PassageHeight;
        var dim = tile * 0.35f;
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(from, 0, 0),
            frame.At(from, 0, D),
            frame.At(to, 0, D),
            frame.At(to, 0, 0),
            floor * 0.5f,
            cell: 0.8f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(to, H, 0),
            frame.At(to, H, D),
            frame.At(from, H, D),
            frame.At(from, H, 0),
            dim * 0.6f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            frame.At(from, 0, 0),
            frame.At(from, H, 0),
            frame.At(from, H, D),
            frame.At(from, 0, D),
            dim,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            frame.At(to, 0, D),
            frame.At(to, H, D),
            frame.At(to, H, 0),
            frame.At(to, 0, 0),
            dim,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            frame.At(from, 0, D),
            frame.At(from, H, D),
            frame.At(to, H, D),
            frame.At(to, 0, D),
            dim * 0.7f,
            cell: 1f
        );
        foreach (
            var (u0, u1, w0, w1) in ((float, float, float, float)[])
                [(from - 0.3f, from, D, 0), (to, to + 0.3f, D, 0), (from, to, D - 0.3f, D)]
        )
        {
            var (centre, size) = frame.Box(u0, u1, 0, H, w0, w1);
            solids.Add(new SolidBox(centre, size, SurfaceKind.Concrete));
            occluders.Add(centre, size);
        }
        var (under, underSize) = frame.Box(from, to, -1f, 0, D, 0);
        solids.Add(new SolidBox(under, underSize, SurfaceKind.Concrete));
    }

    /// <summary>A wall of glazed tiles, a band at shoulder height, and recessed frames with signs.</summary>
    private void Wall(
        float x,
        Vector3 normal,
        float bottom,
        float length,
        Vector3 tile,
        Vector3 band,
        (float From, float To)[] gaps
    )
    {
        var frame = new FacadeFrame(new Vector3(x, bottom, normal.X > 0 ? 0 : length), normal);
        var height = CeilingY - bottom;
        void Panel(
            float u0,
            float u1,
            float v0,
            float v1,
            float w,
            Vector3 tint,
            float cell = 1f,
            SceneryLayer layer = SceneryLayer.Grain,
            Vector2 min = default,
            Vector2? max = null
        ) =>
            mesh.Quad(
                layer,
                frame.At(u0, v0, w),
                frame.At(u0, v1, w),
                frame.At(u1, v1, w),
                frame.At(u1, v0, w),
                tint,
                cell,
                min,
                max
            );
        // A strip of the wall along its length, broken where a passage opens below its lintel.
        void Strip(float v0, float v1, float w, Vector3 tint, float cell, SceneryLayer layer)
        {
            var from = 0f;
            if (v0 < PassageHeight)
                foreach (var gap in gaps)
                {
                    Panel(from, gap.From, v0, v1, w, tint, cell, layer);
                    from = gap.To;
                }
            Panel(from, length, v0, v1, w, tint, cell, layer);
        }
        var bandLow = 1.5f - bottom;
        Strip(0, bandLow, 0, tile, 1f, SceneryLayer.Courses);
        Strip(bandLow, bandLow + 0.35f, 0.01f, band, 2f, SceneryLayer.Grain);
        Strip(bandLow + 0.35f, PassageHeight, 0, tile, 1f, SceneryLayer.Courses);
        Strip(PassageHeight, height, 0, tile, 1f, SceneryLayer.Courses);
        var signIndex = 0;
        for (var u = 4f; u + 4f < length; u += 11f)
        {
            if (gaps.Any(gap => gap.From < u + 3.4f && gap.To > u - 0.2f))
                continue;
            // A poster frame sunk into the tiles, then a name board in the band.
            var words = place.Signs[signIndex++ % (place.Signs.Length - 1)];
            var (min, max) = signs[words];
            var v0 = bandLow + 0.6f;
            Panel(
                u,
                u + 3.2f,
                v0,
                v0 + 0.9f,
                0.03f,
                Vector3.One,
                50f,
                SceneryLayer.Lettering,
                min,
                max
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
