using System.Numerics;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Input;
using Cordon.Engine.UI.Framework;

namespace Cordon.Desktop.Tests.UI;

/// <summary>
/// The screen in a real window, driven through the display's own mouse and keyboard: what a player
/// presses must land on what they see under the pointer, also once the window changed its size.
/// </summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowPointerTests : IDisposable
{
    private readonly PointerScreen screen = new();
    private readonly HostedWindow host;

    public WindowPointerTests() => host = new HostedWindow(screen.Build);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 900)]
    public void A_click_a_drag_out_of_the_window_a_wheel_step_and_Escape_land_where_they_should(
        int width,
        int height
    )
    {
        if (width != 1280)
        {
            Xdotool.Run("windowsize", "--sync", $"{host.Window}", $"{width}", $"{height}");
            host.Probe.WaitFor(f => f.Mapping.WindowWidth == width, "the new size");
        }
        host.Probe.Clear();
        var mapping = host.Probe.Latest().Mapping;
        Pixel At(Vector2 virtualPoint)
        {
            var p = mapping.ToWindow(virtualPoint);
            return new Pixel((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
        }

        // A click on the button clicks it once.
        var button = At(PointerScreen.ButtonArea.Center);
        Down(button);
        Up();
        Until(() => screen.Clicks > 0, "the button clicked");

        // A drag that starts on the slider and leaves the window keeps moving the slider, and its
        // release over the button is still the slider's.
        var slider = PointerScreen.SliderArea;
        Down(At(new Vector2(slider.XMin + slider.Width * 0.3f, slider.Center.Y)));
        Until(() => MathF.Abs(screen.Slider.NormalizedValue - 0.3f) < 0.02f, "the slider pressed");
        MoveTo(new Pixel(mapping.WindowWidth + 80, mapping.WindowHeight + 60));
        Until(() => screen.Slider.NormalizedValue == 1, "the slider at its end, off the window");
        MoveTo(new Pixel(-50, button.Y));
        Until(() => screen.Slider.NormalizedValue == 0, "the slider at its start, off the window");
        MoveTo(button);
        Up();

        // A wheel step scrolls the list under the pointer and no other.
        MoveTo(At(PointerScreen.NearListArea.Center));
        host.Probe.Clear();
        Xdotool.Run("click", "5");
        Until(() => screen.NearList.VerticalNormalizedPosition < 1, "the near list scrolled");

        // Escape takes the front view's close path.
        host.Probe.Clear();
        Xdotool.Run("key", "Escape");
        Until(() => screen.Closes == 1, "the notice closed");

        var (clicks, far, notice) = host.Probe.OnWindowThread(() =>
            (screen.Clicks, screen.FarList.VerticalNormalizedPosition, screen.Notice.State)
        );
        Assert.Equal(1, clicks);
        Assert.Equal(1, far);
        Assert.Equal(ViewState.Hidden, notice);
        var shot = host.Probe.Screenshot(
            Screenshot.PathFor($"pointer-screen-{width}x{height}.png")
        );
        Assert.Equal((width, height), (shot.Width, shot.Height));
    }

    [Fact]
    public void A_click_that_comes_and_goes_between_two_frames_presses_and_clicks_the_button_once()
    {
        var mapping = host.Probe.Latest().Mapping;
        var button = mapping.ToWindow(PointerScreen.ButtonArea.Center);
        MoveTo(new Pixel((int)button.X, (int)button.Y));
        host.Probe.Clear();

        // Press and release go out back to back, as a touchpad's tap does, so both land in one gap.
        Xdotool.Run("click", "1");
        Until(() => screen.Clicks > 0, "the button clicked");
        // Frames enough for a late second press or a lost release to show.
        for (var i = 0; i < 10; i++)
            host.Probe.OnWindowThread(() => 0);

        var phases = host
            .Probe.Frames()
            .SelectMany(f => f.Input.Events)
            .Where(e => e.PointerId == 0)
            .Select(e => e.Phase);
        Assert.Equal([PointerPhase.Down, PointerPhase.Up], phases);
        Assert.Equal(1, host.Probe.OnWindowThread(() => screen.Clicks));
        Assert.False(
            host.Probe.OnWindowThread(() => InputState.Of(host.Probe.Runtime).IsPointerDown(0))
        );
    }

    private readonly record struct Pixel(int X, int Y);

    private void MoveTo(Pixel at)
    {
        host.Probe.Clear();
        Xdotool.MoveTo(host.Window, at.X, at.Y);
        host.Probe.WaitFor(f => f.DeltaTime >= 0, "a frame after the move");
    }

    // The window sees button states once a frame, so each press and release waits until it landed.
    private void Down(Pixel at)
    {
        MoveTo(at);
        host.Probe.Clear();
        Xdotool.Run("mousedown", "1");
        host.Probe.WaitFor(
            f => f.Input.Events.Any(e => e.PointerId == 0 && e.Phase == PointerPhase.Down),
            "the press"
        );
    }

    private void Up()
    {
        host.Probe.Clear();
        Xdotool.Run("mouseup", "1");
        host.Probe.WaitFor(
            f => f.Input.Events.Any(e => e.PointerId == 0 && e.Phase == PointerPhase.Up),
            "the release"
        );
        // The UI routes in the frame's input phase, after the probe saw the release.
        host.Probe.OnWindowThread(() => 0);
    }

    private void Until(Func<bool> onWindowThread, string what)
    {
        var seen = SpinWait.SpinUntil(
            () => host.Probe.OnWindowThread(onWindowThread),
            Tool.Patience
        );
        Assert.True(seen, $"no frame with {what}");
    }
}
