using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace Tarvibase.Analytics.Facebook;

/// <summary>
/// Keeps the impressions-per-purchase threshold on the "analytic" consumer's current value. Without
/// that consumer the class default stays in force.
/// </summary>
/// <remarks>
/// A storage raises <c>Updated</c> before the app switches to the new layer, so the value is read
/// again when the layer in use changes; otherwise a remote threshold would wait for a later update.
/// </remarks>
public sealed class FacebookAnalyticsRemoteConfig(
    [Inject(Id = FacebookAnalyticsRemoteConfig.RemoteConfigsKeys.Id, Optional = true)]
        RemoteConfigStorageManager? storageManager,
    RemoteConfigsStateProvider? stateProvider = null
) : IInitializable, IDisposable
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "analytic";
        public const string analytic_facebook_event_ads_cumulative_amount =
            "analytic_facebook_event_ads_cumulative_amount";
    }

    public int FacebookEventAdsCumulativeAmount =>
        storageManager?.GetInt(RemoteConfigsKeys.analytic_facebook_event_ads_cumulative_amount)
        ?? 0;

    public void Initialize()
    {
        if (storageManager is null)
            return;
        storageManager.Updated += OnStorageUpdated;
        if (stateProvider is not null)
            stateProvider.StateChanged += OnStorageUpdated;
        ChangeValueToCurrent();
    }

    public void Dispose()
    {
        if (storageManager is null)
            return;
        storageManager.Updated -= OnStorageUpdated;
        if (stateProvider is not null)
            stateProvider.StateChanged -= OnStorageUpdated;
    }

    private void OnStorageUpdated(EStoragesState state) => ChangeValueToCurrent();

    private void ChangeValueToCurrent() =>
        FacebookAnalyticsCumulativeRevenue.ChangeAdsCumulativeAmount(
            FacebookEventAdsCumulativeAmount
        );
}
