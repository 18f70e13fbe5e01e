using Cordon.Desktop.Screen;
using Cordon.Desktop.Tests.Input;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

/// <summary>What a hosted game's frame showed the probe: its input, its screen and its clocks.</summary>
internal sealed record ProbeFrame(
    SeenFrame Input,
    ScreenMapping Mapping,
    bool IsFocused,
    float DeltaTime,
    bool WindowHasFocus
);

/// <summary>
/// Watches a runtime from inside its frames, on the window's thread, and hands what it saw to the
/// test's thread. Also takes screenshots of the frame as drawn.
/// </summary>
internal sealed class WindowProbe
{
    private readonly Lock gate = new();
    private readonly List<ProbeFrame> frames = [];
    private readonly InputState input;
    private readonly WindowScreen screen;
    private readonly Runtime runtime;
    private string? screenshotPath;
    private TaskCompletionSource<(int Width, int Height, int Colours)>? screenshot;

    public WindowProbe(Runtime runtime)
    {
        this.runtime = runtime;
        input = InputState.Of(runtime);
        screen = WindowScreen.Of(runtime);
        runtime.Hooks.Add(FramePhase.Update, Record);
        // After everything else has drawn.
        runtime.Hooks.Add(FramePhase.Draw, Capture, order: 1000);
    }

    public Runtime Runtime => runtime;

    public void Clear()
    {
        lock (gate)
            frames.Clear();
    }

    /// <summary>The first frame since the last <see cref="Clear"/> that matches, waiting for it to come.</summary>
    public ProbeFrame WaitFor(Func<ProbeFrame, bool> match, string what)
    {
        ProbeFrame? found = null;
        var seen = SpinWait.SpinUntil(
            () =>
            {
                lock (gate)
                    found = frames.FirstOrDefault(match);
                return found is not null;
            },
            Tool.Patience
        );
        return seen ? found! : throw new TimeoutException($"WindowProbe: no frame with {what}");
    }

    /// <summary>Every frame since the last <see cref="Clear"/>, oldest first.</summary>
    public ProbeFrame[] Frames()
    {
        lock (gate)
            return [.. frames];
    }

    /// <summary>The newest frame, once there is one since the last <see cref="Clear"/>.</summary>
    public ProbeFrame Latest()
    {
        WaitFor(_ => true, "anything");
        return Last();
    }

    /// <summary>Runs <paramref name="read"/> on the window's thread at the start of the next frame.</summary>
    public T OnWindowThread<T>(Func<T> read)
    {
        var result = new TaskCompletionSource<T>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        runtime.MainThread.Post(() => result.SetResult(read()));
        return result.Task.Wait(Tool.Patience)
            ? result.Task.Result
            : throw new TimeoutException("WindowProbe: the window's thread ran no frame");
    }

    /// <summary>Saves the next drawn frame as a PNG and counts the colours of a grid of its pixels.</summary>
    public (int Width, int Height, int Colours) Screenshot(string path)
    {
        var result = new TaskCompletionSource<(int, int, int)>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        lock (gate)
        {
            screenshotPath = path;
            screenshot = result;
        }
        return result.Task.Wait(Tool.Patience)
            ? result.Task.Result
            : throw new TimeoutException("WindowProbe: no frame was drawn for the screenshot");
    }

    private ProbeFrame Last()
    {
        lock (gate)
            return frames[^1];
    }

    private void Record()
    {
        var frame = new ProbeFrame(
            FrameRecorder.Read(input),
            screen.Mapping,
            runtime.Application.IsFocused,
            runtime.Time.DeltaTime,
            Raylib.IsWindowFocused()
        );
        lock (gate)
            frames.Add(frame);
    }

    private void Capture()
    {
        string? path;
        TaskCompletionSource<(int, int, int)>? result;
        lock (gate)
        {
            (path, result) = (screenshotPath, screenshot);
            (screenshotPath, screenshot) = (null, null);
        }
        if (path is null || result is null)
            return;
        // Shapes wait in the library's batch until the frame ends; draw them before reading back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ExportImage(image, path);
            var colours = new HashSet<Color>();
            for (var y = 0; y < image.Height; y += 8)
            {
                for (var x = 0; x < image.Width; x += 8)
                    colours.Add(Raylib.GetImageColor(image, x, y));
            }
            result.SetResult((image.Width, image.Height, colours.Count));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
