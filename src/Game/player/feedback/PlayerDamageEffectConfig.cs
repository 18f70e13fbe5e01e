using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Tarvik.Vibrations;

namespace _project.Player.Feedback;

/// <summary>How a hit feels: the camera kick, hurt and death sounds and vibrations, breathing and the greying.</summary>
public sealed class PlayerDamageEffectConfig : DataAsset
{
    public override string Name => "PlayerDamageEffectConfig";

    /// <summary>Euler degrees of the rotation kick per hit.</summary>
    public Vector3 CameraForceWhenDamageApply { get; init; }

    public EVibrationId HurtVibrationId { get; init; } = EVibrationId.NONE;

    public string? HurtSoundsId { get; init; }

    public EVibrationId DieVibrationId { get; init; } = EVibrationId.NONE;

    public string? DieSoundsId { get; init; }

    /// <summary>The health fraction below which breathing plays.</summary>
    public float BreathingThreshold { get; init; } = 0.5f;

    public string? BreathingSoundGroup { get; init; }

    /// <summary>Carries the screen-greying post volume.</summary>
    public Template? GrayscaleVolumeTemplate { get; init; }

    /// <summary>Maps the grey amount to the volume's weight.</summary>
    public Curve GrayscaleAnimationCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    public float GrayscaleAnimDuration { get; init; } = 0.5f;
}

public sealed class PlayerDamageEffectModel
{
    public bool IsBreathing { get; set; }
}
