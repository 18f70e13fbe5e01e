using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>A ball and socket for ragdoll limbs: the axis swings within a cone and twists within limits.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>Half the opening of the swing cone, in degrees; 180 leaves the swing free.</summary>
    public float SwingLimit { get; init; } = 45f;

    /// <summary>Twist about the axis, in degrees from the rest pose.</summary>
    public float TwistMin { get; init; } = -20f;

    public float TwistMax { get; init; } = 20f;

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
        if (SwingLimit < 180f)
        {
            var cone = world.CreateConstraint<ConeLimit>(other, body);
            cone.Initialize(axis.ToJ(), AngularLimit.FromDegree(0, Math.Clamp(SwingLimit, 0, 179)));
            into.Add(cone);
        }
        if (TwistMax - TwistMin < 360f)
        {
            var twist = world.CreateConstraint<TwistAngle>(other, body);
            twist.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(TwistMin, TwistMax));
            into.Add(twist);
        }
    }

    private protected override float Pull(List<Constraint> built, float substepSeconds) =>
        ((BallSocket)built[0]).Impulse.Length() / substepSeconds;
}
