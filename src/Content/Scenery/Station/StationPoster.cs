using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// A printed poster pasted on the platform's wall: a picture (a resort under its sun, a drink, a
/// film's star), a headline over it in big letters and lines of small print, one corner torn.
/// Each part is a sheet a hair proud of the one under it, facing the platform.
/// </summary>
public sealed class StationPoster(SceneryMesh mesh, Palette palette, float wallX)
{
    public const float Width = 1.6f;
    private const float Foot = 1.95f;
    private const float Height = 2f;

    private static readonly Vector3 Cream = new(0.95f, 0.9f, 0.8f);
    private static readonly Vector3 Ink = new(0.08f, 0.08f, 0.1f);

    /// <summary>Pastes a poster from <paramref name="z"/> along the wall, its design picked by <paramref name="design"/>.</summary>
    public void Paste(float z, int design, RandomSource dice)
    {
        var accents = palette.Accents;
        var ground = accents[(int)(dice.Value * accents.Length)].ToVector();
        var other = accents[(design + 2) % accents.Length].ToVector();
        Sheet(z, z + Width, 0f, Height, 0, ground * 1.1f);
        // The picture, over the lower two thirds of the sheet's top.
        var (left, right, low, high) = (z + 0.12f, z + Width - 0.12f, 0.78f, 1.86f);
        switch (design % 3)
        {
            case 0:
                // A resort: a pale sky, the sun going down into the sea, a dark headland.
                Sheet(left, right, low, high, 1, Vector3.Lerp(other, Cream, 0.7f));
                Disc(
                    new Vector2(left + 0.85f, low + 0.5f),
                    0.26f,
                    2,
                    Vector3.Lerp(accents[0].ToVector(), Cream, 0.3f)
                );
                Sheet(left, right, low, low + 0.4f, 3, other * 0.55f);
                Trapezoid(
                    left,
                    left + 0.7f,
                    low + 0.4f,
                    low + 0.62f,
                    0.2f,
                    4,
                    accents[3].ToVector() * 0.5f
                );
                break;
            case 1:
                // A drink: the bottle standing up in a burst of light.
                Sheet(left, right, low, high, 1, Vector3.Lerp(ground, Cream, 0.55f));
                Disc(
                    new Vector2((left + right) / 2, low + 0.6f),
                    0.42f,
                    2,
                    Vector3.Lerp(ground, Cream, 0.85f)
                );
                Sheet(left + 0.48f, right - 0.48f, low + 0.12f, low + 0.72f, 3, other * 0.7f);
                Trapezoid(
                    left + 0.48f,
                    right - 0.48f,
                    low + 0.72f,
                    low + 0.86f,
                    0.12f,
                    3,
                    other * 0.7f
                );
                Sheet(left + 0.6f, right - 0.6f, low + 0.86f, low + 1f, 3, other * 0.7f);
                Sheet(left + 0.48f, right - 0.48f, low + 0.3f, low + 0.48f, 4, Cream);
                break;
            default:
                // A film: its star lit from one side against the dark.
                Sheet(left, right, low, high, 1, Vector3.Lerp(other, Ink, 0.7f));
                Trapezoid(
                    left + 0.18f,
                    right - 0.18f,
                    low,
                    low + 0.32f,
                    0.26f,
                    2,
                    Vector3.Lerp(ground, Cream, 0.2f) * 0.7f
                );
                Disc(
                    new Vector2((left + right) / 2, low + 0.58f),
                    0.22f,
                    2,
                    new Vector3(0.86f, 0.66f, 0.52f)
                );
                Trapezoid(
                    left + 0.42f,
                    right - 0.42f,
                    low + 0.74f,
                    low + 0.86f,
                    -0.04f,
                    3,
                    Ink * 2f
                );
                break;
        }
        // The headline in pale capitals across a dark bar, word by word.
        Sheet(z + 0.08f, z + Width - 0.08f, 0.48f, 0.7f, 1, ground * 0.22f);
        var at = z + 0.16f;
        while (at < z + Width - 0.3f)
        {
            var letters = 2 + (int)(dice.Value * 4f);
            for (var k = 0; k < letters && at < z + Width - 0.2f; k++, at += 0.075f)
                Sheet(at, at + 0.055f, 0.53f, 0.65f, 2, Cream);
            at += 0.06f;
        }
        // The small print, in lines of ragged length.
        for (var line = 0; line < 3; line++)
        {
            var v = 0.14f + line * 0.1f;
            Sheet(z + 0.14f, z + dice.Range(0.9f, Width - 0.14f), v, v + 0.04f, 1, ground * 0.35f);
        }
        // A corner torn away, the tiles showing, its flap hanging down off the wall.
        var wall = palette.Walls[0].ToVector() * 0.8f;
        Shape([new(z + 1.02f, 0f), new(z + Width, 0.5f), new(z + Width, 0f)], 5, wall);
        Shape(
            [new(z + 1.02f, 0.04f), new(z + Width - 0.02f, 0.5f), new(z + Width - 0.1f, -0.12f)],
            6,
            Cream * 0.55f
        );
    }

    private Vector3 On(float z, float v, int layer) =>
        new(wallX + 0.03f + layer * 0.002f, Foot + v, z);

    private void Sheet(float z0, float z1, float v0, float v1, int layer, Vector3 tint) =>
        mesh.Quad(
            SceneryLayer.Grain,
            On(z0, v0, layer),
            On(z0, v1, layer),
            On(z1, v1, layer),
            On(z1, v0, layer),
            tint,
            cell: 5f,
            // Lit from behind, as the boxes along a platform are: the brightest colour on the
            // walls after the signs.
            selfLight: 0.6f
        );

    /// <summary>A shape narrowing by <paramref name="inset"/> each side from its foot to its top.</summary>
    private void Trapezoid(
        float z0,
        float z1,
        float v0,
        float v1,
        float inset,
        int layer,
        Vector3 tint
    ) =>
        mesh.Quad(
            SceneryLayer.Grain,
            On(z0, v0, layer),
            On(z0 + inset, v1, layer),
            On(z1 - inset, v1, layer),
            On(z1, v0, layer),
            tint,
            cell: 5f,
            selfLight: 0.6f
        );

    /// <summary>A round shape on the sheet: a sun, a face, a halo of light.</summary>
    private void Disc(Vector2 centre, float radius, int layer, Vector3 tint)
    {
        const int Sides = 10;
        Span<Vector2> rim = stackalloc Vector2[Sides];
        for (var k = 0; k < Sides; k++)
        {
            var angle = -k * MathF.Tau / Sides;
            rim[k] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        Shape(rim, layer, tint);
    }

    /// <summary>
    /// A flat shape on the sheet, its corners (along, up) clockwise as the platform sees them,
    /// the way the sheets' corners run.
    /// </summary>
    private void Shape(ReadOnlySpan<Vector2> corners, int layer, Vector3 tint)
    {
        var first = Corner(corners[0], layer, tint);
        var last = Corner(corners[1], layer, tint);
        for (var k = 2; k < corners.Length; k++)
        {
            var next = Corner(corners[k], layer, tint);
            mesh.Triangle(SceneryLayer.Grain, first, last, next);
            last = next;
        }
    }

    private int Corner(Vector2 at, int layer, Vector3 tint) =>
        mesh.Vertex(
            SceneryLayer.Grain,
            On(at.X, at.Y, layer),
            Vector3.UnitX,
            tint,
            selfLight: 0.6f
        );
}
