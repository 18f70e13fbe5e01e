using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>
/// A ball and socket for ragdoll limbs: the axis swings within a cone and twists within limits.
/// The cone is round unless <see cref="BendToward"/> is given; then it is an oval that need not
/// sit round the rest pose, as a hip swings far forward and hardly back.
/// </summary>
public sealed class BallJoint : Joint
{
    /// <summary>Half the opening of the swing cone, in degrees; 180 leaves the swing free.</summary>
    public float SwingLimit { get; init; } = 45f;

    /// <summary>Twist about the axis, in degrees from the rest pose.</summary>
    public float TwistMin { get; init; } = -20f;

    public float TwistMax { get; init; } = 20f;

    /// <summary>
    /// Across the axis, in this object's own space: the way the axis tips by a positive bend.
    /// Left zero, the swing is the round cone of <see cref="SwingLimit"/>.
    /// </summary>
    public Vector3 BendToward { get; init; }

    /// <summary>Degrees the axis may tip from the rest pose towards <see cref="BendToward"/> and, negative, away.</summary>
    public float BendMin { get; init; }

    public float BendMax { get; init; }

    /// <summary>Across both the axis and the bend: the way the axis tips by a positive spread.</summary>
    public Vector3 SpreadToward { get; init; }

    /// <summary>Degrees the axis may tip from the rest pose towards <see cref="SpreadToward"/> and, negative, away.</summary>
    public float SpreadMin { get; init; }

    public float SpreadMax { get; init; }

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
        if (BendToward.LengthSquared() > 1e-12f)
            into.Add(Oval(world, other, body, axis, rotation));
        else if (SwingLimit < 180f)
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

    /// <summary>
    /// The oval cone round the middle of the bend's and the spread's ranges, fixed in the other
    /// body, that the axis must keep inside. The middle is the axis at rest tipped halfway across
    /// each range; the oval's half-widths are the ranges' halves.
    /// </summary>
    private Constraint Oval(World world, JBody other, JBody body, Vector3 axis, Quaternion rotation)
    {
        var bend = Across(Vector3.Transform(BendToward, rotation), axis);
        var spread = Across(Vector3.Transform(SpreadToward, rotation), axis);
        spread = Across(spread - Vector3.Dot(spread, bend) * bend, axis);
        var middleBend = Radians(BendMin + BendMax) / 2f;
        var middleSpread = Radians(SpreadMin + SpreadMax) / 2f;
        var tip = MathF.Sqrt(middleBend * middleBend + middleSpread * middleSpread);
        var middle = axis;
        if (tip > 1e-6f)
        {
            var toward = (bend * middleBend + spread * middleSpread) / tip;
            middle = Vector3.Normalize(axis * MathF.Cos(tip) + toward * MathF.Sin(tip));
        }
        var oval = world.CreateConstraint<EllipticalConeLimit>(other, body);
        oval.Initialize(
            middle.ToJ(),
            axis.ToJ(),
            bend.ToJ(),
            AngularLimit.FromDegree(0, HalfWidth(BendMin, BendMax)),
            AngularLimit.FromDegree(0, HalfWidth(SpreadMin, SpreadMax))
        );
        return oval;
    }

    private static float HalfWidth(float min, float max) => Math.Clamp((max - min) / 2f, 1f, 179f);

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>The direction made square to the axis; any square one when it runs along it.</summary>
    private static Vector3 Across(Vector3 direction, Vector3 axis)
    {
        var across = direction - Vector3.Dot(direction, axis) * axis;
        if (across.LengthSquared() > 1e-8f)
            return Vector3.Normalize(across);
        var side = MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(axis, side));
    }

    private protected override float Pull(List<Constraint> built, float substepSeconds) =>
        ((BallSocket)built[0]).Impulse.Length() / substepSeconds;
}
