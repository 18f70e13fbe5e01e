using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The way up to the street: a flight of steps rising along the tiled wall into an opening in the
/// ceiling, a tiled parapet with its handrail on the platform side, and a line of ticket gates
/// across its foot under a lit "WAY OUT" board, so the platform reads as a station's.
/// </summary>
public sealed class StationStairs(
    SceneryMesh mesh,
    Occluders occluders,
    Place place,
    SignAtlas signs
)
{
    public const float Width = 1.8f;
    private const float Rise = 0.184f;
    private const float Tread = 0.3f;
    private const int Steps = 25;

    /// <summary>From the gates' front to the top step, along the platform.</summary>
    public const float Run = GatesDepth + Steps * Tread;
    private const float GatesDepth = 1.6f;

    private const float Near = StationHall.WallX;
    private const float Far = StationHall.WallX + Width;
    private const string Words = "WAY OUT";

    public void Build(float from, List<SolidBox> solids)
    {
        var palette = place.Palette;
        var floor = palette.Pavement.ToVector();
        var tile = palette.Walls[0].ToVector();
        var metal = palette.Metal.ToVector();
        var foot = from + GatesDepth;
        for (var i = 0; i < Steps; i++)
        {
            var top = (i + 1) * Rise;
            var z = foot + i * Tread;
            mesh.Box(
                new Vector3((Near + Far) / 2, top / 2, z + Tread / 2),
                new Vector3(Width, top, Tread),
                i % 2 == 0 ? floor * 0.95f : floor * 0.88f,
                cell: 5f
            );
            // The painted nosing on each step's edge, which a dim stair needs to be read at all.
            mesh.Quad(
                SceneryLayer.Grain,
                new(Near, top + 0.004f, z),
                new(Near, top + 0.004f, z + 0.06f),
                new(Far, top + 0.004f, z + 0.06f),
                new(Far, top + 0.004f, z),
                palette.Accents[0].ToVector(),
                cell: 5f,
                selfLight: 0.35f
            );
        }
        var end = foot + Steps * Tread;
        var height = Steps * Rise;
        Parapet(foot, end, height, tile, metal, palette.Trim.ToVector());
        // The opening the flight climbs into: the ceiling is dark above its upper half.
        var opening = foot + Steps * Tread * 0.55f;
        mesh.Quad(
            SceneryLayer.Grain,
            new(Near, StationHall.CeilingY - 0.01f, end),
            new(Near, StationHall.CeilingY - 0.01f, opening),
            new(Far, StationHall.CeilingY - 0.01f, opening),
            new(Far, StationHall.CeilingY - 0.01f, end),
            new Vector3(0.03f, 0.035f, 0.04f),
            cell: 5f
        );
        Gates(from, metal, palette.Accents[3].ToVector());
        Board(from - 0.1f, metal);
        for (var part = 0; part < 5; part++)
        {
            var z0 = foot + part * Steps / 5f * Tread;
            var z1 = z0 + Steps / 5f * Tread;
            var top = (part + 1) * Steps / 5f * Rise;
            var centre = new Vector3((Near + Far) / 2 + 0.1f, top / 2, (z0 + z1) / 2);
            var size = new Vector3(Width + 0.2f, top, z1 - z0);
            solids.Add(new SolidBox(centre, size, SurfaceKind.Concrete));
            occluders.Add(centre, size);
        }
    }

    /// <summary>A low tiled wall rising with the flight on its open side, capped and railed.</summary>
    private void Parapet(
        float foot,
        float end,
        float height,
        Vector3 tile,
        Vector3 metal,
        Vector3 cap
    )
    {
        const float Thick = 0.16f;
        const float Above = 1f;
        var x = Far + Thick;
        mesh.Quad(
            SceneryLayer.Courses,
            new(x, 0, foot),
            new(x, Above, foot),
            new(x, height + Above, end),
            new(x, 0, end),
            tile * 0.9f,
            cell: 1.2f
        );
        mesh.Quad(
            SceneryLayer.Courses,
            new(Far, 0, foot),
            new(Far, Above, foot),
            new(x, Above, foot),
            new(x, 0, foot),
            tile * 0.8f,
            cell: 1.2f
        );
        mesh.Bar(
            new(Far + Thick / 2, Above, foot),
            new(Far + Thick / 2, height + Above, end),
            Thick + 0.04f,
            cap
        );
        mesh.Bar(
            new(Near + 0.08f, Above - 0.1f, foot),
            new(Near + 0.08f, height + Above - 0.1f, end),
            0.05f,
            metal * 1.6f
        );
    }

    /// <summary>
    /// Ticket gates across the stair's foot: cabinets with a lit reader on top and a bar
    /// across each lane, standing shut since the trains stopped.
    /// </summary>
    private void Gates(float z, Vector3 metal, Vector3 lit)
    {
        const float Cabinet = 0.22f;
        const float Long = 1.1f;
        const float Tall = 1.0f;
        var lanes = 2;
        var step = (Width - Cabinet) / lanes;
        for (var i = 0; i <= lanes; i++)
        {
            var x = Near + Cabinet / 2 + i * step;
            var centre = new Vector3(x, Tall / 2, z + Long / 2);
            mesh.Box(centre, new Vector3(Cabinet, Tall, Long), metal * 1.3f, cell: 5f);
            mesh.Box(
                centre + new Vector3(0, Tall / 2 + 0.01f, -Long / 4),
                new Vector3(Cabinet * 0.8f, 0.02f, Long * 0.35f),
                lit,
                cell: 5f,
                selfLight: 1.2f
            );
            occluders.Add(centre, new Vector3(Cabinet, Tall, Long));
            if (i < lanes)
                mesh.Bar(
                    new(x + Cabinet / 2, Tall * 0.85f, z + Long / 2),
                    new(x + step - Cabinet / 2, Tall * 0.85f, z + Long / 2),
                    0.05f,
                    new Vector3(0.85f, 0.16f, 0.14f),
                    selfLight: 0.3f
                );
        }
    }

    /// <summary>The way out's board, hung from the ceiling over the gates and facing the platform.</summary>
    private void Board(float z, Vector3 metal)
    {
        const float Half = 0.85f;
        const float Tall = 0.42f;
        var centreX = (Near + Far) / 2 + 0.2f;
        var bottom = 2.75f;
        mesh.Box(
            new Vector3(centreX, bottom + Tall / 2, z + 0.05f),
            new Vector3(2 * Half + 0.1f, Tall + 0.1f, 0.08f),
            metal,
            cell: 5f,
            bottom: true
        );
        foreach (var dx in (ReadOnlySpan<float>)[-Half + 0.15f, Half - 0.15f])
            mesh.Bar(
                new(centreX + dx, bottom + Tall + 0.05f, z + 0.05f),
                new(centreX + dx, StationHall.CeilingY, z + 0.05f),
                0.03f,
                metal
            );
        signs.Letter(
            mesh,
            Words,
            new(centreX - Half, bottom, z),
            new(centreX - Half, bottom + Tall, z),
            new(centreX + Half, bottom + Tall, z),
            new(centreX + Half, bottom, z),
            Vector3.One
        );
        new StreetFurniture(mesh, occluders, place, signs).Glow(
            new Vector3(centreX, bottom + Tall / 2, z - 0.1f),
            2 * Half + 1f,
            signs.Board(Words).ToVector() * 0.35f
        );
    }
}
