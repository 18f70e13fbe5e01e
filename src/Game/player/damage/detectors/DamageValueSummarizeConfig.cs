/*
 * Decides from a list of rules whether a hit may be summed; IsMatchRules does not look at
 * Summarize, which DamageSummarizer tests first.
 */
using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace _project.Damage.Detectors;

public sealed record SummarizeRule(LayerMask SummarizeLayerMask, EDamageType SummarizeType);

/// <summary>Which hits are summed into one number per damager and zombie.</summary>
public sealed record DamageValueSummarizeConfig
{
    public bool Summarize { get; init; }

    public IReadOnlyList<SummarizeRule> Rules { get; init; } = [];

    public bool IsMatchRules(IDamageable damageable, Damage damage)
    {
        // One rule is enough, but its layer mask and damage type must both fit; an empty list
        // matches nothing.
        foreach (var rule in Rules)
        {
            if (
                rule.SummarizeLayerMask.IsOverlapLayer(damageable.Layer)
                && rule.SummarizeType.IsSuitDamageType(damage.Type)
            )
                return true;
        }
        return false;
    }
}
