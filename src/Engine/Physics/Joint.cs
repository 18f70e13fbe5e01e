using System.Numerics;
using Cordon.Engine.Objects;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>
/// Ties this object's rigid body to <see cref="ConnectedBody"/>, or to the world when there is none.
/// The pose the two bodies have when the joint is first made is its rest pose, kept for the joint's
/// life: a pooled ragdoll rejoins at its authored angles, however its limbs lay when it was parked.
/// A joint whose <see cref="BreakForce"/> is 0 holds nothing, which is how a limb is released.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private float breakForce = float.PositiveInfinity;
    private readonly List<Constraint> constraints = [];
    private Rigidbody? own;
    private bool hasRest;
    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;

    internal PhysicsWorld? World;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (ReferenceEquals(connectedBody, value))
                return;
            connectedBody?.Joints.Remove(this);
            connectedBody = value;
            if (IsActiveAndEnabled)
                connectedBody?.Joints.Add(this);
            // A new partner means a new rest pose.
            hasRest = false;
            IsBroken = false;
            Rebuild();
        }
    }

    /// <summary>The pivot in this object's own space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The hinge or twist axis in this object's own space.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitX;

    /// <summary>The pull in newtons that snaps the joint; infinite by default, 0 releases it at once.</summary>
    public float BreakForce
    {
        get => breakForce;
        set
        {
            breakForce = value;
            IsBroken = false;
            Rebuild();
        }
    }

    public bool IsBroken { get; private set; }

    /// <summary>
    /// The most torque, in newton metres, that turns the joint back towards its rest pose, as a
    /// body's ligaments and the last of its tone do; 0 leaves it limp within its limits.
    /// </summary>
    public float HoldTorque { get; init; }

    /// <summary>Holding its bodies together now.</summary>
    public bool IsHolding => constraints.Count > 0;

    /// <summary>Raised once when the joint snaps by force.</summary>
    public event Action<Joint>? Broken;

    public Rigidbody? Body => own;

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(Runtime);
        own = Owner.GetComponent<Rigidbody>();
        if (own is null)
            Log.Warning($"Joint->OnEnable: '{Name}' has no rigid body on its object");
        own?.Joints.Add(this);
        connectedBody?.Joints.Add(this);
        World.JointChanged(this);
    }

    protected override void OnDisable()
    {
        own?.Joints.Remove(this);
        connectedBody?.Joints.Remove(this);
        Release();
    }

    /// <summary>Joints tie the bodies at their rest pose when both bodies are in the world.</summary>
    internal void TryBuild(World world)
    {
        if (IsHolding || IsBroken || !IsActiveAndEnabled || breakForce <= 0)
            return;
        if (own?.Body is not { } body)
            return;
        JBody other;
        if (connectedBody is null)
            other = world.NullBody;
        else if (connectedBody.Body is { } connected)
            other = connected;
        else
            return;
        if (ReferenceEquals(other, body))
            return;

        var otherPosition = other.Position.ToNumerics();
        var otherRotation = other.Orientation.ToNumerics();
        var position = body.Position;
        var orientation = body.Orientation;
        if (!hasRest)
        {
            var inverse = Quaternion.Inverse(otherRotation);
            restPosition = Vector3.Transform(position.ToNumerics() - otherPosition, inverse);
            restRotation = inverse * orientation.ToNumerics();
            hasRest = true;
        }
        // Made at the rest pose, then the body goes back where it is.
        var restWorldRotation = Quaternion.Normalize(otherRotation * restRotation);
        var restWorldPosition = otherPosition + Vector3.Transform(restPosition, otherRotation);
        body.Position = restWorldPosition.ToJ();
        body.Orientation = restWorldRotation.ToJ();
        var anchor =
            restWorldPosition + Vector3.Transform(Anchor * Transform.LossyScale, restWorldRotation);
        var axis = Vector3.Normalize(Vector3.Transform(SafeAxis(Axis), restWorldRotation));
        Build(world, other, body, anchor, axis, restWorldRotation, constraints);
        if (HoldTorque > 0f)
            constraints.Add(Hold(world, other, body, axis));
        body.Position = position;
        body.Orientation = orientation;
    }

    /// <summary>Adds this kind's constraints between <paramref name="other"/> (first) and <paramref name="body"/>.</summary>
    private protected abstract void Build(
        World world,
        JBody other,
        JBody body,
        Vector3 anchor,
        Vector3 axis,
        Quaternion rotation,
        List<Constraint> into
    );

    /// <summary>
    /// What turns the joint back towards its rest pose with at most <see cref="HoldTorque"/>,
    /// made at the rest pose: a servo over every way the joint turns.
    /// </summary>
    private protected virtual Constraint Hold(World world, JBody other, JBody body, Vector3 axis)
    {
        var hold = world.CreateConstraint<AngularServo>(other, body);
        hold.Initialize();
        hold.MaximumTorque = HoldTorque;
        return hold;
    }

    /// <summary>The linear pull the joint held in the last step, in newtons.</summary>
    private protected abstract float Pull(List<Constraint> built, float substepSeconds);

    internal void CheckBreak(float substepSeconds)
    {
        if (!IsHolding || float.IsPositiveInfinity(breakForce))
            return;
        if (Pull(constraints, substepSeconds) <= breakForce)
            return;
        Release();
        IsBroken = true;
        try
        {
            Broken?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Joint->Broken on '{Name}'");
        }
    }

    internal void Release()
    {
        if (constraints.Count == 0 || World is null)
            return;
        World.RemoveConstraints(constraints);
        constraints.Clear();
        World.JointChanged(this);
    }

    protected void Rebuild()
    {
        Release();
        if (IsActiveAndEnabled)
            World?.JointChanged(this);
    }

    internal Rigidbody? Connected => connectedBody;

    private static Vector3 SafeAxis(Vector3 axis) =>
        axis.LengthSquared() > 1e-12f ? axis : Vector3.UnitX;
}
