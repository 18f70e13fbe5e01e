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
    public static TextureData Paint(bool tiles, int seed)
    {
        // Tiles take twice the pixels: their joints are fine lines, and the station lays its
        // floor from the same picture, so a joint a pixel or two wide at 512 came out as a
        // thumb's width on the platform under the player's feet.
        var size = tiles ? 1024 : 512;
        var picture = TextureData.Blank(size, size);
        var pixelsPerMetre = size / SceneryMesh.GrainScale;
        // Whole units per repeat, so the picture tiles without a seam.
        var across = tiles ? 16 : 12;
        var rows = tiles ? 32 : 36;
        var unitWidth = size / (float)across;
        var unitHeight = size / (float)rows;
        // Glazed tiles sit close in a fine joint; brick in a broad bed of mortar.
        var joint = tiles ? 1.6f : MathF.Max(1.2f, 0.01f * pixelsPerMetre);
        var grain = new Noise(seed, 0.08f, 1f, 2);
        Parallel.For(
            0,
            size,
            y =>
            {
                for (var x = 0; x < size; x++)
                {
                    var row = (int)(y / unitHeight);
                    var shift = !tiles && row % 2 == 1 ? unitWidth / 2 : 0f;
                    var column = (int)MathF.Floor((x + shift) / unitWidth) % across;
                    var inX = (x + shift) % unitWidth;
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
                    var tone = tiles
                        ? 0.87f
                            + 0.11f * unit
                            + (
                                odd < 0.05f ? -0.12f
                                : odd > 0.97f ? 0.06f
                                : 0f
                            )
                        : 0.66f + 0.26f * unit;
                    var speck = 0.06f * grain.Sample(new Vector3(x, y, 0) / pixelsPerMetre);
                    // Brick sits in pale mortar, which draws the courses across a wall seen from
                    // down the street; a joint as dark as the bricks left them a flat red sheet.
                    // The tiles' grout is grey and grimy, but not so dark that the joints
                    // draw a grid over the picture.
                    var mortar = tiles ? 0.7f : 1f;
                    var value = mortar + (tone + speck - mortar) * face;
                    // A glaze catches a little light along each tile's upper edge.
                    if (tiles && inY < unitHeight * 0.25f && face > 0.5f)
                        value += 0.05f;
                    picture[x, y] = Rgba.FromLinear(new Vector3(value));
                }
            }
        );
        return picture;
    }
}
