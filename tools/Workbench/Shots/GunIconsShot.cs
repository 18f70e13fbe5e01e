/*
 * Draws an icon for each gun, writes it as its own PNG and blends it into a shared four-by-four
 * sheet, yielding a JSON line per icon. The sheet is written after the last yield, so it appears
 * only if the caller enumerates to the end.
 */
using Cordon.Content.Guns;
using Cordon.Content.Modelling;
using Cordon.Desktop.Rendering;

namespace Cordon.Workbench.Shots;

/// <summary>Every gun's icon as the HUD would show it, and a sheet of all sixteen on a dark panel.</summary>
internal static class GunIconsShot
{
    public static IEnumerable<string> Run(string folder)
    {
        var built = GunBuilds.All();
        const int Width = 256;
        const int Height = 96;
        var sheet = TextureData.Blank(Width * 4, Height * 4);
        var panel = Rgba.Hex("#0E1220");
        for (var i = 0; i < built.Guns.Count; i++)
        {
            var icon = GunIcon.Draw(built.Guns[i], Width, Height);
            var name = built.Guns[i].Shapes.Design.Id.ToString().ToLowerInvariant();
            ShotWindow.WritePng(
                Path.Combine(folder, $"icon-{name}.png"),
                Width,
                Height,
                icon.Pixels
            );
            // Cells fill left to right, then down: gun 5 starts at x 256, y 96. Index 16 would
            // fall in row 4, below the sheet.
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var pixel = icon[x, y];
                // Alpha as a 0 to 1 weight: 0 leaves the darkened panel, 1 the icon's own colour.
                var a = pixel.A / 255f * 1f;
                var under = panel.ToVector() * 0.8f;
                sheet[(i % 4) * Width + x, (i / 4) * Height + y] = Rgba.FromLinear(
                    under + (pixel.ToVector() - under) * a
                );
            }
            yield return $"{{\"icon\":\"{name}\",\"width\":{Width},\"height\":{Height}}}";
        }
        ShotWindow.WritePng(
            Path.Combine(folder, "icons-sheet.png"),
            Width * 4,
            Height * 4,
            sheet.Pixels
        );
    }
}
