using System.Numerics;
using Cordon.Engine.Maths;

namespace Vantor;

/// <summary>How a camera shake moves and how it fades over its duration.</summary>
public sealed class CameraShakeSettings
{
    public Vector3 PositionAmplitude { get; set; }

    public Vector3 RotationAmplitude { get; set; }

    /// <summary>Read from time 0 at the shake's start to time 1 at its end.</summary>
    public Curve Decay { get; set; } = Curve.Smooth(0f, 1f, 1f, 0f);

    public float Duration { get; set; } = 2f;

    public float Speed { get; set; } = 1f;

    /// <summary>Member-wise: the copy shares the same decay curve.</summary>
    public CameraShakeSettings Clone() => (CameraShakeSettings)MemberwiseClone();
}
