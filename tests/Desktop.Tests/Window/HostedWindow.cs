using Cordon.Desktop.Hosting;
using Cordon.Engine.Loop;

namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// The window host running in this process on a thread of its own, with the title card drawn and a
/// probe inside its frames. The test thread drives it from outside, through the display.
/// </summary>
public sealed class HostedWindow : IDisposable
{
    private readonly Thread thread;
    private readonly TaskCompletionSource<WindowProbe> started = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private HostExit? exit;

    // Each window keeps its files apart from the player's and from the other tests'.
    private readonly string dataFolder = Directory
        .CreateTempSubdirectory("cordon-window-")
        .FullName;

    public HostedWindow()
        : this(_ => { }) { }

    /// <summary><paramref name="setUp"/> runs on the window's thread, before the first frame.</summary>
    internal HostedWindow(Action<Runtime> setUp)
    {
        thread = new Thread(() =>
        {
            try
            {
                exit = WindowHost.Run(
                    runtime =>
                    {
                        TitleCard.Attach(runtime);
                        setUp(runtime);
                        started.SetResult(new WindowProbe(runtime));
                    },
                    new WindowHostOptions { DataFolder = dataFolder }
                );
                started.TrySetException(
                    new InvalidOperationException($"HostedWindow: the host ended with {exit}")
                );
            }
            catch (Exception exception)
            {
                started.TrySetException(exception);
            }
        })
        {
            Name = "Window host",
            IsBackground = true,
        };
        thread.Start();
        if (!started.Task.Wait(Tool.Patience))
            throw new TimeoutException("HostedWindow: the window did not open");
        Probe = started.Task.Result;
        Window = Xdotool.FindWindow(Environment.ProcessId, "Cordon");
        X11 = new X11Client();
        X11.Focus(Window);
    }

    internal WindowProbe Probe { get; }

    internal ulong Window { get; }

    internal X11Client X11 { get; }

    /// <summary>Waits for the host to end by itself and hands back how it ended.</summary>
    internal HostExit? WaitForExit()
    {
        if (!thread.Join(Tool.Patience))
            throw new TimeoutException("HostedWindow: the window did not close");
        return exit;
    }

    public void Dispose()
    {
        if (thread.IsAlive)
        {
            Probe.Runtime.MainThread.Post(Probe.Runtime.Quit);
            thread.Join(Tool.Patience);
        }
        X11.Dispose();
    }
}
