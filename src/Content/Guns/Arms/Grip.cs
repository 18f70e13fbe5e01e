using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>
/// What a hand closes around: an oval section about `Axis` through `Centre`, `Palm` pointing from the
/// axis to where the palm lies and `Across` the way the fingers go round from there.
/// </summary>
internal readonly record struct Grip(
    Vector3 Centre,
    Vector3 Axis,
    Vector3 Palm,
    Vector3 Across,
    float PalmRadius,
    float AcrossRadius
)
{
    /// <summary>A point at `depth` along the axis, `angle` radians round from the palm side, `lift` off the surface.</summary>
    public Vector3 Around(float depth, float angle, float lift) =>
        Centre
        + Axis * depth
        + Palm * (MathF.Cos(angle) * (PalmRadius + lift))
        + Across * (MathF.Sin(angle) * (AcrossRadius + lift));
}
