namespace Cordon.Engine.Maths;

/// <summary>
/// One key of a <see cref="Curve"/>: a value at a time, with the slopes (value per second) that
/// the curve arrives with and leaves with. An infinite slope on either side of a span holds the
/// left key's value until the next key, as a step.
/// </summary>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0f,
    float OutTangent = 0f
)
{
    /// <summary>A key that holds its value up to the next key.</summary>
    public static CurveKey Hold(float time, float value) =>
        new(time, value, float.PositiveInfinity, float.PositiveInfinity);
}
