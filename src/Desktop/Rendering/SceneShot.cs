using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Opens a window, lets a caller build a scene into a fresh runtime, steps it and writes PNGs with
/// the real renderer. `capture` is called once a frame after the warm-up and names the file to
/// write that frame to, or null to stop; the scene may be changed between captures.
/// </summary>
public static class SceneShot
{
    public static int Run(
        int width,
        int height,
        Action<Runtime> build,
        Func<Runtime, int, string?> capture,
        int warmFrames = 3
    )
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Cordon shots");
        var written = 0;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            var world = RenderWorld.Of(runtime);
            world.Quality.SetLevel(QualityLevel.HIGH);
            world.Quality.TargetFrameRate = 0;
            build(runtime);
            using var renderer = new SceneRenderer();
            var box = new PixelBox(0, 0, width, height);
            var target = Raylib.LoadRenderTexture(width, height);
            for (var frame = 0; frame < warmFrames; frame++)
                runtime.Step(1.0 / 60.0);
            for (var index = 0; ; index++)
            {
                var file = capture(runtime, index);
                if (file is null)
                    break;
                runtime.Step(1.0 / 60.0);
                renderer.Render(runtime, box, width, height, target.Id);
                var image = Raylib.LoadImageFromTexture(target.Texture);
                // GL rows run from the bottom up; a PNG's from the top down.
                Raylib.ImageFlipVertical(ref image);
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
                Raylib.ExportImage(image, file);
                Raylib.UnloadImage(image);
                written++;
            }
            Raylib.UnloadRenderTexture(target);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return written;
    }
}
