using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using static _project.Game.DamageValues.AnimationTweenCurve;

namespace _project.Game.DamageValues;

/// <summary>How a gun's (or the explosions') numbers are paced, sized and drift.</summary>
public sealed class DamageValuesBehaviorConfig : DataAsset
{
    public enum DeltaXType
    {
        Random = 0,
        Pattern = 1,
    }

    private Curve? _deltaPositionXCurve;

    // Shared by every user of the asset, so guns that share one alternate their drift together.
    private int _currentDeltaXIndex;

    public override string Name => "DamageValuesBehaviorConfig";

    /// <summary>At least one entry always waits: a limit of 0 is taken as 1.</summary>
    public int MaxItemsInQueue { get; init; }

    public float FontSize { get; init; } = 75f;

    public float ShowDelay { get; init; } = 0.12f;

    public Vector2 DeltaPositionX { get; init; } = new(-50f, 50f);

    public TweenType DeltaPositionXTweenType { get; init; } = TweenType.Linear;

    /// <summary>The easing for <see cref="TweenType.Custom"/>.</summary>
    public Curve? DeltaPositionXCurve
    {
        get => _deltaPositionXCurve;
        init => _deltaPositionXCurve = value;
    }

    public DeltaXType DeltaPositionXType { get; init; } = DeltaXType.Pattern;

    public IReadOnlyList<short> DeltaPositionXPattern { get; init; } = [-1, 0, 1];

    public float DeltaPositionY { get; init; } = 270f;

    public Vector2 OffsetPositionX { get; init; } = new(-0.2f, 0.2f);

    public Vector2 OffsetPositionY { get; init; } = new(0.1f, 0.1f);

    public Curve? GetDeltaPositionXCurve() =>
        GetCurveByType(DeltaPositionXTweenType, _deltaPositionXCurve, isInverted: false);

    /// <summary>Screen units: sideways by the type, always up by <see cref="DeltaPositionY"/>.</summary>
    public Vector2 GetDeltaPosition()
    {
        float x;
        switch (DeltaPositionXType)
        {
            case DeltaXType.Random:
                x = Rng.Range(DeltaPositionX.X, DeltaPositionX.Y);
                break;
            case DeltaXType.Pattern:
                _currentDeltaXIndex = (_currentDeltaXIndex + 1) % DeltaPositionXPattern.Count;
                var entry = DeltaPositionXPattern[_currentDeltaXIndex];
                x = Math.Abs(entry) * (entry < 0 ? DeltaPositionX.X : DeltaPositionX.Y);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(DeltaPositionXType),
                    DeltaPositionXType,
                    null
                );
        }
        return new Vector2(x, DeltaPositionY);
    }

    /// <summary>A world offset of the start point, X and Y, bounds included.</summary>
    public Vector2 GetOffsetPosition() =>
        new(
            Rng.Range(OffsetPositionX.X, OffsetPositionX.Y),
            Rng.Range(OffsetPositionY.X, OffsetPositionY.Y)
        );

    /// <summary>What an editor would do on a change: the curve follows its type, a bad custom one is reported.</summary>
    public void Validate()
    {
        _deltaPositionXCurve = GetDeltaPositionXCurve();
        if (DeltaPositionXTweenType == TweenType.Custom && !IsCurveNormalised(_deltaPositionXCurve))
            Log.Error("Custom Offset Curve is not normalised. Curve must start at 0 and end at 1.");
    }
}
