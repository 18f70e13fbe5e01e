using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Game.SlowMotion;

/// <summary>The bullet model of the bullet cam; it remembers its last flight to fly on after the hit.</summary>
public sealed class SlowMotionBullet : Component
{
    private Vector3 _lastStartPosition;
    private Vector3 _lastTargetPosition;
    private float _lastTargetDuration;

    /// <summary>Spins about its local z while the bullet flies.</summary>
    public required Transform RotatedContainer { get; init; }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _lastStartPosition = position;
        Transform.SetPositionAndRotation(position, rotation);
    }

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    public Tween MoveTween(Vector3 endPosition, float duration, Ease ease)
    {
        _lastTargetPosition = endPosition;
        _lastTargetDuration = duration;
        return Transform.MoveTo(endPosition, duration).SetEase(ease);
    }

    public Tween SpinTween(float duration, Ease ease) =>
        RotatedContainer.LocalRotateBy(new Vector3(0f, 0f, 360f), duration).SetEase(ease);

    /// <summary>On along its own forward at the speed of its last flight.</summary>
    public Tween SpeedBasedMoveTween(float duration, Ease ease)
    {
        var speed =
            _lastTargetDuration > 0f
                ? Vector3.Distance(_lastStartPosition, _lastTargetPosition) / _lastTargetDuration
                : 0f;
        var end = Transform.Position + Transform.Forward * (speed * duration);
        return Transform.MoveTo(end, duration).SetEase(ease);
    }
}
