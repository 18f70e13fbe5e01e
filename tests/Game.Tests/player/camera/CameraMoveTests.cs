/*
 * Checks how CameraMove turns look input into angles, limits them and reports the movement. Rig
 * places a look object under a player whose yaw is the centre of the window. Each look test runs
 * one frame, recalculates the sensitivity and then calls the component directly with fixed input
 * and time step.
 */
using System.Numerics;
using _project.Player.Cameras;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.Camera;

public sealed class CameraMoveTests
{
    private static CameraMove Rig(float centreYaw = 0f, bool raw = true)
    {
        var player = new SceneObject("Player");
        player.Transform.LocalEulerAngles = new Vector3(0, centreYaw, 0);
        var look = new SceneObject("Look", player.Transform);
        var move = look.Add(
            new CameraMove
            {
                LookRoot = look.Transform,
                PlayerRoot = player.Transform,
                IsRaw = raw,
            }
        );
        return move;
    }

    [Theory]
    [InlineData(0f, 1f, 5f)] // 1 x sensitivity 5
    [InlineData(0f, 4f, 10f)] // held at the window's edge
    [InlineData(90f, -9f, 80f)] // the window is around the centre yaw
    public void Yaw_follows_the_input_inside_its_window(float centre, float input, float yaw)
    {
        using var host = GameHost.Start();
        var move = Rig(centre);
        host.RunFrames(1);
        move.RecalculateSensitivity(false);

        move.UpdateLooking(new Vector2(input, 0), 1 / 60f);

        // Input 4 asks for 4 x 5 = 20 and is held to 10. Around 90, input -9 asks for -45 and
        // stops at 90 - 10 = 80, so LastMovement is the -10 applied, not the -45 asked.
        Assert.Equal(yaw, move.LookAngles.Y, 3);
        Assert.Equal(yaw - centre, move.LastMovement.Y, 3);
    }

    [Fact]
    public void Pushed_angles_stay_out_of_the_window_until_the_next_look_update()
    {
        using var host = GameHost.Start();
        var move = Rig();
        host.RunFrames(1);
        move.RecalculateSensitivity(true);

        // MoveCamera applies the push without a limit; the stop at -60 comes with the next
        // UpdateLooking, even with no input.
        move.MoveCamera(-100f, 0f);
        Assert.Equal(-100f, move.LookAngles.X);
        move.UpdateLooking(Vector2.Zero, 1 / 60f);
        Assert.Equal(-60f, move.LookAngles.X);
    }

    [Fact]
    public void Smoothed_look_skips_the_first_sample_and_then_weighs_the_newest()
    {
        using var host = GameHost.Start();
        var move = Rig(raw: false);
        host.RunFrames(1);
        move.RecalculateSensitivity(false);

        move.UpdateLooking(new Vector2(1, 0), 1 / 60f);
        Assert.Equal(0f, move.LookAngles.Y);
        move.UpdateLooking(new Vector2(1, 0), 1 / 60f);
        // Two samples of 1 at sensitivity 5 give 5, not 10, as the first moved nothing.
        Assert.Equal(5f, move.LookAngles.Y, 3);
    }

    [Fact]
    public void Without_a_look_root_it_reports_and_switches_itself_off()
    {
        using var host = GameHost.Start();
        host.Logged.Expect("Assign the view root in the inspector!");
        var player = new SceneObject("Player");
        // LookRoot is left unset, so the first frame logs the expected message and disables the
        // component.
        var move = player.Add(new CameraMove { PlayerRoot = player.Transform });
        host.RunFrames(1);
        Assert.False(move.Enabled);
    }
}
