using _project.Levels.Progression;
using Tarvik.Advertisement;

namespace _project.Offers;

public interface IOfferAvailableStateChecker
{
    bool IsAvailable(OfferConfig config);
}

/// <summary>An ad offer needs a rewarded ad ready.</summary>
public sealed class AdsOfferAvailableStateChecker(Advertisement advertisement)
    : IOfferAvailableStateChecker
{
    public bool IsAvailable(OfferConfig config) =>
        config is not IAdOffer || advertisement.IsRewardedAvailable;
}

/// <summary>An offer waits for its campaign level.</summary>
public sealed class LevelOfferAvailableStateChecker(ProgressionLevelsSystem progression)
    : IOfferAvailableStateChecker
{
    public bool IsAvailable(OfferConfig config) =>
        progression.GetAbsoluteLevelNumber(_project.Game.EGameType.Campaign)
        >= config.StartShowAfterLevel;
}
