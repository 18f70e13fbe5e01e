using Cordon.Content.Player;

namespace Cordon.Content.Tests.Player;

public sealed class ActorLookTests
{
    // Zombies take their slots anywhere the checkpoint's picture shows; with a narrower window
    // one striking from the screen's edge stays out of the crosshair's reach until it kills.
    [Fact]
    public void The_aim_reaches_the_edge_of_a_wide_screen_either_side()
    {
        var halfHeight = MathF.Tan(ActorTemplate.FieldOfView * MathF.PI / 360f);
        var halfWidthDegrees = MathF.Atan(halfHeight * 16f / 9f) * 180f / MathF.PI;
        Assert.True(ActorTemplate.YawReach >= halfWidthDegrees, $"{halfWidthDegrees}");
    }
}
