using Cordon.Engine.Objects;

namespace _project.Levels.Destructibles;

/// <summary>
/// How much harder a props blast pushes what stands on chosen layers. Kept for tuning; the blast
/// itself pushes every layer alike.
/// </summary>
public sealed class PropsExplosionImpactConfig : DataAsset
{
    public sealed record ImpactMultiplier(LayerMask LayerMask, float Multiplier);

    public IReadOnlyList<ImpactMultiplier> ImpactMultipliers { get; init; } = [];

    /// <summary>The first record that names the layer wins; a layer none names is pushed as is.</summary>
    public float GetMultiplier(int layer)
    {
        foreach (var entry in ImpactMultipliers)
        {
            if (entry.LayerMask.Contains(layer))
                return entry.Multiplier;
        }
        return 1f;
    }

    public bool IsLayerHasMultiplier(int layer)
    {
        foreach (var entry in ImpactMultipliers)
        {
            if (entry.LayerMask.Contains(layer))
                return true;
        }
        return false;
    }
}
