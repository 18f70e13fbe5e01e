using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The icons baked from their distance fields into one sheet, white with soft edges, to be tinted.
/// Baked once, large enough that a button-sized icon is drawn smaller than its pixels.
/// </summary>
public static class Icons
{
    private const int Cell = 128;
    private const int Columns = 5;
    private static readonly Lazy<Sprite[]> sprites = new(Bake);

    public static Sprite Of(Icon icon) => sprites.Value[(int)icon];

    public static UITexture Sheet => sprites.Value[0].Texture;

    private static Sprite[] Bake()
    {
        var all = Enum.GetValues<Icon>();
        var rows = (all.Length + Columns - 1) / Columns;
        var width = Columns * Cell;
        var height = rows * Cell;
        var pixels = new byte[width * height * 4];
        var texture = UITexture.FromPixels("icons", width, height, pixels, sharesAtlas: true);
        var result = new Sprite[all.Length];
        // A pixel of the cell in the field's units; the shapes keep a margin inside the cell.
        const float pixel = 2.2f / Cell;
        // The menus ask for the sheet while the main scene is built, so its fields are sampled on
        // every core: each icon paints only its own cell, which leaves the pixels the same.
        Parallel.For(
            0,
            all.Length,
            n =>
            {
                var icon = all[n];
                var index = (int)icon;
                var left = index % Columns * Cell;
                var top = index / Columns * Cell;
                for (var y = 0; y < Cell; y++)
                {
                    for (var x = 0; x < Cell; x++)
                    {
                        var p = new Vector2(x + 0.5f - Cell / 2f, Cell / 2f - (y + 0.5f)) * pixel;
                        var d = IconShapes.Distance(icon, p) / pixel;
                        var alpha = Math.Clamp(0.5f - d, 0f, 1f);
                        var i = ((top + y) * width + left + x) * 4;
                        pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                        pixels[i + 3] = (byte)MathF.Round(alpha * 255);
                    }
                }
            }
        );
        foreach (var icon in all)
        {
            var index = (int)icon;
            var rect = new Rect(index % Columns * Cell, index / Columns * Cell, Cell, Cell);
            result[index] = new Sprite(icon.ToString(), texture, rect);
        }
        texture.MarkChanged();
        return result;
    }
}
