/*
 * Drives a CameraPhysic on a headless host and checks how kicks, state forces, steps and shakes
 * move the camera point. One Actor fills all four inputs of Construct, so a test sets its flags or
 * raises a step, runs frames and reads the point's local position and angles. The host has to be
 * started before Rig builds the scene objects.
 */
using System.Numerics;
using _project.Player.Cameras;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;
using Vantor;

namespace Cordon.Game.Tests.Player.Camera;

public sealed class CameraPhysicTests
{
    private sealed class Actor : IActorMovingState, ILookInputState, IStepSource, IAimState
    {
        public bool IsRunning { get; set; }

        public Vector2 LastLookInputDelta { get; set; }

        public bool IsAiming { get; set; }

        public event Action? StepTaken;

        public void Step() => StepTaken?.Invoke();
    }

    private static readonly CameraPhysicsPreset Preset = new()
    {
        IdleState = new() { SpringSettings = SpringSettings.Default },
        RunState = new()
        {
            SpringSettings = SpringSettings.Default,
            StepForce = new() { Enabled = true, PositionForce = new(new Vector3(0, -1000, 0), 1) },
            EnterForces = [new DelayedCameraForce { Delay = 0.5f, Force = new(Vector3.UnitX, 1) }],
        },
    };

    /// <summary>
    /// The point is a child of the head, so its local values show only the offset added by the
    /// physics. Construct runs before Add, so the component is fully wired when it joins the scene.
    /// </summary>
    private static (CameraPhysic physic, Transform point) Rig(Actor actor)
    {
        var head = new SceneObject("Head");
        var point = new SceneObject("CameraPoint", head.Transform).Transform;
        var physic = new CameraPhysic
        {
            CameraPoint = point,
            CameraPhysicsPreset = Preset,
            SpringController = new() { SpringForceMultiplier = 1f },
        };
        physic.Construct(actor, actor, actor, actor);
        head.Add(physic);
        return (physic, point);
    }

    [Fact]
    public void A_kick_moves_the_camera_point_and_springs_back_to_rest()
    {
        using var host = GameHost.Start();
        var actor = new Actor();
        var (physic, point) = Rig(actor);

        physic.AddRotationForce(new Vector3(-4, 0, 0), 4);
        host.RunFrames(5);
        var kicked = point.LocalEulerAngles.X;
        // Angles read from 0 to 360, so a kick towards negative X shows up just below 360 and not
        // as a small negative number.
        Assert.InRange(kicked, 300f, 359.9f);

        host.RunFrames(300);
        Assert.Equal(Vector3.Zero, point.LocalPosition);
        // Shifting by 180 before the wrap and back after it gives a signed angle: 359.995 becomes
        // 179.995, then -0.005, which passes where the raw value would not.
        Assert.InRange(
            Cordon.Engine.Maths.Rotation.Wrap360(point.LocalEulerAngles.X + 180f) - 180f,
            -0.01f,
            0.01f
        );
        Assert.Same(Preset.IdleState, physic.CurrentState);
    }

    [Fact]
    public void Entering_the_run_state_queues_its_forces_and_steps_push_only_when_not_aiming()
    {
        using var host = GameHost.Start();
        var actor = new Actor();
        var (physic, point) = Rig(actor);
        host.RunFrames(2);

        actor.IsRunning = true;
        host.RunFrames(1);
        Assert.Same(Preset.RunState, physic.CurrentState);
        // At sixty frames a second the 21 frames since the run began are 0.35 s, short of the 0.5
        // s delay; the next 15 bring it to 0.6 s.
        host.RunFrames(20);
        Assert.Equal(0f, point.LocalEulerAngles.X, 3);
        host.RunFrames(15);
        // The queued enter force is due after half a second and lands on the rotation.
        Assert.NotEqual(0f, point.LocalEulerAngles.X, 3);

        actor.IsAiming = true;
        actor.Step();
        host.RunFrames(2);
        Assert.Equal(0f, point.LocalPosition.Y, 4);

        actor.IsAiming = false;
        actor.Step();
        host.RunFrames(2);
        Assert.True(point.LocalPosition.Y < -0.01f);
    }

    [Fact]
    public void Shakes_run_to_their_end_and_leave_the_camera_at_rest()
    {
        using var host = GameHost.Start();
        var actor = new Actor();
        var (physic, point) = Rig(actor);
        var shake = new CameraShakeSettings
        {
            PositionAmplitude = new Vector3(0.1f, 0.1f, 0),
            Duration = 0.5f,
            Speed = 20f,
        };

        physic.DoShake(shake, 1f);
        host.RunFrames(10);
        Assert.NotEqual(Vector3.Zero, point.LocalPosition);

        // The shake lasts 0.5 s, so the remaining frames leave ample time for the offset to
        // settle.
        host.RunFrames(400);
        Assert.Equal(0f, point.LocalPosition.Length(), 4);
    }
}
