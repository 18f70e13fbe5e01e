using Cordon.Desktop.Screen;
using Cordon.Desktop.UI;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Opens its own window, lets the caller build a scene into a fresh runtime, and draws one PNG for
/// each named moment: the caller steps or poses the scene before each picture is taken.
/// </summary>
public static class MomentShot
{
    public sealed record Picture(string File, int Draws, int Triangles);

    /// <summary>
    /// `build` makes the scene once; then for each entry of `moments`, `pose` runs with its index,
    /// the runtime steps `stepsBefore` frames and the frame is written to the entry's file, with the
    /// UI over it when `drawsUI`.
    /// </summary>
    public static IReadOnlyList<Picture> Run(
        IReadOnlyList<string> moments,
        Action<Runtime> build,
        Action<Runtime, int>? pose = null,
        int width = 1280,
        int height = 720,
        int stepsBefore = 2,
        bool drawsUI = false
    )
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Cordon gun shots");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            var world = RenderWorld.Of(runtime);
            world.Quality.SetLevel(QualityLevel.HIGH);
            world.Quality.TargetFrameRate = 0;
            build(runtime);
            using var renderer = new SceneRenderer();
            using var ui = drawsUI ? new UIRenderer() : null;
            var box = new PixelBox(0, 0, width, height);
            var target = Raylib.LoadRenderTexture(width, height);
            List<Picture> pictures = [];
            for (var moment = 0; moment < moments.Count; moment++)
            {
                pose?.Invoke(runtime, moment);
                for (var step = 0; step < stepsBefore; step++)
                {
                    runtime.Step(1.0 / 60.0);
                    Raylib.BeginDrawing();
                    renderer.Render(runtime, box, width, height);
                    Raylib.EndDrawing();
                }
                renderer.Render(runtime, box, width, height, target.Id);
                if (ui is not null)
                {
                    Raylib.BeginTextureMode(target);
                    ui.Draw(
                        Engine.UI.UISystem.Of(runtime).BuildDrawList(),
                        new ScreenMapping(width, height)
                    );
                    Raylib.EndTextureMode();
                }
                var image = Raylib.LoadImageFromTexture(target.Texture);
                // Translucent UI leaves the target's alpha below 1; a picture of a screen is opaque.
                if (ui is not null)
                    Opaque(image);
                // GL rows run from the bottom up; a PNG's from the top down.
                Raylib.ImageFlipVertical(ref image);
                var file = moments[moment];
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
                Raylib.ExportImage(image, file);
                Raylib.UnloadImage(image);
                pictures.Add(new Picture(file, world.Stats.Draws, world.Stats.Triangles));
            }
            Raylib.UnloadRenderTexture(target);
            return pictures;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static unsafe void Opaque(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            return;
        var bytes = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 3; i < bytes.Length; i += 4)
            bytes[i] = 255;
    }

    /// <summary>Writes RGBA8 pixels, rows from the top, as a PNG; no window needed.</summary>
    public static unsafe void WritePng(string file, int width, int height, byte[] pixels)
    {
        // The window library may convert the picture in place; keep the caller's pixels as they are.
        var copy = (byte[])pixels.Clone();
        fixed (byte* data = copy)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            Raylib.ExportImage(image, file);
        }
    }
}
