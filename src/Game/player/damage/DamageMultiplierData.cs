using Cordon.Engine.Maths;

namespace _project.Damage;

/// <summary>A random multiplier range; every read of a multiplier that uses it draws anew.</summary>
public sealed record DamageMultiplierData
{
    public DamageMultiplierData() { }

    public DamageMultiplierData(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; init; } = 1f;

    public float Max { get; init; } = 1f;

    /// <summary>Both ends included.</summary>
    public float GetRandomValue() => Rng.Range(Min, Max);
}
