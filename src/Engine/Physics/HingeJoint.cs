using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>Turns about one axis through the anchor, within <see cref="MinAngle"/>..<see cref="MaxAngle"/> when limited.</summary>
public sealed class HingeJoint : Joint
{
    public bool UseLimits { get; init; }

    /// <summary>Degrees from the rest pose.</summary>
    public float MinAngle { get; init; } = -90f;

    public float MaxAngle { get; init; } = 90f;

    private protected override void Build(
        World world,
        JBody other,
        JBody body,
        Vector3 anchor,
        Vector3 axis,
        Quaternion rotation,
        List<Constraint> into
    )
    {
        var socket = world.CreateConstraint<BallSocket>(other, body);
        socket.Initialize(anchor.ToJ());
        into.Add(socket);
        var hinge = world.CreateConstraint<HingeAngle>(other, body);
        hinge.Initialize(
            axis.ToJ(),
            UseLimits ? AngularLimit.FromDegree(MinAngle, MaxAngle) : AngularLimit.Full
        );
        into.Add(hinge);
    }

    // The hinge already holds the other two ways: only its own turn is held back.
    private protected override Constraint Hold(World world, JBody other, JBody body, Vector3 axis)
    {
        var hold = world.CreateConstraint<TwistServo>(other, body);
        hold.Initialize(axis.ToJ(), Jitter2.LinearMath.JAngle.FromRadian(0f));
        hold.MaximumTorque = HoldTorque;
        return hold;
    }

    private protected override float Pull(List<Constraint> built, float substepSeconds) =>
        ((BallSocket)built[0]).Impulse.Length() / substepSeconds;
}
