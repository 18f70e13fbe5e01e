using Cordon.Desktop.Rendering;
using Cordon.Desktop.Screen;
using Cordon.Desktop.UI;
using Cordon.Engine.UI;
using Raylib_cs;

namespace Cordon.Workbench.Shots;

/// <summary>What one picture of a screen took to draw.</summary>
public sealed record UIShotReport(string File, int Draws, int Triangles, int Characters);

/// <summary>Draws a runtime's UI off screen at a pixel size, letterboxed, and writes it as a PNG.</summary>
public static unsafe class UIShots
{
    /// <summary>The window sizes a screen is checked at: the start size, full HD, and a squarer one that letterboxes.</summary>
    public static IReadOnlyList<(int Width, int Height)> Sizes { get; } =
    [(1280, 720), (1920, 1080), (1000, 900)];

    /// <summary>
    /// Opens its own window, builds a screen with <paramref name="create"/> on a fresh runtime,
    /// lets it settle for <paramref name="frames"/> frames and writes it at each of <see cref="Sizes"/>.
    /// </summary>
    public static List<UIShotReport> Run(string folder, string name, Action create, int frames = 48)
    {
        using var window = new ShotWindow(title: "Cordon UI");
        var runtime = window.Runtime;
        var ui = UISystem.Of(runtime);
        using var renderer = new UIRenderer();
        var mapping = new ScreenMapping(1280, 720);
        using var previews = new PreviewRenderer(
            runtime,
            window.Renderer,
            renderer,
            () => mapping.Scale
        );
        ui.PreviewRenderer = previews;
        create();
        window.Step(frames);
        var reports = new List<UIShotReport>();
        foreach (var (width, height) in Sizes)
        {
            var file = Path.Combine(folder, $"{name}-{width}x{height}.png");
            // Each size draws its 3D previews at the pixels they take there.
            mapping = new ScreenMapping(width, height);
            ui.RenderPreviews();
            var draws = Save(ui, renderer, width, height, file);
            var list = ui.BuildDrawList();
            reports.Add(new UIShotReport(file, draws, list.IndexCount / 3, list.GlyphCount));
        }
        return reports;
    }

    private static void Opaque(Raylib_cs.Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            return;
        var bytes = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 3; i < bytes.Length; i += 4)
            bytes[i] = 255;
    }

    /// <returns>The draws the UI took.</returns>
    public static int Save(UISystem ui, UIRenderer renderer, int width, int height, string path)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            renderer.Draw(ui.BuildDrawList(), new ScreenMapping(width, height));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // Translucent UI lowers the target's alpha as it blends; a screenshot is opaque.
            Opaque(image);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return renderer.LastDrawCount;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
