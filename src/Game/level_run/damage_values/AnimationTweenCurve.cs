using Cordon.Engine.Maths;
using Tarvik.Extensions;

namespace _project.Game.DamageValues;

/// <summary>The easing curves of the damage numbers, built from a kind or authored.</summary>
public static class AnimationTweenCurve
{
    public const float K_RIGHT_ANGLE_IN_RADS = MathF.PI / 2f;

    public enum TweenType
    {
        Linear = 0,
        Deceleration = 1,
        Harmonic = 2,
        Custom = 3,
    }

    /// <summary>From 0 to 1, or from 1 to 0 when inverted; Custom hands the stored curve back as it is.</summary>
    public static Curve? GetCurveByType(TweenType type, Curve? stored, bool isInverted)
    {
        var (start, end) = isInverted ? (1f, 0f) : (0f, 1f);
        return type switch
        {
            TweenType.Linear => Curve.Linear(0f, start, 1f, end),
            // The tangents stay as they are when inverted, as the authored look expects.
            TweenType.Deceleration => new Curve(
                new CurveKey(0f, start, -K_RIGHT_ANGLE_IN_RADS, K_RIGHT_ANGLE_IN_RADS),
                new CurveKey(1f, end, 0f, 0f)
            ),
            TweenType.Harmonic => Curve.Smooth(0f, start, 1f, end),
            TweenType.Custom => stored,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    public static bool IsCurveNormalised(Curve? curve) =>
        curve is { Keys.Count: > 0 }
        && FloatComparison.Approximately(curve.Keys[0].Time, 0f)
        && FloatComparison.Approximately(curve.Keys[^1].Time, 1f);
}
