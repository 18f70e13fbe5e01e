/*
 * Routes look input and scripted turns into CameraMove. Look stores a delta that LateTick hands
 * over and clears, while the two Rotate methods write angles through SetAngles, which the next
 * LateTick puts on the transforms. A single routine slot holds the timed turn, so a new turn
 * replaces a running one. Initialize has to run before input has an effect, because it sets the
 * first sensitivity.
 */
using System.Collections;
using System.Numerics;
using _project.Player.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Player.Aim;

/// <summary>
/// Feeds the frame's look input to the camera mover and turns the view by script, instantly or
/// over time. A scripted turn moves the centre of the look window too.
/// </summary>
public sealed class ActorRotating(
    CameraMove cameraMove,
    ActorAimController aimController,
    SceneRoutinesRunner runner
) : IInitializable, ILateTickable, IDisposable, ILookInputState
{
    private Routine? _rotateRoutine;

    public bool IsRotating { get; private set; }

    public Vector2 LookInputDelta { get; private set; }

    /// <summary>
    /// Survives LateTick, unlike LookInputDelta, so CameraPhysic can still read it for sway in a
    /// fixed update. It changes only on the next Look or ResetLook.
    /// </summary>
    public Vector2 LastLookInputDelta { get; private set; }

    public Quaternion LookRotation =>
        Rotation.Euler(cameraMove.LookAngles.X, cameraMove.LookAngles.Y, 0f);

    public void Initialize()
    {
        aimController.AimChanged += cameraMove.RecalculateSensitivity;
        // The event reports later changes only; until this first call the sensitivity in
        // CameraMove is zero and raw input would turn nothing.
        cameraMove.RecalculateSensitivity(aimController.IsAiming);
    }

    public void LateTick()
    {
        // Runs on zero input too, because this call is also what clamps and applies recoil and
        // scripted angles.
        cameraMove.UpdateLooking(LookInputDelta, Time.DeltaTime);
        // Without this, one drag would go on turning the view every frame.
        LookInputDelta = Vector2.Zero;
    }

    /// <summary>The last call of a frame wins; inputs are not summed.</summary>
    public void Look(Vector2 delta)
    {
        LookInputDelta = delta;
        LastLookInputDelta = delta;
    }

    public void ResetLook()
    {
        LookInputDelta = Vector2.Zero;
        LastLookInputDelta = Vector2.Zero;
    }

    public void Rotate(Quaternion rotation)
    {
        StopRotation();
        SetAngles(rotation);
    }

    public void Rotate(Quaternion rotation, float duration)
    {
        StopRotation();
        _rotateRoutine = runner.RunRoutine(RotateRoutine(rotation, duration));
    }

    // The runner outlives the actor; a turn left running would write to a destroyed camera.
    public void Dispose()
    {
        aimController.AimChanged -= cameraMove.RecalculateSensitivity;
        StopRotation();
    }

    private void StopRotation()
    {
        if (_rotateRoutine is not null)
            runner.StopRoutine(_rotateRoutine);
        _rotateRoutine = null;
        IsRotating = false;
    }

    private IEnumerator RotateRoutine(Quaternion target, float duration)
    {
        IsRotating = true;
        var finish = Time.TimeSinceStart + duration;
        // Speed is fixed from the starting angle: 90 degrees over 0.5 s gives 180 degrees a
        // second. A zero duration skips the loop and lands on the target directly.
        var speed = duration > 0f ? Rotation.Angle(LookRotation, target) / duration : 0f;
        while (Time.TimeSinceStart < finish)
        {
            var current = LookRotation;
            // Measured again each frame, since input or recoil may have moved the view. With 90
            // degrees left, speed 180 and a 0.02 s frame, the fraction is 3.6 / 90 = 0.04.
            var angle = Rotation.Angle(current, target);
            current =
                angle == 0f
                    ? target
                    : Quaternion.Slerp(
                        current,
                        target,
                        MathF.Min(1f, Time.DeltaTime * speed / angle)
                    );
            SetAngles(current);
            yield return null;
        }
        // Frame times rarely add up to the exact duration, so the end pose is set outright.
        SetAngles(target);
        IsRotating = false;
        _rotateRoutine = null;
    }

    private void SetAngles(Quaternion rotation)
    {
        var euler = Rotation.ToEuler(rotation);
        var angles = new Vector2(Wrap(euler.X), Wrap(euler.Y));
        cameraMove.SetLookAngles(angles);
        // CameraMove clamps around the centre; if that stayed behind, the next look update would
        // pull the view back into the old window.
        cameraMove.SetCenterLookAngles(angles);
    }

    /// <summary>
    /// The remainder keeps the sign of its input in C#, hence the added turn: -30 becomes 330, and
    /// 370 becomes 10.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
