using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsFixture
{
    private Rigidbody FloatingBody(float mass)
    {
        var box = Box(Vector3.Zero, dynamic: true);
        var body = box.GetComponent<Rigidbody>()!;
        body.Mass = mass;
        body.UseGravity = false;
        return body;
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 4f)]
    [InlineData(ForceMode.Force, 2f, 2f * Step)]
    [InlineData(ForceMode.Acceleration, 2f, 4f * Step)]
    public void Each_force_mode_changes_velocity_by_its_own_rule(
        ForceMode mode,
        float mass,
        float speed
    )
    {
        var body = FloatingBody(mass);
        Runtime.Step(Step);

        body.AddForce(new Vector3(4, 0, 0), mode);
        Runtime.Step(Step);
        Runtime.Step(Step);

        Assert.Equal(speed, body.Velocity.X, 3);
    }

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_less_with_distance_and_not_beyond_its_radius()
    {
        var near = FloatingBody(1);
        var far = FloatingBody(1);
        var outside = FloatingBody(1);
        near.Position = new Vector3(1, 0, 0);
        far.Position = new Vector3(3, 0, 0);
        outside.Position = new Vector3(5, 0, 0);
        Runtime.Step(Step);

        foreach (var body in new[] { near, far, outside })
            body.AddExplosionForce(10, Vector3.Zero, 4, 0, ForceMode.Impulse);

        Assert.Equal(7.5f, near.Velocity.X, 3);
        Assert.Equal(2.5f, far.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void A_drawn_body_shows_a_pose_between_its_last_two_steps()
    {
        var body = FloatingBody(1);
        body.Velocity = new Vector3(1, 0, 0);
        Runtime.Step(Step);
        var stepped = body.Position.X;

        // Half a step of time passes with no step: the drawing lags half a step behind the solver.
        Runtime.Step(Step / 2);

        Assert.Equal(stepped - Step / 2, body.Transform.Position.X, 4);
        Assert.Equal(stepped, body.Position.X);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_a_push_wakes_it()
    {
        Ground();
        var body = Box(new Vector3(0, 0.6f, 0), dynamic: true).GetComponent<Rigidbody>()!;

        Simulate(3f);
        Assert.True(body.IsSleeping);

        body.AddForce(Vector3.UnitY * 3, ForceMode.VelocityChange);
        Runtime.Step(Step);

        Assert.False(body.IsSleeping);
        Assert.True(body.Velocity.Y > 0);
    }

    /// <summary>
    /// A sleeping body's pose is not written again each step, so its transform and the solver must
    /// still agree when what carries it moves it, and its transform follow it once it wakes.
    /// </summary>
    [Fact]
    public void A_sleeping_body_goes_where_its_parent_carries_it_and_is_shown_moving_once_woken()
    {
        Ground();
        var holder = new SceneObject("Holder");
        var box = Box(new Vector3(0, 0.6f, 0), dynamic: true);
        box.Transform.SetParent(holder.Transform, worldPositionStays: true);
        var body = box.GetComponent<Rigidbody>()!;
        // Drawn at its step pose, the transform must equal the solver's after every step.
        body.Interpolate = false;
        Simulate(3f);
        Assert.True(body.IsSleeping);
        var resting = body.Position;

        holder.Transform.Position = new Vector3(2, 0, 0);
        Runtime.Step(Step);
        Assert.Equal(2f, box.Transform.Position.X, 3);
        Assert.True(Vector3.Distance(body.Position, box.Transform.Position) < 1e-5f);

        body.AddForce(Vector3.UnitY * 3, ForceMode.VelocityChange);
        Simulate(0.1f);
        Assert.True(box.Transform.Position.Y > resting.Y + 0.1f);
        Assert.True(Vector3.Distance(body.Position, box.Transform.Position) < 0.05f);
    }

    /// <summary>
    /// A body the animation carries meets nothing else that is carried or still, not even what it
    /// lies in; let go, it must meet those at once, even before it has moved: weightless and sunk a
    /// fifth of its height into the block below, it is pushed out.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_carried_body_let_go_is_pushed_out_of_what_it_lay_in(
        bool carriedBelow,
        bool letGoAtOnce
    )
    {
        if (carriedBelow)
            Box(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), kinematic: true);
        else
            Ground();
        var body = Box(new Vector3(0, 0.3f, 0), kinematic: true).GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        if (!letGoAtOnce)
            Simulate(0.2f);

        body.IsKinematic = false;
        Simulate(1f);

        Assert.True(body.Position.Y > 0.45f, $"still in at {body.Position.Y}");
    }
}
