using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies.Bosses;

/// <summary>
/// The camera's path of a boss presentation, placed under the fire point where the player stands
/// when the boss is introduced. The path is laid on its own object, so moving that object carries it.
/// </summary>
public sealed class BossPresentationPoint : Component
{
    public required BezierRail BezierCurve3D { get; init; }

    /// <summary>Replaces the presentation's own timings for this point.</summary>
    public BossPresentationMovementConfig? MovementConfig { get; init; }

    public float GetApproximateLength() => BezierCurve3D.Length;

    public (Vector3 Position, Quaternion Rotation) GetPoint(float t) =>
        (BezierCurve3D.GetPoint(t), BezierCurve3D.GetRotation(t, Vector3.UnitY));

    /// <summary>Lifts or lowers the whole path to the camera's height, keeping where it lies on the ground.</summary>
    public void ChangeYPositionOfPath(Vector3 cameraPosition)
    {
        var curve = BezierCurve3D.Transform;
        var position = curve.Position;
        curve.Position = new Vector3(position.X, cameraPosition.Y, position.Z);
    }

    public void ChangeFirstPointPositionAndRotation(Vector3 position, Quaternion rotation) =>
        BezierCurve3D.SetKey(0, position, rotation);

    /// <summary>Turns the path's last key towards the target; with <paramref name="saveX"/> its pitch stays.</summary>
    public void ChangeLastPointForward(Vector3 targetPosition, bool ignoreY, bool saveX)
    {
        var last = BezierCurve3D.Path.KeyCount - 1;
        var keyPosition = BezierCurve3D.GetKeyPosition(last);
        var direction = targetPosition - keyPosition;
        if (ignoreY)
            direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f)
            return;
        var look = Rotation.LookRotation(direction, Vector3.UnitY);
        var rotation = look;
        if (saveX)
        {
            var current = Rotation.ToEuler(
                BezierCurve3D.Transform.Rotation * BezierCurve3D.Path[last].Rotation
            );
            var turned = Rotation.ToEuler(look);
            rotation = Rotation.Euler(current.X, turned.Y, turned.Z);
        }
        BezierCurve3D.SetKey(last, keyPosition, rotation);
    }

    public Tween MoveAndRotateByPath(
        Transform transform,
        float startValue,
        float finishValue,
        float duration
    ) =>
        Tweening.Value(
            startValue,
            finishValue,
            duration,
            t =>
            {
                var (position, rotation) = GetPoint(t);
                transform.SetPositionAndRotation(position, rotation);
            }
        );

    public Tween MoveByPath(
        Transform transform,
        float startValue,
        float finishValue,
        float duration
    ) =>
        Tweening.Value(
            startValue,
            finishValue,
            duration,
            t => transform.Position = BezierCurve3D.GetPoint(t)
        );

    public Tween RotateByPath(
        Transform transform,
        float startValue,
        float finishValue,
        float duration
    ) =>
        Tweening.Value(
            startValue,
            finishValue,
            duration,
            t => transform.Rotation = BezierCurve3D.GetRotation(t, Vector3.UnitY)
        );
}
