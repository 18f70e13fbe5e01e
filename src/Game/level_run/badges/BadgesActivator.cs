/*
 * Holds the on/off state of the kill badges and announces its changes. Initialize applies the
 * local flag, then the remote one if a remote state has already been reached, and later storage
 * updates apply the remote flag again. Each path ends in SetActive, which drops repeats.
 */
using _project.Damage.Detectors;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Game.Badges;

/// <summary>Whether kill badges are on: the local flag, then the remote one once a layer is there.</summary>
public sealed class BadgesActivator(
    [Inject(Id = BadgesActivator.RemoteConfigsKeys.Id, Optional = true)]
        RemoteConfigStorageManager? storage,
    RemoteConfigsStateProvider stateProvider,
    BadgesConfig config
) : IBadgesActivator, IInitializable, IDisposable
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "feat";
        public const string feat_kills_badges_enabled = "feat_kills_badges_enabled";
    }

    public event Action<bool>? ActiveStateChanged;

    public bool IsActive { get; private set; }

    public void Initialize()
    {
        if (storage is not null)
            storage.Updated += OnStorageUpdated;
        SetActive(config.IsEnabled);
        // An update raised before the subscription above would be missed, so a state already
        // reached is applied at once.
        if (stateProvider.CurrentState != EStoragesState.None)
            ApplyRemote();
    }

    public void Dispose()
    {
        if (storage is not null)
            storage.Updated -= OnStorageUpdated;
    }

    private void OnStorageUpdated(EStoragesState state) => ApplyRemote();

    // A layer that lacks the key switches the badges off.
    private void ApplyRemote()
    {
        // Opting out or having no storage leaves the local flag in force.
        if (config.IgnoreRemoteConfig || storage is null)
            return;
        SetActive(storage.GetBool(RemoteConfigsKeys.feat_kills_badges_enabled, false));
    }

    private void SetActive(bool isActive)
    {
        // IsActive starts false, so a local flag of false raises no event at start-up.
        if (IsActive == isActive)
            return;
        IsActive = isActive;
        ActiveStateChanged?.Invoke(isActive);
    }
}
