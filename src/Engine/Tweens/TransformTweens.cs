using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tweens;

/// <summary>
/// Moves, turns and sizes of a transform. Each is targeted at the transform (retarget it with
/// <see cref="TweenOptions.SetTarget{T}"/>) and ends quietly when the transform's object is destroyed.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(
        this Transform transform,
        Vector3 position,
        float duration
    ) =>
        Bind(
            Tweening.To(() => transform.Position, v => transform.Position = v, position, duration),
            transform
        );

    public static ValueTween<Vector3> LocalMoveTo(
        this Transform transform,
        Vector3 localPosition,
        float duration
    ) =>
        Bind(
            Tweening.To(
                () => transform.LocalPosition,
                v => transform.LocalPosition = v,
                localPosition,
                duration
            ),
            transform
        );

    /// <summary>Along the shorter arc to a world rotation.</summary>
    public static ValueTween<Quaternion> RotateTo(
        this Transform transform,
        Quaternion rotation,
        float duration
    ) =>
        Bind(
            Tweening.To(() => transform.Rotation, q => transform.Rotation = q, rotation, duration),
            transform
        );

    public static ValueTween<Quaternion> LocalRotateTo(
        this Transform transform,
        Quaternion localRotation,
        float duration
    ) =>
        Bind(
            Tweening.To(
                () => transform.LocalRotation,
                q => transform.LocalRotation = q,
                localRotation,
                duration
            ),
            transform
        );

    /// <summary>
    /// Turns by Euler degrees on top of the local rotation the tween starts from, about the local
    /// axes; whole turns and more are kept (a 360 about z spins once and ends where it began).
    /// </summary>
    public static ValueTween<Vector3> LocalRotateBy(
        this Transform transform,
        Vector3 eulerDegrees,
        float duration
    )
    {
        var from = Quaternion.Identity;
        var tween = Tweening.Value(
            Vector3.Zero,
            eulerDegrees,
            duration,
            turned => transform.LocalRotation = from * Maths.Rotation.Euler(turned)
        );
        tween.BeginHook = () => from = transform.LocalRotation;
        return Bind(tween, transform);
    }

    public static ValueTween<Vector3> ScaleTo(
        this Transform transform,
        Vector3 localScale,
        float duration
    ) =>
        Bind(
            Tweening.To(
                () => transform.LocalScale,
                v => transform.LocalScale = v,
                localScale,
                duration
            ),
            transform
        );

    public static ValueTween<Vector3> ScaleTo(
        this Transform transform,
        float localScale,
        float duration
    ) => transform.ScaleTo(new Vector3(localScale), duration);

    private static ValueTween<T> Bind<T>(ValueTween<T> tween, Transform transform)
    {
        tween.Bound = transform.Owner;
        return tween.SetTarget(transform);
    }
}
