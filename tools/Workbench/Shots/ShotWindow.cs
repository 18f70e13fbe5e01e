using System.Diagnostics;
using System.Numerics;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Screen;
using Cordon.Desktop.UI;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Raylib_cs;
using UISystem = Cordon.Engine.UI.UISystem;

namespace Cordon.Workbench.Shots;

/// <summary>What a drawn picture took: its file, and the draws and triangles of its frame.</summary>
public sealed record Picture(string File, int Draws, int Triangles);

/// <summary>What a timed picture measured: its file, its frame times, and its draws and triangles.</summary>
public sealed record ShotReport(
    string File,
    double MedianMilliseconds,
    double WorstMilliseconds,
    int Draws,
    int Triangles
);

/// <summary>Where a shot's camera stands and what it looks at.</summary>
public sealed record SceneView(string Name, Vector3 Eye, Vector3 Target, float FieldOfView = 60f);

/// <summary>Whole frames timed in a shot window: median and worst, with the last frame's draws and triangles.</summary>
public sealed record FrameReport(
    double MedianMilliseconds,
    double Percentile95Milliseconds,
    double WorstMilliseconds,
    double SimulationMedianMilliseconds,
    int Draws,
    int Triangles
);

/// <summary>
/// The one way the workbench draws the real renderer into pictures: a window of its own and a
/// fresh runtime, stepped at 60 frames a second. A caller builds its scene into <see cref="Runtime"/>,
/// then steps, times and saves as it likes; disposing closes the window. Callers check for a
/// display once, before the first window: asking the X server again between two windows of one
/// process left the next window unable to open.
/// </summary>
public sealed class ShotWindow : IDisposable
{
    private readonly SceneRenderer renderer;
    private readonly PixelBox box;
    private readonly RenderTexture2D target;

    public ShotWindow(
        int width = 1280,
        int height = 720,
        QualityLevel quality = QualityLevel.HIGH,
        string title = "Cordon shots",
        string? dataFolder = null
    )
    {
        // Without a display the window library ends the process with a segmentation fault.
        if (WindowHost.FindProblem() is { } noDisplay)
            throw new InvalidOperationException(noDisplay);
        Width = width;
        Height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No hidden-window flag: the library keeps config flags across windows, and the next window
        // of this process would open hidden too.
        OpenWindow(width, height, title);
        // A scene that keeps preferences names a throw-away folder for them.
        Runtime = new Runtime(new RuntimeOptions { IsHeadless = false, DataFolder = dataFolder });
        World = RenderWorld.Of(Runtime);
        World.Quality.SetLevel(quality);
        World.Quality.TargetFrameRate = 0;
        renderer = new SceneRenderer();
        box = new PixelBox(0, 0, width, height);
        target = Raylib.LoadRenderTexture(width, height);
    }

    public int Width { get; }

    public int Height { get; }

    public Runtime Runtime { get; }

    public RenderWorld World { get; }

    /// <summary>
    /// A busy X server now and then refuses the connection a new window asks for just after the last
    /// window of the process closed; a short wait and a second try get it.
    /// </summary>
    private static void OpenWindow(int width, int height, string title)
    {
        NativeHeap.KeepFreedPages();
        for (var attempt = 0; ; attempt++)
        {
            Raylib.InitWindow(width, height, title);
            if (Raylib.IsWindowReady() || attempt == 4)
                return;
            Raylib.CloseWindow();
#pragma warning disable RS0030 // Host code between windows, before any game loop runs.
            Thread.Sleep(250 * (attempt + 1));
#pragma warning restore RS0030
        }
    }

    /// <summary>The renderer, for callers that draw more than the scene (a UI preview).</summary>
    public SceneRenderer Renderer => renderer;

    /// <summary>Steps the runtime without drawing: a scene settling, figures walking into place.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Runtime.Step(1.0 / 60.0);
    }

    /// <summary>Steps and draws to the window, as a played frame would be.</summary>
    public void Present(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Runtime.Step(1.0 / 60.0);
            Raylib.BeginDrawing();
            renderer.Render(Runtime, box, Width, Height);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Times whole played frames (stepping, drawing and the swap, where a software rasteriser does
    /// its work) after a few untimed ones that let the driver compile what the scene first needs.
    /// </summary>
    public FrameReport Time(int frames, int untimed = 5)
    {
        Present(untimed);
        var times = new double[Math.Max(frames, 1)];
        var simulation = new double[times.Length];
        for (var frame = 0; frame < times.Length; frame++)
        {
            var start = Now();
            Runtime.Step(1.0 / 60.0);
            var stepped = Now();
            Raylib.BeginDrawing();
            renderer.Render(Runtime, box, Width, Height);
            Raylib.EndDrawing();
            times[frame] = (Now() - start) * 1000.0 / Stopwatch.Frequency;
            simulation[frame] = (stepped - start) * 1000.0 / Stopwatch.Frequency;
        }
        Array.Sort(times);
        Array.Sort(simulation);
        return new FrameReport(
            times[times.Length / 2],
            times[Math.Min(times.Length - 1, times.Length * 95 / 100)],
            times[^1],
            simulation[simulation.Length / 2],
            World.Stats.Draws,
            World.Stats.Triangles
        );
    }

    /// <summary>Draws the current state, without stepping, into a PNG; with `ui`, the runtime's UI over it.</summary>
    public Picture Save(string file, UIRenderer? ui = null)
    {
        var image = Grab(ui);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        return new Picture(file, World.Stats.Draws, World.Stats.Triangles);
    }

    /// <summary>
    /// Draws the current state, without stepping, into an image with its rows from the top, for a
    /// caller that lays several frames into one picture; the caller unloads it.
    /// </summary>
    public Image Grab(UIRenderer? ui = null)
    {
        renderer.Render(Runtime, box, Width, Height, target.Id);
        if (ui is not null)
        {
            Raylib.BeginTextureMode(target);
            ui.Draw(UISystem.Of(Runtime).BuildDrawList(), new ScreenMapping(Width, Height));
            Raylib.EndTextureMode();
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Translucent UI leaves the target's alpha below 1; a picture of a screen is opaque.
        if (ui is not null)
            Opaque(image);
        // GL rows run from the bottom up; a PNG's from the top down.
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>Steps one frame, then saves it.</summary>
    public Picture StepAndSave(string file)
    {
        Step();
        return Save(file);
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        renderer.Dispose();
        Runtime.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// One picture a moment: `build` makes the scene once; before each moment `pose` runs with its
    /// index, then `stepsBefore` played frames pass and the frame is written to the moment's file.
    /// </summary>
    public static IReadOnlyList<Picture> Moments(
        IReadOnlyList<string> files,
        Action<Runtime> build,
        Action<Runtime, int>? pose = null,
        int width = 1280,
        int height = 720,
        int stepsBefore = 2,
        bool drawsUI = false
    )
    {
        using var window = new ShotWindow(width, height);
        build(window.Runtime);
        using var ui = drawsUI ? new UIRenderer() : null;
        List<Picture> pictures = [];
        for (var moment = 0; moment < files.Count; moment++)
        {
            pose?.Invoke(window.Runtime, moment);
            window.Present(stepsBefore);
            pictures.Add(window.Save(files[moment], ui));
        }
        return pictures;
    }

    /// <summary>
    /// Pictures for as long as `capture` names a file: it is called once a frame after the warm-up,
    /// may change the scene, and returns null to stop.
    /// </summary>
    public static int Captures(
        int width,
        int height,
        Action<Runtime> build,
        Func<Runtime, int, string?> capture,
        int warmFrames = 3,
        string? dataFolder = null
    )
    {
        using var window = new ShotWindow(width, height, dataFolder: dataFolder);
        build(window.Runtime);
        window.Step(warmFrames);
        var written = 0;
        for (var index = 0; capture(window.Runtime, index) is { } file; index++)
        {
            window.StepAndSave(file);
            written++;
        }
        return written;
    }

    /// <summary>
    /// One picture for each of `shots` at 1280x720, each written once its setup has placed the
    /// scene; with a report, each picture's name goes into it as a line of its own.
    /// </summary>
    public static int Captures(
        Action<Runtime> build,
        IReadOnlyList<(string File, Action Setup)> shots,
        TextWriter? report = null
    ) =>
        Captures(
            1280,
            720,
            build,
            (_, index) =>
            {
                if (index >= shots.Count)
                    return null;
                shots[index].Setup();
                report?.WriteLine(
                    $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(shots[index].File)}\"}}"
                );
                return shots[index].File;
            }
        );

    /// <summary>Each view of one scene timed over whole played frames, then drawn into `folder`/NAME.png.</summary>
    public static IReadOnlyList<ShotReport> Views(
        string folder,
        Action<Runtime> build,
        IReadOnlyList<SceneView> views,
        int timedFrames = 60,
        QualityLevel quality = QualityLevel.HIGH,
        int width = 1280,
        int height = 720
    )
    {
        using var window = new ShotWindow(width, height, quality, "Cordon scene");
        build(window.Runtime);
        var eye = new SceneObject("Shot camera");
        var camera = eye.Add(new Camera { FarClipPlane = 400f });
        List<ShotReport> reports = [];
        foreach (var view in views)
        {
            camera.FieldOfView = view.FieldOfView;
            eye.Transform.Position = view.Eye;
            eye.Transform.LookAt(view.Target);
            var timed = window.Time(timedFrames, untimed: 3);
            var picture = window.Save(Path.Combine(folder, view.Name + ".png"));
            reports.Add(
                new ShotReport(
                    picture.File,
                    timed.MedianMilliseconds,
                    timed.WorstMilliseconds,
                    picture.Draws,
                    picture.Triangles
                )
            );
        }
        return reports;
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

#pragma warning disable RS0030 // Host code: a frame's real cost is what a timed shot measures.
    private static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030
}
