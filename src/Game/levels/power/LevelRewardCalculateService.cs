/*
 * Answers reward queries by delegating to the provider whose GameType matches, then applies the ad
 * multiplier if asked. Initialize and the change event keep a cached provider for the calls that
 * name no game type. Calls that name one search the array and work even before any type is chosen.
 */
using _project.Game;
using _project.Game.Menus;
using Cordon.Engine.Injection;

namespace _project.Levels.Power;

/// <summary>
/// The soft-currency rewards of the current game type's provider, or of a given type's, optionally
/// multiplied for a watched ad. The current forms are not to be used before a game type is chosen.
/// </summary>
public sealed class LevelRewardCalculateService(
    ILevelRewardCalculateProvider[] providers,
    LevelRewardsConfig config,
    GameTypeController gameTypeController
) : IInitializable, IDisposable, ILevelRewards
{
    private ILevelRewardCalculateProvider? _currentProvider;

    private ILevelRewardCalculateProvider Current =>
        _currentProvider
        ?? throw new InvalidOperationException(
            "LevelRewardCalculateService->Current: no game type has been chosen yet"
        );

    public void Initialize()
    {
        gameTypeController.CurrentGameTypeChanged += OnCurrentGameTypeChanged;
        // Catches up with a type chosen before the subscription; None is skipped, so the cache
        // stays null until a real choice arrives.
        if (gameTypeController.CurrentGameType != EGameType.None)
            OnCurrentGameTypeChanged(gameTypeController.CurrentGameType);
    }

    public void Dispose() => gameTypeController.CurrentGameTypeChanged -= OnCurrentGameTypeChanged;

    public int GetCurrentLevelWinReward(bool withAds) => WinReward(Current, withAds);

    public int GetCurrentLevelLoseReward(bool withAds) => LoseReward(Current, withAds);

    public int GetCurrentLevelWinReward(EGameType gameType, bool withAds) =>
        WinReward(Provider(gameType), withAds);

    public int GetCurrentLevelLoseReward(EGameType gameType, bool withAds) =>
        LoseReward(Provider(gameType), withAds);

    private int WinReward(ILevelRewardCalculateProvider provider, bool withAds)
    {
        var reward = provider.GetCurrentLevelWinReward();
        // The cast drops the fraction: a reward of 25 at a multiplier of 1.5 gives 37.5 and pays
        // 37. Without an ad the provider's whole number passes through untouched.
        return withAds ? (int)(config.MultiplierWinByAds * reward) : reward;
    }

    private int LoseReward(ILevelRewardCalculateProvider provider, bool withAds)
    {
        var reward = provider.GetCurrentLevelLoseReward();
        // Losses have their own multiplier; at the config's default of 1, a loss reward of 40
        // stays 40 with an ad.
        return withAds ? (int)(config.MultiplierLoseByAds * reward) : reward;
    }

    private void OnCurrentGameTypeChanged(EGameType gameType) =>
        _currentProvider = Provider(gameType);

    /// <summary>
    /// Throws when no provider has the type, so a game type without a bound reward module fails
    /// here, not with a zero reward.
    /// </summary>
    private ILevelRewardCalculateProvider Provider(EGameType gameType) =>
        Array.Find(providers, p => p.GameType == gameType)
        ?? throw new InvalidOperationException($"Provider for game type {gameType} not found");
}
