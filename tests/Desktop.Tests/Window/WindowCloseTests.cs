/*
 * Records the order of the runtime's closing events in a hosted window, once for a close request
 * from the display and once for the game's own Quit. The handlers fill a shared list on the
 * window's thread, and the test reads it only after WaitForExit has joined that thread.
 */
using Cordon.Desktop.Hosting;
using Cordon.Engine.Loop;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowCloseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_raises_focus_loss_then_quit_then_tear_down_while_the_window_still_stands(
        bool gameQuits
    )
    {
        var events = new List<string>();
        using var host = new HostedWindow(runtime =>
        {
            runtime.FocusChanged += hasFocus => events.Add($"focus {hasFocus}");
            runtime.Quitting += () => events.Add("quit");
            runtime.TearingDown += () =>
                events.Add($"tear down, window ready {Raylib.IsWindowReady()}");
            runtime.Hooks.Add(
                FramePhase.LateUpdate,
                () =>
                {
                    // The Contains check keeps this to one entry however many late updates follow
                    // the request.
                    if (runtime.Application.QuitRequested && !events.Contains("frame ended"))
                        events.Add("frame ended");
                }
            );
        });

        if (gameQuits)
            host.Probe.Runtime.MainThread.Post(host.Probe.Runtime.Quit);
        else
            host.X11.RequestClose(host.Window);
        var exit = host.WaitForExit();

        string[] closing = ["focus False", "quit", "tear down, window ready True"];
        Assert.Equal(HostExit.Closed, exit);
        // Only the game's own Quit lets a late update see the request, so "frame ended" comes
        // first there and is absent after a window close.
        Assert.Equal(gameQuits ? ["frame ended", .. closing] : closing, events);
    }
}
