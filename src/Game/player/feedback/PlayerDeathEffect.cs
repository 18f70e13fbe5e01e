/*
 * Swaps the player between two states, driven by two events. Health.Died hides the hands, shows
 * the head, parents the camera to it and hands its body to physics with a random spin; LevelLoaded
 * undoes each of those steps. Construct must run before OnStart, which subscribes to the objects
 * it stores, and OnCreate must record the head's resting pose before any death moves it.
 */
using System.Numerics;
using _project.Damage;
using _project.Player.Actor;
using _project.Player.Cameras;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Feedback;

/// <summary>
/// On death the hands vanish and the camera rides a loose head that tumbles to the ground; the
/// next level load puts the head back and gives the camera back to the actor.
/// </summary>
public sealed class PlayerDeathEffect : Component
{
    private ArmsActorView _actorView = null!;
    private Health _health = null!;
    private ActorCamera _actorCamera = null!;
    private ILevelsSegmentsController _levelsSegmentsController = null!;
    private Vector3 _defaultPosition;
    private Quaternion _defaultRotation;
    /// <summary>
    /// Set once OnStart has subscribed, so that OnDestroy on a component that never started does
    /// not touch fields still null.
    /// </summary>
    private bool _subscribed;

    /// <summary>Hidden while the player lives.</summary>
    public required SceneObject HeadObject { get; init; }

    public required Transform HeadTransform { get; init; }

    public required Rigidbody HeadRigidbody { get; init; }

    public Collider? HeadCollider { get; init; }

    public void Construct(
        ArmsActorView actorView,
        Health health,
        ActorCamera actorCamera,
        ILevelsSegmentsController levelsSegmentsController
    )
    {
        _actorView = actorView;
        _health = health;
        _actorCamera = actorCamera;
        _levelsSegmentsController = levelsSegmentsController;
    }

    protected override void OnCreate()
    {
        _defaultPosition = HeadTransform.LocalPosition;
        _defaultRotation = HeadTransform.LocalRotation;
    }

    protected override void OnStart()
    {
        _health.Died += OnDied;
        _levelsSegmentsController.LevelLoaded += OnLevelLoaded;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _health.Died -= OnDied;
        _levelsSegmentsController.LevelLoaded -= OnLevelLoaded;
    }

    private void OnDied()
    {
        _actorView.SetActiveHands(false);
        HeadObject.SetActive(true);
        _actorCamera.SetParent(HeadTransform, true, true);
        // Physics has to own the body before the torque below, since a kinematic body does not
        // respond to torque.
        HeadRigidbody.IsKinematic = false;
        HeadCollider?.Enabled = true;
        // Each axis is centred on zero, so the head can spin either way: a draw of 0.9 gives 14, a
        // draw of 0.5 gives none.
        var x = (Rng.Value - 0.5f) * 35f;
        var y = (Rng.Value - 0.5f) * 35f;
        var z = (Rng.Value - 0.5f) * 35f;
        HeadRigidbody.AddTorque(HeadTransform.TransformDirection(new Vector3(x, y, z)));
    }

    private void OnLevelLoaded(ILevelConfig level)
    {
        // Runs on every level load, also when nobody died. The camera leaves the head before the
        // head is moved and hidden, and the body turns kinematic before the pose is restored, so
        // physics cannot carry it off again.
        _actorCamera.ResetParent(false);
        HeadRigidbody.IsKinematic = true;
        HeadCollider?.Enabled = false;
        HeadTransform.SetLocalPositionAndRotation(_defaultPosition, _defaultRotation);
        _actorView.SetActiveHands(true);
        HeadObject.SetActive(false);
    }
}
