using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// Water come through the roof and lying on the platform and in the track bed: dark wet tiles
/// in a ragged pool, a faint sheen over it, and the tube ahead of it mirrored as a long smear of
/// light. The smear is where a pool a few strides ahead of the player shows that tube, so it
/// holds from every stop that looks up the platform.
/// </summary>
public sealed class StationWater(SceneryMesh mesh, Place place)
{
    private const int Rim = 12;
    private const float Ragged = 0.65f;

    public void Lay(float length, int seed, IReadOnlyList<Lamp> tubes)
    {
        var dice = new RandomSource((ulong)seed * 31 + 11);
        var floor = place.Palette.Pavement.ToVector();
        var count = (int)(length / 12f);
        for (var i = 0; i < count; i++)
        {
            // Out on the walk and towards the edge, clear of the way up's steps along the wall.
            var at = new Vector3(
                dice.Range(-3.6f, StationHall.EdgeX - 1.1f),
                0.0045f,
                (i + dice.Range(0.2f, 0.8f)) * length / count
            );
            var radius = dice.Range(0.45f, 0.9f);
            var stretch = dice.Range(1.2f, 2f);
            // A ragged fan of wet floor, in the floor's own tiles so the joints run on under the water.
            Fan(
                mesh,
                at,
                radius,
                stretch,
                dice.Range(-0.5f, 0.5f),
                floor * 0.55f,
                dice,
                SceneryLayer.Courses,
                Rim,
                Ragged,
                fadeTo: floor
            );
            Shine(at, radius, stretch, tubes);
        }
        // In the track bed, between the rails, where the water drains and stands.
        for (var z = dice.Range(4f, 9f); z < length - 3f; z += dice.Range(9f, 16f))
        {
            var at = new Vector3(
                (StationHall.EdgeX + StationHall.TrackX) / 2f,
                -StationHall.TrackDepth + 0.035f,
                z
            );
            Fan(
                mesh,
                at,
                0.6f,
                dice.Range(2.5f, 4f),
                0f,
                new Vector3(0.05f, 0.06f, 0.06f),
                dice,
                SceneryLayer.Grain,
                Rim,
                Ragged
            );
            Shine(at, 0.6f, 3f, tubes);
        }
    }

    /// <summary>
    /// A ragged fan lying on the floor: <paramref name="rim"/> points whose distance wanders
    /// between <paramref name="ragged"/> and a little over <paramref name="radius"/>, drawn out
    /// <paramref name="stretch"/> times along <paramref name="angle"/>. On the floor's own
    /// courses it takes their tiles, so the joints run on under it. Given <paramref name="fadeTo"/>,
    /// a further ring half as far again out shades from the fan's colour into that one, so a
    /// film of water thins out over the floor rather than ending at a cut edge.
    /// </summary>
    internal static void Fan(
        SceneryMesh mesh,
        Vector3 centre,
        float radius,
        float stretch,
        float angle,
        Vector3 colour,
        RandomSource dice,
        SceneryLayer layer,
        int rim,
        float ragged,
        Vector3? fadeTo = null
    )
    {
        var turn = Matrix4x4.CreateRotationY(angle);
        Vector2? Uv(Vector3 p) =>
            layer == SceneryLayer.Courses
                ? new(p.X / StationHall.FloorRepeat.X, p.Z / StationHall.FloorRepeat.Y)
                : null;
        var middle = mesh.Vertex(layer, centre, Vector3.UnitY, colour, Uv(centre));
        int Point(Vector3 offset, Vector3 tint) =>
            mesh.Vertex(layer, centre + offset, Vector3.UnitY, tint, Uv(centre + offset));
        var edges = new int[rim];
        var fades = new int[rim];
        for (var i = 0; i < rim; i++)
        {
            var around = i * MathF.Tau / rim;
            var r = radius * dice.Range(ragged, 1.05f);
            var offset = Vector3.Transform(
                new Vector3(MathF.Cos(around) * r, 0, MathF.Sin(around) * r * stretch),
                turn
            );
            edges[i] = Point(offset, colour);
            if (fadeTo is { } floor)
                fades[i] = Point(offset * 1.5f, floor);
        }
        for (var i = 0; i < rim; i++)
        {
            var next = (i + 1) % rim;
            mesh.Triangle(layer, middle, edges[next], edges[i]);
            if (fadeTo is null)
                continue;
            mesh.Triangle(layer, edges[i], edges[next], fades[next]);
            mesh.Triangle(layer, edges[i], fades[next], fades[i]);
        }
    }

    // A faint sheen over the whole pool, and the nearest burning tube ahead drawn out in it.
    private void Shine(Vector3 centre, float radius, float stretch, IReadOnlyList<Lamp> tubes)
    {
        var lift = centre + new Vector3(0, 0.004f, 0);
        mesh.FlatGlow(
            lift,
            radius * 1.3f,
            radius * stretch * 1.3f,
            place.Light.LampColour.ToVector() * 0.1f
        );
        var ahead = tubes
            .Where(tube =>
                MathF.Abs(tube.Position.X - centre.X) < 4f
                && tube.Position.Z > centre.Z + 1f
                && tube.Position.Z < centre.Z + 10f
            )
            .OrderBy(tube => tube.Position.Z)
            .Take(1);
        foreach (var tube in ahead)
        {
            var across = Math.Clamp(tube.Position.X - centre.X, -radius * 0.4f, radius * 0.4f);
            mesh.FlatGlow(
                lift + new Vector3(across, 0.001f, 0),
                radius * 0.22f,
                radius * stretch * 1.3f,
                tube.Colour * 0.9f
            );
        }
    }
}
