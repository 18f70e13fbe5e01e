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
        // Indexed: every hit effect looks its kind up here, and a foreach over the lists'
        // interface would box an enumerator each time.
        var entries = EffectsConfigs;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Type == type)
            {
                config = entries[i];
                return true;
            }
        }
        var nested = SubEffectsConfigs;
        for (var i = 0; i < nested.Count; i++)
        {
            if (nested[i].TryGetValue(type, out config))
                return true;
        }
        config = null;
        return false;
    }
}
