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
    public static TextureData Paint(bool tiles, int seed, int size = 512)
    {
        var picture = TextureData.Blank(size, size);
        var pixelsPerMetre = size / SceneryMesh.GrainScale;
        // Whole units per repeat, so the picture tiles without a seam.
        var across = tiles ? 16 : 12;
        var rows = tiles ? 32 : 36;
        var unitWidth = size / (float)across;
        var unitHeight = size / (float)rows;
        var joint = MathF.Max(1.2f, 0.01f * pixelsPerMetre);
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
                    var tone = tiles ? 0.9f + 0.1f * unit : 0.66f + 0.26f * unit;
                    var speck = 0.06f * grain.Sample(new Vector3(x, y, 0) / pixelsPerMetre);
                    // Brick sits in pale mortar, which draws the courses across a wall seen from
                    // down the street; a joint as dark as the bricks left them a flat red sheet.
                    var mortar = tiles ? 0.62f : 1f;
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
