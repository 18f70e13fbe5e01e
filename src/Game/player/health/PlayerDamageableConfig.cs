using Cordon.Engine.Loop;

namespace _project.Player.HealthRules;

public sealed record PlayerDamageableConfig
{
    /// <summary>Share of the maximum health an invincible player's health cannot fall below.</summary>
    public float MinHealthPercent { get; init; } = 0.15f;

    public int InvincibilityDisabledFromLevelNumber { get; init; } = 10;

    public bool IgnoreRemoteConfigInBuild { get; init; }

    public bool IgnoreRemoteConfigInEditor { get; init; } = true;

    public bool IsIgnoreRemoteConfig =>
        Runtime.Current.Application.IsEditor
            ? IgnoreRemoteConfigInEditor
            : IgnoreRemoteConfigInBuild;
}
