using _project.Damage;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using static _project.Game.DamageValues.AnimationTweenCurve;

namespace _project.Game.DamageValues;

/// <summary>How long every number lives, how it shrinks and fades, and its style by the hit's multiplier.</summary>
public sealed class DamageValueViewConfig : DataAsset
{
    public override string Name => "DamageValueViewConfig";

    public float ShowDuration { get; init; } = 0.6f;

    public TweenType NumbersScaleTweenType { get; init; } = TweenType.Linear;

    public Curve? NumbersScaleCurve { get; init; }

    public TweenType NumbersAlphaTweenType { get; init; } = TweenType.Linear;

    public Curve? NumbersAlphaCurve { get; init; }

    public float MinThreshold { get; init; }

    /// <summary>In ascending order of threshold; a multiplier at or above the last one takes the last.</summary>
    public IReadOnlyList<DamageMultiplierConfig> DamageMultipliersConfigs { get; init; } =
    [
        new()
        {
            Threshold = 0.6f,
            Color = new Color(0.5f, 0.5f, 0.5f, 1f),
            FontSizeMultiplier = 0.8f,
        },
        new()
        {
            Threshold = 1.4f,
            Color = new Color(1f, 1f, 1f, 1f),
            FontSizeMultiplier = 1f,
        },
        new()
        {
            Threshold = 2f,
            Color = new Color(1f, 0f, 0f, 1f),
            FontSizeMultiplier = 1.2f,
        },
    ];

    public float MaxThreshold
    {
        get
        {
            var max = float.MinValue;
            foreach (var step in DamageMultipliersConfigs)
                max = MathF.Max(max, step.Threshold);
            return max;
        }
    }

    /// <summary>The first step whose threshold lies above the multiplier.</summary>
    public DamageMultiplierConfig GetConfigForDamageMultiplier(float multiplier)
    {
        foreach (var step in DamageMultipliersConfigs)
        {
            if (step.Threshold > multiplier)
                return step;
        }
        // The strongest hits are the ones the styles exist for: past the last step they keep it.
        return DamageMultipliersConfigs[^1];
    }

    public DamageMultiplierViewData GetDamageMultiplierViewData(float multiplier)
    {
        var step = GetConfigForDamageMultiplier(multiplier);
        return new DamageMultiplierViewData(step.Color, step.FontSizeMultiplier);
    }

    public Curve? GetNumbersScaleCurve() =>
        GetCurveByType(NumbersScaleTweenType, NumbersScaleCurve, isInverted: true);

    public Curve? GetNumbersAlphaCurve() =>
        GetCurveByType(NumbersAlphaTweenType, NumbersAlphaCurve, isInverted: true);

    /// <summary>
    /// What an editor would report on a change: a custom curve that does not run over the whole
    /// life is still used, but the number would pop in or out early.
    /// </summary>
    public void Validate()
    {
        if (NumbersScaleTweenType == TweenType.Custom && !IsCurveNormalised(NumbersScaleCurve))
            Log.Error("Custom Scale Curve is not normalised. Curve must start at 0 and end at 1.");
        if (NumbersAlphaTweenType == TweenType.Custom && !IsCurveNormalised(NumbersAlphaCurve))
            Log.Error("Custom Alpha Curve is not normalised. Curve must start at 0 and end at 1.");
    }
}
