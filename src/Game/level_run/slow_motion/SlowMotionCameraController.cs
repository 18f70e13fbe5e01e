/*
 * Moves the player's camera onto a rig of two nested objects for the bullet cam and gives it back
 * afterwards. JoinMovementTweens sets the outer point at the gun, hangs the camera in the inner
 * container and adds the flight and the offsets to the caller's sequence. JoinLookAtTarget then
 * turns the container towards the hit part. The rig is built on first use and kept for later
 * flights. RestoreActorCameraParent has to follow a flight, as it undoes the reparenting and shows
 * the overlays again.
 */
using System.Numerics;
using _project.Enemies.Parts;
using _project.Player.Actor;
using _project.Player.Cameras;
using _project.Weapons;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Game.SlowMotion;

/// <summary>
/// Borrows the player's camera for the bullet cam: a point that flies with the bullet carries a
/// container, and the camera sits in the container so the offsets can swing it around the point.
/// </summary>
public sealed class SlowMotionCameraController(
    SlowMotionCameraConfig config,
    PlayerSpawner playerSpawner
)
{
    private readonly CameraOverlaysHider _overlays = new();
    private Transform? _cameraParent;
    private Transform? _cameraContainer;

    public void JoinMovementTweens(
        Sequence sequence,
        Vector3 targetPosition,
        float duration,
        bool addOffsets
    )
    {
        // With no live camera nothing is joined, and the caller's sequence goes on without it.
        if (ActorCamera() is not { } camera)
            return;
        var (point, container) = EnsurePoint();
        var firePoint = FirePoint();
        // Without a live gun that has a fire point, the flight starts from the camera's own pose.
        point.SetPositionAndRotation(
            firePoint?.Position ?? camera.Position,
            firePoint?.Rotation ?? camera.Rotation
        );
        camera.SetParent(container, worldPositionStays: false, safeCurrentToQueue: true);
        _overlays.Hide(camera);
        if (addOffsets)
        {
            container.SetLocalPositionAndRotation(
                config.StartOffsetPosition,
                Rotation.Euler(config.StartOffsetRotation)
            );
        }
        // Moves the point alongside whatever the sequence appended last, which is the bullet's
        // flight when there is a bullet.
        sequence.Join(point.MoveTo(targetPosition, duration).SetEase(config.MoveEase));
        if (!addOffsets)
            return;
        foreach (var offset in config.OffsetPoints)
        {
            // Fractions become times: in a flight of 2 seconds, a StartDelay of 0.25 and a
            // Duration of 0.5 start the step at 0.5 seconds and let it last 1.
            var at = offset.StartDelay * duration;
            var length = offset.Duration * duration;
            sequence.Insert(
                at,
                container.LocalMoveTo(offset.PositionOffset, length).SetEase(offset.MoveEase)
            );
            sequence.Insert(
                at,
                container
                    .LocalRotateTo(Rotation.Euler(offset.RotationOffset), length)
                    .SetEase(offset.RotateEase)
            );
        }
    }

    /// <summary>Turns the camera onto the part that was hit, or onto the limb the hit tore off.</summary>
    public Tween JoinLookAtTarget(DedidiPart part, float duration) =>
        Tweening.Value(0f, 1f, duration, t => LookAt(part, duration * t));

    public void RestoreActorCameraParent()
    {
        if (ActorCamera() is { } camera)
            camera.ResetParent(false);
        // Outside the check above, so the overlays come back even when the camera is gone.
        _overlays.Show();
    }

    public void RestoreFov() => ActorCamera()?.ResetFieldOfView();

    /// <summary>
    /// Called on each tween update with a growing maxStep. It starts from the forward the last call
    /// left, so the turn adds up and follows a target that moves.
    /// </summary>
    private void LookAt(DedidiPart part, float maxStep)
    {
        if (_cameraContainer is not { } container || LookTarget(part) is not { } target)
            return;
        var forward = container.Forward;
        var offset = target.Position - container.Position;
        var remaining = offset - forward;
        var length = remaining.Length();
        // Moves the tip of the forward vector towards the target by at most maxStep. From forward
        // (0, 0, 1) to offset (3, 0, 1) with a step of 0.6 the direction is (0.6, 0, 1), a turn of
        // about 31 degrees. A target within the step is faced directly.
        var direction =
            length <= maxStep || length == 0f ? offset : forward + remaining / length * maxStep;
        // A vector of almost no length has no heading, so the rotation is left alone.
        if (direction.LengthSquared() > 1e-10f)
            container.Rotation = Rotation.LookRotation(direction);
    }

    private static Transform? LookTarget(DedidiPart part)
    {
        if (!part.IsAlive())
            return null;
        // An intact part is followed only while active in the scene; a torn-off one is replaced by
        // its limb. With neither, null makes LookAt hold the camera's direction.
        if (!part.HasSeparatedPart && part.Owner.ActiveInHierarchy)
            return part.Transform;
        if (part.HasSeparatedPart && part.SeparatedPart is { } limb)
            return limb.Transform;
        return null;
    }

    private (Transform Point, Transform Container) EnsurePoint()
    {
        // The container is the point's child, so the pair is rebuilt together once the container
        // has been destroyed.
        if (_cameraParent is null || _cameraContainer is null || !_cameraContainer.Owner.IsAlive())
        {
            _cameraParent = new SceneObject("SlowMotionCameraPoint").Transform;
            _cameraContainer = new SceneObject("Container", _cameraParent).Transform;
        }
        return (_cameraParent!, _cameraContainer!);
    }

    private ActorCamera? ActorCamera() =>
        playerSpawner.Actor is { } actor && actor.IsAlive() && actor.ActorCamera.IsAlive()
            ? actor.ActorCamera
            : null;

    private Transform? FirePoint() =>
        playerSpawner.Actor?.Gun is Weapon { FirePoint: { } firePoint } gun && gun.IsAlive()
            ? firePoint
            : null;
}
