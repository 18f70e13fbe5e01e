using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Textures;
using Blend = Cordon.Engine.Rendering.Materials.Blend;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Content.Scenery;

/// <summary>
/// Columns of smoke from fires beyond the roofs, either side of the sun so they frame it: soft
/// puffs, dense and lit orange from below where they leave the fire, leaning with the wind and
/// thinning into the dusk as they climb. One mesh and one draw for all of them.
/// </summary>
public static class SmokePlumes
{
    // Across is a share of the distance from the sun's line; lean is the wind's drift at the top.
    // The nearest keeps clear of the sky just over the sun, where the street's eye is drawn.
    private static readonly (float Across, float Distance, float Height, float Lean)[] Columns =
    [
        (-0.32f, 124f, 50f, 0.25f),
        (0.15f, 112f, 56f, 0.3f),
        // Up past the right-hand roofs, leaning back over the street's slot of sky.
        (0.23f, 106f, 60f, -0.12f),
        (-0.17f, 98f, 64f, -0.3f),
    ];

    // Few and broad: every puff is blended over the sky, and on a software rasteriser the smoke's
    // cost is the pixels its puffs cover, counted once for each puff that covers them.
    private const int Puffs = 10;

    public static Mesh Build(Place place, Color smoke, int seed)
    {
        var dice = new RandomSource((ulong)seed * 71 + 5);
        var sun = Vector3.Normalize(place.Light.SunToward);
        var fire = place.Light.LampColour.ToColor();
        // High up the smoke takes the dusk's own violet, which is what makes it read as thinning.
        var thin = Color.Lerp(smoke, place.Palette.Skyline[^1].ToColor(), 0.7f);
        var builder = new MeshBuilder();
        // The farthest column first, and each column from its top down, so the dense, fire-lit
        // foot lies over the thin smoke it sends up.
        foreach (var (across, distance, height, lean) in Columns)
        {
            var x = sun.X / sun.Z * distance + across * distance;
            var foot = new Vector3(x, dice.Range(9f, 14f), distance);
            var centres = new Vector3[Puffs];
            var radii = new float[Puffs];
            var drift = 0f;
            for (var k = 0; k < Puffs; k++)
            {
                var t = k / (float)(Puffs - 1);
                radii[k] =
                    MathF.Max(3f, height * 0.085f) * (1f + 1.5f * t) * dice.Range(0.85f, 1.15f);
                drift += dice.Range(-0.35f, 0.35f) * radii[k];
                centres[k] =
                    foot + new Vector3(height * lean * t * t + drift * t, height * t, -k * 0.05f);
            }
            for (var k = Puffs - 1; k >= 0; k--)
            {
                var t = k / (float)(Puffs - 1);
                // The fire's light reaches a few puffs up the column's underside and no further.
                var lit = MathF.Pow(1f - t, 1.6f);
                var below = Color.Lerp(Color.Lerp(smoke, thin, t), fire * 0.85f, 0.8f * lit);
                var above = Color.Lerp(Color.Lerp(smoke, thin, t), fire * 0.6f, 0.3f * lit);
                var alpha = 1f - 0.5f * t * t;
                Puff(
                    builder,
                    centres[k],
                    radii[k],
                    below with
                    {
                        A = alpha,
                    },
                    above with
                    {
                        A = alpha,
                    }
                );
            }
        }
        return builder.Build($"{place.Name} smoke plumes");
    }

    public static Material Material(Place place) =>
        new($"{place.Name} smoke plumes")
        {
            Shading = Shading.Unlit,
            Blend = Blend.Transparent,
            // The backdrop carries its own haze; fog would lift the columns off the dark rows.
            Fogged = false,
            MainTexture = Picture(),
        };

    // An octagon round the picture's disc rather than its square: the corners hold nothing to
    // see, and a third of the square's pixels is what they cost to blend.
    private static void Puff(
        MeshBuilder builder,
        Vector3 centre,
        float radius,
        Color below,
        Color above
    )
    {
        const int Sides = 8;
        var h = radius * 1.25f;
        var normal = -Vector3.UnitZ;
        var middle = builder.AddVertex(
            centre,
            normal,
            new Vector2(0.5f, 0.5f),
            Color.Lerp(below, above, 0.5f)
        );
        var first = builder.VertexCount;
        for (var i = 0; i < Sides; i++)
        {
            var angle = MathF.PI / 2f - i * MathF.Tau / Sides;
            var (x, y) = (MathF.Cos(angle), MathF.Sin(angle));
            builder.AddVertex(
                centre + new Vector3(x, y, 0) * h,
                normal,
                new Vector2(0.5f + 0.5f * x, 0.5f - 0.5f * y),
                Color.Lerp(below, above, 0.5f + 0.5f * y)
            );
        }
        // Round the clock, as the skyline's quads wind, so each faces the street.
        for (var i = 0; i < Sides; i++)
            builder.AddTriangle(middle, first + i, first + (i + 1) % Sides);
    }

    /// <summary>
    /// A billow: a soft-edged clump of rounded lumps, each a little lighter on top, so overlapping
    /// puffs roll into one another instead of stacking as discs.
    /// </summary>
    private static Texture Picture(int size = 96)
    {
        var picture = TextureData.Blank(size, size);
        var outline = new Noise(41, 0.4f, 1f, 2);
        var lumps = new Noise(43, 0.5f, 1f, 2);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = new Vector2((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f);
            var r = d.Length() + 0.3f * outline.Sample(new Vector3(d.X, d.Y, 0f));
            var edge = Math.Clamp((0.82f - r) / 0.24f, 0f, 1f);
            var alpha = edge * edge * (3f - 2f * edge);
            // Lumps catch the light on their upper sides: the noise's slope upwards, picture y down.
            var here = lumps.Sample(new Vector3(d.X, d.Y, 0.5f));
            var up = lumps.Sample(new Vector3(d.X, d.Y - 0.1f, 0.5f));
            var shade = Math.Clamp(
                0.8f + 1.8f * (up - here) + 0.12f * here - 0.1f * d.Y,
                0.55f,
                1f
            );
            picture[x, y] = Rgba.FromLinear(new Vector3(shade), alpha);
        }
        var texture = picture.ToTexture("smoke plume");
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }
}
