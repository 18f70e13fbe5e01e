/*
 * Compares the pair from the provider with the stored one whenever the provider reports itself
 * initialized, then reports and stores the difference. UpdateTestGroup does the comparison,
 * LeaveStoredTest reports the old pair, and DataUpdated passes the current pair on to listeners.
 * The stored pair must be read before it is overwritten, since it is the only record of what the
 * player leaves.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;

namespace Tarvibase.ABTesting;

/// <summary>
/// Keeps the pair the player is in and reports membership: every evaluation confirms the pair
/// ("valid"); a change leaves the old pair ("remove") and enters the new one ("add").
/// </summary>
public sealed class ABTestingController(
    ABTestingData data,
    IABTestingInfoProvider abTestingInfoProvider,
    ABTestingAnalytics analytics
) : IInitializable, IDisposable
{
    private readonly ABTestingData _data = data;
    private readonly IABTestingInfoProvider _abTestingInfoProvider = abTestingInfoProvider;

    public event Action<string, string>? DataUpdated;

    public string AbTest => _data.Test;

    public string AbTestGroup => _data.Group;

    public void Initialize()
    {
        _abTestingInfoProvider.Initialized += OnProviderInitialized;
        // The provider may have become ready before this subscription, and that event would not
        // come again by itself.
        if (_abTestingInfoProvider.IsInitialized)
            UpdateTestGroup();
    }

    public void Dispose() => _abTestingInfoProvider.Initialized -= OnProviderInitialized;

    public void ClearCurrentTestInfo()
    {
        // Must come before the clearing, as it reads the pair from the store.
        LeaveStoredTest();
        _data.ClearCurrentTestInfo(true);
        DataUpdated?.Invoke("", "");
    }

    private void OnProviderInitialized(bool successful) => UpdateTestGroup();

    private void UpdateTestGroup()
    {
        if (!_abTestingInfoProvider.IsInitialized)
            Log.Warning("ABTestingController->UpdateTestGroup: provider is not initialized");
        var test = _abTestingInfoProvider.AbTestingId;
        var group = _abTestingInfoProvider.AbTestingVariantId;
        Log.Info($"ABTestingController->SetCurrentTestInfo: test='{test}' group='{group}'");
        // Sent before the comparison: going from "a:1" to "b:2" reports "valid" for b:2, "remove"
        // for a:1, then "add" for b:2.
        if (!string.IsNullOrEmpty(test) && !string.IsNullOrEmpty(group))
            analytics.TrackABTestingValid(test, group);
        // An absent remote value differs from the stored empty text, so a test that ends is noticed.
        if (test != _data.Test || group != _data.Group)
        {
            LeaveStoredTest();
            _data.SetCurrentTestInfo(test ?? "", group ?? "", true);
            DataUpdated?.Invoke(test ?? "", group ?? "");
            if (!string.IsNullOrEmpty(test) && !string.IsNullOrEmpty(group))
            {
                Log.Info($"ABTestingController->EnterToABTest-> test=[{test}] group=[{group}]");
                analytics.TrackABTestingEnter(test, group);
            }
            return;
        }
        // Raised for an unchanged pair too, so listeners must bear repeated values.
        DataUpdated?.Invoke(test ?? "", group ?? "");
    }

    private void LeaveStoredTest()
    {
        var storedTest = _data.Test;
        var storedGroup = _data.Group;
        // A pair with either half empty counts as no membership, so there is nothing to leave.
        if (string.IsNullOrEmpty(storedTest) || string.IsNullOrEmpty(storedGroup))
            return;
        Log.Info(
            $"ABTestingController->LeaveFromABTest-> test=[{storedTest}] group=[{storedGroup}]"
        );
        analytics.TrackABTestingExit(storedTest, storedGroup);
    }
}
