using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// A passage running back from the platform's tiled wall: tiled like the hall with its band
/// running on inside, framed at the mouth, a board over it, and a lamp still burning at its end,
/// where it turns off into the dark. Lit from within, it reads as a way into the station that
/// something can come out of, not as a black panel in the wall.
/// </summary>
public sealed class StationPassage(
    SceneryMesh mesh,
    Occluders occluders,
    Place place,
    SignAtlas signs
)
{
    private const float D = -StationHall.PassageDepth;
    private const float H = StationHall.PassageHeight;

    /// <summary>Builds the passage between <paramref name="from"/> and <paramref name="to"/> along the platform, the <paramref name="index"/>th of its block.</summary>
    public void Build(float from, float to, int index, List<Lamp> lamps, List<SolidBox> solids)
    {
        var palette = place.Palette;
        var tile = palette.Walls[0].ToVector();
        var floor = palette.Pavement.ToVector();
        var band = palette.Trim.ToVector();
        // The passages keep their old warm lamps where the platform has cold tubes: each glows
        // against the hall, and reads from down the platform as a way to somewhere.
        var light = new Vector3(1f, 0.74f, 0.46f);
        var frame = new FacadeFrame(new Vector3(StationHall.WallX, 0, 0), Vector3.UnitX);
        // The platform's floor runs on in, in its own tiles, worn darker by the feet.
        mesh.Quad(
            SceneryLayer.Courses,
            frame.At(from, 0, 0),
            frame.At(from, 0, D),
            frame.At(to, 0, D),
            frame.At(to, 0, 0),
            floor * 0.8f,
            cell: 1f,
            repeat: StationHall.FloorRepeat
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(to, H, 0),
            frame.At(to, H, D),
            frame.At(from, H, D),
            frame.At(from, H, 0),
            tile * 0.3f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            frame.At(from, 0, 0),
            frame.At(from, H, 0),
            frame.At(from, H, D),
            frame.At(from, 0, D),
            tile * 0.85f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            frame.At(to, 0, D),
            frame.At(to, H, D),
            frame.At(to, H, 0),
            frame.At(to, 0, 0),
            tile * 0.85f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            frame.At(from, 0, D),
            frame.At(from, H, D),
            frame.At(to, H, D),
            frame.At(to, 0, D),
            tile * 0.75f
        );
        // The hall's band runs on down both sides, which draws the eye in along them.
        const float Low = 1.5f;
        const float High = Low + 0.35f;
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(from + 0.01f, Low, 0),
            frame.At(from + 0.01f, High, 0),
            frame.At(from + 0.01f, High, D),
            frame.At(from + 0.01f, Low, D),
            band,
            cell: 2f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(to - 0.01f, Low, D),
            frame.At(to - 0.01f, High, D),
            frame.At(to - 0.01f, High, 0),
            frame.At(to - 0.01f, Low, 0),
            band,
            cell: 2f
        );
        // Near the end the far side opens on the dark, where the way turns off: seen from the
        // platform, the passage goes on past what its lamp lights.
        mesh.Quad(
            SceneryLayer.Grain,
            frame.At(to - 0.012f, 0, D + 0.15f),
            frame.At(to - 0.012f, 2.1f, D + 0.15f),
            frame.At(to - 0.012f, 2.1f, D + 1.5f),
            frame.At(to - 0.012f, 0, D + 1.5f),
            new Vector3(0.015f, 0.017f, 0.02f)
        );
        // Jambs and a lintel in the band's colour, standing proud of the tiles, give the mouth
        // an edge and some depth from down the platform.
        foreach (
            var (u0, u1, v1) in (ReadOnlySpan<(float, float, float)>)
                [
                    (from - 0.14f, from, H),
                    (to, to + 0.14f, H),
                    (from - 0.14f, to + 0.14f, H + 0.16f),
                ]
        )
        {
            var (centre, size) = frame.Box(u0, u1, v1 == H ? 0 : H, v1, 0, 0.05f);
            mesh.Box(centre, size, band * 0.7f, cell: 5f, bottom: true);
        }
        Board(frame, from, to, place.Signs[index % 2 == 0 ? 1 : 2]);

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

        // The lamp at the end, and the pool it lays on the floor and walls round it; its light
        // falls on whatever comes out, too.
        var lamp = frame.At((from + to) / 2f, H - 0.06f, D + 0.9f);
        mesh.Box(
            lamp,
            new Vector3(0.16f, 0.06f, 1.4f),
            light,
            cell: 5f,
            bottom: true,
            selfLight: 1.3f
        );
        new StreetFurniture(mesh, occluders, place, signs).Glow(
            lamp - new Vector3(0, 0.05f, 0),
            1.6f,
            light * 0.3f
        );
        lamps.Add(new Lamp(lamp - new Vector3(0, 0.35f, 0), light * 0.75f, 4.6f, 3.5f));
    }

    /// <summary>An enamel board over the mouth, on the wall above the lintel, lit from below by the hall.</summary>
    private void Board(FacadeFrame frame, float from, float to, string words)
    {
        var middle = (from + to) / 2f;
        // Four to one, about as long as the names run.
        const float Half = 0.7f;
        const float Tall = Half / 4f;
        const float Height = H + 0.5f;
        var (centre, size) = frame.Box(
            middle - Half - 0.04f,
            middle + Half + 0.04f,
            Height - Tall - 0.04f,
            Height + Tall + 0.04f,
            0,
            0.03f
        );
        mesh.Box(centre, size, place.Palette.Metal.ToVector(), cell: 5f, bottom: true);
        signs.Letter(
            mesh,
            words,
            frame.At(middle - Half, Height - Tall, 0.035f),
            frame.At(middle - Half, Height + Tall, 0.035f),
            frame.At(middle + Half, Height + Tall, 0.035f),
            frame.At(middle + Half, Height - Tall, 0.035f),
            Vector3.One
        );
    }
}
