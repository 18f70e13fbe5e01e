/*
 * Compares the campaign's absolute level number with the offer's StartShowAfterLevel; the bound is
 * inclusive, so a value of 5 passes at 5.
 */
using _project.Levels.Progression;

namespace _project.Offers;

/// <summary>An offer waits for its campaign level.</summary>
public sealed class LevelOfferAvailableStateChecker(ProgressionLevelsSystem progression)
    : IOfferAvailableStateChecker
{
    public bool IsAvailable(OfferConfig config) =>
        progression.GetAbsoluteLevelNumber(_project.Game.EGameType.Campaign)
        >= config.StartShowAfterLevel;
}
