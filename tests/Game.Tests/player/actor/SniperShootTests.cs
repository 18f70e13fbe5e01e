/*
 * Checks the sniper's touch controls: a press scopes in, and lifting the finger fires if it was
 * held long enough. Each test loads a Sniper level in an ArmsRig, sends finger events by id and
 * screen position, runs frames to pass time, and reads the scope from the HUD and the shots from
 * the gun. A walk or a reload keeps the scope away until it ends, while the finger stays down.
 */
using System.Numerics;
using _project.Player.Actor;

namespace Cordon.Game.Tests.Player.Actor;

public sealed class SniperShootTests
{
    private static FakeSegment Standing() => new(new FakeCheckpoint(Vector3.Zero));

    // A frame is a sixtieth of a second and the minimum hold is 0.15 s, nine frames.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 0)]
    [InlineData(8, 0)]
    [InlineData(10, 1)]
    [InlineData(60, 1)]
    public void Sniper_fires_on_release_only_after_the_minimum_hold(int heldFrames, int shots)
    {
        using var rig = new ArmsRig();
        rig.StartLevel(ELevelType.Sniper, Standing());

        rig.Down(0, 900, 500);
        Assert.True(rig.Hud.IsScoped);
        Assert.Equal(0, rig.Gun.Shots);
        rig.Host.RunFrames(heldFrames - 1);
        rig.Up(0, 900, 500);

        Assert.Equal(shots, rig.Gun.Shots);
        // A hold of 8 / 60 = 0.133 s is too short and 10 / 60 = 0.167 s is enough. A short hold
        // leaves the list empty, without even a release.
        Assert.Equal(shots == 0 ? [] : ["pull", "release"], rig.Gun.Trigger);
    }

    [Fact]
    public void A_press_outside_the_aiming_area_or_with_an_empty_gun_does_not_scope()
    {
        using var rig = new ArmsRig();
        rig.Hud.AimingArea = p => p.X < 960;
        rig.StartLevel(ELevelType.Sniper, Standing());

        rig.Down(0, 1500, 500);
        rig.Host.RunFrames(20);
        rig.Up(0, 1500, 500);
        // The second press is inside the area, at x 500, so only the empty gun can stop it.
        rig.Gun.CanShoot = false;
        rig.Down(0, 500, 500);
        rig.Host.RunFrames(20);
        rig.Up(0, 500, 500);

        Assert.False(rig.Hud.IsScoped);
        Assert.Equal(0, rig.Gun.Shots);
    }

    [Fact]
    public void A_finger_held_through_a_walk_scopes_in_when_the_actor_reaches_its_point()
    {
        using var rig = new ArmsRig();
        var segment = Standing();
        rig.StartLevel(ELevelType.Sniper, segment);

        segment.Advance(new FakeCheckpoint(new Vector3(0, 0, 4)));
        rig.Down(0, 900, 500);
        Assert.False(rig.Hud.IsScoped);

        var moving = rig.Get<ActorCheckpointMoving>();
        Assert.True(rig.Host.RunUntil(() => !moving.IsMoving, 300));
        Assert.True(rig.Hud.IsScoped);
        // Twelve frames are 0.2 s, past the 0.15 s minimum.
        rig.Host.RunFrames(12);
        rig.Up(0, 900, 500);
        Assert.Equal(1, rig.Gun.Shots);
    }

    [Fact]
    public void A_reload_while_scoped_drops_the_scope_and_its_end_scopes_in_again_for_a_held_finger()
    {
        using var rig = new ArmsRig();
        rig.StartLevel(ELevelType.Sniper, Standing());

        rig.Down(0, 900, 500);
        rig.Gun.Reload();
        Assert.False(rig.Hud.IsScoped);
        rig.Gun.CanShoot = false;
        rig.Host.RunFrames(20);
        // Set before FinishReload, as FakeGun does not change CanShoot itself and the scope
        // returns within that call.
        rig.Gun.CanShoot = true;
        rig.Gun.FinishReload();
        Assert.True(rig.Hud.IsScoped);
        rig.Host.RunFrames(12);
        rig.Up(0, 900, 500);

        Assert.Equal(1, rig.Gun.Shots);
    }
}
