using Cordon.Engine.Objects;

namespace _project.Damage.Explosions;

/// <summary>Whether the enemy power multiplier raises the amount on a mask's layers.</summary>
public sealed record LevelMultiplierByLayerMask(
    LayerMask LayerMask,
    bool UseDamageMultiplierByLevel
);
