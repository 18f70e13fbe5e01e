using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Engine.Mannequin;

/// <summary>
/// Switches the mannequin between walking and falling limp. Walking, its bodies are kinematic and
/// ride the animated bones; limp, the animator lets go and the solver moves the same bodies under
/// their joints. Its own parts pass through one another, never another figure's. Parked by its
/// pool, it stands up again at its rest pose.
/// </summary>
/// <remarks>
/// The joints are built once at the rest pose, which they keep as their own, and are then let go
/// while the figure walks: held between two kinematic bodies they would only cost the solver, and
/// the push they gather there would kick the limbs apart the moment the figure falls.
/// </remarks>
public sealed class MannequinBody : Component, IPoolable, IFixedUpdate
{
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Joint> joints = [];
    private bool restTaken;
    private Transform[] bones = [];
    private Vector3[] restPositions = [];
    private Quaternion[] restRotations = [];
    private Animator animator = null!;

    public bool IsLimp { get; private set; }

    /// <summary>The hittable bones' bodies, parents before children.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>A bone by its number in <see cref="MannequinSkeleton"/>.</summary>
    public Transform Bone(int index) => bones[index];

    /// <summary>Raised once each time it falls limp.</summary>
    public event Action<MannequinBody>? Fell;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>()!;
        bones = GetComponent<SkinnedMeshRenderer>()!.Bones;
        restPositions = new Vector3[bones.Length];
        restRotations = new Quaternion[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            restPositions[i] = bones[i].LocalPosition;
            restRotations[i] = bones[i].LocalRotation;
            if (bones[i].Owner.GetComponent<Rigidbody>() is { } body)
                bodies.Add(body);
            if (bones[i].Owner.GetComponent<Joint>() is { } joint)
                joints.Add(joint);
        }
        // A falling figure's limbs lie across each other; only other figures and the world stop them.
        var group = PhysicsWorld.Of(Runtime).NewCollisionGroup();
        foreach (var body in bodies)
            body.CollisionGroup = group;
    }

    public void OnFixedUpdate()
    {
        if (restTaken)
            return;
        foreach (var joint in joints)
        {
            if (!joint.IsHolding)
                return;
        }
        restTaken = true;
        SetJoints(IsLimp);
    }

    /// <summary>Falls limp, and the struck body takes <paramref name="impulse"/> where the hit landed.</summary>
    public void Fall(in RaycastHit hit, Vector3 impulse)
    {
        Fall();
        hit.Rigidbody?.AddForceAtPosition(impulse, hit.Point, ForceMode.Impulse);
    }

    public void Fall()
    {
        if (IsLimp)
            return;
        IsLimp = true;
        animator.Enabled = false;
        GetComponent<MannequinWalker>()?.Stop();
        foreach (var body in bodies)
            body.IsKinematic = false;
        if (restTaken)
            SetJoints(true);
        Fell?.Invoke(this);
    }

    /// <summary>Back on its feet at the rest pose, walking by animation again.</summary>
    public void StandUp()
    {
        foreach (var body in bodies)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        for (var i = 0; i < bones.Length; i++)
            bones[i].SetLocalPositionAndRotation(restPositions[i], restRotations[i]);
        IsLimp = false;
        if (restTaken)
            SetJoints(false);
        // Enabled again, the animator starts over from its default state.
        animator.Enabled = true;
    }

    public void OnDespawned() => StandUp();

    private void SetJoints(bool holding)
    {
        foreach (var joint in joints)
            joint.Enabled = holding;
    }
}
