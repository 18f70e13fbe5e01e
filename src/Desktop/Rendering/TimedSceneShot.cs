/*
 * Measures how long whole frames take from a set of viewpoints and saves a picture of each. Run
 * builds the scene once, then moves one camera from view to view over the same running runtime, so
 * scene time carries on between views. Each view is stepped and drawn to the window against the
 * clock, then drawn again offscreen for its PNG, and yields one ShotReport in the order given.
 */
using System.Diagnostics;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>Where a shot's camera stands and what it looks at.</summary>
public sealed record SceneView(string Name, Vector3 Eye, Vector3 Target, float FieldOfView = 60f);

/// <summary>
/// Opens its own window, lets the caller build a scene, then for each view times whole frames
/// (drawing and the swap, where a software rasteriser works) and draws it into a PNG.
/// </summary>
public static class TimedSceneShot
{
    /// <summary>
    /// Needs timedFrames of at least 1, since the median and the slowest frame are read from the
    /// array of times.
    /// </summary>
    public static IReadOnlyList<ShotReport> Run(
        string folder,
        Action<Runtime> build,
        IReadOnlyList<SceneView> views,
        int timedFrames = 60,
        QualityLevel quality = QualityLevel.HIGH,
        int width = 1280,
        int height = 720
    )
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Cordon scene");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            var world = RenderWorld.Of(runtime);
            world.Quality.SetLevel(quality);
            world.Quality.TargetFrameRate = 0;
            build(runtime);
            var eye = new SceneObject("Shot camera");
            var camera = eye.Add(new Camera { FarClipPlane = 400f });
            using var renderer = new SceneRenderer();
            var box = new PixelBox(0, 0, width, height);
            var reports = new List<ShotReport>();
            foreach (var view in views)
            {
                camera.FieldOfView = view.FieldOfView;
                eye.Transform.Position = view.Eye;
                eye.Transform.LookAt(view.Target);
                var times = new double[timedFrames];
                // Frames -3 to -1 run in full but go unrecorded, so first-use costs of a view stay
                // out of its times. With the default 60, each view advances the scene by 63 steps,
                // or 1.05 seconds.
                for (var frame = -3; frame < timedFrames; frame++)
                {
                    // The clock starts before the step, so simulation counts towards the frame as
                    // well as drawing and the swap.
                    var start = Now();
                    runtime.Step(1.0 / 60.0);
                    Raylib.BeginDrawing();
                    renderer.Render(runtime, box, width, height);
                    Raylib.EndDrawing();
                    if (frame >= 0)
                        times[frame] = (Now() - start) * 1000.0 / Stopwatch.Frequency;
                }
                Array.Sort(times);
                // Views sharing a name write to the same file, and the later one replaces the
                // earlier.
                var file = Path.Combine(folder, view.Name + ".png");
                var target = Raylib.LoadRenderTexture(width, height);
                // No step comes between, so the picture shows the scene as the last timed frame
                // left it.
                renderer.Render(runtime, box, width, height, target.Id);
                var image = Raylib.LoadImageFromTexture(target.Texture);
                // GL rows run from the bottom up; a PNG's from the top down.
                Raylib.ImageFlipVertical(ref image);
                Directory.CreateDirectory(Path.GetFullPath(folder));
                Raylib.ExportImage(image, file);
                Raylib.UnloadImage(image);
                Raylib.UnloadRenderTexture(target);
                // Sorted times put the median in the middle (index 30 of 60, the upper of the two)
                // and the slowest last.
                reports.Add(
                    new ShotReport(
                        file,
                        times[timedFrames / 2],
                        times[^1],
                        world.Stats.Draws,
                        world.Stats.Triangles
                    )
                );
            }
            return reports;
        }
        finally
        {
            // The renderer and runtime are disposed on leaving the try block, before the window
            // and its GL context go.
            Raylib.CloseWindow();
        }
    }

#pragma warning disable RS0030 // Host code: a frame's real cost is what this run measures.
    private static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030
}
