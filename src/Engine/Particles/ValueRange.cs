using Cordon.Engine.Maths;

namespace Cordon.Engine.Particles;

/// <summary>A float drawn evenly between two ends for each particle; equal ends give a constant.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public ValueRange(float value)
        : this(value, value) { }

    public static implicit operator ValueRange(float value) => new(value);

    internal float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
