using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// A seamless picture of coursed units in their joints, grey for the vertex colour to tint: bricks
/// in running bond for the street, glazed tiles stacked square for the station. One repeat spans
/// <see cref="SceneryMesh.GrainScale"/> metres.
/// </summary>
public static class CoursesPicture
{
    public static TextureData Paint(bool tiles, int seed) => tiles ? Tiles(seed) : Bricks(seed);

    private static TextureData Tiles(int seed)
    {
        // Tiles take twice the pixels: their joints are fine lines, and the station lays its
        // floor from the same picture, so a joint a pixel or two wide at 512 came out as a
        // thumb's width on the platform under the player's feet.
        const int size = 1024;
        const int across = 16;
        const int rows = 32;
        var picture = TextureData.Blank(size, size);
        var pixelsPerMetre = size / SceneryMesh.GrainScale;
        var unitWidth = size / (float)across;
        var unitHeight = size / (float)rows;
        // Glazed tiles sit close in a fine joint.
        const float joint = 1.6f;
        var grain = new Noise(seed, 0.08f, 1f, 2);
        Parallel.For(
            0,
            size,
            y =>
            {
                for (var x = 0; x < size; x++)
                {
                    var row = (int)(y / unitHeight);
                    var column = (int)MathF.Floor(x / unitWidth) % across;
                    var inX = x % unitWidth;
                    var inY = y % unitHeight;
                    var edge = MathF.Min(
                        MathF.Min(inX, unitWidth - inX),
                        MathF.Min(inY, unitHeight - inY)
                    );
                    var face = Math.Clamp((edge - joint * 0.5f) / 1.2f, 0f, 1f);
                    var unit = (Noise.Hash(seed, column, row, 1) & 0xFF) / 255f;
                    // Now and then a tile stained or replaced in a paler batch, so the glaze
                    // reads as old rather than printed.
                    var odd = (Noise.Hash(seed, column, row, 2) & 0xFF) / 255f;
                    var tone =
                        0.87f
                        + 0.11f * unit
                        + (
                            odd < 0.05f ? -0.12f
                            : odd > 0.97f ? 0.06f
                            : 0f
                        );
                    var speck = 0.06f * grain.Sample(new Vector3(x, y, 0) / pixelsPerMetre);
                    // The grout is grey and grimy, but not so dark that the joints draw a grid
                    // over the picture.
                    var value = 0.7f + (tone + speck - 0.7f) * face;
                    // A glaze catches a little light along each tile's upper edge.
                    if (inY < unitHeight * 0.25f && face > 0.5f)
                        value += 0.05f;
                    picture[x, y] = Rgba.FromLinear(new Vector3(value));
                }
            }
        );
        return picture;
    }

    /// <summary>
    /// Bricks a little larger than life, so their courses still read on a front across the road:
    /// each fired its own shade, some burnt dark, a few pale, mottled and chipped at the arrises,
    /// and lit from above as the street's sky lights them, a bright top edge and a shadowed foot
    /// over a joint raked back into shade. The bake lights the wall; this gives it its relief.
    /// </summary>
    private static TextureData Bricks(int seed)
    {
        const int size = 512;
        // Whole bricks per repeat, so the picture tiles without a seam: 36 cm by 12.5 cm a course.
        const int across = 7;
        const int rows = 20;
        var picture = TextureData.Blank(size, size);
        var pixelsPerMetre = size / SceneryMesh.GrainScale;
        var unitWidth = size / (float)across;
        var unitHeight = size / (float)rows;
        // A broad bed of pale mortar, which draws the courses across a wall seen from down the
        // street; a joint as dark as the bricks left them a flat red sheet.
        var joint = 0.016f * pixelsPerMetre;
        var mottle = new Noise(seed, 0.06f, 1f, 3);
        var chips = new Noise(seed + 1, 0.02f, 1f, 2);
        Parallel.For(
            0,
            size,
            y =>
            {
                for (var x = 0; x < size; x++)
                {
                    var row = (int)(y / unitHeight);
                    // Perpends wander a little from course to course, as laid by hand.
                    var wander = ((Noise.Hash(seed, row, 0, 3) & 0xFF) / 255f - 0.5f) * 6f;
                    var shift = (row % 2 == 1 ? unitWidth / 2 : 0f) + wander + size;
                    var column = (int)MathF.Floor((x + shift) / unitWidth) % across;
                    var inX = (x + shift) % unitWidth;
                    var inY = y - row * unitHeight;
                    // Brick-local metres, offset per brick, so each mottles on its own and the
                    // halves either side of the picture's edge stay one brick.
                    var local =
                        new Vector3(inX, inY, 0) / pixelsPerMetre
                        + new Vector3(column * 1.7f, row * 0.9f, seed % 7);
                    var chip = MathF.Max(0f, chips.Sample(local)) * 3f;
                    var top = inY - joint * 0.5f;
                    var foot = unitHeight - inY - joint * 0.5f;
                    var side = MathF.Min(inX, unitWidth - inX) - joint * 0.5f;
                    var edge = MathF.Min(MathF.Min(top, foot), side) - chip;
                    var face = Math.Clamp(edge / 0.9f, 0f, 1f);
                    var unit = (Noise.Hash(seed, column, row, 1) & 0xFF) / 255f;
                    var odd = (Noise.Hash(seed, column, row, 2) & 0xFF) / 255f;
                    var tone =
                        0.54f
                        + 0.3f * unit
                        + (
                            odd < 0.08f ? -0.2f
                            : odd > 0.95f ? 0.08f
                            : 0f
                        );
                    tone += 0.07f * mottle.Sample(local);
                    // Lit from above: a bright arris along the top, the foot turning into shade.
                    tone += 0.12f * (1f - Math.Clamp(top / 2.5f, 0f, 1f));
                    tone -= 0.2f * (1f - Math.Clamp(foot / 3.5f, 0f, 1f));
                    tone -=
                        0.04f * (1f - Math.Clamp((unitWidth - inX - joint * 0.5f) / 2f, 0f, 1f));
                    // Each brick a touch warmer or browner than the tint, so a wall is no one red.
                    var warmth = (Noise.Hash(seed, column, row, 4) & 0xFF) / 255f - 0.5f;
                    var brick = tone * new Vector3(1f, 1f - 0.16f * warmth, 1f - 0.24f * warmth);
                    // The joint under a brick lies in its shadow; the one over it catches the sky.
                    var speck = (Noise.Hash(seed, x, y, 5) & 0xFF) / 255f - 0.5f;
                    var mortar =
                        0.97f
                        + 0.06f * speck
                        - (
                            foot < 0f ? 0.16f
                            : side < 0f ? 0.06f
                            : 0f
                        );
                    var value = Vector3.Lerp(new Vector3(mortar), brick, face);
                    picture[x, y] = Rgba.FromLinear(
                        Vector3.Clamp(value, Vector3.Zero, Vector3.One)
                    );
                }
            }
        );
        return picture;
    }
}
