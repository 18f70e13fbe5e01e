using System.Numerics;
using Cordon.Engine.Objects;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>
/// A solid or trigger volume of a scene object. It belongs to the nearest enabled
/// <see cref="Rigidbody"/> on its object or above it; without one it is static and follows its
/// transform when that is moved. Its layer is its object's layer.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    internal readonly List<RigidBodyShape> Shapes = [];
    internal JBody? Body;
    internal Rigidbody? Attached;
    internal bool OwnsBody;
    internal int SyncedVersion = -1;
    internal PhysicsWorld? World;
    internal System.Numerics.Matrix4x4 ToBodyAtBuild;

    /// <summary>
    /// What <see cref="ToBodyAtBuild"/> was worked out from: the body's transform, this one's
    /// local version and the body's size in the world.
    /// </summary>
    internal (Transform? Frame, int LocalVersion, System.Numerics.Matrix4x4 Spread) PlacedIn;

    /// <summary>Whether the body moved under the solver when the tree last judged this collider's pairs.</summary>
    internal bool PairsJudgedMoving;

    /// <summary>
    /// Whether the shapes last built no longer match this collider's size, form or centre, or were
    /// thrown out with a body of their own: the next attach builds them anew rather than putting
    /// them back.
    /// </summary>
    internal bool ShapesOutOfDate = true;

    /// <summary>Senses overlaps without pushing anything; heard through <see cref="ITriggerListener"/>.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>Offset of the volume in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapesOutOfDate = true;
            SyncedVersion = -1;
            if (Attached is { } rb)
                rb.RidersChecked = false;
        }
    }

    public float Friction { get; init; } = 0.5f;

    public float Bounciness { get; init; }

    /// <summary>The rigid body that carries this collider, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    public int Layer => Owner.Layer;

    /// <summary>The point of this collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) =>
        World is null ? position : World.Queries.ClosestPoint(this, position);

    /// <summary>Makes the solver's shapes in the carrying body's frame; <paramref name="toBody"/> maps this object's space there.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into);

    /// <summary>Moves the built shapes within the body; false when they must be built again.</summary>
    internal abstract bool MoveShapes(in Matrix4x4 toBody);

    /// <summary>Size or form changed: build again with the same body.</summary>
    protected void Rebuild()
    {
        ShapesOutOfDate = true;
        Reattach();
    }

    /// <summary>Takes the collider out and puts it back, on whichever body now carries it.</summary>
    private void Reattach()
    {
        if (World is not null && IsActiveAndEnabled)
        {
            World.Detach(this);
            World.Attach(this);
        }
    }

    // What was learnt of the listeners on this object and its body's, and the lists it was learnt from.
    private bool heard;
    private int heardVersion = -1;
    private SceneObject? heardBody;
    private int heardBodyVersion = -1;

    /// <summary>
    /// Whether a trigger listener on this collider's object or on its body's would hear it enter or
    /// leave a trigger: the listeners that <see cref="TriggerReporter"/> tells.
    /// </summary>
    internal bool IsHeard
    {
        get
        {
            var owner = Owner;
            var body = Attached?.Owner;
            if (
                owner.ComponentsVersion != heardVersion
                || !ReferenceEquals(body, heardBody)
                || (body?.ComponentsVersion ?? -1) != heardBodyVersion
            )
            {
                heard =
                    HasListener(owner)
                    || body is not null && !ReferenceEquals(body, owner) && HasListener(body);
                heardVersion = owner.ComponentsVersion;
                heardBody = body;
                heardBodyVersion = body?.ComponentsVersion ?? -1;
            }
            return heard;
        }
    }

    private static bool HasListener(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerListener && !components[i].IsDestroyed)
                return true;
        }
        return false;
    }

    // Heard for the collider's whole life rather than from each enable to its disable: a pooled
    // limb or casing is enabled again and again, and joining a second handler to the same event
    // (its body's) made a new delegate each time. Neither does anything while it is off.
    protected override void OnCreate()
    {
        Owner.LayerChanged += OnLayerChanged;
        Transform.ParentChanged += OnParentChanged;
    }

    protected override void OnDestroy()
    {
        Owner.LayerChanged -= OnLayerChanged;
        Transform.ParentChanged -= OnParentChanged;
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(Runtime);
        World.Attach(this);
    }

    protected override void OnDisable() => World?.Detach(this);

    private void OnLayerChanged(SceneObject _) => World?.LayerChanged(this);

    // A collider moved under another body (a stuck arrow, a limb torn off) changes hands.
    private void OnParentChanged(Transform _) => Reattach();
}
