/*
 * Keeps one strategy as the current one and answers questions about levels from it, or from
 * another strategy looked up by game type. The game type controller's event picks the current
 * strategy, so Initialize must run before the first choice is made. Level changes go to the
 * strategy first and are announced afterwards, so listeners read the new numbers. Campaign
 * progress is read by type and is available even before a game type is chosen.
 */
using System.Diagnostics.CodeAnalysis;
using _project.Game;
using _project.Game.Menus;
using _project.Levels.Configs;
using _project.Levels.Strategies;
using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace _project.Levels.Progression;

/// <summary>
/// Which level comes next and how far the player has come, through the strategy of the current
/// game type. Not initialised until the first game type is chosen; callers check
/// <see cref="IsInitialized"/> or wait for <see cref="Initialized"/>.
/// </summary>
public sealed class ProgressionLevelsSystem(
    GameTypeController gameTypeController,
    ILevelsStrategy[] levelsStrategies
) : IInitializable, IDisposable, IRunProgression, IMenuProgression
{
    private readonly GameTypeController _gameTypeController = gameTypeController;
    private readonly ILevelsStrategy[] _levelsStrategies = levelsStrategies;
    private ILevelsStrategy? _currentLevelStrategy;

    /// <summary>
    /// Raised once, on the first choice of a game type, when the current strategy is already set
    /// and its numbers can be read.
    /// </summary>
    public event Action? Initialized;

    /// <summary>The campaign's absolute number, raised after a change made while the campaign is current.</summary>
    public event Action<int>? ProgressionLevelNumberChanged;

    /// <summary>
    /// Raised after a change of level numbers and also after a switch of game type, when the
    /// numbers now come from another strategy.
    /// </summary>
    public event Action? CurrentLevelNumbersChanged;

    public EGameType ProgressionGameType => EGameType.Campaign;

    public bool IsInitialized => _currentLevelStrategy is not null;

    public int ProgressionLevelNumber => GetAbsoluteLevelNumber(EGameType.Campaign);

    public int CurrentLevelsCount => Current.LevelsCount;

    public int CurrentLocalLevelNumber => Current.LocalLevelNumber;

    public int CurrentAbsoluteLevelNumber => Current.AbsoluteLevelNumber;

    public int CurrentLevelTry => Current.LevelTry;

    public IReadOnlyList<ILevelsStrategy> LevelsStrategies => _levelsStrategies;

    /// <summary>
    /// Members that read the current strategy through here throw until a game type is chosen; those
    /// that take a game type do not depend on it.
    /// </summary>
    private ILevelsStrategy Current =>
        _currentLevelStrategy
        ?? throw new InvalidOperationException(
            "ProgressionLevelsSystem->Current: no game type has been chosen yet"
        );

    public void Initialize() =>
        _gameTypeController.CurrentGameTypeChanged += OnCurrentGameTypeChanged;

    public void Dispose() => _gameTypeController.CurrentGameTypeChanged -= OnCurrentGameTypeChanged;

    public LevelConfig GetCurrentLevelConfig() => Current.GetLevelConfig(Current.LocalLevelNumber);

    ILevelConfig? IRunProgression.GetCurrentLevelConfig() => GetCurrentLevelConfig();

    public LevelConfig GetLevelConfig(EGameType gameType, int levelNumber) =>
        Strategy(gameType).GetLevelConfig(levelNumber);

    /// <summary>
    /// Scans in array order, so if two strategies share a game type the first one wins. A missing
    /// type gives false and null, where the private lookup throws.
    /// </summary>
    public bool TryGetLevelsStrategyByType(
        EGameType gameType,
        [NotNullWhen(true)] out ILevelsStrategy? strategy
    )
    {
        foreach (var candidate in _levelsStrategies)
        {
            if (candidate.GameType == gameType)
            {
                strategy = candidate;
                return true;
            }
        }
        strategy = null;
        return false;
    }

    public int GetAbsoluteLevelNumber(EGameType gameType) => Strategy(gameType).AbsoluteLevelNumber;

    public int GetLocalLevelNumber(EGameType gameType) => Strategy(gameType).LocalLevelNumber;

    public int GetLevelsCount(EGameType gameType) => Strategy(gameType).LevelsCount;

    public bool IsCurrentLevelOnboarding() => Current.IsCurrentLevelOnboarding();

    /// <summary>Summed over every game type; analytics report it plus 1.</summary>
    public int GetGlobalLevelNumber()
    {
        var sum = 0;
        foreach (var strategy in _levelsStrategies)
            sum += strategy.GetGlobalLevelNumber();
        return sum;
    }

    /// <summary>
    /// Local numbers count from 0 here: with 10 levels, 9 is still the last one to play and 10
    /// means finished. A strategy with no levels counts as finished.
    /// </summary>
    public bool IsStrategyCompleted(ILevelsStrategy strategy) =>
        strategy.LocalLevelNumber >= strategy.LevelsCount;

    /// <summary>The first game type, in the enumeration's order, that is open, not looping and not finished here.</summary>
    public bool TryGetNotLoopingAndNotCompletedStrategy(
        [NotNullWhen(true)] out ILevelsStrategy? strategy,
        EGameType currentGameType,
        int progressionLevelNumber
    )
    {
        // Sorted by the enum's numeric values, so the order of the injected array does not affect
        // which strategy is offered.
        foreach (var gameType in Enum.GetValues<EGameType>().Order())
        {
            // None and All are skipped as choices, the current type is excluded, and a type
            // without a strategy is passed over without an error.
            if (
                gameType is EGameType.None or EGameType.All
                || gameType == currentGameType
                || !TryGetLevelsStrategyByType(gameType, out var candidate)
            )
                continue;
            if (
                candidate.IsAvailableAtLevel(progressionLevelNumber, out _)
                && !candidate.IsLooping
                && !IsStrategyCompleted(candidate)
            )
            {
                strategy = candidate;
                return true;
            }
        }
        strategy = null;
        return false;
    }

    public void SetCurrentLevelTry(int levelTry) => Current.SetLevelTry(levelTry);

    /// <summary>After a win. Raises the progression number even when it did not move (a location's last level).</summary>
    public void IncrementCurrentLevelNumbers()
    {
        // The strategy changes before the event goes out, so a listener finds the new level number
        // and the try count already reset.
        Current.IncrementLevelNumbers();
        Current.ResetLevelTry();
        RaiseLevelNumbersChanged();
    }

    /// <summary>
    /// Steps back without resetting the try count, unlike the increment.
    /// </summary>
    public void DecrementCurrentLevelNumbers()
    {
        Current.DecrementLevelNumbers();
        RaiseLevelNumbersChanged();
    }

    /// <summary>
    /// Public because a move to the next location changes the strategies directly and must then
    /// announce it here.
    /// </summary>
    public void RaiseLevelNumbersChanged()
    {
        CurrentLevelNumbersChanged?.Invoke();
        if (_currentLevelStrategy is { GameType: EGameType.Campaign } campaign)
            ProgressionLevelNumberChanged?.Invoke(campaign.AbsoluteLevelNumber);
    }

    private void OnCurrentGameTypeChanged(EGameType gameType)
    {
        // The switch comes first, so on the first choice Initialized is raised before
        // CurrentLevelNumbersChanged. The campaign's progression event is not raised, as no number
        // has moved.
        SetCurrentLevelsStrategy(gameType);
        CurrentLevelNumbersChanged?.Invoke();
    }

    private void SetCurrentLevelsStrategy(EGameType gameType)
    {
        // Throws before anything is assigned, so an unknown game type leaves the previous strategy
        // current.
        if (!TryGetLevelsStrategyByType(gameType, out var strategy))
            throw new ArgumentOutOfRangeException(
                nameof(gameType),
                gameType,
                "Levels Strategy doesn't exist"
            );
        var first = _currentLevelStrategy is null;
        _currentLevelStrategy = strategy;
        if (first)
            Initialized?.Invoke();
    }

    private ILevelsStrategy Strategy(EGameType gameType) =>
        TryGetLevelsStrategyByType(gameType, out var strategy)
            ? strategy
            : throw new ArgumentOutOfRangeException(
                nameof(gameType),
                gameType,
                "Levels Strategy doesn't exist"
            );
}
