using Tarvik.Advertisement;

namespace _project.Offers;

/// <summary>An ad offer needs a rewarded ad ready.</summary>
public sealed class AdsOfferAvailableStateChecker(Advertisement advertisement)
    : IOfferAvailableStateChecker
{
    public bool IsAvailable(OfferConfig config) =>
        config is not IAdOffer || advertisement.IsRewardedAvailable;
}
