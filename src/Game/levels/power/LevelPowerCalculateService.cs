/*
 * Answers enemy power queries by delegating to the provider whose GameType matches. Initialize
 * subscribes to game type changes and the handler keeps a cached provider in step with them. Calls
 * without a game type use that cache, while calls with one search the array and leave the cache
 * alone.
 */
using _project.Game;
using Cordon.Engine.Injection;

namespace _project.Levels.Power;

/// <summary>
/// The enemy power of the current game type's provider, or of a given type's. The current forms
/// are not to be used before the first game type is chosen.
/// </summary>
public sealed class LevelPowerCalculateService(
    ILevelPowerCalculateProvider[] providers,
    GameTypeController gameTypeController
) : IInitializable, IDisposable
{
    private ILevelPowerCalculateProvider? _currentProvider;

    private ILevelPowerCalculateProvider Current =>
        _currentProvider
        ?? throw new InvalidOperationException(
            "LevelPowerCalculateService->Current: no game type has been chosen yet"
        );

    public void Initialize()
    {
        gameTypeController.CurrentGameTypeChanged += OnCurrentGameTypeChanged;
        // A type chosen before the subscription would otherwise be missed; None is skipped, which
        // leaves the cache null.
        if (gameTypeController.CurrentGameType != EGameType.None)
            OnCurrentGameTypeChanged(gameTypeController.CurrentGameType);
    }

    public void Dispose() => gameTypeController.CurrentGameTypeChanged -= OnCurrentGameTypeChanged;

    public int GetCurrentLevelPower() => Current.GetCurrentLevelPower();

    public int GetCurrentLevelPower(EGameType gameType) =>
        Provider(gameType).GetCurrentLevelPower();

    public int GetLevelPower(int levelNumber) => Current.GetLevelPower(levelNumber);

    public int GetLevelPower(EGameType gameType, int levelNumber) =>
        Provider(gameType).GetLevelPower(levelNumber);

    private void OnCurrentGameTypeChanged(EGameType gameType) =>
        _currentProvider = Provider(gameType);

    /// <summary>
    /// The first match wins. A missing provider throws before the handler assigns, so the cache
    /// keeps its previous value.
    /// </summary>
    private ILevelPowerCalculateProvider Provider(EGameType gameType) =>
        Array.Find(providers, p => p.GameType == gameType)
        ?? throw new InvalidOperationException($"Provider for game type {gameType} not found");
}
