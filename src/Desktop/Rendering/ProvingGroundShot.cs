using System.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>What a proving-ground run measured.</summary>
public sealed record ShotReport(
    string File,
    double MedianMilliseconds,
    double WorstMilliseconds,
    int Draws,
    int Triangles
);

/// <summary>
/// Opens its own window, draws the proving ground into a PNG and times whole frames of it (drawing
/// and the swap, which is where a software rasteriser does its work).
/// </summary>
public static class ProvingGroundShot
{
    public static ShotReport Run(
        string file,
        int width = 1280,
        int height = 720,
        int timedFrames = 120,
        int settleFrames = 120,
        QualityLevel quality = QualityLevel.HIGH
    )
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Cordon proving ground");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            var world = RenderWorld.Of(runtime);
            world.Quality.SetLevel(quality);
            world.Quality.TargetFrameRate = 0;
            ProvingGround.Build(runtime);
            using var renderer = new SceneRenderer();
            var box = new PixelBox(0, 0, width, height);

            // Undrawn, so the fallen figure has come to rest and the walker is on its way.
            for (var frame = 0; frame < settleFrames; frame++)
                runtime.Step(1.0 / 60.0);
            var times = new double[timedFrames];
            for (var frame = -5; frame < timedFrames; frame++)
            {
                var start = Now();
                runtime.Step(1.0 / 60.0);
                Raylib.BeginDrawing();
                renderer.Render(runtime, box, width, height);
                Raylib.EndDrawing();
                if (frame >= 0)
                    times[frame] = (Now() - start) * 1000.0 / Stopwatch.Frequency;
            }
            Array.Sort(times);

            var target = Raylib.LoadRenderTexture(width, height);
            renderer.Render(runtime, box, width, height, target.Id);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // GL rows run from the bottom up; a PNG's from the top down.
            Raylib.ImageFlipVertical(ref image);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            Raylib.UnloadRenderTexture(target);
            return new ShotReport(
                file,
                times[timedFrames / 2],
                times[^1],
                world.Stats.Draws,
                world.Stats.Triangles
            );
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

#pragma warning disable RS0030 // Host code: a frame's real cost is what this run measures.
    private static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030
}
