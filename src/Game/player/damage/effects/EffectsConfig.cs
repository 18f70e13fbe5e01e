using System.Diagnostics.CodeAnalysis;
using Cordon.Engine.Objects;

namespace _project.Damage.Effects;

/// <summary>The effects catalogue's data: its own entries first, then nested catalogues, depth first.</summary>
public sealed class EffectsConfig : DataAsset
{
    public override string Name => "EffectsConfig";

    public IReadOnlyList<EffectConfig> EffectsConfigs { get; init; } = [];

    public IReadOnlyList<EffectsConfig> SubEffectsConfigs { get; init; } = [];

    public bool TryGetValue(EEffectType type, [NotNullWhen(true)] out EffectConfig? config)
    {
        foreach (var entry in EffectsConfigs)
        {
            if (entry.Type == type)
            {
                config = entry;
                return true;
            }
        }
        foreach (var nested in SubEffectsConfigs)
        {
            if (nested.TryGetValue(type, out config))
                return true;
        }
        config = null;
        return false;
    }
}
