using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The far end of the last platform: the tiled wall across the walk, and over the track the
/// mouth of the tunnel, black past its concrete portal, the rails running on into it under a
/// red signal. Left open, the hall ended on the painted sky.
/// </summary>
public sealed class StationEnd(SceneryMesh mesh, Occluders occluders, Place place, SignAtlas signs)
{
    private const float MouthLeft = StationHall.EdgeX + 0.5f;
    private const float MouthRight = StationHall.TrackX - 0.4f;
    private const float MouthTop = 3.3f;
    private const float Bore = 7f;

    public void Build(float z, List<Lamp> lamps, List<SolidBox> solids)
    {
        var palette = place.Palette;
        var tile = palette.Walls[0].ToVector();
        var band = palette.Trim.ToVector();
        var concrete = palette.Road.ToVector() * 1.2f;
        const float Pit = -StationHall.TrackDepth;
        const float Top = StationHall.CeilingY;
        // Faces towards the player coming up the platform, from left to right as seen.
        void Across(
            float x0,
            float x1,
            float y0,
            float y1,
            float w,
            Vector3 tint,
            SceneryLayer layer,
            float cell = 1f,
            float self = 0f
        ) =>
            mesh.Quad(
                layer,
                new(x0, y0, z - w),
                new(x0, y1, z - w),
                new(x1, y1, z - w),
                new(x1, y0, z - w),
                tint,
                cell,
                selfLight: self
            );

        // Across the walk: tiles on a dark skirting, the band, and a board.
        const float Wall = StationHall.WallX;
        const float Edge = StationHall.EdgeX;
        Across(Wall, Edge, 0, 0.28f, 0, band * 0.45f, SceneryLayer.Courses);
        Across(Wall, Edge, 0.28f, 1.5f, 0, tile, SceneryLayer.Courses);
        Across(Wall, Edge, 1.5f, 1.85f, 0.01f, band, SceneryLayer.Grain, 2f);
        Across(Wall, Edge, 1.85f, Top, 0, tile, SceneryLayer.Courses);
        Board((Wall + Edge) / 2f, 2.6f, z, place.Signs[2]);

        // Over the track: the portal's concrete round a black bore.
        Across(Edge, MouthLeft, Pit, Top, 0, concrete, SceneryLayer.Grain);
        Across(MouthRight, StationHall.TrackX, Pit, Top, 0, concrete, SceneryLayer.Grain);
        Across(MouthLeft, MouthRight, MouthTop, Top, 0, concrete, SceneryLayer.Grain);
        // A lintel beam standing proud, so the mouth has an edge against the wall.
        mesh.Box(
            new Vector3((MouthLeft + MouthRight) / 2f, MouthTop + 0.2f, z - 0.12f),
            new Vector3(MouthRight - MouthLeft + 0.5f, 0.4f, 0.24f),
            concrete * 0.8f,
            cell: 3f,
            bottom: true
        );
        var bore = new Vector3(0.02f, 0.022f, 0.025f);
        mesh.Quad(
            SceneryLayer.Grain,
            new(MouthLeft, Pit, z),
            new(MouthLeft, MouthTop, z),
            new(MouthLeft, MouthTop, z + Bore),
            new(MouthLeft, Pit, z + Bore),
            bore * 2f,
            cell: 2f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(MouthRight, Pit, z + Bore),
            new(MouthRight, MouthTop, z + Bore),
            new(MouthRight, MouthTop, z),
            new(MouthRight, Pit, z),
            bore * 2f,
            cell: 2f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(MouthLeft, MouthTop, z + Bore),
            new(MouthLeft, MouthTop, z),
            new(MouthRight, MouthTop, z),
            new(MouthRight, MouthTop, z + Bore),
            bore,
            cell: 2f
        );
        mesh.Quad(
            SceneryLayer.Grain,
            new(MouthLeft, Pit, z),
            new(MouthLeft, Pit, z + Bore),
            new(MouthRight, Pit, z + Bore),
            new(MouthRight, Pit, z),
            bore * 1.5f,
            cell: 2f
        );
        Across(MouthLeft, MouthRight, Pit, MouthTop, -Bore, bore * 0.5f, SceneryLayer.Grain, 5f);
        // The rails run on in, their heads catching the last of the hall's light.
        foreach (var x in (ReadOnlySpan<float>)[5.1f, 6.6f])
        {
            mesh.Box(
                new Vector3(x, Pit + 0.16f, z + Bore / 2f),
                new Vector3(0.08f, 0.12f, Bore),
                palette.Metal.ToVector() * 0.5f,
                cell: 4f
            );
            mesh.Quad(
                SceneryLayer.Grain,
                new(x - 0.025f, Pit + 0.222f, z),
                new(x - 0.025f, Pit + 0.222f, z + Bore),
                new(x + 0.025f, Pit + 0.222f, z + Bore),
                new(x + 0.025f, Pit + 0.222f, z),
                new Vector3(0.5f, 0.52f, 0.55f),
                cell: 4f,
                selfLight: 0.12f
            );
        }
        // A caged bulkhead lamp over the mouth, burning warm and low: the one light at the end
        // of the hall, so the portal and what comes out of the tunnel show against the bore.
        var bulkhead = new Vector3((MouthLeft + MouthRight) / 2f, MouthTop + 0.62f, z - 0.12f);
        var warm = new Vector3(1f, 0.72f, 0.42f);
        mesh.Box(
            bulkhead,
            new Vector3(0.34f, 0.2f, 0.16f),
            warm,
            cell: 5f,
            bottom: true,
            selfLight: 1.2f
        );
        var glow = new StreetFurniture(mesh, occluders, place, signs);
        glow.Glow(bulkhead - new Vector3(0, 0, 0.1f), 1.4f, warm * 0.45f);
        lamps.Add(new Lamp(bulkhead - new Vector3(0, 0.3f, 0.4f), warm * 0.8f, 5f, 4f));
        // The signal at the mouth, stuck at danger.
        var red = new Vector3(1f, 0.12f, 0.08f);
        var signal = new Vector3(MouthRight + 0.18f, 2.3f, z - 0.1f);
        mesh.Box(
            signal + new Vector3(0, 0.1f, 0.04f),
            new Vector3(0.26f, 0.6f, 0.1f),
            new Vector3(0.05f),
            cell: 5f
        );
        mesh.Box(signal, new Vector3(0.12f, 0.12f, 0.04f), red, cell: 5f, selfLight: 1.4f);
        glow.Glow(signal - new Vector3(0, 0, 0.05f), 0.9f, red * 0.6f);

        var across = new Vector3((Wall + StationHall.TrackX) / 2f, (Pit + Top) / 2f, z + 0.5f);
        var size = new Vector3(StationHall.TrackX - Wall, Top - Pit, 1f);
        occluders.Add(across, size);
        solids.Add(new SolidBox(across, size, SurfaceKind.Concrete));
    }

    /// <summary>An enamel board on the end wall, facing down the platform.</summary>
    private void Board(float x, float y, float z, string words) =>
        StationHall.Enamel(
            mesh,
            place.Palette.Metal.ToVector(),
            signs,
            words,
            new Vector3(x, y, z - 0.015f),
            half: 0.8f,
            margin: 0.08f,
            depth: 0.03f
        );
}
