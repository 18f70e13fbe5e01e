using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>The ranges a zombie's animation and movement speed multipliers are drawn from at each new life.</summary>
public sealed class DedidiAnimationSpeed : DataAsset
{
    public RandomRange AnimationsSeedMultiplier { get; init; } = new(1f, 1f);

    public RandomRange MovementSeedMultiplier { get; init; } = new(1f, 1f);
}
