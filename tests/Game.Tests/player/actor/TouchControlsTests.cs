/*
 * Checks how fingers on the touch panel become view turns and trigger calls in an ArmsRig. A test
 * starts a level, sends down, move and up events by finger id, then reads the camera's look angles
 * or the gun's list of pulls and releases. The first finger down owns both look and trigger. Lost
 * focus, broken touches and the end of a run must each end a touch once.
 */
using System.Numerics;
using _project.Player.Actor;

namespace Cordon.Game.Tests.Player.Actor;

public sealed class TouchControlsTests
{
    private static FakeSegment Standing() => new(new FakeCheckpoint(Vector3.Zero));

    // The panel only drags past ten units, and then its first drag carries every unit moved.
    [Theory]
    [InlineData(1f, 0f, 12f, -12f, 0f)]
    [InlineData(0.5f, 0f, 12f, -6f, 0f)]
    [InlineData(2f, 0f, -12f, 24f, 0f)]
    [InlineData(1f, 8f, 8f, -8f, 8f)]
    [InlineData(2f, 8f, 8f, -16f, 10f)] // the yaw stops at the look window's edge
    public void A_drag_turns_the_view_by_the_sensitivity(
        float sensitivity,
        float dx,
        float dy,
        float pitch,
        float yaw
    )
    {
        using var rig = new ArmsRig(sensitivity);
        rig.StartLevel(ELevelType.Raid, Standing());

        rig.Down(0, 900, 500);
        // The move of 8 by 8 is about 11.3 units long, so it passes the ten-unit threshold though
        // neither axis does. At sensitivity 2 it gives pitch -16, while the yaw of 16 is held to
        // 10. A larger y lowers the pitch.
        rig.Move(0, 900 + dx, 500 + dy);

        Assert.Equal(pitch, rig.Camera.LookAngles.X, 3);
        Assert.Equal(yaw, rig.Camera.LookAngles.Y, 3);
    }

    [Fact]
    public void Only_the_first_finger_looks_and_a_still_finger_stops_the_turn()
    {
        using var rig = new ArmsRig();
        rig.StartLevel(ELevelType.Raid, Standing());

        rig.Down(0, 900, 500);
        rig.Down(1, 1200, 500);
        rig.Move(1, 1200, 530);
        Assert.Equal(0f, rig.Camera.LookAngles.X, 3);

        rig.Move(0, 900, 512);
        // Three frames without movement add nothing: the 12 units are applied once.
        rig.Host.RunFrames(3);
        Assert.Equal(-12f, rig.Camera.LookAngles.X, 3);
    }

    [Fact]
    public void The_trigger_follows_the_first_finger_and_ignores_a_second()
    {
        using var rig = new ArmsRig();
        rig.StartLevel(ELevelType.Raid, Standing());

        rig.Down(0, 900, 500);
        Assert.Equal(["pull"], rig.Gun.Trigger);
        rig.Down(1, 1200, 500);
        rig.Up(1, 1200, 500);
        Assert.Equal(["pull"], rig.Gun.Trigger);
        Assert.False(rig.Hud.IsHintVisible);

        // The second finger goes down again before the first lifts, so it is there to take over.
        rig.Down(1, 1200, 500);
        rig.Up(0, 900, 500);
        Assert.Equal(["pull", "release"], rig.Gun.Trigger);
        Assert.True(rig.Hud.IsHintVisible);

        // The second finger, still down, does not take the trigger over.
        rig.Up(1, 1200, 500);
        Assert.Equal(["pull", "release"], rig.Gun.Trigger);
    }

    [Fact]
    public void Losing_focus_releases_a_held_trigger_and_the_next_touch_pulls_again()
    {
        using var rig = new ArmsRig();
        rig.StartLevel(ELevelType.Raid, Standing());

        rig.Down(0, 900, 500);
        rig.Host.Runtime.SetFocus(false);
        rig.Host.RunFrames(1);
        Assert.Equal(["pull", "release"], rig.Gun.Trigger);

        rig.Host.Runtime.SetFocus(true);
        // This late lift must add no second release; the list below would show it.
        rig.Up(0, 900, 500);
        rig.Down(0, 900, 500);
        Assert.Equal(["pull", "release", "pull"], rig.Gun.Trigger);
    }

    [Fact]
    public void A_lifted_finger_that_takes_the_panel_away_still_lifts_every_other_finger_once()
    {
        using var rig = new ArmsRig();
        rig.StartLevel(ELevelType.Raid, Standing());
        var input = rig.Get<_project.Player.Input.PlayerInput>();
        var lifted = new List<int>();
        input.TouchUpped += data =>
        {
            lifted.Add(data.FingerId);
            // The panel goes away during the first lift, while finger 0 is still down. The
            // expected order is newest first, 1 then 0.
            if (lifted.Count == 1)
                rig.Panel.Owner.SetActive(false);
        };

        rig.Down(0, 900, 500);
        rig.Down(1, 1200, 500);
        input.BreakCurrentTouches();

        Assert.Equal([1, 0], lifted);
    }

    [Fact]
    public void The_run_ending_with_a_finger_down_releases_the_trigger_once()
    {
        using var rig = new ArmsRig();
        rig.StartLevel(ELevelType.Boss, Standing());

        rig.Down(0, 900, 500);
        rig.Levels.SetActive(false);
        // The run's end and this lift together must give one release, not two.
        rig.Up(0, 900, 500);

        Assert.Equal(["pull", "release"], rig.Gun.Trigger);
    }
}
