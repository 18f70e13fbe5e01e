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
        var sun = Vector3.Normalize(place.Light.SunToward);
        var window = place.Palette.LitWindow.ToColor();
        // The haze the far rows sink into: the sky's band just above the horizon.
        var haze = place.Light.Sky[2].ToColor();
        var dusk = place.Light.Sky[1].ToColor();
        for (var row = 0; row < Distances.Length; row++)
        {
            var z = Distances[row];
            builder.StartRow(z);
            var depth = row / (float)(Distances.Length - 1);
            var colour = Color.Lerp(Silhouette(place, depth), haze, depth * 0.2f);
            var sunX = sun.X / sun.Z * z;
            var sunHeight = sun.Y / sun.Z * z;
            var x = -z * 1.1f;
            while (x < z * 1.1f)
            {
                var width = dice.Range(6f, 15f) * (1f + row * 0.2f);
                // Beside the dip the towers stand close and narrow, a cluster the sun sets into.
                if (x < sunX + z * 0.3f && x + width > sunX - z * 0.3f)
                    width *= MathF.Abs(x - sunX) < z * 0.16f ? 0.42f : 0.6f;
                // The dip clears the disc (its radius is under 0.06 of the distance) and little
                // more: a street's far end shows the skyline through a slot not much wider, and
                // a wider dip filled the slot with low roofs, a thin line under the sun.
                var near = x < sunX + z * 0.075f && x + width > sunX - z * 0.075f;
                var flank = !near && x < sunX + z * 0.3f && x + width > sunX - z * 0.3f;
                // What the street's slot of sky shows from down its length: towers, wherever the dice fall.
                var inner = x < sunX + z * 0.16f && x + width > sunX - z * 0.16f;
                // Towers crowd the dip in the near rows; elsewhere now and then one stands well
                // above the rest, where the far rows have room.
                var tall =
                    !near
                    && dice.Value
                        < (
                            flank && inner ? 0.9f
                            : flank ? (row <= 2 ? 0.7f : 0.55f)
                            : row >= 2 ? 0.18f
                            : 0f
                        );
                var height =
                    near ? dice.Range(0.25f, 0.6f) * sunHeight
                    : flank && tall ? dice.Range(0.2f, 0.46f) * z
                    : dice.Range(10f, 30f) * (1f + row * 0.22f) * (tall ? 1.8f : 1f);
                // A tower reaches up into the high sky: it takes none of the haze by the horizon,
                // only a little of the dusk's violet up there, so it stands in it as a silhouette
                // a shade darker and not as a black cut-out.
                var shade =
                    (tall ? Color.Lerp(Silhouette(place, depth * 0.4f), dusk, 0.4f) : colour)
                    * dice.Range(0.88f, 1.06f);
                builder.Building(x, width, height);
                Face(builder, new Vector3(x, 0, z), width, height, shade);
                if (!near)
                    Roof(builder, dice, new Vector3(x, height, z), width, shade);
                Windows(
                    builder,
                    dice,
                    new Vector3(x, 0, z - 0.05f),
                    width,
                    height,
                    shade,
                    window,
                    depth,
                    // Offices up there kept their lights on: a tower is read by its windows.
                    tall ? 2.4f : 1f
                );
                x += width;
            }
        }
        return builder.Mesh.Build($"{place.Name} skyline");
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

    /// <summary>Floors of windows, most dark glass, some lit: fewer and dimmer in the far rows.</summary>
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
        var chance = dice.Range(0.08f, 0.3f) * (1f - depth * 0.4f) * busy;
        var dark = wall * 0.75f;
        var columns = (int)((width - 1f) / 2.4f);
        var floors = (int)((height - 3f) / 3.2f);
        if (columns <= 0 || floors <= 0)
            return;
        var margin = (width - columns * 2.4f) / 2f;
        for (var floor = 0; floor < floors; floor++)
        for (var column = 0; column < columns; column++)
        {
            var at =
                bottomLeft + new Vector3(margin + column * 2.4f + 0.6f, 2.5f + floor * 3.2f, 0);
            var on = dice.Value < chance;
            if (!on && dice.Value < 0.6f)
                continue;
            var colour = on
                ? Color.Lerp(wall, lit, dice.Range(0.55f, 1f) * (1f - depth * 0.35f))
                : dark;
            Face(builder, at, 1.2f, 1.5f, colour);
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
