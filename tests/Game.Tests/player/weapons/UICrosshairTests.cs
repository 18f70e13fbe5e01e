/*
 * Checks that showing a hitmarker at once wins over a fade-out already in progress.
 */
using Cordon.Content.Views;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class UICrosshairTests
{
    [Fact]
    public void Showing_at_once_during_a_fade_out_stops_that_fade()
    {
        using var host = GameHost.Start();
        var hud = RectTransform.Create("Hud");
        hud.Add(new Canvas());
        var marker = HudCrosshairs.Build(hud.Transform, "Hitmarker", 88);
        host.RunFrames(1);
        marker.EnableCrosshair(true, true);

        marker.EnableCrosshair(false, false);
        // Two frames leave the fade under way; the 30 after the second show would let a surviving
        // fade lower alpha again.
        host.RunFrames(2);
        marker.EnableCrosshair(true, true);
        host.RunFrames(30);

        Assert.Equal(1f, marker.CanvasGroup.Alpha, 3);
    }
}
