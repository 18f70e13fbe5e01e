/*
 * Combines the checkers into one answer per offer, and turns ad, skin and purchase events into the
 * single Changed event. Initialize subscribes and Dispose removes the same handlers. No answer is
 * stored, so IsAvailable asks the checkers again on each call.
 */
using Cordon.Engine.Injection;
using Tarvik.Advertisement;
using Tarvik.IAP;
using Tarvik.SkinsSystem;

namespace _project.Offers;

/// <summary>Whether an offer may show: every checker must pass. Changed carries no data; listeners ask again.</summary>
public sealed class OfferAvailableState(
    Advertisement advertisement,
    SkinState skinState,
    IReadOnlyList<IOfferAvailableStateChecker> checkers,
    IAPManager? iapManager = null
) : IInitializable, IDisposable
{
    public event Action? Changed;

    public void Initialize()
    {
        advertisement.RewardedLoaded += RaiseStateChanged;
        advertisement.NoAdsStateChanged += OnNoAdsStateChanged;
        skinState.Changed += OnSkinChanged;
        // The purchase manager is optional; without it the other events still work.
        if (iapManager is not null)
            iapManager.Initialized += OnIapInitialized;
    }

    public void Dispose()
    {
        advertisement.RewardedLoaded -= RaiseStateChanged;
        advertisement.NoAdsStateChanged -= OnNoAdsStateChanged;
        skinState.Changed -= OnSkinChanged;
        if (iapManager is not null)
            iapManager.Initialized -= OnIapInitialized;
    }

    public bool IsAvailable(OfferConfig config)
    {
        // The first refusal ends the loop, so later checkers aren't asked. With no checkers every
        // offer is available.
        foreach (var checker in checkers)
        {
            if (!checker.IsAvailable(config))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Can also be called from outside, for changes the subscribed events don't cover, such as the
    /// campaign level.
    /// </summary>
    public void RaiseStateChanged() => Changed?.Invoke();

    private void OnNoAdsStateChanged(bool _) => RaiseStateChanged();

    private void OnIapInitialized(bool _) => RaiseStateChanged();

    private void OnSkinChanged(ISkin _) => RaiseStateChanged();
}
