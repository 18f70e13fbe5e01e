using System.Numerics;

namespace Cordon.Engine.Tweens;

/// <summary>
/// Interpolations of the value kinds the engine tweens. Unclamped, so back and elastic eases
/// overshoot. Static lambdas are made once, so a running tween never allocates to call them.
/// </summary>
public static class TweenLerp
{
    public static Func<float, float, float, float> Float { get; } =
        static (a, b, t) => a + (b - a) * t;

    public static Func<Vector2, Vector2, float, Vector2> Vector2 { get; } =
        static (a, b, t) => System.Numerics.Vector2.Lerp(a, b, t);

    public static Func<Vector3, Vector3, float, Vector3> Vector3 { get; } =
        static (a, b, t) => System.Numerics.Vector3.Lerp(a, b, t);

    /// <summary>Colours are linear RGBA in 0..1, as the renderer takes them.</summary>
    public static Func<Vector4, Vector4, float, Vector4> Vector4 { get; } =
        static (a, b, t) => System.Numerics.Vector4.Lerp(a, b, t);

    /// <summary>Along the shorter arc.</summary>
    public static Func<Quaternion, Quaternion, float, Quaternion> Rotation { get; } =
        static (a, b, t) => Quaternion.Slerp(a, b, t);
}
