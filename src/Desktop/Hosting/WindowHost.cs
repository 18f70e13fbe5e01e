using Cordon.Desktop.Audio;
using Cordon.Desktop.Input;
using Cordon.Desktop.Input.RawButtons;
using Cordon.Desktop.Screen;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage;
using Cordon.Engine.Storage.Preferences;
using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Runs a game in a desktop window: one runtime step per drawn frame on the calling thread, with the
/// window's mouse, keys and focus fed in, until the window is closed or the game quits.
/// </summary>
public static class WindowHost
{
    /// <summary>
    /// Opens the window, lets <paramref name="startGame"/> build the game on the new runtime and runs it
    /// to the end. Returns the process exit code; a missing display or OpenGL 3.3 is reported on the
    /// error stream in one line.
    /// </summary>
    /// <summary>
    /// Why no window with OpenGL 3.3 can open here, or null when one can. Anything that opens a
    /// window asks first: the window library crashes the process instead of failing.
    /// </summary>
    public static string? FindProblem() => DisplayCheck.FindProblem() ?? ContextProbe.FindProblem();

    public static HostExit Run(Action<Runtime> startGame, WindowHostOptions? options = null)
    {
        options ??= new WindowHostOptions();
        // Before the context probe, whose driver threads would take arenas of their own; a program
        // that starts workers before its window does this itself, first.
        NativeHeap.KeepFreedPages();
        if (DisplayCheck.FindProblem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return HostExit.NoDisplay;
        }
        if (ContextProbe.FindProblem() is { } noContext)
        {
            Console.Error.WriteLine(noContext);
            return HostExit.NoGraphics;
        }

        // The library's own notes go to standard output; only its warnings are worth a player's eye.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        try
        {
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("Cordon could not open a window with OpenGL 3.3.");
                return HostExit.NoGraphics;
            }
            if (GraphicsCheck.FindProblem() is { } noGraphics)
            {
                Console.Error.WriteLine(noGraphics);
                return HostExit.NoGraphics;
            }
            // Escape is the phone's back button, not a way out of the game.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(options.TargetFrameRate);
            return RunGame(startGame, options);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static HostExit RunGame(Action<Runtime> startGame, WindowHostOptions options)
    {
        var clock = new HostClock();
        var runtime = new Runtime(
            (options.Runtime ?? DefaultRuntimeOptions()) with
            {
                IsHeadless = false,
                DataFolder = options.DataFolder ?? options.Runtime?.DataFolder,
            }
        );
        runtime.Logger.AddSink(WriteProblems);

        var hasSound = false;
        SpeakerStream? speakers = null;
        RawButtonCounter? rawButtons = null;
        try
        {
            LogFile.Open(runtime);
            PreferenceStore.Open(runtime);
            hasSound = SoundDevice.Open();
            speakers = hasSound ? SpeakerStream.Open(runtime) : null;
            var screen = WindowScreen.Of(runtime);
            rawButtons = RawButtonCounter.Open(runtime.Logger);
            var input = new WindowInput(InputState.Of(runtime), rawButtons);
            var focus = new FocusTracker(runtime);
            screen.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            startGame(runtime);
            clock.NextFrame();

            while (!Raylib.WindowShouldClose() && !runtime.Application.QuitRequested)
            {
                screen.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                var clicked = input.Poll(screen.Mapping);
                focus.Update(Raylib.IsWindowFocused(), clicked);
                // The frame's drawing runs inside the step; ending it swaps and polls the next input.
                Raylib.BeginDrawing();
                runtime.Step(clock.NextFrame());
                Raylib.EndDrawing();
            }

            // Focus lost, quit, tear-down: the game's objects go while the window can still free what they drew with.
            runtime.Shutdown();
        }
        catch (DataFolderInUseException inUse)
        {
            Console.Error.WriteLine(inUse.Message);
            return HostExit.DataFolderInUse;
        }
        finally
        {
            rawButtons?.Dispose();
            speakers?.Dispose();
            runtime.Dispose();
            if (hasSound)
                SoundDevice.Close();
        }
        return HostExit.Closed;
    }

    private static RuntimeOptions DefaultRuntimeOptions()
    {
        var startUtc = HostClock.StartUtc;
        return new RuntimeOptions
        {
            StartUtc = startUtc,
            // On a phone the dice differ every time the game starts; only headless runs replay.
            Seed = (ulong)startUtc.Ticks,
            Application = new ApplicationState { SystemLanguage = SystemLanguage.Detect() },
        };
    }

    private static void WriteProblems(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry.ToString());
    }
}
