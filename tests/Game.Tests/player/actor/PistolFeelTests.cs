using _project.Player.Cameras;
using Cordon.Content.Guns;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>The real pistol in the real actor, tapped as a player taps it.</summary>
public sealed class PistolFeelTests
{
    private static ActorStage Pistol() =>
        new(GunConfigs.Configure(GunCatalogue.M1911), GunCatalogue.M1911);

    private static void Tap(ActorStage stage, float pause)
    {
        stage.Press();
        stage.Release();
        stage.Seconds(pause);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void Taps_faster_than_the_take_back_still_bring_the_view_home(float pause)
    {
        using var stage = Pistol();
        stage.StartLevel();
        var look = stage.Get<CameraMove>();
        var start = look.LookAngles.X;
        var shots = 0;
        stage.Gun.Launcher.Launched += (_, _, _) => shots++;

        for (var i = 0; i < 5; i++)
            Tap(stage, pause);
        Assert.Equal(5, shots);
        stage.Seconds(3f);

        // The take-back stops when little is owed, so a hair of climb may stay, but never a shot's.
        Assert.InRange(look.LookAngles.X - start, -0.4f, 0.05f);
    }
}
