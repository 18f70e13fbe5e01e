using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The way down to the other platform: an opening in the tiled wall as wide as a passage, its
/// floor falling away at once into a flight of steps under a ceiling that drops with them, to a
/// landing that turns off into the dark, under a lit board. The drop begins at the wall's face,
/// so from anywhere on the platform the first steps show going down through the opening.
/// </summary>
public sealed class StationWell(SceneryMesh mesh, Occluders occluders, Place place, SignAtlas signs)
{
    public const float Width = StationHall.PassageWidth;
    private const float Rise = 0.184f;
    private const float Tread = 0.3f;
    private const int Steps = 10;
    private const float Landing = 1.4f;
    private const float Depth = Steps * Rise;
    private const float Headroom = StationHall.PassageHeight;

    private const float Mouth = StationHall.WallX;
    private const float Foot = Mouth - Steps * Tread;
    private const float Back = Foot - Landing;

    public void Build(float from, List<SolidBox> solids)
    {
        var palette = place.Palette;
        var floor = palette.Pavement.ToVector();
        var tile = palette.Walls[0].ToVector();
        var metal = palette.Metal.ToVector();
        var to = from + Width;
        var middle = (from + to) / 2;
        // Each step a shade darker than the one above it, going down out of the tubes' light.
        for (var i = 0; i < Steps; i++)
        {
            var top = -(i + 1) * Rise;
            var x = Mouth - i * Tread;
            var shade = 0.9f - 0.5f * i / Steps;
            mesh.Box(
                new Vector3(x - Tread / 2, (top - Depth - 0.1f) / 2, middle),
                // A hair narrower than the opening, so its ends do not fight the side walls.
                new Vector3(Tread, top + Depth + 0.1f, Width - 0.02f),
                floor * (i % 2 == 0 ? shade : shade * 0.92f),
                cell: 5f
            );
            mesh.Quad(
                SceneryLayer.Grain,
                new(x - 0.06f, top + 0.004f, from),
                new(x - 0.06f, top + 0.004f, to),
                new(x, top + 0.004f, to),
                new(x, top + 0.004f, from),
                palette.Accents[0].ToVector() * shade,
                cell: 5f,
                selfLight: 0.3f
            );
        }
        mesh.Quad(
            SceneryLayer.Grain,
            new(Back, -Depth, from),
            new(Back, -Depth, to),
            new(Foot, -Depth, to),
            new(Foot, -Depth, from),
            floor * 0.35f,
            cell: 1f
        );
        var dim = tile * 0.6f;
        var low = Headroom - Depth;
        // The side walls, the ceiling falling with the flight and level over the landing.
        mesh.Quad(
            SceneryLayer.Courses,
            new(Mouth, -Depth, from),
            new(Mouth, Headroom, from),
            new(Foot, low, from),
            new(Foot, -Depth, from),
            dim,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            new(Foot, -Depth, from),
            new(Foot, low, from),
            new(Back, low, from),
            new(Back, -Depth, from),
            dim * 0.7f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            new(Foot, -Depth, to),
            new(Foot, low, to),
            new(Mouth, Headroom, to),
            new(Mouth, -Depth, to),
            dim,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            new(Back, -Depth, to),
            new(Back, low, to),
            new(Foot, low, to),
            new(Foot, -Depth, to),
            dim * 0.7f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(Mouth, Headroom, to),
            new(Foot, low, to),
            new(Foot, low, from),
            new(Mouth, Headroom, from),
            dim * 0.6f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(Foot, low, to),
            new(Back, low, to),
            new(Back, low, from),
            new(Foot, low, from),
            dim * 0.4f,
            cell: 1f
        );
        // The landing's end, where the way turns off towards the other platform: unlit.
        mesh.Quad(
            SceneryLayer.Grain,
            new(Back, -Depth, from),
            new(Back, low, from),
            new(Back, low, to),
            new(Back, -Depth, to),
            new Vector3(0.03f, 0.035f, 0.04f),
            cell: 5f
        );
        // The wall's band runs down the side walls with the flight, and light spills from a
        // tube down there: from the platform the drop itself is hidden under the floor's edge,
        // and what tells the way goes down is everything above it falling away.
        var band = palette.Trim.ToVector();
        const float BandLow = 1.5f;
        const float BandHigh = BandLow + 0.35f;
        mesh.Quad(
            SceneryLayer.Grain,
            new(Mouth, BandLow, from + 0.01f),
            new(Mouth, BandHigh, from + 0.01f),
            new(Foot, BandHigh - Depth, from + 0.01f),
            new(Foot, BandLow - Depth, from + 0.01f),
            band * 0.8f,
            cell: 1f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(Foot, BandLow - Depth, to - 0.01f),
            new(Foot, BandHigh - Depth, to - 0.01f),
            new(Mouth, BandHigh, to - 0.01f),
            new(Mouth, BandLow, to - 0.01f),
            band * 0.8f,
            cell: 1f
        );
        new StreetFurniture(mesh, occluders, place, signs).Glow(
            new Vector3((Mouth + Foot) / 2, Headroom - Depth / 2 - 0.3f, middle),
            1.8f,
            place.Light.LampColour.ToVector() * 0.3f
        );
        // A handrail down each side wall.
        foreach (var z in (ReadOnlySpan<float>)[from + 0.08f, to - 0.08f])
            mesh.Bar(new(Mouth + 0.2f, 0.9f, z), new(Foot, 0.9f - Depth, z), 0.05f, metal * 1.6f);
        Board(from, to, metal);
        for (var part = 0; part < 2; part++)
        {
            var x0 = Mouth - part * Steps / 2f * Tread;
            var x1 = x0 - Steps / 2f * Tread;
            var top = -(part + 1) * Steps / 2f * Rise;
            solids.Add(
                new SolidBox(
                    new Vector3((x0 + x1) / 2, (top - Depth - 1f) / 2, middle),
                    new Vector3(x0 - x1, top + Depth + 1f, Width),
                    SurfaceKind.Concrete
                )
            );
        }
        ReadOnlySpan<(Vector3 Centre, Vector3 Size)> walls =
        [
            (
                new Vector3((Mouth + Back) / 2, (Headroom - Depth) / 2, from - 0.15f),
                new Vector3(Mouth - Back, Headroom + Depth, 0.3f)
            ),
            (
                new Vector3((Mouth + Back) / 2, (Headroom - Depth) / 2, to + 0.15f),
                new Vector3(Mouth - Back, Headroom + Depth, 0.3f)
            ),
            (
                new Vector3(Back - 0.15f, (Headroom - Depth) / 2, middle),
                new Vector3(0.3f, Headroom + Depth, Width)
            ),
            (
                new Vector3((Mouth + Back) / 2, -Depth - 0.5f, middle),
                new Vector3(Mouth - Back, 1f, Width)
            ),
        ];
        foreach (var (centre, size) in walls)
        {
            solids.Add(new SolidBox(centre, size, SurfaceKind.Concrete));
            occluders.Add(centre, size);
        }
    }

    /// <summary>The other platform's board over the opening, lit, on the wall's face.</summary>
    private void Board(float from, float to, Vector3 metal)
    {
        var words = place.Signs[0];
        const float Bottom = Headroom + 0.15f;
        const float Tall = 0.5f;
        var x = Mouth + 0.05f;
        mesh.Box(
            new Vector3(Mouth + 0.025f, Bottom + Tall / 2, (from + to) / 2),
            new Vector3(0.05f, Tall + 0.1f, to - from + 0.1f),
            metal,
            cell: 5f,
            bottom: true
        );
        signs.Letter(
            mesh,
            words,
            new(x, Bottom, from + 0.2f),
            new(x, Bottom + Tall, from + 0.2f),
            new(x, Bottom + Tall, to - 0.2f),
            new(x, Bottom, to - 0.2f),
            Vector3.One
        );
        new StreetFurniture(mesh, occluders, place, signs).Glow(
            new Vector3(x + 0.1f, Bottom + Tall / 2, (from + to) / 2),
            to - from + 1f,
            signs.Board(words).ToVector() * 0.35f
        );
    }
}
