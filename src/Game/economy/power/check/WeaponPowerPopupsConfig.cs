/*
 * Supplies the local switch and level threshold that WeaponPowerPopupsConfigsController falls back
 * on, with separate settings for the editor and for builds on whether remote values are ignored.
 */
using Cordon.Engine.Loop;

namespace _project.Economy.Power;

/// <summary>The play-anyway rules when remote configuration is absent or ignored.</summary>
public sealed record WeaponPowerPopupsConfig
{
    public int PlayAnywayEnabledFromLevelNumber { get; init; } = 10;

    public bool IsPlayAnywayEnabled { get; init; } = true;

    public bool IgnoreRemoteConfigInBuild { get; init; }

    public bool IgnoreRemoteConfigInEditor { get; init; } = true;

    public bool IsIgnoreRemoteConfig =>
        Runtime.Current.Application.IsEditor
            ? IgnoreRemoteConfigInEditor
            : IgnoreRemoteConfigInBuild;
}
