using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// Three flat rows of far buildings, each darker than the sky behind it, the nearest darkest, with
/// a scatter of lit windows. The rows dip where the sun sets, so it stays in view down the street.
/// </summary>
public static class SkylineModel
{
    public static readonly float[] Distances = [95f, 115f, 135f];

    public static Mesh Build(Place place, int seed)
    {
        var builder = new MeshBuilder();
        var dice = new RandomSource((ulong)seed * 131 + 17);
        var sun = Vector3.Normalize(place.Light.SunToward);
        var window = place.Palette.LitWindow.ToColor();
        for (var row = 0; row < Distances.Length; row++)
        {
            var z = Distances[row];
            var colour = place.Palette.Skyline[row].ToColor();
            var sunX = sun.X / sun.Z * z;
            var sunHeight = sun.Y / sun.Z * z;
            var x = -z * 1.1f;
            while (x < z * 1.1f)
            {
                var width = dice.Range(6f, 16f) * (1f + row * 0.3f);
                var near = x < sunX + z * 0.1f && x + width > sunX - z * 0.1f;
                var height = near
                    ? dice.Range(0.25f, 0.6f) * sunHeight
                    : dice.Range(12f, 34f) * (1f + row * 0.35f);
                Face(builder, new Vector3(x, 0, z), width, height, colour);
                if (!near && dice.Value < 0.4f)
                    Face(
                        builder,
                        new Vector3(x + width * 0.3f, height, z),
                        width * 0.25f,
                        dice.Range(3f, 9f),
                        colour
                    );
                var lit = (int)(width * height / 60f);
                for (var w = 0; w < lit; w++)
                {
                    var at = new Vector3(
                        x + dice.Range(0.6f, width - 0.6f),
                        dice.Range(2f, height - 2f),
                        z - 0.05f
                    );
                    var glow = Color.Lerp(colour, window, dice.Range(0.35f, 0.8f));
                    Face(builder, at, 0.9f, 1.1f, BeforeFog(glow, at, place.Light));
                }
                x += width;
            }
        }
        return builder.Build($"{place.Name} skyline");
    }

    private static void Face(
        MeshBuilder builder,
        Vector3 bottomLeft,
        float width,
        float height,
        Color colour
    ) =>
        builder.AddQuad(
            bottomLeft,
            bottomLeft + new Vector3(0, height, 0),
            bottomLeft + new Vector3(width, height, 0),
            bottomLeft + new Vector3(width, 0, 0),
            colour
        );

    /// <summary>
    /// The colour to paint so that, once the renderer's fog has mixed in, the eye sees
    /// <paramref name="wanted"/>. The backdrop keeps its distance from the eye, so this holds
    /// wherever the player stands; without it the far rows fog up lighter than the sky.
    /// </summary>
    public static Color BeforeFog(Color wanted, Vector3 offset, PlaceLight light)
    {
        var distance = offset.Length();
        var amount = Math.Clamp(
            (distance - light.FogStart) / MathF.Max(light.FogEnd - light.FogStart, 1e-4f),
            0f,
            0.95f
        );
        var towardSun = MathF.Pow(
            MathF.Max(Vector3.Dot(offset / distance, Vector3.Normalize(light.SunToward)), 0f),
            6f
        );
        var fog = Color.Lerp(light.FogColour.ToColor(), light.FogSunColour.ToColor(), towardSun);
        float Undo(float w, float f) => Math.Clamp((w - amount * f) / (1f - amount), 0f, 1f);
        return new Color(Undo(wanted.R, fog.R), Undo(wanted.G, fog.G), Undo(wanted.B, fog.B));
    }
}
