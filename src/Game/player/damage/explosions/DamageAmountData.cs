/*
 * Answers two separate questions about a layer: how much an explosion deals, and whether the power
 * multiplier applies. In both lists the first entry that holds the layer wins, so order matters
 * where masks overlap.
 */
using Tarvik.Extensions;

namespace _project.Damage.Explosions;

/// <summary>An explosion's amount, replaced per layer, and where the enemy power multiplier applies.</summary>
public sealed record DamageAmountData
{
    public float BaseAmount { get; init; }

    public IReadOnlyList<ValueByLayerMask> DamagesByLayers { get; init; } = [];

    public IReadOnlyList<LevelMultiplierByLayerMask> MultipliersByLayers { get; init; } = [];

    public float GetImpactDamage(int layer) =>
        ValueByLayerMask.TryFind(DamagesByLayers, layer, out var value) ? value : BaseAmount;

    public bool IsUseDamageMultiplierByLevel(int layer)
    {
        foreach (var entry in MultipliersByLayers)
        {
            if (entry.LayerMask.IsOverlapLayer(layer))
                return entry.UseDamageMultiplierByLevel;
        }
        // A layer that no entry holds is left unmultiplied.
        return false;
    }
}
