using Cordon.Engine.Rendering;

namespace _project.Damage;

/// <summary>One style band of the floating damage numbers, picked by a hit's multiplier.</summary>
public sealed record DamageMultiplierConfig
{
    public float Threshold { get; init; }

    public float FontSizeMultiplier { get; init; }

    public Color Color { get; init; }
}
