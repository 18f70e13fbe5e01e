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
/// thinning into the dusk as they climb. One mesh and one draw for all of them. The puffs roll
/// slowly up their column, turning as they go, and the column sways in the wind: each is born
/// faint at the foot and fades out at the top, so the loop never jumps.
/// </summary>
public sealed class SmokePlumes
{
    // Across is a share of the distance from the sun's line; lean is the wind's drift at the top.
    // The nearest keep clear of the sky over the sun, where the street's eye is drawn: nearer
    // in, they stood as two dark walls either side of the street's slot of sky.
    private static readonly (float Across, float Distance, float Height, float Lean)[] Columns =
    [
        (-0.32f, 124f, 50f, 0.25f),
        (0.2f, 112f, 56f, 0.3f),
        // Up past the right-hand roofs, leaning back over the street's slot of sky.
        (0.23f, 106f, 60f, -0.12f),
        (-0.23f, 98f, 64f, -0.3f),
    ];

    // Few and broad: every puff is blended over the sky, and on a software rasteriser the smoke's
    // cost is the pixels its puffs cover, counted once for each puff that covers them.
    private const int Puffs = 10;

    private const int Sides = 8;

    /// <summary>How long a puff takes to climb to where the one above it was: about 1.5 m a second.</summary>
    public const float StepSeconds = 3.5f;

    private readonly (
        Vector3 Foot,
        float Height,
        float Lean,
        float[] Drift,
        float[] Size
    )[] columns;
    private readonly Color smoke;
    private readonly Color thin;
    private readonly Color fire;

    public SmokePlumes(Place place, Color smoke, int seed)
    {
        var dice = new RandomSource((ulong)seed * 71 + 5);
        var sun = Vector3.Normalize(place.Light.SunToward);
        this.smoke = smoke;
        fire = place.Light.LampColour.ToColor();
        // High up the smoke takes the dusk's own violet, which is what makes it read as thinning.
        thin = Color.Lerp(smoke, place.Palette.Skyline[^1].ToColor(), 0.7f);
        columns = new (Vector3, float, float, float[], float[])[Columns.Length];
        for (var c = 0; c < Columns.Length; c++)
        {
            var (across, distance, height, lean) = Columns[c];
            var x = sun.X / sun.Z * distance + across * distance;
            var foot = new Vector3(x, dice.Range(9f, 14f), distance);
            // A knot at each puff's step up the column, from the fire to the top, for the puffs
            // climbing between them.
            var drift = new float[Puffs + 1];
            var size = new float[Puffs + 1];
            var wander = 0f;
            for (var k = 0; k <= Puffs; k++)
            {
                var t = k / (float)Puffs;
                size[k] =
                    MathF.Max(3f, height * 0.085f) * (1f + 1.5f * t) * dice.Range(0.85f, 1.15f);
                wander += dice.Range(-0.35f, 0.35f) * size[k];
                drift[k] = wander * t;
            }
            columns[c] = (foot, height, lean, drift, size);
        }
        var builder = new MeshBuilder();
        for (var p = 0; p < Columns.Length * Puffs; p++)
        {
            var middle = builder.AddVertex(Vector3.Zero, -Vector3.UnitZ, Vector2.Zero, default);
            for (var i = 0; i < Sides; i++)
                builder.AddVertex(Vector3.Zero, -Vector3.UnitZ, Vector2.Zero, default);
            // Round the clock, as the skyline's quads wind, so each faces the street.
            for (var i = 0; i < Sides; i++)
                builder.AddTriangle(middle, middle + 1 + i, middle + 1 + (i + 1) % Sides);
        }
        Mesh = builder.Build($"{place.Name} smoke plumes");
        Lay(0f);
    }

    public Mesh Mesh { get; }

    /// <summary>
    /// Lays every puff where it is <paramref name="seconds"/> into the smoke's climb. The
    /// farthest column first, and each column from its top down, so the dense, fire-lit foot lies
    /// over the thin smoke it sends up: the order of the vertices is the order they blend in.
    /// </summary>
    public void Lay(float seconds)
    {
        var climbed = seconds / StepSeconds % 1f;
        var vertex = 0;
        for (var c = 0; c < columns.Length; c++)
        {
            var (foot, height, lean, drift, size) = columns[c];
            // The wind's slow swing, felt more the higher the smoke has climbed.
            var sway = height * 0.05f * MathF.Sin(seconds * 0.09f + c * 1.9f);
            for (var k = Puffs - 1; k >= 0; k--)
            {
                var s = k + climbed;
                var t = s / Puffs;
                var knot = (int)s;
                var between = s - knot;
                var radius = float.Lerp(size[knot], size[knot + 1], between);
                var wander = float.Lerp(drift[knot], drift[knot + 1], between);
                // Born small and faint at the fire and gone by the column's top.
                var born = MathF.Min(s, 1f);
                var gone = Math.Clamp(Puffs - s, 0f, 1f);
                var centre =
                    foot
                    + new Vector3(
                        height * lean * t * t + wander + sway * t * t,
                        height * t,
                        -s * 0.05f
                    );
                // The fire's light reaches a few puffs up the column's underside and no further.
                var lit = MathF.Pow(1f - MathF.Min(t, 1f), 1.6f);
                var below = Color.Lerp(Color.Lerp(smoke, thin, t), fire * 0.85f, 0.8f * lit);
                var above = Color.Lerp(Color.Lerp(smoke, thin, t), fire * 0.6f, 0.3f * lit);
                var alpha = (1f - 0.5f * t * t) * born * born * gone;
                Puff(
                    vertex,
                    centre,
                    radius * (0.7f + 0.3f * born),
                    // Each puff rocks a little as it climbs, so the lumps roll over one another
                    // while their lit tops stay up.
                    0.3f * MathF.Sin(0.6f * s + c),
                    below with
                    {
                        A = alpha,
                    },
                    above with
                    {
                        A = alpha,
                    }
                );
                vertex += Sides + 1;
            }
        }
        Mesh.MarkChanged();
    }

    // An octagon round the picture's disc rather than its square: the corners hold nothing to
    // see, and a third of the square's pixels is what they cost to blend.
    private void Puff(int first, Vector3 centre, float radius, float turn, Color below, Color above)
    {
        var h = radius * 1.25f;
        Mesh.Positions[first] = centre;
        Mesh.Uvs![first] = new Vector2(0.5f, 0.5f);
        Mesh.Colors![first] = Color.Lerp(below, above, 0.5f);
        for (var i = 0; i < Sides; i++)
        {
            var angle = MathF.PI / 2f - i * MathF.Tau / Sides;
            var (x, y) = (MathF.Cos(angle), MathF.Sin(angle));
            var (u, v) = (MathF.Cos(angle + turn), MathF.Sin(angle + turn));
            Mesh.Positions[first + 1 + i] = centre + new Vector3(x, y, 0) * h;
            Mesh.Uvs[first + 1 + i] = new Vector2(0.5f + 0.5f * u, 0.5f - 0.5f * v);
            Mesh.Colors[first + 1 + i] = Color.Lerp(below, above, 0.5f + 0.5f * y);
        }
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
        texture.Filter = TextureFilter.Soft;
        return texture;
    }
}
