using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// Five flat rows of far buildings, each darker than the sky behind it and the nearest darkest,
/// with water tanks and masts on their roofs and floors of windows, a few of them lit. The rows
/// dip where the sun sets, so it stays in view down the street, and towers stand either side of
/// the dip, so the disc sets between them.
/// </summary>
public static class SkylineModel
{
    public static readonly float[] Distances = [92f, 104f, 117f, 131f, 146f];

    /// <summary>
    /// The highest any eye the rows follow rises above the street, and then some: the intro's
    /// flight sets off at 16 m.
    /// </summary>
    public const float HighestEye = 40f;

    /// <summary>
    /// The rows for <paramref name="place"/>. What a nearer row hides from every eye up to
    /// <see cref="HighestEye"/> is left out unless <paramref name="keepHidden"/> asks for it.
    /// </summary>
    public static Mesh Build(Place place, int seed, bool keepHidden = false)
    {
        var builder = new Faces(new MeshBuilder(), keepHidden);
        var dice = new RandomSource((ulong)seed * 131 + 17);
        // The windows throw dice of their own, so how many burn never moves a building.
        var lights = new RandomSource((ulong)seed * 977 + 29);
        var sun = Vector3.Normalize(place.Light.SunToward);
        var window = place.Palette.LitWindow.ToColor();
        // The haze the far rows sink into: the sky's band just above the horizon.
        var haze = place.Light.Sky[2].ToColor();
        var dusk = place.Light.Sky[1].ToColor();
        FarStreet(builder, place, sun, haze, window);
        for (var row = 0; row < Distances.Length; row++)
        {
            var z = Distances[row];
            builder.StartRow(z);
            var depth = row / (float)(Distances.Length - 1);
            // The far rows sink deeper into the haze, so the towers stand in layers, each paler
            // than the one before it, and the city reads as deep rather than as one cut-out.
            var colour = Color.Lerp(Silhouette(place, depth), haze, depth * 0.3f);
            var sunX = sun.X / sun.Z * z;
            var sunHeight = sun.Y / sun.Z * z;
            var x = -z * 1.1f;
            while (x < z * 1.1f)
            {
                var width = dice.Range(6f, 15f) * (1f + row * 0.2f);
                // Beside the dip the towers stand close and narrow, a cluster the sun sets into.
                if (x < sunX + z * 0.3f && x + width > sunX - z * 0.3f)
                    width *= MathF.Abs(x - sunX) < z * 0.16f ? 0.55f : 0.6f;
                // The dip clears the disc (its radius is under 0.06 of the distance) and little
                // more: a street's far end shows the skyline through a slot not much wider, and
                // a wider dip filled the slot with low roofs, a thin line under the sun.
                var near = x < sunX + z * 0.064f && x + width > sunX - z * 0.064f;
                // The near rows leave the dip to the road running on between its fronts.
                if (near && z < FarStreetEnd)
                {
                    x += width;
                    continue;
                }
                var flank = !near && x < sunX + z * 0.3f && x + width > sunX - z * 0.3f;
                // What the street's slot of sky shows from down its length: towers, wherever the dice fall.
                var inner = x < sunX + z * 0.16f && x + width > sunX - z * 0.16f;
                // Towers crowd the dip in the near rows; elsewhere now and then one stands well
                // above the rest, where the far rows have room.
                var tall =
                    !near
                    && dice.Value
                        < (
                            flank && inner ? 1f
                            : flank ? (row <= 2 ? 0.7f : 0.55f)
                            : row >= 2 ? 0.18f
                            : 0f
                        );
                var height =
                    // Up to just under the disc, so it sets into the roofs and not over a plain.
                    near ? dice.Range(0.3f, 0.72f) * sunHeight
                    // Of every height, so wherever a near one stops short a farther one
                    // stands up behind it, and the cluster reads in layers into the haze.
                    : flank && tall ? dice.Range(0.15f, 0.44f) * z
                    : dice.Range(10f, 30f) * (1f + row * 0.22f) * (tall ? 1.8f : 1f);
                // A tower reaches up into the high sky: it takes a little of the dusk's violet
                // up there, so it stands in it as a silhouette a shade darker and not as a black
                // cut-out, and only a touch of the horizon's haze, more the farther its row.
                var shade =
                    (
                        tall
                            ? Color.Lerp(
                                Color.Lerp(Silhouette(place, depth * 0.4f), dusk, 0.4f),
                                haze,
                                depth * 0.14f
                            )
                            : colour
                    ) * dice.Range(0.88f, 1.06f);
                builder.Building(x, width, height);
                Face(builder, new Vector3(x, 0, z), width, height, shade);
                // Offices up there kept their lights on: a tower is read by its windows, and
                // most of all those the street's far end frames round the sun.
                var busy = tall ? (inner ? 4.5f : 3f) : 1f;
                void Lights(Vector3 bottomLeft, float across, float up) =>
                    Windows(
                        builder,
                        lights,
                        bottomLeft - new Vector3(0, 0, 0.05f),
                        across,
                        up,
                        shade,
                        window,
                        depth,
                        busy
                    );
                if (tall)
                    Crown(builder, dice, new Vector3(x, height, z), width, shade, window, Lights);
                else if (!near)
                    Roof(builder, dice, new Vector3(x, height, z), width, shade);
                Lights(new Vector3(x, 0, z), width, height);
                x += width;
            }
        }
        return builder.Mesh.Build($"{place.Name} skyline");
    }

    private const float FarStreetEnd = 112f;

    /// <summary>
    /// The street the eye looks down runs on past its closed end, towards the sun: low fronts
    /// either side of the road, block by block, each sunk deeper into the haze, until the third
    /// row's low roofs close it. Seen over the barricade, it gives the end a depth the flat rows
    /// across it never had.
    /// </summary>
    private static void FarStreet(Faces builder, Place place, Vector3 sun, Color haze, Color window)
    {
        const float Road = 6f;
        const float Block = 6.5f;
        var low = place.Light.Sky[3].ToColor();
        // The road between them, for an eye high enough to look down into it.
        var (start, axisAtStart) = (Distances[0], sun.X / sun.Z * Distances[0]);
        var (end, axisAtEnd) = (Distances[2], sun.X / sun.Z * Distances[2]);
        builder.Mesh.AddQuad(
            new Vector3(axisAtStart - Road, 0, start),
            new Vector3(axisAtEnd - Road, 0, end),
            new Vector3(axisAtEnd + Road, 0, end),
            new Vector3(axisAtStart + Road, 0, start),
            Color.Lerp(place.Palette.Road.ToColor(), haze, 0.45f)
        );
        for (var z = Distances[0] + 1f; z < FarStreetEnd; z += Block)
        {
            var along = (z - Distances[0]) / (FarStreetEnd - Distances[0]);
            var axis = sun.X / sun.Z * z;
            // Lower block by block, as a street's fronts fall away down its length.
            var height = 9.5f - along * 3f + ((int)z % 3) * 0.6f;
            var wall = Color.Lerp(Silhouette(place, 0.15f), haze, 0.2f + 0.45f * along);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = axis + side * Road;
                var (near, far) = (z, z + Block - 0.3f);
                // Turned to the road, the sun low ahead grazes it: a shade warmer than the fronts.
                var face = Color.Lerp(wall, low, 0.18f) * (side > 0 ? 0.92f : 1f);
                Side(builder, x, side, near, far, 0f, height, face);
                // A floor of lit windows along each block, what the eye picks out so far off.
                Side(
                    builder,
                    x - side * 0.05f,
                    side,
                    near + 0.8f,
                    far - 0.8f,
                    5.6f,
                    6.3f,
                    Color.Lerp(face, window, 0.55f - 0.25f * along)
                );
                // The first block's end, square to the eye; the rest step down behind it.
                if (z == Distances[0] + 1f)
                    Face(builder, new Vector3(side > 0 ? x : x - 9f, 0, near), 9f, height, wall);
            }
        }
    }

    /// <summary>A face along the road, turned to its middle (towards -<paramref name="side"/> x).</summary>
    private static void Side(
        Faces builder,
        float x,
        float side,
        float near,
        float far,
        float bottom,
        float top,
        Color colour
    )
    {
        var (left, right) = side > 0 ? (far, near) : (near, far);
        builder.Mesh.AddQuad(
            new Vector3(x, bottom, left),
            new Vector3(x, top, left),
            new Vector3(x, top, right),
            new Vector3(x, bottom, right),
            colour
        );
    }

    /// <summary>The row's own dark, from the place's nearest silhouette to its farthest.</summary>
    private static Color Silhouette(Place place, float depth)
    {
        var rows = place.Palette.Skyline;
        var at = depth * (rows.Length - 1);
        var below = (int)MathF.Floor(at);
        var above = Math.Min(below + 1, rows.Length - 1);
        return Color.Lerp(rows[below].ToColor(), rows[above].ToColor(), at - below);
    }

    /// <summary>What breaks a flat roof line: a stepped top, a water tank on legs, a mast.</summary>
    private static void Roof(
        Faces builder,
        RandomSource dice,
        Vector3 roof,
        float width,
        Color colour
    )
    {
        var pick = dice.Value;
        if (pick < 0.3f)
            Face(
                builder,
                roof + new Vector3(width * dice.Range(0.15f, 0.4f), 0, 0),
                width * dice.Range(0.3f, 0.5f),
                dice.Range(3f, 8f),
                colour
            );
        else if (pick < 0.5f)
        {
            var at = roof + new Vector3(width * dice.Range(0.2f, 0.7f), 0, 0);
            Face(builder, at + new Vector3(0.2f, 0, 0), 0.25f, 1.6f, colour);
            Face(builder, at + new Vector3(1.75f, 0, 0), 0.25f, 1.6f, colour);
            Face(builder, at + new Vector3(0, 1.6f, 0), 2.2f, 2.4f, colour);
            Face(builder, at + new Vector3(0.3f, 4f, 0), 1.6f, 0.5f, colour);
        }
        else if (pick < 0.65f)
            Face(
                builder,
                roof + new Vector3(width * dice.Range(0.3f, 0.7f), 0, 0),
                0.3f,
                dice.Range(5f, 12f),
                colour
            );
    }

    /// <summary>
    /// What a tower wears above its shaft: a setback or two, each narrower, and often a mast
    /// with a warning light at its tip, so the towers read by their outlines as well as their height.
    /// </summary>
    private static void Crown(
        Faces builder,
        RandomSource dice,
        Vector3 roof,
        float width,
        Color colour,
        Color light,
        Action<Vector3, float, float> windows
    )
    {
        var steps = dice.Value < 0.6f ? 2 : 1;
        var (left, span, top) = (roof.X, width, roof.Y);
        for (var step = 0; step < steps; step++)
        {
            var narrower = span * dice.Range(0.55f, 0.75f);
            left += (span - narrower) * dice.Range(0.3f, 0.7f);
            span = narrower;
            var rise = dice.Range(3f, 7.5f);
            Face(builder, new Vector3(left, top, roof.Z), span, rise, colour);
            // A floor or two of offices in each step, whose bottom row sits on the step below.
            windows(new Vector3(left, top - 2f, roof.Z), span, rise + 2f);
            top += rise;
        }
        if (dice.Value < 0.55f)
        {
            var mast = dice.Range(4f, 10f);
            var at = new Vector3(left + span / 2f - 0.15f, top, roof.Z);
            Face(builder, at, 0.3f, mast, colour);
            Face(
                builder,
                at + new Vector3(-0.25f, mast, -0.05f),
                0.8f,
                0.8f,
                Color.Lerp(light, new Color(1f, 0.25f, 0.2f, 1f), 0.7f)
            );
        }
    }

    /// <summary>Floors of lit windows, fewer and dimmer in the far rows.</summary>
    private static void Windows(
        Faces builder,
        RandomSource dice,
        Vector3 bottomLeft,
        float width,
        float height,
        Color wall,
        Color lit,
        float depth,
        float busy
    )
    {
        // Small and close set, as a far office block's are: large ones read as a toy's. An unlit
        // pane is left out, since at this distance it is hardly darker than the wall, and the
        // triangles go to the lit ones.
        const float Pitch = 1.6f;
        const float Floor = 3f;
        var chance = dice.Range(0.1f, 0.32f) * (1f - depth * 0.35f) * busy;
        var columns = (int)((width - 0.6f) / Pitch);
        var floors = (int)((height - 3f) / Floor);
        if (columns <= 0 || floors <= 0)
            return;
        var margin = (width - columns * Pitch) / 2f;
        for (var floor = 0; floor < floors; floor++)
        {
            // An office floor still at work lights most of its row; on the rest a pane here
            // and there, so a block reads in lit bands and not as an even sprinkle.
            var working = dice.Value < chance * 0.8f;
            var odds = working ? 0.85f : chance * 0.6f;
            for (var column = 0; column < columns; column++)
            {
                if (dice.Value >= odds)
                    continue;
                var at =
                    bottomLeft
                    + new Vector3(margin + column * Pitch + 0.4f, 2.5f + floor * Floor, 0);
                var colour = Color.Lerp(wall, lit, dice.Range(0.75f, 1f) * (1f - depth * 0.3f));
                Face(builder, at, 0.7f, 0.95f, colour);
            }
        }
    }

    private static void Face(
        Faces builder,
        Vector3 bottomLeft,
        float width,
        float height,
        Color colour
    )
    {
        if (builder.Hidden(bottomLeft, width, height))
            return;
        builder.Mesh.AddQuad(
            bottomLeft,
            bottomLeft + new Vector3(0, height, 0),
            bottomLeft + new Vector3(width, height, 0),
            bottomLeft + new Vector3(width, 0, 0),
            colour
        );
    }

    /// <summary>
    /// The mesh being built, and the outline of each row built so far: its buildings' fronts side
    /// by side, from the ground to their flat tops. The eye stays over the rows' origin, so a
    /// face stands behind a nearer row wherever the row's outline, seen from the highest eye,
    /// covers it.
    /// </summary>
    private sealed class Faces(MeshBuilder mesh, bool keepHidden)
    {
        private readonly List<(float Z, List<(float X0, float X1, float Top)> Fronts)> rows = [];

        public MeshBuilder Mesh => mesh;

        public void StartRow(float z) => rows.Add((z, []));

        public void Building(float x, float width, float height) =>
            rows[^1].Fronts.Add((x, x + width, height));

        public bool Hidden(Vector3 bottomLeft, float width, float height)
        {
            if (keepHidden)
                return false;
            var z = bottomLeft.Z;
            foreach (var (nearZ, fronts) in rows)
            {
                if (nearZ >= z - 1f)
                    continue;
                // Where the face's edges cross the nearer row's plane, on lines from the eye.
                var scale = nearZ / z;
                var x0 = bottomLeft.X * scale;
                var x1 = (bottomLeft.X + width) * scale;
                var top = HighestEye + (bottomLeft.Y + height - HighestEye) * scale;
                if (Covers(fronts, x0, x1, top))
                    return true;
            }
            return false;
        }

        private static bool Covers(
            List<(float X0, float X1, float Top)> fronts,
            float x0,
            float x1,
            float top
        )
        {
            var reached = x0;
            foreach (var (f0, f1, height) in fronts)
            {
                if (f1 <= reached || f0 > reached)
                    continue;
                if (height < top)
                    return false;
                reached = f1;
                if (reached >= x1)
                    return true;
            }
            return false;
        }
    }
}
